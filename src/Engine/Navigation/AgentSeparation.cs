using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Keeps agents from standing inside each other: after they moved, every overlapping pair is pushed
/// apart along the line between them (a stopped agent is not pushed; the other one takes the whole push).
/// Neighbours are found through buckets of the agents' diameter, so the cost grows with the agent count,
/// not with its square.
/// </summary>
internal sealed class AgentSeparation
{
    private NavAgent[] items = new NavAgent[64];
    private Vector3[] starts = new Vector3[64];
    private Vector2[] pushes = new Vector2[64];
    private int[] next = new int[64];
    private int[] heads = Array.Empty<int>();
    private int count, bucketsX, bucketsZ;
    private float bucket, originX, originZ, largestRadius;

    public int Count => count;
    public NavAgent AgentAt(int i) => items[i];
    public Vector3 StartOf(int i) => starts[i];

    public void Begin()
    {
        Array.Clear(items, 0, count);
        count = 0;
        largestRadius = 0f;
    }

    public void Add(NavAgent agent, Vector3 start)
    {
        if (count == items.Length)
        {
            int n = count * 2;
            Array.Resize(ref items, n);
            Array.Resize(ref starts, n);
            Array.Resize(ref pushes, n);
            Array.Resize(ref next, n);
        }
        items[count] = agent;
        starts[count] = start;
        count++;
        largestRadius = MathF.Max(largestRadius, agent.Radius);
    }

    public void Resolve(NavGrid grid)
    {
        if (count < 2) return;
        Bucket(grid);
        for (int i = 0; i < count; i++) pushes[i] = Vector2.Zero;
        for (int i = 0; i < count; i++)
        {
            var a = items[i];
            var pa = a.Owner.Position;
            int bx = BucketX(pa.X), bz = BucketZ(pa.Z);
            for (int z = Math.Max(0, bz - 1); z <= Math.Min(bucketsZ - 1, bz + 1); z++)
                for (int x = Math.Max(0, bx - 1); x <= Math.Min(bucketsX - 1, bx + 1); x++)
                    for (int j = heads[z * bucketsX + x]; j >= 0; j = next[j])
                        if (j > i) Pair(i, j, pa);
        }
        for (int i = 0; i < count; i++)
        {
            var push = pushes[i];
            if (push == Vector2.Zero) continue;
            var a = items[i];
            float cap = MathF.Max(0.05f, a.Radius * 0.5f);
            float len = push.Length();
            if (len > cap) push *= cap / len;
            var p = a.Owner.Position;
            var moved = AgentMotion.MoveOnGrid(grid, new Vector2(p.X, p.Z), push);
            a.Owner.Position = new Vector3(moved.X, grid.HeightAt(moved.X, moved.Y), moved.Y);
        }
    }

    private void Pair(int i, int j, Vector3 pa)
    {
        var a = items[i];
        var b = items[j];
        var pb = b.Owner.Position;
        float dx = pa.X - pb.X, dz = pa.Z - pb.Z;
        float minDist = MathF.Max(0f, a.Radius) + MathF.Max(0f, b.Radius);
        float d2 = dx * dx + dz * dz;
        if (d2 >= minDist * minDist) return;
        float wa = a.IsStopped ? 0f : 1f, wb = b.IsStopped ? 0f : 1f;
        if (wa + wb == 0f) return;
        float d = MathF.Sqrt(d2);
        Vector2 dir;
        if (d > 1e-4f) dir = new Vector2(dx / d, dz / d);
        else
        {
            // Standing on the same spot: part them along a direction that differs from pair to pair.
            float angle = (i * 7 + j * 13) * 0.618f * MathF.Tau;
            dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        }
        float overlap = minDist - d;
        pushes[i] += dir * (overlap * wa / (wa + wb));
        pushes[j] -= dir * (overlap * wb / (wa + wb));
    }

    private void Bucket(NavGrid grid)
    {
        bucket = MathF.Max(0.25f, 2f * largestRadius);
        originX = grid.OriginX;
        originZ = grid.OriginZ;
        bucketsX = Math.Max(1, (int)MathF.Ceiling(grid.Width * grid.CellSize / bucket));
        bucketsZ = Math.Max(1, (int)MathF.Ceiling(grid.Depth * grid.CellSize / bucket));
        if (heads.Length < bucketsX * bucketsZ) heads = new int[bucketsX * bucketsZ];
        Array.Fill(heads, -1, 0, bucketsX * bucketsZ);
        for (int i = 0; i < count; i++)
        {
            var p = items[i].Owner.Position;
            int cell = BucketZ(p.Z) * bucketsX + BucketX(p.X);
            next[i] = heads[cell];
            heads[cell] = i;
        }
    }

    private int BucketX(float x) => Math.Clamp((int)MathF.Floor((x - originX) / bucket), 0, bucketsX - 1);
    private int BucketZ(float z) => Math.Clamp((int)MathF.Floor((z - originZ) / bucket), 0, bucketsZ - 1);
}
