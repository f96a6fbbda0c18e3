/*
 * Builds the story's closing screen: two ending captions and a record panel, both kinds hidden at
 * first, under one root that fills the screen. Build returns the widgets, and whoever holds them
 * picks the caption, fills the labels and shows the panel. Inside the record window the rows are
 * placed by fixed tops, with the time, the best time and the splits table going down from the
 * title, while the buttons are measured up from the bottom edge. The table's size follows
 * SplitSteps.Order, and its labels are collected in a SplitsTable for filling later.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The finish's widgets: the two endings' captions and the record panel with its labels and buttons.</summary>
internal sealed record FinishWidgets(
    SceneObject Root, SceneObject GoodCaption, SceneObject BadCaption,
    SceneObject Records, Label TimeMinutes, Label TimeSeconds, Label BestMinutes, Label BestSeconds, SplitsTable Splits,
    Button PlayAgain, Button SameSeed, Button Menu);

/// <summary>
/// The close of the story on screen: a caption band at the foot of the ending's picture (one for each
/// ending), and after it the record panel with the time, the best time, the splits of the chain's steps
/// against the best ones and the buttons to play again (afresh or with the same seed) or go to the menu.
/// </summary>
internal static class FinishPanel
{
    public static FinishWidgets Build(Scene scene, SceneObject parent)
    {
        var root = scene.Create("FinishScreen", parent);
        PanelLayout.Fill(root);
        var good = Caption(scene, root, "GoodCaption", "ending.good_title", "ending.good_text");
        var bad = Caption(scene, root, "BadCaption", "ending.bad_title", "ending.bad_text");

        var records = scene.Create("RecordPanel", root);
        PanelLayout.Fill(records);
        PanelWidgets.Backing(records, PanelFrames.Veil, rounding: 0f);
        // These two go on the record panel and not on the root, so they follow the panel's own
        // showing and hiding and a caption band on its own does not bring them in.
        records.Add<FreeCursorWhileShown>();
        records.Add<NoAdvertsWhileShown>();
        var window = scene.Create("Window", records);
        PanelLayout.At(window, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(820f, 660f));
        PanelWidgets.Backing(window, PanelFrames.Window, rounding: 22f);
        PanelFrames.Title(scene, window, "finish.title");
        var (tm, ts) = TimeRow(scene, window, "TimeRow", 86f, "finish.time");
        var (bm, bs) = TimeRow(scene, window, "BestRow", 134f, "finish.best");
        // The table grows down from 188 while the buttons' top edge stays at 660 - 58 - 40 = 562.
        // Ten steps end at 188 + 36 + 320 = 544 and still fit; eleven would end at 576 and run
        // into the buttons.
        var splits = SplitRows(scene, window, 188f);
        var row = scene.Create("Buttons", window);
        PanelLayout.At(row, new Vector2(0.5f, 1f), new Vector2(0f, -58f), new Vector2(760f, 80f));
        var again = ButtonIn(scene, row, "PlayAgain", 0, "finish.play_again");
        var seed = ButtonIn(scene, row, "SameSeed", 1, "finish.same_seed");
        var menu = ButtonIn(scene, row, "ToMenu", 2, "finish.menu");
        // The scope sits on the record panel, the part that has the buttons, and opens on playing
        // again once the hold-off has passed.
        EndScreenLayout.KeysAfterAMoment(records, again);
        records.Hide();
        return new FinishWidgets(root, good, bad, records, tm, ts, bm, bs, splits, again, seed, menu);
    }

    /// <summary>Column left edges and widths of the splits table, in the window's pixels.</summary>
    private static readonly (float X, float Width, TextAlign Align)[] SplitColumns =
        { (50f, 330f, TextAlign.Left), (390f, 120f, TextAlign.Right), (520f, 120f, TextAlign.Right), (650f, 130f, TextAlign.Right) };

    /// <summary>The splits: a header and one row a step of the chain, hidden until the finish fills them.</summary>
    private static SplitsTable SplitRows(Scene scene, SceneObject window, float top)
    {
        var box = scene.Create("Splits", window);
        PanelLayout.Strip(box, top, 36f + SplitSteps.Order.Count * 32f);
        var table = box.Add<SplitsTable>();
        string[] heads = { "finish.split_step", "finish.split_time", "finish.split_best", "finish.split_difference" };
        // Headings and row cells take their place and alignment from the same SplitColumns entry,
        // which keeps them in line. A new column needs an entry there, a heading here and a label
        // in the row tuple.
        for (int c = 0; c < heads.Length; c++)
            PanelWidgets.Text(Cell(scene, box, "Head " + c, 0f, c), heads[c], 20f, SplitColumns[c].Align).Color = new Rgba(0.75f, 0.82f, 1f, 0.8f);
        for (int i = 0; i < SplitSteps.Order.Count; i++)
        {
            // The header takes the first 36 pixels, then rows follow every 32: the third row (i =
            // 2) starts at 36 + 64 = 100. Cells are 30 high, which leaves a gap of two.
            float y = 36f + i * 32f;
            var labels = new Label[4];
            for (int c = 0; c < 4; c++)
            {
                var cell = Cell(scene, box, $"Split {i + 1} {c}", y, c);
                labels[c] = PanelWidgets.Readout(cell, "", 22f, SplitColumns[c].Align);
                // A row has no object of its own, so its four cells are hidden one by one and must
                // be shown the same way. The headings are not hidden here.
                cell.Hide();
            }
            // Rows are added in the order of SplitSteps.Order, so row i belongs to step i. Within
            // the tuple the order is that of the headings: step, time, best, difference.
            table.rows.Add((labels[0], labels[1], labels[2], labels[3]));
        }
        return table;
    }

    private static SceneObject Cell(Scene scene, SceneObject box, string name, float y, int column)
    {
        var cell = scene.Create(name, box);
        var (x, width, _) = SplitColumns[column];
        // Anchor and pivot are both the top left corner, so x and y are plain distances from the
        // table's corner, with y growing downwards.
        PanelLayout.At(cell, new Vector2(0f, 0f), new Vector2(x, y), new Vector2(width, 30f), pivot: new Vector2(0f, 0f));
        return cell;
    }

    private static SceneObject Caption(Scene scene, SceneObject root, string name, string titleKey, string textKey)
    {
        var band = scene.Create(name, root);
        // Anchored to the foot of the screen: 190 high around a centre 120 above the edge, the
        // band runs from 25 to 215 pixels up at any window height.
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

    private static (Label, Label) TimeRow(Scene scene, SceneObject window, string name, float top, string key)
    {
        var row = scene.Create(name, window);
        PanelLayout.Strip(row, top, 44f, sideInset: 60f);
        var caption = scene.Create("Caption", row);
        PanelLayout.At(caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(300f, 40f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(caption, key, 30f, TextAlign.Left);
        // The centres step by 40 from the row's right end. Number starts its labels at 00, so the
        // colon's text is replaced at once, and only minutes and seconds are returned for the
        // finish to write.
        var m = Number(scene, row, "Minutes", -110f);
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
        // The row is cut into exactly three columns, matching the three calls in Build; a fourth
        // button would need this count raised too.
        PanelLayout.Cell(obj, row: 0, rows: 1, column: column, columns: 3, padding: 10f);
        return PanelWidgets.TextButton(obj, key);
    }
}
