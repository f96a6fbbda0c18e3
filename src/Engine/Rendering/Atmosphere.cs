using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The sky and air of a scene: the ambient light, the low moon (or sun) with its colour, the fog and
/// the colour of the sky overhead. A scene without one has the village's clear winter night.
/// </summary>
public sealed class Atmosphere : Component
{
    public Rgba Ambient { get; set; } = new(0.2f, 0.23f, 0.34f);
    /// <summary>Direction the light travels, from the sky down to the ground.</summary>
    public Vector3 LightDirection { get; set; } = Vector3.Normalize(new Vector3(-0.55f, -0.36f, -0.75f));
    public Rgba LightColor { get; set; } = new(0.34f, 0.4f, 0.58f);
    /// <summary>The fog, which is also the sky's colour at the horizon.</summary>
    public Rgba FogColor { get; set; } = new(0.09f, 0.11f, 0.17f);
    /// <summary>How thick the fog is against the quality setting's own (1 as set, below 1 clearer air).</summary>
    public float FogScale { get; set; } = 1f;
    /// <summary>The sky straight overhead.</summary>
    public Rgba Zenith { get; set; } = new(0.012f, 0.018f, 0.05f);
    /// <summary>Stars show at night only.</summary>
    public bool Stars { get; set; } = true;
}
