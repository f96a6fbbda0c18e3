namespace HungryFrost.Engine;

/// <summary>
/// A rewarded video advert with the events a real advertising SDK raises. The stand-in raises them
/// itself: loaded (or failed to load) after a short load, shown when it goes on screen, clicked on a
/// press on it, then reward and closed(true) when watched to the end, or only closed(false) when
/// closed early; failed to show when it is not loaded, showing fails, another advert is on screen or
/// adverts are held back;
/// expired when it stayed loaded too long. Tests call the Raise methods directly.
/// </summary>
public sealed class RewardedAd
{
    private readonly AdService service;
    private float loadIn = -1f;
    private float loadedFor;

    internal RewardedAd(AdService service) { this.service = service; }

    public bool IsLoaded { get; private set; }
    /// <summary>A load is under way.</summary>
    public bool IsLoading => loadIn >= 0f;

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

    /// <summary>Loads at once: loaded, or failed to load when the service is set to fail.</summary>
    public void Load()
    {
        loadIn = -1f;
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
        if (service.Held) RaiseFailedToShow("adverts are held back");
        else if (!service.Present(this, "advert.rewarded")) RaiseFailedToShow("another advert is showing");
    }

    internal void ScheduleLoad(float seconds)
    {
        if (!IsLoaded) loadIn = Math.Max(0f, seconds);
    }

    internal void Tick(float realDelta)
    {
        if (loadIn >= 0f)
        {
            loadIn -= realDelta;
            if (loadIn <= 0f)
            {
                Load();
                if (!IsLoaded && service.AutoLoad) loadIn = Math.Max(0f, service.RetrySeconds);
            }
            return;
        }
        if (!IsLoaded) return;
        loadedFor += realDelta;
        if (loadedFor >= service.ExpireSeconds)
        {
            RaiseExpired();
            if (service.AutoLoad) ScheduleLoad(service.LoadSeconds);
        }
    }

    public void RaiseLoaded() { IsLoaded = true; loadedFor = 0; Loaded?.Invoke(); }
    public void RaiseFailedToLoad(string error) { IsLoaded = false; FailedToLoad?.Invoke(error); }
    public void RaiseFailedToShow(string error) => FailedToShow?.Invoke(error);
    public void RaiseShown() { IsLoaded = false; Shown?.Invoke(); }
    public void RaiseClicked() => Clicked?.Invoke();
    public void RaiseClosed(bool finished) => Closed?.Invoke(finished);
    public void RaiseRewarded(string type, double amount) => Rewarded?.Invoke(type, amount);
    public void RaiseExpired() { IsLoaded = false; Expired?.Invoke(); }
}
