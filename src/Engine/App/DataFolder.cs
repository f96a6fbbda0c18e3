namespace HungryFrost.Engine;

/// <summary>Where the game keeps its files for this user.</summary>
public static class DataFolder
{
    public const string AppName = "HungryFrost";

    /// <summary>XDG data home on Linux, Application Support on macOS, roaming AppData on Windows.</summary>
    public static string Default()
    {
        if (OperatingSystem.IsWindows())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), AppName);
        if (OperatingSystem.IsMacOS())
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), "Library", "Application Support", AppName);
        return Path.Combine(XdgDataHome(), AppName);
    }

    /// <summary>The user's XDG data home: $XDG_DATA_HOME when it is an absolute path, else ~/.local/share.</summary>
    public static string XdgDataHome()
    {
        var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
    }

    /// <summary>
    /// Why <paramref name="folder"/> cannot be a data folder because a file stands where it or a folder
    /// above it belongs, or null (the system's own message would only say that the file "already exists").
    /// </summary>
    public static string? FileInTheWay(string folder)
    {
        try
        {
            var full = Path.GetFullPath(folder);
            if (File.Exists(full)) return "the data folder is a file, not a folder";
            for (var up = Path.GetDirectoryName(full); !string.IsNullOrEmpty(up); up = Path.GetDirectoryName(up))
                if (File.Exists(up)) return $"{up}, on the way to the data folder, is a file, not a folder";
            return null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
