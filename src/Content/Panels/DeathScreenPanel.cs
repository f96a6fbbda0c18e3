using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The death screen's widgets, for the scene to bind.</summary>
internal sealed record DeathScreenWidgets(SceneObject Root, Button Restart, Button Menu);

/// <summary>The death screen's layout: a dark veil, the title, and the two buttons side by side below it.</summary>
internal static class DeathScreenPanel
{
    public static DeathScreenWidgets Build(Scene scene, SceneObject parent)
    {
        var root = scene.Create("DeathScreen", parent);
        PanelLayout.Fill(root);
        PanelWidgets.Backing(root, new Rgba(0f, 0f, 0.03f, 0.72f), rounding: 0f);
        root.Add<FreeCursorWhileShown>();

        var title = scene.Create("Title", root);
        PanelLayout.Band(title, 0.24f, 0.4f, sideInset: 40f);
        PanelWidgets.Text(title, "death.title", 56f);

        var row = scene.Create("Buttons", root);
        PanelLayout.At(row, new Vector2(0.5f, 0.6f), Vector2.Zero, new Vector2(540f, 96f));
        var restart = Button(scene, row, "restart", 0, "death.restart");
        var menu = Button(scene, row, "menu", 1, "death.menu");
        // The keyboard and the gamepad choose here too; the back keys stay on this screen.
        root.Add<FocusScope>().DefaultFocus = restart;
        root.Hide();
        return new DeathScreenWidgets(root, restart, menu);
    }

    private static Button Button(Scene scene, SceneObject row, string name, int column, string key)
    {
        var obj = scene.Create(name, row);
        PanelLayout.Cell(obj, row: 0, rows: 1, column: column, columns: 2, padding: 10f);
        return PanelWidgets.TextButton(obj, key);
    }
}
