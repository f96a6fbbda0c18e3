using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>
/// The rows of a settings page, one under the other on a grid of <see cref="Rows"/>: the setting's name
/// on the left and its control on the right (a slider with its value, an On/Off button, or a row of
/// choices where the chosen one carries a tick as well as its colour).
/// </summary>
internal static class SettingRows
{
    public const int Rows = 7;
    public const float NameSize = 22f;
    private const int Columns = 20, NameColumns = 8;
    public static readonly Rgba ToggleColour = new(0.16f, 0.24f, 0.38f, 0.95f);

    public static SceneObject Row(Scene scene, SceneObject page, string name, int row, string key, int rowSpan = 1)
    {
        var obj = scene.Create(name, page);
        PanelLayout.Cell(obj, row, Rows, rowSpan: rowSpan);
        var label = scene.Create("Name", obj);
        PanelLayout.Cell(label, 0, rowSpan, column: 0, columns: Columns, padding: 4f, columnSpan: NameColumns);
        PanelWidgets.Text(label, key, NameSize, TextAlign.Left);
        return obj;
    }

    /// <summary>A slider whose value is shown beside it times <paramref name="shownTimes"/> in <paramref name="format"/>, then the unit's text.</summary>
    public static Slider Slider(Scene scene, SceneObject page, string name, int row, string key, float min, float max, float step,
        float shownTimes = 1f, string format = "0.00", string unitKey = "")
    {
        var obj = Row(scene, page, name + "Row", row, key);
        var holder = scene.Create(name, obj);
        PanelLayout.Cell(holder, 0, 1, column: NameColumns, columns: Columns, padding: 10f, columnSpan: Columns - NameColumns - 3);
        var slider = holder.Add<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.KeyStep = step;
        slider.Color = new Rgba(0.45f, 0.75f, 1f);
        var readout = scene.Create(name + "Value", obj);
        PanelLayout.Cell(readout, 0, 1, column: Columns - 3, columns: Columns, padding: 2f, columnSpan: 3);
        var label = readout.Add<Label>();
        label.FontSize = NameSize;
        label.Align = TextAlign.Right;
        label.Wrap = false;
        label.Color = PanelWidgets.TextColour;
        var show = readout.Add<SliderReadout>();
        show.slider = slider;
        show.label = label;
        show.times = shownTimes;
        show.format = format;
        show.unitKey = unitKey;
        return slider;
    }

    /// <summary>An On/Off button (its caption is written by the tab that owns it).</summary>
    public static Button Toggle(Scene scene, SceneObject page, string name, int row, string key)
    {
        var obj = Row(scene, page, name, row, key);
        var toggleObject = scene.Create("Toggle", obj);
        PanelLayout.Cell(toggleObject, 0, 1, column: 12, columns: Columns, padding: 6f, columnSpan: 8);
        var toggle = toggleObject.Add<Button>();
        toggle.Color = ToggleColour;
        toggle.Rounding = 12f;
        return toggle;
    }

    /// <summary>A row of buttons, one per text key; the chosen one shows a tick (see <see cref="ChoiceButtons"/>).</summary>
    public static List<Button> Choices(Scene scene, SceneObject page, string name, int row, string key, IReadOnlyList<string> optionKeys)
    {
        var obj = Row(scene, page, name, row, key);
        var buttons = new List<Button>();
        var holder = scene.Create("Choices", obj);
        PanelLayout.Cell(holder, 0, 1, column: NameColumns, columns: Columns, columnSpan: Columns - NameColumns);
        for (int i = 0; i < optionKeys.Count; i++)
        {
            var cell = scene.Create($"Choice {i}", holder);
            PanelLayout.Cell(cell, 0, 1, column: i, columns: optionKeys.Count, padding: 5f);
            var button = PanelWidgets.TextButton(cell, optionKeys[i], ToggleColour);
            button.Rounding = 12f;
            button.CaptionInsets = new Insets(26f, 0f, 4f, 0f);
            buttons.Add(button);
            TickOf(scene, cell);
        }
        return buttons;
    }

    /// <summary>The tick at the left edge of a choice, hidden until it is the chosen one.</summary>
    public static SceneObject TickOf(Scene scene, SceneObject cell)
    {
        var tick = scene.Create("Tick", cell);
        PanelLayout.At(tick, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(22f, 22f));
        var image = tick.Add<ImageWidget>();
        image.Icon = "tick";
        image.Color = new Rgba(1f, 1f, 1f, 1f);
        image.CatchesPointer = false;
        tick.Hide();
        return tick;
    }
}
