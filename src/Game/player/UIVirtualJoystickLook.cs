using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The on-screen look stick: while held, raises the look area's <c>pressedStick</c> and sends the
/// deflection (which grows past 1 beyond the rim; the knob stops there) to its output.
/// </summary>
public sealed class UIVirtualJoystickLook : ScreenStick
{
    /// <summary>Bound to <see cref="UICanvasControllerInput.VirtualLookInput"/> in the scene.</summary>
    public event Action<Vector2>? joystickOutputEvent;
    public TouchField? touch;

    protected override void Send(Vector2 deflection) => joystickOutputEvent?.Invoke(deflection);

    public override void PointerPressed(PointerEvent e)
    {
        base.PointerPressed(e);
        if (touch != null) touch.pressedStick = true;
    }

    public override void PointerReleased(PointerEvent e)
    {
        if (touch != null) touch.pressedStick = false;
        base.PointerReleased(e);
    }
}
