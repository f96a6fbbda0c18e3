using HungryFrost.Engine;

namespace HungryFrost.Desktop;

/// <summary>
/// raylib answers F12 by itself as well, writing "screenshotNNN.png" into the folder that was current
/// when the window opened. The window is opened with a scratch folder of this process current, so those
/// copies never land in the working directory (a source tree, say): they are removed after every F12 and
/// the folder when the window closes. The game's own copy goes to the data folder (<see cref="Screenshots"/>).
/// </summary>
public sealed class RaylibScreenshotFolder : IDisposable
{
    private readonly Log log;
    private readonly bool owned;
    private readonly DateTime openedUtc = DateTime.UtcNow;

    private RaylibScreenshotFolder(string folder, bool owned, Log log)
    {
        Folder = folder;
        this.owned = owned;
        this.log = log;
    }

    /// <summary>Where raylib writes its copies.</summary>
    public string Folder { get; }

    /// <summary>Runs <paramref name="openWindow"/> with the scratch folder current, then goes back.</summary>
    public static RaylibScreenshotFolder OpenWindowIn(Action openWindow, Log log)
    {
        var here = Directory.GetCurrentDirectory();
        var scratch = Path.Combine(Path.GetTempPath(), $"hungryfrost-raylib-{Environment.ProcessId}");
        try
        {
            Directory.CreateDirectory(scratch);
            Directory.SetCurrentDirectory(scratch);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"No scratch folder for raylib's own screenshot copies ({e.Message}); they are removed from '{here}' instead.");
            openWindow();
            return new RaylibScreenshotFolder(here, owned: false, log);
        }
        try
        {
            openWindow();
        }
        finally
        {
            Directory.SetCurrentDirectory(here);
        }
        return new RaylibScreenshotFolder(scratch, owned: true, log);
    }

    /// <summary>Removes raylib's copies (only those written while this window was open).</summary>
    public void RemoveCopies()
    {
        try
        {
            foreach (var file in Directory.EnumerateFiles(Folder, "screenshot*.png"))
                if (owned || File.GetLastWriteTimeUtc(file) >= openedUtc.AddSeconds(-2)) File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Could not remove raylib's own screenshot copy in '{Folder}': {e.Message}");
        }
    }

    public void Dispose()
    {
        RemoveCopies();
        if (!owned) return;
        try
        {
            Directory.Delete(Folder, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Could not remove the scratch folder '{Folder}': {e.Message}");
        }
    }
}
