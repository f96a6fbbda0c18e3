using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of the achievements screen, for the menu scene to bind.</summary>
internal sealed record AchievementsWidgets(SceneObject Root, Button Back, Label BestMinutes, Label BestSeconds, SceneObject NoRecord, Label PieSurvival,
    Label Companion, Button[] Levels, Button[] Endings);

/// <summary>
/// The achievements screen: the best story time, the best scores of the pie and companion survivals,
/// a mark for each difficulty the story was won at and for each ending reached (dimmed until earned).
/// </summary>
internal static class AchievementsPanel
{
    public static readonly Rgba Mark = new(0.2f, 0.5f, 0.3f, 0.95f);

    public static AchievementsWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, _) = PanelFrames.Modal(scene, parent, "AchievementsScreen", new Vector2(900f, 560f));
        PanelFrames.Title(scene, window, "achievements.title");
        var time = scene.Create("BestTime", window);
        PanelLayout.Strip(time, 92f, 40f, sideInset: 48f);
        var caption = scene.Create("Caption", time);
        PanelLayout.At(caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(420f, 40f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(caption, "achievements.best_time", 26f, TextAlign.Left);
        var minutes = Number(scene, time, "Minutes", -70f, "00");
        Number(scene, time, "Colon", -44f, ":");
        var seconds = Number(scene, time, "Seconds", -18f, "00");
        // Beside the 00 : 00 of a story never finished.
        var noRecord = scene.Create("NoRecord", time);
        PanelLayout.At(noRecord, new Vector2(1f, 0.5f), new Vector2(-104f, 0f), new Vector2(260f, 40f), pivot: new Vector2(1f, 0.5f));
        PanelWidgets.Text(noRecord, "achievements.no_record", 22f, TextAlign.Right).Color = new Rgba(1f, 1f, 1f, 0.6f);
        noRecord.Hide();
        var pies = RecordsPanel.Score(scene, window, "PieSurvival", 136f, "achievements.pie_survival", SceneIndices.PieSurvival);
        var pakos = RecordsPanel.Score(scene, window, "Companion", 180f, "achievements.companion", SceneIndices.CompanionSurvival);

        var levelsCaption = scene.Create("LevelsCaption", window);
        PanelLayout.Strip(levelsCaption, 232f, 36f, sideInset: 48f);
        PanelWidgets.Text(levelsCaption, "achievements.levels", 26f, TextAlign.Left);
        var levels = Marks(scene, window, "Levels", 272f, PlayNames.DifficultyKeys);
        var endingsCaption = scene.Create("EndingsCaption", window);
        PanelLayout.Strip(endingsCaption, 340f, 36f, sideInset: 48f);
        PanelWidgets.Text(endingsCaption, "achievements.endings", 26f, TextAlign.Left);
        var endings = Marks(scene, window, "Endings", 380f, "achievements.bad", "achievements.good");
        var back = PanelFrames.Back(scene, window);
        return new AchievementsWidgets(root, back, minutes, seconds, noRecord, pies, pakos, levels, endings);
    }

    private static Label Number(Scene scene, SceneObject row, string name, float x, string text)
    {
        var obj = scene.Create(name, row);
        PanelLayout.At(obj, new Vector2(1f, 0.5f), new Vector2(x, 0f), new Vector2(40f, 40f));
        return PanelWidgets.Readout(obj, text, 28f);
    }

    /// <summary>A row of marks, not usable until the achievements panel finds them earned.</summary>
    private static Button[] Marks(Scene scene, SceneObject window, string name, float top, params string[] keys)
    {
        var row = scene.Create(name, window);
        PanelLayout.Strip(row, top, 56f, sideInset: 40f);
        var marks = new Button[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var cell = scene.Create(keys[i], row);
            PanelLayout.Cell(cell, row: 0, rows: 1, column: i, columns: keys.Length, padding: 6f);
            marks[i] = PanelWidgets.TextButton(cell, keys[i], Mark);
            marks[i].Usable = false;
        }
        return marks;
    }
}
