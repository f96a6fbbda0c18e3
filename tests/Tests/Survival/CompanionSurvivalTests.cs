/*
 * Checks the timed mode in which touching a Pako earns seconds, a pie and coins, until the
 * countdown brings the finish down. Rules that need only one component are tried in a bare
 * TestWorld scene built by hand; rules that join timer, spawner, player and end panel are tried in
 * the real scene through ModeWorld. The tests step the world by frames or seconds, then read
 * labels, components, the store and the log. In the real scene they reach the timer, spawner and
 * manager through static instance fields, so the scene has to be loaded before those are read.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>Companion survival: the countdown, the wandering Pakos and their catch, the end volume and the record.</summary>
public class CompanionSurvivalTests
{
    /// <summary>
    /// Builds a scene holding only the timer and runs one frame, so the labels already carry the
    /// starting time when a test first reads them.
    /// </summary>
    private static TimerMiss Countdown(TestWorld world, float minutes, float seconds, SceneObject? finish = null)
    {
        TimerMiss timer = null!;
        world.Load(scene => timer = scene.Create("Countdown").Add(new TimerMiss
        {
            minutes = minutes, second = seconds, minutes_txt = new Label(), second_txt = new Label(), finishKT = finish,
        }));
        world.Frames(1);
        return timer;
    }

    /// <summary>
    /// Joins the two labels, so the tests judge what the timer wrote out and not its own fields.
    /// </summary>
    private static string Shown(TimerMiss t) => t.minutes_txt!.Text + ":" + t.second_txt!.Text;

    [Fact]
    public void The_countdown_from_0_02_shows_each_second_and_stops_at_0_00_with_the_finish_shown()
    {
        // The finish object needs a loaded scene to be created in, so it is handed to the timer
        // after Countdown returns and hidden before the clock is stepped.
        var world = new TestWorld();
        SceneObject finish = null!;
        var timer = Countdown(world, 0, 2);
        finish = world.Scene.Create("Finish");
        finish.Hide();
        timer.finishKT = finish;
        Assert.Equal("00:02", Shown(timer));
        // The extra hundredth carries the clock just past the tick: 00:02 becomes 00:01 here, and
        // one more second gives 00:00.
        world.Seconds(1.01f);
        Assert.Equal("00:01", Shown(timer));
        Assert.False(finish.SelfShown);
        world.Seconds(1f);
        Assert.Equal("00:00", Shown(timer));
        Assert.True(finish.SelfShown);
        // Five more seconds prove the clock rests at zero and does not run below it.
        world.Seconds(5f);
        Assert.Equal("00:00", Shown(timer));
        Assert.Equal(0f, timer.SecondsLeft);
    }

    /// <summary>
    /// The first assertion runs with no frame after addSeconds, so the call itself has to rewrite
    /// the labels. For 1:55, 55 + 5 = 60 seconds carry over to show 02:00, and the next tick
    /// borrows back to 01:59.
    /// </summary>
    [Theory]
    // minutes, seconds before the catch, shown after it, shown a second later
    [InlineData(0, 58, "01:03", "01:02")]
    [InlineData(1, 55, "02:00", "01:59")]
    [InlineData(2, 0, "02:05", "02:04")]
    public void A_catch_adds_five_seconds_carried_into_the_minutes_at_once(int minutes, int seconds, string after, string later)
    {
        var world = new TestWorld();
        var timer = Countdown(world, minutes, seconds);
        timer.addSeconds(5);
        Assert.Equal(after, Shown(timer));
        world.Seconds(1.01f);
        Assert.Equal(later, Shown(timer));
    }

    /// <summary>
    /// NaN compares false with everything, so a plain "is it zero yet" test would never end the
    /// countdown. The timer has to log the bad value, show zeros and still finish about a second
    /// later.
    /// </summary>
    [Fact]
    public void A_time_that_is_no_time_reads_as_none_left()
    {
        var world = new TestWorld();
        var timer = Countdown(world, float.NaN, 10);
        Assert.Equal("00:00", Shown(timer));
        Assert.Contains(world.Log.Recent, l => l.Contains("is not a time"));
        world.Seconds(1.01f);
        Assert.True(timer.finished);
    }

    [Fact]
    public void The_park_keeps_five_Pakos_each_going_to_the_south_shore_first_then_never_again()
    {
        var w = new ModeWorld(SceneIndices.CompanionSurvival);
        w.Frames(1);
        var pakos = w.Scene.FindComponents<AI_Druzhok>();
        Assert.Equal(5, pakos.Count);
        // Waypoint 0 in tag order is the point each Pako starts out for.
        var first = w.Scene.FindAllWithTag(Tags.Waypoint)[0].Position;
        w.Frames(1);
        // One that came out at the south shore itself picks its next point at once.
        Assert.All(pakos, p => Assert.True(p.nav!.Destination == first || Vector3.Distance(p.Owner.Position, first) < 5f));
        // Forty seconds leave time to reach the first point and draw others. An index other than 0
        // on each Pako shows that it moved on, and one standing over 8 units away shows that they
        // really walk.
        w.Seconds(40f);
        Assert.All(w.Scene.FindComponents<AI_Druzhok>(), p => Assert.NotEqual(0, p.waypoint_index));
        Assert.Contains(w.Scene.FindComponents<AI_Druzhok>(), p => Vector3.Distance(p.Owner.Position, first) > 8f);
        Assert.True(w.Clean);
    }

    [Fact]
    public void Touching_a_Pako_catches_it_once_for_a_point_five_seconds_a_pie_and_five_coins()
    {
        // The balance of 20 is written before the scene loads, so the 25 read back below is the
        // old money plus five coins.
        var w = new ModeWorld(SceneIndices.CompanionSurvival, store: s => StoredKeys.Money.Write(s, 20));
        w.Frames(1);
        var spawner = spawnDruzhok.instance!;
        var pako = w.Scene.FindComponents<AI_Druzhok>()[0];
        var timer = TimerMiss.instance!;
        float before = timer.SecondsLeft;
        // Only the position is set; the catch itself comes from the running world within a second.
        w.PlayerRoot.Position = pako.Owner.Position;
        Assert.True(w.World.Runner.RunUntil(() => spawner.schet == 1, 1f), "standing on a Pako should catch it");
        // Precision 0 compares rounded whole seconds, because the clock may have ticked on a
        // little before the catch was noticed.
        Assert.Equal(before + 5f, timer.SecondsLeft, 0);
        Assert.True(w.Named("Pirozhok").Shown);
        Assert.Equal(25, w.Store.ReadInt("money", 0));
        Assert.Equal(4, spawner.count);
        Assert.True(pako.nav!.IsStopped);
        Assert.False(pako.Owner.Get<BoxCollider>()!.Enabled);
        Assert.True(pako.deathObj!.Shown);

        // The collider is off by now, so the trigger is called by hand: the Pako itself must
        // refuse a second catch, leaving both tally and coins unchanged.
        pako.TriggerEnter(w.PlayerBody.Get<Collider>()!);
        Assert.Equal(1, spawner.schet);
        Assert.Equal(25, w.Store.ReadInt("money", 0));
        // Just over three seconds later the caught body and the pie are gone; five more bring the
        // replacement, so the park holds five again.
        w.Seconds(3.1f);
        Assert.True(pako.Owner.Gone());
        Assert.False(w.Named("Pirozhok").Shown);
        w.Seconds(5f);
        Assert.Equal(5, w.Scene.FindComponents<AI_Druzhok>().Count);
    }

    [Fact]
    public void A_caught_Pako_says_no_more_idle_lines()
    {
        var w = new ModeWorld(SceneIndices.CompanionSurvival);
        w.Frames(1);
        var pako = w.Scene.FindComponents<AI_Druzhok>()[0];
        var voice = pako.Owner.Get<randomVoiceLizard>()!;
        var aud = voice.aud!;
        // A short interval makes silence measurable: 2.5 seconds would hold about five lines. A
        // wait already under way may still use the longer interval, hence the 15 seconds allowed
        // for the first line.
        voice.timer = 0.5f;
        int lines = aud.PlayCount;
        Assert.True(w.World.Runner.RunUntil(() => aud.PlayCount > lines, 15f), "the Pako talks");
        lines = aud.PlayCount;
        w.World.Seconds(1.1f);
        Assert.True(aud.PlayCount > lines, "a line every half second");
        w.PlayerRoot.Position = pako.Owner.Position;
        Assert.True(w.World.Runner.RunUntil(() => !voice.Enabled, 1f), "standing on a Pako should catch it");
        // The count is taken again after the catch, so only lines started later would fail the
        // test.
        lines = aud.PlayCount;
        w.World.Seconds(2.5f);
        Assert.Equal(lines, aud.PlayCount);
    }

    [Fact]
    public void When_time_is_up_the_finish_comes_down_round_the_player_and_ends_the_run()
    {
        var w = new ModeWorld(SceneIndices.CompanionSurvival, store: s => StoredKeys.CompanionSurvivalBest.Write(s, 1));
        w.Frames(1);
        var timer = TimerMiss.instance!;
        // The clock is cut to three seconds after the first frame, and the tally is set directly
        // to 2 to beat the stored best of 1.
        timer.minutes = 0;
        timer.second = 3;
        spawnDruzhok.instance!.schet = 2;
        w.Seconds(3.2f);
        Assert.True(w.Named("Finish").Shown);
        // Two frames let the finish, now round the player, register the touch that ends the run.
        w.Frames(2);
        var manager = SurvPakoManager.instance!;
        Assert.True(manager.over);
        Assert.True(w.Named("EndPanel").Shown);
        Assert.True(w.Caught, "the player's controls go with the end");
        Assert.Equal(2, w.Store.ReadInt("surv1", 0));
        Assert.Equal("2", manager.txt_curr!.Text);
        Assert.Equal("2", manager.txt_record!.Text);

        var pako = w.Scene.FindComponents<AI_Druzhok>()[0];
        // A catch after the end must not raise the tally, even when the trigger is entered
        // directly.
        pako.TriggerEnter(w.PlayerBody.Get<Collider>()!);
        Assert.Equal(2, spawnDruzhok.instance!.schet);

        w.Click("Restart");
        w.Frames(1);
        Assert.Equal(SceneIndices.CompanionSurvival, w.Scene.BuildIndex);
        // The build index is the same before and after a restart, so the player being shown again
        // is what proves the scene was loaded afresh.
        Assert.True(w.PlayerRoot.Shown);
    }

    /// <summary>
    /// The end is called directly on a spawner that has caught nothing. A zero must reach both
    /// labels without creating a stored record.
    /// </summary>
    [Fact]
    public void An_end_with_no_catches_shows_zeros_and_stores_nothing()
    {
        var world = new TestWorld();
        SurvPakoManager manager = null!;
        world.Load(scene =>
        {
            scene.Create("Spawner").Add<spawnDruzhok>();
            manager = scene.Create("Manager").Add(new SurvPakoManager { txt_curr = new Label(), txt_record = new Label() });
        });
        manager.death();
        Assert.False(world.Store.Contains("surv1"));
        Assert.Equal("0", manager.txt_curr!.Text);
        Assert.Equal("0", manager.txt_record!.Text);
    }

    /// <summary>
    /// Three points make 0 to 2 the valid indices: 3 is just past the end, 7 far past it and -1
    /// below it. All must fall back to 0 without an exception.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(3)]
    [InlineData(-1)]
    public void A_Pako_whose_spawn_point_index_lies_outside_the_points_walks_to_the_first(int index)
    {
        var world = new TestWorld();
        AI_Druzhok pako = null!;
        var points = new List<SceneObject>();
        world.Load(scene =>
        {
            for (int i = 0; i < 3; i++)
            {
                var p = scene.Create("Point " + i);
                p.Tag = Tags.Waypoint;
                // The points lie over 40 units from the origin, so the Pako cannot arrive within
                // three frames and draw another index before the check.
                p.Position = new Vector3(30 + 10 * i, 0, 30);
                points.Add(p);
            }
            var o = scene.Create("Pako");
            pako = o.Add(new AI_Druzhok { nav = o.Add<NavAgent>(), waypoint_index = index });
        });
        world.Frames(3);
        Assert.Equal(0, pako.waypoint_index);
        Assert.Equal(points[0].Position, pako.nav!.Destination);
    }

    /// <summary>
    /// A draw that repeats until the index differs from the current one could never end with a
    /// single point. Such a loop would hang the test, so reaching the assertion is part of the
    /// proof.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_spawn_points_a_Pako_keeps_its_point_instead_of_drawing_for_ever(int points)
    {
        var world = new TestWorld();
        AI_Druzhok pako = null!;
        world.Load(scene =>
        {
            for (int i = 0; i < points; i++)
            {
                var p = scene.Create("Point");
                p.Tag = Tags.Waypoint;
                // About 1.4 units from the origin, close enough for the Pako to count as arrived
                // and want a next point.
                p.Position = new Vector3(1, 0, 1);
            }
            var o = scene.Create("Pako");
            pako = o.Add(new AI_Druzhok { nav = o.Add<NavAgent>() });
        });
        world.Seconds(1f);
        Assert.Equal(0, pako.waypoint_index);
    }
}
