using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The story's splits: watches the steps of the chain and notes the play clock's time when each is first
/// reached, once, in the order the run reaches them. Nothing more is noted once the run has ended; the
/// finish notes the last step and shows the splits against the best ones at the run's difficulty.
/// </summary>
public sealed class StorySplits : Behaviour
{
    /// <summary>The steps to watch: each step's id (<see cref="SplitSteps"/>) and whether the run has reached it.</summary>
    public readonly List<(string Step, Func<bool> Reached)> steps = new();
    /// <summary>The record panel's table of splits, filled at the finish.</summary>
    public SplitsTable? table;

    private readonly List<Split> splits = new();

    public static StorySplits? instance;

    /// <summary>The splits noted so far, in the order reached.</summary>
    public IReadOnlyList<Split> Splits => splits;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void Frame()
    {
        if (RunEnd.HasEnded(Runtime)) return;
        for (int i = 0; i < steps.Count; i++)
            if (!Has(steps[i].Step) && steps[i].Reached()) Reach(steps[i].Step);
    }

    public bool Has(string step)
    {
        // Every frame: a plain loop, so the watch makes no garbage.
        for (int i = 0; i < splits.Count; i++)
            if (splits[i].Step == step) return true;
        return false;
    }

    /// <summary>Notes a step at the clock's time, unless it was noted already or the run has ended.</summary>
    public void Reach(string step)
    {
        if (Has(step) || (RunEnd.HasEnded(Runtime) && step != SplitSteps.Finish)) return;
        var clock = timerGame.instance;
        splits.Add(new Split(step, clock == null ? 0 : clock.minutes * 60 + clock.second));
    }

    /// <summary>The finish: notes it, shows the splits against the best ones kept for this difficulty, and hands them on for the history.</summary>
    public IReadOnlyList<Split> Finish(int difficulty)
    {
        Reach(SplitSteps.Finish);
        table?.Fill(splits, RunHistory.LoadBestSplits(Runtime).At(difficulty));
        return splits.ToArray();
    }
}
