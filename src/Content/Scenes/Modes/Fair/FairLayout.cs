using System.Numerics;

namespace HungryFrost.Content.Modes.Fair;

/// <summary>
/// The fairground, 50 m across: the lit carousel in the middle of the north half behind its low fence,
/// the player on the trodden snow in front of it, booths and a still Ferris wheel behind, strings of
/// bulbs between poles overhead.
/// </summary>
internal static class FairLayout
{
    public const float Half = 25f;
    public static readonly Vector3 PlayerStart = new(0, 0, -3.5f);
    public const float PlayerYaw = 0f;
    public static readonly Vector3 Carousel = new(0, 0, 8f);
    public const float PlatformRadius = 4.6f;
    /// <summary>The fence keeps the player this far from the carousel's middle.</summary>
    public const float FenceRadius = 6.2f;
    /// <summary>Riders stand round the platform at this radius; their wishes float above them.</summary>
    public const float RiderRadius = 3.6f;
    public const float WishHeight = 2.7f;
    public const float SpinDegrees = 16f;
    public static readonly Vector3 FerrisWheel = new(-13, 0, 19);

    public static readonly (Vector3 Position, float Yaw)[] Booths =
    {
        (new(-14, 0, -4), -70), (new(14, 0, -4), 70), (new(-17, 0, 6), -90), (new(17, 0, 6), 90), (new(12, 0, 18), 150),
    };

    public static readonly Vector3[] Poles = { new(-9, 0, -8), new(9, 0, -8), new(-11, 0, 4), new(11, 0, 4), new(-7, 0, 17), new(7, 0, 17) };
}
