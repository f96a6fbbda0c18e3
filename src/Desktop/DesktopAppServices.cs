using System.Diagnostics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop;

/// <summary>Application services of the desktop build.</summary>
public sealed class DesktopAppServices : IAppServices
{
    private readonly Log log;
    private int quality = 2;

    public DesktopAppServices(Log log)
    {
        this.log = log;
        SystemLanguage = SystemLocale.Detect();
    }

    public bool QuitRequested { get; private set; }
    public void Quit() => QuitRequested = true;

    public SystemLanguage SystemLanguage { get; }
    public IReadOnlyList<string> QualityNames => QualityPresets.Names;

    public int QualityLevel
    {
        get => quality;
        set => quality = QualityPresets.Clamp(value);
    }

    /// <summary>Hands an http(s) address to the system's opener, with no shell in between.</summary>
    public bool OpenUrl(string url)
    {
        if (!UrlPolicy.IsAllowed(url))
        {
            log.Warn($"Refused to open '{url}': only http and https addresses are opened.");
            return false;
        }
        var info = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", url } }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { ArgumentList = { url } }
            : new ProcessStartInfo("xdg-open") { ArgumentList = { url } };
        info.UseShellExecute = false;
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        try
        {
            using var p = Process.Start(info);
            return p != null;
        }
        catch (Exception e)
        {
            log.Warn($"Could not open '{url}': {e.Message}");
            return false;
        }
    }
}
