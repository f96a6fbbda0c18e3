/*
 * Builds the run history screen without any run data: blank labels for the runs, a notice for an
 * empty history, a splits text and one chart per entry of ChartModes. Build makes the sheet and
 * the left side, then calls Chart for each mode and collects the results in the same order.
 * Everything that has to be filled comes back in RunHistoryWidgets, and the binder writes the
 * texts and bar values afterwards. Positions are mostly fractions of the sheet, so the layout
 * scales with the holder.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>One mode's chart: its group, title, largest value and bars (oldest run on the left).</summary>
internal sealed record RunChart(int Mode, SceneObject Group, Label Title, Label Top, IReadOnlyList<BarImage> Bars);

/// <summary>The run history's widgets, for the binder.</summary>
internal sealed record RunHistoryWidgets(SceneObject Root, IReadOnlyList<Label> Rows, Label Empty, Label Splits, IReadOnlyList<RunChart> Charts, Button Back);

/// <summary>
/// The run history's layout, filling the holder it is given (the records screen, or a screen of its
/// own): the last runs as lines on the left, under them the splits of the newest story run that has
/// them, a small bar chart per mode on the right, a back button below.
/// </summary>
internal static class RunHistoryPanel
{
    /// <summary>
    /// Fixes how many labels Build creates, so the list can show at most this many runs.
    /// </summary>
    public const int RowCount = 12;
    public const int BarsPerChart = 16;
    /// <summary>
    /// Sets which modes get a chart and their order from top to bottom. Chart divides the column by
    /// this array's length, so one more mode makes all the charts shorter.
    /// </summary>
    public static readonly int[] ChartModes =
        { SceneIndices.Story, SceneIndices.MobSurvival, SceneIndices.PieSurvival, SceneIndices.CompanionSurvival, SceneIndices.Carousel };

    private static readonly Rgba BarColour = new(0.45f, 0.75f, 1f, 0.95f);
    private static readonly Rgba ChartBack = new(1f, 1f, 1f, 0.06f);

    public static RunHistoryWidgets Build(Scene scene, SceneObject? parent = null)
    {
        var (root, scope) = PanelFrames.Sheet(scene, parent, "RunHistory", "history.title", 0.1f, 40f);

        var list = scene.Create("Runs", root);
        var listRect = list.Add<ScreenRect>();
        // The anchors alone define the box, and a zero Size adds nothing to it: on a sheet 1000
        // high the list runs from 120 to 760. The splits and charts boxes below work the same way.
        listRect.AnchorMin = new Vector2(0.03f, 0.12f);
        listRect.AnchorMax = new Vector2(0.55f, 0.76f);
        listRect.Size = Vector2.Zero;
        var rows = new List<Label>();
        for (int i = 0; i < RowCount; i++)
        {
            var row = scene.Create($"Run {i + 1}", list);
            PanelLayout.Cell(row, i, RowCount, padding: 2f);
            var label = row.Add<Label>();
            label.FontSize = 18f;
            label.Wrap = false;
            label.Color = PanelWidgets.TextColour;
            rows.Add(label);
        }
        // The first third of the list is the same space as the first four of the twelve rows, so
        // this notice reads properly only while those rows are blank. It is not hidden here.
        var emptyObject = scene.Create("NoRuns", list);
        PanelLayout.Cell(emptyObject, 0, 3);
        var empty = PanelWidgets.Text(emptyObject, "history.empty", 24f);

        var splitsObject = scene.Create("RunSplits", root);
        var splitsRect = splitsObject.Add<ScreenRect>();
        splitsRect.AnchorMin = new Vector2(0.03f, 0.77f);
        splitsRect.AnchorMax = new Vector2(0.55f, 0.87f);
        splitsRect.Size = Vector2.Zero;
        var splits = PanelWidgets.Readout(splitsObject, "", 16f, TextAlign.Left, new Rgba(0.8f, 0.88f, 1f, 0.9f));
        // Unlike the run rows, which keep to one line each, the splits may need several, so
        // wrapping is turned on.
        splits.Wrap = true;

        var charts = scene.Create("Charts", root);
        var chartsRect = charts.Add<ScreenRect>();
        chartsRect.AnchorMin = new Vector2(0.58f, 0.12f);
        chartsRect.AnchorMax = new Vector2(0.97f, 0.86f);
        chartsRect.Size = Vector2.Zero;
        var built = new List<RunChart>();
        // The loop index is the chart's slot in the column, while the array entry is the mode it
        // stands for.
        for (int c = 0; c < ChartModes.Length; c++) built.Add(Chart(scene, charts, ChartModes[c], c));

        var backObject = scene.Create("Back", root);
        PanelLayout.At(backObject, new Vector2(0.5f, 0.935f), Vector2.Zero, new Vector2(300f, 58f));
        var back = PanelWidgets.TextButton(backObject, "history.back");
        scope.DefaultFocus = back;
        return new RunHistoryWidgets(root, rows, empty, splits, built, back);
    }

    /// <summary>
    /// The mode goes into the returned record, so the binder can match runs to a chart without
    /// relying on its slot.
    /// </summary>
    private static RunChart Chart(Scene scene, SceneObject charts, int mode, int slot)
    {
        var group = scene.Create($"Chart {mode}", charts);
        PanelLayout.Cell(group, slot, ChartModes.Length, padding: 4f);
        var titleObject = scene.Create("Title", group);
        PanelLayout.Band(titleObject, 0f, 0.3f);
        var title = titleObject.Add<Label>();
        title.FontSize = 18f;
        title.Wrap = false;
        title.Color = PanelWidgets.TextColour;
        // Shares the title's band but is aligned right, which puts the largest value on the same
        // line as the title. The bars start just below, at 0.32.
        var topObject = scene.Create("Top", group);
        PanelLayout.Band(topObject, 0f, 0.3f);
        var top = topObject.Add<Label>();
        top.FontSize = 16f;
        top.Align = TextAlign.Right;
        top.Color = new Rgba(0.75f, 0.85f, 1f, 0.8f);

        var area = scene.Create("Bars", group);
        PanelLayout.Band(area, 0.32f, 1f);
        PanelWidgets.Backing(area, ChartBack, rounding: 6f).CatchesPointer = false;
        var bars = new List<BarImage>();
        for (int i = 0; i < BarsPerChart; i++)
        {
            var barObject = scene.Create($"Bar {i + 1}", area);
            // One row of sixteen columns, filled from the left, so index 0 is where the oldest run
            // belongs. In an area 320 wide each cell is 20, and the padding leaves a bar of 14.
            PanelLayout.Cell(barObject, 0, 1, column: i, columns: BarsPerChart, padding: 3f);
            var bar = barObject.Add<BarImage>();
            // Each bar takes the full height of the area and shows its value by how far it is
            // filled vertically; the clear back colour keeps the unfilled part from being seen.
            bar.Direction = FillDirection.Vertical;
            bar.Color = BarColour;
            bar.BackColor = Rgba.Clear;
            bar.Rounding = 3f;
            bar.CatchesPointer = false;
            bars.Add(bar);
        }
        return new RunChart(mode, group, title, top, bars);
    }
}
