using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The settings screen's section for the desktop's comforts: captions for voice lines and for sounds,
/// invert-Y for the mouse and for the look stick, and the way to the controls screen (the look speed
/// of the mouse is the settings' one look speed). Every change is stored at once and takes effect in play at once.
/// </summary>
public sealed class ComfortSettings : Behaviour
{
    public Button? voiceCaptions;
    public Button? soundCaptions;
    public Button? invertMouse;
    public Button? invertStick;
    /// <summary>The controls screen the controls button opens, and the screen that hides meanwhile.</summary>
    public SceneObject? controlsScreen;
    public SceneObject? hideWhileControls;

    private InputBindings Bindings => Runtime.Input.Bindings;

    public override void Shown() => Refresh();

    public void ToggleVoiceCaptions() => Flip(StoredKeys.VoiceCaptions);
    public void ToggleSoundCaptions() => Flip(StoredKeys.SoundCaptions);

    public void ToggleInvertMouse()
    {
        Bindings.InvertMouseY = !Bindings.InvertMouseY;
        ControlSettings.SaveMouseOptions(Runtime);
        Refresh();
    }

    public void ToggleInvertStick()
    {
        Bindings.InvertStickY = !Bindings.InvertStickY;
        ControlSettings.SaveMouseOptions(Runtime);
        Refresh();
    }

    /// <summary>Both invert-Y choices off again.</summary>
    public void ResetInvert()
    {
        Bindings.InvertMouseY = false;
        Bindings.InvertStickY = false;
        ControlSettings.SaveMouseOptions(Runtime);
        Refresh();
    }

    /// <summary>Opens the controls screen in place of the settings.</summary>
    public void OpenControls()
    {
        if (controlsScreen == null) return;
        hideWhileControls?.Hide();
        controlsScreen.Show();
    }

    private void Flip(IntKey key)
    {
        key.Write(Runtime.Store, key.Read(Runtime.Store) != 0 ? 0 : 1);
        Refresh();
    }

    /// <summary>Every toggle shows On or Off.</summary>
    public void Refresh()
    {
        var store = Runtime.Store;
        Show(voiceCaptions, StoredKeys.VoiceCaptions.Read(store) != 0);
        Show(soundCaptions, StoredKeys.SoundCaptions.Read(store) != 0);
        Show(invertMouse, Bindings.InvertMouseY);
        Show(invertStick, Bindings.InvertStickY);
    }

    private static void Show(Button? toggle, bool on)
    {
        if (toggle != null) toggle.Caption = Localization.Find(on ? "comfort.on" : "comfort.off");
    }
}
