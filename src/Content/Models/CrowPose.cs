using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The crow: it flies round in a circle (or sits still with a radius of 0), beating its wings and
/// turning its head; it caws when it comes.
/// </summary>
public sealed class CrowPose : Behaviour
{
    internal SceneObject? figure;
    internal SoundSource? caw;
    internal Vector3 centre;
    internal float radius;
    /// <summary>Radians per second round the circle.</summary>
    internal float angularSpeed = 0.9f;

    private SceneObject? head, wingL, wingR;
    private float angle;

    public override void FirstFrame()
    {
        if (figure == null) return;
        head = figure.FindChild("Head");
        wingL = figure.FindChild("WingL");
        wingR = figure.FindChild("WingR");
        caw?.Play();
        Fly(0f);
    }

    public override void Frame()
    {
        float t = (float)Clock.Time;
        bool flying = radius > 0f;
        float flap = flying ? MathF.Sin(t * 18f) : MathF.Max(0f, MathF.Sin(t * 1.3f)) * MathF.Sin(t * 22f);
        if (wingL != null) wingL.LocalRotation = Angles.FromEuler(new Vector3(0, 0, -10f - 55f * flap));
        if (wingR != null) wingR.LocalRotation = Angles.FromEuler(new Vector3(0, 0, 10f + 55f * flap));
        if (head != null) head.LocalRotation = Angles.FromEuler(new Vector3(15f * MathF.Sin(t * 4f), 30f * MathF.Sin(t * 1.9f), 0));
        Fly(DeltaTime);
    }

    private void Fly(float dt)
    {
        if (figure == null || radius <= 0f) return;
        angle += angularSpeed * dt;
        var at = centre + new Vector3(MathF.Cos(angle), 0.15f * MathF.Sin(angle * 3f), MathF.Sin(angle)) * radius;
        var along = new Vector3(-MathF.Sin(angle), 0, MathF.Cos(angle)) * MathF.Sign(angularSpeed);
        figure.Position = at;
        figure.Rotation = Angles.FromEuler(new Vector3(0, Angles.YawOf(along), -20f * MathF.Sign(angularSpeed)));
    }
}
