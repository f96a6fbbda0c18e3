using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The scene's walking surface and the agents on it. The surface is baked from the scene's static solid
/// colliders the first time something needs it (after the scene is built) and again after
/// <see cref="Rebake"/>; a grid baked before for the same colliders is taken from
/// <see cref="Runtime.NavGrids"/> instead. Every frame, after the behaviours and routines, it walks every live agent in
/// game time: with a time scale of 0 nothing moves.
/// </summary>
public sealed class NavigationSystem : SceneSystem
{
    private readonly List<NavAgent> agents = new();
    private readonly AgentSeparation separation = new();
    private AgentMotion? motion;
    private int bakeVersion;
    private int nextSlot;
    private long frame;
    private bool bakedWhileBuilding;

    public override int Order => 10;

    /// <summary>Side of a grid cell in metres (coarser on very wide scenes).</summary>
    public float CellSize { get; set; } = 0.5f;
    /// <summary>Highest rise between neighbouring cells an agent walks up; taller shapes are obstacles.</summary>
    public float StepHeight { get; set; } = 0.4f;
    /// <summary>Clearance kept from obstacles; 0 takes the widest agent in the scene at the bake (0.5 m without agents).</summary>
    public float AgentRadius { get; set; }
    /// <summary>Shapes hanging higher than this above the ground are walked under.</summary>
    public float AgentHeight { get; set; } = 2f;
    /// <summary>A path search is shared with a goal up to this far away and in plain sight of it.</summary>
    public float FieldReuseDistance { get; set; } = 5f;

    public IReadOnlyList<NavAgent> Agents => agents;
    public bool IsBaked => motion != null;
    /// <summary>Path searches started since the last bake.</summary>
    public int SearchesStarted => motion?.SearchesStarted ?? 0;

    /// <summary>Drops the surface; the next use bakes it again from the colliders as they are then.</summary>
    public void Rebake()
    {
        DropSurface();
        bakedWhileBuilding = false;
    }

    internal NavGrid Grid => Motion.Grid;

    private AgentMotion Motion
    {
        get
        {
            if (motion != null) return motion;
            // Asked while objects are still being made: what is there now serves, and the surface is
            // made again once the build is over.
            if (Scene.IsBuilding) bakedWhileBuilding = true;
            return motion = Bake();
        }
    }

    private AgentMotion Bake()
    {
        float radius = AgentRadius;
        if (radius <= 0f)
        {
            foreach (var a in agents)
                if (!a.Gone()) radius = MathF.Max(radius, a.Radius);
            if (radius <= 0f) radius = 0.5f;
        }
        var settings = new NavSettings(CellSize, StepHeight, radius, AgentHeight);
        var input = NavBakeInput.Gather(Scene, settings, agents);
        // A surface made while the scene is still being built is made again after it: not worth keeping.
        var key = Scene.IsBuilding ? null : NavBakeKey.Of(input);
        var cache = Scene.Runtime.NavGrids;
        var grid = key == null ? null : cache.Find(Scene.Name, key);
        bool baked = grid == null;
        if (grid == null)
        {
            grid = NavGridBaker.Bake(input);
            if (key != null) cache.Keep(Scene.Name, key, grid);
        }
        bakeVersion++;
        Scene.Runtime.Log.Info($"Navigation surface {(baked ? "baked" : "taken from the cache")}: {grid.Width}x{grid.Depth} cells of {grid.CellSize:0.##} m, {grid.WalkableCount} walkable.");
        return new AgentMotion(grid, FieldReuseDistance, Scene.Runtime.FlowFieldPool);
    }

    // ---- queries ----------------------------------------------------------------------------------

    /// <summary>Whether an agent may stand at the point (its cell is walkable).</summary>
    public bool IsOnSurface(Vector3 point)
    {
        var g = Grid;
        return g.Contains(point.X, point.Z) && g.Walkable[g.CellAt(point)];
    }

    /// <summary>The point of the surface nearest to the given one, at ground height; the point itself when there is no surface.</summary>
    public Vector3 NearestPoint(Vector3 point)
    {
        var g = Grid;
        if (!float.IsFinite(point.X) || !float.IsFinite(point.Z)) return point;
        if (g.Contains(point.X, point.Z) && g.Walkable[g.CellAt(point)])
            return new Vector3(point.X, g.HeightAt(point.X, point.Z), point.Z);
        int cell = g.NearestWalkable(point.X, point.Z);
        return cell < 0 ? point : g.ClampIntoCell(cell, point.X, point.Z);
    }

