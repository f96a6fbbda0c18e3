using System.Numerics;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>
/// Fills <see cref="Runtime.Input"/> from Raylib once a frame, before <see cref="Runtime.Step"/>:
/// keys, the mouse in reference pixels, mouse movement for mouse look, buttons, wheel, the first
/// gamepad and any touch points, plus the window size and focus. It also applies the cursor lock the
/// engine decided in the last frame (Tab switches mouse look and touch controls; menus free the cursor).
/// The first mouse movements after the cursor locks, or after the window gets its focus back, jump by
/// hundreds of pixels: they are skipped, and every movement is clamped.
/// </summary>
public sealed class DesktopInput
{
    /// <summary>Stick deflection below this is read as rest.</summary>
    public float StickDeadZone { get; set; } = 0.18f;
    /// <summary>Largest mouse movement taken in one frame, window pixels per axis.</summary>
    public float MaxMouseDelta { get; set; } = 250f;
    /// <summary>Frames whose mouse movement is dropped after the cursor locks.</summary>
    public int FramesToSkipAfterLock { get; set; } = 2;

    private readonly HashSet<KeyboardKey> tapped = new();
    private bool cursorLocked;
    private bool wasFocused = true;
    private int skipDeltas;

    private static readonly (Key Key, KeyboardKey Raylib)[] KeyTable = BuildKeyTable();

    /// <summary>A key went down since the last frame, however briefly (the window's own keys: F11, F12).</summary>
    public bool WasPressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || tapped.Contains(key);

    /// <summary>One frame of input; call before <see cref="Runtime.Step"/>.</summary>
    public void Update(Runtime runtime)
    {
        var input = runtime.Input;
        runtime.Screen.SetWindowSize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        input.BeginFrame();

        bool focused = Raylib.IsWindowFocused();
        input.WindowFocused = focused;
        if (focused && !wasFocused) skipDeltas = FramesToSkipAfterLock;
        wasFocused = focused;
        ApplyCursor(input.CursorLocked && focused);

        // A key tapped quickly goes down and up between two frames: only the queue of presses still has it.
        tapped.Clear();
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed()) tapped.Add(k);
        input.Held.Clear();
        foreach (var (key, rl) in KeyTable)
        {
            if (Raylib.IsKeyDown(rl)) input.Held.Add(key);
            if (Raylib.IsKeyPressed(rl) || tapped.Contains(rl)) input.PressedThisFrame.Add(key);
        }

