/*
 * Tests the game's clocks, its finish and ending objects and the panels that show records, each in
 * a small world holding only the objects it needs. World fills the store, loads the scene and runs
 * one frame, so the behaviours find the stored values when they come to life. The tests then call
 * a method such as finishGame or let time pass, and compare labels, visibility and stored keys.
 * Most of the results travel through StoredKeys: what the finish and the endings write is what the
 * panels read.
 */
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>The play clock, the countdown, the finish with its best time, the endings and the two record panels.</summary>
public class ClockAndRecordTests
{
    /// <summary>
    /// The store has to be filled before the load, because the behaviours read it as they come to
    /// life. The single frame lets them do so before the caller looks.
    /// </summary>
    private static TestWorld World(Action<KeyValueStore>? stored, Action<Scene> build)
    {
        var world = new TestWorld();
        stored?.Invoke(world.Store);
        world.Load(build);
        world.Frames(1);
        return world;
    }

    private static Label NewLabel(Scene s, string name) => s.Create(name).Add<Label>();

    /// <summary>
    /// a:b is the stored best, m:s the time just finished and record whether it has to be written.
    /// The two parts count together: 5:45 is 345 s against 330 s for 5:30, so the old best stays.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 59, true, "04", "59")]      // no record yet
    [InlineData(5, 30, 4, 59, true, "04", "59")]
    [InlineData(5, 30, 5, 45, false, "05", "30")]
    [InlineData(5, 0, 5, 45, false, "05", "00")]     // a best of 5:00 is a best, not "none"
    [InlineData(0, 40, 0, 50, false, "00", "40")]    // and so is one under a minute
    [InlineData(5, 30, 5, 30, true, "05", "30")]     // a tie writes again
    public void The_finish_keeps_the_best_time(int a, int b, int m, int s, bool record, string shownM, string shownS)
    {
        timerGame clock = null!;
        SceneObject panel = null!;
        var world = World(st =>
        {
            // For 0:00 the keys are left out altogether, which makes it the case of a store that
            // has never held a best.
            if (a != 0 || b != 0)
            {
                StoredKeys.RecordMinutes.Write(st, a);
                StoredKeys.RecordSeconds.Write(st, b);
            }
        }, sc =>
        {
            panel = sc.Create("Records");
            // Hidden at the start, so that finding it shown later proves finishGame showed it.
            panel.Hide();
            clock = sc.Create("Clock").Add(new timerGame
            {
                minutes_txt = NewLabel(sc, "m"), second_txt = NewLabel(sc, "s"),
                minutes_record = NewLabel(sc, "rm"), second_record = NewLabel(sc, "rs"), recordObj = panel,
            });
        });
        // Set only after the world's first frame, so the clock has no chance to count on from
        // these values before the finish.
        clock.minutes = m;
        clock.second = s;
        clock.finishGame();
        Assert.True(panel.SelfShown);
        Assert.True(clock.stop);
        Assert.Equal(shownM, clock.minutes_record!.Text);
        Assert.Equal(shownS, clock.second_record!.Text);
        Assert.Equal(record ? m : a, StoredKeys.RecordMinutes.Read(world.Store));
        Assert.Equal(record ? s : b, StoredKeys.RecordSeconds.Read(world.Store));
        // The finish also stops the clock: three more seconds must leave the time as it was.
        world.Seconds(3f);
        Assert.Equal(m, clock.minutes);
        Assert.Equal(s, clock.second);
    }

