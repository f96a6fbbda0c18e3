namespace HungryFrost.Engine;

/// <summary>What came of asking to bind a control to an action.</summary>
public enum BindOutcome
{
    /// <summary>The action now answers the control (and only it, on that device).</summary>
    Bound,
    /// <summary>Refused: another action already answers the control (<see cref="BindResult.Holder"/>).</summary>
    Clash,
    /// <summary>Refused: the control is kept for the game (Tab, F11, F12, the slot keys 1-9) or does not suit the action.</summary>
    NotBindable,
}

/// <summary>The answer to a bind request: the outcome and, for a clash, the action that holds the control.</summary>
public readonly record struct BindResult(BindOutcome Outcome, PlayAction? Holder = null);

/// <summary>
/// The one table of which keys, mouse buttons and gamepad controls do each <see cref="PlayAction"/>,
/// with the invert-Y choices. Every play action is read through it
/// (<see cref="InputState.ActionHeld"/>, <see cref="InputActions"/>); the game stores and restores it.
/// A control does at most one action per device: binding one that another action holds is refused.
/// </summary>
public sealed class InputBindings
{
    private static readonly PlayAction[] AllActions = Enum.GetValues<PlayAction>();

    private readonly Dictionary<PlayAction, List<Key>> keys = new();
    private readonly Dictionary<PlayAction, List<PadControl>> pads = new();

    public InputBindings() => ResetToDefaults();

    /// <summary>Every action, in the order the controls screen lists them.</summary>
    public static IReadOnlyList<PlayAction> Actions => AllActions;

    /// <summary>Grows with every change, so a screen can tell when to refresh.</summary>
    public int Version { get; private set; }

    /// <summary>Moving the mouse up looks down.</summary>
    public bool InvertMouseY { get; set; }
    /// <summary>Pushing the look stick up looks down.</summary>
    public bool InvertStickY { get; set; }

    /// <summary>The game's controls before any rebinding.</summary>
    public static IReadOnlyList<Key> DefaultKeys(PlayAction action) => action switch
    {
        PlayAction.MoveForward => new[] { Key.W, Key.Up },
        PlayAction.MoveBack => new[] { Key.S, Key.Down },
        PlayAction.MoveLeft => new[] { Key.A, Key.Left },
        PlayAction.MoveRight => new[] { Key.D, Key.Right },
        PlayAction.Jump => new[] { Key.Space },
        PlayAction.Run => new[] { Key.LeftShift, Key.RightShift },
        PlayAction.Throw => new[] { Key.MouseLeft },
        PlayAction.Use => new[] { Key.E },
        PlayAction.Flashlight => new[] { Key.F },
        PlayAction.NextItem => new[] { Key.WheelDown },
        PlayAction.PreviousItem => new[] { Key.WheelUp },
        PlayAction.Pause => new[] { Key.Escape },
        PlayAction.TakeTray => new[] { Key.Q },
        PlayAction.Mute => new[] { Key.M },
        _ => Array.Empty<Key>(), // look: the mouse itself
    };

    public static IReadOnlyList<PadControl> DefaultPads(PlayAction action) => action switch
    {
        PlayAction.MoveForward => new[] { PadControl.LeftStickUp },
        PlayAction.MoveBack => new[] { PadControl.LeftStickDown },
        PlayAction.MoveLeft => new[] { PadControl.LeftStickLeft },
        PlayAction.MoveRight => new[] { PadControl.LeftStickRight },
        PlayAction.Look => new[] { PadControl.RightStick },
        PlayAction.Jump => new[] { PadControl.South },
        PlayAction.Run => new[] { PadControl.LeftStickPress, PadControl.LeftTrigger },
        PlayAction.Throw => new[] { PadControl.RightTrigger },
        PlayAction.Use => new[] { PadControl.West },
        PlayAction.Flashlight => new[] { PadControl.North },
        PlayAction.NextItem => new[] { PadControl.RightShoulder, PadControl.DPadRight },
        PlayAction.PreviousItem => new[] { PadControl.LeftShoulder, PadControl.DPadLeft },
        PlayAction.Pause => new[] { PadControl.Start },
        PlayAction.TakeTray => new[] { PadControl.Back },
        _ => Array.Empty<PadControl>(),
    };

