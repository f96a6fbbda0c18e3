using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Listens to one rewarded advert of the scene. When it closes, watched to the end or not, it changes
/// the hunger bar (<see cref="golod"/>) and pays the shop's reward (<see cref="SHOP"/>); the other
/// events only go to the developer log. The scene binds the advert's events to these callbacks.
/// </summary>
public sealed class RewardDeal : Behaviour
{
    /// <summary>What a closed advert adds to the hunger bar's fill.</summary>
    public const float HungerOnClose = 0.2f;

    /// <summary>A closed advert raises the hunger bar.</summary>
    public bool golod;
    /// <summary>A closed advert pays the shop's 100 coins.</summary>
    public bool SHOP;

    public static RewardDeal? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public void onRewardedVideoLoaded(bool isPrecache) => Runtime.Log.Info("Video loaded");
    public void onRewardedVideoFailedToLoad() => Runtime.Log.Info("Video failed");
    public void onRewardedVideoShowFailed() => Runtime.Log.Info("Video show failed");
    public void onRewardedVideoShown() { }
    public void onRewardedVideoClicked() => Runtime.Log.Info("Video clicked");

    /// <summary>Closing pays whether or not the video was watched to the end. An advert closed after its scene was left pays nothing.</summary>
    public void onRewardedVideoClosed(bool finished)
    {
        if (this.Gone()) return;
        if (golod && GameController.instance?.barGolod is { } bar) bar.Fill += HungerOnClose;
        if (SHOP) ShopManager.instance?.reward();
    }

    public void onRewardedVideoFinished(double amount, string name) { }
    public void onRewardedVideoExpired() => Runtime.Log.Info("Video expired");

    /// <summary>Binds every event of <paramref name="advert"/> to this listener.</summary>
    public void Listen(RewardedAd advert)
    {
        advert.Loaded += () => onRewardedVideoLoaded(false);
        advert.FailedToLoad += _ => onRewardedVideoFailedToLoad();
        advert.FailedToShow += _ => onRewardedVideoShowFailed();
        advert.Shown += onRewardedVideoShown;
        advert.Clicked += onRewardedVideoClicked;
        advert.Closed += onRewardedVideoClosed;
        advert.Rewarded += (name, amount) => onRewardedVideoFinished(amount, name);
        advert.Expired += onRewardedVideoExpired;
    }
}
