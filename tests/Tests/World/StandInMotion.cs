using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Tests.World;

/// <summary>
/// For scenario tests until the scene's real physics and navigation land: walks every moving agent
/// straight at its destination and tells trigger volumes when another collider's bounds begin to overlap.
/// </summary>
public sealed class StandInMotion : SceneSystem
{
    private readonly HashSet<(Collider Trigger, Collider Other)> touching = new();

    public override void PhysicsStep(float step)
    {
        foreach (var agent in Scene.FindComponents<NavAgent>(includeHidden: false))
        {
            if (agent.IsStopped || !agent.HasDestination) continue;
            var to = agent.Destination - agent.Owner.Position;
            to.Y = 0;
            float len = to.Length();
            float go = MathF.Min(len, agent.Speed * step);
            if (len > 1e-4f) agent.Owner.Position += to / len * go;
        }
        var colliders = Scene.FindComponents<Collider>(includeHidden: false).Where(c => c.Enabled).ToList();
        foreach (var trigger in colliders.Where(c => c.IsTrigger))
            foreach (var other in colliders)
            {
                if (other.Owner == trigger.Owner) continue;
                bool overlap = trigger.WorldBounds.Intersects(other.WorldBounds);
                if (!overlap) { touching.Remove((trigger, other)); continue; }
                if (!touching.Add((trigger, other))) continue;
                foreach (var b in trigger.Owner.Components.OfType<Behaviour>().ToArray()) b.TriggerEnter(other);
            }
    }
}
