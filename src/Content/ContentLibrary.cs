/*
 * Fills a runtime's resource registry with the shared materials and unit meshes, and looks
 * materials up again by name. Registration writes the two outline materials, then the palette,
 * then one mesh per primitive kind that has a fixed shape. Lookup reads the same registry and can
 * trigger registration itself when the runtime has none of these defaults yet. A name that is
 * still unknown after that gets a grey material, so callers receive a material either way.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// The game's materials and unit meshes in the resource registry, by path ("Materials/Snow",
/// "Materials/OutlineMask", "Meshes/Box" ...). Registered once per runtime by <see cref="GameSetup"/>.
/// </summary>
public static class ContentLibrary
{
    /// <summary>
    /// Taken from Outline, so the key registered here and the path Outline publishes cannot drift
    /// apart.
    /// </summary>
    public const string OutlineMask = Outline.MaskPath;
    public const string OutlineFill = Outline.FillPath;

    public static void Register(Runtime runtime)
    {
        var r = runtime.Resources;
        // The outline: the mask draws nothing of its own, the fill is a warm rim pushed out along the smoothed normals.
        r.Register(OutlineMask, new Material("OutlineMask", Rgba.Clear) { Lit = false });
        r.Register(OutlineFill, new Material("OutlineFill", new Rgba(1f, 0.82f, 0.3f), new Rgba(0.5f, 0.4f, 0.1f)) { Lit = false, OutlineWidth = 0.035f });

        Add(r, "Snow", new Rgba(0.86f, 0.9f, 0.97f));
        Add(r, "SnowShade", new Rgba(0.7f, 0.76f, 0.88f));
        Add(r, "Ice", new Rgba(0.6f, 0.8f, 0.95f, 0.45f), new Rgba(0.03f, 0.06f, 0.1f));
        Add(r, "Wood", new Rgba(0.42f, 0.27f, 0.15f));
        Add(r, "WoodDark", new Rgba(0.28f, 0.17f, 0.09f));
        Add(r, "Bark", new Rgba(0.3f, 0.2f, 0.13f));
        Add(r, "Pine", new Rgba(0.1f, 0.3f, 0.18f));
        Add(r, "PineDark", new Rgba(0.06f, 0.2f, 0.12f));
        Add(r, "RedCoat", new Rgba(0.72f, 0.07f, 0.08f));
        Add(r, "WhiteFur", new Rgba(0.95f, 0.95f, 0.93f));
        Add(r, "Skin", new Rgba(0.9f, 0.7f, 0.6f));
        Add(r, "Stone", new Rgba(0.62f, 0.63f, 0.66f));
        Add(r, "StoneDark", new Rgba(0.44f, 0.45f, 0.48f));
        Add(r, "Metal", new Rgba(0.16f, 0.17f, 0.2f));
        Add(r, "Gold", new Rgba(0.85f, 0.65f, 0.2f), new Rgba(0.1f, 0.07f, 0.01f));
        Add(r, "Carrot", new Rgba(0.95f, 0.45f, 0.1f));
        Add(r, "Coal", new Rgba(0.05f, 0.05f, 0.06f));
        Add(r, "PieCrust", new Rgba(0.8f, 0.52f, 0.22f));
        Add(r, "Staff", new Rgba(0.55f, 0.6f, 0.7f), new Rgba(0.05f, 0.1f, 0.2f));
        Add(r, "EyeGlow", new Rgba(1f, 0.2f, 0.1f), new Rgba(1f, 0.25f, 0.1f));
        Add(r, "LampGlow", new Rgba(1f, 0.85f, 0.55f), new Rgba(1f, 0.8f, 0.45f), lit: false);
        Add(r, "WindowGlow", new Rgba(1f, 0.75f, 0.35f), new Rgba(0.9f, 0.6f, 0.25f), lit: false);
        Add(r, "Star", new Rgba(1f, 0.9f, 0.4f), new Rgba(0.8f, 0.6f, 0.1f), lit: false);

        // The path ends in the enum member's own name, so renaming a kind changes its mesh path.
        // Terrain and Custom get no entry here.
        foreach (PrimitiveKind kind in Enum.GetValues<PrimitiveKind>())
            if (kind is not (PrimitiveKind.Terrain or PrimitiveKind.Custom)) r.Register($"Meshes/{kind}", new MeshShape(kind.ToString(), kind, Vector3.One));
    }

    /// <summary>
    /// Takes the short name and adds the folder itself; passing "Materials/Snow" would register
    /// "Materials/Materials/Snow".
    /// </summary>
    private static void Add(ResourceRegistry r, string name, Rgba color, Rgba? emission = null, bool lit = true) =>
        r.Register($"Materials/{name}", new Material(name, color, emission) { Lit = lit });

    /// <summary>A registered material by short name ("Snow"); registers the defaults first if the runtime has none yet.</summary>
    public static Material Material(Runtime runtime, string name)
    {
        // "Snow" and "Materials/Snow" both give "Materials/Snow". The prefix test is
        // case-sensitive, so "materials/Snow" becomes "Materials/materials/Snow".
        var path = name.StartsWith("Materials/", StringComparison.Ordinal) ? name : $"Materials/{name}";
        var m = runtime.Resources.LoadMaterial(path);
        if (m != null) return m;
        // The outline mask stands for the whole set: if it is present, the defaults were
        // registered and a missing name is simply unknown, so they are not registered again.
        if (runtime.Resources.LoadMaterial(OutlineMask) == null)
        {
            Register(runtime);
            m = runtime.Resources.LoadMaterial(path);
            if (m != null) return m;
        }
        // The grey material is stored under the requested path, so later lookups of that path find
        // it without another warning.
        runtime.Log.Warn($"No material '{path}'; using plain grey.");
        m = new Material(name, new Rgba(0.5f, 0.5f, 0.5f));
        runtime.Resources.Register(path, m);
        return m;
    }
}
