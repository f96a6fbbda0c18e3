using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The end of a scored run, the same in every short mode: the run goes into the run history the first
/// time only, its score is compared with the stored best, a higher score is stored, and the end panel
/// shows both. Each mode says its scene, the key of its best and its two labels.
/// </summary>
public static class ScoredRunEnd
{
    /// <summary>Ends the run with <paramref name="score"/>; <paramref name="recorded"/> is the mode's own mark of the run being in the history.</summary>
    /// <returns>The best score after this run.</returns>
    public static int Show(Runtime runtime, ref bool recorded, int mode, int difficulty, RunOutcome outcome, float seconds,
        int score, IntKey bestKey, Label? scoreLabel, Label? bestLabel)
    {
        if (!recorded)
        {
            recorded = true;
            RunHistory.Record(runtime, mode, difficulty, outcome, seconds, score);
        }
        int best = bestKey.Read(runtime.Store, 0);
        if (score > best)
        {
            bestKey.Write(runtime.Store, score);
            best = score;
        }
        if (scoreLabel != null) scoreLabel.Text = Number(score);
        if (bestLabel != null) bestLabel.Text = Number(best);
        return best;
    }

    /// <summary>A score as the end panels and counters show it.</summary>
    public static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
