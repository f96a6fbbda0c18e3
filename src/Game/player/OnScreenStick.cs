using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// An on-screen stick (the move stick): the look stick's arithmetic without its look flag.
/// Sends the deflection on press and drag and zero on release.
/// </summary>
public sealed class OnScreenStick : Behaviour, IPointerPress, IPointerDrag, IPointerRelease
{
    public ScreenRect? containerRect;
    public ScreenRect? handleRect;
    public float joystickRange = 50f;
    public float magnitudeMultiplier = 1f;
    public bool invertXOutputValue;
    public bool invertYOutputValue;
    /// <summary>Bound to <see cref="UICanvasControllerInput.VirtualMoveInput"/> in the scene.</summary>
    public event Action<Vector2>? stickOutputEvent;

    public override void FirstFrame()
    {
        if (handleRect != null) handleRect.Position = Vector2.Zero;
    }

    public void PointerPressed(PointerEvent e) => PointerDragged(e);

    public void PointerDragged(PointerEvent e)
    {
        var rect = containerRect ?? Owner.Get<ScreenRect>();
        if (rect == null) return;
        var position = StickMath.Position(rect, e.Position);
        stickOutputEvent?.Invoke(StickMath.Output(position, invertXOutputValue, invertYOutputValue, magnitudeMultiplier));
        StickMath.PlaceHandle(handleRect, StickMath.Clamped(position), joystickRange);
    }

    public void PointerReleased(PointerEvent e)
    {
        stickOutputEvent?.Invoke(Vector2.Zero);
        StickMath.PlaceHandle(handleRect, Vector2.Zero, joystickRange);
    }
}
