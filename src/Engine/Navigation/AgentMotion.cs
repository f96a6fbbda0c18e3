using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// One agent's walk for one frame over a baked grid: where its destination lands on the surface, the
/// next corner of its path (straight to the end when in plain sight, otherwise down the shared flow
/// field as far as it can see), the speed it wants, and the move itself, sliding along blocked cells.
/// </summary>
internal sealed class AgentMotion
{
    /// <summary>Frames between two looks at the path; agents take turns so that few look in the same frame.</summary>
    public const int ReplanFrames = 4;
    /// <summary>How many flow-field cells ahead an agent looks for a corner it can see.</summary>
    public const int Lookahead = 32;
    /// <summary>Closer than this to the path end counts as there, whatever the stopping distance.</summary>
    public const float ArriveDistance = 0.05f;

    private readonly NavGrid grid;
    private readonly FlowFieldCache fields;
    /// <summary>Goal cell for a (target cell, region) pair whose target lies off the region.</summary>
    /// <summary>Most goals kept before the table starts again; reserved whole, so that play never grows it.</summary>
    private const int MaxKeptGoals = 4096;
    private readonly Dictionary<long, int> goalByTarget = new(MaxKeptGoals + 1);
    private readonly int[] chain = new int[Lookahead];

    public AgentMotion(NavGrid grid, float fieldReuseDistance, FlowFieldPool pool)
    {
        this.grid = grid;
        fields = new FlowFieldCache(grid, 8, fieldReuseDistance, pool);
    }

    /// <summary>This surface is done with: its flow fields go back to the pool.</summary>
    public void Release() => fields.Release();

    public NavGrid Grid => grid;
    public int SearchesStarted => fields.SearchesStarted;

    public void Step(NavAgent a, Vector3 pos, float delta, long frame)
    {
        if (a.IsStopped)
        {
            a.Moving = Vector2.Zero;
            return;
        }
        Vector2 wanted = Vector2.Zero;
        int start = StartCell(pos);
        if (a.HasDestination && start >= 0)
        {
            UpdateGoal(a, pos, start);
            UpdatePath(a, pos, start, frame);
            wanted = WantedVelocity(a, pos, delta);
        }
        else a.HasArrived = !a.HasDestination;

        var change = wanted - a.Moving;
        if (a.Acceleration > 0f)
        {
            float most = a.Acceleration * delta;
            float len = change.Length();
            if (len > most) change *= most / len;
        }
        a.Moving += change;

        var from = new Vector2(pos.X, pos.Z);
        var to = MoveOnGrid(grid, from, a.Moving * delta);
        a.Moving = (to - from) / delta;
        a.Owner.Position = new Vector3(to.X, grid.HeightAt(to.X, to.Y), to.Y);
    }

    /// <summary>The agent's own cell, or the nearest walkable one when it stands off the surface.</summary>
    private int StartCell(Vector3 pos)
    {
        int cell = grid.CellAt(pos);
        if (grid.Contains(pos.X, pos.Z) && grid.Walkable[cell]) return cell;
        return grid.NearestWalkable(pos.X, pos.Z);
    }

    private void UpdateGoal(NavAgent a, Vector3 pos, int start)
    {
        int region = grid.Region[start];
        if (!a.DestinationDirty && region == a.TargetRegion && a.GoalCell >= 0) return;
        var d = a.Destination;
        bool inside = grid.Contains(d.X, d.Z);
        int targetCell = grid.CellAt(d);
        // Off the grid every point is its own target; the same point again needs no new search.
        bool sameOutside = !inside && d == a.ResolvedFrom;
        if (targetCell != a.TargetCell || region != a.TargetRegion || a.GoalCell < 0 || (!inside && !sameOutside))
        {
            a.ResolvedFrom = d;
            int goal = ResolveGoal(d, targetCell, inside, region);
            if (a.GoalCell >= 0 && goal >= 0)
            {
                // A far jump of the goal (a new errand, not a target walking on) is looked at at once.
                float dx = grid.CenterX(goal) - grid.CenterX(a.GoalCell), dz = grid.CenterZ(goal) - grid.CenterZ(a.GoalCell);
                if (dx * dx + dz * dz > 4f) a.ReplanIn = 0;
            }
            else a.ReplanIn = 0;
            a.GoalCell = goal;
            a.TargetCell = targetCell;
            a.TargetRegion = region;
            a.GoalInTargetCell = inside && goal == targetCell;
        }
        a.PathEnd = a.GoalInTargetCell
            ? new Vector3(d.X, grid.HeightAt(d.X, d.Z), d.Z)
            : grid.ClampIntoCell(a.GoalCell, d.X, d.Z);
        a.DestinationDirty = false;
    }

    private int ResolveGoal(Vector3 d, int targetCell, bool inside, int region)
    {
        if (inside && grid.Walkable[targetCell] && grid.Region[targetCell] == region) return targetCell;
        if (!inside) return grid.NearestWalkable(d.X, d.Z, region);
        long key = (long)targetCell * 1_000_003L + region;
        if (goalByTarget.TryGetValue(key, out int cached)) return cached;
        int goal = grid.NearestWalkable(d.X, d.Z, region);
        if (goalByTarget.Count >= MaxKeptGoals) goalByTarget.Clear();
        goalByTarget[key] = goal;
        return goal;
    }

