using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Hides a label over a place while the goal marker points at that place, so that the two never cover each other.</summary>
public sealed class HiddenWhileGoal : Behaviour
{
    internal SceneObject? place;
    internal SceneObject? label;

    public override void Frame()
    {
        if (label == null) return;
        bool shown = StoryGoalsNow() is not { } goals || goals.Current != place;
        if (label.SelfShown != shown) label.SetShown(shown);
    }

    private StoryGoals? goals;

    private StoryGoals? StoryGoalsNow() => goals.Gone() ? goals = Scene.FindComponent<StoryGoals>() : goals;
}
