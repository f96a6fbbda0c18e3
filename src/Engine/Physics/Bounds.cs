/*
 * Keeps a box as two corners that are stored unchecked, so the overlap tests rely on callers
 * passing Min no greater than Max on each axis.
 */
using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>An axis-aligned box in world space.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) * 0.5f;
    public Vector3 Size => Max - Min;
    public static Bounds FromCenter(Vector3 center, Vector3 size) => new(center - size * 0.5f, center + size * 0.5f);
    public bool Contains(Vector3 p) => p.X >= Min.X && p.Y >= Min.Y && p.Z >= Min.Z && p.X <= Max.X && p.Y <= Max.Y && p.Z <= Max.Z;
    /// <summary>
    /// Shared faces count: spans 0..1 and 1..2 meet at 1.
    /// </summary>
    public bool Intersects(Bounds o) => Min.X <= o.Max.X && Max.X >= o.Min.X && Min.Y <= o.Max.Y && Max.Y >= o.Min.Y && Min.Z <= o.Max.Z && Max.Z >= o.Min.Z;
    /// <summary>
    /// Moves both faces, so a width of 2 expanded by 1 becomes 4.
    /// </summary>
    public Bounds Expanded(float by) => new(Min - new Vector3(by), Max + new Vector3(by));
}
