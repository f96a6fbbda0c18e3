/*
 * Turns actions, keys and gamepad controls into the text shown on the controls screen and in
 * labels that mention controls. An action goes through KeyOf to a text key and then to
 * Localization, while keys and pad controls map straight to a printed name or a localized one.
 * KeysOf and PadsOf read an action's current controls from the binding table, name each through
 * the matching Of overload and join them with slashes. Nothing is cached here, so a caller that
 * keeps the text must ask again after a rebinding or a language change.
 */
using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The names a player reads for actions, keys and gamepad controls, in the current language. What is
/// printed on the key or the pad (letters, digits, F1, Esc, A, LB, Start) is shown as printed.
/// </summary>
public static class ControlNames
{
    /// <summary>The text key of an action's name.</summary>
    public static string KeyOf(PlayAction action) => action switch
    {
        PlayAction.MoveForward => "controls.move_forward",
        PlayAction.MoveBack => "controls.move_back",
        PlayAction.MoveLeft => "controls.move_left",
        PlayAction.MoveRight => "controls.move_right",
        PlayAction.Look => "controls.look",
        PlayAction.Jump => "controls.jump",
        PlayAction.Run => "controls.run",
        PlayAction.Throw => "controls.throw",
        PlayAction.Use => "controls.use",
        PlayAction.Flashlight => "controls.flashlight",
        PlayAction.NextItem => "controls.next_item",
        PlayAction.PreviousItem => "controls.previous_item",
        PlayAction.TakeTray => "controls.take_tray",
        PlayAction.Mute => "controls.mute",
        _ => "controls.pause",
    };

    /// <summary>
    /// KeyOf's last arm catches every action not listed there, so a new action without its own arm
    /// would be shown under the name for pause.
    /// </summary>
    public static string Of(PlayAction action) => Localization.Find(KeyOf(action));

    /// <summary>
    /// The ranges rely on letters, digits and function keys each standing in unbroken order in the
    /// enum. Digits are worked out by distance from Digit0, since the enum name would print as
    /// "Digit7": Digit7 - Digit0 = 7 gives "7". A key with no arm gives a dash, the same text
    /// KeysOf uses for no keys at all.
    /// </summary>
    public static string Of(Key key) => key switch
    {
        >= Key.A and <= Key.Z => key.ToString(),
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        >= Key.F1 and <= Key.F12 => key.ToString(),
        Key.Escape => "Esc",
        Key.Enter => "Enter",
        Key.Tab => "Tab",
        Key.Backspace => "Backspace",
        Key.Space => Localization.Find("keyname.space"),
        Key.LeftShift => Localization.Find("keyname.left_shift"),
        Key.RightShift => Localization.Find("keyname.right_shift"),
        Key.LeftControl => Localization.Find("keyname.left_ctrl"),
        Key.Up => Localization.Find("keyname.up"),
        Key.Down => Localization.Find("keyname.down"),
        Key.Left => Localization.Find("keyname.left"),
        Key.Right => Localization.Find("keyname.right"),
        Key.MouseLeft => Localization.Find("keyname.mouse_left"),
        Key.MouseRight => Localization.Find("keyname.mouse_right"),
        Key.MouseMiddle => Localization.Find("keyname.mouse_middle"),
        Key.WheelUp => Localization.Find("keyname.wheel_up"),
        Key.WheelDown => Localization.Find("keyname.wheel_down"),
        _ => "—",
    };

    /// <summary>
    /// Face buttons are named by position in the enum but by letter here, so South reads "A". None
    /// has no arm and gives the dash.
    /// </summary>
    public static string Of(PadControl pad) => pad switch
    {
        PadControl.South => "A",
        PadControl.East => "B",
        PadControl.West => "X",
        PadControl.North => "Y",
        PadControl.LeftShoulder => "LB",
        PadControl.RightShoulder => "RB",
        PadControl.LeftTrigger => "LT",
        PadControl.RightTrigger => "RT",
        PadControl.Start => "Start",
        PadControl.Back => "Back",
        PadControl.LeftStickPress => Localization.Find("padname.left_stick_press"),
        PadControl.RightStickPress => Localization.Find("padname.right_stick_press"),
        PadControl.DPadUp => Localization.Find("padname.dpad_up"),
        PadControl.DPadDown => Localization.Find("padname.dpad_down"),
        PadControl.DPadLeft => Localization.Find("padname.dpad_left"),
        PadControl.DPadRight => Localization.Find("padname.dpad_right"),
        PadControl.LeftStickUp => Localization.Find("padname.left_stick_up"),
        PadControl.LeftStickDown => Localization.Find("padname.left_stick_down"),
        PadControl.LeftStickLeft => Localization.Find("padname.left_stick_left"),
        PadControl.LeftStickRight => Localization.Find("padname.left_stick_right"),
        PadControl.RightStickUp => Localization.Find("padname.right_stick_up"),
        PadControl.RightStickDown => Localization.Find("padname.right_stick_down"),
        PadControl.RightStickLeft => Localization.Find("padname.right_stick_left"),
        PadControl.RightStickRight => Localization.Find("padname.right_stick_right"),
        PadControl.LeftStick => Localization.Find("padname.left_stick"),
        PadControl.RightStick => Localization.Find("padname.right_stick"),
        _ => "—",
    };

    /// <summary>An action's keyboard and mouse controls as a player reads them ("W / Up arrow"); look is the mouse.</summary>
    public static string KeysOf(InputBindings bindings, PlayAction action)
    {
        // Answered before the binding table is read, so keys held there for look would not show.
        if (action == PlayAction.Look) return Localization.Find("keyname.mouse");
        var keys = bindings.KeysOf(action);
        // ControlsInText compares with this exact dash to leave out an empty side: keys "—" and
        // pads "RT" give just "RT". With a different text here alone, the label would show both
        // parts.
        return keys.Count == 0 ? "—" : string.Join(" / ", keys.Select(Of));
    }

    /// <summary>
    /// Look has no special case here, unlike in KeysOf: its stick comes from the binding table like
    /// any other pad control.
    /// </summary>
    public static string PadsOf(InputBindings bindings, PlayAction action)
    {
        var pads = bindings.PadsOf(action);
        return pads.Count == 0 ? "—" : string.Join(" / ", pads.Select(Of));
    }
}
