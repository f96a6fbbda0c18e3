namespace HungryFrost.Engine;

/// <summary>
/// A full-screen advert shown between moments of play. Showing returns at once; whether a placeholder
/// appears is the service's matter (nothing when showing fails, the frequency cap leaves it out, another
/// advert is on screen or adverts are held back).
/// </summary>
public sealed class InterstitialAd
{
    private readonly AdService service;

    internal InterstitialAd(AdService service) { this.service = service; }

    /// <summary>Times a show was asked for, shown or not.</summary>
    public int ShowRequests { get; private set; }
    /// <summary>Times a placeholder really went on screen.</summary>
    public int TimesShown { get; private set; }

    public void Show()
    {
        ShowRequests++;
        if (service.FailShows || service.InterstitialCapped()) return;
        if (service.Present(this, "advert.interstitial")) TimesShown++;
    }
}
