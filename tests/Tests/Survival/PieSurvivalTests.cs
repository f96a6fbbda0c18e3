/*
 * Plays the pie mode on two set-ups: `ModeWorld` loads the real scene, while `PieFixture` builds a
 * small world around one Pako with chosen hit points, money, difficulty and stored best. The tests
 * step the clock by hand and stop just before and just after a moment, so a time is pinned from
 * both sides. The spawner and the manager are reached through their static `instance`, which is
 * read once a frame has run and read again after a reload. Scores and coins are checked both on
 * the objects and in the store under "surv" and "money".
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>Pie survival: the field's spawner and pies in the real scene, a Pako's hits and catch, the pie stock and the record.</summary>
public class PieSurvivalTests
{
    private static List<HP_SNOWMAN> Pakos(ModeWorld w) => w.Scene.FindComponents<HP_SNOWMAN>().ToList();

    [Fact]
    public void The_field_starts_with_three_creatures_and_six_pies_and_allows_one_more_every_10_s()
    {
        var w = new ModeWorld(SceneIndices.PieSurvival);
        w.Frames(1);
        var spawner = swanSurvival.instance!;
        var points = w.Scene.FindAllWithTag(Tags.Waypoint).Select(p => p.Position).ToList();
        Assert.Equal(3, Pakos(w).Count);
        Assert.All(Pakos(w), p => Assert.Contains(points, s => Vector3.Distance(s, p.Owner.Position) < 0.01f));
        var pies = w.Scene.FindComponents<AddPirogSurv>();
        Assert.Equal(6, pies.Count);
        // A pie keeps the Z of a waypoint and is shifted only along X, from 8 to the left up to 7
        // to the right. The extra 0.001 absorbs float rounding.
        Assert.All(pies, pie => Assert.Contains(points, s => MathF.Abs(s.Z - pie.Owner.Position.Z) < 1e-3f &&
            pie.Owner.Position.X - s.X >= -8.001f && pie.Owner.Position.X - s.X <= 7.001f));

        // About 9.9 s have passed here and about 10.1 s after the next step, so the limit has to
        // rise between the two.
        w.Seconds(9.9f);
        Assert.Equal(3, spawner.maxCount);
        w.Seconds(0.2f);
        Assert.Equal(4, spawner.maxCount);
        // Raising the limit does not place a creature by itself. The fourth is looked for at about
        // 15.2 s, some 5 s after the limit rose.
        w.Seconds(5.1f);
        Assert.Equal(4, Pakos(w).Count);
        // About 65 s have passed by now, which makes six full steps of 10 s: 3 + 6 = 9.
        w.Seconds(50f);
        Assert.Equal(3 + 6, spawner.maxCount);
        // A dead Pako stays in the scene for a while before it is removed, so only the living ones
        // are compared with the spawner's count.
        Assert.Equal(spawner.count, Pakos(w).Count(p => !p.dead));
        Assert.True(w.Clean);
    }

    [Fact]
    public void A_pie_is_gathered_after_20_steps_and_a_visit_cut_short_leaves_the_bar_at_095()
    {
        var w = new ModeWorld(SceneIndices.PieSurvival);
        w.Frames(1);
        var manager = deathSurvManager.instance!;
        var spawner = swanSurvival.instance!;
        var pies = w.Scene.FindComponents<AddPirogSurv>();
        var pie = pies[0];
        var body = w.PlayerBody.Get<Collider>()!;
        int stock = manager.pirogCount;

        pie.TriggerEnter(body);
        // Half of a 0.3 s step: the bar has not moved yet when the player leaves.
        w.Seconds(0.15f);
        pie.TriggerLeave(body);
        Assert.Equal(1f, pie.img_timer!.Fill);
        // The step already under way still lands after the player has left, taking 0.05 off the
        // full bar, and no further step follows: 1 - 0.05 = 0.95.
        w.Seconds(0.3f);
        Assert.Equal(0.95f, pie.img_timer.Fill, 4);

        var other = pies[1];
        other.TriggerEnter(body);
        // Nineteen steps of 0.3 s plus a small margin leave 1 - 19 × 0.05 = 0.05, so the pie is
        // still there. The next 0.3 s brings the twentieth step.
        w.Seconds(0.3f * 19 + 0.05f);
        Assert.False(other.Owner.Gone());
        Assert.Equal(0.05f, other.img_timer!.Fill, 3);
        w.Seconds(0.3f);
        Assert.Equal(stock + 1, manager.pirogCount);
        // One of the six pies is taken, so five are left. The count is already right here, while
        // the object is checked for removal a frame later.
        Assert.Equal(5, spawner.countP);
        w.Frames(1);
        Assert.True(other.Owner.Gone());
        Assert.True(w.Named("PieButton").Shown);
    }

    [Theory]
    [InlineData(ControlMode.Touch)]
    [InlineData(ControlMode.MouseLook)]
    public void Pies_are_thrown_with_the_button_or_the_mouse_and_the_hand_is_empty_once_the_stock_is(ControlMode mode)
    {
        var w = new ModeWorld(SceneIndices.PieSurvival);
        w.World.Runtime.Input.Mode = mode;
        w.Frames(2);
        var manager = deathSurvManager.instance!;
        var stock = w.Named("Pies").FindChild("Number")!.Get<Label>()!;
        Assert.Equal((3, "3"), (manager.pirogCount, stock.Text));
        Assert.True(w.Named("Hand").Shown);
        // Four throws against a stock of 3: the last must neither make a fourth missile nor push
        // the stock below 0.
        for (int i = 0; i < 4; i++) Throw(w, mode);
        Assert.Equal((0, "0"), (manager.pirogCount, stock.Text));
        Assert.Equal(3, w.Scene.FindAllWithTag(Tags.Missile).Count);
        Assert.False(w.Named("PieButton").Shown);
        Assert.False(w.Named("Hand").Shown);
        Assert.True(w.Named("Pies").Shown, "the stock stays in sight at 0");
    }

    /// <summary>
    /// Makes one throw by the means the mode uses. The mouse button is held for one frame and then
    /// released for another, so that repeated calls are separate presses and not one long hold.
    /// </summary>
    private static void Throw(ModeWorld w, ControlMode mode)
    {
        if (mode == ControlMode.Touch) w.Named("PieButton").Get<Button>()!.Click();
        else w.World.Runtime.Input.LeftButtonHeld = true;
        w.Frames(1);
        w.World.Runtime.Input.LeftButtonHeld = false;
        w.Frames(1);
    }

    [Fact]
    public void A_Pako_with_three_hit_points_falls_at_the_third_pie_and_is_counted_once_for_five_coins()
    {
        // With 10 coins at the start, one kill worth 5 has to end at exactly 15; a second payment
        // would show as 20.
        var f = PieFixture.Build(hp: 3, money: 10);
        var first = f.ThrowPie();
        f.World.Seconds(1f);
        var second = f.ThrowPie();
        // Pies that only wound stay in the scene, unlike the killing one and any that comes after
        // it, which are gone a frame later.
        Assert.False(first.Gone() || second.Gone());
        Assert.True(f.Chaser.isLay, "a pie that does not kill knocks it down");
        f.World.Frames(1);
        var third = f.ThrowPie();
        // No frame runs between the third pie and this one, so it meets a Pako that is already
        // beaten. The score of 1 and the 15 coins below show that it earns nothing more.
        var fourth = f.ThrowPie();
        f.World.Frames(1);
        Assert.True(third.Gone());
        Assert.True(fourth.Gone());
        Assert.False(first.Gone() || second.Gone());
        Assert.True(f.Pako.dead);
        Assert.Equal(1, f.Spawner.schet);
        Assert.Equal("1", f.Spawner.txt!.Text);
        Assert.Equal(1, f.Manager.schet);
        Assert.Equal("1", f.Manager.txt_Schet!.Text);
        // The spawner stops counting the Pako at its death, although the body is still in the
        // scene for about 5 s.
        Assert.Equal(0, f.Spawner.count);
        Assert.Equal(15, f.Money.money);
        Assert.Equal(15, f.World.Store.ReadInt("money", 0));
        Assert.Equal("death", f.Pako.anim!.State);
        // Long enough for a Pako that was merely knocked down to be up again. The body goes
        // between 4.5 and 5.1 s after the fall.
        f.World.Seconds(4.5f);
        Assert.False(f.Chaser.nav!.Enabled, "a fallen Pako does not get up and walk");
        f.World.Seconds(0.6f);
        Assert.True(f.Pako.Owner.Gone());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void A_catch_shows_one_death_sequence_then_the_end_panel_and_stores_the_score(int difficulty)
    {
        var f = PieFixture.Build(difficulty: difficulty, storedBest: 2);
        f.Manager.schet = 4;
        f.TouchPlayer();
        // The second touch comes while the first catch is being played and must not start another
        // sequence, hence the single death scene below.
        f.TouchPlayer();
        Assert.True(f.Caught);
        Assert.True(f.Manager.dscream!.SelfShown);
        f.World.Seconds(1.1f);
        Assert.False(f.Manager.dscream.SelfShown);
        Assert.Equal(1, f.DeathScenesShown);
        // The old best is still stored while the death scene plays. The score of 4 replaces it
        // only when the end panel comes, about 3 s after the catch.
        Assert.Equal(2, f.World.Store.ReadInt("surv", 0));
        f.World.Seconds(2f);
        Assert.True(f.Manager.dpanel!.SelfShown);
        Assert.Equal(4, f.World.Store.ReadInt("surv", 0));
        Assert.Equal("4", f.Manager.txt_curr!.Text);
        Assert.Equal("4", f.Manager.txt_record!.Text);
    }

    [Fact]
    public void The_end_of_the_run_comes_even_when_the_catcher_is_gone_before_its_panel()
    {
        var f = PieFixture.Build(storedBest: 0);
        f.Manager.schet = 3;
        f.Manager.deathAfterCatch();
        f.World.Seconds(0.8f);
        // Removes the Pako in the middle of the sequence. The end of the run must therefore not
        // hang on the life of the catcher's object, or the score would never be stored.
        f.Pako.Owner.Remove();
        f.World.Seconds(2.4f);
        Assert.Equal(3, f.World.Store.ReadInt("surv", 0));
        Assert.Equal("3", f.Manager.txt_curr!.Text);
    }

    [Theory]
    // stored best (-1: none), score, stored afterwards (-1: none), best shown
    [InlineData(-1, 0, -1, "0")]
    [InlineData(7, 7, 7, "7")]
    [InlineData(7, 8, 8, "8")]
    public void The_best_is_stored_only_when_the_score_beats_it(int stored, int score, int after, string shown)
    {
        var f = PieFixture.Build(storedBest: stored);
        f.Manager.schet = score;
        f.Manager.death();
        // A missing key is read as -1, so that "nothing stored" can be told from a stored 0. A
        // first run with score 0 does not beat the best of 0 and so writes nothing.
        Assert.Equal(after, f.World.Store.Contains("surv") ? f.World.Store.ReadInt("surv", 0) : -1);
        Assert.Equal(shown, f.Manager.txt_record!.Text);
        Assert.Equal(int.Parse(shown), f.Manager.record);
    }

    [Fact]
    public void In_the_field_a_Pako_reaches_a_player_who_stands_still_and_the_run_ends_on_its_panel()
    {
        // A best of 1 is stored beforehand, so the score of 2 set below beats it and the write can
        // be seen.
        var w = new ModeWorld(SceneIndices.PieSurvival, difficulty: 0, store: s => StoredKeys.PieSurvivalBest.Write(s, 1));
        w.Frames(1);
        deathSurvManager.instance!.schet = 2;
        Assert.True(w.World.Runner.RunUntil(() => w.Caught, 60f), "a Pako should catch a player standing in the field");
        Assert.True(w.Named("Screamer").Shown);
        w.Seconds(3.1f);
        Assert.True(w.Named("EndPanel").Shown);
        Assert.Equal(2, w.Store.ReadInt("surv", 0));
        Assert.Single(randomDeath.instance.death, d => d.Shown);
        Assert.True(w.Clean);
    }

    [Fact]
    public void Restart_and_exit_load_the_mode_and_the_menu_with_time_and_sound_running()
    {
        var w = new ModeWorld(SceneIndices.PieSurvival);
        w.Frames(1);
        // Puts the game in a paused and muted state first, so that the values of 1 below can only
        // come from the restart.
        w.World.Runtime.Clock.TimeScale = 0f;
        w.World.Runtime.Audio.MasterVolume = 0f;
        deathSurvManager.instance!.restart();
        w.Frames(1);
        Assert.Equal(SceneIndices.PieSurvival, w.Scene.BuildIndex);
        Assert.Equal(1f, w.World.Runtime.Clock.TimeScale);
        Assert.Equal(1f, w.World.Runtime.Audio.MasterVolume);
        // The manager is fetched again after the load, and the stock is back at the starting 3.
        Assert.Equal(3, deathSurvManager.instance!.pirogCount);
        deathSurvManager.instance.exit();
        w.Frames(1);
        Assert.Equal(SceneIndices.Menu, w.Scene.BuildIndex);
    }
}
