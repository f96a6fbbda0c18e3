/*
 * Tests the two locked game modes of the menu, whose locks open by watching adverts: two for the
 * first mode, one for the second. Menu opens a ShopHost with the mode buttons showing and waits
 * until an advert is ready. A test then presses a mode, watches the advert or closes it early, and
 * looks at the stored count, the lock badge and the loaded scene. A press on a locked mode asks
 * for an advert; a press on an open one loads its scene.
 */
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Economy;

public class ModeLockTests
{
    /// <summary>
    /// Both callbacks run before the scene is loaded, so the locks start from the given store and
    /// even the first advert request meets the given service.
    /// </summary>
    private static ShopHost Menu(Action<KeyValueStore>? store = null, Action<AdService>? ads = null)
    {
        var host = ShopHost.Open(store, openShop: false, ads: ads);
        host.World.Seconds(1f); // the locks' advert loads by itself
        return host;
    }

    private static SceneObject Lock(Button mode) => mode.Owner.FindChild("Lock")!;
    private static string Count(Button mode) => Lock(mode).FindChild("Watched")!.FindChild("Count")!.Get<Label>()!.Text;

    [Fact]
    public void The_first_mode_opens_after_two_watched_adverts_and_loads_at_the_press_after()
    {
        var host = Menu();
        Assert.True(Lock(host.FirstMode).SelfShown);
        Assert.True(Lock(host.SecondMode).SelfShown);
        Assert.Equal("0", Count(host.FirstMode));
        var notice = host.Locks.pred!;

        host.Press(host.FirstMode);
        Assert.True(notice.SelfShown, "the notice shows while the advert is asked for");
        host.WatchAdvert();
        Assert.False(notice.SelfShown, "the reward hides the notice");
        Assert.Equal(1, StoredKeys.Reward1.Read(host.Store));
        Assert.Equal("1", Count(host.FirstMode));
        Assert.True(Lock(host.FirstMode).SelfShown);
        Assert.Equal("host", host.World.Scene.Name);

        // The first advert is used up; this second lets the next one load before the button asks
        // for it.
        host.World.Seconds(1f);
        host.Press(host.FirstMode);
        host.WatchAdvert();
        Assert.Equal(2, StoredKeys.Reward1.Read(host.Store));
        Assert.False(Lock(host.FirstMode).SelfShown, "the lock goes as soon as the count is reached");
        // Reaching the count opens the lock but loads nothing, and the other mode's count is not
        // touched. It takes a third press to start the mode.
        Assert.Equal("host", host.World.Scene.Name);
        Assert.False(host.Store.Contains("reward2"));

        host.Press(host.FirstMode);
        Assert.Equal(SceneIndices.MobSurvival, host.World.Scene.BuildIndex);
    }

    [Fact]
    public void The_second_mode_opens_after_one_watched_advert_and_then_loads_the_pie_survival_mode()
    {
        var host = Menu();
        host.Press(host.SecondMode);
        host.WatchAdvert();
        Assert.Equal(1, StoredKeys.Reward2.Read(host.Store));
        Assert.False(Lock(host.SecondMode).SelfShown);
        Assert.True(Lock(host.FirstMode).SelfShown);
        Assert.False(host.Store.Contains("money"), "the lock's advert pays nothing else");

        host.Press(host.SecondMode);
        Assert.Equal(SceneIndices.PieSurvival, host.World.Scene.BuildIndex);
    }

    [Fact]
    public void A_mode_name_keeps_above_its_lock_badge_while_locked_and_is_centred_once_open()
    {
        var host = Menu();
        Assert.True(host.FirstMode.CaptionInsets.Bottom > 20f, "the locked name keeps clear of the badge");
        host.Press(host.SecondMode);
        host.WatchAdvert();
        Assert.False(Lock(host.SecondMode).SelfShown);
        // The default value means no insets at all, which centres the caption. The first mode,
        // still locked, must keep its own.
        Assert.Equal(default, host.SecondMode.CaptionInsets);
        Assert.True(host.FirstMode.CaptionInsets.Bottom > 20f);

        // Opened by stored counts before the menu's first frame, both names are centred from the start.
        var opened = Menu(s => { StoredKeys.Reward1.Write(s, 2); StoredKeys.Reward2.Write(s, 1); });
        Assert.Equal(default, opened.FirstMode.CaptionInsets);
        Assert.Equal(default, opened.SecondMode.CaptionInsets);
    }

