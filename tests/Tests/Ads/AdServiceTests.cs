/*
 * Checks the advert service's rules by driving a test world's clock: loading, showing, paying,
 * expiry, holding back and the cap on interstitials. Each test gets a new world and a rewarded
 * video from one helper, lets time pass so that the video can load, then calls Show and compares
 * the recorded events or the advert's counters. The event lists are compared whole, so an extra,
 * missing or reordered event fails a test as surely as a wrong one.
 */
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests;

public class AdServiceTests
{
    /// <summary>
    /// Builds the world, the rewarded video and a list that its handlers fill in the order the
    /// events fire. Interstitials are not wired to the list; tests read their counters instead.
    /// </summary>
    private static (TestWorld World, RewardedAd Ad, List<string> Events) Rewarded(Action<AdService>? setup = null)
    {
        var world = new TestWorld();
        world.Load(_ => { });
        // Runs before the advert is created, so that switches such as FailLoads already hold for
        // its first load.
        setup?.Invoke(world.Runtime.Ads);
        var ad = world.Runtime.Ads.CreateRewarded();
        var events = new List<string>();
        ad.Loaded += () => events.Add("loaded");
        ad.FailedToLoad += e => events.Add("failed to load");
        ad.FailedToShow += e => events.Add($"failed to show: {e}");
        ad.Shown += () => events.Add("shown");
        ad.Clicked += () => events.Add("clicked");
        ad.Closed += f => events.Add($"closed {f}");
        ad.Rewarded += (type, amount) => events.Add($"reward {type} {amount}");
        ad.Expired += () => events.Add("expired");
        return (world, ad, events);
    }

    [Fact]
    public void A_rewarded_video_watched_to_the_end_loads_shows_pays_closes_finished_and_loads_again()
    {
        var (world, ad, events) = Rewarded();
        // Gives the video time to load; Show before that would only report "not loaded".
        world.Seconds(1);
        ad.Show();
        Assert.Equal("advert.rewarded", world.Runtime.Ads.Showing);
        world.Runtime.Ads.ClickCurrent();
        world.Seconds(2);
        Assert.Equal(3f, world.Runtime.Ads.SecondsLeft, 1);   // the loop goes on while it shows
        // Six seconds have now passed since Show. Three were left after two, so the video ends
        // about a second before this point, which also leaves time for the second "loaded".
        world.Seconds(4);
        Assert.Null(world.Runtime.Ads.Showing);
        Assert.Equal(new[] { "loaded", "shown", "clicked", "reward coins 1", "closed True", "loaded" }, events);
    }

    [Fact]
    public void A_rewarded_video_closed_early_pays_nothing()
    {
        var (world, ad, events) = Rewarded();
        world.Seconds(1);
        ad.Show();
        world.Seconds(1);
        world.Runtime.Ads.CloseCurrent();
        Assert.Equal(new[] { "loaded", "shown", "closed False" }, events);
    }

    [Fact]
    public void Failing_loads_and_shows_report_failures_and_never_pay()
    {
        // With a retry after 2 s, the 3 s below hold the first failed load and one retry, hence
        // two "failed to load" entries.
        var (world, ad, events) = Rewarded(ads => { ads.FailLoads = true; ads.RetrySeconds = 2f; });
        world.Seconds(3);
        ad.Show();
        Assert.Null(world.Runtime.Ads.Showing);
        Assert.Equal(new[] { "failed to load", "failed to load", "failed to show: not loaded" }, events);

        // A separate world, so that here the load succeeds and only the show fails.
        var (world2, ad2, events2) = Rewarded(ads => ads.FailShows = true);
        world2.Seconds(1);
        ad2.Show();
        Assert.Equal(new[] { "loaded", "failed to show: show failed" }, events2);
    }

    [Fact]
    public void A_second_advert_while_one_shows_fails_and_a_loaded_one_left_unshown_expires()
    {
        // The cap is off because the interstitial is asked for after 1 s, well inside the first
        // minute.
        var (world, ad, events) = Rewarded(ads => { ads.ExpireSeconds = 5f; ads.CapInterstitials = false; });
        var inter = world.Runtime.Ads.CreateInterstitial();
        world.Seconds(1);
        inter.Show();
        ad.Show();
        Assert.Equal("advert.interstitial", world.Runtime.Ads.Showing);
        Assert.Equal(1, inter.TimesShown);
        // The refused video stayed loaded, so its 5 s run out within these 6 and it loads afresh.
        world.Seconds(6);
        Assert.Equal(new[] { "loaded", "failed to show: another advert is showing", "expired", "loaded" }, events);
    }

