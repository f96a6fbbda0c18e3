using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows an object while a bool of an animation is set (the pie in Ded Moroz's hand while "pirog" is on).</summary>
public sealed class ShownWhileFlag : Behaviour
{
    internal AnimationController? animation;
    internal string flag = "pirog";
    internal SceneObject? target;

    public override void Frame()
    {
        if (animation == null || target == null) return;
        bool on = animation.GetBool(flag);
        if (target.SelfShown != on) target.SetShown(on);
    }
}
