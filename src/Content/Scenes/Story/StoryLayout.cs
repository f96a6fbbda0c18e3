using System.Numerics;

namespace HungryFrost.Content.Story;

/// <summary>Where the story's actors and volumes stand in the village.</summary>
internal static class StoryLayout
{
    /// <summary>The player starts at the south gate, looking north up the main street.</summary>
    public static readonly Vector3 PlayerStart = new(0, 0, -35);
    public const float PlayerYaw = 0f;
    /// <summary>The start trigger spans the village a few steps north of the start.</summary>
    public static readonly Vector3 StartTrigger = new(0, 2, -30);
    public static readonly Vector3 StartTriggerSize = new(76, 4, 2);
    /// <summary>Ded Moroz waits at the north end of the main street until the game starts.</summary>
    public static readonly Vector3 ChaserStart = new(0, 0, 33);
    public const float ChaserYaw = 180f;
    /// <summary>
    /// How fast he gathers speed and sheds it (m/s²): a heavy old man takes seconds to come up to his
    /// pace, swings wide at corners and brakes well before the one he hunts, so a player who keeps
    /// walking away stays ahead, and one who stands is caught.
    /// </summary>
    public const float ChaserAcceleration = 1f;
    /// <summary>Where his touch does not kill, how far short of the player he stops (metres along his path).</summary>
    public const float ChaserStoppingDistance = 2.5f;
    /// <summary>His solid figure where his touch does not kill: a player walking into him stays out of it.</summary>
    public const float ChaserBodyRadius = 0.55f;
    /// <summary>
    /// The headroom the village's walkable ground leaves a walker: Ded Moroz's hat needs it, and the
    /// bakery's eaves (2.15 m, over the player's head even on a step) keep him out; the cottages' lintels
    /// (2.25 m) let him in.
    /// </summary>
    public const float WalkerHeadroom = 2.2f;
    /// <summary>His far figure stands under the lamp at the crossing, 37 m from the start, looking at it.</summary>
    public static readonly Vector3 IdleFigure = new(-3.2f, 0, -3.2f);
    public const float IdleFigureYaw = 175f;
    public const int StartingStones = 10;
}
