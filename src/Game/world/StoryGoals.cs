using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Points a goal marker at the first goal of the chain not yet reached, and writes that goal's words on
/// the objective line; the marker and the line hide when none is left. Each goal is a place with the test
/// that tells it is done.
/// </summary>
public sealed class StoryGoals : Behaviour
{
    internal Waypoint? marker;
    /// <summary>The objective line's text binding (its object is shown while a goal with words is current).</summary>
    internal TextMeshProLocalization? objective;
    /// <summary>What shows and hides with the objective line (the line's own object when not set).</summary>
    internal SceneObject? objectivePanel;
    internal readonly List<StoryGoal> goals = new();

    /// <summary>The place the marker points at now, if any.</summary>
    public SceneObject? Current { get; private set; }

    /// <summary>The text key the objective line shows now, or empty.</summary>
    public string CurrentObjective { get; private set; } = "";
    private bool objectiveWritten;

    public void Add(SceneObject place, Func<bool> done, string objectiveKey = "", float lift = 0f) =>
        goals.Add(new StoryGoal(place, done, objectiveKey, lift));

    public override void Frame()
    {
        if (marker.Gone()) return;
        Current = null;
        var words = "";
        float lift = 0f;
        foreach (var goal in goals)
            if (!goal.Place.Gone() && !goal.Done())
            {
                Current = goal.Place;
                words = goal.ObjectiveKey;
                lift = goal.Lift;
                break;
            }
        marker!.target = Current;
        marker.lift = lift;
        bool shown = Current != null;
        if (marker.Owner.SelfShown != shown) marker.Owner.SetShown(shown);
        ShowObjective(words);
    }

    private void ShowObjective(string key)
    {
        if (objective == null) return;
        if (key != CurrentObjective || !objectiveWritten)
        {
            objectiveWritten = true;
            CurrentObjective = key;
            if (key.Length > 0)
            {
                objective.key = key;
                objective.Apply(Localization.Find(key));
            }
        }
        bool shown = key.Length > 0;
        var panel = objectivePanel ?? objective.Owner;
        if (panel.SelfShown != shown) panel.SetShown(shown);
    }
}
