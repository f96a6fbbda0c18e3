namespace HungryFrost.Engine;

/// <summary>
/// Flow fields whose surface went (the scene was left or restarted, the surface baked again), kept for
/// the next surface with as many cells: a scene played again searches its paths without making new
/// fields, which are some hundreds of kilobytes each. Holds a few at most.
/// </summary>
internal sealed class FlowFieldPool
{
    private const int MaxKept = 8;
    private readonly List<FlowField> spare = new();

    /// <summary>A kept field for this surface, or a new one.</summary>
    public FlowField Take(NavGrid grid)
    {
        for (int i = spare.Count - 1; i >= 0; i--)
        {
            if (spare[i].CellCount != grid.CellCount) continue;
            var f = spare[i];
            spare.RemoveAt(i);
            f.Rebind(grid);
            return f;
        }
        return new FlowField(grid);
    }

    public void Give(FlowField field)
    {
        // The newest are kept: they fit the surfaces in play now.
        if (spare.Count >= MaxKept) spare.RemoveAt(0);
        spare.Add(field);
    }
}
