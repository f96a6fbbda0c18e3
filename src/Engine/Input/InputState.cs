using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// This frame's raw input, filled by the desktop backend before each frame (or by tests):
/// keys, mouse, gamepad and touches. Pointer positions are reference pixels (see <see cref="ScreenSize"/>).
/// The runtime works out the one-frame parts itself from what is held (a key that is held now and was
/// not in the last frame counts as pressed), keeps <see cref="Touches"/> with their phases, and clears
/// the one-frame parts at the end of every frame. Play actions are read through <see cref="Bindings"/>.
/// </summary>
public sealed class InputState
{
    /// <summary>Keys or buttons the sets have room for from the start: a new chord in play grows none of them.</summary>
    private const int HeldRoom = 16;

    private readonly HashSet<Key> heldLastFrame = new(HeldRoom);
    private readonly HashSet<PadControl> padHeldLastFrame = new(HeldRoom);
    private bool focusedLastFrame = true;
    private readonly HashSet<Key> taken = new(HeldRoom);
    private readonly List<Touch> previousTouches = new();
    private readonly List<TouchPoint> currentPoints = new();
    private bool leftHeldLastFrame;
    private bool mouseFinger;
    private bool freeCursorRequested, mouseLookRequested;
    private bool freeCursorLastFrame, mouseLookLastFrame;

    public HashSet<Key> Held { get; } = new(HeldRoom);
    public HashSet<Key> PressedThisFrame { get; } = new(HeldRoom);

    public Vector2 PointerPosition { get; set; }
    /// <summary>Mouse movement this frame in window pixels (for mouse look), x right, y down.</summary>
    public Vector2 MouseDelta { get; set; }
    public bool LeftButtonHeld { get; set; }
    public bool LeftButtonPressed { get; set; }
    public bool RightButtonHeld { get; set; }
    public bool MiddleButtonHeld { get; set; }
    /// <summary>Wheel turned this frame: positive away from the player (up), negative towards.</summary>
    public float Wheel { get; set; }
    /// <summary>
    /// The cursor is locked to the window for mouse look. Decided by the engine every frame from the
    /// control mode, the requests of menus and the window's focus; the desktop backend applies it.
    /// While it is locked the mouse is not a finger.
    /// </summary>
    public bool CursorLocked { get; set; }

    /// <summary>Left stick, x right and y up, length at most 1, dead zone already applied.</summary>
    public Vector2 GamepadLeftStick { get; set; }
    /// <summary>Right stick, x right and y up, length at most 1, dead zone already applied.</summary>
    public Vector2 GamepadRightStick { get; set; }

    /// <summary>
    /// The gamepad's buttons held now (the triggers count past a third of their travel). The runtime adds
    /// the stick directions deflected past <see cref="PadControls.DirectionThreshold"/> at the start of a frame.
    /// </summary>
    public HashSet<PadControl> PadHeld { get; } = new(HeldRoom);
    /// <summary>Pad controls held now that were not in the last frame.</summary>
    public HashSet<PadControl> PadPressedThisFrame { get; } = new(HeldRoom);

    /// <summary>The south face button (A, cross).</summary>
    public bool GamepadSouth
    {
        get => PadHeld.Contains(PadControl.South);
        set
        {
            if (value) PadHeld.Add(PadControl.South);
            else PadHeld.Remove(PadControl.South);
        }
    }

    /// <summary>The west face button (X on an Xbox pad, square on a PlayStation one).</summary>
    public bool GamepadWest
    {
        get => PadHeld.Contains(PadControl.West);
        set
        {
            if (value) PadHeld.Add(PadControl.West);
            else PadHeld.Remove(PadControl.West);
        }
    }

    /// <summary>The north face button (Y, triangle).</summary>
    public bool GamepadNorth
    {
        get => PadHeld.Contains(PadControl.North);
        set
        {
            if (value) PadHeld.Add(PadControl.North);
            else PadHeld.Remove(PadControl.North);
        }
    }

