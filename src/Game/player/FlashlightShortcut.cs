using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The flashlight action (F, the north button) does what the on-screen flashlight button does.</summary>
public sealed class FlashlightShortcut : Behaviour
{
    public FlashLight? flashLight;

    public override void Frame()
    {
        if (Runtime.Input.ActionPressed(PlayAction.Flashlight)) flashLight?.flashLight();
    }
}
