using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The touch look area: while a finger holds it, the finger's movement since the previous frame
/// (screen pixels, y up) is written into the player's look input every <see cref="timerSmooth"/> seconds.
/// </summary>
public sealed class TouchField : Behaviour, IPointerPress, IPointerRelease
{
    /// <summary>Finger movement since the previous frame; zero while not pressed.</summary>
    public Vector2 touchOffset;
    private Vector2 lastPosition;
    public static TouchField? instance;
    /// <summary>Seconds between two writes of the offset into the look input; 0 writes every frame.</summary>
    public float timerSmooth;
    private float timer;
    internal UICanvasControllerInput? cont;
    /// <summary>A finger holds the look area (or the run button).</summary>
    public bool pressed;
    /// <summary>The look stick is held.</summary>
    public bool pressedStick;
    /// <summary>Pointer of the press that set <see cref="pressed"/>, used as an index into the current touches.</summary>
    public int pointerId = -1;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public void PointerPressed(PointerEvent e)
    {
        pressed = true;
        pointerId = e.PointerId;
        lastPosition = ScreenPixels.FromReference(e.Position);
    }

    public void PointerReleased(PointerEvent e) => pressed = false;

    public override void Frame()
    {
        if (!pressed)
        {
            touchOffset = Vector2.Zero;
            return;
        }
        var touches = Runtime.Input.Touches;
        var p = pointerId >= 0 && pointerId < touches.Count
            ? touches[pointerId].Position
            : Runtime.Input.PointerPosition;
        var position = ScreenPixels.FromReference(p);
        touchOffset = position - lastPosition;
        lastPosition = position;

        timer += DeltaTime;
        if (timer >= timerSmooth)
        {
            var inputs = cont?.controlInputs;
            if (inputs != null) inputs.look = touchOffset;
            timer = 0f;
        }
    }
}