    /// <summary>
    /// Seconds outside 0 to 59 or negative minutes make a best damaged. A huge one is valid but
    /// slow: 35,791,395 minutes are 2,147,483,700 s, 53 more than an int holds, and a sum wrapped
    /// to a negative number would look unbeatable.
    /// </summary>
    [Theory]
    [InlineData(5, -1, true)]
    [InlineData(5, 60, true)]
    [InlineData(-3, 10, true)]
    [InlineData(int.MinValue, 0, true)]
    [InlineData(int.MaxValue, 59, false)]      // a slow best whose sum overflows an int
    [InlineData(35_791_395, 0, false)]         // the first minutes that overflow it
    public void A_damaged_or_huge_stored_best_is_beaten_by_the_next_finish(int a, int b, bool damaged)
    {
        timerGame clock = null!;
        AchivCheker panel = null!;
        var world = World(st =>
        {
            StoredKeys.RecordMinutes.Write(st, a);
            StoredKeys.RecordSeconds.Write(st, b);
        }, sc =>
        {
            // The clock gets no running labels and no record panel here, so finishGame has to
            // manage without them.
            clock = sc.Create("Clock").Add(new timerGame { minutes_record = NewLabel(sc, "rm"), second_record = NewLabel(sc, "rs") });
            panel = sc.Create("Achievements").Add(new AchivCheker { minutes_record = NewLabel(sc, "m"), second_record = NewLabel(sc, "s") });
        });
        // The panel shows a damaged best as no time at all instead of printing its numbers.
        if (damaged) Assert.Equal(("00", "00"), (panel.minutes_record!.Text, panel.second_record!.Text));
        // Remembers how long the log is, so that only lines written by the finish are counted
        // below.
        int mark = world.Log.Recent.Count;
        clock.minutes = 9;
        clock.second = 3;
        clock.finishGame();
        Assert.Equal(("09", "03"), (clock.minutes_record!.Text, clock.second_record!.Text));
        Assert.Equal((9, 3), (StoredKeys.RecordMinutes.Read(world.Store), StoredKeys.RecordSeconds.Read(world.Store)));
        var lines = world.Log.Recent.Skip(mark).Where(l => l.Contains("best time")).ToList();
        // Replacing a damaged best is told in the log once; beating a huge but valid one is not.
        Assert.Equal(damaged ? 1 : 0, lines.Count);
    }

    /// <summary>
    /// With no difficulty stored, the win counts for level 2. Level 0 is a real level and must not
    /// be taken for a missing one.
    /// </summary>
    [Theory]
    [InlineData(0, "slzh0")]
    [InlineData(null, "slzh2")]
    public void The_finish_marks_the_difficulty_won(int? level, string key)
    {
        timerGame clock = null!;
        var world = World(st => { if (level is int l) StoredKeys.Difficulty.Write(st, l); },
            sc => clock = sc.Create("Clock").Add<timerGame>());
        clock.finishGame();
        // Reads the key by its literal name, so a change to the stored name, which would lose
        // players' earlier wins, fails here.
        Assert.Equal(1, world.Store.ReadInt(key, 0));
    }

    [Fact]
    public void The_play_clock_counts_seconds_carries_minutes_and_stands_while_stopped_or_paused()
    {
        timerGame clock = null!;
        stopTimerTrigger freeze = null!, release = null!;
        Collider player = null!;
        var world = World(null, sc =>
        {
            clock = sc.Create("Clock").Add(new timerGame { minutes = 9, second = 58, minutes_txt = NewLabel(sc, "m"), second_txt = NewLabel(sc, "s") });
            // The same trigger class does both jobs: its stop value is what the clock is set to
            // when the player enters.
            freeze = sc.Create("Freeze").Add(new stopTimerTrigger { stop = true });
            release = sc.Create("Release").Add(new stopTimerTrigger { stop = false });
            var p = sc.Create("P");
            // The trigger is called directly with this collider, so the tag is what marks it as
            // the player.
            p.Tag = Tags.Player;
            player = p.Add(new BoxCollider());
        });
        Assert.Equal("09", clock.minutes_txt!.Text);
        world.Seconds(2.05f);
        // 9:58 and two seconds make 10:00: the seconds go back to 0 and the minute is carried.
        Assert.Equal(("10", "00"), (clock.minutes_txt.Text, clock.second_txt!.Text));
        freeze.TriggerEnter(player);
        world.Seconds(3f);
        Assert.Equal(0, clock.second);
        release.TriggerEnter(player);
        // The clock is released but game time stands still, so this checks the pause apart from
        // the stop above.
        world.Runtime.Clock.TimeScale = 0f;
        world.Seconds(3f);
        Assert.Equal(0, clock.second);
        world.Runtime.Clock.TimeScale = 1f;
        world.Seconds(1f);
        Assert.Equal("01", clock.second_txt.Text);
    }

    /// <summary>
    /// Builds a countdown from m:s with a hidden object as its finishKT, which the timer shows when
    /// the time is up.
    /// </summary>
    private static (TestWorld, TimerMiss, SceneObject) Countdown(float m, float s)
    {
        TimerMiss timer = null!;
        SceneObject end = null!;
        var world = World(null, sc =>
        {
            end = sc.Create("TimeUp");
            end.Hide();
            timer = sc.Create("Countdown").Add(new TimerMiss { minutes = m, second = s, minutes_txt = NewLabel(sc, "m"), second_txt = NewLabel(sc, "s"), finishKT = end });
        });
        return (world, timer, end);
    }

