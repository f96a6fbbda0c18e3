namespace HungryFrost.Game;

/// <summary>How a run ended.</summary>
public enum RunOutcome
{
    /// <summary>Ded Moroz (or a mode's creature) caught the player.</summary>
    Caught,
    /// <summary>The story reached its finish.</summary>
    Finished,
    /// <summary>A mode's clock or bar ran out.</summary>
    TimeUp,
}

/// <summary>
/// One finished run: the scene it was played in (<see cref="SceneIndices"/>), the difficulty, how long
/// it lasted in game seconds, the score where the mode counts one, how it ended, when (UTC) and the seed
/// of the game's random picks, so that <c>--seed</c> can play it again; a story run keeps the time of each
/// step of the chain it reached (<see cref="Splits"/>, in the order reached).
/// </summary>
public sealed record RunRecord(int Mode, int Difficulty, float Seconds, int? Score, RunOutcome Outcome, DateTimeOffset Date, int Seed,
    IReadOnlyList<Split>? Splits = null);
