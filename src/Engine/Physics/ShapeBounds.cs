/*
 * Bounds a scaled and turned local box by transforming its eight corners and keeping their
 * extremes per axis.
 */
using System.Numerics;

namespace HungryFrost.Engine;

internal static class ShapeBounds
{
    /// <summary>World bounds of a local box after the object's scale, rotation and position.</summary>
    public static Bounds OfBox(SceneObject owner, Vector3 center, Vector3 size)
    {
        var m = owner.WorldMatrix;
        var h = size * 0.5f;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i < 8; i++)
        {
            // Bits 0, 1 and 2 of i choose the X, Y and Z side: i = 5 gives +X, -Y, +Z.
            var corner = center + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
            var p = Vector3.Transform(corner, m);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return new Bounds(min, max);
    }
}
