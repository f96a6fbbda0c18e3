using System.Numerics;

namespace HungryFrost.Engine;

public sealed class SphereCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public Vector3 Center { get; set; }

    public override Bounds WorldBounds
    {
        get
        {
            var s = Owner.WorldScale;
            float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return Bounds.FromCenter(Owner.TransformPoint(Center), new Vector3(2 * r));
        }
    }
}
