using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Keeps agents from standing inside each other: after they moved, every overlapping pair is pushed
/// apart along the line between them (a stopped agent is not pushed; the other one takes the whole push).
/// Neighbours are found through a small hash of square buckets as wide as the widest agent, so the cost
/// grows with the agent count, not with its square nor with the size of the scene.
/// </summary>
internal sealed class AgentSeparation
{
    private NavAgent[] items = new NavAgent[64];
    private Vector3[] starts = new Vector3[64];
    private float[] px = new float[64], pz = new float[64], radius = new float[64], weight = new float[64];
    private float[] pushX = new float[64], pushZ = new float[64];
    private int[] bucketX = new int[64], bucketZ = new int[64], next = new int[64];
    private bool[] touching = new bool[64];
    private int[] heads = new int[128];
    private int count;
    private float bucket, largestRadius;

    /// <summary>A walker pressing on a crowd without headway for this long settles at its edge.</summary>
    public const float StallSeconds = 0.5f;

    /// <summary>
    /// How far beyond touching two agents still count as touching (and a stopped one as standing on a
    /// walker's goal): the push-apart leaves a sliver of a gap, and without this margin a walker pressing
    /// on a crowd would see it as gone and press on every other frame.
    /// </summary>
    private const float TouchMargin = 0.05f;

    /// <summary>Two path ends closer than this (flat metres) are the same goal: agents sent to one target
    /// each get their own path end, a little apart on the mesh.</summary>
    private const float SameGoalDistance = 0.5f;

    /// <summary>cos 45°, give or take: only an agent within this cone toward the goal stands in the way.</summary>
    private const float InTheWayCos = 0.7f;

    /// <summary>
    /// The most one agent is pushed in one pass, as a share of its radius (and never less than
    /// <see cref="SmallestPush"/>): a deep overlap is undone over a few passes instead of one jump that
    /// would throw the agent through a neighbour on its other side.
    /// </summary>
    private const float PushShareOfRadius = 0.5f;
    private const float SmallestPush = 0.05f;

