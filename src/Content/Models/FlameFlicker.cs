/*
 * Animates a fire from two values captured once: FirstFrame stores each flame's resting scale and
 * the light's resting intensity, and Frame recomputes both from the clock. Working from these
 * stored values keeps the changes from piling up. Without a "Flames" child or a light, that half
 * is skipped.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Makes a fire's flames ("Flame N" under "Flames") leap and its light waver.</summary>
public sealed class FlameFlicker : Behaviour
{
    private readonly List<(SceneObject Flame, Vector3 Scale)> flames = new();
    private PointLight? light;
    private float baseIntensity;

    public override void FirstFrame()
    {
        var holder = Owner.FindChild("Flames");
        if (holder != null)
            foreach (var f in holder.Children) flames.Add((f, f.LocalScale));
        light = Owner.GetInChildren<PointLight>();
        if (light != null) baseIntensity = light.Intensity;
    }

    public override void Frame()
    {
        float t = (float)Clock.Time;
        for (int i = 0; i < flames.Count; i++)
        {
            // Leap stays within 0.75 to 1.25; i shifts speed and phase so flames differ.
            float leap = 1f + 0.25f * MathF.Sin(t * (9f + i * 1.7f) + i) * MathF.Sin(t * 5.3f + i * 2f);
            var (flame, scale) = flames[i];
            flame.LocalScale = new Vector3(scale.X * (1.1f - 0.1f * leap), scale.Y * leap, scale.Z * (1.1f - 0.1f * leap));
        }
        if (light != null) light.Intensity = baseIntensity * (0.85f + 0.15f * MathF.Sin(t * 11f) * MathF.Sin(t * 6.1f + 0.5f));
    }
}
