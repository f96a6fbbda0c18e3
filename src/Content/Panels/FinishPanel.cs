/*
 * Builds the two stages of the story's close under one root: a caption for each ending, then the
 * record panel. The root itself stays shown, while the captions and the record panel each start
 * hidden and are shown one by one through the returned record. The times begin as "00" and are
 * written later by the code that holds the labels. TimeRow, Number and ButtonIn make the repeated
 * pieces.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The finish's widgets: the two endings' captions and the record panel with its labels and buttons.</summary>
internal sealed record FinishWidgets(
    SceneObject Root, SceneObject GoodCaption, SceneObject BadCaption,
    SceneObject Records, Label TimeMinutes, Label TimeSeconds, Label BestMinutes, Label BestSeconds, Button PlayAgain, Button Menu);

/// <summary>
/// The close of the story on screen: a caption band at the foot of the ending's picture (one for each
/// ending), and after it the record panel with the time, the best time and the buttons to play again
/// or go to the menu.
/// </summary>
internal static class FinishPanel
{
    public static FinishWidgets Build(Scene scene, SceneObject parent)
    {
        var root = scene.Create("FinishScreen", parent);
        PanelLayout.Fill(root);
        // Both captions occupy the same band, so only the one for the ending reached should be
        // shown.
        var good = Caption(scene, root, "GoodCaption", "ending.good_title", "ending.good_text");
        var bad = Caption(scene, root, "BadCaption", "ending.bad_title", "ending.bad_text");

        var records = scene.Create("RecordPanel", root);
        PanelLayout.Fill(records);
        PanelWidgets.Backing(records, PanelFrames.Veil, rounding: 0f);
        // The free cursor and, further down, the focus scope sit on the record panel and not on
        // the root, so they come with the buttons and not with the captions, which have nothing to
        // press.
        records.Add<FreeCursorWhileShown>();
        var window = scene.Create("Window", records);
        PanelLayout.At(window, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(640f, 420f));
        PanelWidgets.Backing(window, PanelFrames.Window, rounding: 22f);
        PanelFrames.Title(scene, window, "finish.title");
        var (tm, ts) = TimeRow(scene, window, "TimeRow", 120f, "finish.time");
        var (bm, bs) = TimeRow(scene, window, "BestRow", 180f, "finish.best");
        var row = scene.Create("Buttons", window);
        PanelLayout.At(row, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(560f, 84f));
        var again = ButtonIn(scene, row, "PlayAgain", 0, "finish.play_again");
        var menu = ButtonIn(scene, row, "ToMenu", 1, "finish.menu");
        records.Add<FocusScope>().DefaultFocus = again;
        records.Hide();
        return new FinishWidgets(root, good, bad, records, tm, ts, bm, bs, again, menu);
    }

    private static SceneObject Caption(Scene scene, SceneObject root, string name, string titleKey, string textKey)
    {
        var band = scene.Create(name, root);
        // Anchored to the middle of the screen's bottom edge; the negative offset lifts the band
        // by 120.
        PanelLayout.At(band, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(1100f, 190f));
        PanelWidgets.Backing(band, new Rgba(0f, 0f, 0.03f, 0.7f), rounding: 16f).CatchesPointer = false;
        var title = scene.Create("Title", band);
        PanelLayout.Strip(title, 10f, 46f, sideInset: 20f);
        PanelWidgets.Text(title, titleKey, 38f);
        var text = scene.Create("Text", band);
        PanelLayout.Strip(text, 62f, 118f, sideInset: 30f);
        PanelWidgets.Text(text, textKey, 24f);
        band.Hide();
        return band;
    }

    /// <summary>
    /// Returns the minutes label first and the seconds label second. Both have the same type, so
    /// swapping them would compile and show the time reversed.
    /// </summary>
    private static (Label, Label) TimeRow(Scene scene, SceneObject window, string name, float top, string key)
    {
        var row = scene.Create(name, window);
        PanelLayout.Strip(row, top, 44f, sideInset: 60f);
        var caption = scene.Create("Caption", row);
        PanelLayout.At(caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300f, 40f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(caption, key, 30f, TextAlign.Left);
        // Measured from the row's right edge in steps of 40, while each box is 50 wide, so
        // neighbouring boxes overlap by 10 and the digits sit close together.
        var m = Number(scene, row, "Minutes", -110f);
        // Number writes "00" first; the colon replaces it at once, and its label is not kept.
        Number(scene, row, "Colon", -70f).Text = ":";
        var s = Number(scene, row, "Seconds", -30f);
        return (m, s);
    }

    private static Label Number(Scene scene, SceneObject row, string name, float x)
    {
        var obj = scene.Create(name, row);
        PanelLayout.At(obj, new Vector2(1f, 0.5f), new Vector2(x, 0f), new Vector2(50f, 40f));
        return PanelWidgets.Readout(obj, "00", 32f);
    }

    private static Button ButtonIn(Scene scene, SceneObject row, string name, int column, string key)
    {
        var obj = scene.Create(name, row);
        PanelLayout.Cell(obj, row: 0, rows: 1, column: column, columns: 2, padding: 10f);
        return PanelWidgets.TextButton(obj, key);
    }
}
