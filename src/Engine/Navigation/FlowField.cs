namespace HungryFrost.Engine;

/// <summary>
/// Walking distances from every cell to one goal cell, searched outward from the goal (Dijkstra) only as
/// far as someone asked: the search pauses once the asked cell is settled and resumes for a farther one.
/// One field serves every agent heading for the same goal. Step costs are small integers (10 straight,
/// 14 diagonal), so the open cells wait in a ring of buckets by distance instead of a heap.
/// </summary>
internal sealed class FlowField
{
    public const int Unreached = int.MaxValue;
    private const int Ring = 16; // more than the dearest step

    private NavGrid grid;
    private readonly int[] dist;
    private readonly bool[] settled;
    /// <summary>The neighbour each cell was last reached from: one step down toward the goal.</summary>
    private readonly int[] parent;
    private readonly int[][] buckets = new int[Ring][];
    private readonly int[] bucketCounts = new int[Ring];
    private int openCount;
    private int current;

    public FlowField(NavGrid grid)
    {
        this.grid = grid;
        dist = new int[grid.CellCount];
        settled = new bool[grid.CellCount];
        parent = new int[grid.CellCount];
        // A bucket holds about a ring of the search's edge: sized for the widest ring this surface has, so
        // that searches in play do not grow them.
        int bucket = Math.Max(64, grid.Width + grid.Depth);
        for (int i = 0; i < Ring; i++) buckets[i] = new int[bucket];
        Goal = -1;
    }

    public int CellCount => dist.Length;

    /// <summary>Serves another surface of as many cells (from <see cref="FlowFieldPool"/>); no goal until reset.</summary>
    public void Rebind(NavGrid other)
    {
        if (other.CellCount != dist.Length) throw new ArgumentException("a flow field serves only a surface of its own size", nameof(other));
        grid = other;
        Goal = -1;
        LastUsed = 0;
    }

    public int Goal { get; private set; }
    /// <summary>Frame of the last use, for the cache's choice of which field to recycle.</summary>
    public long LastUsed { get; set; }
    /// <summary>Cells settled so far.</summary>
    public int SettledCount { get; private set; }

    public void Reset(int goal)
    {
        Goal = goal;
        Array.Fill(dist, Unreached);
        Array.Clear(settled);
        Array.Clear(bucketCounts);
        openCount = 0;
        current = 0;
        SettledCount = 0;
        if (goal < 0) return;
        dist[goal] = 0;
        Push(goal, 0);
    }

    private void Push(int cell, int d)
    {
        int b = d & (Ring - 1);
        var list = buckets[b];
        if (bucketCounts[b] == list.Length) Array.Resize(ref buckets[b], list.Length * 2);
        buckets[b][bucketCounts[b]++] = cell;
        openCount++;
    }

    /// <summary>The walking cost from the cell to the goal (tenths of a cell), or <see cref="Unreached"/>.</summary>
    public int DistanceFrom(int cell)
    {
        var links = grid.Links;
        var offsets = grid.Offsets;
        while (!settled[cell] && openCount > 0)
        {
            int b = current & (Ring - 1);
            if (bucketCounts[b] == 0)
            {
                current++;
                continue;
            }
            int c = buckets[b][--bucketCounts[b]];
            openCount--;
            // Entries left behind by a later, shorter way in are skipped.
            if (settled[c] || dist[c] != current) continue;
            settled[c] = true;
            SettledCount++;
            int mask = links[c];
            for (int dir = 0; mask != 0; dir++, mask >>= 1)
            {
                if ((mask & 1) == 0) continue;
                int n = c + offsets[dir];
                if (settled[n]) continue;
                int nd = current + NavGrid.CostOf(dir);
                if (nd < dist[n])
                {
                    dist[n] = nd;
                    parent[n] = c;
                    Push(n, nd);
                }
            }
        }
        return settled[cell] ? dist[cell] : Unreached;
    }

    /// <summary>The neighbour one step nearer the goal, or -1 at the goal or where the goal cannot be reached.</summary>
    public int Downhill(int cell) => cell == Goal || !settled[cell] ? -1 : parent[cell];
}
