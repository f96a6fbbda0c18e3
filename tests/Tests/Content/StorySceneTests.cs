using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

public class StorySceneTests
{
    private static TestWorld LoadStory()
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow(1);
        return world;
    }

    [Fact]
    public void The_story_loads_headless_and_runs_ten_seconds_without_errors()
    {
        var world = LoadStory();
        world.Seconds(10f);
        Assert.Equal("story", world.Scene.Name);
        Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("[error]"));
        foreach (var tag in new[] { "cont", "Player1", "Player", "mob", "ground" })
            Assert.NotNull(world.Scene.FindWithTag(tag));
        Assert.Same(world.Scene.FindWithTag("cont"), world.Scene.FindWithTag("Player1")!.Parent);
    }

    [Fact]
    public void The_player_starts_with_ten_stones_and_throws_them_with_the_number_key_and_the_throw_button()
    {
        var world = LoadStory();
        world.Frames(2);
        var inventory = InventoryScript.instance!;
        Assert.Equal(10, inventory.counts[1]);
        Assert.Equal(InventoryScript.NothingInHand, inventory.currentIndex);

        var input = world.Runtime.Input;
        input.BeginFrame();
        input.PressedThisFrame.Add(Key.Digit1);
        world.Frames(1);
        input.BeginFrame();
        Assert.Equal(1, inventory.currentIndex);

        var throwButton = world.Scene.FindByName("ThrowButton")!.Get<Button>()!;
        throwButton.Click();
        Assert.Equal(9, inventory.counts[1]);
        var stone = Assert.Single(world.Scene.FindAllWithTag("kamen"));
        Assert.NotNull(stone.Get<RigidBody>());
        Assert.NotNull(stone.Get<SphereCollider>());
        Assert.Equal(1, stone.Get<predmetId>()!.id_predmet);
        world.Seconds(3f);
        Assert.False(stone.Gone());
    }

    [Fact]
    public void The_village_blocks_the_way_with_static_colliders()
    {
        var world = LoadStory();
        var blocking = world.Scene.FindComponents<Collider>().Where(c => c.IsStaticObstacle).ToList();
        Assert.True(blocking.Count > 80, $"only {blocking.Count} static colliders");
        foreach (var name in new[] { "House 1", "Fir 1", "Fence north", "Lamp 1" })
        {
            var obj = world.Scene.FindByName(name);
            Assert.NotNull(obj);
            Assert.Contains(blocking, c => c.Owner == obj);
        }
    }
}