        input.PointerPosition = runtime.Screen.ToReference(Raylib.GetMousePosition());
        // A click that went down and up between two frames still counts as held for this one frame,
        // so the interface sees its press now and its release on the next frame.
        bool pressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        input.LeftButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Left) || pressed;
        input.LeftButtonPressed = pressed;
        input.RightButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Right);
        input.MiddleButtonHeld = Raylib.IsMouseButtonDown(MouseButton.Middle);
        input.Wheel = Raylib.GetMouseWheelMove();
        input.MouseDelta = ReadMouseDelta();

        ReadGamepad(input);
        ReadTouches(runtime);
    }

    private void ApplyCursor(bool locked)
    {
        if (locked == cursorLocked) return;
        cursorLocked = locked;
        if (locked)
        {
            Raylib.DisableCursor();
            skipDeltas = FramesToSkipAfterLock;
        }
        else Raylib.EnableCursor();
    }

    private Vector2 ReadMouseDelta()
    {
        var d = Raylib.GetMouseDelta();
        if (skipDeltas > 0)
        {
            skipDeltas--;
            return Vector2.Zero;
        }
        if (!float.IsFinite(d.X) || !float.IsFinite(d.Y)) return Vector2.Zero;
        return Vector2.Clamp(d, new Vector2(-MaxMouseDelta), new Vector2(MaxMouseDelta));
    }

    private static readonly (PadControl Control, GamepadButton Raylib)[] PadTable =
    {
        (PadControl.South, GamepadButton.RightFaceDown), (PadControl.East, GamepadButton.RightFaceRight),
        (PadControl.West, GamepadButton.RightFaceLeft), (PadControl.North, GamepadButton.RightFaceUp),
        (PadControl.LeftShoulder, GamepadButton.LeftTrigger1), (PadControl.RightShoulder, GamepadButton.RightTrigger1),
        (PadControl.LeftTrigger, GamepadButton.LeftTrigger2), (PadControl.RightTrigger, GamepadButton.RightTrigger2),
        (PadControl.LeftStickPress, GamepadButton.LeftThumb), (PadControl.RightStickPress, GamepadButton.RightThumb),
        (PadControl.DPadUp, GamepadButton.LeftFaceUp), (PadControl.DPadDown, GamepadButton.LeftFaceDown),
        (PadControl.DPadLeft, GamepadButton.LeftFaceLeft), (PadControl.DPadRight, GamepadButton.LeftFaceRight),
        (PadControl.Start, GamepadButton.MiddleRight), (PadControl.Back, GamepadButton.MiddleLeft),
    };

    private void ReadGamepad(InputState input)
    {
        const int pad = 0;
        input.PadHeld.Clear();
        if (!Raylib.IsGamepadAvailable(pad))
        {
            input.GamepadLeftStick = input.GamepadRightStick = Vector2.Zero;
            return;
        }
        // Raylib's stick y grows downward; the engine's grows upward.
        input.GamepadLeftStick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX),
            -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY)), StickDeadZone);
        input.GamepadRightStick = DeadZone(new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX),
            -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY)), StickDeadZone);
        foreach (var (control, button) in PadTable)
            if (Raylib.IsGamepadButtonDown(pad, button)) input.PadHeld.Add(control);
        // Triggers rest at -1 on most pads and some report only the digital button.
        if (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger) > TriggerThreshold) input.PadHeld.Add(PadControl.LeftTrigger);
        if (Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger) > TriggerThreshold) input.PadHeld.Add(PadControl.RightTrigger);
        // The buttons menus listen to are keys of their own, so their presses are seen like the keyboard's.
        foreach (var (key, button) in PadKeys)
            if (Raylib.IsGamepadButtonDown(pad, button)) input.Held.Add(key);
    }

    private static readonly (Key Key, GamepadButton Button)[] PadKeys =
    {
        (Key.PadUp, GamepadButton.LeftFaceUp), (Key.PadDown, GamepadButton.LeftFaceDown),
        (Key.PadLeft, GamepadButton.LeftFaceLeft), (Key.PadRight, GamepadButton.LeftFaceRight),
        (Key.PadSouth, GamepadButton.RightFaceDown), (Key.PadEast, GamepadButton.RightFaceRight),
        (Key.PadStart, GamepadButton.MiddleRight),
    };

    /// <summary>An analogue trigger counts as pulled past this (its axis runs from -1 at rest to 1).</summary>
    private const float TriggerThreshold = 0.3f;

    /// <summary>A radial dead zone that rescales the rest so the output still starts at 0 and ends at 1.</summary>
    public static Vector2 DeadZone(Vector2 stick, float deadZone)
    {
        if (!float.IsFinite(stick.X) || !float.IsFinite(stick.Y)) return Vector2.Zero;
        float len = stick.Length();
        if (len <= deadZone) return Vector2.Zero;
        float scaled = Math.Min(1f, (len - deadZone) / (1f - deadZone));
        return stick / len * scaled;
    }

    private static void ReadTouches(Runtime runtime)
    {
        var input = runtime.Input;
        input.PlatformTouches.Clear();
        int n = Raylib.GetTouchPointCount();
        // A desktop reports none; where there are real fingers the mouse stops acting as one.
        for (int i = 0; i < n; i++)
            input.PlatformTouches.Add(new TouchPoint(Raylib.GetTouchPointId(i), runtime.Screen.ToReference(Raylib.GetTouchPosition(i))));
    }

    private static (Key, KeyboardKey)[] BuildKeyTable()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
            (Key.Tab, KeyboardKey.Tab), (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.Backspace, KeyboardKey.Backspace),
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
        };
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return list.ToArray();
    }
}