    /// <summary>Which controls do each play action and the invert-Y choices.</summary>
    public InputBindings Bindings { get; } = new();

    /// <summary>Current touches; the mouse appears as touch 0 while its left button is held and the cursor is free.</summary>
    public List<Touch> Touches { get; } = new();

    /// <summary>Real fingers the platform reports this frame (none on a plain desktop). When there are any, the mouse is not a finger.</summary>
    public List<TouchPoint> PlatformTouches { get; } = new();

    // ---- control mode and cursor -------------------------------------------------------------------

    /// <summary>Mouse look or on-screen touch controls; <see cref="ControlModeKey"/> switches.</summary>
    public ControlMode Mode { get; set; } = ControlMode.MouseLook;
    /// <summary>The key that switches between mouse look and touch controls (Tab; <see cref="Key.None"/> for none).</summary>
    public Key ControlModeKey { get; set; } = Key.Tab;
    /// <summary>The window has the keyboard focus (set by the backend; the cursor is never held by an unfocused window).</summary>
    public bool WindowFocused { get; set; } = true;
    /// <summary>The window lost the focus since the last frame (another window came to the front, it was minimised).</summary>
    public bool FocusLostThisFrame { get; private set; }
    /// <summary>The window got the focus back since the last frame.</summary>
    public bool FocusGainedThisFrame { get; private set; }

    /// <summary>
    /// A menu or panel needs the cursor this frame: call it every frame while it is open (see
    /// <see cref="FreeCursorWhileShown"/>). The cursor stays free in the next frame.
    /// </summary>
    public void RequestFreeCursor() => freeCursorRequested = true;

    /// <summary>Something in the scene turns the view with the mouse this frame (the input-actions component asks for it).</summary>
    public void RequestMouseLook() => mouseLookRequested = true;

    /// <summary>A free cursor was asked for during the last frame or so far in this one.</summary>
    public bool FreeCursorWanted => freeCursorLastFrame || freeCursorRequested;
    /// <summary>Mouse look was asked for during the last frame or so far in this one.</summary>
    public bool MouseLookWanted => mouseLookLastFrame || mouseLookRequested;

    /// <summary>The mouse acts as touch 0 (the cursor is free).</summary>
    public bool MouseIsFinger => !CursorLocked;

    public bool IsHeld(Key k) => Held.Contains(k);
    public bool WasPressed(Key k) => PressedThisFrame.Contains(k);
    public bool IsHeld(PadControl c) => PadHeld.Contains(c);
    public bool WasPressed(PadControl c) => PadPressedThisFrame.Contains(c);

    /// <summary>
    /// Takes this frame's press of a key for oneself: true if it was pressed, and later readers of
    /// <see cref="WasPressed(Key)"/> in this frame no longer see it (a menu that used Escape keeps the pause
    /// key from seeing it too).
    /// </summary>
    public bool TakePress(Key k)
    {
        if (!PressedThisFrame.Remove(k)) return false;
        taken.Add(k);
        return true;
    }

    /// <summary>This frame's press of the key was taken by someone (a screen used it).</summary>
    public bool WasTaken(Key k) => taken.Contains(k);

    /// <summary>The gamepad was used this frame: a button went down or a stick was pushed past halfway.</summary>
    public bool GamepadUsedThisFrame => PadPressedThisFrame.Count > 0;

    // ---- play actions -------------------------------------------------------------------------------

    /// <summary>
    /// A control of the action is held. Mouse buttons count only while the cursor is locked (otherwise
    /// the mouse is a finger), the wheel only while no menu has the cursor.
    /// </summary>
    public bool ActionHeld(PlayAction action) => ActionStrength(action) > 0f;

    /// <summary>A control of the action went down this frame (the wheel: turned this frame).</summary>
    public bool ActionPressed(PlayAction action)
    {
        foreach (var k in Bindings.KeysOf(action))
            if (WasPressed(k) && Counts(k)) return true;
        foreach (var p in Bindings.PadsOf(action))
            if (WasPressed(p)) return true;
        return false;
    }

