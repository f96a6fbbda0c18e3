using System.Numerics;

namespace HungryFrost.Content.Modes.Park;

/// <summary>
/// The winter park, 66 m across inside its iron railings: a frozen pond in the middle, paths round it
/// with benches and lamps, birches and firs, a gazebo in the north-west corner. The player comes in at
/// the south gate; the Pakos wander between the spawn points round the pond, every one of them going to
/// the south shore first.
/// </summary>
internal static class ParkLayout
{
    public const float Half = 33f;
    public static readonly Vector3 PlayerStart = new(0, 0, -27);
    public const float PlayerYaw = 0f;
    public static readonly Vector3 PondCentre = new(0, 0, 5);
    public const float PondRadiusX = 10f;
    public const float PondRadiusZ = 6.5f;

    /// <summary>Spawn and wander points on open snow, more than 5 m apart and at least 16 m from the gate.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(0, 0, -10), new(-20, 0, -12), new(20, 0, -12), new(-22, 0, 6), new(22, 0, 6),
        new(-12, 0, 22), new(12, 0, 22), new(0, 0, 19),
    };

    public static readonly Vector3 Gazebo = new(-23, 0, 23);

    public static readonly (Vector3 Position, float Yaw)[] Benches =
    {
        (new(-14, 0, -3), 90), (new(14, 0, -3), -90), (new(-6, 0, -14), 0), (new(6, 0, -14), 0), (new(0, 0, 14), 180),
    };

    public static readonly Vector3[] Lamps =
    {
        new(-4, 0, -20), new(4, 0, -20), new(-16, 0, -6), new(16, 0, -6), new(-16, 0, 15), new(16, 0, 15), new(0, 0, 27),
    };

    public static readonly Vector3[] Birches =
    {
        new(-28, 0, -20), new(-27, 0, -4), new(28, 0, -20), new(27, 0, -3), new(-6, 0, 28), new(26, 0, 26), new(9, 0, -24),
    };

    public static readonly Vector3[] Firs =
    {
        new(-29, 0, 12), new(29, 0, 13), new(-17, 0, 29), new(18, 0, 29), new(-29, 0, -28), new(29, 0, -28), new(-12, 0, -24),
    };

    public static readonly Vector3[] Bushes =
    {
        new(-8, 0, -20), new(10, 0, -19), new(-26, 0, 0), new(26, 0, -9), new(-5, 0, 24), new(6, 0, 26), new(-18, 0, 27), new(28, 0, 20),
    };
}
