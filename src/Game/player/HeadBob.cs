using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The camera's head bob: follows the "walk" parameter of an animation controller (0 standing,
/// 1 walking, 2 running) with a small up-and-down and sideways sway of this object; still while the
/// player has switched head bob off in the settings.
/// </summary>
public sealed class HeadBob : Behaviour
{
    public AnimationController? animation;
    public float walkAmplitude = 0.035f;
    public float runAmplitude = 0.06f;
    public float walkFrequency = 1.6f;
    public float runFrequency = 2.6f;
    private Vector3 rest;
    private float phase;
    private float weight;

    public override void FirstFrame() => rest = Owner.LocalPosition;

    public override void Frame()
    {
        int walk = animation?.GetInt("walk") ?? 0;
        float amplitude = walk == 2 ? runAmplitude : walk == 1 ? walkAmplitude : 0f;
        if (!StoredKeys.HeadBob.IsOn(Runtime.Store, Runtime.Log)) amplitude = weight = 0f;
        float frequency = walk == 2 ? runFrequency : walkFrequency;
        float dt = DeltaTime;
        weight += (amplitude - weight) * Math.Clamp(dt * 8f, 0f, 1f);
        phase += dt * frequency * MathF.Tau;
        if (phase > MathF.Tau * 1000f) phase -= MathF.Tau * 1000f;
        var offset = new Vector3(MathF.Sin(phase * 0.5f) * weight * 0.5f, MathF.Abs(MathF.Sin(phase)) * weight, 0f);
        Owner.LocalPosition = rest + offset;
    }
}
