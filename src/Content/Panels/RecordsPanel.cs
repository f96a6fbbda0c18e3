using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of the records screen, for the menu scene to bind.</summary>
internal sealed record RecordsWidgets(SceneObject Root, Button Back, SceneObject[] Levels, SceneObject NoData, Label Carousel, Label Survival,
    Button History);

/// <summary>The records screen: the difficulty the story was last completed at (or that it never was), and the best scores of the carousel and of the mob survival.</summary>
internal static class RecordsPanel
{
    public static RecordsWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, _) = PanelFrames.Modal(scene, parent, "RecordsScreen", new Vector2(760f, 440f));
        PanelFrames.Title(scene, window, "records.title");
        // One sentence, whichever is shown: the level of the last completion, or that there was none.
        var levels = new SceneObject[PlayNames.DifficultyKeys.Length];
        for (int i = 0; i < levels.Length; i++)
        {
            levels[i] = scene.Create("Level " + i, window);
            PanelLayout.Strip(levels[i], 110f, 64f, sideInset: 48f);
            PanelWidgets.Text(levels[i], "records.completed_at", [PlayNames.DifficultyKeys[i]], 28f).Color = ChainHudPanel.TickColour;
            levels[i].Hide();
        }
        var none = scene.Create("NoData", window);
        PanelLayout.Strip(none, 110f, 64f, sideInset: 48f);
        PanelWidgets.Text(none, "records.none", 28f);
        none.Hide();
        var carousel = Score(scene, window, "Carousel", 210f, "records.carousel", SceneIndices.Carousel);
        var survival = Score(scene, window, "Survival", 260f, "records.survival", SceneIndices.MobSurvival);
        var back = PanelFrames.Back(scene, window);
        // Back in the middle, the run history beside it on the right.
        back.Owner.Get<ScreenRect>()!.Position = new Vector2(-130f, -20f);
        var historyObject = scene.Create("History", window);
        PanelLayout.At(historyObject, new Vector2(0.5f, 1f), new Vector2(130f, -20f), new Vector2(240f, 60f), pivot: new Vector2(0.5f, 1f));
        var history = PanelWidgets.TextButton(historyObject, "records.history", PanelWidgets.ButtonIce);
        return new RecordsWidgets(root, back, levels, none, carousel, survival, history);
    }

    /// <summary>A caption naming the mode on the left and a number on the right, one row of a records window.</summary>
    internal static Label Score(Scene scene, SceneObject window, string name, float top, string key, int mode)
    {
        var row = scene.Create(name, window);
        PanelLayout.Strip(row, top, 40f, sideInset: 48f);
        var caption = scene.Create("Caption", row);
        PanelLayout.At(caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(560f, 40f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(caption, key, [PlayNames.ModeKey(mode)!], 26f, TextAlign.Left);
        var number = scene.Create("Number", row);
        PanelLayout.At(number, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(100f, 40f), pivot: new Vector2(1f, 0.5f));
        return PanelWidgets.Readout(number, "0", 28f, TextAlign.Right);
    }
}