    [Fact]
    public void A_screen_that_holds_adverts_back_drops_them_while_shown_and_no_longer_once_hidden_or_gone()
    {
        var (world, ad, events) = Rewarded(ads => ads.CapInterstitials = false);
        var screen = world.Scene.Create("Death screen");
        screen.Add<NoAdvertsWhileShown>();
        var inter = world.Runtime.Ads.CreateInterstitial();
        world.Seconds(1);

        inter.Show();
        ad.Show();
        Assert.Null(world.Runtime.Ads.Showing);
        // A refused call still counts as a request, but not as a showing.
        Assert.Equal((1, 0), (inter.ShowRequests, inter.TimesShown));
        Assert.Equal(new[] { "loaded", "failed to show: adverts are held back" }, events);

        // A screen that closes shows its advert after hiding itself.
        screen.Hide();
        inter.Show();
        Assert.Equal("advert.interstitial", world.Runtime.Ads.Showing);
        world.Runtime.Ads.CloseCurrent();

        screen.Show();
        inter.Show();
        Assert.Null(world.Runtime.Ads.Showing);
        // The screen is still shown here; loading another scene takes it away without a Hide, and
        // the hold must end with it.
        world.Load(_ => { }, "next");
        inter.Show();
        Assert.Equal("advert.interstitial", world.Runtime.Ads.Showing);
    }

    [Fact]
    public void Interstitials_are_capped_at_ninety_seconds_after_an_advert_and_sixty_after_the_start()
    {
        // The timed cases below sit one second either side of these two values, so a change here
        // means changing them too.
        Assert.Equal((90f, 60f), (AdService.InterstitialGapSeconds, AdService.InterstitialStartSeconds));
    }

    /// <summary>
    /// The cap's two cases, in real seconds: <paramref name="askAt"/> after the start with no advert before,
    /// or <paramref name="askAt"/> after a rewarded video, watched from 61 s, left the screen.
    /// </summary>
    [Theory]
    [InlineData(false, 59f, false)]
    [InlineData(false, 61f, true)]
    [InlineData(true, 1f, false)]
    [InlineData(true, 89f, false)]
    [InlineData(true, 91f, true)]
    public void An_interstitial_asked_for_too_soon_is_counted_not_shown_and_logged_once(bool afterAnAdvert, float askAt, bool shown)
    {
        var (world, ad, events) = Rewarded();
        var ads = world.Runtime.Ads;
        var inter = ads.CreateInterstitial();
        if (afterAnAdvert)
        {
            // Past the first minute, so only the gap after an advert can decide the cases that
            // follow.
            world.Seconds(61f);
            ad.Show();
            world.Runtime.Ads.CloseCurrent();
        }
        world.Seconds(askAt);
        // Marks the log's length, so that only lines written by the Show call are examined.
        int mark = world.Log.Recent.Count;
        inter.Show();
        Assert.Equal((1, shown ? 1 : 0), (inter.ShowRequests, inter.TimesShown));
        Assert.Equal(shown ? "advert.interstitial" : null, ads.Showing);
        var lines = world.Log.Recent.Skip(mark).ToList();
        if (shown) Assert.Empty(lines);
        else Assert.StartsWith("[debug] Interstitial not available", Assert.Single(lines));
    }

    [Fact]
    public void Rewarded_videos_are_never_capped_and_an_interstitial_s_end_starts_the_gap_too()
    {
        var (world, ad, events) = Rewarded();
        var ads = world.Runtime.Ads;
        var inter = ads.CreateInterstitial();
        world.Seconds(1f);
        ad.Show();                                  // in the first minute
        Assert.Equal("advert.rewarded", ads.Showing);
        ads.CloseCurrent();
        world.Seconds(1f);
        ad.Show();                                  // a second after the last one
        Assert.Equal("advert.rewarded", ads.Showing);
        ads.CloseCurrent();

        // About 97 s after the start and 95 s after the last video, so both limits are past.
        world.Seconds(95f);
        inter.Show();
        Assert.Equal("advert.interstitial", ads.Showing);
        world.Seconds(6f);                          // it closes by itself
        Assert.Null(ads.Showing);
        // At most 86 s since the interstitial closed, so this request is refused; the 11 s below
        // bring it to at least 91.
        world.Seconds(80f);
        inter.Show();
        Assert.Equal((2, 1), (inter.ShowRequests, inter.TimesShown));
        world.Seconds(11f);
        inter.Show();
        Assert.Equal((3, 2), (inter.ShowRequests, inter.TimesShown));
    }
}
