using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The flashlight button's action: shows the light object if hidden, hides it if shown.</summary>
public sealed class FlashLight : Behaviour
{
    public SceneObject? sLight;

    public void flashLight()
    {
        if (sLight == null) return;
        sLight.SetShown(!sLight.SelfShown);
    }
}
