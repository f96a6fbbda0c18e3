using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Walks its object over the scene's navigation surface toward <see cref="Destination"/>.
/// A stopped agent keeps its path and stands still until the flag is cleared.
/// The scene's <see cref="NavigationSystem"/> moves every agent after the frame calls, in game time:
/// it follows the surface at <see cref="Speed"/>, turns the object's heading toward its velocity,
/// keeps apart from other agents and stands on the ground.
/// </summary>
public sealed class NavAgent : Component, IMovingBody
{
    public float Speed { get; set; } = 3.5f;
    public float Acceleration { get; set; } = 8f;
    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
    public bool IsStopped { get; set; }
    /// <summary>The real movement of the last frame, metres per second.</summary>
    public Vector3 Velocity { get; internal set; }
    public Vector3 Destination { get; private set; }
    public bool HasDestination { get; private set; }

    /// <summary>Asks for a path to the point (the nearest reachable point when it is off the surface).</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            Owner?.Scene.Runtime.Log.Warn($"Navigation: {Owner?.Name} was given a destination that is not a number; it keeps its old one.");
            return false;
        }
        Destination = target;
        HasDestination = true;
        DestinationDirty = true;
        return true;
    }

    /// <summary>Forgets the destination; the agent slows down and stands.</summary>
    public void ResetPath()
    {
        HasDestination = false;
        HasPath = false;
        DestinationDirty = true;
        PathEnd = Owner != null ? Owner.Position : Vector3.Zero;
    }

    /// <summary>Distance still to go along the path (straight-line until the first path is made).</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasDestination) return 0f;
            return HasPath ? PathRemaining : Vector3.Distance(Owner.Position, Destination);
        }
    }

    /// <summary>The reachable point the agent is heading for: the destination, or the nearest point to it on the surface.</summary>
    public Vector3 PathEnd { get; internal set; }

    /// <summary>A path has been made toward the destination (kept and renewed while the destination moves; cleared by <see cref="ResetPath"/>).</summary>
    public bool HasPath { get; internal set; }

    /// <summary>The next corner the agent walks to (the path end when it is in plain sight).</summary>
    public Vector3 SteeringTarget { get; internal set; }

    /// <summary>
    /// The agent stands within <see cref="StoppingDistance"/> of the end of its path, or in the crowd
    /// round it, touching another agent that holds the same goal.
    /// </summary>
    public bool HasArrived { get; internal set; }

    /// <summary>Puts the agent at a point without walking.</summary>
    public void Warp(Vector3 position)
    {
        if (!float.IsFinite(position.X) || !float.IsFinite(position.Y) || !float.IsFinite(position.Z))
        {
            Owner.Scene.Runtime.Log.Warn($"Navigation: {Owner.Name} was warped to a point that is not a number; it stays where it is.");
            return;
        }
        Owner.Position = position;
        Velocity = Vector3.Zero;
        Moving = Vector2.Zero;
        ReplanIn = 0;
        HasArrived = false;
        Settled = false;
        Stalled = 0f;
    }

    // ---- state kept by the navigation system --------------------------------------------------------

    internal bool DestinationDirty;
    internal int BakeVersion = -1;
    internal int TargetCell = -1;
    internal int TargetRegion = -1;
    internal int GoalCell = -1;
    internal bool GoalInTargetCell;
    internal Vector3 ResolvedFrom;
    internal bool PathDirect;
    internal int SteerCell = -1;
    internal float SteerRemaining;
    internal float PathRemaining;
    internal int ReplanIn;
    /// <summary>Intended flat velocity (x, z) that acceleration works on.</summary>
    internal Vector2 Moving;
    internal int Slot;
    /// <summary>Stands still in a crowd round its goal, touching an agent that holds it.</summary>
    internal bool Settled;
    internal Vector3 SettledAt;
    /// <summary>The rotation the agent last gave its object, and its yaw.</summary>
    internal Quaternion TurnedTo;
    /// <summary>Seconds the agent has been walking without real headway toward its next corner.</summary>
    internal float Stalled;
    internal float Yaw;
}
