namespace HungryFrost.Engine;

/// <summary>
/// The keys the game listens to. The gamepad's d-pad, its south and east face buttons and its Start
/// button are keys too (<c>Pad…</c>), so menus see their presses the way they see the keyboard's; the
/// mouse's buttons and wheel can be bound like keys (the runtime holds the buttons from
/// <see cref="InputState.LeftButtonHeld"/> and its kin, and presses a wheel direction for the frame in
/// which the wheel turned).
/// </summary>
public enum Key
{
    None, Space, Enter, Escape, Tab, LeftShift, RightShift, LeftControl, Backspace,
    Up, Down, Left, Right,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PadUp, PadDown, PadLeft, PadRight, PadSouth, PadEast, PadStart,
    MouseLeft, MouseRight, MouseMiddle, WheelUp, WheelDown,
}
