using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// This frame's raw input, filled by the desktop backend before each frame (or by tests):
/// keys, mouse, gamepad and touches. Pointer positions are reference pixels (1280x720).
/// </summary>
public sealed class InputState
{
    public HashSet<Key> Held { get; } = new();
    public HashSet<Key> PressedThisFrame { get; } = new();

    public Vector2 PointerPosition { get; set; }
    /// <summary>Mouse movement this frame in window pixels (for mouse look).</summary>
    public Vector2 MouseDelta { get; set; }
    public bool LeftButtonHeld { get; set; }
    public bool LeftButtonPressed { get; set; }
    public bool RightButtonHeld { get; set; }
    public float Wheel { get; set; }
    /// <summary>The cursor is locked to the window for mouse look.</summary>
    public bool CursorLocked { get; set; }

    public Vector2 GamepadLeftStick { get; set; }
    public Vector2 GamepadRightStick { get; set; }
    public bool GamepadSouth { get; set; }
    public bool GamepadSprint { get; set; }
    public bool GamepadThrow { get; set; }

    /// <summary>Current touches; the mouse appears as touch 0 while its left button is held.</summary>
    public List<Touch> Touches { get; } = new();

    public bool IsHeld(Key k) => Held.Contains(k);
    public bool WasPressed(Key k) => PressedThisFrame.Contains(k);

    /// <summary>Clears the one-frame parts; the backend calls it before filling the next frame.</summary>
    public void BeginFrame()
    {
        PressedThisFrame.Clear();
        MouseDelta = Vector2.Zero;
        LeftButtonPressed = false;
        Wheel = 0;
    }
}
