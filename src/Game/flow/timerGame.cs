using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The story's play clock: counts up once a second of game time from its first frame unless stopped,
/// and closes the play-through at the finish (record panel, best time, the difficulty won).
/// </summary>
public sealed class timerGame : Behaviour
{
    public int minutes;
    public int second;
    public Label? minutes_txt;
    public Label? second_txt;
    public Label? minutes_record;
    public Label? second_record;
    public SceneObject? recordObj;
    public bool stop;

    public static timerGame? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        Show();
        StartRoutine(tick());
    }

    private IEnumerator tick()
    {
        while (true)
        {
            yield return Runtime.Waits.Seconds(1f);
            if (stop) continue;
            second += 1;
            if (second >= 60)
            {
                minutes += 1;
                second = 0;
            }
            Show();
        }
    }

    private void Show()
    {
        if (minutes_txt != null) minutes_txt.Text = TimeDisplay.Two(minutes);
        if (second_txt != null) second_txt.Text = TimeDisplay.Two(second);
    }

    /// <summary>
    /// Closes the play-through: shows the record panel, freezes the clock, keeps the best time and marks
    /// the difficulty won; the run has ended. With no stored best (or a damaged one) the run is the best;
    /// otherwise a run as fast as the best or faster is the new best.
    /// </summary>
    public void finishGame()
    {
        // A run that a catch has ended has no finish.
        if (!RunEnd.TryEnd(Runtime) && !historyWritten) return;
        recordObj?.Show();
        stop = true;
        var store = Runtime.Store;
        var best = StoredBestTime.Read(store, Runtime.Log);
        if (best.IsBeatenBy(minutes, second))
        {
            if (minutes_record != null) minutes_record.Text = TimeDisplay.Two(minutes);
            if (second_record != null) second_record.Text = TimeDisplay.Two(second);
            StoredKeys.RecordMinutes.Write(store, minutes);
            StoredKeys.RecordSeconds.Write(store, second);
        }
        else
        {
            if (minutes_record != null) minutes_record.Text = TimeDisplay.Two(best.Minutes);
            if (second_record != null) second_record.Text = TimeDisplay.Two(best.Seconds);
        }
        int difficulty = StoredKeys.Difficulty.Read(store, 2);
        StoredKeys.FinishedAtDifficulty(difficulty).Write(store, 1);
        if (!historyWritten)
        {
            historyWritten = true;
            var splits = StorySplits.instance?.Finish(difficulty);
            RunHistory.Record(Runtime, SceneIndices.Story, difficulty, RunOutcome.Finished, minutes * 60f + second, splits: splits);
        }
    }

    /// <summary>The finished run went into the run history (once, whatever calls the finish again).</summary>
    private bool historyWritten;
}
