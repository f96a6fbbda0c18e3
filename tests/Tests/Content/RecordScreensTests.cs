/*
 * Checks the records and achievements screens against a store with a finished story and against an
 * empty one. Both tests get their world from Menu, which fills the store before loading the menu
 * scene; they then show a screen, run frames and read its labels and marks. Marks are judged by
 * colour and by the title and text shown for the chosen one.
 */
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

/// <summary>The menu's records and achievements screens show what the store holds when they are opened.</summary>
public class RecordScreensTests
{
    /// <summary>
    /// The callback writes to the store before the world exists, so the menu loads with those
    /// values already in place. Passing a callback that does nothing gives the empty store.
    /// </summary>
    private static TestWorld Menu(Action<KeyValueStore> stored)
    {
        var log = new Log { Echo = false };
        var store = KeyValueStore.InMemory(log);
        stored(store);
        var world = new TestWorld(new HungryFrost.Content.SceneTable(), store);
        world.Runtime.LoadNow(SceneIndices.Menu);
        world.Frames(2);
        return world;
    }

    [Fact]
    public void After_a_completion_the_screens_name_the_level_the_best_time_and_the_marks_earned()
    {
        var world = Menu(st =>
        {
            StoredKeys.GameComplete.Write(st, 1);
            StoredKeys.CompleteIndex.Write(st, 3);
            StoredKeys.FinishedAtDifficulty(3).Write(st, 1);
            StoredKeys.GoodEnding.Write(st, 1);
            StoredKeys.RecordMinutes.Write(st, 14);
            StoredKeys.RecordSeconds.Write(st, 7);
            StoredKeys.CarouselBest.Write(st, 21);
        });
        var records = world.Scene.FindByName("RecordsScreen")!;
        records.Show();
        world.Frames(2);
        Assert.True(records.FindChild("Window")!.FindChild("Level 3")!.SelfShown);
        Assert.False(records.FindChild("Window")!.FindChild("NoData")!.SelfShown);
        Assert.Equal("21", records.FindChild("Window")!.FindChild("Carousel")!.FindChild("Number")!.Get<Label>()!.Text);

        var achievements = world.Scene.FindByName("AchievementsScreen")!;
        achievements.Show();
        world.Frames(2);
        var cheker = achievements.Get<AchivCheker>()!;
        // Every mark can be reached; the earned ones are lit.
        var marks = achievements.Get<AchievementMarks>()!;
        Assert.All(marks.marks, m => Assert.True(m.Mark.Usable));
        // An earned mark is one whose colour equals lit. Only difficulty 3 was stored as finished,
        // so only index 3 of the five is lit; of the two endings, only the good one, at index 1,
        // is.
        Assert.Equal([false, false, false, true, false], cheker.but.Select(b => b!.Color == marks.lit));
        Assert.Equal([false, true], cheker.butEnd.Select(b => b!.Color == marks.lit));
        // The screen opens on its first mark, told at once.
        Assert.Equal(("Beaten on Very easy (not earned yet)", "Finish the story on Very easy."), (marks.title!.Text, marks.text!.Text));
        // An earned mark says what it means; one not earned says how to earn it.
        cheker.but[3]!.Click();
        Assert.Equal(("Beaten on Hard", "You finished the story on Hard, with Ded Moroz hungrier and faster."), (marks.title!.Text, marks.text!.Text));
        cheker.butEnd[0]!.Click();
        Assert.Equal(("The frost stays hungry (not earned yet)", "Finish the story below Normal."), (marks.title!.Text, marks.text!.Text));
        // Focused with the keys, a mark is told the same way.
        achievements.Get<FocusScope>()!.Focus(marks.marks[^1].Mark);
        world.Frames(1);
        Assert.Equal(("Crowd pleaser", "You scored 10 in one Carousel run."), (marks.title!.Text, marks.text!.Text));
        // The stored 7 seconds must read "07": the seconds are padded to two digits.
        Assert.Equal(("14", "07"), (cheker.minutes_record!.Text, cheker.second_record!.Text));
        Assert.False(cheker.noRecord!.SelfShown);
    }

    [Fact]
    public void With_nothing_stored_the_records_say_the_story_was_never_completed_and_the_best_time_that_there_is_none()
    {
        var world = Menu(_ => { });
        var records = world.Scene.FindByName("RecordsScreen")!;
        records.Show();
        world.Frames(2);
        var window = records.FindChild("Window")!;
        Assert.True(window.FindChild("NoData")!.SelfShown);
        Assert.Equal("The story has not been completed yet.", window.FindChild("NoData")!.Get<Label>()!.Text);
        // The row holds this sentence even with nothing stored, so its text alone is no sign of a
        // completion; the test above checks whether the row is shown.
        Assert.Equal("The story was last completed on Hard.", window.FindChild("Level 3")!.Get<Label>()!.Text);

        var achievements = world.Scene.FindByName("AchievementsScreen")!;
        achievements.Show();
        world.Frames(2);
        var cheker = achievements.Get<AchivCheker>()!;
        // Missing times read as zeros, which could pass for a real record, so the "no record yet"
        // label has to be visible beside them.
        Assert.Equal(("00", "00"), (cheker.minutes_record!.Text, cheker.second_record!.Text));
        Assert.True(cheker.noRecord!.Shown);
        Assert.Equal("no record yet", cheker.noRecord.Get<Label>()!.Text);
    }
}