    /// <summary>How far the action is asked for, 0 to 1: a key or button held is 1, a stick direction its deflection.</summary>
    public float ActionStrength(PlayAction action)
    {
        float strength = 0f;
        foreach (var k in Bindings.KeysOf(action))
            if ((IsHeld(k) || (k is Key.WheelUp or Key.WheelDown && WasPressed(k))) && Counts(k)) return 1f;
        foreach (var p in Bindings.PadsOf(action))
            strength = Math.Max(strength, PadStrength(p));
        return strength;
    }

    /// <summary>A whole stick's deflection (for look), or zero for any other control.</summary>
    public Vector2 StickValue(PadControl stick) => stick switch
    {
        PadControl.LeftStick => GamepadLeftStick,
        PadControl.RightStick => GamepadRightStick,
        _ => Vector2.Zero,
    };

    private float PadStrength(PadControl p)
    {
        var stick = StickValue(PadControls.StickOf(p));
        return p switch
        {
            PadControl.LeftStickUp or PadControl.RightStickUp => Math.Max(0f, stick.Y),
            PadControl.LeftStickDown or PadControl.RightStickDown => Math.Max(0f, -stick.Y),
            PadControl.LeftStickLeft or PadControl.RightStickLeft => Math.Max(0f, -stick.X),
            PadControl.LeftStickRight or PadControl.RightStickRight => Math.Max(0f, stick.X),
            _ when PadControls.IsWholeStick(p) => 0f,
            _ => PadHeld.Contains(p) ? 1f : 0f,
        };
    }

    private bool Counts(Key k) => k switch
    {
        Key.MouseLeft or Key.MouseRight or Key.MouseMiddle => CursorLocked,
        Key.WheelUp or Key.WheelDown => !FreeCursorWanted,
        _ => true,
    };

    /// <summary>Clears the one-frame parts; the backend calls it before filling the next frame.</summary>
    public void BeginFrame()
    {
        PressedThisFrame.Clear();
        PadPressedThisFrame.Clear();
        taken.Clear();
        MouseDelta = Vector2.Zero;
        LeftButtonPressed = false;
        Wheel = 0;
    }

    /// <summary>Start of a frame: the mouse and the sticks as held controls, and presses from what became held since the last frame.</summary>
    internal void StartOfFrame()
    {
        HoldWhile(Key.MouseLeft, LeftButtonHeld);
        HoldWhile(Key.MouseRight, RightButtonHeld);
        HoldWhile(Key.MouseMiddle, MiddleButtonHeld);
        if (Wheel > 0f) PressedThisFrame.Add(Key.WheelUp);
        if (Wheel < 0f) PressedThisFrame.Add(Key.WheelDown);
        HoldStickDirections(GamepadLeftStick, PadControl.LeftStickUp);
        HoldStickDirections(GamepadRightStick, PadControl.RightStickUp);

        foreach (var k in Held)
            if (!heldLastFrame.Contains(k)) PressedThisFrame.Add(k);
        foreach (var p in PadHeld)
            if (!padHeldLastFrame.Contains(p)) PadPressedThisFrame.Add(p);
        if (LeftButtonHeld && !leftHeldLastFrame) LeftButtonPressed = true;
        FocusLostThisFrame = focusedLastFrame && !WindowFocused;
        FocusGainedThisFrame = !focusedLastFrame && WindowFocused;
        focusedLastFrame = WindowFocused;
    }

    private void HoldWhile(Key key, bool held)
    {
        if (held) Held.Add(key);
        else Held.Remove(key);
    }

    /// <summary>Up, down, left and right follow one another in <see cref="PadControl"/>, from <paramref name="up"/>.</summary>
    private void HoldStickDirections(Vector2 stick, PadControl up)
    {
        const float t = PadControls.DirectionThreshold;
        SetPad(up, stick.Y > t);
        SetPad(up + 1, stick.Y < -t);
        SetPad(up + 2, stick.X < -t);
        SetPad(up + 3, stick.X > t);
    }

