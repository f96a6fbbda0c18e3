using System.Globalization;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The run history on the records screen: the last runs as lines (newest first: date, mode, difficulty,
/// result, seed) and, for each mode played, a small bar chart of its runs (time for the story, score for
/// the modes), oldest on the left; under the lines, the splits of the newest story run that has them.
/// Filled from the history file whenever the screen is shown.
/// </summary>
public sealed class RunHistoryScreen : Behaviour
{
    public List<Label> rows = new();
    /// <summary>Said when there are no runs yet.</summary>
    public Label? empty;
    /// <summary>The splits of the newest story run that has them.</summary>
    public Label? splits;
    /// <summary>One chart per mode (its scene index in <see cref="chartModes"/>): the group, its title, its largest value and its bars.</summary>
    public List<int> chartModes = new();
    public List<SceneObject> charts = new();
    public List<Label> chartTitles = new();
    public List<Label> chartTops = new();
    public List<List<BarImage>> chartBars = new();
    /// <summary>What the back button shows again; this screen's own object hides.</summary>
    public SceneObject? returnTo;

    public override void Shown() => Fill(RunHistory.Load(Runtime));

    public void Back()
    {
        Owner.Hide();
        returnTo?.Show();
    }

    /// <summary>Shows these runs (oldest first, as the history keeps them).</summary>
    public void Fill(IReadOnlyList<RunRecord> runs)
    {
        for (int i = 0; i < rows.Count; i++)
        {
            bool used = i < runs.Count;
            rows[i].Owner.SetShown(used);
            if (used) rows[i].Text = Line(runs[runs.Count - 1 - i]);
        }
        empty?.Owner.SetShown(runs.Count == 0);
        var timed = runs.LastOrDefault(r => r.Mode == SceneIndices.Story && r.Splits is { Count: > 0 });
        if (splits != null) splits.Text = timed == null ? "" : SplitsLine(timed);

        int shown = chartModes.Count(m => runs.Any(r => r.Mode == m));
        int slot = 0;
        for (int c = 0; c < chartModes.Count && c < charts.Count; c++)
        {
            var ofMode = runs.Where(r => r.Mode == chartModes[c]).ToList();
            charts[c].SetShown(ofMode.Count > 0);
            if (ofMode.Count == 0) continue;
            PlaceInSlot(charts[c], slot++, Math.Max(shown, 3));
            FillChart(c, ofMode);
        }
    }

    private void FillChart(int c, List<RunRecord> runs)
    {
        var bars = chartBars[c];
        var last = runs.Skip(Math.Max(0, runs.Count - bars.Count)).ToList();
        var values = last.Select(Value).ToList();
        float top = Math.Max(1f, values.Max());
        for (int i = 0; i < bars.Count; i++)
        {
            bool used = i < values.Count;
            bars[i].Owner.SetShown(used);
            if (used) bars[i].Fill = values[i] / top;
        }
        bool story = chartModes[c] == SceneIndices.Story;
        if (c < chartTitles.Count)
            chartTitles[c].Text = Localization.Format(story ? "history.chart_time" : "history.chart_score", ModeName(chartModes[c]));
        if (c < chartTops.Count) chartTops[c].Text = story ? Time(top) : Number((int)top);
    }

    /// <summary>The story is measured in time, the modes in score (their time where they keep none).</summary>
    private static float Value(RunRecord r) => r.Mode == SceneIndices.Story || r.Score == null ? r.Seconds : Math.Max(0, r.Score.Value);

    private static void PlaceInSlot(SceneObject chart, int slot, int slots)
    {
        var rect = chart.Get<ScreenRect>();
        if (rect == null) return;
        rect.AnchorMin = new Vector2(rect.AnchorMin.X, (float)slot / slots);
        rect.AnchorMax = new Vector2(rect.AnchorMax.X, (float)(slot + 1) / slots);
    }

    /// <summary>"24.12.2025 18:00 — Story, Normal: caught after 3:25 (seed 123)".</summary>
    public static string Line(RunRecord r)
    {
        string result = r.Outcome switch
        {
            RunOutcome.Finished => Localization.Format("history.result_finished", Time(r.Seconds)),
            _ when r.Score is int score => Localization.Format("history.result_score", Number(score)),
            RunOutcome.TimeUp => Localization.Format("history.result_time_up", Time(r.Seconds)),
            _ => Localization.Format("history.result_caught", Time(r.Seconds)),
        };
        string date = r.Date.ToLocalTime().ToString("dd.MM.yyyy HH:mm", CultureInfo.InvariantCulture);
        return Localization.Format("history.row", date, ModeName(r.Mode), DifficultyName(r.Difficulty), result, Number(r.Seed));
    }

    /// <summary>"Splits of 24.12.2025 18:00: Ten pies baked 2:10, First coin 2:31, …".</summary>
    public static string SplitsLine(RunRecord r)
    {
        var parts = (r.Splits ?? []).Select(s => Localization.Format("history.split", Localization.Find(SplitSteps.NameKey(s.Step)), Time(s.Seconds)));
        string date = r.Date.ToLocalTime().ToString("dd.MM.yyyy HH:mm", CultureInfo.InvariantCulture);
        return Localization.Format("history.splits", date, string.Join(", ", parts));
    }

    /// <summary>The mode's name as every screen writes it.</summary>
    public static string ModeName(int mode) => PlayNames.ModeKey(mode) is { } key ? Localization.Find(key) : Number(mode);

    /// <summary>The difficulty's name as the menu's drop-down writes it.</summary>
    public static string DifficultyName(int level) => PlayNames.DifficultyKey(level) is { } key ? Localization.Find(key) : Number(level);

    /// <summary>Minutes and seconds ("3:05"); an hour or more as "1:02:05".</summary>
    public static string Time(float seconds)
    {
        int s = (int)MathF.Round(Math.Max(0f, seconds));
        return s >= 3600
            ? string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}:{2:00}", s / 3600, s / 60 % 60, s % 60)
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:00}", s / 60, s % 60);
    }

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
