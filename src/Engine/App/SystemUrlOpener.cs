using System.Diagnostics;

namespace HungryFrost.Engine;

/// <summary>
/// Opens an outside address with the system's own opener (xdg-open, open, or the Windows URL
/// handler): the address, checked by <see cref="UrlPolicy"/> and escaped, is one argument of that
/// program, started directly with no shell in between. A refused address and an opener that cannot
/// be started are each one log line; neither ever reaches the game as an exception.
/// </summary>
public sealed class SystemUrlOpener
{
    private readonly Log log;
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="log">Where refusals and failures are written.</param>
    /// <param name="start">Starts the opener; true when it was started. The default is <see cref="Process.Start(ProcessStartInfo)"/>.</param>
    public SystemUrlOpener(Log log, Func<ProcessStartInfo, bool>? start = null)
    {
        this.log = log;
        this.start = start ?? StartProcess;
    }

    public bool Open(string? url)
    {
        if (!UrlPolicy.TryNormalise(url, out var address))
        {
            log.Warn($"Refused to open '{url}': only absolute http and https addresses are opened.");
            return false;
        }
        try
        {
            if (start(CommandFor(address))) return true;
            log.Warn($"Could not open '{address}': the system's opener did not start.");
        }
        catch (Exception e)
        {
            log.Warn($"Could not open '{address}': {e.Message}");
        }
        return false;
    }

    /// <summary>The opener of this system with the address as its single argument, no shell.</summary>
    public static ProcessStartInfo CommandFor(string address)
    {
        var info = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler", address } }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open") { ArgumentList = { address } }
            : new ProcessStartInfo("xdg-open") { ArgumentList = { address } };
        info.UseShellExecute = false;
        return info;
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        using var process = Process.Start(info);
        return process != null;
    }
}
