using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of using things, for the story to bind.</summary>
internal sealed record StationHudWidgets(
    SceneObject InteractionButtonObject, Button InteractionButton, SceneObject SelectionName, IReadOnlyList<Label> SelectionLabels,
    SceneObject StopButtonObject, Button StopButton,
    IReadOnlyList<SceneObject> TaskPanels, IReadOnlyList<Label?> TaskCounts,
    SceneObject FlourPanel, BarImage FlourBar,
    SceneObject LockedHint, SceneObject FlourHint, SceneObject StockHint, SceneObject TrayHint,
    SceneObject Subtitles, Label SubtitleText);

/// <summary>
/// The layout of using things. Over the touch controls (so they go with the player): the crosshair,
/// the name of the selected thing beside it, the round interaction button above the throw button and
/// the dough table's stop button. On the story's screen: the quest giver's task panels under the coins,
/// the flour panel, the hints in the middle and the subtitles above the inventory bar. All start hidden
/// but the first task.
/// </summary>
internal static class StationHudPanel
{
    public static readonly Rgba UseColour = new(1f, 0.85f, 0.35f, 0.85f);
    public static readonly Rgba HintBack = new(0.05f, 0.06f, 0.12f, 0.78f);
    public static readonly Rgba FlourColour = new(0.96f, 0.94f, 0.86f, 0.95f);
    /// <summary>Reference pixels from the screen's bottom to the middle of the speakers' lines, just over the inventory bar; the captions stack above them.</summary>
    public const float SubtitleRise = 146f;

    public static StationHudWidgets Build(Scene scene, SceneObject controlsRoot, SceneObject hud)
    {
        // The name beside the crosshair, over a dark shadow of itself so it reads on snow and lamplight alike.
        var nameObject = scene.Create("SelectionName", controlsRoot);
        PanelLayout.At(nameObject, new Vector2(0.5f, 0.5f), new Vector2(22f, 0f), new Vector2(360f, 34f), pivot: new Vector2(0f, 0.5f));
        var shadow = NameLabel(scene, nameObject, "Shadow", new Vector2(2f, 2f), new Rgba(0f, 0f, 0.02f, 0.85f));
        var name = NameLabel(scene, nameObject, "Text", Vector2.Zero, new Rgba(1f, 0.92f, 0.6f, 1f));
        nameObject.Add<ScaledWithInterface>();
        nameObject.Hide();

        // The button sits in a holder of its own: the ray shows the button, mouse look puts the holder away.
        var useHolder = scene.Create("InteractionButtonHolder", controlsRoot);
        PanelLayout.Fill(useHolder);
        var useObject = scene.Create("InteractionButton", useHolder);
        PanelLayout.At(useObject, new Vector2(1f, 1f), new Vector2(-105f, -420f), new Vector2(110f, 110f));
        var use = useObject.Add<Button>();
        use.Icon = "hand";
        use.Color = UseColour;
        use.Rounding = 55f;
        use.IsTouchControl = true;
        useObject.Hide();

        var stopObject = scene.Create("StopButton", controlsRoot);
        PanelLayout.At(stopObject, new Vector2(1f, 1f), new Vector2(-330f, -480f), new Vector2(210f, 64f));
        var stop = PanelWidgets.TextButton(stopObject, "use.take_tray", PanelWidgets.ButtonIce);
        stop.IsTouchControl = true;
        stopObject.Hide();

        // Grandpa Yegor's task panels under the objective line; each task given shows its count against its target.
        var tasks = new List<SceneObject>();
        var counts = new List<Label?>();
        string[] taskKeys = { "quest.task0", "quest.task1", "quest.task2", "quest.task3" };
        string?[] countKeys = { null, "quest.pies_baked", "quest.found", "quest.found" };
        for (int i = 0; i < taskKeys.Length; i++)
        {
            bool counted = countKeys[i] != null;
            var panel = scene.Create($"Task {i}", hud);
            PanelLayout.At(panel, Vector2.Zero, new Vector2(24f, i == 0 ? ChainHudPanel.ObjectiveOffset.Y : ChainHudPanel.TaskPanelsTop),
                new Vector2(ChainHudPanel.ObjectiveSize.X, counted ? 124f : 84f), pivot: Vector2.Zero);
            PanelWidgets.Backing(panel, HintBack, rounding: 14f);
            var text = scene.Create("Text", panel);
            PanelLayout.Fill(text, 12f);
            if (counted)
            {
                // Two lines of task at the top, the count on a line of its own under them.
                var area = text.Get<ScreenRect>()!;
                area.Size = new Vector2(-24f, -64f);
                area.Position = new Vector2(0f, -20f);
            }
            PanelWidgets.Text(text, taskKeys[i], 21f, TextAlign.Left);
            counts.Add(counted ? TaskCount(scene, panel, countKeys[i]!) : null);
            if (i > 0) panel.Hide();
            tasks.Add(panel);
        }

        var flour = scene.Create("FlourPanel", hud);
        PanelLayout.At(flour, Vector2.Zero, new Vector2(24f, ChainHudPanel.TaskPanelsTop + 134f), new Vector2(260f, 58f), pivot: Vector2.Zero);
        PanelWidgets.Backing(flour, HintBack, rounding: 12f);
        var flourIcon = scene.Create("Icon", flour);
        PanelLayout.At(flourIcon, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(40f, 40f));
        flourIcon.Add<ImageWidget>().Icon = "flour";
        flourIcon.Get<ImageWidget>()!.CatchesPointer = false;
        var flourCaption = scene.Create("Caption", flour);
        PanelLayout.At(flourCaption, new Vector2(0f, 0f), new Vector2(60f, 6f), new Vector2(190f, 22f), pivot: Vector2.Zero);
        PanelWidgets.Text(flourCaption, "use.flour", 18f, TextAlign.Left);
        var barObject = scene.Create("FlourBar", flour);
        PanelLayout.At(barObject, new Vector2(0f, 0f), new Vector2(60f, 32f), new Vector2(186f, 16f), pivot: Vector2.Zero);
        var bar = barObject.Add<BarImage>();
        bar.Color = FlourColour;
        bar.Rounding = 8f;
        bar.CatchesPointer = false;
        bar.Fill = 0f;
        flour.Hide();

        var locked = Hint(scene, hud, "LockedHint", "hint.door_locked");
        var noFlour = Hint(scene, hud, "FlourHint", "hint.no_flour");
        var noStock = Hint(scene, hud, "StockHint", "hint.no_stock");
        var noTray = Hint(scene, hud, "TrayHint", "hint.no_tray");

        var subtitles = scene.Create("Subtitles", hud);
        PanelLayout.At(subtitles, new Vector2(0.5f, 1f), new Vector2(0f, -SubtitleRise), new Vector2(940f, 72f));
        var line = scene.Create("Line", subtitles);
        PanelLayout.Fill(line);
        PanelWidgets.Backing(line, HintBack, rounding: 14f);
        var lineText = scene.Create("Text", line);
        PanelLayout.Fill(lineText, 10f);
        var subtitle = lineText.Add<Label>();
        subtitle.FontSize = 22f;
        subtitle.Align = TextAlign.Center;
        subtitle.Color = PanelWidgets.TextColour;
        subtitles.Add<ScaledWithInterface>();
        line.Hide();
        // The label the subtitle writes is the backing's: the text object goes with it.
        return new StationHudWidgets(useObject, use, nameObject, new[] { shadow, name }, stopObject, stop, tasks, counts, flour, bar,
            locked, noFlour, noStock, noTray, subtitles, subtitle);
    }

