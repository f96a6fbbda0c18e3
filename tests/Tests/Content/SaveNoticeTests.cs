/*
 * Checks that the player is told when progress cannot be stored, and is left alone when it can.
 * The first test opens the store on a path that cannot serve as a folder and follows the notice
 * from the menu into the story. The second uses the world's default store and expects the notice
 * to stay hidden.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

public class SaveNoticeTests
{
    [Fact]
    public void A_data_folder_that_cannot_be_written_shows_a_notice_naming_it_and_the_game_goes_on()
    {
        // A plain file at this path keeps a folder from being made there, whatever rights the test
        // runs with. The Guid keeps runs at the same time from sharing a path.
        var notAFolder = Path.Combine(Path.GetTempPath(), $"hf-notice-{Guid.NewGuid():N}");
        File.WriteAllText(notAFolder, "a file where the data folder should be");
        try
        {
            var log = new Log { Echo = false };
            var world = new TestWorld(new SceneTable(), KeyValueStore.Open(notAFolder, log));
            world.Runtime.LoadNow(SceneIndices.Menu);
            world.Frames(2);
            // The named object is only the holder; its one child is the strip that is shown or
            // hidden. Single throws if the holder gains another child.
            var strip = world.Scene.FindByName("SaveNotice")!.Children.Single();
            Assert.True(strip.Shown);
            var text = strip.GetInChildren<Label>()!.Text;
            Assert.Contains(notAFolder, text);
            Assert.StartsWith("Progress cannot be saved", text);

            world.Scene.FindByName("Play")!.Get<Button>()!.Click();
            world.Seconds(3f);
            Assert.Equal(SceneIndices.Story, world.Scene.BuildIndex);
            // Looked up afresh, because the story scene has a notice of its own.
            Assert.True(world.Scene.FindByName("SaveNotice")!.Children.Single().Shown);
        }
        finally
        {
            File.Delete(notAFolder);
        }
    }

    [Fact]
    public void A_store_that_saves_shows_no_notice()
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow(SceneIndices.Menu);
        world.Frames(2);
        Assert.False(world.Scene.FindByName("SaveNotice")!.Children.Single().Shown);
    }
}
