/*
 * Checks the game controller's numbers on a level made by Level.Build: speed and hunger rate per
 * difficulty, the rising bar, feeding, adverts, endings and coins. Once startGame has run, a tick
 * each second of game time adds rate × 0.008 to the bar, and the fill picks the factor y that
 * later multiplies the chaser's speed. The tests therefore advance the world slightly past whole
 * seconds and compare the bar, y and the agent after a known number of ticks.
 */
using HungryFrost.Engine;
using HungryFrost.Tests.World;
using Xunit;

namespace HungryFrost.Tests.Flow;

public class GameControllerTests
{
    [Theory]
    [InlineData(null, false, 2, 6f, 1.1f)]
    [InlineData(0, false, 0, 2f, 0.6f)]
    [InlineData(1, false, 1, 4f, 0.75f)]
    [InlineData(3, false, 3, 8f, 1.4f)]
    [InlineData(4, false, 4, 10f, 1.7f)]
    [InlineData(0, true, 0, 6f, 2f)]
    [InlineData(4, true, 4, 6f, 2f)]
    // Out of range: the level is kept, speed and rate stay at the scene's values (9 and 0.5 here).
    [InlineData(7, false, 7, 9f, 0.5f)]
    [InlineData(-1, false, -1, 9f, 0.5f)]
    public void The_difficulty_sets_speed_and_hunger_rate(int? stored, bool survival, int level, float speed, float rate)
    {
        // The scene values 9 and 0.5 match no row of the difficulty table, so a level that sets
        // nothing can be told from one that does.
        var l = Level.Build(stored, survival, more: (_, lv) => { lv.Game.speed = 9f; lv.Game.x = 0.5f; });
        if (!survival) l.Game.startGame();
        else l.World.Frames(1); // the survival controller starts on its first frame
        Assert.Equal(level, l.Game.slozhnost);
        Assert.Equal(speed, l.Game.speed);
        Assert.Equal(rate, l.Game.x);
        l.World.Seconds(1.01f);
        // One tick has passed: at level 2 the bar holds 1.1 × 0.008 = 0.0088, at the unknown level
        // 7 it holds 0.5 × 0.008 = 0.004.
        Assert.Equal(rate * 0.008f, l.Bar.Fill, 6);
    }

    [Fact]
    public void The_story_controller_waits_for_the_start()
    {
        var l = Level.Build();
        l.World.Seconds(5f);
        Assert.Equal(0f, l.Bar.Fill);
        l.Game.startGame();
        l.World.Seconds(3.01f);
        // Without a stored level the rate is that of level 2, so three ticks give 3 × 0.0088 =
        // 0.0264. The five seconds before the start add nothing.
        Assert.Equal(3 * 0.0088f, l.Bar.Fill, 5);
    }

    [Theory]
    // fill, expected y, expected button; y starts at 3 and the button shown, so "unchanged" is visible.
    [InlineData(0.1f, 1f, false)]
    [InlineData(0.15f, 3f, true)]
    [InlineData(0.1500001f, 1.8f, false)]
    [InlineData(0.75f, 1.8f, false)]
    [InlineData(0.7500001f, 2.7f, true)]
    [InlineData(0.95f, 2.7f, true)]
    [InlineData(0.96f, 4f, true)]
    [InlineData(1f, 4f, true)]
    public void Hunger_bands_follow_the_fill(float fill, float y, bool offered)
    {
        // The bands are: below 0.15 factor 1, above it up to 0.75 factor 1.8, up to 0.95 factor
        // 2.7, beyond that 4. Exactly 0.15 belongs to none, so that row keeps both y and the
        // button as set below. The button is hidden in the two lower bands and shown in the two
        // upper ones.
        var l = StillBar(fill);
        l.Game.y = 3f;
        l.AdsBut.Show();
        l.World.Seconds(1.01f);
        Assert.Equal(fill, l.Bar.Fill);
        Assert.Equal(y, l.Game.y);
        Assert.Equal(offered, l.AdsBut.SelfShown);
    }

