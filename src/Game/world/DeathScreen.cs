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
    public void restart()
    {
        ResumeTimeAndSound();
        Runtime.ReloadScene();
    }

    /// <summary>Back to the main menu.</summary>
    public void menu()
    {
        ResumeTimeAndSound();
        Runtime.LoadScene(SceneIndices.Menu);
    }

    private void ResumeTimeAndSound()
    {
        Runtime.Clock.TimeScale = 1f;
        Runtime.Audio.MasterVolume = 1f;
    }
}
