using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Keeps the input-actions component on the control scheme it has: no automatic switching.</summary>
public sealed class MobileDisableAutoSwitchControls : Behaviour
{
    public InputActions? playerInput;

    public override void FirstFrame() => DisableAutoSwitchControls();

    public void DisableAutoSwitchControls()
    {
        if (playerInput != null) playerInput.AutoSwitchControls = false;
    }
}
