/*
 * Builds the achievements window and hands its widgets back in one record; the best time and the
 * earned marks are not worked out here. Build goes down the window by fixed tops: the time row,
 * two survival scores, three captioned rows of marks, then the details box and the Back button.
 * Small helpers make the captions, the number boxes and the rows of buttons. At the end the
 * buttons are paired by index with the entries of Achievements and given to an AchievementMarks on
 * the root, together with the two details labels and the window's focus scope.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of the achievements screen, for the menu scene to bind.</summary>
internal sealed record AchievementsWidgets(SceneObject Root, Button Back, Label BestMinutes, Label BestSeconds, SceneObject NoRecord, Label PieSurvival,
    Label Companion, Button[] Levels, Button[] Endings, Button[] Modes, AchievementMarks Marks);

/// <summary>
/// The achievements screen: the best story time, the best scores of the pie and companion survivals,
/// a mark for each difficulty the story was won at, for each ending reached and for a good score in each
/// short mode (dim until earned), and below them what the focused or pressed mark means.
/// </summary>
internal static class AchievementsPanel
{
    /// <summary>
    /// Serves both as the colour the mark buttons are built with and as the lit colour given to
    /// AchievementMarks, so a change here keeps the two equal.
    /// </summary>
    public static readonly Rgba Mark = new(0.2f, 0.5f, 0.3f, 0.95f);

    public static AchievementsWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, scope) = PanelFrames.Modal(scene, parent, "AchievementsScreen", new Vector2(960f, 690f));
        PanelFrames.Title(scene, window, "achievements.title");
        var time = scene.Create("BestTime", window);
        PanelLayout.Strip(time, 84f, 40f, sideInset: 48f);
        var caption = scene.Create("Caption", time);
        PanelLayout.At(caption, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(420f, 40f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Text(caption, "achievements.best_time", 26f, TextAlign.Left);
        // The three boxes hang from the row's right end 26 pixels apart (-70, -44, -18), so
        // minutes, colon and seconds read as one clock. Only the minutes and seconds labels are
        // kept, as the colon's text is not written again.
        var minutes = Number(scene, time, "Minutes", -70f, "00");
        Number(scene, time, "Colon", -44f, ":");
        var seconds = Number(scene, time, "Seconds", -18f, "00");
        // Beside the 00 : 00 of a story never finished.
        var noRecord = scene.Create("NoRecord", time);
        // Its right edge is 104 pixels in from the row's end, which clears the minutes box: that
        // one is 40 wide around -70 and so reaches to -90.
        PanelLayout.At(noRecord, new Vector2(1f, 0.5f), new Vector2(-104f, 0f), new Vector2(260f, 40f), pivot: new Vector2(1f, 0.5f));
        PanelWidgets.Text(noRecord, "achievements.no_record", 22f, TextAlign.Right).Color = new Rgba(1f, 1f, 1f, 0.6f);
        noRecord.Hide();
        var pies = RecordsPanel.Score(scene, window, "PieSurvival", 124f, "achievements.pie_survival", SceneIndices.PieSurvival);
        var pakos = RecordsPanel.Score(scene, window, "Companion", 162f, "achievements.companion", SceneIndices.CompanionSurvival);

        // The three groups repeat every 94 pixels (206, 300, 394), with the marks 34 below their
        // caption. The last row ends at 428 + 54 = 482, ten above the details box, so a taller or
        // added group means moving everything under it.
        Caption(scene, window, "LevelsCaption", 206f, "achievements.levels");
        var levels = Marks(scene, window, "Levels", 240f, PlayNames.DifficultyKeys);
        Caption(scene, window, "EndingsCaption", 300f, "achievements.endings");
        var endings = Marks(scene, window, "Endings", 334f, "achievements.bad", "achievements.good");
        Caption(scene, window, "ModesCaption", 394f, "achievements.modes");
        // The order of these keys decides which entry of Achievements.Modes a button is paired
        // with below, so the two lists must be reordered together.
        var modes = Marks(scene, window, "Modes", 428f,
            PlayNames.ModeKey(SceneIndices.MobSurvival)!, PlayNames.ModeKey(SceneIndices.PieSurvival)!,
            PlayNames.ModeKey(SceneIndices.CompanionSurvival)!, PlayNames.ModeKey(SceneIndices.Carousel)!);

        // What the focused or pressed mark means.
        var details = scene.Create("Details", window);
        PanelLayout.Strip(details, 492f, 104f, sideInset: 40f);
        PanelWidgets.Backing(details, new Rgba(1f, 1f, 1f, 0.05f), rounding: 10f).CatchesPointer = false;
        var titleObject = scene.Create("Title", details);
        PanelLayout.Strip(titleObject, 6f, 36f, sideInset: 16f);
        var title = PanelWidgets.Readout(titleObject, "", 26f, TextAlign.Left, new Rgba(0.95f, 0.78f, 0.3f, 1f));
        var textObject = scene.Create("Text", details);
        PanelLayout.Strip(textObject, 44f, 56f, sideInset: 16f);
        var text = PanelWidgets.Readout(textObject, "", 21f, TextAlign.Left);
        text.Wrap = true;

        var back = PanelFrames.Back(scene, window);
        var marks = root.Add(new AchievementMarks { title = title, text = text, scope = scope, lit = Mark });
        // Pairs by position alone: the button at index i stands for entry i of the matching list.
        // With two endings, button 0 (bad) takes Endings[0] and button 1 (good) takes Endings[1].
        // A row with more keys than its list has entries would throw here while the screen is
        // being built.
        for (int i = 0; i < levels.Length; i++) marks.marks.Add((levels[i], Achievements.Levels[i]));
        for (int i = 0; i < endings.Length; i++) marks.marks.Add((endings[i], Achievements.Endings[i]));
        for (int i = 0; i < modes.Length; i++) marks.marks.Add((modes[i], Achievements.Modes[i]));
        return new AchievementsWidgets(root, back, minutes, seconds, noRecord, pies, pakos, levels, endings, modes, marks);
    }

    private static void Caption(Scene scene, SceneObject window, string name, float top, string key)
    {
        var caption = scene.Create(name, window);
        PanelLayout.Strip(caption, top, 32f, sideInset: 48f);
        PanelWidgets.Text(caption, key, 24f, TextAlign.Left);
    }

    private static Label Number(Scene scene, SceneObject row, string name, float x, string text)
    {
        var obj = scene.Create(name, row);
        PanelLayout.At(obj, new Vector2(1f, 0.5f), new Vector2(x, 0f), new Vector2(40f, 40f));
        return PanelWidgets.Readout(obj, text, 28f);
    }

    /// <summary>A row of marks, dim until the achievements panel finds them earned (each can be focused to read what it means).</summary>
    private static Button[] Marks(Scene scene, SceneObject window, string name, float top, params string[] keys)
    {
        var row = scene.Create(name, window);
        PanelLayout.Strip(row, top, 54f, sideInset: 40f);
        var marks = new Button[keys.Length];
        for (int i = 0; i < keys.Length; i++)
        {
            var cell = scene.Create(keys[i], row);
            // The row is shared out by the number of keys, so two endings take half of it apiece
            // and four modes a quarter, before padding.
            PanelLayout.Cell(cell, row: 0, rows: 1, column: i, columns: keys.Length, padding: 6f);
            marks[i] = PanelWidgets.TextButton(cell, keys[i], Mark);
        }
        return marks;
    }
}
