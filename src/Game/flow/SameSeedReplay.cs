using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The record panel's "Same seed": plays the story again at the same difficulty with this run's random picks.</summary>
public sealed class SameSeedReplay : Behaviour
{
    public Button? button;

    public override void Created()
    {
        if (button != null) button.Clicked += replay;
    }

    public void replay()
    {
        Runtime.Random.ReplayOnNextRun(Runtime.Random.Seed);
        SceneSwitch.Reload(Runtime);
    }
}
