using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The death screen's widgets, for the scene to bind.</summary>
internal sealed record DeathScreenWidgets(SceneObject Root, Label Time, Button Restart, Button Menu);

/// <summary>
/// The death screen's layout: a dark veil, the title over the death scene's caption, the time the run
/// lasted, and the two buttons side by side below. It takes the cursor and the keys while it shows.
/// </summary>
internal static class DeathScreenPanel
{
    public static DeathScreenWidgets Build(Scene scene, SceneObject parent)
    {
        var root = scene.Create("DeathScreen", parent);
        PanelLayout.Fill(root);
        PanelWidgets.Backing(root, new Rgba(0f, 0f, 0.03f, 0.72f), rounding: 0f);
        root.Add<FreeCursorWhileShown>();

        EndScreenLayout.Title(scene, root, "death.title");
        var timeObject = scene.Create("Time", root);
        EndScreenLayout.Row(timeObject, -75f, new Vector2(700f, 44f));
        var time = PanelWidgets.Readout(timeObject, "", 30f);

        var row = scene.Create("Buttons", root);
        EndScreenLayout.Row(row, 30f, new Vector2(540f, 96f));
        var restart = Button(scene, row, "restart", 0, "death.restart");
        var menu = Button(scene, row, "menu", 1, "death.menu");
        // The keyboard and the gamepad choose here too; the back keys stay on this screen.
        EndScreenLayout.KeysAfterAMoment(root, restart);
        root.Hide();
        return new DeathScreenWidgets(root, time, restart, menu);
    }

    private static Button Button(Scene scene, SceneObject row, string name, int column, string key)
    {
        var obj = scene.Create(name, row);
        PanelLayout.Cell(obj, row: 0, rows: 1, column: column, columns: 2, padding: 10f);
        return PanelWidgets.TextButton(obj, key);
    }
}
