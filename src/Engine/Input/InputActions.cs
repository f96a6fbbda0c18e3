using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Turns keyboard, mouse and gamepad into the four actions and hands them to every
/// <see cref="IActionHandler"/> on its object: "move" and "look" (2D vectors, x right and y up/forward),
/// "jump" and "sprint" (pressed). The controls come from <see cref="InputState.Bindings"/>: by default
/// move is WASD, the arrows and the left stick; look the mouse in mouse-look mode (cursor locked) and the
/// right stick; jump Space and the south button; sprint Shift, the left-stick press and the left trigger.
/// Move, jump and sprint are sent when they change; look is sent every frame it is not zero, and once
/// more as zero when it stops. While it is live it asks for mouse look, so the cursor locks in
/// mouse-look mode from its first frame on. While a screen takes the keys (<see cref="FocusScope"/>)
/// every action is let go, and a south button that chose on the screen jumps only after a new press.
/// </summary>
public sealed class InputActions : Behaviour
{
    /// <summary>Scale of mouse movement (window pixels) into the look action.</summary>
    public float MouseLookScale { get; set; } = 0.1f;
    /// <summary>Scale of the right stick into the look action, per second.</summary>
    public float StickLookScale { get; set; } = 120f;
    /// <summary>
    /// Whether the component may switch control schemes by itself. The desktop merges keyboard, mouse
    /// and gamepad at all times, so turning it off changes nothing here; it is kept for the game code
    /// that sets it.
    /// </summary>
    public bool AutoSwitchControls { get; set; } = true;

    private bool lastJump, lastSprint;
    private Vector2 lastMove, lastLook;
    /// <summary>The south button chose something on a screen: it jumps again only once it was let go.</summary>
    private bool southHeldFromScreen;

    /// <summary>This frame's move vector from the four move actions' keys and stick directions, length at most 1.</summary>
    public static Vector2 ReadMove(InputState input)
    {
        var move = new Vector2(
            input.ActionStrength(PlayAction.MoveRight) - input.ActionStrength(PlayAction.MoveLeft),
            input.ActionStrength(PlayAction.MoveForward) - input.ActionStrength(PlayAction.MoveBack));
        if (move.LengthSquared() > 1) move = Vector2.Normalize(move);
        return move;
    }

    /// <summary>
    /// This frame's look vector (y up): the locked mouse times its scale, plus the look
    /// stick times its rate and the frame's real seconds; each flipped in y when the player asked for it.
    /// </summary>
    public Vector2 ReadLook(InputState input)
    {
        var bindings = input.Bindings;
        var look = Vector2.Zero;
        // The mouse moves down the window with y growing; the look action's y grows upward.
        if (input.CursorLocked)
        {
            var mouse = new Vector2(input.MouseDelta.X, -input.MouseDelta.Y) * MouseLookScale;
            if (bindings.InvertMouseY) mouse.Y = -mouse.Y;
            look += mouse;
        }
        var stick = Vector2.Zero;
        foreach (var p in bindings.PadsOf(PlayAction.Look)) stick += input.StickValue(p);
        if (bindings.InvertStickY) stick.Y = -stick.Y;
        look += stick * StickLookScale * Runtime.Clock.RealDeltaTime;
        return look;
    }

    public override void Shown() => Runtime.Input.RequestMouseLook();

    public override void Frame()
    {
        var input = Runtime.Input;
        // A screen over the play (the pause, the death screen) has the keys and the pad: the actions rest.
        if (Scene.System<InterfaceSystem>()?.ActiveFocusScope != null)
        {
            Hidden();
            southHeldFromScreen = input.GamepadSouth;
            return;
        }
        input.RequestMouseLook();
        if (input.WasTaken(Key.PadSouth)) southHeldFromScreen = true;
        else if (!input.GamepadSouth) southHeldFromScreen = false;
        var move = ReadMove(input);

        var look = ReadLook(input);
        // A south press that chose on a screen (Resume) does not jump as the screen closes.
        bool jump = input.ActionHeld(PlayAction.Jump) && !southHeldFromScreen;
        bool sprint = input.ActionHeld(PlayAction.Run);

        if (move != lastMove) Send("move", new ActionValue(move, false));
        if (look != Vector2.Zero || lastLook != Vector2.Zero) Send("look", new ActionValue(look, false));
        if (jump != lastJump) Send("jump", new ActionValue(Vector2.Zero, jump));
        if (sprint != lastSprint) Send("sprint", new ActionValue(Vector2.Zero, sprint));
        lastMove = move;
        lastLook = look;
        lastJump = jump;
        lastSprint = sprint;
    }

    /// <summary>Switched off or hidden: held actions are let go, as a real input system does when it stops.</summary>
    public override void Hidden()
    {
        if (lastMove != Vector2.Zero) Send("move", new ActionValue(Vector2.Zero, false));
        if (lastLook != Vector2.Zero) Send("look", new ActionValue(Vector2.Zero, false));
        if (lastJump) Send("jump", new ActionValue(Vector2.Zero, false));
        if (lastSprint) Send("sprint", new ActionValue(Vector2.Zero, false));
        lastMove = lastLook = Vector2.Zero;
        lastJump = lastSprint = false;
    }

    private void Send(string action, ActionValue value)
    {
        var comps = Owner.Components;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IActionHandler h && comps[i].Enabled) h.HandleAction(action, value);
    }
}
