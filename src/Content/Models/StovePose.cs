using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Walks the stove's figure from how fast its agent goes: the legs swing, the body rocks from side to
/// side and bumps at each footfall (with its sound); the fire flickers whether it walks or not.
/// </summary>
public sealed class StovePose : Behaviour
{
    internal NavAgent? agent;
    internal SceneObject? figure;
    internal PointLight? fire;
    internal SoundSource? footfall;
    /// <summary>Steps per metre walked.</summary>
    internal float stepsPerMetre = 1.4f;

    private SceneObject? body, legL, legR;
    private Vector3 bodyRest;
    private float phase;
    private int lastStep;

    public override void FirstFrame()
    {
        if (figure == null) return;
        body = figure.FindChild("Body");
        legL = figure.FindChild("LegL");
        legR = figure.FindChild("LegR");
        if (body != null) bodyRest = body.LocalPosition;
    }

    public override void Frame()
    {
        float speed = agent?.Velocity.Length() ?? 0f;
        phase += speed * stepsPerMetre * DeltaTime * 0.5f;
        float walk = Math.Clamp(speed / 1.5f, 0f, 1f);
        float s = MathF.Sin(phase * 2f * MathF.PI);
        if (body != null)
        {
            body.LocalPosition = bodyRest + new Vector3(0, MathF.Abs(s) * 0.06f * walk, 0);
            body.LocalRotation = Angles.FromEuler(new Vector3(3f * walk, 0, 7f * s * walk));
        }
        if (legL != null) legL.LocalRotation = Angles.FromEuler(new Vector3(-30f * s * walk, 0, 0));
        if (legR != null) legR.LocalRotation = Angles.FromEuler(new Vector3(30f * s * walk, 0, 0));
        int step = (int)MathF.Floor(phase * 2f);
        if (step != lastStep && walk > 0.2f) footfall?.PlayOneShot(footfall.Clip, 0.5f + 0.5f * walk);
        lastStep = step;
        if (fire != null)
        {
            float t = (float)Clock.Time;
            fire.Intensity = 1.4f + 0.35f * MathF.Sin(t * 13f) * MathF.Sin(t * 7.3f + 1f);
        }
    }
}
