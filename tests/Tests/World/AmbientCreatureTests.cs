/*
 * Checks the small things that live around the level: a dancer, a wandering stove, droppings,
 * timers, a bush and an item supply. Scene loads a world holding just the objects under test,
 * while the last test needs the full level for the player's two colliders. Objects are caught in
 * local variables as the scene is built, then the world is stepped and their state read. Where
 * chance plays a part, a test runs many seeds and checks the whole set of results.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.World;

public class AmbientCreatureTests
{
    private static TestWorld Scene(Action<Scene> build, int seed = 1)
    {
        var world = new TestWorld(seed: seed);
        world.Load(build);
        return world;
    }

    [Fact]
    public void The_dancing_figure_picks_one_of_four_dances_and_sounds_at_once_then_one_time_in_two_every_3_s()
    {
        var dances = new HashSet<int>();
        int later = 0;
        // Each seed gives a new world, so the first dance is drawn afresh 40 times, enough for all
        // four to turn up.
        for (int seed = 1; seed <= 40; seed++)
        {
            randomDance dance = null!;
            var world = Scene(s =>
            {
                var figure = s.Create("Dancer");
                dance = figure.Add(new randomDance
                {
                    anim = figure.Add<AnimationController>(),
                    aud = figure.Add<SoundSource>(),
                    clips = { Level.Clip("hey"), Level.Clip("clap") },
                });
            }, seed);
            world.Frames(1);
            int picked = dance.anim!.GetInt("dance");
            Assert.InRange(picked, 0, 3);
            dances.Add(picked);
            Assert.Equal(1, dance.aud!.PlayCount);
            // Stops just before the first 3 s chance, so the count must still be the one sound
            // from the start.
            world.Seconds(2.9f);
            Assert.Equal(1, dance.aud.PlayCount);
            world.Seconds(27.2f); // ten more chances
            later += dance.aud.PlayCount - 1;
        }
        Assert.Equal(4, dances.Count);
        // Forty runs of ten chances make 400, and one in two would be about 200. The bounds of 140
        // and 260 leave room for the spread of the draws.
        Assert.InRange(later, 400 * 35 / 100, 400 * 65 / 100);
    }

    /// <summary>The stove at the origin with waypoints at these places; no agent, so it stays put.</summary>
    private static (TestWorld World, AI_Pechka Stove) Stove(int seed, int first, params Vector3?[] places)
    {
        AI_Pechka stove = null!;
        var world = Scene(s =>
        {
            var waypoints = new List<SceneObject?>();
            foreach (var p in places)
            {
                // A missing place still takes a slot in the list, so the indices of the places
                // after it do not shift.
                if (p is not Vector3 at)
                {
                    waypoints.Add(null);
                    continue;
                }
                var w = s.Create("Waypoint");
                w.Position = at;
                waypoints.Add(w);
            }
            // The stove begins with waypoint 0 as its last one, so its first pick must leave out
            // index 0.
            stove = s.Create("Stove").Add(new AI_Pechka { waypoints = waypoints, waypoint_index = first, waypoint_last = 0 });
        }, seed);
        return (world, stove);
    }

    [Fact]
    public void The_stove_turns_away_within_5_units_of_its_waypoint_and_never_picks_its_last_one()
    {
        var picks = new HashSet<int>();
        for (int seed = 1; seed <= 60; seed++)
        {
            // Waypoint 1 at 4.99 is the current one and near enough to cause a pick at once. Index
            // 0 is excluded as the last one, though it lies right at the stove; the current index
            // 1 may be drawn again.
            var (world, stove) = Stove(seed, 1, Vector3.Zero, new Vector3(4.99f, 0, 0), new Vector3(0, 0, 5f), new Vector3(30, 0, 0));
            world.Frames(1);
            Assert.Equal(4.99f, stove.distCurrWayp, 3);
            Assert.False(stove.changeWayp);
            Assert.NotEqual(0, stove.waypoint_index);
            picks.Add(stove.waypoint_index);
        }
        Assert.Equal(new HashSet<int> { 1, 2, 3 }, picks);

        // Exactly 5 units away is not near enough.
        var (w5, at5) = Stove(1, 2, Vector3.Zero, new Vector3(4.99f, 0, 0), new Vector3(0, 0, 5f), new Vector3(30, 0, 0));
        w5.Frames(3);
        Assert.Equal(2, at5.waypoint_index);
        Assert.True(at5.changeWayp);
    }

    [Fact]
    public void After_a_pick_at_least_one_frame_passes_before_the_next()
    {
        // Both other waypoints are near: picks come every second frame, not every frame.
        var (world, stove) = Stove(5, 1, Vector3.Zero, new Vector3(1, 0, 0), new Vector3(0, 0, 1));
        var seen = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            // A false value marks a frame in which a pick was made; the frame after it sets the
            // flag back to true and only then can another pick follow.
            world.Frames(1);
            seen.Add(stove.changeWayp);
        }
        Assert.Equal(new[] { false, true, false, true, false, true }, seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void With_no_other_usable_waypoint_the_stove_keeps_its_current_one(int kind)
    {
        // One waypoint only, or a second one that is missing: the only usable one is the excluded one.
        var (world, stove) = kind == 1 ? Stove(1, 0, new Vector3(1, 0, 0)) : Stove(1, 0, new Vector3(1, 0, 0), null);
        world.Frames(5);
        Assert.Equal(0, stove.waypoint_index);
        // The stove is at its waypoint through all five frames, yet the log has the message once.
        Assert.Single(world.Log.Recent, l => l.Contains("no other waypoint"));
    }

    [Fact]
    public void A_stove_with_a_missing_current_waypoint_stands_still_and_says_so_once()
    {
        // Index 7 lies beyond a list of two. The index must stay as it is, and since the test
        // world lets errors through, an exception here would fail the test.
        var (world, stove) = Stove(1, 7, Vector3.Zero, new Vector3(1, 0, 0));
        world.Frames(3);
        Assert.Equal(7, stove.waypoint_index);
        Assert.Single(world.Log.Recent, l => l.Contains("waypoint 7"));
    }

    /// <summary>
    /// The number made is 15 less the starting x, but at least one: 10 gives 5, while 15 and 40
    /// still give one, so the limit ends the burst only after a dropping was made.
    /// </summary>
    [Theory]
    [InlineData(0, 15)]
    [InlineData(10, 5)]
    [InlineData(15, 1)]
    [InlineData(40, 1)]
    public void The_burst_makes_a_dropping_every_0_35_s_until_fifteen_were_made(int start, int copies)
    {
        var made = new List<SceneObject>();
        SceneObject point = null!;
        var world = Scene(s =>
        {
            point = s.Create("Burst point");
            point.Position = new Vector3(2, 3, 4);
            // The template notes each object it makes, so the list gives both the number and the
            // order of the copies.
            var drop = new Template("dropping", scene =>
            {
                var d = scene.Create("Dropping");
                made.Add(d);
                return d;
            });
            s.Create("Burst").Add(new kakaxaSpawn { kaka = drop, point = point, x = start });
        });
        world.Frames(1);
        world.Seconds(0.33f);
        Assert.Empty(made);
        world.Seconds(0.04f);
        Assert.Single(made);
        Assert.Equal(point.Position, made[0].Position);
        world.Seconds(0.35f);
        // Bursts that start at 15 or 40 have already ended here, so they stay at one while the
        // others reach two.
        Assert.Equal(Math.Min(2, copies), made.Count);
        // Fifteen droppings take 15 x 0.35 = 5.25 s, so 10 s more also shows that no further ones
        // come.
        world.Seconds(10f);
        Assert.Equal(copies, made.Count);
    }

    [Fact]
    public void A_dropping_stepped_on_squelches_and_is_gone_2_s_later_once_however_often_it_is_stepped_on()
    {
        kakashkaTrigger dropping = null!;
        SoundSource squelch = null!;
        var world = Scene(s =>
        {
            var o = s.Create("Dropping");
            squelch = o.Add(new SoundSource { Clip = Level.Clip("squelch") });
            dropping = o.Add<kakashkaTrigger>();
        });
        world.Frames(1);
        dropping.Nastup();
        Assert.Equal(1, squelch.PlayCount);
        world.Seconds(1f);
        // The second step sounds again but does not restart the wait: the dropping is there at
        // 1.95 s and gone by 2.05 s, counted from the first step.
        dropping.Nastup();
        world.Seconds(0.95f);
        Assert.False(dropping.Owner.Gone());
        world.Seconds(0.1f);
        Assert.True(dropping.Owner.Gone());
        world.Seconds(1.5f); // the second step's removal finds nothing to remove
        // Stepping on it after it is gone makes no sound, so the count stays at the two earlier
        // steps.
        dropping.Nastup();
        Assert.Equal(2, squelch.PlayCount);
        Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("[warn]") || l.StartsWith("[error]"));
    }

    [Fact]
    public void The_removal_timer_removes_its_object_on_time_and_does_nothing_when_it_is_already_gone()
    {
        SceneObject timed = null!, early = null!, broken = null!;
        var world = Scene(s =>
        {
            timed = s.Create("Timed");
            timed.Add(new destroyTimer { timer = 2.5f });
            early = s.Create("Removed early");
            early.Add(new destroyTimer { timer = 1f });
            broken = s.Create("Broken timer");
            // NaN compares false with every number, so a plain check against the clock would never
            // come due. The object must go at once, with one log line.
            broken.Add(new destroyTimer { timer = float.NaN });
        });
        world.Frames(1);
        // Removed well before its 1 s timer ends. That moment falls inside the 2.4 s wait below
        // and must pass without an error.
        early.Remove();
        world.Frames(1);
        Assert.True(broken.Gone());
        world.Seconds(2.4f);
        Assert.False(timed.Gone());
        world.Seconds(0.1f);
        Assert.True(timed.Gone());
        Assert.Single(world.Log.Recent, l => l.Contains("not a number"));
        Assert.DoesNotContain(world.Log.Recent, l => l.StartsWith("[error]"));
    }

    [Fact]
    public void The_hiding_timer_hides_its_object_after_6_s()
    {
        SceneObject crow = null!;
        var world = Scene(s =>
        {
            crow = s.Create("Crow");
            crow.Add<FalseObj>();
        });
        world.Frames(1);
        world.Seconds(5.9f);
        Assert.True(crow.SelfShown);
        // Together with the first frame this goes just past 6 s. The object is hidden but not
        // removed, so it could be shown again.
        world.Seconds(0.15f);
        Assert.False(crow.SelfShown);
        Assert.False(crow.Gone());
    }

    [Fact]
    public void The_bush_rustles_for_the_players_body_only_and_a_supply_gives_items_at_each_visit()
    {
        SoundSource rustle = null!;
        kustSound bush = null!;
        StepOnVolume step = null!;
        ItemSupply crate = null!;
        int stepped = 0;
        var l = Level.Build(more: (s, lv) =>
        {
            var b = s.Create("Bush");
            rustle = b.Add(new SoundSource { Clip = Level.Clip("rustle") });
            bush = b.Add(new kustSound { aud = rustle });
            step = s.Create("Dropping volume").Add<StepOnVolume>();
            step.stepped += () => stepped++;
            crate = s.Create("Carrot crate").Add(new ItemSupply { id = 8, addCount = 2 });
            // The supply adds to index 8, so the array needs at least nine places.
            s.Create("Inventory").Add(new InventoryScript { counts = new int[11] });
        });
        l.World.Frames(1);
        var body = l.PlayerBody.Get<Collider>()!;
        var second = l.PlayerSecond.Get<Collider>()!;
        // The player's second collider goes first, while all counts are zero, so the numbers
        // further down can come only from the body.
        bush.TriggerEnter(second);
        step.TriggerEnter(second);
        crate.TriggerEnter(second);
        Assert.Equal(0, rustle.PlayCount);
        Assert.Equal(0, stepped);
        Assert.Equal(0, InventoryScript.instance!.counts[8]);
        bush.TriggerEnter(body);
        step.TriggerEnter(body);
        crate.TriggerEnter(body);
        // The bush and the volume are entered once, the crate twice: two visits of two items each
        // make 4.
        crate.TriggerEnter(body);
        Assert.Equal(1, rustle.PlayCount);
        Assert.Equal(1, stepped);
        Assert.Equal(4, InventoryScript.instance.counts[8]);
    }
}
