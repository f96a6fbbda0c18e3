/*
 * Loads the real story scene headless and checks that its objects, scripts and physics work
 * together. LoadStory gives a test a world of its own with build index 1 loaded, and from there
 * the test moves time by hand with Frames, Seconds or RunUntil. Scripts are reached through their
 * static instances, scene objects by tag or name. Tests that act on those scripts first let two
 * frames or a second pass, and a test that loads the scene again has to fetch them again.
 */
using System.Numerics;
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
        var errors = new List<string>();
        // The handler is attached after the load, so the list covers just the ten seconds; the
        // check of Recent below also takes in errors logged while loading.
        world.Log.Line += (level, message) => { if (level == LogLevel.Error) errors.Add(message); };
        world.Seconds(10f);
        Assert.Equal("story", world.Scene.Name);
        Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("[error]"));
        Assert.Empty(errors);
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
        Assert.Equal(ItemIndices.Nothing, inventory.currentIndex);

        var input = world.Runtime.Input;
        // The key is put in by hand between two BeginFrame calls, so the press belongs to the
        // single frame run between them.
        input.BeginFrame();
        // The stones are all the player carries in: they come up first and get key 1.
        input.PressedThisFrame.Add(Key.Digit1);
        world.Frames(1);
        input.BeginFrame();
        Assert.Equal(1, inventory.currentIndex);

        input.Mode = ControlMode.Touch; // the throw button is out with the touch controls
        world.Frames(1);
        var throwButton = world.Scene.FindByName("ThrowButton")!.Get<Button>()!;
        throwButton.Click();
        // One throw takes one stone, 10 to 9, and puts one object tagged "kamen" into the scene
        // with the same item index, 1, that was in the hand.
        Assert.Equal(9, inventory.counts[1]);
        var stone = Assert.Single(world.Scene.FindAllWithTag("kamen"));
        Assert.NotNull(stone.Get<RigidBody>());
        Assert.NotNull(stone.Get<SphereCollider>());
        Assert.Equal(1, stone.Get<predmetId>()!.id_predmet);
        world.Seconds(2.5f);
        Assert.False(stone.Gone());
    }

    [Fact]
    public void The_village_blocks_the_way_with_static_colliders()
    {
        var world = LoadStory();
        var blocking = world.Scene.FindComponents<Collider>().Where(c => c.IsStaticObstacle).ToList();
        Assert.True(blocking.Count > 80, $"only {blocking.Count} static colliders");
        // Some firs make way for the story's places; any one left stands as the others do.
        var fir = world.Scene.Objects.First(o => !o.IsGone && o.Name.StartsWith("Fir ", StringComparison.Ordinal) && world.Scene.FindByName(o.Name) == o).Name;
        // The fir was picked so that looking up its name gives back the very same object; with two
        // objects of one name the owner check below could be made on the wrong one.
        foreach (var name in new[] { "House 1", fir, "Fence north", "Lamp 1" })
        {
            var obj = world.Scene.FindByName(name);
            Assert.NotNull(obj);
            Assert.Contains(blocking, c => c.Owner == obj);
        }
    }

    [Fact]
    public void A_thrown_stone_knocks_Ded_Moroz_down_and_then_lies_in_the_snow()
    {
        var world = LoadStory();
        world.Frames(2);
        var chaser = AI.instance;
        var player = world.Scene.FindWithTag("cont")!;
        // The body tagged "cont" carries the position and its child "Player1" the direction of
        // view, so placing the throw takes both: four metres off along Z, then a half turn.
        player.Position = chaser.Owner.Position + new System.Numerics.Vector3(0, 0, 4);
        world.Scene.FindWithTag("Player1")!.LocalEuler = new System.Numerics.Vector3(0, 180, 0); // face him
        world.Frames(2);

        InventoryScript.instance!.selectObjectHand(1);
        RockDrop.inctance!.drop();
        var stone = Assert.Single(world.Scene.FindAllWithTag("kamen"));
        Assert.True(world.Runner.RunUntil(() => chaser.isLay, 1.5f), "the stone never reached him");
        // The hit itself switches the stone's collider off, yet the stone must still come to rest
        // at snow height further down.
        Assert.False(stone.Get<SphereCollider>()!.Enabled);
        Assert.Equal("kick", chaser.anim!.State);
        world.Seconds(0.5f);
        var figure = chaser.Owner.FindChild("Model")!;
        // The dot product is 1 for a figure standing straight and 0 for one lying flat; below 0.3
        // means tilted by more than about 72 degrees, and above 0.99 means within about 8 degrees
        // of upright.
        Assert.True(Vector3.Dot(figure.Up, Vector3.UnitY) < 0.3f, "he should lie on his back");

        world.Seconds(2.5f);
        Assert.False(stone.Gone());
        Assert.InRange(stone.Position.Y, -0.05f, 0.5f);
        // Half a second, 2.5 and 3 make six seconds since the hit, by which time he must be up
        // again.
        world.Seconds(3f);
        Assert.False(chaser.isLay);
        Assert.True(Vector3.Dot(figure.Up, Vector3.UnitY) > 0.99f, "he should stand again");
    }

    [Fact]
    public void A_catch_shows_the_scare_then_a_death_scene_then_the_death_screen_whose_buttons_work()
    {
        var world = LoadStory();
        world.Frames(2);
        var chaser = AI.instance;
        chaser.deathPlayer();
        var screamer = world.Scene.FindByName("Screamer")!;
        var screen = world.Scene.FindByName("DeathScreen")!;
        Assert.True(screamer.Shown);
        Assert.False(world.Scene.FindByName("Player")!.Shown);
        world.Seconds(1.1f);
        Assert.False(screamer.Shown);
        Assert.Single(randomDeath.instance.death, d => d.Shown);
        // With the 1.1 seconds before, 3.1 have passed since the catch: the scare is over after
        // the first wait, the death screen is up after the second.
        world.Seconds(2f);
        Assert.True(screen.Shown);

        world.Scene.FindByName("restart")!.Get<Button>()!.Click();
        world.Frames(1);
        Assert.Equal(1, world.Scene.BuildIndex);
        Assert.True(world.Scene.FindWithTag("cont")!.Shown);

        // The restart loaded the scene anew, so the chaser fetched above belongs to the old one
        // and the instance is read again.
        AI.instance.deathPlayer();
        world.Seconds(3.2f);
        world.Scene.FindByName("menu")!.Get<Button>()!.Click();
        world.Frames(1);
        Assert.Equal(0, world.Scene.BuildIndex);
    }

    [Fact]
    public void The_advert_button_shows_the_rewarded_advert_whose_reward_feeds_Ded_Moroz()
    {
        var world = LoadStory();
        world.Seconds(1f); // the advert loads by itself
        var game = GameController.instance;
        // No frame runs between here and the last check, so nothing but the advert moves the bar:
        // 0.9 - 0.5 + 0.2 = 0.6.
        game.barGolod!.Fill = 0.9f;
        game.ads_but!.Show();
        game.ads_but.Get<Button>()!.Click();
        Assert.Equal("advert.rewarded", world.Runtime.Ads.Showing);
        world.Runtime.Ads.CloseCurrent(finished: true);
        // The reward takes 0.5 off; the closing puts 0.2 back.
        Assert.Equal(0.6f, game.barGolod.Fill, 3);
    }

    [Fact]
    public void A_stone_thrown_along_the_street_lands_about_a_dozen_metres_ahead()
    {
        var world = LoadStory();
        world.Frames(2);
        var start = world.Scene.FindWithTag("Player1")!.Position;
        InventoryScript.instance!.selectObjectHand(1);
        RockDrop.inctance!.drop();
        var stone = Assert.Single(world.Scene.FindAllWithTag("kamen"));
        world.Seconds(4f);
        // Height is left out of the distance and checked by itself, so a stone still in the air
        // cannot pass for one that landed.
        var flat = stone.Position - start;
        float ahead = new Vector2(flat.X, flat.Z).Length();
        Assert.InRange(ahead, 10f, 17f);
        Assert.InRange(stone.Position.Y, -0.05f, 0.4f);
        Assert.True(stone.Get<RigidBody>()!.Velocity.Length() < 0.2f, "the snow should hold it");
    }
}
