using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The scene's walking surface and the agents on it. The surface is baked from the scene's static solid
/// colliders the first time something needs it (after the scene is built) and again after
/// <see cref="Rebake"/>. Every frame, after the behaviours and routines, it walks every live agent in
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
    public float FieldReuseDistance { get; set; } = 3f;

    public IReadOnlyList<NavAgent> Agents => agents;
    public bool IsBaked => motion != null;
    /// <summary>Path searches started since the last bake.</summary>
    public int SearchesStarted => motion?.SearchesStarted ?? 0;

    /// <summary>Drops the surface; the next use bakes it again from the colliders as they are then.</summary>
    public void Rebake() => motion = null;

    internal NavGrid Grid => Motion.Grid;

    private AgentMotion Motion => motion ??= Bake();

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
        var grid = NavGridBaker.Bake(Scene, settings, agents);
        bakeVersion++;
        Scene.Runtime.Log.Info($"Navigation surface baked: {grid.Width}x{grid.Depth} cells of {grid.CellSize:0.##} m, {grid.WalkableCount} walkable.");
        return new AgentMotion(grid, FieldReuseDistance);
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
        motion = null;
    }

    // ---- the walk ---------------------------------------------------------------------------------

    public override void AfterFrame(float delta)
    {
        frame++;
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
            Turn(a, delta);
        }
    }

    /// <summary>A fresh surface: what the agent knew of the old one is dropped, its destination kept.</summary>
    private void Forget(NavAgent a)
    {
        a.BakeVersion = bakeVersion;
        a.TargetCell = -1;
        a.TargetRegion = -1;
        a.GoalCell = -1;
        a.SteerCell = -1;
        a.PathDirect = false;
        a.HasPath = false;
        a.DestinationDirty = true;
        a.ReplanIn = 0;
    }

    /// <summary>Turns the heading (yaw only) toward the walking direction at the agent's turning speed.</summary>
    private static void Turn(NavAgent a, float delta)
    {
        if (a.AngularSpeed <= 0f || a.Moving.LengthSquared() < 0.01f) return;
        float current = Angles.YawOf(a.Owner.Forward);
        float wanted = Angles.YawOf(new Vector3(a.Moving.X, 0f, a.Moving.Y));
        float turn = Angles.Wrap180(wanted - current);
        float most = a.AngularSpeed * delta;
        turn = Math.Clamp(turn, -most, most);
        if (MathF.Abs(turn) < 1e-3f) return;
        a.Owner.Rotation = Angles.FromEuler(0f, current + turn, 0f);
    }
}
