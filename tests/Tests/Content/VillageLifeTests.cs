/*
 * Runs the story level and a small survival scene headless, and checks how the ghost, stove, crow,
 * dancer and Vurdo behave over simulated time. The story tests start from LoadStory and then
 * advance the world by frames or seconds, so each assertion belongs to a moment on that timeline.
 * The last test builds its own scene and calls the touch trigger by hand instead of waiting for a
 * collision.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

/// <summary>The ghost, the stove, the dancer and the crow as the story level places them, run headless.</summary>
public class VillageLifeTests
{
    private static TestWorld LoadStory(int? difficulty = null)
    {
        var world = new TestWorld(new SceneTable());
        // Written before the load, so that whatever reads the difficulty as the scene starts finds
        // it. With null the store is left as it was.
        if (difficulty is int d) StoredKeys.Difficulty.Write(world.Store, d);
        world.Runtime.LoadNow(1);
        world.Frames(2);
        return world;
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_story_ghost_catches_with_its_own_scare_and_death_scene_from_difficulty_1(int difficulty, bool catches)
    {
        var world = LoadStory(difficulty);
        GameController.instance.startGame();
        var ghost = world.Scene.FindComponent<Ghost>()!;
        var player = world.Scene.FindWithTag("cont")!;
        // The player turns up under the graves.
        player.Position = new Vector3(ghost.Owner.Position.X + 2f, 0f, ghost.Owner.Position.Z - 2f);
        var scare = world.Scene.FindByName("Ghost scare")!;
        // A hidden player is the sign of a catch. At difficulty 0 the whole 12 seconds must pass
        // without one.
        bool caught = world.Runner.RunUntil(() => !player.Shown, 12f);
        Assert.Equal(catches, caught);
        if (!catches)
        {
            Assert.False(scare.Shown);
            return;
        }
        Assert.True(scare.Shown);
        Assert.False(world.Scene.FindByName("Screamer")!.Shown, "not Ded Moroz's scare");
        world.Seconds(1.1f);
        Assert.False(scare.Shown);
        // Single both proves that just one death scene is shown and returns it, so the next line
        // can check which one it is.
        var shown = Assert.Single(randomDeath.instance.death, d => d.Shown);
        Assert.Same(randomDeath.instance.death[4], shown);
        var camera = shown.FindChild("Camera")!;
        var body = ghost.ghost!;
        Assert.True(Vector3.Distance(camera.Position, body.Position) < 4f, "the ghost's death scene looks at the ghost");
        world.Seconds(2f);
        Assert.True(world.Scene.FindByName("DeathScreen")!.Shown);
    }

    [Fact]
    public void The_stove_wanders_between_the_houses_and_never_goes_home()
    {
        var world = LoadStory();
        var stove = world.Scene.FindComponent<AI_Pechka>()!;
        var visited = new HashSet<int> { stove.waypoint_index };
        var start = stove.Owner.Position;
        float walked = 0f;
        var last = start;
        // 120 * 50 frames make two minutes at 50 frames a second. Sampling at every frame keeps a
        // briefly held waypoint from being missed, and adds up the length of the path, not the
        // distance from the start.
        for (int i = 0; i < 120 * 50; i++)
        {
            world.Frames(1);
            visited.Add(stove.waypoint_index);
            walked += Vector3.Distance(last, stove.Owner.Position);
            last = stove.Owner.Position;
        }
        Assert.DoesNotContain(stove.waypoint_last, visited);
        // The waypoint held at the start counts as one of the three.
        Assert.True(visited.Count >= 3, $"it went to waypoints {string.Join(", ", visited)} only");
        // 60 m in 120 s is an average of 0.5 m/s, so a stove that stands stuck for long stretches
        // fails.
        Assert.True(walked > 60f, $"it walked {walked} m in two minutes");
    }

    [Fact]
    public void The_crow_drops_fifteen_droppings_onto_the_road_and_is_gone_after_6_s_and_the_dancer_dances()
    {
        var world = LoadStory();
        // Some droppings may lie in the scene already, so the crow's fifteen are counted on top of
        // these.
        int lying = world.Scene.FindComponents<kakashkaTrigger>().Count;
        var crow = world.Scene.FindByName("Crow")!;
        // The two waits bracket the sixth second: the crow is still there at 5.8 s and gone at 6.1
        // s, with the two frames of LoadStory on top.
        world.Seconds(5.8f);
        Assert.True(crow.Shown);
        world.Seconds(0.3f);
        Assert.False(crow.Shown);
        var droppings = world.Scene.FindComponents<kakashkaTrigger>();
        Assert.Equal(lying + 15, droppings.Count);
        // Gives the last droppings time to land before their height is measured.
        world.Seconds(1f);
        Assert.All(droppings, d => Assert.InRange(d.Owner.Position.Y, -0.05f, 0.1f));
        Assert.Null(world.Scene.FindByName("Droppings from above"));

        var dancer = world.Scene.FindComponent<randomDance>()!;
        Assert.InRange(dancer.anim!.GetInt("dance"), 0, 3);
        Assert.True(dancer.aud!.PlayCount >= 1);
        Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("[warn]") || l.StartsWith("[error]"));
    }

    [Fact]
    public void A_Vurdo_from_the_survival_template_dies_from_one_stone_and_counts_once()
    {
        var world = new TestWorld();
        SceneObject vurdo = null!;
        deathSurvManager manager = null!;
        swanSurvival spawner = null!;
        world.Load(scene =>
        {
            // The manager exists before the Vurdo is spawned; the check on deathUI below shows
            // that the Vurdo's touch ends up with this manager's panel.
            manager = scene.Create("Manager").Add(new deathSurvManager { dpanel = scene.Create("End panel"), dscream = scene.Create("Scare") });
            spawner = scene.Create("Spawner").Add(new swanSurvival { count = 1 });
            var root = scene.Create("Player");
            root.Tag = "cont";
            scene.Create("Body", root).Tag = "Player1";
            vurdo = scene.Spawn(GhostPrefab.Vurdo(), new Vector3(3, 2, 3), Quaternion.Identity);
        });
        world.Frames(2);
        var touch = vurdo.GetInChildren<GhostTrig>()!;
        Assert.True(touch.surv);
        Assert.Same(manager.dpanel, touch.deathUI);
        var stone = world.Scene.Create("Stone");
        stone.Tag = "kamen";
        // The collider is disabled and the trigger called by hand, so the stone hits exactly
        // twice, with no frame in between.
        var collider = stone.Add(new SphereCollider { Enabled = false });
        touch.TriggerEnter(collider);
        touch.TriggerEnter(collider);
        world.Seconds(1.6f);
        Assert.True(vurdo.Gone());
        // Two hits must give one kill: the score is 1, not 2, and the spawner's count falls from 1
        // to 0, not to -1.
        Assert.Equal(1, manager.schet);
        Assert.Equal(0, spawner.count);
    }
}
