using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The on-screen look stick: while held, raises the look area's <c>pressedStick</c> and sends the
/// deflection (which grows past 1 beyond the rim; the knob stops there) to its output.
/// </summary>
public sealed class UIVirtualJoystickLook : Behaviour, IPointerPress, IPointerDrag, IPointerRelease
{
    public ScreenRect? containerRect;
    public ScreenRect? handleRect;
    public float joystickRange = 50f;
    public float magnitudeMultiplier = 1f;
    public bool invertXOutputValue;
    public bool invertYOutputValue;
    /// <summary>Bound to <see cref="UICanvasControllerInput.VirtualLookInput"/> in the scene.</summary>
    public event Action<Vector2>? joystickOutputEvent;
    public TouchField? touch;

    public override void FirstFrame()
    {
        if (handleRect != null) handleRect.Position = Vector2.Zero;
    }

    public void PointerPressed(PointerEvent e)
    {
        PointerDragged(e);
        if (touch != null) touch.pressedStick = true;
    }

    public void PointerDragged(PointerEvent e)
    {
        var rect = containerRect ?? Owner.Get<ScreenRect>();
        if (rect == null) return;
        var position = StickMath.Position(rect, e.Position);
        joystickOutputEvent?.Invoke(StickMath.Output(position, invertXOutputValue, invertYOutputValue, magnitudeMultiplier));
        StickMath.PlaceHandle(handleRect, StickMath.Clamped(position), joystickRange);
    }

    public void PointerReleased(PointerEvent e)
    {
        if (touch != null) touch.pressedStick = false;
        joystickOutputEvent?.Invoke(Vector2.Zero);
        StickMath.PlaceHandle(handleRect, Vector2.Zero, joystickRange);
    }
}
