namespace HungryFrost.Engine;

/// <summary>
/// Everything a bake of the walking grid reads, gathered once: the static solid colliders in creation
/// order with their bounds, the settings, and the area the grid covers (every collider and agent with a
/// margin, at most <see cref="MaxExtent"/> a side) with its cell size and counts.
/// </summary>
internal sealed class NavBakeInput
{
    private const float Margin = 10f;
    /// <summary>Widest area the surface covers, metres along each side.</summary>
    private const float MaxExtent = 2048f;

    private NavBakeInput(List<Collider> colliders, Bounds[] boundsOf, NavSettings settings)
    {
        Colliders = colliders;
        BoundsOf = boundsOf;
        Settings = settings;
    }

    public List<Collider> Colliders { get; }
    public Bounds[] BoundsOf { get; }
    public NavSettings Settings { get; }
    public float MinX { get; private set; }
    public float MinZ { get; private set; }
    public float CellSize { get; private set; }
    public int Width { get; private set; }
    public int Depth { get; private set; }

    public static NavBakeInput Gather(Scene scene, NavSettings settings, IReadOnlyList<NavAgent> agents)
    {
        var colliders = new List<Collider>();
        foreach (var c in scene.FindComponents<Collider>(includeHidden: false))
            if (c.IsStaticObstacle) colliders.Add(c);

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
        if (area / (cell * cell) > NavGridBaker.MaxCells) cell = MathF.Sqrt(area / NavGridBaker.MaxCells) * 1.01f;
        return new NavBakeInput(colliders, boundsOf, settings)
        {
            MinX = minX,
            MinZ = minZ,
            CellSize = cell,
            Width = Math.Max(1, (int)MathF.Ceiling((maxX - minX) / cell)),
            Depth = Math.Max(1, (int)MathF.Ceiling((maxZ - minZ) / cell)),
        };
    }

    public static bool IsFinite(Bounds b) =>
        float.IsFinite(b.Min.X) && float.IsFinite(b.Min.Y) && float.IsFinite(b.Min.Z) &&
        float.IsFinite(b.Max.X) && float.IsFinite(b.Max.Y) && float.IsFinite(b.Max.Z);
}
