using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Builds the primitives at unit size, centred on the origin: a box of side 1, a sphere, cylinder and
/// cone of diameter 1 and height 1, a capsule of diameter 1, a 1x1 plane facing up, and height fields.
/// </summary>
public static class PrimitiveMeshes
{
    /// <summary>
    /// A shape's triangles at its own size in its object's units, as the renderer draws it: the unit
    /// primitive (the near detail) scaled by <see cref="ShapeScale"/>, a terrain's grid, or a mesh's own triangles.
    /// </summary>
    public static MeshData AtSize(MeshShape shape)
    {
        switch (shape.Kind)
        {
            case PrimitiveKind.Custom: return shape.Geometry ?? new MeshData();
            case PrimitiveKind.Terrain: return Terrain(shape);
        }
        var size = FiniteSize(shape.Size);
        var unit = shape.Kind switch
        {
            PrimitiveKind.Box => Box(),
            PrimitiveKind.Sphere => Sphere(),
            PrimitiveKind.Cylinder => Cylinder(),
            PrimitiveKind.Cone => Cone(),
            PrimitiveKind.Capsule => Capsule(CapsuleHeightRatio(size)),
            _ => Plane(),
        };
        var sized = new MeshData();
        sized.Append(unit, ShapeScale(shape.Kind, size));
        return sized;
    }

    /// <summary>
    /// The scale that brings a primitive's unit mesh to <paramref name="size"/>: the size itself; a plane
    /// keeps its height; a capsule (whose unit mesh is made for its height-to-width ratio, so the ends stay
    /// round) is scaled by its width.
    /// </summary>
    public static Matrix4x4 ShapeScale(PrimitiveKind kind, Vector3 size)
    {
        size = FiniteSize(size);
        return kind switch
        {
            PrimitiveKind.Capsule => Matrix4x4.CreateScale(size.X, Math.Max(size.X, size.Z), size.Z),
            PrimitiveKind.Plane => Matrix4x4.CreateScale(size with { Y = 1 }),
            _ => Matrix4x4.CreateScale(size),
        };
    }

    /// <summary>Height of a capsule's unit mesh for a size: height over width, at least 1, in steps of 0.1.</summary>
    public static float CapsuleHeightRatio(Vector3 size)
    {
        size = FiniteSize(size);
        float width = Math.Max(size.X, size.Z);
        return MathF.Round(Math.Max(1f, width > 0 ? size.Y / width : 1f) * 10f) / 10f;
    }

    /// <summary>A size with any non-number part read as 1.</summary>
    public static Vector3 FiniteSize(Vector3 s) => new(float.IsFinite(s.X) ? s.X : 1f, float.IsFinite(s.Y) ? s.Y : 1f, float.IsFinite(s.Z) ? s.Z : 1f);