    /// <summary>The narrowest bucket of the neighbour hash: tiny agents would make the hash too fine.</summary>
    private const float SmallestBucket = 0.25f;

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
        if (count == items.Length) Grow(count * 2);
        items[count] = agent;
        starts[count] = start;
        count++;
        largestRadius = MathF.Max(largestRadius, agent.Radius);
    }

    private void Grow(int n)
    {
        Array.Resize(ref items, n);
        Array.Resize(ref starts, n);
        Array.Resize(ref px, n);
        Array.Resize(ref pz, n);
        Array.Resize(ref radius, n);
        Array.Resize(ref weight, n);
        Array.Resize(ref pushX, n);
        Array.Resize(ref pushZ, n);
        Array.Resize(ref bucketX, n);
        Array.Resize(ref bucketZ, n);
        Array.Resize(ref next, n);
        Array.Resize(ref touching, n);
    }

    /// <summary>Pushes overlapping agents apart (two passes) and settles agents that crowd round a goal someone holds.</summary>
    public void Resolve(NavGrid grid)
    {
        if (count < 2) return;
        Bucket();
        for (int pass = 0; pass < 2; pass++)
        {
            bool settle = pass == 0;
            Array.Clear(pushX, 0, count);
            Array.Clear(pushZ, 0, count);
            bool any = false;
            int mask = heads.Length - 1;
            for (int i = 0; i < count; i++)
            {
                int bx = bucketX[i], bz = bucketZ[i];
                // Own bucket (each pair once, by index) and the four buckets ahead of it; the other
                // four neighbours see this one as ahead of them.
                for (int j = heads[Hash(bx, bz) & mask]; j >= 0; j = next[j])
                    if (j > i && bucketX[j] == bx && bucketZ[j] == bz) any |= Pair(i, j, settle);
                for (int k = 0; k < 4; k++)
                {
                    int x = bx + AheadX[k], z = bz + AheadZ[k];
                    for (int j = heads[Hash(x, z) & mask]; j >= 0; j = next[j])
                        if (bucketX[j] == x && bucketZ[j] == z) any |= Pair(i, j, settle);
                }
            }
            if (!any) break;
            for (int i = 0; i < count; i++)
            {
                float dx = pushX[i], dz = pushZ[i];
                if (dx == 0f && dz == 0f) continue;
                float cap = MathF.Max(SmallestPush, radius[i] * PushShareOfRadius);
                float len = MathF.Sqrt(dx * dx + dz * dz);
                if (len > cap) { dx *= cap / len; dz *= cap / len; }
                var moved = AgentMotion.MoveOnGrid(grid, new Vector2(px[i], pz[i]), new Vector2(dx, dz));
                px[i] = moved.X;
                pz[i] = moved.Y;
                items[i].Owner.Position = new Vector3(moved.X, grid.HeightAt(moved.X, moved.Y), moved.Y);
            }
        }
        // A settled agent that no longer touches anyone standing at its goal walks on, unless it stands
        // right beside the goal itself.
        for (int i = 0; i < count; i++)
        {
            var a = items[i];
            if (a.Settled && !touching[i] && a.PathRemaining - a.StoppingDistance >= 2f * a.Radius) a.Settled = false;
        }
    }

    /// <summary>Handles one pair of neighbours; true when they overlap.</summary>
    private bool Pair(int i, int j, bool settle)
    {
        float dx = px[i] - px[j], dz = pz[i] - pz[j];
        float minDist = radius[i] + radius[j];
        float d2 = dx * dx + dz * dz;
        float contact = minDist + TouchMargin;
        if (d2 >= contact * contact) return false;
        if (settle)
        {
            var a = items[i];
            var b = items[j];
            if (StandsAtGoalOf(b, a)) Settle(i, a);
            if (StandsAtGoalOf(a, b)) Settle(j, b);
        }
        if (d2 >= minDist * minDist) return false;
        float wa = weight[i], wb = weight[j];
        if (wa + wb == 0f) return false;
        float d = MathF.Sqrt(d2);
        float ux, uz;
        if (d > 1e-4f) { ux = dx / d; uz = dz / d; }
        else
        {
            // Standing on the same spot: part them along a direction that differs from pair to pair.
            float angle = (i * 7 + j * 13) * 0.618f * MathF.Tau;
            ux = MathF.Cos(angle);
            uz = MathF.Sin(angle);
        }
        float overlap = minDist - d;
        float shareA = overlap * wa / (wa + wb), shareB = overlap * wb / (wa + wb);
        pushX[i] += ux * shareA; pushZ[i] += uz * shareA;
        pushX[j] -= ux * shareB; pushZ[j] -= uz * shareB;
        return true;
    }

    /// <summary>
    /// Whether <paramref name="standing"/> holds the goal that <paramref name="walker"/> is heading for:
    /// it has arrived at (or settled round) the same goal, or it is stopped on the goal itself, and it
    /// stands in the walker's way. Agents crowding round a goal then stand still instead of pressing on.
    /// </summary>
    private static bool StandsAtGoalOf(NavAgent standing, NavAgent walker)
    {
        if (!(standing.IsStopped || standing.HasArrived || standing.Settled)) return false;
        if (!walker.HasDestination || walker.IsStopped) return false;
        var w = walker.Owner.Position;
        var s = standing.Owner.Position;
        if (standing.IsStopped)
        {
            if (Flat(s, walker.PathEnd) >= standing.Radius + walker.Radius + TouchMargin) return false;
        }
        else if (!standing.HasDestination || Flat(standing.PathEnd, walker.PathEnd) >= SameGoalDistance) return false;
        // Only one standing in the way counts: toward the goal, give or take 45 degrees; for a walker
        // that has made no headway for a while, anywhere on its side toward the goal.
        var toGoal = new Vector2(walker.PathEnd.X - w.X, walker.PathEnd.Z - w.Z);
        var toOther = new Vector2(s.X - w.X, s.Z - w.Z);
        float lengths = toGoal.Length() * toOther.Length();
        if (lengths <= 1e-6f) return true;
        float cos = Vector2.Dot(toGoal, toOther) / lengths;
        return cos >= InTheWayCos || (cos >= 0f && walker.Stalled >= StallSeconds);
    }

    private void Settle(int index, NavAgent a)
    {
        touching[index] = true;
        if (a.Settled) return;
        a.Settled = true;
        a.SettledAt = a.PathEnd;
    }

    private static float Flat(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    private static readonly int[] AheadX = { 1, -1, 0, 1 };
    private static readonly int[] AheadZ = { 0, 1, 1, 1 };

    private static int Hash(int x, int z) => (x * 73856093) ^ (z * 19349663);

    private void Bucket()
    {
        bucket = MathF.Max(SmallestBucket, 2f * largestRadius);
        int size = 128;
        while (size < count * 2) size *= 2;
        if (heads.Length != size) heads = new int[size];
        Array.Fill(heads, -1);
        int mask = size - 1;
        for (int i = 0; i < count; i++)
        {
            var a = items[i];
            var p = a.Owner.Position;
            px[i] = p.X;
            pz[i] = p.Z;
            radius[i] = MathF.Max(0f, a.Radius);
            weight[i] = a.IsStopped ? 0f : 1f;
            touching[i] = false;
            bucketX[i] = (int)MathF.Floor(p.X / bucket);
            bucketZ[i] = (int)MathF.Floor(p.Z / bucket);
            int h = Hash(bucketX[i], bucketZ[i]) & mask;
            next[i] = heads[h];
            heads[h] = i;
        }
    }
}
