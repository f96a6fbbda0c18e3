/*
 * Builds the question window that stands between the player and erasing progress. It only lays out
 * the text and two buttons; the erasing belongs to whoever binds the returned record. Both buttons
 * come from one helper that splits the row into two halves.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of the erase question, for the menu scene to bind.</summary>
internal sealed record EraseProgressWidgets(SceneObject Root, Button Cancel, Button Erase);

/// <summary>The question before all progress is erased: Cancel, the default, and Erase side by side.</summary>
internal static class EraseProgressPanel
{
    public static EraseProgressWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, scope) = PanelFrames.Modal(scene, parent, "EraseProgress", new Vector2(640f, 280f));
        var question = scene.Create("Question", window);
        PanelLayout.Band(question, 0.1f, 0.55f, sideInset: 40f);
        PanelWidgets.Text(question, "menu.erase_question", 30f);

        var row = scene.Create("Buttons", window);
        // With the pivot on its bottom edge, the row ends 24 units above the window's bottom.
        PanelLayout.At(row, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(520f, 72f), pivot: new Vector2(0.5f, 1f));
        var cancel = Button(scene, row, "Cancel", 0, "menu.erase_cancel", PanelWidgets.ButtonIce);
        var erase = Button(scene, row, "Confirm", 1, "menu.erase_confirm", PanelWidgets.ButtonRed);
        // Focus starts on Cancel, so a confirm press made without moving the focus does not pick
        // Erase.
        scope.DefaultFocus = cancel;
        return new EraseProgressWidgets(root, cancel, erase);
    }

    private static Button Button(Scene scene, SceneObject row, string name, int column, string key, Rgba colour)
    {
        var obj = scene.Create(name, row);
        PanelLayout.Cell(obj, row: 0, rows: 1, column: column, columns: 2, padding: 8f);
        return PanelWidgets.TextButton(obj, key, colour);
    }
}
