/*
 * Describes a sphere in local units; setters call ShapeChanged even for an equal value.
 */
using System.Numerics;

namespace HungryFrost.Engine;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;
    private Vector3 center;

    public float Radius { get => radius; set { radius = value; ShapeChanged(); } }
    public Vector3 Center { get => center; set { center = value; ShapeChanged(); } }

    public override Bounds WorldBounds
    {
        get
        {
            var s = Owner.WorldScale;
            // The largest absolute axis scale applies, as in ShapeBuilder: radius 0.5 at scale (1,
            // -3, 2) gives 1.5.
            float r = Radius * MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));
            return Bounds.FromCenter(Owner.TransformPoint(Center), new Vector3(2 * r));
        }
    }
}
