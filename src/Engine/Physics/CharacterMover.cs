using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A capsule that moves its object with collisions: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/> and stands on slopes up to <see cref="SlopeLimit"/> degrees.
/// Its capsule is also a collider that trigger volumes see.
/// </summary>
public sealed class CharacterMover : Collider, IMovingBody
{
    private float radius = 0.5f;
    private float height = 2f;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    /// <summary>Whole height of the capsule.</summary>
    public float Height { get => height; set { height = value; ShapeChanged(); } }
    /// <summary>Capsule centre in local units (the default stands the capsule on the object's origin).</summary>
    public Vector3 Center { get; set; } = new(0, 1f, 0);
    public float StepOffset { get; set; } = 0.3f;
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Velocity of the last move (metres per second).</summary>
    public Vector3 Velocity { get; internal set; }
    /// <summary>The last move ended standing on ground.</summary>
    public bool IsGrounded { get; internal set; }

    /// <summary>Moves by <paramref name="delta"/> metres with collisions; tells the object's behaviours what it touched.</summary>
    public void Move(Vector3 delta)
    {
        var physics = Scene.System<PhysicsWorld>();
        if (physics != null) physics.MoveCharacter(this, delta);
        else
        {
            Owner.Position += delta;
            float dt = Clock.DeltaTime;
            Velocity = dt > 0 ? delta / dt : Vector3.Zero;
        }
    }

    public override Bounds WorldBounds => ShapeBounds.OfBox(Owner, Center, new Vector3(2 * Radius, Height, 2 * Radius));
}
