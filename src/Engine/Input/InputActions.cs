using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Turns keyboard, mouse and gamepad into the four actions and hands them to every
/// <see cref="IActionHandler"/> on its object: "move" and "look" (2D vectors), "jump" and "sprint" (pressed).
/// Move: WASD, arrows, left stick (y forward). Look: mouse while the cursor is locked, right stick (y up).
/// Jump: Space, south button. Sprint: Shift, left-stick press or left shoulder.
/// </summary>
public sealed class InputActions : Behaviour
{
    /// <summary>Degrees-per-pixel-like scale of mouse movement into the look action.</summary>
    public float MouseLookScale { get; set; } = 0.1f;
    /// <summary>Scale of the right stick into the look action, per second.</summary>
    public float StickLookScale { get; set; } = 120f;
    /// <summary>May the shell switch between the on-screen controls and mouse look by itself (a mouse press on a control)?</summary>
    public bool AutoSwitchControls { get; set; } = true;

    private bool lastJump, lastSprint;
    private Vector2 lastMove, lastLook;

    public override void Frame()
    {
        var input = Runtime.Input;
        var move = Vector2.Zero;
        if (input.IsHeld(Key.W) || input.IsHeld(Key.Up)) move.Y += 1;
        if (input.IsHeld(Key.S) || input.IsHeld(Key.Down)) move.Y -= 1;
        if (input.IsHeld(Key.D) || input.IsHeld(Key.Right)) move.X += 1;
        if (input.IsHeld(Key.A) || input.IsHeld(Key.Left)) move.X -= 1;
        move += input.GamepadLeftStick;
        if (move.LengthSquared() > 1) move = Vector2.Normalize(move);

        var look = Vector2.Zero;
        // Window pixels grow downwards; the look action's y is positive upwards, like the sticks.
        if (input.CursorLocked) look += new Vector2(input.MouseDelta.X, -input.MouseDelta.Y) * MouseLookScale;
        look += input.GamepadRightStick * StickLookScale * Runtime.Clock.RealDeltaTime;

        bool jump = input.IsHeld(Key.Space) || input.GamepadSouth;
        bool sprint = input.IsHeld(Key.LeftShift) || input.IsHeld(Key.RightShift) || input.GamepadSprint;

        // Like a real input system: values are sent when they change; look is sent every frame it moves.
        if (move != lastMove) Send("move", new ActionValue(move, false));
        if (look != Vector2.Zero || lastLook != Vector2.Zero) Send("look", new ActionValue(look, false));
        if (jump != lastJump) Send("jump", new ActionValue(Vector2.Zero, jump));
        if (sprint != lastSprint) Send("sprint", new ActionValue(Vector2.Zero, sprint));
        lastMove = move;
        lastLook = look;
        lastJump = jump;
        lastSprint = sprint;
    }

    private void Send(string action, ActionValue value)
    {
        foreach (var c in Owner.Components)
            if (c is IActionHandler h && c.Enabled) h.HandleAction(action, value);
    }
}
