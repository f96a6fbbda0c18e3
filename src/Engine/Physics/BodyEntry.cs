using System.Numerics;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HungryFrost.Engine;

/// <summary>The physics world's record of one <see cref="RigidBody"/> and its library body.</summary>
internal sealed class BodyEntry(PhysicsWorld world, RigidBody component)
{
    /// <summary>The world that keeps this record.</summary>
    public PhysicsWorld World { get; } = world;
    public RigidBody Component { get; } = component;
    public JBody? Body;
    public bool Active => Body != null;
    /// <summary>Its object was removed: the record goes from the world's list at the next refresh.</summary>
    public bool Removed;
    /// <summary>The colliders its body carries; room for a few from the start, made with the record (a thrown thing's at the build).</summary>
    public List<ColliderEntry> Colliders { get; } = new(4);

    public float BuiltMass;
    /// <summary>What the world last wrote to the object and the component; a difference means code changed it.</summary>
    public Vector3 WrittenPosition;
    public Quaternion WrittenRotation;
    public Vector3 WrittenVelocity;
    /// <summary>Body position at the start of the last step (for sweeping fast bodies through trigger volumes).</summary>
    public Vector3 StepStart;
    public bool MassDirty = true;

    /// <summary>The record of a removed body taken up again (its template copy was reused), as a new one would be.</summary>
    public void Renew()
    {
        Removed = false;
        Body = null;
        Colliders.Clear();
        BuiltMass = 0f;
        WrittenPosition = default;
        WrittenRotation = default;
        WrittenVelocity = default;
        StepStart = default;
        MassDirty = true;
    }
}
