using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Points a goal marker at the first goal of the chain not yet reached; the marker hides when none is
/// left. Each goal is a place with the test that tells it is done.
/// </summary>
public sealed class StoryGoals : Behaviour
{
    internal Waypoint? marker;
    internal readonly List<(SceneObject Place, Func<bool> Done)> goals = new();

    /// <summary>The place the marker points at now, if any.</summary>
    public SceneObject? Current { get; private set; }

    public override void Frame()
    {
        if (marker.Gone()) return;
        Current = null;
        foreach (var (place, done) in goals)
            if (!place.Gone() && !done())
            {
                Current = place;
                break;
            }
        marker!.target = Current;
        bool shown = Current != null;
        if (marker.Owner.SelfShown != shown) marker.Owner.SetShown(shown);
    }
}