    /// <summary>
    /// Fills the parent and then shifts the whole rect by offset, so the shadow at (2, 2) keeps the
    /// size of the text it lies under. Wrapping is off, which keeps a long name on one line in both
    /// copies.
    /// </summary>
    private static Label NameLabel(Scene scene, SceneObject parent, string objectName, Vector2 offset, Rgba colour)
    {
        var obj = scene.Create(objectName, parent);
        var rect = PanelLayout.Fill(obj);
        rect.Position = offset;
        var label = obj.Add<Label>();
        label.FontSize = 24f;
        label.Align = TextAlign.Left;
        label.Wrap = false;
        label.Color = colour;
        return label;
    }

    private static Label TaskCount(Scene scene, SceneObject panel, string key)
    {
        var found = scene.Create("Found", panel);
        PanelLayout.At(found, new Vector2(0f, 1f), new Vector2(12f, -8f), new Vector2(230f, 30f), pivot: new Vector2(0f, 1f));
        PanelWidgets.Text(found, key, 21f, TextAlign.Left);
        var count = scene.Create("Count", panel);
        PanelLayout.At(count, new Vector2(0f, 1f), new Vector2(250f, -8f), new Vector2(120f, 30f), pivot: new Vector2(0f, 1f));
        var label = count.Add<Label>();
        label.Text = "0";
        label.FontSize = 22f;
        label.Color = new Rgba(1f, 0.85f, 0.35f, 1f);
        return label;
    }

    private static SceneObject Hint(Scene scene, SceneObject hud, string name, string key) => ChainHudPanel.Hint(scene, hud, name, key);
}
