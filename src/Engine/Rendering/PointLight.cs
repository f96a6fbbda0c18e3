namespace HungryFrost.Engine;

/// <summary>A lamp: light that fades out at <see cref="Range"/>.</summary>
public sealed class PointLight : Component
{
    public Rgba Color { get; set; } = new(1f, 0.85f, 0.6f);
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 8f;
}
