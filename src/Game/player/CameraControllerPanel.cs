using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The panel of the self-contained touch look: held, and by which finger.</summary>
public sealed class CameraControllerPanel : Behaviour, IPointerPress, IPointerRelease
{
    public bool pressed;
    public int fingerId;

    public void PointerPressed(PointerEvent e)
    {
        // Only a press whose pointer lies on the panel itself (not on a child of it) counts.
        if (e.Over != Owner) return;
        pressed = true;
        fingerId = e.PointerId;
    }

    public void PointerReleased(PointerEvent e) => pressed = false;
}
