/*
 * Builds the widgets of the story's chain on the HUD and returns them for other code to drive; no
 * counting, timing or marker movement happens here. Build makes the clock, the task list, two
 * progress bars and the goal marker, using ClockPart, Row and Bar for the repeated pieces. The
 * keys row, both bars, the ticks and the marker start hidden, so whoever binds them must show them
 * when their moment comes. Hint is separate from Build: it makes one more hidden panel each time
 * it is called. Vertical offsets grow downwards.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>One task's row: its count and tick mark.</summary>
internal sealed record TaskRow(SceneObject Root, Label Count, SceneObject CountObject, SceneObject Tick);

/// <summary>The chain's widgets on the story's screen, for the builder to bind.</summary>
internal sealed record ChainHudWidgets(
    Label Minutes, Label Seconds, SceneObject TaskList, TaskRow Parrots, TaskRow Mushrooms, TaskRow Keys,
    SceneObject SpotBarObject, BarImage SpotBar, SceneObject FillBarObject, BarImage FillBar,
    SceneObject Marker, Label MarkerDistance);

/// <summary>
/// The chain on screen: the play clock at the top, the deer's tasks down the right side (parrots and
/// mushrooms from the start, the keys once the fence is open), the bars of the gathering places in the
/// middle, and the goal marker that follows the current goal.
/// </summary>
internal static class ChainHudPanel
{
    public static readonly Rgba Back = new(0.05f, 0.06f, 0.12f, 0.78f);
    public static readonly Rgba TickColour = new(0.45f, 1f, 0.5f, 1f);

    public static ChainHudWidgets Build(Scene scene, SceneObject hud)
    {
        var clock = scene.Create("PlayClock", hud);
        PanelLayout.At(clock, new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(150f, 48f));
        // The backing gives up the pointer, so the clock does not take clicks meant for what lies
        // under it.
        PanelWidgets.Backing(clock, Back, rounding: 14f).CatchesPointer = false;
        var minutes = ClockPart(scene, clock, "Minutes", 0f, "00");
        var colon = ClockPart(scene, clock, "Colon", 1f, ":");
        var seconds = ClockPart(scene, clock, "Seconds", 2f, "00");
        // The colon never changes, so its label is dropped here and does not reach the record.
        _ = colon;

        var list = scene.Create("DeerTasks", hud);
        // The pivot is the list's top right corner, so the list ends 24 units from the screen's
        // right edge and grows to the left and down.
        PanelLayout.At(list, new Vector2(1f, 0f), new Vector2(-24f, 112f), new Vector2(330f, 150f), pivot: new Vector2(1f, 0f));
        PanelWidgets.Backing(list, Back, rounding: 14f).CatchesPointer = false;
        var heading = scene.Create("Heading", list);
        PanelLayout.Strip(heading, 6f, 30f, sideInset: 12f);
        PanelWidgets.Text(heading, "chain.deer_tasks", 22f, TextAlign.Left);
        var parrots = Row(scene, list, "Parrots", 0, "chain.task_parrots", 3);
        var mushrooms = Row(scene, list, "Mushrooms", 1, "chain.task_mushrooms", 4);
        var keys = Row(scene, list, "Keys", 2, "chain.task_keys", 3);
        // The keys row still holds the third slot while hidden, so the list's backing is sized for
        // three rows and nothing moves when the row appears.
        keys.Root.Hide();

        // Both bars take the same place on screen, so showing them together would draw one over
        // the other. The gathering bar starts full and the squatting bar empty.
        var (spotObject, spot) = Bar(scene, hud, "SpotBar", "chain.gathering", 1f);
        var (fillObject, fill) = Bar(scene, hud, "DroppingBar", "chain.squatting", 0f);

        var marker = scene.Create("GoalMarker", hud);
        var rect = PanelLayout.At(marker, Vector2.Zero, new Vector2(640f, 360f), new Vector2(34f, 34f));
        // Both anchors are pinned to one corner, so the marker keeps its own size and its position
        // is a plain offset from that corner. Code that moves the marker relies on this.
        rect.AnchorMax = rect.AnchorMin = Vector2.Zero;
        var icon = marker.Add<ImageWidget>();
        icon.Color = new Rgba(1f, 0.85f, 0.3f, 0.9f);
        // Half of the 34-unit side, which turns the square into a circle.
        icon.Rounding = 17f;
        icon.CatchesPointer = false;
        marker.Add<GroupFade>().CatchesPointer = false;
        var distance = scene.Create("Distance", marker);
        PanelLayout.At(distance, new Vector2(0.5f, 1f), new Vector2(0f, 16f), new Vector2(140f, 26f));
        var label = distance.Add<Label>();
        label.FontSize = 20f;
        label.Align = TextAlign.Center;
        label.Wrap = false;
        label.Color = new Rgba(1f, 0.92f, 0.6f, 1f);
        marker.Hide();

        return new ChainHudWidgets(minutes, seconds, list, parrots, mushrooms, keys, spotObject, spot, fillObject, fill, marker, label);
    }

    /// <summary>A hint in the middle of the screen, hidden.</summary>
    public static SceneObject Hint(Scene scene, SceneObject hud, string name, string key)
    {
        // The offset of 150 puts the hint just under the bars, which sit at 80, so the two can be
        // shown at once. The caller keeps the returned object, as it is the handle for showing the
        // hint.
        var hint = scene.Create(name, hud);
        PanelLayout.At(hint, new Vector2(0.5f, 0.5f), new Vector2(0f, 150f), new Vector2(760f, 70f));
        PanelWidgets.Backing(hint, Back, rounding: 14f).CatchesPointer = false;
        var text = scene.Create("Text", hint);
        PanelLayout.Fill(text, 10f);
        PanelWidgets.Text(text, key, 24f);
        hint.Hide();
        return hint;
    }

    private static Label ClockPart(Scene scene, SceneObject clock, string name, float column, string text)
    {
        var obj = scene.Create(name, clock);
        // Cell needs a whole column number, so the float is cut to an int: 0, 1 and 2 give
        // minutes, colon and seconds a third of the clock each.
        PanelLayout.Cell(obj, row: 0, rows: 1, column: (int)column, columns: 3);
        return PanelWidgets.Readout(obj, text, 32f);
    }

    /// <summary>
    /// The target is only written as text; the row does not compare it with the count, so the code
    /// that updates the count must also decide when the task is done.
    /// </summary>
    private static TaskRow Row(Scene scene, SceneObject list, string name, int index, string key, int target)
    {
        var row = scene.Create(name, list);
        // Rows start below the heading and step by 34: tops at 40, 74 and 108. The last ends at
        // 140, inside the list's height of 150.
        PanelLayout.Strip(row, 40f + index * 34f, 32f, sideInset: 12f);
        var caption = scene.Create("Caption", row);
        PanelLayout.At(caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(220f, 30f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(caption, key, 20f, TextAlign.Left);
        var countObject = scene.Create("Count", row);
        PanelLayout.At(countObject, new Vector2(1f, 0.5f), new Vector2(-46f, 0f), new Vector2(40f, 30f), pivot: new Vector2(1f, 0.5f));
        var count = countObject.Add<Label>();
        count.Text = "0";
        count.FontSize = 20f;
        count.Align = TextAlign.Right;
        count.Color = PanelWidgets.TextColour;
        // The target is a child of the count, so hiding the count's object removes the whole "0/3"
        // at once. It starts 4 units right of the count's right-aligned text.
        var of = scene.Create("Target", countObject);
        PanelLayout.At(of, new Vector2(1f, 0.5f), new Vector2(4f, 0f), new Vector2(40f, 30f), pivot: new Vector2(0f, 0.5f));
        var ofLabel = of.Add<Label>();
        ofLabel.Text = "/" + target.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ofLabel.FontSize = 20f;
        ofLabel.Color = PanelWidgets.TextColour;
        var tick = scene.Create("Tick", row);
        // The tick covers the same right-hand 90 units as the count and target, so the count's
        // object has to be hidden when the tick is shown, or the texts overlap.
        PanelLayout.At(tick, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(90f, 30f), pivot: new Vector2(1f, 0.5f));
        PanelWidgets.Text(tick, "chain.done", 20f, TextAlign.Right).Color = TickColour;
        tick.Hide();
        return new TaskRow(row, count, countObject, tick);
    }

    private static (SceneObject, BarImage) Bar(Scene scene, SceneObject hud, string name, string key, float start)
    {
        var panel = scene.Create(name, hud);
        PanelLayout.At(panel, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), new Vector2(320f, 62f));
        PanelWidgets.Backing(panel, Back, rounding: 12f).CatchesPointer = false;
        var caption = scene.Create("Caption", panel);
        PanelLayout.Strip(caption, 4f, 26f, sideInset: 10f);
        PanelWidgets.Text(caption, key, 20f);
        var barObject = scene.Create("Bar", panel);
        PanelLayout.Strip(barObject, 36f, 16f, sideInset: 16f);
        var bar = barObject.Add<BarImage>();
        bar.Color = new Rgba(0.96f, 0.9f, 0.55f, 0.95f);
        bar.Rounding = 8f;
        bar.CatchesPointer = false;
        // The starting fill is what the player would see if the panel were shown before its first
        // update.
        bar.Fill = start;
        panel.Hide();
        return (panel, bar);
    }
}
