/*
 * Holds what the mode scenes have in common to one set of rules, then tries the spawners alone.
 * The scene-wide theories load each real scene through ModeWorld, run a couple of frames so its
 * behaviours have started, and look at the player, panels, spawn points, goal text and log. The
 * spawner tests build bare scenes whose templates create plainly named objects, so results can be
 * counted by name.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>The mode scenes as a whole: where the table keeps them, what each holds, and the spawners' common rules.</summary>
public class ModeScenesTests
{
    /// <summary>
    /// Scenes are loaded by number, so the table's order and the SceneIndices constants have to
    /// agree; moving a table entry without its constant fails here.
    /// </summary>
    [Theory]
    [InlineData("mob-survival", SceneIndices.MobSurvival)]
    [InlineData("pie-survival", SceneIndices.PieSurvival)]
    [InlineData("companion-survival", SceneIndices.CompanionSurvival)]
    [InlineData("carousel", SceneIndices.Carousel)]
    public void Each_mode_sits_at_its_build_index(string name, int index) => Assert.Equal(index, new SceneTable().IndexOf(name));

    /// <summary>
    /// The two numbers are inclusive offsets in x. For mob survival, -5 to 4 probes ten places in a
    /// row at each spawn point; 0 to 0 probes only the point itself.
    /// </summary>
    [Theory]
    // scene, and how far along x its pickups may lie from a spawn point
    [InlineData(SceneIndices.MobSurvival, -5, 4)]
    [InlineData(SceneIndices.PieSurvival, -8, 7)]
    [InlineData(SceneIndices.CompanionSurvival, 0, 0)]
    [InlineData(SceneIndices.Carousel, 0, 0)]
    public void Every_mode_has_its_player_its_hidden_end_panel_and_spawn_points_on_open_ground(int index, int low, int high)
    {
        var w = new ModeWorld(index);
        w.Frames(2);
        Assert.True(w.PlayerRoot.Shown);
        var panel = w.Named("EndPanel");
        Assert.False(panel.Shown);
        Assert.NotNull(panel.FindChild("Restart")!.Get<Button>());
        Assert.NotNull(panel.FindChild("Menu")!.Get<Button>());
        var nav = w.Scene.System<NavigationSystem>()!;
        var start = w.PlayerBody.Position;
        foreach (var point in w.Scene.FindAllWithTag(Tags.Waypoint))
        {
            for (int x = low; x <= high; x++)
            {
                var at = point.Position + new Vector3(x, 0, 0);
                // Each probe must be on the navigation surface, or something placed at that offset
                // could lie where nothing can walk.
                Assert.True(nav.IsOnSurface(at), $"{at} beside {point.Name} is not on walkable ground");
            }
            // Spawn points keep more than 15 units from the player's starting position.
            Assert.True(Vector3.Distance(point.Position, start) > 15f, $"{point.Name} is in the player's face");
        }
        Assert.True(w.Clean);
    }

    /// <summary>
    /// Crosses five play scenes, the story among them, with three ways out of the pause panel,
    /// giving 15 cases.
    /// </summary>
    public static TheoryData<int, string> PlayScenesAndPauseChoices()
    {
        var data = new TheoryData<int, string>();
        foreach (var scene in new[] { SceneIndices.Story, SceneIndices.MobSurvival, SceneIndices.PieSurvival, SceneIndices.CompanionSurvival, SceneIndices.Carousel })
            foreach (var choice in new[] { "resume", "restart", "exit" })
                data.Add(scene, choice);
        return data;
    }

    [Theory]
    [MemberData(nameof(PlayScenesAndPauseChoices))]
    public void Every_play_scene_s_pause_panel_asks_for_an_interstitial_on_each_way_out(int index, string choice)
    {
        var w = new ModeWorld(index);
        w.Frames(2);
        // The object is held in a local before the choice is made, because restart and exit leave
        // the scene and its request count is read afterwards.
        var interstitial = InitDeal.instance?.interstitial;
        Assert.NotNull(interstitial);
        var pause = w.Scene.FindComponent<PauseMenu>()!;
        pause.pauseOn();
        w.Frames(1);
        // Opening the panel must not ask for an interstitial; only leaving it does, and exactly
        // once.
        Assert.Equal(0, interstitial.ShowRequests);
        switch (choice)
        {
            case "resume": pause.pauseOff(); break;
            case "restart": pause.restart(); break;
            default: pause.exit(); break;
        }
        Assert.Equal(1, interstitial.ShowRequests);
        Assert.True(w.Clean);
    }

    [Theory]
    // scene, the object that says its goal, and a word of it in each language
    [InlineData(SceneIndices.MobSurvival, "Goal", "snowmen", "снеговиков")]
    [InlineData(SceneIndices.PieSurvival, "Goal", "Pakos", "Пако")]
    [InlineData(SceneIndices.CompanionSurvival, "Hint", "Pakos", "Пако")]
    [InlineData(SceneIndices.Carousel, "StartPanel", "rider", "наездника")]
    public void Every_mode_opens_with_its_goal_in_the_language_and_the_bindings_of_the_player(int index, string holder, string english, string russian)
    {
        foreach (bool inRussian in new[] { false, true })
        {
            // The language goes into the store before the scene loads, so the texts are already in
            // it when first shown. Each language gets a world of its own.
            var w = new ModeWorld(index, store: s => { if (inRussian) StoredKeys.Language.Write(s, "Russian"); });
            // ModeWorld sets touch controls, so this switches to mouse look before the first
            // frame; the hints then name mouse and gamepad bindings.
            w.World.Runtime.Input.Mode = ControlMode.MouseLook;
            w.Frames(2);
            var goal = w.Named(holder);
            Assert.True(goal.Shown);
            // Gathers the labels under the holder anew at each call, so a text that changes after
            // a rebinding is seen.
            string Text() => string.Join(" ", goal.SelfAndDescendants().Select(o => o.Get<Label>()?.Text).Where(t => !string.IsNullOrEmpty(t)));
            Assert.Contains(inRussian ? russian : english, Text());
            // A leftover placeholder would mean the binding name was never filled in.
            Assert.DoesNotContain("{0}", Text());
            if (index is SceneIndices.MobSurvival or SceneIndices.PieSurvival)
            {
                Assert.Contains(inRussian ? "Левая кнопка мыши / RT" : "Left mouse button / RT", Text());
                // Rebinding during play must reach the hint within a frame. Only the keyboard and
                // mouse half changes, so "Left mouse button / RT" becomes "G / RT".
                w.World.Runtime.Input.Bindings.BindKey(PlayAction.Throw, Key.G);
                w.Frames(1);
                Assert.Contains("G / RT", Text());
            }
            Assert.DoesNotContain(w.World.Log.Recent, l => l.Contains(Localization.MissingWarning));
        }
    }

    /// <summary>
    /// The whole field of 2000 is filled in a single frame from one point. The accepted share of
    /// 0.085 to 0.115 means 170 to 230 Vurdos around an expected 200, and the fixed seed makes the
    /// draw repeatable.
    /// </summary>
    [Fact]
    public void Over_many_spawns_one_creature_in_ten_is_the_Vurdo_once_the_field_has_one()
    {
        var world = new TestWorld(seed: 3);
        swanSurvival spawner = null!;
        world.Load(scene =>
        {
            var point = scene.Create("Point");
            point.Tag = Tags.Waypoint;
            spawner = scene.Create("Spawner").Add(new swanSurvival
            {
                maxCount = 2000,
                pako = new Template("pako", s => s.Create("Pako")),
                vurdo = new Template("vurdo", s => s.Create("Vurdo")),
            });
        });
        world.Frames(1);
        int vurdos = world.Scene.Objects.Count(o => o.Name == "Vurdo");
        Assert.Equal(2000, spawner.count);
        Assert.InRange(vurdos / 2000f, 0.085f, 0.115f);
    }

    /// <summary>
    /// Three different spawners share a scene with no waypoints. Each must log the lack once and no
    /// more during 31 seconds, which is why the count is exactly three.
    /// </summary>
    [Fact]
    public void A_spawner_without_spawn_points_places_nothing_and_says_so()
    {
        var world = new TestWorld();
        world.Load(scene =>
        {
            scene.Create("Mobs").Add(new spawnSurvival { snowman = new Template("mob", s => s.Create("Mob")), kamni = new Template("stone", s => s.Create("Stone")) });
            scene.Create("Field").Add(new swanSurvival { maxCount = 3, maxCountP = 3, pako = new Template("pako", s => s.Create("Pako")) });
            scene.Create("Park").Add(new spawnDruzhok { maxCount = 3, druzhok = new Template("pako", s => s.Create("Pako")) });
        });
        world.Seconds(31f);
        Assert.DoesNotContain(world.Scene.Objects, o => o.Name is "Mob" or "Stone" or "Pako");
        // The tally must stay at zero too, or the spawner would believe in mobs that were never
        // placed.
        Assert.Equal(0, spawnSurvival.instance.count);
        Assert.Equal(3, world.Log.Recent.Count(l => l.Contains("no spawn points")));
    }

    /// <summary>
    /// Three points receive 58 pieces, so points are used more than once. The minute of running
    /// shows that the set is neither topped up nor placed again.
    /// </summary>
    [Fact]
    public void The_one_time_scatter_places_its_fixed_set_at_the_start_and_clears_nothing()
    {
        var world = new TestWorld();
        world.Load(scene =>
        {
            for (int i = 0; i < 3; i++)
            {
                var point = scene.Create("Point");
                point.Tag = Tags.Waypoint;
                point.Position = new Vector3(i * 20, 0, 0);
            }
            // A pickup that was there beforehand, under the same tag, must survive the scatter.
            var old = scene.Create("Left from before");
            old.Tag = Tags.Pickup;
            scene.Create("Scatter").Add(new spawnGrib
            {
                kamni = new Template("stone", s => s.Create("Stone")), palki = new Template("stick", s => s.Create("Stick")),
                carrot = new Template("carrot", s => s.Create("Carrot")), butylki = new Template("bottle", s => s.Create("Bottle")),
            });
        });
        world.Seconds(60f);
        var placed = world.Scene.Objects.GroupBy(o => o.Name).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(20, placed["Stone"]);
        Assert.Equal(14, placed["Stick"]);
        Assert.Equal(9, placed["Carrot"]);
        Assert.Equal(15, placed["Bottle"]);
        Assert.Equal(1, placed["Left from before"]);
    }
}