    [Fact]
    public void The_countdown_ends_at_0_00_and_never_shows_a_negative_time()
    {
        var (world, timer, end) = Countdown(0, 2);
        world.Seconds(1.02f);
        Assert.Equal(("00", "01"), (timer.minutes_txt!.Text, timer.second_txt!.Text));
        Assert.False(end.SelfShown);
        world.Seconds(1f);
        Assert.Equal(("00", "00"), (timer.minutes_txt.Text, timer.second_txt.Text));
        Assert.True(end.SelfShown && timer.Finished);
        // Starting a finished countdown again must not take it below zero; a borrowed minute would
        // show up as -1.
        timer.timeStart();
        world.Seconds(3f);
        Assert.Equal(("00", "00"), (timer.minutes_txt.Text, timer.second_txt.Text));
        Assert.Equal(0f, timer.minutes);
    }

    [Fact]
    public void A_catch_that_raises_the_seconds_past_59_carries_a_minute_and_loses_nothing()
    {
        var (world, timer, _) = Countdown(0, 58);
        // Adds to the field from outside, as a catch does: 58 + 5 = 63 s, which the next frame has
        // to turn into 1:03.
        timer.second += 5f;
        world.Frames(1);
        Assert.Equal((1f, 3f), (timer.minutes, timer.second));
        Assert.Equal(("01", "03"), (timer.minutes_txt!.Text, timer.second_txt!.Text));
        world.Seconds(1f);
        Assert.Equal("02", timer.second_txt.Text);
    }

    /// <summary>
    /// Two digits are the least, not the limit: 125 keeps all three.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(0, "00")]
    [InlineData(12, "12")]
    [InlineData(99, "99")]
    [InlineData(125, "125")]
    public void Times_show_two_digits_below_ten(int n, string text)
    {
        Assert.Equal(text, TimeDisplay.Two(n));
        // The float form has to agree with the int form, since the countdown keeps its time in
        // floats.
        Assert.Equal(text, TimeDisplay.Two((float)n));
    }

    /// <summary>
    /// Level 1 gets the bad ending and level 2 the good one, so the border lies between them.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    public void The_ending_is_chosen_by_difficulty_when_it_comes_to_life(int level, bool good)
    {
        SceneObject g = null!, b = null!, holder = null!;
        var world = World(st => StoredKeys.Difficulty.Write(st, level), sc =>
        {
            g = sc.Create("Good"); g.Hide();
            b = sc.Create("Bad"); b.Hide();
            holder = sc.Create("Ending");
            // Hidden before its behaviours are added, so they do not come to life with the scene.
            // The check after three frames depends on this.
            holder.Hide();
            holder.Add(new Konzovka { good = g, bad = b });
            holder.Add<endComplete>();
        });
        world.Frames(3);
        Assert.Equal(0, StoredKeys.GameComplete.Read(world.Store));
        Assert.False(g.SelfShown || b.SelfShown);
        // Showing the holder brings both behaviours to life: one picks the ending, the other
        // records the completion.
        holder.Show();
        world.Frames(1);
        Assert.Equal(good, g.SelfShown);
        Assert.Equal(!good, b.SelfShown);
        // Just one of the two ending keys is written, so the panel does not unlock both from a
        // single run.
        Assert.Equal(good ? 1 : 0, StoredKeys.GoodEnding.Read(world.Store));
        Assert.Equal(good ? 0 : 1, StoredKeys.BadEnding.Read(world.Store));
        Assert.Equal(1, StoredKeys.GameComplete.Read(world.Store));
        Assert.Equal(level, StoredKeys.CompleteIndex.Read(world.Store));
    }

    [Fact]
    public void A_completion_at_the_default_difficulty_is_recorded_as_that_level()
    {
        var world = World(null, sc => sc.Create("Ending").Add<endComplete>());
        // No difficulty is stored, so the level written is the default one, 2, and not 0.
        Assert.Equal(2, StoredKeys.CompleteIndex.Read(world.Store));
    }

