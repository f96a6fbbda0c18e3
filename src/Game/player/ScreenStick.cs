using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// What the on-screen sticks share: a knob that follows the finger inside its ring and a deflection
/// sent on press and drag (growing past 1 beyond the rim, where the knob stops) and zero on release.
/// A stick says where its deflection goes.
/// </summary>
public abstract class ScreenStick : Behaviour, IPointerPress, IPointerDrag, IPointerRelease
{
    public ScreenRect? containerRect;
    public ScreenRect? handleRect;
    public float joystickRange = 50f;
    public float magnitudeMultiplier = 1f;
    public bool invertXOutputValue;
    public bool invertYOutputValue;

    /// <summary>Passes the deflection on.</summary>
    protected abstract void Send(Vector2 deflection);

    public override void FirstFrame()
    {
        if (handleRect != null) handleRect.Position = Vector2.Zero;
    }

    public virtual void PointerPressed(PointerEvent e) => PointerDragged(e);

    public void PointerDragged(PointerEvent e)
    {
        var rect = containerRect ?? Owner.Get<ScreenRect>();
        if (rect == null) return;
        var position = StickMath.Position(rect, e.Position);
        Send(StickMath.Output(position, invertXOutputValue, invertYOutputValue, magnitudeMultiplier));
        StickMath.PlaceHandle(handleRect, StickMath.Clamped(position), joystickRange);
    }

    public virtual void PointerReleased(PointerEvent e)
    {
        Send(Vector2.Zero);
        StickMath.PlaceHandle(handleRect, Vector2.Zero, joystickRange);
    }
}
