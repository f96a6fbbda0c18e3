/*
 * Plays mob survival at two levels: the real scene, loaded headless through ModeWorld, and small
 * built scenes for the record and for a double catch. Most tests run one frame first, then read
 * spawnSurvival.instance or the objects it placed, and move on in game seconds to just before or
 * just after a timed step. Kills, touches and clicks are handed straight to the component
 * concerned, so those results do not wait for physics or aim. In the real scene a catch is seen as
 * the player root going hidden, and the stored best and the end panel are read after it.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>Mob survival on the real market square: the growing mobs, the scatters, the kills, the end and its record.</summary>
public class MobSurvivalTests
{
    /// <summary>
    /// Hidden mobs count too, while the one AI with isded set is left out because it stands in the
    /// scene without being one of the spawner's mobs. The list is a snapshot, so call this again
    /// after time has passed.
    /// </summary>
    private static List<AI> Mobs(ModeWorld w) => w.Scene.FindComponents<AI>(includeHidden: true).Where(a => !a.isded).ToList();

    [Fact]
    public void One_mob_at_the_start_two_at_30_s_three_at_60_s_and_each_on_a_spawn_point()
    {
        var w = new ModeWorld(SceneIndices.MobSurvival, difficulty: 0);
        w.Frames(1);
        var spawner = spawnSurvival.instance;
        var points = w.Scene.FindAllWithTag(Tags.Waypoint).Select(p => p.Position).ToList();
        Assert.Equal(7, points.Count);
        Assert.Single(Mobs(w));
        Assert.Contains(points, p => Vector3.Distance(p, Mobs(w)[0].Owner.Position) < 0.01f);
        // Stops just short of the 30 s step. The next waits reach about 30.5 s and 60.5 s, so each
        // count is read half a second past its step.
        w.Seconds(29.5f);
        Assert.Single(Mobs(w));
        w.Seconds(1f);
        Assert.Equal(2, Mobs(w).Count);
        w.Seconds(30f);
        Assert.Equal(3, Mobs(w).Count);
        Assert.Equal(3, spawner.maxCount);
        Assert.Equal(3, spawner.count);
        Assert.True(w.Clean);
    }

    [Fact]
    public void Every_50_s_the_old_pickups_go_and_126_new_ones_lie_beside_the_spawn_points()
    {
        var w = new ModeWorld(SceneIndices.MobSurvival, difficulty: 0);
        w.Frames(1);
        var points = w.Scene.FindAllWithTag(Tags.Waypoint).Select(p => p.Position).ToList();
        // These references are kept so that the same objects can be asked after the next scatter
        // whether they are gone; a fresh search by tag would find only the new ones.
        var first = w.Scene.FindAllWithTag(Tags.Pickup);
        Assert.Equal(126, first.Count);
        w.Seconds(50.2f);
        var second = w.Scene.FindAllWithTag(Tags.Pickup);
        Assert.Equal(126, second.Count);
        Assert.All(first, old => Assert.True(old.Gone()));
        var offsets = new HashSet<int>();
        foreach (var pickup in second)
        {
            var p = pickup.Position;
            // Single demands exactly one spawn point on the pickup's z line with x from 5 below to
            // 4 above it. Two points matching one pickup would fail here as surely as none.
            var point = points.Single(s => MathF.Abs(s.Z - p.Z) < 1e-3f && p.X - s.X >= -5.001f && p.X - s.X <= 4.001f);
            // Rounding comes before the cast because a cast alone cuts towards zero: a float
            // offset of -2.9999 would become -2 instead of -3.
            offsets.Add((int)MathF.Round(p.X - point.X));
            Assert.Equal(Quaternion.Identity, pickup.Rotation);
        }
        // The second argument of Range is a count, so this is -5 to 4. All ten offsets must turn
        // up among the 126 pickups, not merely stay inside the limits.
        Assert.Equal(Enumerable.Range(-5, 10).ToHashSet(), offsets);
        var kinds = second.Select(p => p.Get<addGrib>()!.id).GroupBy(i => i).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(80, kinds[ItemIndices.Stone]);
        Assert.Equal(28, kinds[ItemIndices.Stick]);
        Assert.Equal(18, kinds[ItemIndices.Carrot]);
    }

    [Fact]
    public void Standing_on_a_stone_gathers_it_into_the_inventory()
    {
        var w = new ModeWorld(SceneIndices.MobSurvival, difficulty: 0);
        w.Frames(1);
        var stone = w.Scene.FindAllWithTag(Tags.Pickup).First(p => p.Get<addGrib>()!.id == ItemIndices.Stone);
        w.PlayerRoot.Position = stone.Position;
        w.Seconds(0.3f);
        var display = stone.FindChild("PickupTimer")!;
        Assert.True(display.Shown, "the progress shows while the player stands there");
        w.Seconds(1.2f);
        Assert.True(stone.Gone());
        // At least one, not exactly one: 80 stones share 7 points with 10 offsets each, which is
        // 70 places, so some lie together and one stand can gather several.
        Assert.True(InventoryScript.instance!.counts[ItemIndices.Stone] >= 1);
    }

    [Fact]
    public void A_stone_kills_a_mob_once_and_its_place_is_filled_at_the_next_30_s_step()
    {
        var w = new ModeWorld(SceneIndices.MobSurvival, difficulty: 0);
        w.Frames(1);
        var mob = Mobs(w)[0];
        w.Seconds(5f);
        // Two stones strike the same mob with no frame between them. The second finds it already
        // killed and must change neither the kills nor the living count.
        for (int i = 0; i < 2; i++)
        {
            var stone = w.Scene.Create("stone");
            stone.Tag = Tags.Missile;
            stone.Add(new SphereCollider { Radius = 0.1f });
            mob.TriggerEnter(stone.Get<Collider>()!);
        }
        var spawner = spawnSurvival.instance;
        Assert.Equal(1, spawner.kill);
        // The place is free at the moment of the hit, while the body is only required to be gone
        // 5.2 s later.
        Assert.Equal(0, spawner.count);
        Assert.Equal("1", w.Named("Kills").FindChild("Number")!.Get<Label>()!.Text);
        w.Seconds(5.2f);
        Assert.True(mob.Owner.Gone());
        Assert.Empty(Mobs(w));
        // This reaches about 30.2 s. The limit is then two and nobody is alive, so a single step
        // fills both places.
        w.Seconds(20f);
        Assert.Equal(2, Mobs(w).Count);
    }

    [Fact]
    public void At_difficulty_0_nobody_catches_the_player_and_the_run_never_ends()
    {
        var w = new ModeWorld(SceneIndices.MobSurvival, difficulty: 0);
        w.Seconds(90f);
        // Searches shown objects only, so this also demands that the single AI with isded set is
        // visible after 90 s.
        var ded = w.Scene.FindComponents<AI>().Single(a => a.isded);
        Assert.True(ded.dist < 3f, $"Ded Moroz should stand at the player ({ded.dist} m)");
        Assert.False(w.Caught);
        Assert.False(w.Named("EndPanel").Shown);
        Assert.False(w.Store.Contains(StoredKeys.MobSurvivalBest.Name));
    }

    [Fact]
    public void A_catch_shows_the_kills_against_the_best_and_the_end_panel_restarts_the_mode()
    {
        // The best of 2 is stored before the scene loads, and the 3 kills set below beat it.
        var w = new ModeWorld(SceneIndices.MobSurvival, difficulty: 2, store: s => StoredKeys.MobSurvivalBest.Write(s, 2));
        w.Frames(1);
        spawnSurvival.instance.kill = 3;
        Assert.True(w.World.Runner.RunUntil(() => w.Caught, 60f), "standing still, the player should be caught");
        // In this mode the record is in the store as soon as the player is caught, about 3 s
        // before the panel is checked.
        Assert.Equal(3, w.Store.ReadInt(StoredKeys.MobSurvivalBest.Name, 0));
        w.Seconds(3.1f);
        var panel = w.Named("EndPanel");
        Assert.True(panel.Shown);
        Assert.Equal("3", panel.FindChild("Score")!.FindChild("Number")!.Get<Label>()!.Text);
        Assert.Equal("3", panel.FindChild("Best")!.FindChild("Number")!.Get<Label>()!.Text);

        // A stopped clock stands for a paused game. Restart has to set it running again, or the
        // reloaded mode would stand still.
        w.World.Runtime.Clock.TimeScale = 0f;
        w.Click("Restart");
        w.Frames(1);
        Assert.Equal(SceneIndices.MobSurvival, w.Scene.BuildIndex);
        Assert.Equal(1f, w.World.Runtime.Clock.TimeScale);
        // The instance is read again here because the reload brings a new spawner, which starts
        // with no kills.
        Assert.Equal(0, spawnSurvival.instance.kill);
        Assert.True(w.Clean);
    }

    [Theory]
    // stored best, kills at the catch, best afterwards, best shown
    [InlineData(null, 0, null, "0")]
    [InlineData(5, 5, 5, "5")]
    [InlineData(5, 4, 5, "5")]
    [InlineData(5, 6, 6, "6")]
    public void The_best_is_written_only_when_the_run_beats_it(int? stored, int kills, int? after, string shown)
    {
        var world = new TestWorld();
        // Written through StoredKeys but read below as "recsurv", so the test also pins the name
        // under which players' records are kept. In the first row no key exists, and 0 kills must
        // not create one.
        if (stored is int s) StoredKeys.MobSurvivalBest.Write(world.Store, s);
        spawnSurvival spawner = null!;
        world.Load(scene => spawner = scene.Create("Spawner").Add(new spawnSurvival { kill = kills, txt_schet = new Label(), txt_record = new Label() }));
        spawner.death();
        Assert.Equal(after, world.Store.Contains("recsurv") ? world.Store.ReadInt("recsurv", -1) : null);
        Assert.Equal(shown, spawner.txt_record!.Text);
        Assert.Equal(kills.ToString(), spawner.txt_schet!.Text);
    }

    [Fact]
    public void Two_mobs_touching_the_player_together_make_one_death_sequence_and_one_record()
    {
        AI second = null!;
        var l = HungryFrost.Tests.World.Level.Build(2, survival: true, more: (s, lv) =>
        {
            // With isded off, the level's own chaser acts as an ordinary mob, giving two that can
            // catch.
            lv.Chaser.isded = false;
            var other = s.Create("Mob 2");
            other.Tag = Tags.Chaser;
            other.Add(new NavAgent());
            second = other.Add(new AI { isded = false, screamer = lv.Screamer, deathUI = lv.DeathUI });
            s.Create("Spawner").Add(new spawnSurvival { kill = 2, txt_schet = new Label(), txt_record = new Label() });
        });
        l.World.Frames(1);
        var body = l.PlayerBody.Get<Collider>()!;
        // Three touches in one frame: one from each mob and a repeat from the first. Only the
        // first may start the death sequence, otherwise more than one death scene could show after
        // 1.1 s.
        l.Chaser.TriggerEnter(body);
        second.TriggerEnter(body);
        l.Chaser.TriggerEnter(body);
        Assert.True(l.Caught);
        Assert.Equal(2, l.World.Store.ReadInt("recsurv", 0));
        l.World.Seconds(1.1f);
        Assert.Equal(1, l.DeathScenesShown);
    }
}
