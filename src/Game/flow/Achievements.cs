namespace HungryFrost.Game;

/// <summary>
/// Every achievement of the game, read from the marks the store already keeps: the story won at each
/// difficulty, each ending reached, and a good score in each short mode.
/// </summary>
public static class Achievements
{
    /// <summary>The score that earns each short mode's mark.</summary>
    public const int MobSurvivalKills = 10;
    public const int PieSurvivalKills = 10;
    public const int PakosCaught = 10;
    public const int CarouselScore = 10;

    public static readonly IReadOnlyList<Achievement> Levels =
        Enumerable.Range(0, 5).Select(i => new Achievement("level" + i, StoredKeys.FinishedAtDifficulty(i))).ToArray();

    /// <summary>The bad ending first, then the good.</summary>
    public static readonly IReadOnlyList<Achievement> Endings =
    [
        new("bad", StoredKeys.BadEnding),
        new("good", StoredKeys.GoodEnding),
    ];

    /// <summary>Mob survival, pie survival, the Pako hunt and the carousel.</summary>
    public static readonly IReadOnlyList<Achievement> Modes =
    [
        new("mob", StoredKeys.MobSurvivalBest, MobSurvivalKills),
        new("pies", StoredKeys.PieSurvivalBest, PieSurvivalKills),
        new("pakos", StoredKeys.CompanionSurvivalBest, PakosCaught),
        new("carousel", StoredKeys.CarouselBest, CarouselScore),
    ];

    public static readonly Achievement[] All = [.. Levels, .. Endings, .. Modes];
}
