using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Walks its object over the scene's navigation surface toward <see cref="Destination"/>.
/// A stopped agent keeps its path and stands still until the flag is cleared.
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
    public Vector3 Velocity { get; internal set; }
    public Vector3 Destination { get; private set; }
    public bool HasDestination { get; private set; }

    /// <summary>Asks for a path to the point (the nearest reachable point when it is off the surface).</summary>
    public bool SetDestination(Vector3 target)
    {
        Destination = target;
        HasDestination = true;
        return true;
    }

    /// <summary>Straight-line distance still to go along the path.</summary>
    public float RemainingDistance => HasDestination ? Vector3.Distance(Owner.Position, Destination) : 0f;

    /// <summary>Puts the agent at a point without walking.</summary>
    public void Warp(Vector3 position) => Owner.Position = position;
}