    /// <summary>
    /// Keys no action may take: Tab switches mouse look and touch controls, F11 and F12 belong to the
    /// window, 1-9 take the inventory's slots.
    /// </summary>
    public static bool IsReserved(Key key) =>
        key is Key.None or Key.Tab or Key.F11 or Key.F12 || (key >= Key.Digit1 && key <= Key.Digit9);

    /// <summary>Whether a key can do this action: look is the mouse's alone.</summary>
    public static bool Suits(PlayAction action, Key key) => action != PlayAction.Look && !IsReserved(key);

    /// <summary>Whether a pad control can do this action: look takes a whole stick, the others never do.</summary>
    public static bool Suits(PlayAction action, PadControl pad) =>
        pad != PadControl.None && (action == PlayAction.Look) == PadControls.IsWholeStick(pad);

    public ListView<Key> KeysOf(PlayAction action) => new(keys[action]);
    public ListView<PadControl> PadsOf(PlayAction action) => new(pads[action]);

    /// <summary>The action a key does, if any.</summary>
    public PlayAction? ActionOf(Key key)
    {
        foreach (var a in AllActions)
            if (keys[a].Contains(key)) return a;
        return null;
    }

    /// <summary>The action a pad control (or anything it overlaps, such as a stick and its directions) does, if any.</summary>
    public PlayAction? ActionOf(PadControl pad)
    {
        foreach (var a in AllActions)
            foreach (var p in pads[a])
                if (PadControls.Overlap(p, pad)) return a;
        return null;
    }

    /// <summary>Makes <paramref name="key"/> the action's only key, unless another action holds it or it is kept for the game.</summary>
    public BindResult BindKey(PlayAction action, Key key)
    {
        if (!Suits(action, key)) return new BindResult(BindOutcome.NotBindable);
        var holder = ActionOf(key);
        if (holder is { } other && other != action) return new BindResult(BindOutcome.Clash, other);
        SetKeys(action, new[] { key });
        return new BindResult(BindOutcome.Bound);
    }

    /// <summary>
    /// Makes <paramref name="pad"/> the action's only gamepad control, unless another action holds it.
    /// Moving look to the other stick is the one exception: the move directions change sticks with it.
    /// </summary>
    public BindResult BindPad(PlayAction action, PadControl pad)
    {
        if (!Suits(action, pad)) return new BindResult(BindOutcome.NotBindable);
        var holder = ActionOf(pad);
        if (holder is { } other && other != action)
        {
            if (action != PlayAction.Look) return new BindResult(BindOutcome.Clash, other);
            SwapSticks();
        }
        SetPads(action, new[] { pad });
        return new BindResult(BindOutcome.Bound);
    }

    /// <summary>Sets an action's keys as they are (loading a stored table); reserved and unsuitable keys are left out.</summary>
    public void SetKeys(PlayAction action, IEnumerable<Key> newKeys)
    {
        var list = keys.TryGetValue(action, out var l) ? l : keys[action] = new List<Key>();
        list.Clear();
        foreach (var k in newKeys)
            if (Suits(action, k) && !list.Contains(k)) list.Add(k);
        Version++;
    }

    public void SetPads(PlayAction action, IEnumerable<PadControl> newPads)
    {
        var list = pads.TryGetValue(action, out var l) ? l : pads[action] = new List<PadControl>();
        list.Clear();
        foreach (var p in newPads)
            if (Suits(action, p) && !list.Contains(p)) list.Add(p);
        Version++;
    }

    /// <summary>Every action back to its default controls; the mouse options stay.</summary>
    public void ResetToDefaults()
    {
        foreach (var a in AllActions)
        {
            SetKeys(a, DefaultKeys(a));
            SetPads(a, DefaultPads(a));
        }
    }

    /// <summary>Whether every action has its default controls.</summary>
    public bool IsDefault(PlayAction action) =>
        keys[action].SequenceEqual(DefaultKeys(action)) && pads[action].SequenceEqual(DefaultPads(action));

    private void SwapSticks()
    {
        foreach (var a in AllActions)
        {
            var list = pads[a];
            for (int i = 0; i < list.Count; i++) list[i] = PadControls.OnOtherStick(list[i]);
        }
    }
}
