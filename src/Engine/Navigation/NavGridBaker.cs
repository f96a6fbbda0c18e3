using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Builds the walking grid of a scene from its static solid colliders.
/// Ground: y = 0 by default; height fields and triangle meshes give their own heights (see
/// <see cref="NavGroundSampler"/>); other shapes whose top is within a step of the ground raise it
/// (floors, steps, stairs). Any other static collider rising more than a step above the ground, and not
/// hanging higher than an agent, blocks its cells, widened by the agent radius; so do the steep faces
/// of meshes.
/// </summary>
internal static class NavGridBaker
{
    /// <summary>Largest grid the baker makes; wider scenes get coarser cells.</summary>
    public const int MaxCells = 512 * 512;
    private const float Margin = 10f;
    /// <summary>Widest area the surface covers, metres along each side.</summary>
    private const float MaxExtent = 2048f;

    public static NavGrid Bake(Scene scene, NavSettings settings, IReadOnlyList<NavAgent> agents)
    {
        var colliders = new List<Collider>();
        foreach (var c in scene.FindComponents<Collider>(includeHidden: false))
            if (c.IsStaticObstacle) colliders.Add(c);

        // Area: every static collider and every agent, with a margin around.
        float minX = float.PositiveInfinity, minZ = float.PositiveInfinity, maxX = float.NegativeInfinity, maxZ = float.NegativeInfinity;
        var boundsOf = new Bounds[colliders.Count];
        for (int i = 0; i < colliders.Count; i++)
        {
            var b = colliders[i].WorldBounds;
            boundsOf[i] = b;
            if (!IsFinite(b)) continue;
            minX = MathF.Min(minX, b.Min.X); minZ = MathF.Min(minZ, b.Min.Z);
            maxX = MathF.Max(maxX, b.Max.X); maxZ = MathF.Max(maxZ, b.Max.Z);
        }
        foreach (var a in agents)
        {
            if (a.Gone()) continue;
            var p = a.Owner.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Z)) continue;
            minX = MathF.Min(minX, p.X); minZ = MathF.Min(minZ, p.Z);
            maxX = MathF.Max(maxX, p.X); maxZ = MathF.Max(maxZ, p.Z);
        }
        if (!float.IsFinite(minX)) { minX = minZ = 0; maxX = maxZ = 0; }
        minX -= Margin; minZ -= Margin; maxX += Margin; maxZ += Margin;
        if (maxX - minX > MaxExtent || maxZ - minZ > MaxExtent)
        {
            // A collider of absurd size (a scale typed wrong): keep a sane area round the middle.
            scene.Runtime.Log.Warn($"Navigation: the scene spans {maxX - minX:0} x {maxZ - minZ:0} m; the surface covers only {MaxExtent:0} m round its middle.");
            float cx = (minX + maxX) * 0.5f, cz = (minZ + maxZ) * 0.5f, half = MaxExtent * 0.5f;
            minX = MathF.Max(minX, cx - half); maxX = MathF.Min(maxX, cx + half);
            minZ = MathF.Max(minZ, cz - half); maxZ = MathF.Min(maxZ, cz + half);
        }

        float cell = MathF.Max(0.1f, settings.CellSize);
        float area = (maxX - minX) * (maxZ - minZ);
        if (area / (cell * cell) > MaxCells) cell = MathF.Sqrt(area / MaxCells) * 1.01f;
        int width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell));
        int depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell));
        var grid = new NavGrid(minX, minZ, cell, width, depth, settings.StepHeight);

        var ground = new float[grid.CellCount];
        Array.Fill(ground, float.NaN);
        var steepFaces = new List<NavGroundSampler.Face>();
        foreach (var c in colliders)
        {
            if (c is HeightFieldCollider field) NavGroundSampler.SampleHeightField(grid, field, ground);
            else if (c is MeshCollider mesh) NavGroundSampler.SampleMesh(grid, mesh, ground, steepFaces);
        }
        RaiseGroundWithLowShapes(grid, colliders, boundsOf, ground, settings);
        for (int i = 0; i < ground.Length; i++)
        {
            grid.Height[i] = float.IsNaN(ground[i]) ? 0f : ground[i];
            grid.Walkable[i] = true;
        }
        BlockObstacles(grid, colliders, boundsOf, settings);
        NavGroundSampler.BlockSteepFaces(grid, steepFaces, settings);
        grid.LabelRegions();
        return grid;
    }

    private static bool IsFinite(Bounds b) =>
        float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Min.Z) &&
        float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y) && float.IsFinite(b.Max.Z);

    /// <summary>Terrain shapes give their ground cell by cell; every other shape is measured by its bounds.</summary>
    private static bool IsTerrain(Collider c) => c is HeightFieldCollider or MeshCollider;

    /// <summary>Floors, steps and stairs: simple shapes whose top is within a step of the ground they stand on.</summary>
    private static void RaiseGroundWithLowShapes(NavGrid grid, List<Collider> colliders, Bounds[] boundsOf, float[] ground,
        NavSettings settings)
    {
        var order = new List<int>();
        for (int i = 0; i < colliders.Count; i++)
            if (!IsTerrain(colliders[i]) && IsFinite(boundsOf[i])) order.Add(i);
        // Lowest tops first, so that a stair rises step by step.
        order.Sort((a, b) => boundsOf[a].Max.Y.CompareTo(boundsOf[b].Max.Y));
        foreach (int i in order)
        {
            var b = boundsOf[i];
            ForCellsWithCentreIn(grid, b.Min.X, b.Min.Z, b.Max.X, b.Max.Z, cell =>
            {
                float g = ground[cell];
                float reference = float.IsNaN(g) ? 0f : g;
                if (b.Max.Y <= reference + settings.StepHeight && (float.IsNaN(g) || b.Max.Y > g))
                    ground[cell] = b.Max.Y;
            });
        }
    }

    private static void BlockObstacles(NavGrid grid, List<Collider> colliders, Bounds[] boundsOf, NavSettings settings)
    {
        float r = MathF.Max(0f, settings.AgentRadius);
        for (int i = 0; i < colliders.Count; i++)
        {
            if (IsTerrain(colliders[i])) continue;
            var b = boundsOf[i];
            if (!IsFinite(b)) continue;
            ForCellsWithCentreIn(grid, b.Min.X - r, b.Min.Z - r, b.Max.X + r, b.Max.Z + r, cell =>
            {
                float g = grid.Height[cell];
                if (b.Max.Y > g + settings.StepHeight && b.Min.Y < g + settings.AgentHeight)
                    grid.Walkable[cell] = false;
            });
        }
    }

    private static void ForCellsWithCentreIn(NavGrid grid, float minX, float minZ, float maxX, float maxZ, Action<int> visit)
    {
        float cs = grid.CellSize;
        int x0 = Math.Max(0, (int)MathF.Ceiling((minX - grid.OriginX) / cs - 0.5f));
        int x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((maxX - grid.OriginX) / cs - 0.5f));
        int z0 = Math.Max(0, (int)MathF.Ceiling((minZ - grid.OriginZ) / cs - 0.5f));
        int z1 = Math.Min(grid.Depth - 1, (int)MathF.Floor((maxZ - grid.OriginZ) / cs - 0.5f));
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
                visit(z * grid.Width + x);
    }
}
