/*
 * Poses the ghost procedurally from the clock, with sine waves of different speeds so that the
 * movements drift in and out of step. FirstFrame looks up the arms and wisps under the figure and
 * stores the light's intensity; Frame then overwrites the local transforms. The figure and glow
 * must therefore be set before FirstFrame runs. A missing arm, wisp, light or animation only drops
 * its own share of the motion.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Brings the ghost's figure to life from its animation: it bobs and sways, its arms reach and its
/// wisps stream; in the one-shot state "rotate" it whirls round twice. Its light breathes.
/// </summary>
public sealed class GhostPose : Behaviour
{
    internal AnimationController? animation;
    internal SceneObject? figure;
    internal PointLight? glow;
    /// <summary>Whole turns made during "rotate".</summary>
    internal float spinTurns = 2f;

    private readonly List<SceneObject> wisps = new();
    private SceneObject? armL, armR;
    private float baseIntensity;

    public override void FirstFrame()
    {
        if (figure == null) return;
        armL = figure.FindChild("ArmL");
        armR = figure.FindChild("ArmR");
        for (int i = 0; i < 3; i++)
            if (figure.FindChild($"Wisp {i}") is { } w) wisps.Add(w);
        if (glow != null) baseIntensity = glow.Intensity;
    }

    public override void Frame()
    {
        if (figure == null) return;
        float t = (float)Clock.Time;
        float spin = 0f;
        if (animation != null && animation.State == "rotate")
        {
            // The floor of 0.01 keeps a zero length from dividing by zero.
            float length = Math.Max(0.01f, animation.LengthOf("rotate"));
            float u = Math.Clamp(animation.StateTime / length, 0f, 1f);
            // Smoothstep eases the whirl in and out: with 2 turns, u = 0.25 gives 112.5 degrees
            // and u = 0.5 gives 360. Ending on a whole turn avoids a jump when the state changes.
            spin = 360f * spinTurns * (u * u * (3f - 2f * u));
        }
        figure.LocalPosition = new Vector3(0, 0.12f * MathF.Sin(t * 1.7f), 0);
        figure.LocalRotation = Angles.FromEuler(new Vector3(4f * MathF.Sin(t * 1.1f), spin, 5f * MathF.Sin(t * 0.9f)));
        float reach = 12f * MathF.Sin(t * 2.3f);
        if (armL != null) armL.LocalRotation = Angles.FromEuler(new Vector3(-20f + reach, 0, 0));
        if (armR != null) armR.LocalRotation = Angles.FromEuler(new Vector3(-20f - reach, 0, 0));
        for (int i = 0; i < wisps.Count; i++)
            wisps[i].LocalRotation = Angles.FromEuler(new Vector3(18f * MathF.Sin(t * 3.1f + i * 1.7f), 0, 8f * MathF.Sin(t * 2.2f + i)));
        if (glow != null) glow.Intensity = baseIntensity * (0.75f + 0.25f * MathF.Sin(t * 2.6f));
    }
}
