using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The scene's advert holder: the interstitial that the game shows at its fixed moments, and the
/// rewarded video of the hunger advert button, whose reward feeds Ded Moroz (<see cref="GameController.rewarded"/>).
/// </summary>
public sealed class InitDeal : Behaviour
{
    public InterstitialAd interstitial = null!;
    /// <summary>The hunger advert offered by <see cref="GameController.ads_but"/>.</summary>
    public RewardedAd rewardedVideo = null!;
    /// <summary>The button on the advert button object; a click shows <see cref="rewardedVideo"/>.</summary>
    public Button? rewardButton;

    public static InitDeal instance = null!;

    public override void Created()
    {
        instance = PublishSingleton(this, () => instance = null!);
        interstitial = Runtime.Ads.CreateInterstitial();
        rewardedVideo = Runtime.Ads.CreateRewarded();
        rewardedVideo.Rewarded += (_, _) => GiveReward();
        rewardedVideo.FailedToShow += error => Runtime.Log.Info($"Hunger advert not shown: {error}");
        if (rewardButton != null) rewardButton.Clicked += ShowRewardedAds;
    }

    /// <summary>An advert closed after its scene was left pays nothing into the next one.</summary>
    private void GiveReward()
    {
        if (!this.Gone()) GameController.instance?.rewarded();
    }

    /// <summary>Shows the interstitial.</summary>
    public void ShowInterAds() => interstitial.Show();

    /// <summary>Shows the hunger advert; the advert service loads it (and the next one) by itself.</summary>
    public void ShowRewardedAds() => rewardedVideo.Show();
}
