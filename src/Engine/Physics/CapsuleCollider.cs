using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>A capsule along the object's up axis: <see cref="Height"/> is the whole height, end caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private Vector3 center;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public float Height { get => height; set { height = value; ShapeChanged(); } }
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    public override Bounds WorldBounds =>
        ShapeBounds.OfBox(Owner, Center, new Vector3(2 * Radius, MathF.Max(Height, 2 * Radius), 2 * Radius));
}
