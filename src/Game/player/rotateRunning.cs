using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Makes the run button a look area too: its presses and releases go to the scene's <see cref="TouchField"/>.</summary>
public sealed class rotateRunning : Behaviour, IPointerPress, IPointerRelease
{
    private TouchField? touch;

    public override void FirstFrame() => touch = TouchField.instance ?? Scene.FindComponent<TouchField>();

    public void PointerPressed(PointerEvent e) => Touch()?.PointerPressed(e);

    public void PointerReleased(PointerEvent e) => Touch()?.PointerReleased(e);

    // A press can arrive before the first frame (the button was touched as the scene opened).
    private TouchField? Touch() => touch ??= TouchField.instance ?? Scene.FindComponent<TouchField>();
}
