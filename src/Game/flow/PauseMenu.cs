using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The pause panel of a play scene. Pausing shows the panel and stops game time and every sound;
/// resuming, restarting and leaving set both going again and ask for an interstitial advert. Escape
/// or the gamepad's Start pause and resume, and a window that loses the focus pauses by itself. A run
/// that has ended cannot be paused: its death screen or end panel has its own ways on.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>The pause panel.</summary>
    public SceneObject? pause_ui;

    private bool paused;

    /// <summary>The panel is open and time stands still.</summary>
    public bool IsPaused => paused;

    public override void Frame()
    {
        var input = Runtime.Input;
        // A screen waiting for a key to bind reads Esc itself.
        if (Scene.System<InterfaceSystem>()?.ActiveFocusScope?.CapturesKeys == true) return;
        // A screen over the play (the panel itself, the settings) takes these keys first; what reaches here is the play's.
        bool pauseKey = input.TakePress(Key.Escape) | input.TakePress(Key.PadStart);
        // A pause bound elsewhere on the controls screen counts too, unless a screen used Esc or Start.
        if (!pauseKey && !input.WasTaken(Key.Escape) && !input.WasTaken(Key.PadStart)) pauseKey = input.ActionPressed(PlayAction.Pause);
        if (pauseKey && !paused && RunEnd.HasEnded(Runtime)) return;
        if (pauseKey)
        {
            if (paused) pauseOff();
            else pauseOn();
        }
        else if (input.FocusLostThisFrame && !paused) pauseOn();
    }

    public void pauseOn()
    {
        if (RunEnd.HasEnded(Runtime)) return;
        pause_ui?.Show();
        Runtime.Clock.TimeScale = 0f;
        Runtime.Audio.MasterVolume = 0f;
        paused = true;
    }

    public void pauseOff()
    {
        pause_ui?.Hide();
        paused = false;
        SceneSwitch.ResumeTimeAndSound(Runtime);
        ShowInterstitial();
    }

    /// <summary>Back to the main menu.</summary>
    public void exit()
    {
        // Hidden first: no advert shows over the pause panel.
        pause_ui?.Hide();
        SceneSwitch.ResumeTimeAndSound(Runtime);
        ShowInterstitial();
        SceneSwitch.Load(Runtime, SceneIndices.Menu);
    }

    /// <summary>Plays this scene again from its start.</summary>
    public void restart()
    {
        pause_ui?.Hide();
        SceneSwitch.ResumeTimeAndSound(Runtime);
        ShowInterstitial();
        SceneSwitch.Reload(Runtime);
    }

    private static void ShowInterstitial() => InitDeal.instance?.interstitial?.Show();
}
