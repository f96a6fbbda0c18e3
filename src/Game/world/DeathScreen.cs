using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The death screen's two buttons: play the level again, or go back to the menu. Time and sound are
/// set running first, since both outlast a scene load. Where it has a <see cref="time"/> line, it says
/// how long the run lasted: the play clock, stopped at the catch.
/// </summary>
public sealed class DeathScreen : Behaviour
{
    public Button? restartButton;
    public Button? menuButton;
    public Label? time;

    public override void Created()
    {
        if (restartButton != null) restartButton.Clicked += restart;
        if (menuButton != null) menuButton.Clicked += menu;
    }

    public override void Shown()
    {
        var clock = timerGame.instance;
        if (time == null) return;
        time.Text = clock == null ? "" :
            Localization.Format("death.time", TimeDisplay.Two(clock.minutes) + ":" + TimeDisplay.Two(clock.second));
    }

    /// <summary>Loads this scene afresh.</summary>
    public void restart() => SceneSwitch.Reload(Runtime);

    /// <summary>Back to the main menu.</summary>
    public void menu() => SceneSwitch.Load(Runtime, SceneIndices.Menu);
}
