using System.Numerics;

namespace HungryFrost.Content.Modes.Market;

/// <summary>
/// The snowed-in market square, 64 m across: stalls in four rows facing the middle, the town's houses
/// closing it in, the New Year fir in the centre and tea kiosks around it. The player comes in at the
/// south gap, Ded Moroz waits in the north one, and the mobs come out of the lanes between (where the
/// stones, sticks and carrots fall too, up to 5 m to either side).
/// </summary>
internal static class MarketLayout
{
    /// <summary>Half the side of the square inside the houses.</summary>
    public const float Half = 29f;
    public static readonly Vector3 PlayerStart = new(0, 0, -25);
    public const float PlayerYaw = 0f;
    public static readonly Vector3 ChaserStart = new(0, 0, 24);
    public const float ChaserYaw = 180f;

    /// <summary>
    /// Mob spawn points in the open lanes, each at least 18 m from the player's start and with 5 m clear
    /// along x on both sides; they face the fir.
    /// </summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(-13, 0, -12), new(13, 0, -12), new(-15, 0, 0), new(15, 0, 0),
        new(-13, 0, 12), new(13, 0, 12), new(0, 0, 15),
    };

    /// <summary>Stalls: centre, yaw (front towards the fir), and the two colours of the awning's stripes.</summary>
    public static readonly (Vector3 Position, float Yaw, int Colours)[] Stalls =
    {
        (new(-17, 0, 23), 180, 0), (new(-8, 0, 23), 180, 1), (new(8, 0, 23), 180, 2), (new(17, 0, 23), 180, 0),
        (new(-17, 0, -23), 0, 2), (new(-8, 0, -23), 0, 0), (new(8, 0, -23), 0, 1), (new(17, 0, -23), 0, 2),
        (new(23, 0, -12), 90, 1), (new(23, 0, 0), 90, 0), (new(23, 0, 12), 90, 2),
        (new(-23, 0, -12), -90, 0), (new(-23, 0, 0), -90, 2), (new(-23, 0, 12), -90, 1),
    };

    /// <summary>The round tea kiosks around the fir.</summary>
    public static readonly Vector3[] Kiosks = { new(-9, 0, -7), new(9, 0, -7), new(-9, 0, 7), new(9, 0, 7) };

    public static readonly Vector3[] Lamps =
    {
        new(-5.5f, 0, 18.5f), new(5.5f, 0, 18.5f), new(-5.5f, 0, -18.5f), new(5.5f, 0, -18.5f),
        new(-19.5f, 0, 6.5f), new(19.5f, 0, 6.5f), new(-19.5f, 0, -6.5f), new(19.5f, 0, -6.5f),
    };
}
