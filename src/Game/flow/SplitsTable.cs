using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The record panel's splits: one row a step (its name, the run's time, the best one at this difficulty
/// and the difference, with its sign, green where faster and red where slower).
/// </summary>
public sealed class SplitsTable : Behaviour
{
    public readonly List<(Label Name, Label Time, Label Best, Label Difference)> rows = new();

    public static readonly Rgba Faster = new(0.45f, 0.95f, 0.5f, 1f);
    public static readonly Rgba Slower = new(1f, 0.5f, 0.45f, 1f);
    public static readonly Rgba Even = new(0.85f, 0.9f, 1f, 1f);

    public void Fill(IReadOnlyList<Split> splits, IReadOnlyDictionary<string, int> best)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            var (name, time, bestLabel, difference) = rows[i];
            bool used = i < splits.Count;
            foreach (var l in new[] { name, time, bestLabel, difference }) l.Owner.SetShown(used);
            if (!used) continue;
            var split = splits[i];
            name.Text = Localization.Find(SplitSteps.NameKey(split.Step));
            time.Text = RunHistoryScreen.Time(split.Seconds);
            if (best.TryGetValue(split.Step, out int b))
            {
                bestLabel.Text = RunHistoryScreen.Time(b);
                difference.Text = Difference(split.Seconds - b);
                difference.Color = split.Seconds < b ? Faster : split.Seconds > b ? Slower : Even;
            }
            else
            {
                bestLabel.Text = "-";
                difference.Text = "";
            }
        }
    }

    /// <summary>"+0:12" slower, "-0:05" faster, "0:00" the same: the sign says it where colour cannot.</summary>
    public static string Difference(int seconds) =>
        (seconds > 0 ? "+" : seconds < 0 ? "-" : "") + RunHistoryScreen.Time(Math.Abs(seconds));
}
