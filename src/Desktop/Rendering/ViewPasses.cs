namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The passes of a drawn frame, each of which can be left out to see what it costs (the render
/// bench's `--without`). The game always draws them all.
/// </summary>
[Flags]
public enum ViewPasses
{
    None = 0,
    /// <summary>Still small meshes, baked into cells of the ground.</summary>
    Scenery = 1,
    /// <summary>Small meshes that moved lately, baked afresh each frame.</summary>
    Moving = 2,
    /// <summary>Instanced meshes (the terrains and other large ones).</summary>
    Large = 4,
    Sky = 8,
    /// <summary>See-through meshes, far to near.</summary>
    Transparent = 16,
    Snow = 32,
    Outlines = 64,
    Interface = 128,
    /// <summary>The player's brightness over the finished image.</summary>
    Brightness = 256,
    All = Scenery | Moving | Large | Sky | Transparent | Snow | Outlines | Interface | Brightness,
}
