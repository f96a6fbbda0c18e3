namespace HungryFrost.Engine;

/// <summary>
/// A few flow fields kept for the goals agents are heading to. A field is reused for a goal that moved
/// only a little and can still be seen from the field's own goal (a chaser's target walking about), so
/// a moving target costs a new search only every few metres, whatever the number of agents after it.
/// "A little" grows with the asker's distance: for an agent far away, a goal a few metres off makes
/// no difference to the way there.
/// </summary>
internal sealed class FlowFieldCache
{
    private readonly NavGrid grid;
    private readonly FlowField?[] fields;
    private readonly float reuseDistance;
    private readonly FlowFieldPool pool;
    /// <summary>Share of the asker's own distance by which a shared goal may be off.</summary>
    private const float FarReuseShare = 0.1f;

    public FlowFieldCache(NavGrid grid, int capacity, float reuseDistance, FlowFieldPool pool)
    {
        this.grid = grid;
        this.pool = pool;
        fields = new FlowField?[Math.Max(1, capacity)];
        this.reuseDistance = reuseDistance;
        // Every field is taken with the surface, so that a goal met later in play (a target walking on
        // past the kept fields) searches without making a field in the middle of the play.
        for (int i = 0; i < fields.Length; i++) fields[i] = pool.Take(grid);
    }

    /// <summary>Searches started since the bake (for the benchmark and tests).</summary>
    public int SearchesStarted { get; private set; }

    /// <summary>A field whose goal is the cell, or near enough to it and in plain sight of it.</summary>
    public FlowField FieldFor(int goalCell, long frame, float askerDistance)
    {
        float reuse = MathF.Max(reuseDistance, askerDistance * FarReuseShare);
        FlowField? near = null;
        float nearDist = float.PositiveInfinity;
        foreach (var f in fields)
        {
            if (f == null || f.Goal < 0) continue;
            if (f.Goal == goalCell)
            {
                f.LastUsed = frame;
                return f;
            }
            if (grid.Region[f.Goal] != grid.Region[goalCell]) continue;
            float dx = grid.CenterX(f.Goal) - grid.CenterX(goalCell), dz = grid.CenterZ(f.Goal) - grid.CenterZ(goalCell);
            float d = dx * dx + dz * dz;
            if (d <= reuse * reuse && d < nearDist && grid.LineClear(grid.Center(f.Goal), grid.Center(goalCell)))
            {
                near = f;
                nearDist = d;
            }
        }
        if (near != null)
        {
            near.LastUsed = frame;
            return near;
        }
        return Start(goalCell, frame);
    }

    private FlowField Start(int goalCell, long frame)
    {
        int slot = 0;
        for (int i = 0; i < fields.Length; i++)
        {
            if (fields[i] == null) { slot = i; break; }
            if (fields[i]!.LastUsed < fields[slot]!.LastUsed) slot = i;
        }
        var f = fields[slot] ??= pool.Take(grid);
        f.Reset(goalCell);
        f.LastUsed = frame;
        SearchesStarted++;
        return f;
    }

    /// <summary>The surface goes: its fields go back to the pool for the next one.</summary>
    public void Release()
    {
        for (int i = 0; i < fields.Length; i++)
        {
            if (fields[i] is FlowField f) pool.Give(f);
            fields[i] = null;
        }
    }
}
