using System.Numerics;
using Jitter2.Dynamics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HungryFrost.Engine;

/// <summary>
/// Puts a collider into the library's world: on a fixed body of its own that follows its object, or
/// as a share of the moving body above it, with its shapes made for its scale and its place on that
/// body (or the ones it kept from its last build, when those are the same). A pose that is not finite
/// is refused through the world's <see cref="FiniteGuard"/> and the shape stands where it stood.
/// </summary>
internal sealed class ColliderBuilder
{
    private readonly PhysicsWorld physics;

    public ColliderBuilder(PhysicsWorld physics) => this.physics = physics;

    public void Build(ColliderEntry e, BodyEntry? host, Vector3 scale)
    {
        var obj = e.Owner;
        var log = physics.Scene.Runtime.Log;
        // The shape builder puts a broken centre on the body's origin.
        physics.Guard.Accept(obj, "collider centre", LocalCentre(e.Collider));
        if (host == null)
        {
            var body = physics.Bodies.Take(physics.Library!);
            body.MotionType = MotionType.Static;
            GetOwnPose(e, out var pos, out var rot);
            body.Position = pos;
            body.Orientation = rot;
            AttachShapes(e, body, scale, Vector3.Zero, Quaternion.Identity, log);
            body.Tag = e;
            e.Body = body;
            e.SyncedPosition = pos;
            e.SyncedRotation = rot;
            if (e.Collider is CharacterMover && FiniteGuard.Finite(PhysicsWorld.MoverCenter((CharacterMover)e.Collider))) e.LastGoodOwnerPosition = obj.Position;
        }
        else
        {
            if (e.Collider is MeshCollider or HeightFieldCollider)
            {
                log.Warn($"'{obj.Name}': a surface of triangles cannot ride on a moving body; it is left out.");
                e.DropShapes();
            }
            else
            {
                PlaceOnBody(obj, host.Component.Owner, out var offset, out var turn);
                // A broken pose of the part (or of the body) puts the shape at the body's centre.
                if (!physics.Guard.Accept(obj, "position on its body", offset)) offset = Vector3.Zero;
                if (!physics.Guard.Accept(obj, "rotation on its body", turn)) turn = Quaternion.Identity;
                AttachShapes(e, host.Body!, scale, offset, turn, log);
            }
            host.Colliders.Add(e);
            host.MassDirty = true;
            e.Body = host.Body;
        }
        e.Host = host;
        e.MovingBody = obj.GetInParents<IMovingBody>();
        e.BuiltVersion = e.Collider.ShapeVersion;
        e.BuiltScale = scale;
        e.Active = true;
    }

    /// <summary>
    /// Where a part stands in the frame of the body's object, from the local poses between them: not from
    /// the world poses, whose rounding would differ with every throw's direction (a part on the body's own
    /// origin would sit a hair off it, and its kept shapes could never be used again).
    /// </summary>
    public static void PlaceOnBody(SceneObject part, SceneObject bodyObject, out Vector3 offset, out Quaternion turn)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var o = part; o != null && o != bodyObject; o = o.Parent)
        {
            position = o.LocalPosition + Vector3.Transform(o.LocalScale * position, o.LocalRotation);
            rotation = o.LocalRotation * rotation;
        }
        offset = bodyObject.WorldScale * position;
        turn = Quaternion.Normalize(rotation);
    }

    /// <summary>
    /// Puts the collider's shapes on <paramref name="body"/>: the kept ones when they were made for this
    /// same shape, scale and place on the body, or new ones.
    /// </summary>
    private void AttachShapes(ColliderEntry e, JBody body, Vector3 scale, Vector3 offset, Quaternion turn, Log log)
    {
        if (!e.KeptFor(physics.Library!, scale, offset, turn)) MakeShapes(e, scale, offset, turn, log);
        // One at a time: the overload for several takes an enumerable, a new enumerator object per call.
        foreach (var s in e.Shapes) body.AddShape(s, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>New shapes for the collider, kept on its record for builds with the same shape, scale and place on its body.</summary>
    public void MakeShapes(ColliderEntry e, Vector3 scale, Vector3 offset, Quaternion turn, Log log)
    {
        e.DropShapes();
        ShapeBuilder.Build(e.Collider, scale, offset, turn, e.Shapes, log);
        e.ShapesWorld = physics.Library;
        e.ShapesVersion = e.Collider.ShapeVersion;
        e.ShapesScale = scale;
        e.ShapesOffset = offset;
        e.ShapesTurn = turn;
    }

    private static Vector3 LocalCentre(Collider c) => c switch
    {
        BoxCollider box => box.Center,
        SphereCollider sphere => sphere.Center,
        CapsuleCollider capsule => capsule.Center,
        _ => Vector3.Zero,
    };

    private void GetOwnPose(ColliderEntry e, out Vector3 position, out Quaternion rotation)
    {
        bool mover = e.Collider is CharacterMover;
        position = mover ? PhysicsWorld.MoverCenter((CharacterMover)e.Collider) : e.Owner.Position;
        rotation = mover ? Quaternion.Identity : e.Owner.Rotation;
        // A broken pose from game code keeps the shape where it last stood (or at the origin).
        if (!physics.Guard.Accept(e.Owner, mover ? "capsule centre" : "position", position)) position = e.SyncedPosition;
        if (!physics.Guard.Accept(e.Owner, "rotation", rotation))
            rotation = FiniteGuard.Usable(e.SyncedRotation) ? e.SyncedRotation : Quaternion.Identity;
    }

    /// <summary>Moves a collider's own fixed body to where its object stands now.</summary>
    public void FollowObject(ColliderEntry e)
    {
        GetOwnPose(e, out var pos, out var rot);
        if (pos == e.SyncedPosition && rot == e.SyncedRotation) return;
        var body = e.Body!;
        body.Position = pos;
        if (rot != e.SyncedRotation) body.Orientation = rot;
        e.SyncedPosition = pos;
        e.SyncedRotation = rot;
    }

    public static void TakeShapesOff(ColliderEntry e, JBody body)
    {
        foreach (var s in e.Shapes)
            if (s.RigidBody == body) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
    }
}
