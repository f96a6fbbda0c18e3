using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The scene's advert holder: the interstitial that the game shows at its fixed moments.</summary>
public sealed class InitDeal : Behaviour
{
    public InterstitialAd interstitial = null!;

    public static InitDeal instance = null!;

    public override void Created()
    {
        instance = PublishSingleton(this, () => instance = null!);
        interstitial = Runtime.Ads.CreateInterstitial();
    }

    /// <summary>Shows the interstitial.</summary>
    public void ShowInterAds() => interstitial.Show();
}
