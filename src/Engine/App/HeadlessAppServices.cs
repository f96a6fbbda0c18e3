namespace HungryFrost.Engine;

/// <summary>Application services without a window: records what was asked (tests, --headless).</summary>
public sealed class HeadlessAppServices : IAppServices
{
    private int quality = 2;

    public HeadlessAppServices(SystemLanguage language = SystemLanguage.English) { SystemLanguage = language; }

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Addresses that were accepted, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url)) return false;
        OpenedUrls.Add(url);
        return true;
    }

    public SystemLanguage SystemLanguage { get; set; }
    public IReadOnlyList<string> QualityNames => QualityPresets.Names;

    public int QualityLevel
    {
        get => quality;
        set => quality = QualityPresets.Clamp(value);
    }
}
