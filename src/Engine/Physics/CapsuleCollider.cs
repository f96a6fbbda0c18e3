using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>An upright capsule: <see cref="Height"/> is the whole height, end caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public Vector3 Center { get; set; }

    public override Bounds WorldBounds =>
        ShapeBounds.OfBox(Owner, Center, new Vector3(2 * Radius, MathF.Max(Height, 2 * Radius), 2 * Radius));
}
