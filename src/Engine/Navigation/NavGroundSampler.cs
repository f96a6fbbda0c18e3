/*
 * Supplies terrain to NavGridBaker.Bake in two stages. First, SampleHeightField and SampleMesh
 * write world heights into one shared array with an entry per cell, where NaN marks a cell no
 * terrain has reached; Raise keeps the highest value, so collider order does not matter.
 * SampleMesh also appends its steep triangles to the caller's list. BlockSteepFaces reads that
 * list later: it must run after grid.Height is filled and Walkable is set to true, because it
 * compares with the one and only clears the other, and before LabelRegions, which builds links
 * from the result.
 */
using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Reads the ground of terrain colliders into the grid's cells: a height field at every cell centre it
/// covers, a triangle mesh by its upward faces (the topmost face over a cell wins, as seen from above).
/// A mesh's steep faces (walls, cliffs, rock sides) are kept to block cells afterwards.
/// </summary>
internal static class NavGroundSampler
{
    /// <summary>Faces steeper than this (the up part of their normal below it) are walls, not ground.</summary>
    private const float GroundNormalY = 0.5f;

    public readonly record struct Face(Vector3 A, Vector3 B, Vector3 C);

    public static void SampleHeightField(NavGrid grid, HeightFieldCollider field, float[] ground)
    {
        var b = field.WorldBounds;
        var size = field.Size;
        // Written as a negation so that a NaN size is rejected along with zero and negative ones.
        if (!(size.X > 0) || !(size.Y > 0)) return;
        var owner = field.Owner;
        // CellX and CellZ clamp to the grid, so bounds reaching outside still give valid indices;
        // the local test below drops cells whose centre the field does not cover.
        int x0 = grid.CellX(b.Min.X), x1 = grid.CellX(b.Max.X), z0 = grid.CellZ(b.Min.Z), z1 = grid.CellZ(b.Max.Z);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = z * grid.Width + x;
                var local = owner.InverseTransformPoint(new Vector3(grid.CenterX(cell), 0f, grid.CenterZ(cell)));
                if (local.X < 0 || local.Z < 0 || local.X > size.X || local.Z > size.Y) continue;
                float h = field.HeightAt(local.X, local.Z);
                float y = owner.TransformPoint(new Vector3(local.X, h, local.Z)).Y;
                if (float.IsFinite(y)) Raise(ground, cell, y);
            }
    }

    public static void SampleMesh(NavGrid grid, MeshCollider mesh, float[] ground, List<Face> steep)
    {
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var owner = mesh.Owner;
        var world = new Vector3[vertices.Length];
        for (int i = 0; i < vertices.Length; i++) world[i] = owner.TransformPoint(vertices[i]);
        for (int t = 0; t + 2 < indices.Length; t += 3)
        {
            int ia = indices[t], ib = indices[t + 1], ic = indices[t + 2];
            // The unsigned cast turns a negative index into a huge one, so a single comparison
            // rejects both ends and skips only that triangle.
            if ((uint)ia >= (uint)world.Length || (uint)ib >= (uint)world.Length || (uint)ic >= (uint)world.Length) continue;
            Vector3 a = world[ia], b = world[ib], c = world[ic];
            var n = Vector3.Cross(b - a, c - a);
            float len = n.Length();
            // Skips triangles with almost no area, whose normal has no usable direction, and those
            // with NaN or infinite corners.
            if (!(len > 1e-9f) || !float.IsFinite(len)) continue;
            // The absolute value makes winding irrelevant, so a downward-facing triangle counts as
            // ground too. The 0.5 limit is a slope of 60 degrees.
            if (MathF.Abs(n.Y) / len < GroundNormalY)
            {
                steep.Add(new Face(a, b, c));
                continue;
            }
            RasteriseGround(grid, a, b, c, n, ground);
        }
    }

    private static void RasteriseGround(NavGrid grid, Vector3 a, Vector3 b, Vector3 c, Vector3 n, float[] ground)
    {
        float minX = MathF.Min(a.X, MathF.Min(b.X, c.X)), maxX = MathF.Max(a.X, MathF.Max(b.X, c.X));
        float minZ = MathF.Min(a.Z, MathF.Min(b.Z, c.Z)), maxZ = MathF.Max(a.Z, MathF.Max(b.Z, c.Z));
        int x0 = grid.CellX(minX), x1 = grid.CellX(maxX), z0 = grid.CellZ(minZ), z1 = grid.CellZ(maxZ);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int cell = z * grid.Width + x;
                float px = grid.CenterX(cell), pz = grid.CenterZ(cell);
                if (!InsideFlat(px, pz, a, b, c)) continue;
                // Solves the triangle's plane for y. With n = (-1, 2, 0), a centre 2 m along X
                // from a gives a.Y + 1. The steepness test in SampleMesh keeps n.Y away from zero.
                float y = a.Y - (n.X * (px - a.X) + n.Z * (pz - a.Z)) / n.Y;
                Raise(ground, cell, y);
            }
    }

    /// <summary>Blocks the cells within the agent radius of a steep face that rises more than a step above their ground.</summary>
    public static void BlockSteepFaces(NavGrid grid, List<Face> faces, NavSettings settings)
    {
        float r = MathF.Max(0f, settings.AgentRadius);
        foreach (var f in faces)
        {
            float minX = MathF.Min(f.A.X, MathF.Min(f.B.X, f.C.X)) - r, maxX = MathF.Max(f.A.X, MathF.Max(f.B.X, f.C.X)) + r;
            float minZ = MathF.Min(f.A.Z, MathF.Min(f.B.Z, f.C.Z)) - r, maxZ = MathF.Max(f.A.Z, MathF.Max(f.B.Z, f.C.Z)) + r;
            float bottom = MathF.Min(f.A.Y, MathF.Min(f.B.Y, f.C.Y)), top = MathF.Max(f.A.Y, MathF.Max(f.B.Y, f.C.Y));
            int x0 = grid.CellX(minX), x1 = grid.CellX(maxX), z0 = grid.CellZ(minZ), z1 = grid.CellZ(maxZ);
            for (int z = z0; z <= z1; z++)
                for (int x = x0; x <= x1; x++)
                {
                    int cell = z * grid.Width + x;
                    float g = grid.Height[cell];
                    // With ground 0, step 0.4 and agent height 2, a face from 0 to 1 blocks, while
                    // one from 0 to 0.3 or from 2.5 to 4 does not.
                    if (!(top > g + settings.StepHeight && bottom < g + settings.AgentHeight)) continue;
                    float px = grid.CenterX(cell), pz = grid.CenterZ(cell);
                    // The edge distance alone would miss a centre deep inside a large face,
                    // farther than the radius from its edges.
                    if (InsideFlat(px, pz, f.A, f.B, f.C) || FlatDistanceToEdges(px, pz, f) <= r) grid.Walkable[cell] = false;
                }
        }
    }

    private static void Raise(float[] ground, int cell, float y)
    {
        // A comparison with NaN is false, so an empty cell needs its own test to take a first
        // height.
        if (float.IsNaN(ground[cell]) || y > ground[cell]) ground[cell] = y;
    }

    /// <summary>Whether (px, pz) lies inside the triangle seen from above (either winding).</summary>
    private static bool InsideFlat(float px, float pz, Vector3 a, Vector3 b, Vector3 c)
    {
        float d1 = Side(px, pz, a, b), d2 = Side(px, pz, b, c), d3 = Side(px, pz, c, a);
        // A zero counts as neither sign, so a centre on an edge shared by two triangles is
        // accepted by both and leaves no gap.
        bool neg = d1 < 0 || d2 < 0 || d3 < 0, pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    private static float Side(float px, float pz, Vector3 a, Vector3 b) => (px - b.X) * (a.Z - b.Z) - (a.X - b.X) * (pz - b.Z);

    private static float FlatDistanceToEdges(float px, float pz, Face f) =>
        MathF.Min(SegmentDistance(px, pz, f.A, f.B), MathF.Min(SegmentDistance(px, pz, f.B, f.C), SegmentDistance(px, pz, f.C, f.A)));

    private static float SegmentDistance(float px, float pz, Vector3 a, Vector3 b)
    {
        float dx = b.X - a.X, dz = b.Z - a.Z;
        float len2 = dx * dx + dz * dz;
        // An edge seen end-on, such as a vertical one, has no flat length; t = 0 then measures to
        // a instead of dividing by zero.
        float t = len2 > 1e-12f ? Math.Clamp(((px - a.X) * dx + (pz - a.Z) * dz) / len2, 0f, 1f) : 0f;
        float ex = a.X + t * dx - px, ez = a.Z + t * dz - pz;
        return MathF.Sqrt(ex * ex + ez * ez);
    }
}