    private void SetPad(PadControl c, bool held)
    {
        if (held) PadHeld.Add(c);
        else PadHeld.Remove(c);
    }

    /// <summary>End of a frame: the one-frame parts are consumed and this frame's requests carry over to the next.</summary>
    internal void EndOfFrame()
    {
        heldLastFrame.Clear();
        foreach (var k in Held) heldLastFrame.Add(k);
        padHeldLastFrame.Clear();
        foreach (var p in PadHeld) padHeldLastFrame.Add(p);
        leftHeldLastFrame = LeftButtonHeld;
        freeCursorLastFrame = freeCursorRequested;
        mouseLookLastFrame = mouseLookRequested;
        freeCursorRequested = mouseLookRequested = false;
        BeginFrame();
    }

    /// <summary>
    /// Chooses between mouse look and the touch controls for this frame, and whether the cursor is locked.
    /// The control-mode key (Tab) toggles them, unless a screen takes the keys (then Tab moves its focus);
    /// the device in hand decides after that: a real finger brings the on-screen controls, the gamepad puts
    /// them away. (A mouse press on an on-screen control switches to touch as the press is dispatched.)
    /// The cursor is locked only in mouse look that play asks for, with the window focused and no advert up.
    /// </summary>
    internal void ChooseControlMode(bool screenTakesKeys, bool advertShowing)
    {
        if (ControlModeKey != Key.None && !screenTakesKeys && TakePress(ControlModeKey))
            Mode = Mode == ControlMode.MouseLook ? ControlMode.Touch : ControlMode.MouseLook;
        if (PlatformTouches.Count > 0) Mode = ControlMode.Touch;
        else if (GamepadUsedThisFrame && Mode == ControlMode.Touch) Mode = ControlMode.MouseLook;
        CursorLocked = Mode == ControlMode.MouseLook && MouseLookWanted && !FreeCursorWanted && WindowFocused && !advertShowing;
    }

    /// <summary>
    /// Works out this frame's touches from the platform's fingers (or the mouse as touch 0): a new
    /// finger has begun, one that moved has moved, one that rests is stationary, and one that is gone
    /// shows as ended for this one frame.
    /// </summary>
    internal void UpdateTouches()
    {
        currentPoints.Clear();
        bool mouseWasFinger = mouseFinger;
        mouseFinger = false;
        if (PlatformTouches.Count > 0) currentPoints.AddRange(PlatformTouches);
        else if (MouseIsFinger && LeftButtonHeld)
        {
            currentPoints.Add(new TouchPoint(0, PointerPosition));
            mouseFinger = true;
        }

        previousTouches.Clear();
        previousTouches.AddRange(Touches);
        Touches.Clear();
        foreach (var p in currentPoints)
        {
            int before = IndexOf(previousTouches, p.Id);
            if (before < 0 || previousTouches[before].Phase == TouchPhase.Ended)
            {
                Touches.Add(new Touch(p.Id, p.Position, Vector2.Zero, TouchPhase.Began));
                continue;
            }
            var delta = p.Position - previousTouches[before].Position;
            Touches.Add(new Touch(p.Id, p.Position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        foreach (var t in previousTouches)
        {
            if (t.Phase == TouchPhase.Ended || IndexOf(currentPoints, t.Id) >= 0) continue;
            // A mouse button comes up where the mouse is now; a finger ends where it was last seen.
            var end = mouseWasFinger && t.Id == 0 ? PointerPosition : t.Position;
            Touches.Add(new Touch(t.Id, end, end - t.Position, TouchPhase.Ended));
        }
    }

    /// <summary>The touch with this identifier, if it is in the list.</summary>
    public bool TryGetTouch(int id, out Touch touch)
    {
        int i = IndexOf(Touches, id);
        touch = i >= 0 ? Touches[i] : default;
        return i >= 0;
    }

    private static int IndexOf(List<Touch> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Id == id) return i;
        return -1;
    }

    private static int IndexOf(List<TouchPoint> list, int id)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Id == id) return i;
        return -1;
    }
}
