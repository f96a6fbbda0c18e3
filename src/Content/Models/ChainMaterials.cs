/*
 * Holds a table of named materials and hands it to MaterialTable.Ensure for a given runtime. Model
 * builders such as those in ChainModels refer to the rows by name only, so a renamed row must be
 * renamed there too.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The materials of the story's tasks and landmarks: the deer, parrots, mushrooms, keys, the church, the well and the pond.</summary>
public static class ChainMaterials
{
    /// <summary>
    /// Each row gives a name, a base colour, an emission colour or null for none, and whether the
    /// material is lit. The glass and beacon rows are the unlit ones, and Ice alone sets an alpha
    /// below one. Some rows serve several models: CapRed colours both the mushroom's cap and the
    /// deer's nose, so a change shows on both.
    /// </summary>
    private static readonly (string Name, Rgba Color, Rgba? Emission, bool Lit)[] Table =
    {
        ("DeerHide", new Rgba(0.55f, 0.38f, 0.22f), null, true),
        ("Antler", new Rgba(0.86f, 0.8f, 0.66f), null, true),
        ("ParrotRed", new Rgba(0.85f, 0.15f, 0.1f), null, true),
        ("ParrotGreen", new Rgba(0.15f, 0.7f, 0.2f), null, true),
        ("ParrotBlue", new Rgba(0.15f, 0.35f, 0.9f), null, true),
        ("CapRed", new Rgba(0.8f, 0.1f, 0.08f), new Rgba(0.2f, 0.02f, 0.01f), true),
        ("Stem", new Rgba(0.93f, 0.9f, 0.82f), null, true),
        ("KeyGold", new Rgba(1f, 0.8f, 0.25f), new Rgba(0.6f, 0.45f, 0.08f), true),
        ("ChurchWall", new Rgba(0.9f, 0.88f, 0.84f), null, true),
        ("Dome", new Rgba(0.2f, 0.35f, 0.75f), new Rgba(0.03f, 0.06f, 0.14f), true),
        ("DomeGold", new Rgba(1f, 0.78f, 0.2f), new Rgba(0.5f, 0.36f, 0.05f), true),
        ("Ice", new Rgba(0.55f, 0.75f, 0.9f, 0.85f), new Rgba(0.04f, 0.08f, 0.12f), true),
        ("WellStone", new Rgba(0.45f, 0.45f, 0.48f), null, true),
        ("GlassRed", new Rgba(1f, 0.3f, 0.25f), new Rgba(0.9f, 0.2f, 0.15f), false),
        ("GlassGreen", new Rgba(0.35f, 1f, 0.45f), new Rgba(0.2f, 0.8f, 0.3f), false),
        ("GlassBlue", new Rgba(0.4f, 0.6f, 1f), new Rgba(0.25f, 0.45f, 0.95f), false),
        ("Beacon", new Rgba(1f, 0.95f, 0.6f), new Rgba(1f, 0.9f, 0.5f), false),
        ("GiftRed", new Rgba(0.8f, 0.12f, 0.15f), null, true),
        ("Ribbon", new Rgba(1f, 0.85f, 0.2f), null, true),
    };

    public static void Ensure(Runtime runtime) => MaterialTable.Ensure(runtime, Table);
}
