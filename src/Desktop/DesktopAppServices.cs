using HungryFrost.Engine;

namespace HungryFrost.Desktop;

/// <summary>Application services of the desktop build.</summary>
public sealed class DesktopAppServices : IAppServices
{
    private readonly SystemUrlOpener opener;
    private int quality = 2;

    public DesktopAppServices(Log log)
    {
        opener = new SystemUrlOpener(log);
        SystemLanguage = SystemLocale.Detect();
    }

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public SystemLanguage SystemLanguage { get; }
    public string WindowTitle { get; set; } = "Hungry Frost";

    public IReadOnlyList<string> QualityNames => QualityPresets.Names;

    public int QualityLevel
    {
        get => quality;
        set => quality = QualityPresets.Clamp(value);
    }

    /// <summary>Hands an http(s) address to the system's opener, with no shell in between.</summary>
    public bool OpenUrl(string url) => opener.Open(url);
}
