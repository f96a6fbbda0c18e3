using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>One task's row: its count and tick mark.</summary>
internal sealed record TaskRow(SceneObject Root, Label Count, SceneObject CountObject, SceneObject Tick);

/// <summary>The chain's widgets on the story's screen, for the builder to bind.</summary>
internal sealed record ChainHudWidgets(
    Label Minutes, Label Seconds, SceneObject TaskList, TaskRow Parrots, TaskRow Mushrooms, TaskRow Keys,
    SceneObject Marker, Label MarkerDistance, SceneObject Objective, TextMeshProLocalization ObjectiveText,
    SceneObject EdgeArrow, ImageWidget EdgeArrowIcon, Label EdgeArrowDistance);

/// <summary>
/// The chain on screen: the play clock at the top, the deer's tasks down the right side (parrots and
/// mushrooms once the deer has told them, the keys once the fence is open), the objective line at the top
/// left, the one place of the hints under the clock, the bars of the gathering places below them, the goal
/// marker that follows the current goal over the scenery and the arrow at the screen's edge that shows the
/// way while the goal is off the screen.
/// </summary>
internal static class ChainHudPanel
{
    public static readonly Rgba Back = new(0.05f, 0.06f, 0.12f, 0.78f);
    public static readonly Rgba TickColour = new(0.45f, 1f, 0.5f, 1f);
    public static readonly Rgba MarkerColour = new(1f, 0.85f, 0.3f, 0.95f);
    /// <summary>Where every hint of the story sits: right under the clock, between the task panels, over the gathering bar.</summary>
    public static readonly Vector2 HintOffset = new(0f, 181f), HintSize = new(400f, 110f);
    /// <summary>The objective line and, under it, the place of Grandpa Yegor's task panels.</summary>
    public static readonly Vector2 ObjectiveOffset = new(24f, 112f), ObjectiveSize = new(410f, 64f);
    public const float TaskPanelsTop = 184f;

    public static ChainHudWidgets Build(Scene scene, SceneObject hud)
    {
        var clock = scene.Create("PlayClock", hud);
        PanelLayout.At(clock, new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(150f, 48f));
        PanelWidgets.Backing(clock, Back, rounding: 14f).CatchesPointer = false;
        var minutes = ClockPart(scene, clock, "Minutes", 0f, "00");
        var colon = ClockPart(scene, clock, "Colon", 1f, ":");
        var seconds = ClockPart(scene, clock, "Seconds", 2f, "00");
        _ = colon;

        var list = scene.Create("DeerTasks", hud);
        PanelLayout.At(list, new Vector2(1f, 0f), new Vector2(-24f, 112f), new Vector2(330f, 150f), pivot: new Vector2(1f, 0f));
        PanelWidgets.Backing(list, Back, rounding: 14f).CatchesPointer = false;
        var heading = scene.Create("Heading", list);
        PanelLayout.Strip(heading, 6f, 30f, sideInset: 12f);
        PanelWidgets.Text(heading, "chain.deer_tasks", 22f, TextAlign.Left);
        var parrots = Row(scene, list, "Parrots", 0, "chain.task_parrots", 3);
        var mushrooms = Row(scene, list, "Mushrooms", 1, "chain.task_mushrooms", 4);
        var keys = Row(scene, list, "Keys", 2, "chain.task_keys", 3);
        keys.Root.Hide();


        var objective = scene.Create("Objective", hud);
        PanelLayout.At(objective, Vector2.Zero, ObjectiveOffset, ObjectiveSize, pivot: Vector2.Zero);
        PanelWidgets.Backing(objective, new Rgba(0.12f, 0.1f, 0.04f, 0.82f), rounding: 14f).CatchesPointer = false;
        var objectiveText = scene.Create("Text", objective);
        PanelLayout.Fill(objectiveText, 10f);
        PanelWidgets.Text(objectiveText, "goal.talk_again", 21f, TextAlign.Left).Color = new Rgba(1f, 0.9f, 0.55f, 1f);
        objective.Hide();

        var marker = scene.Create("GoalMarker", hud);
        var rect = PanelLayout.At(marker, Vector2.Zero, new Vector2(640f, 360f), new Vector2(34f, 34f));
        rect.AnchorMax = rect.AnchorMin = Vector2.Zero;
        var icon = marker.Add<ImageWidget>();
        icon.Color = MarkerColour;
        icon.Rounding = 17f;
        icon.CatchesPointer = false;
        marker.Add<GroupFade>().CatchesPointer = false;
        var distance = scene.Create("Distance", marker);
        // The distance over the icon: under it is the goal itself (a head and its name, a heap).
        PanelLayout.At(distance, new Vector2(0.5f, 0f), new Vector2(0f, -16f), new Vector2(140f, 26f));
        var label = distance.Add<Label>();
        label.FontSize = 20f;
        label.Align = TextAlign.Center;
        label.Wrap = false;
        label.Color = new Rgba(1f, 0.92f, 0.6f, 1f);
        marker.Hide();

        var edge = scene.Create("GoalArrow", hud);
        var edgeRect = PanelLayout.At(edge, Vector2.Zero, new Vector2(640f, 360f), new Vector2(96f, 80f));
        edgeRect.AnchorMax = edgeRect.AnchorMin = Vector2.Zero;
        var arrowObject = scene.Create("Arrow", edge);
        PanelLayout.At(arrowObject, new Vector2(0.5f, 0f), new Vector2(0f, 22f), new Vector2(44f, 44f));
        var arrow = arrowObject.Add<ImageWidget>();
        arrow.Icon = "arrow";
        arrow.Color = MarkerColour;
        arrow.CatchesPointer = false;
        arrow.Enabled = false;
        var edgeDistance = scene.Create("Distance", edge);
        PanelLayout.At(edgeDistance, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(96f, 24f));
        var edgeLabel = edgeDistance.Add<Label>();
        edgeLabel.FontSize = 19f;
        edgeLabel.Align = TextAlign.Center;
        edgeLabel.Wrap = false;
        edgeLabel.Color = new Rgba(1f, 0.92f, 0.6f, 1f);
        edgeLabel.Enabled = false;

        return new ChainHudWidgets(minutes, seconds, list, parrots, mushrooms, keys, marker, label,
            objective, objectiveText.Get<TextMeshProLocalization>()!, edge, arrow, edgeLabel);
    }

