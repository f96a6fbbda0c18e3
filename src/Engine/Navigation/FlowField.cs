namespace HungryFrost.Engine;

/// <summary>
/// Walking distances from every cell to one goal cell, searched outward from the goal (Dijkstra) only as
/// far as someone asked: the search pauses once the asked cell is settled and resumes for a farther one.
/// One field serves every agent heading for the same goal.
/// </summary>
internal sealed class FlowField
{
    public const int Unreached = int.MaxValue;

    private readonly NavGrid grid;
    private readonly int[] dist;
    private readonly bool[] settled;
    private readonly PriorityQueue<int, int> open = new();

    public FlowField(NavGrid grid)
    {
        this.grid = grid;
        dist = new int[grid.CellCount];
        settled = new bool[grid.CellCount];
        Goal = -1;
    }

    public int Goal { get; private set; }
    /// <summary>Frame of the last use, for the cache's choice of which field to recycle.</summary>
    public long LastUsed { get; set; }
    /// <summary>Cells settled so far (for the benchmark and tests).</summary>
    public int SettledCount { get; private set; }

    public void Reset(int goal)
    {
        Goal = goal;
        Array.Fill(dist, Unreached);
        Array.Clear(settled);
        open.Clear();
        SettledCount = 0;
        if (goal < 0) return;
        dist[goal] = 0;
        open.Enqueue(goal, 0);
    }

    /// <summary>The walking cost from the cell to the goal (tenths of a cell), or <see cref="Unreached"/>.</summary>
    public int DistanceFrom(int cell)
    {
        while (!settled[cell] && open.TryDequeue(out int c, out int d))
        {
            if (settled[c] || d > dist[c]) continue;
            settled[c] = true;
            SettledCount++;
            for (int dir = 0; dir < 8; dir++)
            {
                int n = grid.Neighbour(c, dir, out int cost);
                if (n < 0 || settled[n]) continue;
                int nd = d + cost;
                if (nd < dist[n])
                {
                    dist[n] = nd;
                    open.Enqueue(n, nd);
                }
            }
        }
        return settled[cell] ? dist[cell] : Unreached;
    }

    /// <summary>The neighbour one step nearer the goal, or -1 at the goal or where the goal cannot be reached.</summary>
    public int Downhill(int cell)
    {
        if (cell == Goal || !settled[cell]) return -1;
        int best = -1, bestDist = dist[cell];
        for (int dir = 0; dir < 8; dir++)
        {
            int n = grid.Neighbour(cell, dir, out _);
            if (n >= 0 && settled[n] && dist[n] < bestDist)
            {
                bestDist = dist[n];
                best = n;
            }
        }
        return best;
    }
}
