namespace HungryFrost.Desktop.Interface;

/// <summary>Where the system keeps its fonts: the interface's and the title's faces are looked for there.</summary>
public static class SystemFontFolders
{
    /// <summary>Windows' own fonts folder.</summary>
    public static string Windows() => Path.Combine(Environment.GetEnvironmentVariable("WINDIR") ?? @"C:\Windows", "Fonts");

    /// <summary>The roots fonts are installed under on Linux and the other Unix systems: the system's, the local ones, the user's.</summary>
    public static string[] UnixRoots() =>
        new[] { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts") };
}
