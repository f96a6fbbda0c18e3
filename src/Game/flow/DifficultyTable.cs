namespace HungryFrost.Game;

/// <summary>The chaser's base speed and hunger rate factor for each story difficulty 0..4.</summary>
public static class DifficultyTable
{
    private static readonly (float Speed, float Rate)[] levels =
    [
        (2f, 0.6f),
        (4f, 0.75f),
        (6f, 1.1f),
        (8f, 1.4f),
        (10f, 1.7f),
    ];

    /// <summary>False for a level outside 0..4.</summary>
    public static bool TryGet(int level, out float speed, out float rate)
    {
        if (level < 0 || level >= levels.Length)
        {
            speed = rate = 0f;
            return false;
        }
        (speed, rate) = levels[level];
        return true;
    }
}