    public static MeshData Box()
    {
        var m = new MeshData();
        Span<Vector3> axes = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            int a = m.AddVertex(c - u * 0.5f - v * 0.5f, n);
            int b = m.AddVertex(c + u * 0.5f - v * 0.5f, n);
            int d = m.AddVertex(c + u * 0.5f + v * 0.5f, n);
            int e = m.AddVertex(c - u * 0.5f + v * 0.5f, n);
            m.AddQuad(a, b, d, e);
        }
        return m;
    }

    public static MeshData Sphere(int rings = 8, int slices = 12)
    {
        var m = new MeshData();
        AddSphereBand(m, 0.5f, 0f, rings, slices, 0, rings);
        return m;
    }

    /// <summary>A capsule of diameter 1 and total height <paramref name="height"/> (at least 1).</summary>
    public static MeshData Capsule(float height, int rings = 6, int slices = 12)
    {
        var m = new MeshData();
        float half = Math.Max(0f, height - 1f) / 2f;
        // Upper hemisphere raised by half, lower one lowered, joined by a band.
        int top = AddSphereBand(m, 0.5f, half, rings, slices, 0, rings / 2);
        int bottom = m.VertexCount;
        AddSphereBand(m, 0.5f, -half, rings, slices, rings / 2, rings);
        for (int s = 0; s < slices; s++)
            m.AddQuad(top + s, top + s + 1, bottom + s + 1, bottom + s);
        return m;
    }

    /// <summary>Rings from <paramref name="from"/> to <paramref name="to"/> of a sphere; returns the first vertex of the last ring.</summary>
    private static int AddSphereBand(MeshData m, float r, float yOffset, int rings, int slices, int from, int to)
    {
        int first = m.VertexCount;
        for (int i = from; i <= to; i++)
        {
            float phi = MathF.PI * i / rings;
            for (int s = 0; s <= slices; s++)
            {
                float theta = 2 * MathF.PI * s / slices;
                var n = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                m.AddVertex(n * r + new Vector3(0, yOffset, 0), n);
            }
        }
        int row = slices + 1;
        for (int i = 0; i < to - from; i++)
            for (int s = 0; s < slices; s++)
            {
                int a = first + i * row + s;
                int b = a + row;
                if (from + i == 0) m.AddTriangle(a, b + 1, b);
                else if (from + i == rings - 1) m.AddTriangle(a, a + 1, b);
                else m.AddQuad(a, a + 1, b + 1, b);
            }
        return first + (to - from) * row;
    }

    public static MeshData Cylinder(int slices = 12) => Lathe(0.5f, 0.5f, slices);

    public static MeshData Cone(int slices = 12) => Lathe(0.5f, 0f, slices);

    /// <summary>A side of rings that share vertices, and flat caps that share their centre.</summary>
    private static MeshData Lathe(float bottomRadius, float topRadius, int slices)
    {
        var m = new MeshData();
        float slope = bottomRadius - topRadius;
        int sideBottom = m.VertexCount;
        for (int s = 0; s <= slices; s++)
        {
            float t = 2 * MathF.PI * s / slices;
            var d = new Vector3(MathF.Cos(t), 0, MathF.Sin(t));
            var n = Vector3.Normalize(d + new Vector3(0, slope, 0));
            m.AddVertex(d * bottomRadius - Vector3.UnitY * 0.5f, n);
            m.AddVertex(d * topRadius + Vector3.UnitY * 0.5f, n);
        }
        for (int s = 0; s < slices; s++)
        {
            int a = sideBottom + s * 2;
            if (topRadius > 0) m.AddQuad(a, a + 2, a + 3, a + 1);
            else m.AddTriangle(a, a + 2, a + 1);
        }
        AddCap(m, bottomRadius, -0.5f, -Vector3.UnitY, slices);
        if (topRadius > 0) AddCap(m, topRadius, 0.5f, Vector3.UnitY, slices);
        return m;
    }

    private static void AddCap(MeshData m, float radius, float y, Vector3 normal, int slices)
    {
        int centre = m.AddVertex(new Vector3(0, y, 0), normal);
        for (int s = 0; s <= slices; s++)
        {
            float t = 2 * MathF.PI * s / slices;
            m.AddVertex(new Vector3(MathF.Cos(t) * radius, y, MathF.Sin(t) * radius), normal);
        }
        for (int s = 0; s < slices; s++) m.AddTriangle(centre, centre + 1 + s, centre + 2 + s);
    }

    /// <summary>A 1x1 plane on XZ facing +Y, split into a grid so per-vertex lighting still looks even.</summary>
    public static MeshData Plane(int cells = 8)
    {
        var m = new MeshData();
        for (int j = 0; j <= cells; j++)
            for (int i = 0; i <= cells; i++)
                m.AddVertex(new Vector3(i / (float)cells - 0.5f, 0, j / (float)cells - 0.5f), Vector3.UnitY);
        int row = cells + 1;
        for (int j = 0; j < cells; j++)
            for (int i = 0; i < cells; i++)
            {
                int a = j * row + i;
                m.AddQuad(a, a + 1, a + row + 1, a + row);
            }
        return m;
    }

    /// <summary>A height field in world units: Size.X by Size.Z, heights times Size.Y (large grids are thinned to fit 16-bit indices).</summary>
    public static MeshData Terrain(MeshShape shape)
    {
        int res = shape.HeightFieldResolution;
        var heights = shape.Heights;
        if (res < 2 || heights == null || heights.Length < res * res) return Plane();
        int step = (res + 251) / 252;
        int n = (res - 2) / step + 2;
        var m = new MeshData();
        float cellX = shape.Size.X / (res - 1), cellZ = shape.Size.Z / (res - 1);
        float H(int i, int j) => Finite(heights[Math.Clamp(j, 0, res - 1) * res + Math.Clamp(i, 0, res - 1)]) * shape.Size.Y;
        for (int gj = 0; gj < n; gj++)
            for (int gi = 0; gi < n; gi++)
            {
                int i = Math.Min(gi * step, res - 1), j = Math.Min(gj * step, res - 1);
                var normal = Vector3.Normalize(new Vector3((H(i - 1, j) - H(i + 1, j)) / (2 * cellX), 1f, (H(i, j - 1) - H(i, j + 1)) / (2 * cellZ)));
                m.AddVertex(new Vector3(i * cellX - shape.Size.X / 2, H(i, j), j * cellZ - shape.Size.Z / 2), normal);
            }
        for (int j = 0; j < n - 1; j++)
            for (int i = 0; i < n - 1; i++)
            {
                int a = j * n + i;
                m.AddQuad(a, a + 1, a + n + 1, a + n);
            }
        return m;
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;

    /// <summary>A small eight-sided flake for the falling snow (drawn unlit: six shared corners).</summary>
    public static MeshData Flake()
    {
        var m = new MeshData();
        Span<Vector3> tips = stackalloc Vector3[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ };
        foreach (var t in tips) m.AddVertex(t * 0.5f, t);
        for (int x = 0; x < 2; x++)
            for (int y = 2; y < 4; y++)
                for (int z = 4; z < 6; z++)
                    m.AddTriangle(x, y, z);
        return m;
    }
}