    /// <summary>A hint in the hints' one place, hidden; the hint board shows one at a time.</summary>
    public static SceneObject Hint(Scene scene, SceneObject hud, string name, string key)
    {
        var (hint, text) = HintFrame(scene, hud, name);
        PanelWidgets.Text(text, key, 21f);
        return hint;
    }

    /// <summary>A hint whose words the game writes itself (from the controls as bound), in the hints' place, hidden.</summary>
    public static (SceneObject Hint, Label Text) WrittenHint(Scene scene, SceneObject hud, string name)
    {
        var (hint, text) = HintFrame(scene, hud, name);
        var label = PanelWidgets.Readout(text, "", 21f);
        label.Wrap = true;
        return (hint, label);
    }

    private static (SceneObject Hint, SceneObject Text) HintFrame(Scene scene, SceneObject hud, string name)
    {
        var hint = scene.Create(name, hud);
        PanelLayout.At(hint, new Vector2(0.5f, 0f), HintOffset, HintSize);
        PanelWidgets.Backing(hint, Back, rounding: 14f).CatchesPointer = false;
        var text = scene.Create("Text", hint);
        PanelLayout.Fill(text, 10f);
        hint.Add<ScreenHint>();
        var scaled = hint.Add<ScaledWithInterface>();
        scaled.keepTop = true;
        scaled.keepWidth = true;
        hint.Hide();
        return (hint, text);
    }

    private static Label ClockPart(Scene scene, SceneObject clock, string name, float column, string text)
    {
        var obj = scene.Create(name, clock);
        // Cell needs a whole column number, so the float is cut to an int: 0, 1 and 2 give
        // minutes, colon and seconds a third of the clock each.
        PanelLayout.Cell(obj, row: 0, rows: 1, column: (int)column, columns: 3);
        return PanelWidgets.Readout(obj, text, 32f);
    }

    private static TaskRow Row(Scene scene, SceneObject list, string name, int index, string key, int target)
    {
        var row = scene.Create(name, list);
        PanelLayout.Strip(row, 40f + index * 34f, 32f, sideInset: 12f);
        var caption = scene.Create("Caption", row);
        PanelLayout.At(caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(140f, 30f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(caption, key, 20f, TextAlign.Left);
        var countObject = scene.Create("Count", row);
        PanelLayout.At(countObject, new Vector2(1f, 0.5f), new Vector2(-46f, 0f), new Vector2(40f, 30f), pivot: new Vector2(1f, 0.5f));
        var count = countObject.Add<Label>();
        count.Text = "0";
        count.FontSize = 20f;
        count.Align = TextAlign.Right;
        count.Color = PanelWidgets.TextColour;
        var of = scene.Create("Target", countObject);
        PanelLayout.At(of, new Vector2(1f, 0.5f), new Vector2(1f, 0f), new Vector2(40f, 30f), pivot: new Vector2(0f, 0.5f));
        var ofLabel = of.Add<Label>();
        ofLabel.Text = "/" + target.ToString(System.Globalization.CultureInfo.InvariantCulture);
        ofLabel.FontSize = 20f;
        ofLabel.Color = PanelWidgets.TextColour;
        var tick = scene.Create("Tick", row);
        // The tick has a column of its own between the caption and the count: the two never cover each other.
        PanelLayout.At(tick, new Vector2(0f, 0.5f), new Vector2(142f, 0f), new Vector2(80f, 30f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(tick, "chain.done", 20f, TextAlign.Left).Color = TickColour;
        tick.Hide();
        return new TaskRow(row, count, countObject, tick);
    }

    /// <summary>A gathering place's own bar, hidden, at its starting fill.</summary>
    public static (SceneObject, BarImage) SpotBar(Scene scene, SceneObject hud, string name, string key, float start)
    {
        var panel = scene.Create(name, hud);
        PanelLayout.At(panel, new Vector2(0.5f, 0f), new Vector2(0f, 276f), new Vector2(320f, 62f));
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
        bar.Fill = start;
        panel.Hide();
        return (panel, bar);
    }
}
