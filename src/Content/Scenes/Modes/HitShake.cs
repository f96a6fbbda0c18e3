using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>A short jolt of the camera while its animation plays "hit": a quick tilt that dies away (none with camera shake off).</summary>
internal sealed class HitShake : Behaviour
{
    internal AnimationController? animation;
    internal float degrees = 2.5f;

    public override void Frame()
    {
        if (animation == null) return;
        if (animation.State != "hit" || !StoredKeys.CameraShake.IsOn(Runtime.Store, Runtime.Log))
        {
            Owner.LocalRotation = System.Numerics.Quaternion.Identity;
            return;
        }
        float t = animation.StateTime;
        float fade = MathF.Max(0f, 1f - t / animation.LengthOf("hit"));
        float wobble = MathF.Sin(t * 55f) * degrees * fade;
        Owner.LocalEuler = new System.Numerics.Vector3(wobble * 0.5f, 0f, wobble);
    }
}
