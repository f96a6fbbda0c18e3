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

    public static NavGrid Bake(NavBakeInput input)
    {
        var colliders = input.Colliders;
        var boundsOf = input.BoundsOf;
        var settings = input.Settings;
        var grid = new NavGrid(input.MinX, input.MinZ, input.CellSize, input.Width, input.Depth, settings.StepHeight);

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

    private static bool IsFinite(Bounds b) => NavBakeInput.IsFinite(b);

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
