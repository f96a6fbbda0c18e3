using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>A box of full size <see cref="Size"/> around <see cref="Center"/> (local units).</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
    public Vector3 Center { get; set; }

    public override Bounds WorldBounds => ShapeBounds.OfBox(Owner, Center, Size);
}
