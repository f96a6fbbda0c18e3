/*
 * Checks the generated meshes as plain data, straight from PrimitiveMeshes. The closed shapes,
 * chosen by name through Make, must have valid indices, unit normals, bounded size and outward
 * winding. The terrain tests build a MeshShape with a height field and check its scaling, its
 * upward winding, and how it copes with missing, oversized or non-finite heights.
 */
using System.Numerics;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>The procedural meshes need no window: every triangle must face outwards (culling keeps front faces).</summary>
public sealed class PrimitiveMeshTests
{
    public static TheoryData<string> Closed => new() { "box", "sphere", "cylinder", "cone", "capsule", "capsule-tall", "sphere-far", "flake" };

    /// <summary>
    /// The last arm takes every name not listed above it, "flake" included, so a new name in Closed
    /// needs its own arm or it will test the flake again.
    /// </summary>
    private static MeshData Make(string name) => name switch
    {
        "box" => PrimitiveMeshes.Box(),
        "sphere" => PrimitiveMeshes.Sphere(),
        "sphere-far" => PrimitiveMeshes.Sphere(4, 6),
        "cylinder" => PrimitiveMeshes.Cylinder(),
        "cone" => PrimitiveMeshes.Cone(),
        "capsule" => PrimitiveMeshes.Capsule(1f),
        "capsule-tall" => PrimitiveMeshes.Capsule(3f),
        _ => PrimitiveMeshes.Flake(),
    };

    [Theory]
    [MemberData(nameof(Closed))]
    public void ClosedPrimitivesFaceOutwardsWithinUnitSize(string name)
    {
        var m = Make(name);
        Assert.True(m.VertexCount < ushort.MaxValue);
        Assert.All(m.Indices, i => Assert.InRange(i, 0, m.VertexCount - 1));
        Assert.All(m.Normals, n => Assert.InRange(n.Length(), 0.999f, 1.001f));
        // The tall capsule is built with 3, so it reaches 1.5 above and below the origin; the
        // other shapes keep to 0.5. Width and depth have the same limit for all.
        float halfHeight = name == "capsule-tall" ? 1.5f : 0.5f;
        Assert.All(m.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f && MathF.Abs(p.Y) <= halfHeight + 0.0001f, $"{p} outside the unit size"));
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            // The cross product follows the winding order of the indices, not the stored normals,
            // and winding is what culling goes by.
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area, such as one whose corners coincide, has no
            // dependable direction to test.
            if (face.LengthSquared() < 1e-12f) continue;
            // Convex shapes around the origin: the front side looks away from the centre.
            Assert.True(Vector3.Dot(face, (a + b + c) / 3f) > 0, $"{name}: triangle {t / 3} faces inwards");
        }
    }

    [Fact]
    public void TerrainSpansItsSizeAndScalesHeights()
    {
        var heights = new float[9];
        // Index 4 is the middle of the 3 by 3 grid. Its height of 2 times the vertical size of 3
        // gives the 6 expected below.
        heights[4] = 2f;
        var shape = new MeshShape("t", PrimitiveKind.Terrain, new Vector3(10, 3, 20)) { Heights = heights, HeightFieldResolution = 3 };
        var m = PrimitiveMeshes.Terrain(shape);
        Assert.Equal(9, m.VertexCount);
        // Three points a side make 2 by 2 cells of two triangles each. The corners lie at half the
        // size, 5 and 10, because the terrain is centred on the origin.
        Assert.Equal(8, m.TriangleCount);
        Assert.Equal(new Vector3(-5, 0, -10), m.Positions[0]);
        Assert.Equal(new Vector3(0, 6, 0), m.Positions[4]);
        Assert.Equal(new Vector3(5, 0, 10), m.Positions[8]);
        Assert.All(m.Normals, n => Assert.True(n.Y > 0));
        for (int t = 0; t < m.Indices.Count; t += 3)
        {
            Vector3 a = m.Positions[m.Indices[t]], b = m.Positions[m.Indices[t + 1]], c = m.Positions[m.Indices[t + 2]];
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0, "terrain triangles face up");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void BadHeightFieldsFallBackToAFlatPlane(int variant)
    {
        // Variant 0 has 3 heights where a resolution of 4 needs 16; variant 1 has no heights at
        // all. Neither may throw.
        var shape = variant == 0
            ? new MeshShape("t", PrimitiveKind.Terrain, Vector3.One) { Heights = new float[3], HeightFieldResolution = 4 }
            : new MeshShape("t", PrimitiveKind.Terrain, Vector3.One) { Heights = null, HeightFieldResolution = 10 };
        var m = PrimitiveMeshes.Terrain(shape);
        Assert.All(m.Positions, p => Assert.Equal(0f, p.Y));
    }

    [Fact]
    public void LargeHeightFieldsAreThinnedToSixteenBitIndices()
    {
        // 513 * 513 is 263169 points, far more than a 16-bit index can reach; a square grid fits
        // with at most 255 points a side.
        int res = 513;
        var shape = new MeshShape("big", PrimitiveKind.Terrain, new Vector3(100, 1, 100)) { Heights = new float[res * res], HeightFieldResolution = res };
        var m = PrimitiveMeshes.Terrain(shape);
        Assert.True(m.VertexCount <= ushort.MaxValue);
        // Thinning must still keep the outer edge, at half of 100, or the terrain would shrink.
        Assert.Equal(50f, m.Positions.Max(p => p.X), 3);
    }

    [Fact]
    public void NonFiniteHeightsBecomeZero()
    {
        var heights = new float[] { float.NaN, 1, float.PositiveInfinity, 1 };
        var shape = new MeshShape("t", PrimitiveKind.Terrain, Vector3.One) { Heights = heights, HeightFieldResolution = 2 };
        var m = PrimitiveMeshes.Terrain(shape);
        Assert.All(m.Positions, p => Assert.True(float.IsFinite(p.Y)));
        // Normals are checked too, since they depend on neighbouring heights and one NaN could
        // spread into them.
        Assert.All(m.Normals, n => Assert.True(float.IsFinite(n.X) && float.IsFinite(n.Y) && float.IsFinite(n.Z)));
    }
}
