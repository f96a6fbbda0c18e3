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

    /// <summary>A new file name in the data folder's screenshots folder.</summary>
    public static string NextInDataFolder(string dataDir) =>
        Path.Combine(dataDir, "screenshots", $"hungryfrost-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
