namespace HungryFrost.Engine;

/// <summary>
/// A rewarded video advert with the events a real advertising SDK raises. The stand-in raises them
/// itself; tests call the Raise methods directly.
/// </summary>
public sealed class RewardedAd
{
    private readonly AdService service;

    internal RewardedAd(AdService service) { this.service = service; }

    public bool IsLoaded { get; private set; }

    public event Action? Loaded;
    public event Action<string>? FailedToLoad;
    public event Action<string>? FailedToShow;
    public event Action? Shown;
    public event Action? Clicked;
    /// <summary>Closed; the flag tells whether the video was watched to the end.</summary>
    public event Action<bool>? Closed;
    /// <summary>The reward: its type and amount.</summary>
    public event Action<string, double>? Rewarded;
    public event Action? Expired;

    public void Load()
    {
        if (service.FailLoads) RaiseFailedToLoad("no fill");
        else RaiseLoaded();
    }

    public void Show()
    {
        if (!IsLoaded || service.FailShows)
        {
            RaiseFailedToShow(IsLoaded ? "show failed" : "not loaded");
            return;
        }
        service.Present(this, "Rewarded video");
    }

    public void RaiseLoaded() { IsLoaded = true; Loaded?.Invoke(); }
    public void RaiseFailedToLoad(string error) { IsLoaded = false; FailedToLoad?.Invoke(error); }
    public void RaiseFailedToShow(string error) => FailedToShow?.Invoke(error);
    public void RaiseShown() { IsLoaded = false; Shown?.Invoke(); }
    public void RaiseClicked() => Clicked?.Invoke();
    public void RaiseClosed(bool finished) => Closed?.Invoke(finished);
    public void RaiseRewarded(string type, double amount) => Rewarded?.Invoke(type, amount);
    public void RaiseExpired() { IsLoaded = false; Expired?.Invoke(); }
}
