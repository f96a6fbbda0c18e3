namespace HungryFrost.Engine;

public enum FillDirection { Horizontal, Vertical, Radial }

/// <summary>An image that shows a value 0..1 as its filled part; writes outside 0..1 store the nearest bound.</summary>
public sealed class BarImage : ImageWidget
{
    private float fill = 1f;

    public float Fill
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public FillDirection Direction { get; set; } = FillDirection.Horizontal;
    /// <summary>Colour of the empty part.</summary>
    public Rgba BackColor { get; set; } = new(0, 0, 0, 0.45f);
}
