using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>Saves what is on the window as a PNG at a full path (raylib's own screenshot drops folders).</summary>
public static class Screenshots
{
    /// <summary>Call after the frame is drawn and before it is shown (before EndDrawing).</summary>
    public static bool Save(string file, Log log)
    {
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            if (ok) log.Info($"Screenshot saved: {full}");
            else log.Error($"Could not write the screenshot '{full}'.");
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the screenshot '{file}': {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// raylib also answers F12 by itself, writing "screenshotNNN.png" into the folder the game started
    /// in (its counter starts at 0 each run). The game keeps its own copy in the data folder, so that
    /// stray file is removed right after raylib writes it (only if it is that fresh).
    /// </summary>
    public static void RemoveRaylibCopy(string startFolder, int counter, DateTime pressedUtc, Log log)
    {
        var stray = Path.Combine(startFolder, $"screenshot{counter:000}.png");
        try
        {
            if (File.Exists(stray) && File.GetLastWriteTimeUtc(stray) >= pressedUtc.AddSeconds(-2)) File.Delete(stray);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Could not remove raylib's own screenshot copy '{stray}': {e.Message}");
        }
    }

    /// <summary>A new file name in the data folder's screenshots folder.</summary>
    public static string NextInDataFolder(string dataDir) =>
        Path.Combine(dataDir, "screenshots", $"hungryfrost-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
