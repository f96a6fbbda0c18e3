namespace HungryFrost.Engine;

/// <summary>A cone of light along its object's forward (the player's flashlight).</summary>
public sealed class SpotLight : Component
{
    public Rgba Color { get; set; } = new(1f, 0.97f, 0.85f);
    public float Intensity { get; set; } = 1.5f;
    public float Range { get; set; } = 25f;
    /// <summary>Full cone angle, degrees.</summary>
    public float Angle { get; set; } = 40f;
}
