using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The death screen's two buttons: play the level again, or go back to the menu. Time and sound are
/// set running first, since both outlast a scene load.
/// </summary>
public sealed class DeathScreen : Behaviour
{
    public Button? restartButton;
    public Button? menuButton;

    public override void Created()
    {
        if (restartButton != null) restartButton.Clicked += restart;
        if (menuButton != null) menuButton.Clicked += menu;
    }

    /// <summary>Loads this scene afresh.</summary>
    public void restart() => SceneLoads.Reload(Runtime);

    /// <summary>Back to the main menu.</summary>
    public void menu() => SceneLoads.Load(Runtime, SceneIndices.Menu);
}
