namespace HungryFrost.Engine;

/// <summary>
/// What a player does with keys, mouse and gamepad in play; <see cref="InputBindings"/> says which
/// controls do each. Look is the mouse or a whole stick; the rest are keys, buttons or stick directions.
/// </summary>
public enum PlayAction
{
    MoveForward, MoveBack, MoveLeft, MoveRight, Look, Jump, Run, Throw, Use, Flashlight, NextItem, PreviousItem, Pause,
    /// <summary>Takes the tray of pies off the dough table.</summary>
    TakeTray,
    /// <summary>Turns all sound off and on again.</summary>
    Mute,
}
