using System.Numerics;
using Jitter2;
using Jitter2.Collision.Shapes;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HungryFrost.Engine;

/// <summary>The physics world's record of one collider: its shapes and the body that carries them.</summary>
internal sealed class ColliderEntry(PhysicsWorld world, Collider collider, int id)
{
    /// <summary>The world that keeps this record.</summary>
    public PhysicsWorld World { get; } = world;
    public Collider Collider { get; } = collider;
    /// <summary>Registration order; orders trigger pairs and notifications.</summary>
    public int Id { get; private set; } = id;
    /// <summary>
    /// Its shapes: on <see cref="Body"/> while active; kept off every body after a detach, for a build with
    /// the same shape, scale and place on its body (see <see cref="KeptFor"/>).
    /// </summary>
    public List<RigidBodyShape> Shapes { get; } = new();
    /// <summary>The library world the shapes were made in (null: none kept), and what they were made for.</summary>
    public World? ShapesWorld;
    public int ShapesVersion;
    public Vector3 ShapesScale;
    public Vector3 ShapesOffset;
    public Quaternion ShapesTurn;

    /// <summary>Its object was removed: the record goes from the world's list at the next refresh.</summary>
    public bool Removed;
    /// <summary>In the library's world now.</summary>
    public bool Active;
    /// <summary>The body carrying the shapes: its own fixed body, or the body of a <see cref="RigidBody"/> above it.</summary>
    public JBody? Body;
    public BodyEntry? Host;
    /// <summary>The body or mover this collider is part of (on its object or above it), or null.</summary>
    public IMovingBody? MovingBody;

    public int BuiltVersion;
    public Vector3 BuiltScale;
    /// <summary>Pose last given to its own body.</summary>
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;
    /// <summary>For a mover: where its object last stood with a finite capsule (given back when code breaks it).</summary>
    public Vector3 LastGoodOwnerPosition;
    /// <summary>The owner's pose stamp at the last visit (-1: none), and the world's count of body changes then.</summary>
    public long SyncedStamp = -1;
    public int BodiesSeen = -1;
    /// <summary>Counts the times its shapes were built, placed again or taken out of the world.</summary>
    public int PlaceVersion;
    /// <summary><see cref="PlaceVersion"/> as the last pass of the trigger volumes saw it (-1: none saw it).</summary>
    public int PlaceVersionSeen = -1;
    /// <summary>Its place in the world's list at the current pass of the trigger volumes: of two volumes, the earlier one leads their pair.</summary>
    public int PassOrder;
    /// <summary>At the current pass: fixed, and its place has not changed since the last pass.</summary>
    public bool StillThisPass;

    /// <summary>On a fixed body of its own, as most of a level is: it moves only when its place is changed.</summary>
    public bool IsFixed => MovingBody == null && Host == null && Body is { MotionType: Jitter2.Dynamics.MotionType.Static };

    /// <summary>
    /// The record of a removed collider taken up again (its template copy was reused): as a new record
    /// registered now would be. Its body went with the removal; its shapes stay kept for the next build.
    /// </summary>
    public void Renew(int id)
    {
        Id = id;
        Removed = false;
        Active = false;
        Body = null;
        Host = null;
        MovingBody = null;
        BuiltVersion = 0;
        BuiltScale = default;
        SyncedPosition = default;
        SyncedRotation = default;
        LastGoodOwnerPosition = default;
        SyncedStamp = -1;
        BodiesSeen = -1;
        PlaceVersion++;
        PlaceVersionSeen = -1;
        StillThisPass = false;
    }

    /// <summary>Whether the kept shapes are the ones a build now would make.</summary>
    public bool KeptFor(World world, Vector3 scale, Vector3 offset, Quaternion turn)
    {
        if (Active || Shapes.Count == 0 || ShapesWorld != world || ShapesVersion != Collider.ShapeVersion ||
            ShapesScale != scale || ShapesOffset != offset || ShapesTurn != turn) return false;
        foreach (var s in Shapes)
            if (s.RigidBody != null) return false;
        return true;
    }

    /// <summary>Forgets the kept shapes (they are left to the collector).</summary>
    public void DropShapes()
    {
        Shapes.Clear();
        ShapesWorld = null;
    }

    public bool IsTrigger => Collider.IsTrigger;
    public SceneObject Owner => Collider.Owner;
    public bool OwnsBody => Host == null;
}
