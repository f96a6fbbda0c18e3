namespace HungryFrost.Engine;

/// <summary>How a surface looks: base colour (its alpha is the transparency) and emission.</summary>
public sealed class Material
{
    public Material(string name, Rgba color, Rgba? emission = null)
    {
        Name = name;
        Color = color;
        Emission = emission ?? Rgba.Black;
    }

    public string Name { get; }
    public Rgba Color { get; set; }
    public Rgba Emission { get; set; }
    public bool IsTransparent => Color.A < 0.999f;
    /// <summary>Lit by the scene's lights (false: drawn flat in its colour, as outlines and the sky).</summary>
    public bool Lit { get; set; } = true;
    /// <summary>
    /// Above 0: an outline's fill. The renderer draws its mesh pushed outwards along its normals by this
    /// many metres, last and over everything but the object itself, which leaves a rim round the object.
    /// </summary>
    public float OutlineWidth { get; set; }
    /// <summary>Draws nothing visible (fully transparent colour), as an outline's mask slot.</summary>
    public bool IsInvisible => Color.A <= 0.003f;
    public override string ToString() => $"Material {Name}";
}
