using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The main menu's widgets, for the menu scene to bind.</summary>
internal sealed record MainMenuWidgets(SceneObject Root, Button Play, Button Quit, Button Russian, Button English);

/// <summary>
/// The main menu's layout: the title over a column of buttons in the middle, and the language
/// buttons in the bottom-right corner.
/// </summary>
internal static class MainMenuPanel
{
    public static MainMenuWidgets Build(Scene scene)
    {
        var root = scene.Create("Menu");
        PanelLayout.Fill(root);
        root.Add<FreeCursorWhileShown>();

        var title = scene.Create("Title", root);
        PanelLayout.Band(title, 0.12f, 0.32f, sideInset: 40f);
        PanelWidgets.Text(title, "menu.title", 76f);

        var column = scene.Create("Buttons", root);
        PanelLayout.At(column, new Vector2(0.5f, 0.62f), Vector2.Zero, new Vector2(320f, 200f));
        var play = Row(scene, column, "Play", 0, 2, "menu.play");
        var quit = Row(scene, column, "Quit", 1, 2, "menu.quit");

        var languages = scene.Create("Languages", root);
        PanelLayout.At(languages, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(360f, 110f), pivot: new Vector2(1f, 1f));
        PanelWidgets.Backing(languages, rounding: 16f);
        var caption = scene.Create("Caption", languages);
        PanelLayout.Cell(caption, row: 0, rows: 2, padding: 4f);
        PanelWidgets.Text(caption, "menu.language", 24f);
        var russian = Choice(scene, languages, "Russian", 0, "language.russian");
        var english = Choice(scene, languages, "English", 1, "language.english");
        return new MainMenuWidgets(root, play, quit, russian, english);
    }

    private static Button Row(Scene scene, SceneObject column, string name, int row, int rows, string key)
    {
        var obj = scene.Create(name, column);
        PanelLayout.Cell(obj, row, rows, padding: 10f);
        return PanelWidgets.TextButton(obj, key);
    }

    private static Button Choice(Scene scene, SceneObject languages, string name, int column, string key)
    {
        var obj = scene.Create(name, languages);
        PanelLayout.Cell(obj, row: 1, rows: 2, column: column, columns: 2, padding: 6f);
        return PanelWidgets.TextButton(obj, key, PanelWidgets.ButtonIce);
    }
}
