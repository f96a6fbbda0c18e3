namespace HungryFrost.Game;

/// <summary>
/// The fastest time yet at each step of the story's chain, for each difficulty: a step's best is
/// replaced only by a faster time at the same step and difficulty, whatever the rest of that run did.
/// </summary>
public sealed class BestSplits
{
    private readonly SortedDictionary<int, SortedDictionary<string, int>> byDifficulty = new();

    /// <summary>The difficulties that hold a best, lowest first.</summary>
    public IEnumerable<int> Difficulties => byDifficulty.Keys;

    /// <summary>The best time at a step and difficulty, or null where there is none.</summary>
    public int? Of(int difficulty, string step) =>
        byDifficulty.TryGetValue(difficulty, out var steps) && steps.TryGetValue(step, out int s) ? s : null;

    /// <summary>The bests at one difficulty, by step.</summary>
    public IReadOnlyDictionary<string, int> At(int difficulty) =>
        byDifficulty.TryGetValue(difficulty, out var steps) ? steps : new SortedDictionary<string, int>();

    /// <summary>Sets a best as read from the file (no comparison).</summary>
    public void Set(int difficulty, string step, int seconds)
    {
        if (!byDifficulty.TryGetValue(difficulty, out var steps)) byDifficulty[difficulty] = steps = new SortedDictionary<string, int>();
        steps[step] = seconds;
    }

    /// <summary>Takes each of a run's splits that is faster than the best at its step (or the first there); true when one was taken.</summary>
    public bool Merge(int difficulty, IEnumerable<Split> splits)
    {
        bool changed = false;
        foreach (var split in splits)
        {
            if (!SplitSteps.IsStep(split.Step) || split.Seconds < 0) continue;
            if (Of(difficulty, split.Step) is int best && best <= split.Seconds) continue;
            Set(difficulty, split.Step, split.Seconds);
            changed = true;
        }
        return changed;
    }
}