    private void UpdatePath(NavAgent a, Vector3 pos, int start, long frame)
    {
        if (!a.PathDirect && a.SteerCell >= 0)
        {
            float dx = grid.CenterX(a.SteerCell) - pos.X, dz = grid.CenterZ(a.SteerCell) - pos.Z;
            float near = grid.CellSize * 0.75f;
            if (dx * dx + dz * dz < near * near) a.ReplanIn = 0;
        }
        if (--a.ReplanIn <= 0 || !a.HasPath)
        {
            Plan(a, pos, start, frame);
            // A corner far ahead stays good for longer than a straight line to a moving end.
            a.ReplanIn = a.PathDirect ? ReplanFrames : 2 * ReplanFrames;
            a.HasPath = true;
        }
        if (a.PathDirect)
        {
            a.SteeringTarget = a.PathEnd;
            a.PathRemaining = FlatDistance(pos, a.PathEnd);
        }
        else
        {
            a.SteeringTarget = grid.Center(a.SteerCell);
            a.PathRemaining = FlatDistance(pos, a.SteeringTarget) + a.SteerRemaining;
        }
    }

    private void Plan(NavAgent a, Vector3 pos, int start, long frame)
    {
        var end = a.PathEnd;
        if (a.GoalCell < 0 || grid.LineClear(pos, end))
        {
            a.PathDirect = true;
            a.SteerCell = -1;
            return;
        }
        var field = fields.FieldFor(a.GoalCell, frame, FlatDistance(pos, end));
        if (field.DistanceFrom(start) == FlowField.Unreached)
        {
            a.PathDirect = true;
            a.SteerCell = -1;
            return;
        }
        int best;
        if (grid.CellAt(pos) != start || !grid.Contains(pos.X, pos.Z)) best = start; // off the surface: step onto it first
        else
        {
            // The cells ahead down the field, then the farthest of them in plain sight (halving the range).
            int n = 0;
            for (int c = field.Downhill(start); c >= 0 && n < Lookahead; c = field.Downhill(c)) chain[n++] = c;
            if (n == 0)
            {
                // Standing on the field's own goal: the end is in sight from here.
                a.PathDirect = true;
                a.SteerCell = -1;
                return;
            }
            int seen = 0, unseen = n; // chain[seen] is taken as visible (the next cell always is)
            if (grid.LineClear(pos, grid.Center(chain[n - 1]))) seen = n - 1;
            else
                while (unseen - seen > 1)
                {
                    int mid = (seen + unseen) / 2;
                    if (grid.LineClear(pos, grid.Center(chain[mid]))) seen = mid;
                    else unseen = mid;
                }
            best = chain[seen];
        }
        a.PathDirect = false;
        a.SteerCell = best;
        a.SteerRemaining = field.DistanceFrom(best) * grid.CellSize / NavGrid.StraightCost +
                           FlatDistance(grid.Center(field.Goal), end);
    }

    private static Vector2 WantedVelocity(NavAgent a, Vector3 pos, float delta)
    {
        float stopAt = MathF.Max(a.StoppingDistance, ArriveDistance);
        float left = a.PathRemaining - stopAt;
        if (a.Settled && FlatDistance(a.SettledAt, a.PathEnd) > 0.5f) a.Settled = false;
        // Held off the very end by others for a while, right beside it: that is arriving too.
        if (!a.Settled && a.Stalled >= AgentSeparation.StallSeconds && left < 2f * a.Radius)
        {
            a.Settled = true;
            a.SettledAt = a.PathEnd;
        }
        if (left <= 0f || a.Settled)
        {
            a.HasArrived = true;
            return Vector2.Zero;
        }
        a.HasArrived = false;
        var to = new Vector2(a.SteeringTarget.X - pos.X, a.SteeringTarget.Z - pos.Z);
        float len = to.Length();
        if (len < 1e-5f) return Vector2.Zero;
        float speed = MathF.Max(0f, a.Speed);
        // Brake in time to stop at the stopping distance, and never step past it.
        if (a.Acceleration > 0f) speed = MathF.Min(speed, MathF.Sqrt(2f * a.Acceleration * left));
        speed = MathF.Min(speed, left / delta);
        return to / len * speed;
    }

    private static float FlatDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return MathF.Sqrt(dx * dx + dz * dz);
    }

    /// <summary>
    /// Moves a flat point by <paramref name="delta"/> in steps of half a cell; a step into a cell that
    /// cannot be entered slides along one axis or stops there.
    /// </summary>
    public static Vector2 MoveOnGrid(NavGrid grid, Vector2 from, Vector2 delta)
    {
        float len = delta.Length();
        if (len < 1e-7f) return from;
        int steps = Math.Min(64, (int)MathF.Ceiling(len / (grid.CellSize * 0.5f)));
        var step = delta / steps;
        var p = from;
        for (int i = 0; i < steps; i++)
        {
            var q = TryStep(grid, p, step);
            if (q == p) break;
            p = q;
        }
        return p;
    }

    private static Vector2 TryStep(NavGrid grid, Vector2 p, Vector2 step)
    {
        if (!grid.Contains(p.X, p.Y)) return p + step; // off the grid: nothing to hold to
        int from = grid.CellAt(p.X, p.Y);
        var q = p + step;
        if (Allowed(grid, from, q)) return q;
        var alongX = new Vector2(p.X + step.X, p.Y);
        if (step.X != 0 && Allowed(grid, from, alongX)) return alongX;
        var alongZ = new Vector2(p.X, p.Y + step.Y);
        if (step.Y != 0 && Allowed(grid, from, alongZ)) return alongZ;
        return p;
    }

    private static bool Allowed(NavGrid grid, int from, Vector2 q) =>
        grid.Contains(q.X, q.Y) && grid.CanStep(from, grid.CellAt(q.X, q.Y));
}
