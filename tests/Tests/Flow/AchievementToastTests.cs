/*
 * Writes marks straight into the store and watches when the toast tells them. A mark earned at a
 * bad moment has to wait unspent, and a toast already on screen has to keep its remaining time
 * while an advert covers it. Both tests run the whole game through PlayDriver and look at the
 * toast's visibility, its text and the stored Told flag.
 */
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>The achievement toast: told once, for three seconds, and never over a death scene, a death screen or an advert.</summary>
public class AchievementToastTests
{
    /// <summary>
    /// Looked up again on each call, so a test that restarts the story does not go on reading a
    /// toast from before the restart.
    /// </summary>
    private static SceneObject Toast(PlayDriver play) => play.Named("AchievementToast").FindChild("Toast")!;

    private static string ToastText(PlayDriver play) => Toast(play).FindChild("Text")!.Get<Label>()!.Text;

    [Fact]
    public void A_mark_earned_during_a_death_scene_is_told_only_once_the_death_screen_has_gone()
    {
        var play = new PlayDriver(difficulty: 2);
        ChaseTests.WalkThroughTheStart(play);
        play.Until(() => play.Named("Screamer").Shown, 40f, "he catches the standing player");
        var deathScenes = play.Named("DeathScenes").Children;
        play.Until(() => deathScenes.Any(d => d.Shown), 10f, "a death scene follows the scare");

        // Earned while the death scene plays (a short mode's best, as its catch writes it).
        StoredKeys.PieSurvivalBest.Write(play.Runtime.Store, Achievements.PieSurvivalKills);
        var deathScreen = play.Named("DeathScreen");
        play.Until(() => deathScreen.Shown, 20f, "the death screen follows the death scene");
        Assert.False(Toast(play).Shown, "no toast over the death scene");
        // Longer than a toast lasts, so one that was merely late would have been seen or used up
        // by now.
        play.Seconds(5f);
        Assert.False(Toast(play).Shown, "no toast over the death screen");
        // The flag stays 0 while the toast is held back. Were it written early, the mark would
        // count as told and the player would miss it.
        Assert.Equal(0, Achievements.Modes[1].Told.Read(play.Runtime.Store));

        play.Press("restart");
        play.Frames(3);
        Assert.True(Toast(play).Shown, "the toast comes once the death screen has gone");
        Assert.Equal("Achievement: Pie thrower", ToastText(play));
        Assert.Equal(1, Achievements.Modes[1].Told.Read(play.Runtime.Store));
        play.Seconds(AchievementToast.Seconds + 0.1f);
        Assert.False(Toast(play).Shown, "three seconds, then it goes");
        play.Seconds(2f);
        Assert.False(Toast(play).Shown, "told once");
    }

    [Fact]
    public void A_toast_on_screen_gives_way_to_an_advert_and_comes_back_for_the_rest_of_its_time()
    {
        var play = new PlayDriver(difficulty: 2);
        play.Runtime.Ads.CapInterstitials = false;
        StoredKeys.CarouselBest.Write(play.Runtime.Store, 25);
        // Two marks are earned together, so they queue. The difficulty comes first although it was
        // written second: the order of telling is not the order of writing.
        StoredKeys.FinishedAtDifficulty(1).Write(play.Runtime.Store, 1);
        play.Frames(2);
        Assert.True(Toast(play).Shown);
        Assert.Equal("Achievement: Beaten on Easy", ToastText(play));
        play.Seconds(1f);

        var ad = play.Runtime.Ads.CreateInterstitial();
        // With the second before it, about 2 of the toast's 3 seconds are used up when the advert
        // comes.
        play.Seconds(1f);
        ad.Show();
        play.Frames(2);
        Assert.NotNull(play.Runtime.Ads.Showing);
        Assert.False(Toast(play).Shown, "no toast over an advert");
        play.Until(() => play.Runtime.Ads.Showing == null, 10f, "the advert closes by itself");
        play.Frames(2);
        Assert.True(Toast(play).Shown, "the toast comes back with its time left");
        Assert.Equal("Achievement: Beaten on Easy", ToastText(play));
        // This is 2.1 s, while the first toast has only about 1 s left. It ends and the second is
        // up with time to spare; had the advert restarted the first one's 3 s, its text would
        // still be there.
        play.Seconds(AchievementToast.Seconds - 1f + 0.1f);
        // The next one waits its turn.
        Assert.Equal("Achievement: Crowd pleaser", ToastText(play));
    }
}
