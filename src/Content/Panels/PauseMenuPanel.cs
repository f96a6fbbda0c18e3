/*
 * Lays out the pause menu as a modal with four equal buttons in a column and returns its objects
 * for the scene to bind. It attaches no click handlers and neither pauses nor resumes anything
 * itself.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The pause panel's widgets, for the scene to bind.</summary>
internal sealed record PauseMenuWidgets(SceneObject Root, SceneObject Window, FocusScope Scope, Button Resume, Button Restart, Button Settings, Button Menu);

/// <summary>The pause panel: a veil over the level, the title, and a column of resume, restart, settings and menu.</summary>
internal static class PauseMenuPanel
{
    public static PauseMenuWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, scope) = PanelFrames.Modal(scene, parent, "PauseMenu", new Vector2(440f, 470f));
        // Sits on the root, so the cursor is freed for as long as the whole panel is shown.
        root.Add<FreeCursorWhileShown>();
        PanelFrames.Title(scene, window, "pause.title", 44f);
        var column = scene.Create("Buttons", window);
        // Fill stretches the column with the window, so Size is added to the window's own size:
        // 440 by 470 becomes 360 by 340. With the pivot at the top left, Position leaves 100 above
        // for the title and 30 below.
        var rect = PanelLayout.Fill(column);
        rect.Pivot = Vector2.Zero;
        rect.Position = new Vector2(40f, 100f);
        rect.Size = new Vector2(-80f, -130f);
        var resume = Row(scene, column, "Resume", 0, "pause.resume", PanelWidgets.ButtonRed);
        var restart = Row(scene, column, "Restart", 1, "pause.restart", PanelWidgets.ButtonIce);
        var settings = Row(scene, column, "Settings", 2, "pause.settings", PanelWidgets.ButtonIce);
        var menu = Row(scene, column, "Menu", 3, "pause.menu", PanelWidgets.ButtonIce);
        scope.DefaultFocus = resume;
        return new PauseMenuWidgets(root, window, scope, resume, restart, settings, menu);
    }

    /// <summary>
    /// The row count of 4 must match the number of buttons Build adds; each gets 85 of the 340,
    /// less the padding.
    /// </summary>
    private static Button Row(Scene scene, SceneObject column, string name, int row, string key, Rgba colour)
    {
        var obj = scene.Create(name, column);
        PanelLayout.Cell(obj, row, rows: 4, padding: 8f);
        return PanelWidgets.TextButton(obj, key, colour);
    }
}
