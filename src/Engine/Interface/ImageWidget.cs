namespace HungryFrost.Engine;

/// <summary>A coloured rectangle, optionally with a procedural icon drawn in it.</summary>
public class ImageWidget : Widget
{
    /// <summary>Name of a procedural icon ("stone", "heart", ...), or null for a plain fill.</summary>
    public string? Icon { get; set; }
    /// <summary>Corner rounding in reference pixels.</summary>
    public float Rounding { get; set; }
    /// <summary>Degrees the icon is turned clockwise on the screen (the arrow icon points up at 0).</summary>
    public float Turn { get; set; }
}
