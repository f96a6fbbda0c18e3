using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>A box of full size <see cref="Size"/> around <see cref="Center"/> (local units).</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;
    private Vector3 center;

    public Vector3 Size { get => size; set { size = value; ShapeChanged(); } }
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    public override Bounds WorldBounds => ShapeBounds.OfBox(Owner, Center, Size);
}
