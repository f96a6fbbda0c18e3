namespace HungryFrost.Engine;

/// <summary>A full-screen advert shown between moments of play.</summary>
public sealed class InterstitialAd
{
    private readonly AdService service;

    internal InterstitialAd(AdService service) { this.service = service; }

    /// <summary>Times a show was asked for.</summary>
    public int ShowRequests { get; private set; }

    public void Show()
    {
        ShowRequests++;
        service.Present(this, "Interstitial advert");
    }
}