    /// <summary>A level whose bar does not rise by itself (unknown difficulty, scene rate 0).</summary>
    private static Level StillBar(float fill)
    {
        var l = Level.Build(7, more: (_, lv) => lv.Game.x = 0f);
        l.Bar.Fill = fill;
        // Level 7 has no speed of its own, so this 5 survives startGame and is what the ticks
        // multiply.
        l.Game.speed = 5f;
        l.Game.startGame();
        return l;
    }

    [Fact]
    public void The_speed_follows_the_bar_one_tick_late()
    {
        var l = StillBar(0.9f);
        l.World.Seconds(1.01f);
        Assert.Equal(2.7f, l.Game.y);
        // The reward takes 0.5 off the bar: 0.9 becomes 0.4, which lies in the 1.8 band, but y
        // waits for the next tick.
        l.Game.rewarded();
        Assert.Equal(0.4f, l.Bar.Fill, 5);
        Assert.Equal(2.7f, l.Game.y); // feeding does not touch the factor
        l.World.Seconds(1f);
        // This tick sends the old factor to the agent, 2.7 × 5 = 13.5, and only then works out y =
        // 1.8 from the lowered bar. The tick after it sends 1.8 × 5 = 9.
        Assert.Equal(2.7f * 5f, l.Nav.Speed, 4);
        Assert.Equal(1.8f, l.Game.y);
        l.World.Seconds(1f);
        Assert.Equal(1.8f * 5f, l.Nav.Speed, 4);
    }

    [Fact]
    public void The_bar_stays_within_empty_and_full()
    {
        var l = Level.Build(4);
        // Level 4 adds 1.7 × 0.008 = 0.0136 a tick, so the first one would reach 1.0126 and is
        // held at 1.
        l.Bar.Fill = 0.999f;
        l.Game.startGame();
        l.World.Seconds(3.01f);
        Assert.Equal(1f, l.Bar.Fill);
        Assert.Equal(4f, l.Game.y);
        Assert.True(l.AdsBut.SelfShown);

        l.Bar.Fill = 0.3f;
        // 0.3 less 0.5 would be below zero. The bar stops at 0 and keeps no debt: the next tick
        // leaves exactly one step of 0.0136 in it.
        l.Game.rewarded();
        Assert.Equal(0f, l.Bar.Fill);
        l.World.Seconds(1f);
        Assert.Equal(1.7f * 0.008f, l.Bar.Fill, 6);
        Assert.Equal(1f, l.Game.y);
        Assert.False(l.AdsBut.SelfShown);
    }

    [Fact]
    public void Feeding_lowers_the_bar_and_plays_his_sound()
    {
        var l = Level.Build();
        l.Bar.Fill = 0.7f;
        // addGolod takes 0.6 and addGolodKamen 0.035, so the bar goes 0.7, 0.1, 0.065, 0.03 and
        // then stops at 0 instead of -0.005.
        l.Game.addGolod();
        Assert.Equal(0.1f, l.Bar.Fill, 5);
        l.Game.addGolodKamen();
        Assert.Equal(0.065f, l.Bar.Fill, 5);
        l.Game.addGolodKamen();
        l.Game.addGolodKamen();
        Assert.Equal(0f, l.Bar.Fill);
        // One addGolod and three addGolodKamen make four plays, the last although the bar ran out;
        // rewarded feeds without the sound.
        Assert.Equal(4, l.FedSound.PlayCount);
        l.Game.rewarded();
        Assert.Equal(4, l.FedSound.PlayCount);
    }

    [Fact]
    public void An_interstitial_every_90_seconds_of_game_time_and_none_while_paused()
    {
        var l = Level.Build();
        l.Game.startGame();
        l.World.Seconds(89.9f);
        Assert.Equal(0, l.Deals.interstitial.ShowRequests);
        l.World.Seconds(0.2f);
        Assert.Equal(1, l.Deals.interstitial.ShowRequests);

        // With the time scale at 0 the frames go on but game time stands still, so these 60
        // seconds must not count towards the next advert.
        l.World.Runtime.Clock.TimeScale = 0f;
        l.World.Seconds(60f);
        l.World.Runtime.Clock.TimeScale = 1f;
        // Game time is now 90.1 + 89.8 = 179.9 seconds, just short of the second advert at 180;
        // the next 0.2 passes it.
        l.World.Seconds(89.8f);
        Assert.Equal(1, l.Deals.interstitial.ShowRequests);
        l.World.Seconds(0.2f);
        Assert.Equal(2, l.Deals.interstitial.ShowRequests);
    }

