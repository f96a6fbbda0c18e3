/*
 * Compares the names given by RunHistoryScreen, for modes and for difficulties, with the texts on
 * the menu's buttons, its difficulty list, the records, the achievements and the past runs' lines.
 * The store is filled before the menu loads, and both screens are shown for a frame before their
 * labels are read. The test runs once in each of two languages.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

/// <summary>A mode or a difficulty has one name, and every screen of the menu writes it the same way.</summary>
public class PlayNamesTests
{
    [Theory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void Each_mode_and_difficulty_reads_the_same_on_the_menu_the_past_runs_the_records_and_the_achievements(string language)
    {
        var world = new TestWorld(new SceneTable());
        StoredKeys.Language.Write(world.Store, language);
        StoredKeys.GameComplete.Write(world.Store, 1);
        world.Runtime.LoadNow(SceneIndices.Menu);
        world.Frames(1);
        var records = world.Scene.FindByName("RecordsScreen")!;
        var achievements = world.Scene.FindByName("AchievementsScreen")!;
        records.Show();
        achievements.Show();
        world.Frames(1);
        string Text(SceneObject screen, string row) => screen.FindChild("Window")!.FindChild(row)!.FindChild("Caption")!.Get<Label>()!.Text;

        var names = PlayNames.Modes.ToDictionary(m => m, RunHistoryScreen.ModeName);
        // Names must differ and not be blank, or the comparisons below could pass with the wrong
        // mode's name.
        Assert.Equal(names.Count, names.Values.Distinct().Count());
        Assert.DoesNotContain("", names.Values);
        // Story is left out of the button check; its name is compared in the past runs' lines
        // further down.
        foreach (var mode in PlayNames.Modes.Where(m => m != SceneIndices.Story))
            Assert.Equal(names[mode], world.Scene.FindByName($"Mode {mode}")!.Get<Button>()!.Caption);
        Assert.StartsWith(names[SceneIndices.Carousel] + ":", Text(records, "Carousel"));
        Assert.StartsWith(names[SceneIndices.MobSurvival] + ":", Text(records, "Survival"));
        Assert.StartsWith(names[SceneIndices.PieSurvival] + ":", Text(achievements, "PieSurvival"));
        Assert.StartsWith(names[SceneIndices.CompanionSurvival] + ":", Text(achievements, "Companion"));

        var list = world.Scene.FindByName("Difficulty")!.Get<Dropdown>()!;
        var marks = achievements.Get<AchivCheker>()!.but;
        // A level is an index shared by the list's entries, the achievement marks and the "Level
        // n" rows, so all three must keep the same order.
        for (int level = 0; level < 5; level++)
        {
            string name = RunHistoryScreen.DifficultyName(level);
            Assert.Equal(name, list.Entries[level]);
            Assert.Equal(name, marks[level]!.Caption);
            Assert.Contains(name, records.FindChild("Window")!.FindChild("Level " + level)!.Get<Label>()!.Text);
            foreach (var mode in PlayNames.Modes)
            {
                var line = RunHistoryScreen.Line(new RunRecord(mode, level, 61f, 3, RunOutcome.Caught, DateTimeOffset.UnixEpoch, 1));
                Assert.Contains($" — {names[mode]}, {name}: ", line);
            }
        }
        // Checked last, once the texts above have been produced, so that a missing translation met
        // on the way is caught by its warning.
        Assert.DoesNotContain(world.Log.Recent, l => l.Contains(Localization.MissingWarning));
    }
}
