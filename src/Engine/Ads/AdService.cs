namespace HungryFrost.Engine;

/// <summary>
/// The advertising stand-in: makes advert objects and, when one is shown, puts a labelled placeholder
/// over the game for a few real seconds while the loop goes on. The desktop shell draws
/// <see cref="Showing"/> and its close button calls <see cref="CloseCurrent"/>.
/// </summary>
public sealed class AdService
{
    private object? current;

    /// <summary>Seconds a placeholder stays before it closes by itself (rewarded ones count as finished).</summary>
    public float ShowSeconds { get; set; } = 5f;
    public bool FailLoads { get; set; }
    public bool FailShows { get; set; }

    public InterstitialAd CreateInterstitial() => new(this);
    public RewardedAd CreateRewarded() => new(this);

    /// <summary>The caption of the placeholder on screen, or null.</summary>
    public string? Showing { get; private set; }
    public float ShowingFor { get; private set; }

    internal void Present(object ad, string caption)
    {
        if (current != null) return;
        current = ad;
        Showing = caption;
        ShowingFor = 0;
        if (ad is RewardedAd r) r.RaiseShown();
    }

    /// <summary>Advances the placeholder by real time; called by the runtime every frame.</summary>
    public void Tick(float realDelta)
    {
        if (current == null) return;
        ShowingFor += realDelta;
        if (ShowingFor >= ShowSeconds) CloseCurrent(finished: true);
    }

    /// <summary>The close button: a rewarded video closed early is not finished and pays nothing.</summary>
    public void CloseCurrent(bool finished = false)
    {
        var ad = current;
        if (ad == null) return;
        current = null;
        Showing = null;
        if (ad is RewardedAd r)
        {
            if (finished) r.RaiseRewarded("coins", 1);
            r.RaiseClosed(finished);
        }
    }
}