    /// <summary>Ground height of the surface under a point.</summary>
    public float GroundHeight(float x, float z) => Grid.HeightAt(x, z);

    /// <summary>Whether an agent could walk in a straight line between the two points.</summary>
    public bool LineClear(Vector3 from, Vector3 to) => Grid.LineClear(from, to);

    // ---- the scene's notifications ----------------------------------------------------------------

    public override void ComponentAdded(Component component)
    {
        if (component is not NavAgent a) return;
        // An agent carried over from another scene forgets that scene's surface.
        Forget(a);
        a.Slot = nextSlot++;
        a.ReplanIn = a.Slot % AgentMotion.ReplanFrames;
        agents.Add(a);
    }

    public override void ObjectRemoved(SceneObject obj)
    {
        foreach (var c in obj.Components)
            if (c is NavAgent a) agents.Remove(a);
    }

    public override void Unload()
    {
        agents.Clear();
        DropSurface();
    }

    private void DropSurface()
    {
        motion?.Release();
        motion = null;
    }

    // ---- the walk ---------------------------------------------------------------------------------

    public override void AfterFrame(float delta)
    {
        frame++;
        if (bakedWhileBuilding && !Scene.IsBuilding)
        {
            bakedWhileBuilding = false;
            DropSurface();
        }
        if (agents.Count == 0 || !(delta > 0f)) return;
        var m = Motion;
        separation.Begin();
        for (int i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            if (!a.IsLive || a.Owner.IsGone)
            {
                a.Velocity = Vector3.Zero;
                continue;
            }
            var pos = a.Owner.Position;
            if (!float.IsFinite(pos.X) || !float.IsFinite(pos.Y) || !float.IsFinite(pos.Z)) continue;
            if (a.BakeVersion != bakeVersion) Forget(a);
            m.Step(a, pos, delta, frame);
            separation.Add(a, pos);
        }
        separation.Resolve(m.Grid);
        for (int i = 0; i < separation.Count; i++)
        {
            var a = separation.AgentAt(i);
            var now = a.Owner.Position;
            a.Velocity = (now - separation.StartOf(i)) / delta;
            TrackHeadway(a, now, delta);
            Turn(a, delta);
        }
    }

    /// <summary>A fresh surface: what the agent knew of the old one is dropped, its destination kept.</summary>
    private void Forget(NavAgent a)
    {
        a.BakeVersion = motion != null ? bakeVersion : -1;
        a.Settled = false;
        a.Stalled = 0f;
        a.TargetCell = -1;
        a.TargetRegion = -1;
        a.GoalCell = -1;
        a.SteerCell = -1;
        a.PathDirect = false;
        a.HasPath = false;
        a.DestinationDirty = true;
        a.ReplanIn = 0;
    }

    /// <summary>Counts the time a walking agent gains less than a third of its speed toward its next corner.</summary>
    private static void TrackHeadway(NavAgent a, Vector3 at, float delta)
    {
        if (!a.HasDestination || a.HasArrived || a.IsStopped)
        {
            a.Stalled = 0f;
            return;
        }
        var to = new Vector2(a.SteeringTarget.X - at.X, a.SteeringTarget.Z - at.Z);
        float len = to.Length();
        float headway = len > 1e-4f ? (a.Velocity.X * to.X + a.Velocity.Z * to.Y) / len : 0f;
        a.Stalled = headway < a.Speed / 3f ? a.Stalled + delta : 0f;
    }

    /// <summary>Turns the heading (yaw only) toward the walking direction at the agent's turning speed.</summary>
    private static void Turn(NavAgent a, float delta)
    {
        if (a.AngularSpeed <= 0f || a.Moving.LengthSquared() < 0.01f) return;
        var rotation = a.Owner.Rotation;
        // The heading the agent last set, unless something else turned the object since.
        float current = rotation == a.TurnedTo ? a.Yaw : Angles.YawOf(a.Owner.Forward);
        float wanted = Angles.YawOf(new Vector3(a.Moving.X, 0f, a.Moving.Y));
        float turn = Angles.Wrap180(wanted - current);
        float most = a.AngularSpeed * delta;
        turn = Math.Clamp(turn, -most, most);
        if (MathF.Abs(turn) < 0.05f) return;
        a.Yaw = Angles.Wrap180(current + turn);
        // A pure turn about +Y (yaw only), the same rotation as Angles.FromEuler(0, yaw, 0).
        a.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a.Yaw * Angles.Deg2Rad);
        a.TurnedTo = a.Owner.Rotation;
    }
}
