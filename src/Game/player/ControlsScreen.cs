using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The controls screen's operations: every action with its keyboard-and-mouse controls and its gamepad
/// controls, each a button. Pressing one waits for the next key, mouse button, wheel turn or pad control
/// and binds it (pressing the same button again binds the left mouse button; Esc gives up). A control
/// another action holds is refused with a warning; the game's own keys are refused too. Reset puts every
/// action back; every change is stored at once.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    /// <summary>One row per action, in order, with the texts on its two buttons.</summary>
    public List<PlayAction> actions = new();
    public List<Label> keyTexts = new();
    public List<Label> padTexts = new();
    /// <summary>The line that says what to press, what was bound and what was refused.</summary>
    public Label? status;
    public Rgba statusColour = new(1f, 1f, 1f, 0.9f);
    public Rgba warningColour = new(1f, 0.72f, 0.35f, 1f);
    /// <summary>What the back button shows again (the settings screen); this screen's own object hides.</summary>
    public SceneObject? returnTo;

    private int listeningRow = -1;
    private bool listeningPad;
    private long listeningSince;
    private int shownVersion = -1;

    /// <summary>The action whose control is awaited, if any.</summary>
    public PlayAction? ListeningFor => listeningRow >= 0 ? actions[listeningRow] : null;
    public bool ListeningForPad => listeningRow >= 0 && listeningPad;
    public string StatusText => status?.Text ?? "";

    private InputBindings Bindings => Runtime.Input.Bindings;

    public override void Shown()
    {
        StopListening();
        SetStatus("", warning: false);
        Refresh();
    }

    /// <summary>The row's keyboard button: wait for a key (pressed again while waiting: the left mouse button).</summary>
    public void ListenForKey(int row)
    {
        if (row < 0 || row >= actions.Count) return;
        var action = actions[row];
        if (action == PlayAction.Look)
        {
            StopListening();
            SetStatus(Localization.Find("controls.look_mouse"), warning: false);
            return;
        }
        if (listeningRow == row && !listeningPad && Clock.FrameCount > listeningSince)
        {
            Bind(action, Key.MouseLeft);
            return;
        }
        Listen(row, pad: false);
        SetStatus(Localization.Format("controls.press_key", ControlNames.Of(action)), warning: false);
    }

    /// <summary>The row's gamepad button: wait for a pad control (for look: a stick moved).</summary>
    public void ListenForPad(int row)
    {
        if (row < 0 || row >= actions.Count) return;
        var action = actions[row];
        Listen(row, pad: true);
        SetStatus(action == PlayAction.Look
            ? Localization.Find("controls.press_stick")
            : Localization.Format("controls.press_pad", ControlNames.Of(action)), warning: false);
    }

    /// <summary>Binds a key to an action as a press would; the outcome is said on the status line.</summary>
    public BindResult Bind(PlayAction action, Key key)
    {
        StopListening();
        var result = Bindings.BindKey(action, key);
        Report(action, ControlNames.Of(key), result, ControlNames.KeysOf(Bindings, action));
        return result;
    }

    public BindResult Bind(PlayAction action, PadControl pad)
    {
        StopListening();
        var result = Bindings.BindPad(action, pad);
        Report(action, ControlNames.Of(pad), result, ControlNames.PadsOf(Bindings, action));
        return result;
    }

    /// <summary>Every action back to its default controls, stored.</summary>
    public void ResetDefaults()
    {
        StopListening();
        Bindings.ResetToDefaults();
        ControlSettings.SaveBindings(Runtime);
        SetStatus(Localization.Find("controls.reset_done"), warning: false);
        Refresh();
    }

    /// <summary>Leaves the screen for the one it was opened from.</summary>
    public void Back()
    {
        StopListening();
        Owner.Hide();
        returnTo?.Show();
    }

    public override void Frame()
    {
        if (listeningRow >= 0 && Clock.FrameCount > listeningSince) Poll();
        if (Bindings.Version != shownVersion) Refresh();
    }

    private void Poll()
    {
        var input = Runtime.Input;
        if (input.WasPressed(Key.Escape))
        {
            StopListening();
            SetStatus("", warning: false);
            return;
        }
        var action = actions[listeningRow];
        if (listeningPad)
        {
            // Buttons come before stick directions in the enum: a button wins over a stick nudged with it.
            foreach (var p in input.PadPressedThisFrame.Order())
            {
                var pad = action == PlayAction.Look ? PadControls.StickOf(p) : p;
                if (pad == PadControl.None || (action == PlayAction.Look) != PadControls.IsWholeStick(pad)) continue;
                Bind(action, pad);
                return;
            }
            return;
        }
        foreach (var k in input.PressedThisFrame.Order())
        {
            // The left button presses this screen's buttons; it is bound by pressing the waiting one again.
            if (k == Key.MouseLeft) continue;
            Bind(action, k);
            return;
        }
    }

    private void Listen(int row, bool pad)
    {
        listeningRow = row;
        if (Owner.Get<FocusScope>() is { } keys) keys.CapturesKeys = true;
        listeningPad = pad;
        listeningSince = Clock.FrameCount;
        Refresh();
    }

    private void StopListening()
    {
        if (Owner.Get<FocusScope>() is { } keys) keys.CapturesKeys = false;
        if (listeningRow < 0) return;
        listeningRow = -1;
        Refresh();
    }

    private void Report(PlayAction action, string control, BindResult result, string nowBound)
    {
        switch (result.Outcome)
        {
            case BindOutcome.Bound:
                ControlSettings.SaveBindings(Runtime);
                SetStatus(Localization.Format("controls.saved", ControlNames.Of(action), nowBound), warning: false);
                break;
            case BindOutcome.Clash:
                SetStatus(Localization.Format("controls.clash", control, ControlNames.Of(result.Holder!.Value)), warning: true);
                break;
            default:
                SetStatus(Localization.Format("controls.reserved", control), warning: true);
                break;
        }
        Refresh();
    }

    private void SetStatus(string text, bool warning)
    {
        if (status == null) return;
        status.Text = text;
        status.Color = warning ? warningColour : statusColour;
    }

    /// <summary>Every row's buttons show their controls; the waiting one shows an ellipsis.</summary>
    private void Refresh()
    {
        shownVersion = Bindings.Version;
        for (int row = 0; row < actions.Count; row++)
        {
            var action = actions[row];
            if (row < keyTexts.Count)
                keyTexts[row].Text = row == listeningRow && !listeningPad ? "…" : ControlNames.KeysOf(Bindings, action);
            if (row < padTexts.Count)
                padTexts[row].Text = row == listeningRow && listeningPad ? "…" : ControlNames.PadsOf(Bindings, action);
        }
    }
}
