using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>An on-screen hold button (jump, run): true on press, false on release.</summary>
public sealed class OnScreenButton : Behaviour, IPointerPress, IPointerRelease
{
    public bool isPressed;
    /// <summary>Bound to <see cref="UICanvasControllerInput.VirtualJumpInput"/> or <c>VirtualSprintInput</c> in the scene.</summary>
    public event Action<bool>? buttonStateOutputEvent;
    /// <summary>Extra bindings of the press and the release (the stamina bar's sprint handlers).</summary>
    public event Action? onPress;
    public event Action? onRelease;

    public void PointerPressed(PointerEvent e)
    {
        isPressed = true;
        buttonStateOutputEvent?.Invoke(true);
        onPress?.Invoke();
    }

    public void PointerReleased(PointerEvent e)
    {
        isPressed = false;
        buttonStateOutputEvent?.Invoke(false);
        onRelease?.Invoke();
    }
}
