/*
 * Plays the story through PlayDriver and checks what adverts and the finish do to the hunger bar,
 * to the player's walking and to the stored coins. Each test builds its own driver, acts through
 * named buttons, keys, fingers or the game's static instances, and then reads Runtime.Ads.Showing,
 * the interstitial's counters or the store. The static instances belong to the running game, so
 * they are read only once a driver exists. The two parts of the hunger story share VeryHungry,
 * which returns with the advert button already on offer.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Economy;

/// <summary>The story's adverts and coins, played through the pointer, the keyboard and the fingers.</summary>
public class StoryAdvertTests
{
    /// <summary>The game started, the bar set very hungry and one tick run, so the advert button is offered.</summary>
    private static PlayDriver VeryHungry(Action<AdService>? ads = null)
    {
        var play = new PlayDriver(difficulty: 2);
        // The caller's settings go in before the story starts, so an advert service told to fail
        // does so from the first request.
        ads?.Invoke(play.Runtime.Ads);
        play.Game.startGame();
        play.Hunger.Fill = 0.9f;
        // The tick changes the bar by itself, which is why the tests read Fill only after this
        // method has returned.
        play.Seconds(1.05f);
        Assert.True(play.Named("ads_but").Shown);
        play.UseControls(ControlMode.Touch);
        return play;
    }

    [Fact]
    public void The_hunger_advert_watched_to_the_end_takes_half_off_and_its_closing_puts_a_fifth_back()
    {
        var play = VeryHungry();
        float before = play.Hunger.Fill;
        play.Press("ads_but");
        Assert.Equal("advert.rewarded", play.Runtime.Ads.Showing);
        play.Until(() => play.Runtime.Ads.Showing == null, 10f, "the advert plays to its end");
        // Game time stood still while it showed: the whole change is the reward's -0.5 and the closing's +0.2.
        Assert.Equal(before - 0.3f, play.Hunger.Fill, 2);
    }

    [Fact]
    public void The_hunger_advert_closed_early_only_puts_a_fifth_on_and_a_failing_one_changes_nothing()
    {
        var play = VeryHungry();
        float before = play.Hunger.Fill;
        play.Press("ads_but");
        // One second is short of the advert's end, so the reward has not been earned when the
        // close button is pressed.
        play.Seconds(1f);
        var (min, size) = play.Runtime.Ads.CloseButtonRect(play.Runtime.Screen.CanvasSize);
        // The rectangle comes as its lowest corner and its size, so the corner plus half the size
        // is the middle of the button.
        play.Input.PointerPosition = min + size / 2f;
        play.Click();
        Assert.Null(play.Runtime.Ads.Showing);
        // The bar is full at 1: a fill of 0.9 plus 0.2 would be 1.1, and 1 is expected.
        Assert.Equal(Math.Min(1f, before + 0.2f), play.Hunger.Fill, 2);

        var failing = VeryHungry(a => a.FailEverything());
        before = failing.Hunger.Fill;
        failing.Press("ads_but");
        Assert.Null(failing.Runtime.Ads.Showing);
        Assert.Equal(before, failing.Hunger.Fill, 3);
        Assert.Contains("[info] Video show failed", failing.Log.Recent);
    }

    [Fact]
    public void No_advert_shows_while_a_death_scene_or_the_death_screen_is_up()
    {
        var play = new PlayDriver(difficulty: 2);
        play.Seconds(1f);
        play.Game.startGame();
        AI.instance.deathPlayer();
        // Kept from before the restart, so the counts read below belong to the run that ended in
        // this death.
        var interstitial = InitDeal.instance.interstitial;
        InitDeal.instance.ShowInterAds();
        Assert.Null(play.Runtime.Ads.Showing);

        play.Seconds(1.5f);
        Assert.Contains(play.Scene.FindByName("DeathScenes")!.Children, s => s.Shown);
        InitDeal.instance.ShowInterAds();
        Assert.Null(play.Runtime.Ads.Showing);

        // The death screen stays until a choice; the advert every 90 s of play is not asked for once the run has ended.
        play.Seconds(92f);
        Assert.True(play.Named("DeathScreen").Shown);
        // The two requests are the ones made by hand above. The 92 s just played are longer than
        // the 90 s interval, so a timer still running would have made it three.
        Assert.Equal(2, interstitial.ShowRequests);
        Assert.Equal(0, interstitial.TimesShown);
        Assert.Null(play.Runtime.Ads.Showing);

        // Restarted: adverts show again. The death screen frees the cursor, so the mouse presses it as it is.
        play.Press("restart");
        play.Frames(2);
        InitDeal.instance.ShowInterAds();
        Assert.Equal("advert.interstitial", play.Runtime.Ads.Showing);
    }

    [Fact]
    public void Left_alone_the_advert_every_90_s_of_play_shows_each_time()
    {
        var play = new PlayDriver(difficulty: 0);
        play.Game.startGame();
        var interstitial = InitDeal.instance.interstitial;
        // Each round is 90 s of play plus 5 s left for the advert, during which game time stands
        // still. Four rounds and 2 s of slack make 382 s, too short for a fifth advert, which
        // needs 450 s of play.
        play.Seconds(4 * (90f + 5f) + 2f);
        Assert.Equal((4, 4), (interstitial.ShowRequests, interstitial.TimesShown));
    }

    [Fact]
    public void Every_walk_out_of_the_gate_shows_an_interstitial()
    {
        var play = new PlayDriver(difficulty: 0);
        // The two visits follow each other within seconds, so the cap on interstitials is lifted
        // to let the second one show.
        play.Runtime.Ads.CapInterstitials = false;
        var interstitial = InitDeal.instance.interstitial;
        for (int visit = 1; visit <= 2; visit++)
        {
            play.Hold(Key.S);
            play.Until(() => play.Runtime.Ads.Showing != null, 5f, "walking back out of the gate brings an advert");
            play.Release(Key.S);
            Assert.Equal(visit, interstitial.TimesShown);
            play.Until(() => play.Runtime.Ads.Showing == null, 10f, "the interstitial closes by itself");
            // Walks back in through the gate, so that the next round has a gate to walk out of.
            play.Hold(Key.W);
            play.Seconds(1.5f);
            play.Release(Key.W);
        }
    }

    [Fact]
    public void An_advert_that_comes_up_lets_go_of_the_held_stick_and_the_player_stands_after_it()
    {
        var play = new PlayDriver(difficulty: 0);
        play.Runtime.Ads.CapInterstitials = false;
        play.UseControls(ControlMode.Touch);
        play.Finger(0, "MoveStick");
        // The touch gets a frame of its own before it is dragged, so the stick sees a press first
        // and a movement after it.
        play.Frames(1);
        play.Finger(0, "MoveStick", new Vector2(0f, -80f));
        play.Seconds(0.5f);
        Assert.True(play.Controller.Speed > 0.5f, "the stick walks");

        InitDeal.instance.ShowInterAds();
        play.Frames(2);
        Assert.NotNull(play.Runtime.Ads.Showing);
        play.Until(() => play.Runtime.Ads.Showing == null, 10f, "the interstitial closes by itself");

        // The finger never lifted, yet the stick was let go when the advert came: he stands.
        var at = play.Body.Position;
        play.Seconds(1f);
        Assert.True(Vector3.Distance(at, play.Body.Position) < 0.05f, $"he walked on under the advert to {play.Body.Position}");
        // The old touch has to end first: only a new press takes hold of the stick again.
        play.LiftFinger(0);
        play.Frames(1);
        play.Finger(0, "MoveStick");
        play.Frames(1);
        play.Finger(0, "MoveStick", new Vector2(0f, -80f));
        play.Seconds(0.5f);
        Assert.True(Vector3.Distance(at, play.Body.Position) > 0.5f, "a fresh press walks again");
    }

    [Fact]
    public void Reaching_a_finish_pays_seventy_coins_once_and_shows_the_balance()
    {
        var play = new PlayDriver(difficulty: 2);
        // The starting balance is not zero, so the test tells adding from overwriting: 25 + 70 =
        // 95.
        StoredKeys.Money.Write(play.Runtime.Store, 25);
        var wallet = play.Named("Money");
        Assert.False(wallet.Shown);
        play.Game.startGame();
        play.Game.finish_game();
        play.Frames(2);
        Assert.True(wallet.Shown);
        Assert.Equal(95, StoredKeys.Money.Read(play.Runtime.Store));
        Assert.Equal("95", MoneyController.instance!.txtMoney!.Text);

        play.Game.kt_FinishBad!.Show(); // the other finish as well: still paid once
        play.Game.finish_game();
        play.Frames(2);
        // A second payment would have made this 165.
        Assert.Equal(95, StoredKeys.Money.Read(play.Runtime.Store));
    }
}
