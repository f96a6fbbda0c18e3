/*
 * Holds the fixed table that gives the shop figures, the first-person arms and the skin materials
 * their looks. The index is a skin's identity: it picks the entry here, forms part of the material
 * path and selects the slot in the SkinsChek arrays. Reordering entries therefore changes which
 * skin a number means.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content.Skins;

/// <summary>The skins of the shop, in skin order; skin 0 is worn on a fresh start and costs nothing.</summary>
internal static class SkinCatalog
{
    /// <summary>
    /// Must stay above Looks: static initialisers run in textual order, and the table reads both
    /// colours.
    /// </summary>
    private static readonly Rgba Snow = new(0.95f, 0.95f, 0.93f);
    private static readonly Rgba Charcoal = new(0.2f, 0.21f, 0.25f);

    /// <summary>
    /// Arguments follow SkinLook's order. A null scarf leaves the figure without one, and a Plain
    /// coat draws no pattern, so its last colour does not show.
    /// </summary>
    public static readonly SkinLook[] Looks =
    {
        new("skin.village", 0, new Rgba(0.2f, 0.36f, 0.72f), Snow, new Rgba(0.12f, 0.16f, 0.35f), Charcoal,
            HatKind.Beanie, new Rgba(0.55f, 0.57f, 0.62f), Snow, null, CoatPattern.Plain, Snow),
        new("skin.red_scarf", 150, new Rgba(0.14f, 0.45f, 0.24f), new Rgba(0.85f, 0.8f, 0.62f), new Rgba(0.8f, 0.1f, 0.1f), new Rgba(0.3f, 0.22f, 0.15f),
            HatKind.Beanie, new Rgba(0.82f, 0.1f, 0.1f), Snow, new Rgba(0.85f, 0.1f, 0.1f), CoatPattern.Plain, Snow),
        new("skin.stripes", 300, new Rgba(0.93f, 0.9f, 0.82f), new Rgba(0.75f, 0.08f, 0.12f), new Rgba(0.75f, 0.08f, 0.12f), new Rgba(0.15f, 0.18f, 0.3f),
            HatKind.Earmuffs, new Rgba(0.8f, 0.1f, 0.15f), new Rgba(0.45f, 0.28f, 0.14f), null, CoatPattern.Stripes, new Rgba(0.8f, 0.1f, 0.15f)),
        new("skin.ushanka", 450, new Rgba(0.45f, 0.28f, 0.15f), new Rgba(0.9f, 0.84f, 0.7f), new Rgba(0.3f, 0.18f, 0.1f), new Rgba(0.18f, 0.18f, 0.2f),
            HatKind.Ushanka, new Rgba(0.38f, 0.24f, 0.14f), new Rgba(0.9f, 0.84f, 0.7f), new Rgba(0.85f, 0.6f, 0.15f), CoatPattern.Plain, Snow),
        new("skin.polka_dots", 600, new Rgba(0.95f, 0.78f, 0.15f), new Rgba(0.1f, 0.3f, 0.75f), new Rgba(0.1f, 0.3f, 0.75f), new Rgba(0.1f, 0.2f, 0.45f),
            HatKind.Beanie, new Rgba(0.1f, 0.3f, 0.75f), new Rgba(0.95f, 0.78f, 0.15f), new Rgba(0.1f, 0.3f, 0.75f), CoatPattern.Dots, new Rgba(0.1f, 0.3f, 0.75f)),
        new("skin.snow_maiden", 1000, new Rgba(0.55f, 0.78f, 0.95f), Snow, Snow, new Rgba(0.85f, 0.9f, 0.98f),
            HatKind.Crown, new Rgba(0.78f, 0.82f, 0.9f), new Rgba(0.35f, 0.6f, 0.95f), null, CoatPattern.Dots, Snow),
    };

    /// <summary>
    /// Valid indices run from 0 to Count - 1.
    /// </summary>
    public static int Count => Looks.Length;
}
