using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>An end panel's widgets: the numbers the mode writes and the two buttons it binds.</summary>
internal sealed record SurvivalEndWidgets(SceneObject Root, Label Score, Label Best, Button Restart, Button Menu);

/// <summary>
/// The end panel of a short mode: a dark veil, the mode's title over the death scene's caption, the
/// run's score beside the best score, and "play again" and "menu" side by side below; it takes the
/// cursor and the keys (Play again first) after a moment. Hidden until the run ends.
/// </summary>
internal static class SurvivalEndPanel
{
    public static SurvivalEndWidgets Build(Scene scene, SceneObject parent, string titleKey)
    {
        var root = scene.Create("EndPanel", parent);
        PanelLayout.Fill(root);
        PanelWidgets.Backing(root, new Rgba(0f, 0.01f, 0.05f, 0.74f), rounding: 0f);
        root.Add<FreeCursorWhileShown>();
        root.Add<NoAdvertsWhileShown>();

        EndScreenLayout.Title(scene, root, titleKey);

        var scores = scene.Create("Scores", root);
        EndScreenLayout.Row(scores, 5f, new Vector2(560f, 170f));
        PanelWidgets.Backing(scores, rounding: 20f);
        var score = Column(scene, scores, "Score", 0, "mode.score");
        var best = Column(scene, scores, "Best", 1, "mode.best");

        var row = scene.Create("Buttons", root);
        EndScreenLayout.Row(row, 165f, new Vector2(560f, 96f));
        var restart = Button(scene, row, "Restart", 0, "mode.restart");
        var menu = Button(scene, row, "Menu", 1, "mode.menu");
        EndScreenLayout.KeysAfterAMoment(root, restart);
        root.Hide();
        return new SurvivalEndWidgets(root, score, best, restart, menu);
    }

    private static Label Column(Scene scene, SceneObject scores, string name, int column, string captionKey)
    {
        var cell = scene.Create(name, scores);
        PanelLayout.Cell(cell, row: 0, rows: 1, column: column, columns: 2, padding: 8f);
        var caption = scene.Create("Caption", cell);
        PanelLayout.Cell(caption, row: 0, rows: 3);
        PanelWidgets.Text(caption, captionKey, 26f);
        var number = scene.Create("Number", cell);
        // The caption has the top third of the cell and the number the other two: of 170 - 2 * 8 =
        // 154 that is about 51 and 103, which leaves room for digits of size 72.
        PanelLayout.Cell(number, row: 1, rows: 3, rowSpan: 2);
        var label = number.Add<Label>();
        label.Text = "0";
        label.FontSize = 72f;
        label.Align = TextAlign.Center;
        // The index sets the colour as well as the place: column 1, the best score, is gold, so
        // swapping the columns would move the colour too.
        label.Color = column == 1 ? new Rgba(1f, 0.85f, 0.35f) : PanelWidgets.TextColour;
        return label;
    }

    /// <summary>
    /// In this class Button(...) calls this method, while Button as a type is still the widget.
    /// Column 0 gets the red colour and any other the ice one.
    /// </summary>
    private static Button Button(Scene scene, SceneObject row, string name, int column, string key)
    {
        var obj = scene.Create(name, row);
        PanelLayout.Cell(obj, row: 0, rows: 1, column: column, columns: 2, padding: 10f);
        return PanelWidgets.TextButton(obj, key, column == 0 ? PanelWidgets.ButtonRed : PanelWidgets.ButtonIce);
    }
}