    [Fact]
    public void Starting_again_does_not_double_the_hunger_or_the_adverts()
    {
        var l = Level.Build();
        l.Game.startGame();
        // The repeated starts come half a second in, between two ticks, while the first start's
        // timers are already running.
        l.World.Seconds(0.5f);
        l.StartTrigger.TriggerEnter(l.PlayerSecond.Get<Collider>()!);
        l.StartTrigger.TriggerEnter(l.PlayerSecond.Get<Collider>()!);
        l.Game.startGame();
        l.World.Seconds(90.01f);
        // 90 ticks make 0.792. A second hunger loop would have filled the bar to 1, and a second
        // advert timer would have asked twice.
        Assert.Equal(90 * 0.0088f, l.Bar.Fill, 4);
        Assert.Equal(1, l.Deals.interstitial.ShowRequests);
    }

    [Fact]
    public void The_start_trigger_answers_the_player_collider_only()
    {
        var l = Level.Build();
        // Neither the player's body nor the chaser may start the game; the collider on
        // PlayerSecond does, and one tick follows.
        l.StartTrigger.TriggerEnter(l.PlayerBody.Get<Collider>()!);
        l.StartTrigger.TriggerEnter(l.Chaser.Owner.Get<Collider>()!);
        l.World.Seconds(1.01f);
        Assert.Equal(0f, l.Bar.Fill);
        l.StartTrigger.TriggerEnter(l.PlayerSecond.Get<Collider>()!);
        l.World.Seconds(1.01f);
        Assert.Equal(0.0088f, l.Bar.Fill, 6);
    }

    /// <summary>
    /// The rows outside 0 to 4 show that the ending rests on a comparison with 2: -3 gives the bad
    /// one and 7 the good one.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(-3, false)]
    [InlineData(2, true)]
    [InlineData(4, true)]
    [InlineData(7, true)]
    public void The_finish_is_good_from_difficulty_2(int level, bool good)
    {
        SceneObject goodEnd = null!, badEnd = null!;
        var l = Level.Build(level, more: (s, lv) =>
        {
            goodEnd = s.Create("good");
            badEnd = s.Create("bad");
            // Both endings start hidden, so the asserts see that finish_game shows the right one
            // and leaves the other hidden.
            goodEnd.Hide();
            badEnd.Hide();
            lv.Game.kt_FinishGood = goodEnd;
            lv.Game.kt_FinishBad = badEnd;
        });
        l.Game.startGame();
        l.Game.finish_game();
        Assert.Equal(good, goodEnd.SelfShown);
        Assert.Equal(!good, badEnd.SelfShown);
    }

    [Fact]
    public void Coins_show_their_images_in_order()
    {
        SceneObject[] coins = null!;
        var l = Level.Build(more: (s, lv) =>
        {
            coins = Enumerable.Range(0, 3).Select(i => s.Create($"coin {i}")).ToArray();
            // Hidden first, so each image shown below is the work of addMoney, which uses the
            // count so far as the index of the next image.
            foreach (var c in coins) c.Hide();
            lv.Game.img_money = coins;
        });
        l.Game.addMoney();
        Assert.Equal([true, false, false], coins.Select(c => c.SelfShown));
        l.Game.addMoney();
        l.Game.addMoney();
        Assert.All(coins, c => Assert.True(c.SelfShown));
        Assert.Equal(3, l.Game.moneyCount);
        l.Game.addMoney(); // a fourth coin has no image: counted, nothing breaks
        Assert.Equal(4, l.Game.moneyCount);
    }
}
