/*
 * Gathers the market's materials in one object, asking an ArenaPalette for each by name and colour
 * when it is built. MarketSquare takes its materials from here, and Fairground borrows the
 * stripes, goods, bulbs and some single ones. Several are grouped in arrays that callers index by
 * number, so the order and length of those arrays are part of what callers rely on.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes.Market;

/// <summary>The market's materials.</summary>
internal sealed class MarketPalette
{
    public MarketPalette(ResourceRegistry resources)
    {
        var p = new ArenaPalette(resources, "Market");
        Snow = p.Get("Snow", new Rgba(0.86f, 0.9f, 0.96f));
        Cobbles = p.Get("Cobbles", new Rgba(0.56f, 0.58f, 0.66f));
        Wood = p.Get("Wood", new Rgba(0.5f, 0.32f, 0.18f));
        DarkWood = p.Get("DarkWood", new Rgba(0.28f, 0.18f, 0.1f));
        RoofSnow = p.Get("RoofSnow", new Rgba(0.93f, 0.95f, 0.99f));
        // MarketLayout.Stalls picks a pair by the numbers 0 to 2, and kiosks and fair booths take
        // the remainder by 3, so there must be at least three pairs. A is the strong colour and B
        // the pale or golden one.
        Stripes = new[]
        {
            (p.Get("AwningRed", new Rgba(0.78f, 0.1f, 0.1f)), p.Get("AwningWhite", new Rgba(0.95f, 0.93f, 0.88f))),
            (p.Get("AwningGreen", new Rgba(0.1f, 0.45f, 0.25f)), p.Get("AwningCream", new Rgba(0.95f, 0.88f, 0.7f))),
            (p.Get("AwningBlue", new Rgba(0.15f, 0.3f, 0.7f)), p.Get("AwningGold", new Rgba(0.95f, 0.75f, 0.25f))),
        };
        // Houses wrap round by the array's length, so colours can be added freely, though that
        // repaints the existing houses.
        Plaster = new[]
        {
            p.Get("PlasterOchre", new Rgba(0.72f, 0.55f, 0.32f)), p.Get("PlasterRose", new Rgba(0.68f, 0.42f, 0.4f)),
            p.Get("PlasterGreen", new Rgba(0.42f, 0.55f, 0.45f)), p.Get("PlasterBlue", new Rgba(0.42f, 0.5f, 0.65f)),
        };
        Roof = p.Get("Roof", new Rgba(0.3f, 0.22f, 0.2f));
        Window = p.Get("Window", new Rgba(1f, 0.78f, 0.4f), new Rgba(1f, 0.7f, 0.3f));
        DarkWindow = p.Get("DarkWindow", new Rgba(0.08f, 0.1f, 0.16f));
        Lantern = p.Get("Lantern", new Rgba(1f, 0.85f, 0.55f), new Rgba(1f, 0.75f, 0.4f), lit: false);
        // Strings of bulbs wrap round by length, but the carousel's rim asks for entries 0 and 1
        // directly and so depends on red and gold coming first.
        Bulbs = new[]
        {
            p.Get("BulbRed", new Rgba(1f, 0.25f, 0.2f), new Rgba(1f, 0.15f, 0.1f), lit: false),
            p.Get("BulbGold", new Rgba(1f, 0.85f, 0.3f), new Rgba(1f, 0.75f, 0.2f), lit: false),
            p.Get("BulbBlue", new Rgba(0.4f, 0.65f, 1f), new Rgba(0.25f, 0.5f, 1f), lit: false),
            p.Get("BulbGreen", new Rgba(0.4f, 1f, 0.5f), new Rgba(0.2f, 0.9f, 0.35f), lit: false),
        };
        Iron = p.Get("Iron", new Rgba(0.18f, 0.19f, 0.22f));
        Needles = p.Get("Needles", new Rgba(0.08f, 0.28f, 0.17f));
        Star = p.Get("Star", new Rgba(1f, 0.9f, 0.4f), new Rgba(1f, 0.8f, 0.2f), lit: false);
        // The order matters: the sleigh's sack uses entry 2, every second carousel horse uses
        // entry 3, and the fair's booths count on four entries.
        Goods = new[]
        {
            p.Get("Honey", new Rgba(0.9f, 0.6f, 0.15f)), p.Get("Apples", new Rgba(0.75f, 0.12f, 0.1f)),
            p.Get("Felt", new Rgba(0.35f, 0.3f, 0.5f)), p.Get("Gingerbread", new Rgba(0.6f, 0.38f, 0.2f)),
        };
        Copper = p.Get("Copper", new Rgba(0.72f, 0.42f, 0.22f));
        Sleigh = p.Get("Sleigh", new Rgba(0.6f, 0.08f, 0.1f));
    }

    public Material Snow { get; }
    public Material Cobbles { get; }
    public Material Wood { get; }
    public Material DarkWood { get; }
    public Material RoofSnow { get; }
    public (Material A, Material B)[] Stripes { get; }
    public Material[] Plaster { get; }
    public Material Roof { get; }
    public Material Window { get; }
    public Material DarkWindow { get; }
    public Material Lantern { get; }
    public Material[] Bulbs { get; }
    public Material Iron { get; }
    public Material Needles { get; }
    public Material Star { get; }
    public Material[] Goods { get; }
    public Material Copper { get; }
    public Material Sleigh { get; }
}
