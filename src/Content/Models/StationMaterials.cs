/*
 * Keeps the station material paths in one place and fills the resource registry with a flat colour
 * for each. Models call Register before they build, then pass the constants as material names.
 * Register may be called by any number of models, since it stops when the set is already present.
 * Add does the actual registering and takes each material's short name from its path.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Materials of the work stations, the quest giver and the houses one can enter, registered under
/// "Materials/Stations/..."; the models name them by these paths.
/// </summary>
public static class StationMaterials
{
    /// <summary>
    /// The constants are both registry keys and the source of the material names, so each must
    /// begin with "Materials/Stations/".
    /// </summary>
    public const string Brick = "Materials/Stations/Brick";
    public const string BrickDark = "Materials/Stations/BrickDark";
    public const string Soot = "Materials/Stations/Soot";
    public const string Fire = "Materials/Stations/Fire";
    public const string Dough = "Materials/Stations/Dough";
    public const string Flour = "Materials/Stations/Flour";
    public const string Sackcloth = "Materials/Stations/Sackcloth";
    public const string Sheepskin = "Materials/Stations/Sheepskin";
    public const string Felt = "Materials/Stations/Felt";
    public const string Beard = "Materials/Stations/Beard";
    public const string Eye = "Materials/Stations/Eye";
    public const string Lantern = "Materials/Stations/Lantern";
    public const string Planks = "Materials/Stations/Planks";
    public const string Floor = "Materials/Stations/Floor";
    public const string Awning = "Materials/Stations/Awning";
    public const string AwningLight = "Materials/Stations/AwningLight";
    public const string Sign = "Materials/Stations/Sign";
    public const string Meat = "Materials/Stations/Meat";
    public const string Steel = "Materials/Stations/Steel";
    public const string Marker = "Materials/Stations/Marker";
    public const string Tray = "Materials/Stations/Tray";
    public const string Stump = "Materials/Stations/Stump";
    public const string Firewood = "Materials/Stations/Firewood";

    /// <summary>
    /// A new material needs a constant above and an Add line here; with the constant alone, nothing
    /// is registered under its path.
    /// </summary>
    public static void Register(ResourceRegistry r)
    {
        // Brick stands for the whole set: if it is found, all the rest is skipped. A registry that
        // already holds Brick will therefore not receive entries added to the list later.
        if (r.LoadMaterial(Brick) != null) return;
        Add(r, Brick, new Rgba(0.62f, 0.28f, 0.2f));
        Add(r, BrickDark, new Rgba(0.42f, 0.18f, 0.13f));
        Add(r, Soot, new Rgba(0.06f, 0.05f, 0.05f));
        // Fire, Lantern, Sign and Marker are the four with an emission colour and with Lit off,
        // for things that should glow by themselves.
        Add(r, Fire, new Rgba(1f, 0.55f, 0.15f), new Rgba(1f, 0.45f, 0.1f), lit: false);
        Add(r, Dough, new Rgba(0.96f, 0.88f, 0.7f));
        Add(r, Flour, new Rgba(0.97f, 0.96f, 0.92f));
        Add(r, Sackcloth, new Rgba(0.72f, 0.62f, 0.45f));
        Add(r, Sheepskin, new Rgba(0.55f, 0.38f, 0.22f));
        Add(r, Felt, new Rgba(0.35f, 0.35f, 0.38f));
        Add(r, Beard, new Rgba(0.88f, 0.88f, 0.86f));
        Add(r, Eye, new Rgba(0.08f, 0.07f, 0.07f));
        Add(r, Lantern, new Rgba(1f, 0.86f, 0.5f), new Rgba(1f, 0.78f, 0.4f), lit: false);
        Add(r, Planks, new Rgba(0.5f, 0.34f, 0.2f));
        Add(r, Floor, new Rgba(0.36f, 0.25f, 0.15f));
        Add(r, Awning, new Rgba(0.75f, 0.12f, 0.1f));
        // Shared by the awning's pale stripes and the shawarma seller's coat and cap.
        Add(r, AwningLight, new Rgba(0.95f, 0.93f, 0.85f));
        Add(r, Sign, new Rgba(1f, 0.78f, 0.3f), new Rgba(0.8f, 0.55f, 0.15f), lit: false);
        Add(r, Meat, new Rgba(0.55f, 0.3f, 0.15f));
        Add(r, Steel, new Rgba(0.6f, 0.62f, 0.66f));
        Add(r, Marker, new Rgba(1f, 0.85f, 0.3f), new Rgba(0.9f, 0.7f, 0.2f), lit: false);
        Add(r, Tray, new Rgba(0.45f, 0.3f, 0.18f));
        Add(r, Stump, new Rgba(0.5f, 0.36f, 0.22f));
        Add(r, Firewood, new Rgba(0.78f, 0.6f, 0.4f));
    }

    /// <summary>
    /// Cuts the prefix off by length, without checking it: "Materials/Stations/Brick" gives
    /// "Brick". A path shorter than the prefix throws. Without an emission colour, null is passed
    /// on to the material.
    /// </summary>
    private static void Add(ResourceRegistry r, string path, Rgba color, Rgba? emission = null, bool lit = true) =>
        r.Register(path, new Material(path["Materials/Stations/".Length..], color, emission) { Lit = lit });
}
