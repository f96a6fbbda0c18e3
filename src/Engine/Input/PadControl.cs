namespace HungryFrost.Engine;

/// <summary>
/// The gamepad's controls, named by where they sit (south is A on one pad and cross on another).
/// A stick's four directions count as controls of their own, so they can be bound like buttons; a
/// whole stick (<see cref="LeftStick"/>, <see cref="RightStick"/>) is what the look action takes.
/// </summary>
public enum PadControl
{
    None,
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    LeftStickPress, RightStickPress,
    DPadUp, DPadDown, DPadLeft, DPadRight,
    Start, Back,
    LeftStickUp, LeftStickDown, LeftStickLeft, LeftStickRight,
    RightStickUp, RightStickDown, RightStickLeft, RightStickRight,
    LeftStick, RightStick,
}

/// <summary>What kind of control a <see cref="PadControl"/> is, and how the sticks' parts relate.</summary>
public static class PadControls
{
    /// <summary>A stick deflected past this along one direction holds that direction like a button.</summary>
    public const float DirectionThreshold = 0.5f;

    public static bool IsWholeStick(PadControl c) => c is PadControl.LeftStick or PadControl.RightStick;

    public static bool IsStickDirection(PadControl c) => c >= PadControl.LeftStickUp && c <= PadControl.RightStickRight;

    /// <summary>The stick a direction belongs to (a whole stick is its own), or None for a button.</summary>
    public static PadControl StickOf(PadControl c) => c switch
    {
        >= PadControl.LeftStickUp and <= PadControl.LeftStickRight => PadControl.LeftStick,
        >= PadControl.RightStickUp and <= PadControl.RightStickRight => PadControl.RightStick,
        PadControl.LeftStick or PadControl.RightStick => c,
        _ => PadControl.None,
    };

    /// <summary>The same direction on the other stick (whole sticks swap too); buttons stay.</summary>
    public static PadControl OnOtherStick(PadControl c) => c switch
    {
        >= PadControl.LeftStickUp and <= PadControl.LeftStickRight => c + (PadControl.RightStickUp - PadControl.LeftStickUp),
        >= PadControl.RightStickUp and <= PadControl.RightStickRight => c - (PadControl.RightStickUp - PadControl.LeftStickUp),
        PadControl.LeftStick => PadControl.RightStick,
        PadControl.RightStick => PadControl.LeftStick,
        _ => c,
    };

    /// <summary>Two controls that one movement of the pad would both answer: the same one, or a stick and one of its directions.</summary>
    public static bool Overlap(PadControl a, PadControl b) =>
        a == b || (IsWholeStick(a) && StickOf(b) == a) || (IsWholeStick(b) && StickOf(a) == b);
}
