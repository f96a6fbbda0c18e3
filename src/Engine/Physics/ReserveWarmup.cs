using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// What reserved template copies will need when play first brings them in, made ready ahead: their
/// colliders' shapes for the pose they were built in, and a parked library body for every body they
/// will need, so that their first time in play makes nothing. At a load this waits for the physics
/// world's first refresh, once the scene's own shapes are made: the library orders contacts by the
/// shapes' ids, and a copy's shapes come after the ground's as a fresh copy's would.
/// </summary>
internal sealed class ReserveWarmup
{
    private readonly PhysicsWorld physics;
    /// <summary>Reserved colliders whose shapes wait to be made.</summary>
    private readonly List<ColliderEntry> shapesToMake = new();

    public ReserveWarmup(PhysicsWorld physics) => this.physics = physics;

    /// <summary>Library bodies the reserved copies seen so far will need.</summary>
    public int BodiesNeeded { get; private set; }

    /// <summary>A reserved copy's objects: what they will need is counted and noted.</summary>
    public void Add(IReadOnlyList<SceneObject> objects)
    {
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
            {
                if (c is RigidBody rb && rb.PhysicsRecord is { Removed: true } b && b.World == physics) BodiesNeeded++;
                else if (c is Collider col && col.PhysicsRecord is { Removed: true } e && e.World == physics && !PhysicsWorld.IsSurface(e))
                {
                    if (PhysicsWorld.CarrierOf(e) == null) BodiesNeeded++;
                    shapesToMake.Add(e);
                }
            }
        }
    }

    /// <summary>Makes the noted shapes and parks the bodies counted.</summary>
    public void MakeReady()
    {
        var world = physics.Library!;
        foreach (var e in shapesToMake)
        {
            // Taken up again meanwhile: its build makes what it needs.
            if (!e.Removed) continue;
            var o = e.Owner;
            var carrier = PhysicsWorld.CarrierOf(e);
            var offset = Vector3.Zero;
            var turn = Quaternion.Identity;
            if (carrier != null) ColliderBuilder.PlaceOnBody(o, carrier.Owner, out offset, out turn);
            var scale = o.WorldScale;
            if (!e.KeptFor(world, scale, offset, turn)) physics.Builder.MakeShapes(e, scale, offset, turn, physics.Scene.Runtime.Log);
        }
        shapesToMake.Clear();
        physics.Bodies.Prepare(world, BodiesNeeded);
        BodiesNeeded = 0;
    }
}
