using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Puts the on-screen touch controls (sticks, look area, action buttons) away while the desktop plays
/// with mouse look or a gamepad, so nothing lies over the view, and brings them back in touch mode
/// (Tab, or the first real finger). The bars, the inventory bar and the hints are not among them.
/// </summary>
public sealed class OnScreenControlsVisibility : Behaviour
{
    /// <summary>The objects of the touch controls.</summary>
    public List<SceneObject> controls = new();

    /// <summary>Whether the controls are out now.</summary>
    public bool ControlsShown { get; private set; } = true;

    public override void FirstFrame() => Apply();
    public override void Frame() => Apply();

    private void Apply()
    {
        ControlsShown = Runtime.Input.Mode == ControlMode.Touch;
        foreach (var c in controls) c.SetShown(ControlsShown);
    }
}
