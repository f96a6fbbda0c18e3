using System.Numerics;

namespace HungryFrost.Content.Story;

/// <summary>Where the work stations, the quest giver and the houses one can enter stand in the village.</summary>
internal static class StationLayout
{
    /// <summary>The bakery: a lean-to between the first two houses west of the main street, open to the street.</summary>
    public static readonly Vector3 Bakery = new(-12.8f, 0, -17.25f);
    public const float BakeryYaw = -90f;
    /// <summary>
    /// How high the bakery's eave boards hang: over the player's head (1.8 m, lifted 0.3 m by a step),
    /// under the headroom of the village's walkable ground, so Ded Moroz stays out.
    /// </summary>
    public const float EaveBottom = 2.15f;
    /// <summary>Grandpa Yegor stands at the corner of the first house, looking down the street at the player coming in.</summary>
    public static readonly Vector3 QuestGiver = new(-7.6f, 0, -21.6f);
    public const float QuestGiverYaw = -150f;
    /// <summary>The chopping block, across the street between two houses.</summary>
    public static readonly Vector3 ChoppingBlock = new(8.2f, 0, -16.5f);
    public const float ChoppingBlockYaw = 90f;
    /// <summary>The shawarma stand, by the crossing, facing the main street.</summary>
    public static readonly Vector3 ShawarmaStand = new(8.1f, 0, -4.3f);
    public const float ShawarmaStandYaw = 90f;

    /// <summary>Two cottages with ordinary doors on the west side of the cross street, facing each other.</summary>
    public static readonly Vector3 CottageSouth = new(-20.3f, 0, -8.3f);
    public const float CottageSouthYaw = 0f;
    public static readonly Vector3 CottageNorth = new(-19.6f, 0, 7.9f);
    public const float CottageNorthYaw = 180f;
    /// <summary>The locked cottage with a double door, on the east side of the cross street.</summary>
    public static readonly Vector3 LockedCottage = new(19.9f, 0, 6.4f);
    public const float LockedCottageYaw = 180f;
}
