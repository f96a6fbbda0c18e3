namespace HungryFrost.Engine;

/// <summary>Application services without a window: records what was asked (tests, --headless).</summary>
public sealed class HeadlessAppServices : IAppServices
{
    private int quality = 2;
    private readonly Log? log;

    public HeadlessAppServices(SystemLanguage language = SystemLanguage.English, Log? log = null)
    {
        SystemLanguage = language;
        this.log = log;
    }

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    /// <summary>Addresses that were accepted, in order.</summary>
    public List<string> OpenedUrls { get; } = new();

    /// <summary>Records the address as the system's opener would get it; a refusal is logged when there is a log.</summary>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.TryNormalise(url, out var address))
        {
            log?.Warn($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        OpenedUrls.Add(address);
        return true;
    }

    public SystemLanguage SystemLanguage { get; set; }
    public string WindowTitle { get; set; } = "Hungry Frost";

    public IReadOnlyList<string> QualityNames => QualityPresets.Names;

    public int QualityLevel
    {
        get => quality;
        set => quality = QualityPresets.Clamp(value);
    }
}
