using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The advertising stand-in: makes advert objects and, when one is shown, puts a labelled placeholder
/// over the game for a few real seconds while the loop goes on. The renderer draws <see cref="Showing"/>,
/// <see cref="SecondsLeft"/> and the close button at <see cref="CloseButtonRect"/>; the interface
/// sends every press to the advert while it shows, and its close button calls <see cref="CloseCurrent"/>.
/// Rewarded adverts load by themselves, as an SDK's automatic caching does: at creation and again
/// after each show, expiry or failed load. While a screen that must not be covered is up (a death
/// scene, an end panel, the pause panel: <see cref="NoAdvertsWhileShown"/>) no advert goes on screen.
/// Interstitials are frequency-capped as advertising networks cap them (<see cref="InterstitialGapSeconds"/>,
/// <see cref="InterstitialStartSeconds"/>); rewarded adverts, which the player asks for, never are.
/// </summary>
public sealed class AdService
{
    public const float CloseButtonSize = 72f;
    public const float CloseButtonMargin = 24f;

    /// <summary>No interstitial within this many real seconds after the last advert of any kind ended.</summary>
    public const float InterstitialGapSeconds = 90f;
    /// <summary>No interstitial within this many real seconds after the game started.</summary>
    public const float InterstitialStartSeconds = 60f;

    private readonly Log log;
    private object? current;
    /// <summary>Real seconds since the game started (the service's first tick); a double, so hours of play lose nothing.</summary>
    private double runningFor;
    /// <summary>The moment, in <see cref="runningFor"/>'s seconds, that the last advert left the screen.</summary>
    private double? lastEndedAt;

    public AdService(Log log) { this.log = log; }

    /// <summary>The frequency cap of interstitials is applied (tests of other things may switch it off).</summary>
    public bool CapInterstitials { get; set; } = true;
    private readonly List<RewardedAd> rewarded = new();
    private readonly List<Component> holders = new();

    /// <summary>Seconds a placeholder stays before it closes by itself (rewarded ones count as finished).</summary>
    public float ShowSeconds { get; set; } = 5f;
    /// <summary>Every load fails ("no fill").</summary>
    public bool FailLoads { get; set; }
    /// <summary>Every show of a loaded advert fails.</summary>
    public bool FailShows { get; set; }
    /// <summary>Real seconds an automatic load takes.</summary>
    public float LoadSeconds { get; set; } = 0.5f;
    /// <summary>Real seconds after a failed load before the next try.</summary>
    public float RetrySeconds { get; set; } = 10f;
    /// <summary>Real seconds a loaded rewarded advert stays valid unshown before it expires.</summary>
    public float ExpireSeconds { get; set; } = 3600f;
    /// <summary>Rewarded adverts load on their own; off, only <see cref="RewardedAd.Load"/> loads them.</summary>
    public bool AutoLoad { get; set; } = true;

    /// <summary>The reward a watched rewarded advert pays: its type and amount.</summary>
    public string RewardType { get; set; } = "coins";
    public double RewardAmount { get; set; } = 1;

    public InterstitialAd CreateInterstitial() => new(this);

    public RewardedAd CreateRewarded()
    {
        var ad = new RewardedAd(this);
        rewarded.Add(ad);
        if (AutoLoad) ad.ScheduleLoad(LoadSeconds);
        return ad;
    }

    /// <summary>The text key of the placeholder on screen ("advert.interstitial", "advert.rewarded"), or null.</summary>
    public string? Showing { get; private set; }
    /// <summary>Real seconds the placeholder has been on screen.</summary>
    public float ShowingFor { get; private set; }
    /// <summary>Real seconds until the placeholder closes by itself.</summary>
    public float SecondsLeft => Showing == null ? 0f : Math.Max(0f, ShowSeconds - ShowingFor);
    /// <summary>The placeholder on screen is a rewarded video.</summary>
    public bool ShowingRewarded => current is RewardedAd;

    /// <summary>The close button in reference pixels: a square in the top right corner of the canvas.</summary>
    public (Vector2 Min, Vector2 Size) CloseButtonRect(Vector2 canvasSize) =>
        (new Vector2(canvasSize.X - CloseButtonMargin - CloseButtonSize, CloseButtonMargin), new Vector2(CloseButtonSize, CloseButtonSize));

