using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>Saves what is on the window as a PNG at a full path (raylib's own screenshot drops folders).</summary>
public static class Screenshots
{
    /// <summary>
    /// Why a screenshot cannot be saved under <paramref name="file"/>, or null when it can be tried:
    /// asked before the window opens, so that a mistyped name costs no run.
    /// </summary>
    public static string? WhyNotAName(string file)
    {
        string full;
        try
        {
            full = Path.GetFullPath(file);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"'{file}' is not a file name ({e.Message.TrimEnd('.')})";
        }
        if (Directory.Exists(full) || file.EndsWith('/') || file.EndsWith(Path.DirectorySeparatorChar))
            return $"'{file}' is a folder; name the PNG file to write";
        if (!string.Equals(Path.GetExtension(full), ".png", StringComparison.OrdinalIgnoreCase))
            return $"'{file}' does not end in .png (a screenshot is saved as a PNG)";
        return null;
    }

    /// <summary>Call after the frame is drawn and before it is shown (before EndDrawing).</summary>
    public static bool Save(string file, Log log)
    {
        try
        {
            var full = Path.GetFullPath(file);
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            Rlgl.DrawRenderBatchActive();
            var png = EncodeScreen();
            if (png == null)
            {
                log.Error($"Could not write the screenshot '{full}': the frame could not be encoded as a PNG.");
                return false;
            }
            // Written by the runtime rather than raylib, so that a full disk or a device that refuses
            // the bytes is an error here instead of a file cut short.
            using (var stream = new FileStream(full, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(png);
                stream.Flush(flushToDisk: true);
            }
            log.Info($"Screenshot saved: {full}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Error($"Could not write the screenshot '{file}': {e.Message}");
            return false;
        }
    }

    private static unsafe byte[]? EncodeScreen()
    {
        var image = Raylib.LoadImageFromScreen();
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* type = ".png\0"u8) data = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
            if (data == null || size <= 0) return null;
            var bytes = new ReadOnlySpan<byte>(data, size).ToArray();
            Raylib.MemFree(data);
            return bytes;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>A new file name in the data folder's screenshots folder.</summary>
    public static string NextInDataFolder(string dataDir) =>
        Path.Combine(dataDir, "screenshots", $"hungryfrost-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
}