    /// <summary>
    /// A shownLevel of -1 means that no level is named and the no-data text shows. Levels run from
    /// 0 to 4, so 7 and -2 count as no data.
    /// </summary>
    [Theory]
    [InlineData(null, -1)]
    [InlineData(3, 3)]
    [InlineData(7, -1)]
    [InlineData(-2, -1)]
    public void The_records_panel_names_the_last_completion_or_shows_no_data(int? completed, int shownLevel)
    {
        RecordTable table = null!;
        var levels = new SceneObject[5];
        SceneObject none = null!;
        World(st =>
        {
            StoredKeys.CarouselBest.Write(st, 17);
            StoredKeys.MobSurvivalBest.Write(st, 4);
            if (completed is int c)
            {
                // The completion flag is set for the bad levels as well, so it is the range of the
                // index that turns them away, not a missing flag.
                StoredKeys.GameComplete.Write(st, 1);
                StoredKeys.CompleteIndex.Write(st, c);
            }
        }, sc =>
        {
            for (int i = 0; i < 5; i++) { levels[i] = sc.Create("L" + i); levels[i].Hide(); }
            none = sc.Create("None"); none.Hide();
            table = sc.Create("Records").Add(new RecordTable { urovniSlozhn = levels, noDatatext = none, txt_recCarus = NewLabel(sc, "c"), txt_recSurvival = NewLabel(sc, "s") });
        });
        // With -1 no index matches, so all five have to stay hidden.
        for (int i = 0; i < 5; i++) Assert.Equal(i == shownLevel, levels[i].SelfShown);
        Assert.Equal(shownLevel < 0, none.SelfShown);
        Assert.Equal(("17", "4"), (table.txt_recCarus!.Text, table.txt_recSurvival!.Text));
    }

    [Fact]
    public void The_achievements_panel_unlocks_a_button_per_difficulty_won_and_ending_reached()
    {
        AchivCheker panel = null!;
        World(st =>
        {
            StoredKeys.FinishedAtDifficulty(0).Write(st, 1);
            StoredKeys.FinishedAtDifficulty(3).Write(st, 1);
            StoredKeys.GoodEnding.Write(st, 1);
            StoredKeys.RecordMinutes.Write(st, 7);
            StoredKeys.RecordSeconds.Write(st, 5);
            StoredKeys.PieSurvivalBest.Write(st, 12);
        }, sc =>
        {
            // Each button starts unusable, so a usable one was unlocked by the panel.
            Button B(string n) => sc.Create(n).Add(new Button { Usable = false });
            panel = sc.Create("Achievements").Add(new AchivCheker
            {
                but = [B("d0"), B("d1"), B("d2"), B("d3"), B("d4")], butEnd = [B("bad"), B("good")],
                minutes_record = NewLabel(sc, "m"), second_record = NewLabel(sc, "s"), txtSurv = NewLabel(sc, "v"), txtSurv1 = NewLabel(sc, "v1"),
            });
        });
        Assert.Equal([true, false, false, true, false], panel.slozhn);
        // In both ending rows index 0 is the bad ending and index 1 the good one.
        Assert.Equal([false, true], panel.ending);
        Assert.Equal([true, false, false, true, false], panel.but.Select(b => b!.Usable));
        Assert.Equal([false, true], panel.butEnd.Select(b => b!.Usable));
        // The second survival text has no stored best behind it and shows 0 rather than staying
        // empty.
        Assert.Equal(("07", "05", "12", "0"), (panel.minutes_record!.Text, panel.second_record!.Text, panel.txtSurv!.Text, panel.txtSurv1!.Text));
        // After the panel has read its rows, the two fields hold the keys of the last entries:
        // difficulty 4 and ending 1.
        Assert.Equal(("slzh4", "end1"), (panel.saveKey1, panel.saveKey2));
    }

    [Fact]
    public void The_finish_opens_once_the_mushrooms_and_the_attraction_are_done()
    {
        SchechikGribov mushrooms = null!;
        Attraction attraction = null!;
        SceneObject finish = null!;
        var world = World(null, sc =>
        {
            finish = sc.Create("Finish"); finish.Hide();
            // The check is handed only the finish, not the two counters whose state it depends on.
            sc.Create("Check").Add(new GameCompleteChek { finish = finish });
            mushrooms = sc.Create("M").Add(new SchechikGribov { target_count = 1 });
            attraction = sc.Create("A").Add(new Attraction { target_count = 1 });
        });
        mushrooms.addGrib();
        // One of the two conditions is met; the finish has to stay closed however many frames
        // pass.
        world.Frames(2);
        Assert.False(finish.SelfShown);
        // A target of 1 makes this single call complete the attraction, and the next frame opens
        // the finish.
        attraction.addGrib();
        world.Frames(1);
        Assert.True(finish.SelfShown);
    }
}
