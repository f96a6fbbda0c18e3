using System.Numerics;

namespace HungryFrost.Content.Story;

/// <summary>
/// Where the story's chain runs: the gathering places by the stations, the dropping spots, the parrots
/// about the crossing, the mushrooms in the west, the deer at the east end of the cross street with
/// its pen in the south-east corner (the keys and the frozen pond inside), and the church yard in the
/// north-east corner behind its locked gate, where the finish is.
/// </summary>
internal static class ChainLayout
{
    /// <summary>Flour sacks by Grandpa Yegor's corner, on the way to the bakery.</summary>
    public static readonly Vector3 FlourSacks = new(-4.6f, 0, -25.5f);
    public const int FlourGiven = 2;
    /// <summary>A heap of stones across the street from the sacks.</summary>
    public static readonly Vector3 StoneHeap = new(4.6f, 0, -25.5f);
    public const int StonesGiven = 10;
    /// <summary>A pile of logs beside the chopping block.</summary>
    public static readonly Vector3 LogPile = new(6.2f, 0, -20.5f);
    public const int StockGiven = 3;
    public static readonly Vector3 SpotSize = new(2.6f, 3f, 2.6f);

    /// <summary>The three dropping spots, off the streets.</summary>
    public static readonly Vector3[] DroppingSpots = { new(-7f, 0, -4f), new(9.5f, 0, 4.5f), new(-8f, 0, 17f) };

    /// <summary>The parrots: on the well, by the bonfire, at the north end of the main street.</summary>
    public static readonly Vector3 Well = new(-7f, 0, 6.5f);
    public static readonly Vector3[] Parrots = { new(-7f, 1.15f, 5.6f), new(17.5f, 0f, -7.5f), new(2.5f, 0f, 27f) };
    /// <summary>How high a perch holds a parrot that is not on the well.</summary>
    public const float PerchHeight = 1.1f;
    public static readonly string[] ParrotFeathers = { "ParrotRed", "ParrotGreen", "ParrotBlue" };

    /// <summary>The mushrooms come out in the west once the player walks there.</summary>
    public static readonly Vector3[] Mushrooms = { new(-24f, 0, -20f), new(-33f, 0, -24f), new(-30f, 0, -34f), new(-21f, 0, -33f) };
    public static readonly Vector3 WestZone = new(-28f, 2f, -25f);
    public static readonly Vector3 WestZoneSize = new(22f, 4f, 26f);

    /// <summary>The deer stands at the east end of the cross street, before its pen.</summary>
    public static readonly Vector3 Deer = new(31f, 0, -3.5f);
    public const float DeerYaw = -90f;
    public static readonly Vector3 DeerVolumeSize = new(5f, 3f, 5f);
    public static readonly Vector3 Gifts = new(29.5f, 0, -6f);
    /// <summary>The pen: its fence runs along x = 21 and z = -24; the gate section is the fence the deer takes away.</summary>
    public const float PenWest = 21f, PenNorth = -24f;
    public const float PenGateFrom = 27f, PenGateTo = 31f;
    public static readonly Vector3 Pond = new(31f, 0, -32f);
    public static readonly Vector3[] Keys = { new(24.5f, 0, -29f), new(36f, 0, -27.5f), new(25f, 0, -36.5f) };
    /// <summary>Grandpa Yegor's key, dug out of a drift in the pen's far corner.</summary>
    public static readonly Vector3 YegorKey = new(35.5f, 0, -36f);

    /// <summary>The church yard: fence along x = 21 and z = 22, the locked gate in it, the church and the finish inside.</summary>
    public const float YardWest = 21f, YardSouth = 22f;
    public const float YardGateFrom = 28f, YardGateTo = 32f;
    public static readonly Vector3 Church = new(30f, 0, 31.5f);
    public static readonly Vector3 FinishLine = new(30f, 1.5f, 26.2f);
    public static readonly Vector3 FinishLineSize = new(4f, 3f, 1.2f);
    public static readonly Vector3 Beacon = new(30f, 15f, 29f);

    /// <summary>Whether a fir must make way at a place (the pen, the church yard, the well and the gathering places).</summary>
    public static bool Reserved(Vector3 p)
    {
        if (p.X > PenWest - 3f && p.Z < PenNorth + 3f) return true;
        if (p.X > YardWest - 3f && p.Z > YardSouth - 3f) return true;
        if (p.X > 24f && MathF.Abs(p.Z) < 9f) return true;
        foreach (var q in new[] { Well, FlourSacks, StoneHeap, LogPile })
            if (Vector3.DistanceSquared(p, q) < 16f) return true;
        foreach (var q in DroppingSpots)
            if (Vector3.DistanceSquared(p, q) < 9f) return true;
        foreach (var q in Mushrooms)
            if (Vector3.DistanceSquared(p, q) < 9f) return true;
        return false;
    }
}
