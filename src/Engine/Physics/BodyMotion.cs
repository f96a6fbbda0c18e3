using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HungryFrost.Engine;

/// <summary>
/// What passes between a rigid body component and its library body around each step: game code's
/// changes taken over before it, forces and damping set for it, the result written back after it.
/// A non-finite value on either side is refused and logged by the world's <see cref="FiniteGuard"/>.
/// </summary>
internal static class BodyMotion
{
    private const float AngularDamping = 0.005f;
    /// <summary>Bodies that move farther than this in one step get continuous collision detection.</summary>
    private const float CcdDistance = 0.05f;

    /// <summary>
    /// A library body (fresh or handed out from the parked ones) set up for a rigid body component as it
    /// stands now; a pose or velocity that is not finite leaves it at the origin, unturned and at rest.
    /// </summary>
    public static void Start(BodyEntry b, JBody body, FiniteGuard guard)
    {
        var c = b.Component;
        var startPos = c.Owner.Position;
        var startRot = c.Owner.Rotation;
        // A parked body is fixed: its kind comes first, so that placing it wakes it as it would a fresh one.
        body.MotionType = c.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Without a good value yet, a body starts at the origin, unturned and at rest.
        if (guard.Accept(c.Owner, "position", startPos)) body.Position = startPos;
        if (guard.Accept(c.Owner, "rotation", startRot)) body.Orientation = Quaternion.Normalize(startRot);
        body.AffectedByGravity = c.UseGravity;
        body.Tag = b;
        if (!c.IsKinematic && guard.Accept(c.Owner, "velocity", c.Velocity)) body.Velocity = c.Velocity;
        BodyPool.Wake(body);
        b.Body = body;
        b.WrittenPosition = c.Owner.Position;
        b.WrittenRotation = c.Owner.Rotation;
        b.WrittenVelocity = c.Velocity;
        b.MassDirty = true;
    }

    /// <summary>
    /// Takes over what game code changed since the last step: a moved object, a set velocity, switches.
    /// A non-finite value is refused and the object or component gets the body's last good one back.
    /// </summary>
    public static void FollowCode(BodyEntry b, FiniteGuard guard)
    {
        var c = b.Component;
        var body = b.Body!;
        var motion = c.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            if (motion == MotionType.Kinematic) body.Velocity = JVector.Zero;
        }
        var pos = c.Owner.Position;
        var rot = c.Owner.Rotation;
        if (pos != b.WrittenPosition || rot != b.WrittenRotation)
        {
            if (guard.Accept(c.Owner, "position", pos)) body.Position = pos;
            else c.Owner.Position = body.Position;
            if (guard.Accept(c.Owner, "rotation", rot)) body.Orientation = Quaternion.Normalize(rot);
            else c.Owner.Rotation = body.Orientation;
            b.WrittenPosition = c.Owner.Position;
            b.WrittenRotation = c.Owner.Rotation;
        }
        if (motion == MotionType.Dynamic && c.Velocity != b.WrittenVelocity)
        {
            if (guard.Accept(c.Owner, "velocity", c.Velocity)) body.Velocity = c.Velocity;
            else c.Velocity = body.Velocity;
            b.WrittenVelocity = c.Velocity;
        }
        if (body.AffectedByGravity != c.UseGravity) body.AffectedByGravity = c.UseGravity;
    }

    public static void ApplyMass(BodyEntry b)
    {
        float mass = SafeMass(b.Component.Mass);
        b.Body!.SetMassInertia(mass);
        b.BuiltMass = b.Component.Mass;
        b.MassDirty = false;
    }

    public static float SafeMass(float mass) => float.IsFinite(mass) && mass > 1e-4f ? mass : (float.IsFinite(mass) ? 1e-4f : 1f);

    public static void PrepareForStep(BodyEntry b, float step, float piece, FiniteGuard guard)
    {
        var c = b.Component;
        var body = b.Body!;
        b.StepStart = body.Position;
        if (body.MotionType != MotionType.Dynamic)
        {
            c.PendingForce = Vector3.Zero;
            return;
        }
        // Continuous force: it acts over this one step.
        if (c.PendingForce != Vector3.Zero)
        {
            if (guard.Accept(c.Owner, "force", c.PendingForce))
            {
                var velocity = (Vector3)body.Velocity + c.PendingForce * (step / SafeMass(c.Mass));
                if (guard.Accept(c.Owner, "velocity", velocity)) body.Velocity = velocity;
            }
            c.PendingForce = Vector3.Zero;
        }
        // Sweeping the contacts costs; only bodies that could jump a thin wall in one step need it.
        bool fast = ((Vector3)body.Velocity).LengthSquared() * step * step > CcdDistance * CcdDistance;
        if (body.EnableCcd != fast) body.EnableCcd = fast;
        float drag = float.IsFinite(c.Drag) ? Math.Clamp(c.Drag * piece, 0f, 1f) : 0f;
        body.Damping = (drag, AngularDamping);
    }

    public static void WriteBack(BodyEntry b, FiniteGuard guard)
    {
        var c = b.Component;
        var body = b.Body!;
        if (body.MotionType != MotionType.Dynamic) return;
        Vector3 pos = body.Position;
        Quaternion rot = body.Orientation;
        if (!FiniteGuard.Finite(pos) || !FiniteGuard.Usable(rot) || !FiniteGuard.Finite(body.Velocity))
        {
            // The step itself ran away (an overflow): the body goes back to where it was, at rest.
            guard.Refuse(c.Owner, "pose from the physics step", pos.ToString());
            body.Position = FiniteGuard.Finite(b.StepStart) ? b.StepStart : JVector.Zero;
            body.Orientation = FiniteGuard.Usable(b.WrittenRotation) ? Quaternion.Normalize(b.WrittenRotation) : JQuaternion.Identity;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            pos = body.Position;
            rot = body.Orientation;
        }
        c.Owner.Position = pos;
        c.Owner.Rotation = rot;
        c.Velocity = body.Velocity;
        // Read back what the object now reports, so rounding through parents is not taken for a move by code.
        b.WrittenPosition = c.Owner.Position;
        b.WrittenRotation = c.Owner.Rotation;
        b.WrittenVelocity = c.Velocity;
    }
}