    public bool CloseButtonContains(Vector2 referencePoint, Vector2 canvasSize)
    {
        var (min, size) = CloseButtonRect(canvasSize);
        return referencePoint.X >= min.X && referencePoint.Y >= min.Y &&
               referencePoint.X <= min.X + size.X && referencePoint.Y <= min.Y + size.Y;
    }

    /// <summary>
    /// Adverts are held back while <paramref name="holder"/> is live (its object shown, it switched on).
    /// Nothing to undo: a hidden, switched-off or removed holder simply stops counting.
    /// </summary>
    public void HoldWhileLive(Component holder)
    {
        if (!holders.Contains(holder)) holders.Add(holder);
    }

    /// <summary>A screen that must not be covered is up: a requested advert is dropped.</summary>
    public bool Held
    {
        get
        {
            holders.RemoveAll(h => h.Gone());
            for (int i = 0; i < holders.Count; i++)
                if (holders[i].IsLive) return true;
            return false;
        }
    }

    /// <summary>
    /// The frequency cap leaves this interstitial out (one debug line says why): it was asked for too soon
    /// after the game started or after the last advert ended. Times count in whole seconds, as networks
    /// count them, so the story's advert every 90 s of play is not lost to the frame in which it comes.
    /// </summary>
    internal bool InterstitialCapped()
    {
        if (!CapInterstitials) return false;
        double sinceStart = Math.Round(runningFor);
        if (sinceStart < InterstitialStartSeconds)
        {
            log.Debug($"Interstitial not available: {sinceStart:0} s after the start, under {InterstitialStartSeconds:0} s.");
            return true;
        }
        if (lastEndedAt is double ended && Math.Round(runningFor - ended) < InterstitialGapSeconds)
        {
            log.Debug($"Interstitial not available: {Math.Round(runningFor - ended):0} s after the last advert, under {InterstitialGapSeconds:0} s.");
            return true;
        }
        return false;
    }

    /// <summary>Puts an advert on screen; false (nothing shown) when another one is already there or adverts are held.</summary>
    internal bool Present(object ad, string caption)
    {
        if (current != null || Held) return false;
        current = ad;
        Showing = caption;
        ShowingFor = 0;
        if (ad is RewardedAd r) r.RaiseShown();
        return true;
    }

    /// <summary>Advances the placeholder and the rewarded adverts' loading by real time; called by the runtime every frame.</summary>
    public void Tick(float realDelta)
    {
        if (!float.IsFinite(realDelta) || realDelta < 0) realDelta = 0;
        runningFor += realDelta;
        if (current != null)
        {
            ShowingFor += realDelta;
            if (ShowingFor >= ShowSeconds) CloseCurrent(finished: true);
        }
        for (int i = 0; i < rewarded.Count; i++) rewarded[i].Tick(realDelta);
    }

    /// <summary>A press on the placeholder outside its close button: a rewarded video reports the click.</summary>
    public void ClickCurrent()
    {
        if (current is RewardedAd r) r.RaiseClicked();
    }

    /// <summary>The close button: a rewarded video closed early is not finished and pays nothing.</summary>
    public void CloseCurrent(bool finished = false)
    {
        var ad = current;
        if (ad == null) return;
        current = null;
        Showing = null;
        ShowingFor = 0;
        lastEndedAt = runningFor;
        if (ad is RewardedAd r)
        {
            if (finished) r.RaiseRewarded(RewardType, RewardAmount);
            r.RaiseClosed(finished);
            if (AutoLoad) r.ScheduleLoad(LoadSeconds);
        }
    }

    /// <summary>
    /// A new scene was loaded: the adverts of the old one stop loading by themselves (an advert on
    /// screen stays until it is closed).
    /// </summary>
    public void SceneChanged()
    {
        rewarded.RemoveAll(r => r != current);
        holders.RemoveAll(h => h.Gone());
    }

    /// <summary>The stand-in set to fail: every load and every show fails, so nothing is ever shown or paid.</summary>
    public void FailEverything()
    {
        FailLoads = true;
        FailShows = true;
    }
}
