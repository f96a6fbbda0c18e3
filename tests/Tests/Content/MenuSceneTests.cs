using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Content;

public class MenuSceneTests
{
    [Fact]
    public void Play_loads_the_story_and_Quit_asks_the_application_to_close()
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow(0);
        world.Frames(1);
        var quit = world.Scene.FindByName("Quit")!.Get<Button>()!;
        quit.Click();
        Assert.True(world.Runtime.App.QuitRequested);

        world.Scene.FindByName("Play")!.Get<Button>()!.Click();
        world.Frames(1);
        Assert.Equal(1, world.Scene.BuildIndex);
    }
}
