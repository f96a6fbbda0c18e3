using System.Numerics;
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
    public List<RigidBodyShape> Shapes { get; } = new();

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

    /// <summary>
    /// The record of a removed collider taken up again (its template copy was reused): as a new record
    /// registered now would be. Its shapes and bodies went with the removal.
    /// </summary>
    public void Renew(int id)
    {
        Id = id;
        Removed = false;
        Active = false;
        Body = null;
        Host = null;
        MovingBody = null;
        Shapes.Clear();
        BuiltVersion = 0;
        BuiltScale = default;
        SyncedPosition = default;
        SyncedRotation = default;
        LastGoodOwnerPosition = default;
        SyncedStamp = -1;
        BodiesSeen = -1;
    }

    public bool IsTrigger => Collider.IsTrigger;
    public SceneObject Owner => Collider.Owner;
    public bool OwnsBody => Host == null;
}
