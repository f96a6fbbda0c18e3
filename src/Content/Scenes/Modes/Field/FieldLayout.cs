using System.Numerics;

namespace HungryFrost.Content.Modes.Field;

/// <summary>
/// The field by the forest edge at dusk, 90 m across: the dark firs along the north and down both
/// flanks, an open snowfield with haystacks, a cart and a scarecrow, a broken fence along the south.
/// The player starts in the south facing the forest; the Pakos come out of the edge of the trees, where
/// the pies lie too (up to 8 m to either side).
/// </summary>
internal static class FieldLayout
{
    public const float Half = 45f;
    public static readonly Vector3 PlayerStart = new(0, 0, -22);
    public const float PlayerYaw = 0f;

    /// <summary>Spawn points along the edge of the trees, each at least 34 m from the start, with 8 m clear along x.</summary>
    public static readonly Vector3[] SpawnPoints =
    {
        new(-26, 0, 12), new(-12, 0, 18), new(4, 0, 17), new(20, 0, 18), new(29, 0, 12), new(-27, 0, 0),
    };

    /// <summary>The forest's inner edge: no tree stands nearer the field than this.</summary>
    public const float ForestEdge = 22f;

    public static readonly (Vector3 Position, float Scale)[] Haystacks =
    {
        (new(-16, 0, -4), 1f), (new(-12.5f, 0, -7), 0.8f), (new(17, 0, -10), 1.1f), (new(10, 0, 4), 0.9f), (new(-24, 0, -18), 1f),
    };

    public static readonly Vector3[] Birches = { new(-6, 0, -2), new(-30, 0, -10), new(26, 0, -22), new(31, 0, 3), new(-2, 0, -35) };
    public static readonly Vector3 Cart = new(6, 0, -8);
    public static readonly Vector3 Scarecrow = new(-4, 0, 6);
}
