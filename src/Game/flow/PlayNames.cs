namespace HungryFrost.Game;

/// <summary>
/// The one text key of each mode's name and of each difficulty's name. The menu, the run history, the
/// records and the achievements all name them through these keys, so a mode reads the same everywhere.
/// </summary>
public static class PlayNames
{
    /// <summary>The scenes a player can name: the story and the four short modes, in menu order.</summary>
    public static readonly int[] Modes =
    {
        SceneIndices.Story, SceneIndices.MobSurvival, SceneIndices.PieSurvival, SceneIndices.CompanionSurvival, SceneIndices.Carousel,
    };

    /// <summary>The difficulty levels' keys, 0 to 4.</summary>
    public static readonly string[] DifficultyKeys = { "difficulty.0", "difficulty.1", "difficulty.2", "difficulty.3", "difficulty.4" };

    /// <summary>The text key of the mode played in this scene, or null for a scene that is no mode.</summary>
    public static string? ModeKey(int sceneIndex) => sceneIndex switch
    {
        SceneIndices.Story => "modes.story",
        SceneIndices.MobSurvival => "modes.mobs",
        SceneIndices.PieSurvival => "modes.pies",
        SceneIndices.CompanionSurvival => "modes.companions",
        SceneIndices.Carousel => "modes.carousel",
        _ => null,
    };

    /// <summary>The text key of a difficulty level, or null outside 0..4.</summary>
    public static string? DifficultyKey(int level) => level >= 0 && level < DifficultyKeys.Length ? DifficultyKeys[level] : null;
}
