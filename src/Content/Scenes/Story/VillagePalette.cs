/*
 * Holds the shared materials from which the village's ground, houses, lamps, fences and trees are
 * built. The constructor fills each property through Make, which reuses a material already
 * registered under its path and registers a new one otherwise. Several palettes can therefore be
 * made from one registry, as StoryStations does with its own, without registering the same path
 * twice.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>The village's materials, registered under "Materials/Village/..." so other code can load them by path.</summary>
internal sealed class VillagePalette
{
    public VillagePalette(ResourceRegistry resources)
    {
        Snow = Make(resources, "Snow", new Rgba(0.86f, 0.9f, 0.96f));
        PackedSnow = Make(resources, "PackedSnow", new Rgba(0.72f, 0.76f, 0.84f));
        Logs = Make(resources, "Logs", new Rgba(0.42f, 0.27f, 0.16f));
        DarkWood = Make(resources, "DarkWood", new Rgba(0.26f, 0.17f, 0.1f));
        Roof = Make(resources, "Roof", new Rgba(0.35f, 0.12f, 0.1f));
        RoofSnow = Make(resources, "RoofSnow", new Rgba(0.92f, 0.94f, 0.98f));
        // Passes a second colour as emission, as LampGlass does; the other materials leave it
        // null.
        Window = Make(resources, "Window", new Rgba(1f, 0.8f, 0.4f), new Rgba(1f, 0.72f, 0.3f));
        DarkWindow = Make(resources, "DarkWindow", new Rgba(0.08f, 0.1f, 0.16f));
        Chimney = Make(resources, "Chimney", new Rgba(0.45f, 0.42f, 0.4f));
        Needles = Make(resources, "Needles", new Rgba(0.08f, 0.26f, 0.16f));
        NeedlesSnow = Make(resources, "NeedlesSnow", new Rgba(0.78f, 0.86f, 0.9f));
        Bark = Make(resources, "Bark", new Rgba(0.3f, 0.2f, 0.12f));
        Iron = Make(resources, "Iron", new Rgba(0.18f, 0.19f, 0.22f));
        LampGlass = Make(resources, "LampGlass", new Rgba(1f, 0.88f, 0.6f), new Rgba(1f, 0.8f, 0.45f));
        Stone = Make(resources, "Stone", new Rgba(0.48f, 0.48f, 0.5f));
    }

    public Material Snow { get; }
    public Material PackedSnow { get; }
    public Material Logs { get; }
    public Material DarkWood { get; }
    public Material Roof { get; }
    public Material RoofSnow { get; }
    public Material Window { get; }
    public Material DarkWindow { get; }
    public Material Chimney { get; }
    public Material Needles { get; }
    public Material NeedlesSnow { get; }
    public Material Bark { get; }
    public Material Iron { get; }
    public Material LampGlass { get; }
    public Material Stone { get; }

    private static Material Make(ResourceRegistry resources, string name, Rgba color, Rgba? emission = null)
    {
        // The name is part of the lookup path, so renaming a material here breaks code that loads
        // it by the old path.
        var path = "Materials/Village/" + name;
        var known = resources.LoadMaterial(path);
        // The first registration wins: a known material is returned as it is, and the colour and
        // emission passed in are ignored. A changed colour has no effect while the registry still
        // holds the old entry.
        if (known != null) return known;
        var material = new Material(name, color, emission);
        resources.Register(path, material);
        return material;
    }
}
