using HungryFrost.Engine;

namespace HungryFrost.Content.Skins;

/// <summary>What a skin puts on the head.</summary>
internal enum HatKind { Beanie, Ushanka, Earmuffs, Crown }

/// <summary>What a skin's coat is printed with.</summary>
internal enum CoatPattern { Plain, Stripes, Dots }

/// <summary>
/// One skin of the player's character: its name's text key, its price in the shop and its colours,
/// hat, scarf and coat pattern. The shop, the preview figure and the first-person sleeves all build from it.
/// </summary>
internal sealed record SkinLook(
    string NameKey,
    int Price,
    Rgba Coat,
    Rgba Trim,
    Rgba Mittens,
    Rgba Trousers,
    HatKind Hat,
    Rgba HatColour,
    Rgba HatTrim,
    Rgba? Scarf,
    CoatPattern Pattern,
    Rgba PatternColour);
