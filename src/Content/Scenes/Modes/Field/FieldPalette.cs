/*
 * Gathers the materials of the field in one object, which ForestField.Build takes and passes on to
 * its helpers. The constructor asks an ArenaPalette for each by name and colour.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes.Field;

/// <summary>The field's materials: snow blushed by the low sun, dark firs, straw and weathered wood.</summary>
internal sealed class FieldPalette
{
    /// <summary>
    /// The properties have no setters, so a new material needs both a property and a line here;
    /// without the line it stays null.
    /// </summary>
    public FieldPalette(ResourceRegistry resources)
    {
        var p = new ArenaPalette(resources, "Field");
        Snow = p.Get("Snow", new Rgba(0.93f, 0.88f, 0.88f));
        Furrow = p.Get("Furrow", new Rgba(0.78f, 0.74f, 0.8f));
        Needles = p.Get("Needles", new Rgba(0.07f, 0.17f, 0.14f));
        NeedlesSnow = p.Get("NeedlesSnow", new Rgba(0.85f, 0.8f, 0.84f));
        Bark = p.Get("Bark", new Rgba(0.25f, 0.17f, 0.12f));
        Birch = p.Get("Birch", new Rgba(0.92f, 0.9f, 0.86f));
        BirchMark = p.Get("BirchMark", new Rgba(0.12f, 0.1f, 0.1f));
        Straw = p.Get("Straw", new Rgba(0.78f, 0.62f, 0.3f));
        Wood = p.Get("Wood", new Rgba(0.42f, 0.3f, 0.2f));
        Cloth = p.Get("Cloth", new Rgba(0.55f, 0.18f, 0.15f));
        // The one material here with a second colour and with lit turned off; the cart's lantern
        // uses it.
        Lantern = p.Get("Lantern", new Rgba(1f, 0.8f, 0.5f), new Rgba(1f, 0.7f, 0.35f), lit: false);
    }

    public Material Snow { get; }
    public Material Furrow { get; }
    public Material Needles { get; }
    public Material NeedlesSnow { get; }
    public Material Bark { get; }
    public Material Birch { get; }
    public Material BirchMark { get; }
    public Material Straw { get; }
    public Material Wood { get; }
    public Material Cloth { get; }
    public Material Lantern { get; }
}