    [Fact]
    public void Stored_counts_open_the_locks_at_once()
    {
        // Two and one are exactly the counts at which the locks open, so no advert is needed
        // before the press.
        var host = Menu(s => { StoredKeys.Reward1.Write(s, 2); StoredKeys.Reward2.Write(s, 1); });
        Assert.False(Lock(host.FirstMode).SelfShown);
        Assert.False(Lock(host.SecondMode).SelfShown);
        host.Press(host.SecondMode);
        Assert.Equal(SceneIndices.PieSurvival, host.World.Scene.BuildIndex);
    }

    [Fact]
    public void An_unlock_advert_closed_early_or_failing_counts_nothing_and_the_notice_goes_after_three_seconds()
    {
        var host = Menu();
        host.Press(host.FirstMode);
        host.World.Seconds(1f);
        host.CloseAdvertEarly();
        Assert.False(host.Store.Contains("reward1"));
        // The notice's three seconds are game time, which stands still while an advert is up.
        host.World.Seconds(2.5f);
        Assert.True(host.Locks.pred!.SelfShown);
        // 2.5 and 0.6 seconds make 3.1 since the advert closed. Had the second under the advert
        // counted, the notice would already have been gone at the check before, at 3.5.
        host.World.Seconds(0.6f);
        Assert.False(host.Locks.pred.SelfShown);

        var failing = Menu(ads: a => a.FailEverything());
        failing.Press(failing.SecondMode);
        Assert.Null(failing.World.Runtime.Ads.Showing);
        Assert.Contains("[info] Video show failed", failing.World.Log.Recent);
        failing.World.Seconds(2f);
        failing.Press(failing.SecondMode);   // a second press keeps the first press's three seconds
        // 3.1 seconds after the first press but just 1.1 after the second, so a notice restarted
        // by the second press would still show.
        failing.World.Seconds(1.1f);
        Assert.False(failing.Locks.pred!.SelfShown);
        Assert.Equal(0, failing.Store.Count);
        Assert.Equal("host", failing.World.Scene.Name);
    }

    /// <summary>
    /// Ids 0 and 1 are the two modes; these are the nearest values on either side of them.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(-1)]
    public void A_reward_for_any_other_mode_does_nothing(int id)
    {
        var host = Menu();
        host.Locks.idselect(id);
        Assert.Equal(0, host.Store.Count);
        // The counts held in memory are checked as well as the store, since a change in one need
        // not show in the other.
        Assert.Equal((0, 0), (host.Locks.reward1, host.Locks.reward2));
        Assert.True(Lock(host.FirstMode).SelfShown);
    }

    [Fact]
    public void After_an_erase_the_locks_come_back_and_the_next_reward_counts_from_zero()
    {
        var host = Menu(s => { StoredKeys.Reward1.Write(s, 2); StoredKeys.Reward2.Write(s, 1); });
        host.Locks.playerPrefsClean();
        Assert.True(Lock(host.FirstMode).SelfShown);
        Assert.True(Lock(host.SecondMode).SelfShown);
        Assert.Equal("0", Count(host.FirstMode));

        host.Press(host.FirstMode); // locked again: asks for an advert instead of loading
        Assert.Equal("host", host.World.Scene.Name);
        host.WatchAdvert();
        // The count must restart in memory too: carried on from the 2 it held before the erase, it
        // would be stored as 3. One is still short of two, so the lock stays.
        Assert.Equal(1, StoredKeys.Reward1.Read(host.Store));
        Assert.True(Lock(host.FirstMode).SelfShown);
    }
}
