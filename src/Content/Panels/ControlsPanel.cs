using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>One row of the controls screen: the action's name and its two buttons.</summary>
internal sealed record ControlsRow(PlayAction Action, Label Name, Button Keys, Label KeysText, Button Pad, Label PadText);

/// <summary>The controls screen's widgets, for the binder.</summary>
internal sealed record ControlsWidgets(SceneObject Root, IReadOnlyList<ControlsRow> Rows, Label Status, Button Reset, Button Back);

/// <summary>
/// The controls screen's layout: the title, every action in two columns (name, keyboard and mouse,
/// gamepad), a status line for what to press and what was refused, and the reset and back buttons.
/// Hidden until opened.
/// </summary>
internal static class ControlsPanel
{
    private static readonly Rgba CellColour = new(0.16f, 0.24f, 0.38f, 0.95f);
    private static readonly Rgba HeaderColour = new(0.75f, 0.85f, 1f, 0.9f);

    public static ControlsWidgets Build(Scene scene, SceneObject? parent = null)
    {
        var (root, scope) = PanelFrames.Sheet(scene, parent, "ControlsScreen", "controls.title", 0.11f, 44f);

        var actions = InputBindings.Actions;
        int leftCount = (actions.Count + 1) / 2;
        var rows = new List<ControlsRow>();
        for (int side = 0; side < 2; side++)
        {
            var column = scene.Create(side == 0 ? "Left column" : "Right column", root);
            var rect = column.Add<ScreenRect>();
            rect.AnchorMin = new Vector2(side == 0 ? 0.03f : 0.51f, 0.13f);
            rect.AnchorMax = new Vector2(side == 0 ? 0.49f : 0.97f, 0.83f);
            rect.Size = Vector2.Zero;
            int first = side == 0 ? 0 : leftCount;
            int count = side == 0 ? leftCount : actions.Count - leftCount;
            int gridRows = leftCount + 1;
            Header(scene, column, gridRows);
            for (int i = 0; i < count; i++) rows.Add(Row(scene, column, actions[first + i], i + 1, gridRows));
        }

        var statusObject = scene.Create("Status", root);
        PanelLayout.Band(statusObject, 0.84f, 0.9f, sideInset: 40f);
        var status = statusObject.Add<Label>();
        status.FontSize = 22f;
        status.Align = TextAlign.Center;
        status.Color = PanelWidgets.TextColour;

        var buttons = scene.Create("Buttons", root);
        PanelLayout.At(buttons, new Vector2(0.5f, 0.955f), Vector2.Zero, new Vector2(620f, 58f));
        var resetObject = scene.Create("Reset", buttons);
        PanelLayout.Cell(resetObject, 0, 1, column: 0, columns: 2, padding: 6f);
        var reset = PanelWidgets.TextButton(resetObject, "controls.reset", PanelWidgets.ButtonIce);
        var backObject = scene.Create("Back", buttons);
        PanelLayout.Cell(backObject, 0, 1, column: 1, columns: 2, padding: 6f);
        var back = PanelWidgets.TextButton(backObject, "controls.back");
        root.Hide();
        // Arrows, Enter and Esc (or the pad) walk the rows and leave by Back, as on every screen.
        scope.DefaultFocus = back;
        return new ControlsWidgets(root, rows, status, reset, back);
    }

    /// <summary>Column widths in twentieths: the name, the keyboard button, the gamepad button.</summary>
    private const int Columns = 20, NameSpan = 7, KeySpan = 7, PadSpan = 6;

    private static void Header(Scene scene, SceneObject column, int gridRows)
    {
        var header = scene.Create("Header", column);
        PanelLayout.Cell(header, 0, gridRows);
        HeaderText(scene, header, "Action", "controls.action", 0, NameSpan);
        HeaderText(scene, header, "Keyboard", "controls.keyboard", NameSpan, KeySpan);
        HeaderText(scene, header, "Gamepad", "controls.gamepad", NameSpan + KeySpan, PadSpan);
    }

    private static void HeaderText(Scene scene, SceneObject header, string name, string key, int column, int span)
    {
        var obj = scene.Create(name, header);
        PanelLayout.Cell(obj, 0, 1, column: column, columns: Columns, padding: 4f, columnSpan: span);
        PanelWidgets.Text(obj, key, 20f).Color = HeaderColour;
    }

    private static ControlsRow Row(Scene scene, SceneObject column, PlayAction action, int gridRow, int gridRows)
    {
        var row = scene.Create("Row " + action, column);
        PanelLayout.Cell(row, gridRow, gridRows);
        var nameObject = scene.Create("Name", row);
        PanelLayout.Cell(nameObject, 0, 1, column: 0, columns: Columns, padding: 4f, columnSpan: NameSpan);
        var name = PanelWidgets.Text(nameObject, ControlNames.KeyOf(action), 22f, TextAlign.Left);
        var (keys, keysText) = Cell(scene, row, "Keys", NameSpan, KeySpan);
        var (pad, padText) = Cell(scene, row, "Pad", NameSpan + KeySpan, PadSpan);
        return new ControlsRow(action, name, keys, keysText, pad, padText);
    }

    /// <summary>A button whose text is a label of its own, smaller than a caption, so two controls fit in it.</summary>
    private static (Button, Label) Cell(Scene scene, SceneObject row, string name, int column, int span)
    {
        var obj = scene.Create(name, row);
        PanelLayout.Cell(obj, 0, 1, column: column, columns: Columns, padding: 4f, columnSpan: span);
        var button = obj.Add<Button>();
        button.Color = CellColour;
        button.Rounding = 10f;
        var textObject = scene.Create("Text", obj);
        PanelLayout.Fill(textObject, 4f);
        var text = textObject.Add<Label>();
        text.FontSize = 19f;
        text.Align = TextAlign.Center;
        text.Color = PanelWidgets.TextColour;
        return (button, text);
    }
}
