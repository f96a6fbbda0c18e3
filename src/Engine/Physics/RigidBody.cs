using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>A dynamic body moved by the physics world (thrown stones, pies, snowballs).</summary>
public sealed class RigidBody : Component, IMovingBody
{
    public float Mass { get; set; } = 1f;
    public bool UseGravity { get; set; } = true;
    /// <summary>Linear drag per second.</summary>
    public float Drag { get; set; }
    /// <summary>Moved only by setting its position (no forces, no gravity).</summary>
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Force that acts during the next physics step (speed gained = force × step ÷ mass).</summary>
    public void AddForce(Vector3 force) => PendingForce += force;

    /// <summary>Instant change of momentum (speed gained = impulse ÷ mass).</summary>
    public void AddImpulse(Vector3 impulse) => Velocity += impulse / MathF.Max(Mass, 1e-4f);

    public Vector3 PendingForce { get; internal set; }

    /// <summary>The physics world's record of this body, kept for a reuse of its template copy.</summary>
    internal BodyEntry? PhysicsRecord;
}
