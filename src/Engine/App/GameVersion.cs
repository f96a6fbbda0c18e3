using System.Reflection;

namespace HungryFrost.Engine;

/// <summary>The version the game was built as (set once, in the build's properties).</summary>
public static class GameVersion
{
    /// <summary>The version and, where the build knew it, "+" and its commit: for the log and bug reports.</summary>
    public static string Full { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The version alone ("1.0.0"), as the title, the menu and the store show it.</summary>
    public static string Number { get; } = Full.Split('+')[0];

    /// <summary>A window title with the version after it.</summary>
    public static string InTitle(string title) => $"{title} {Number}";

    /// <summary>
    /// True when <paramref name="other"/> is a later version than <paramref name="mine"/>; a text that is
    /// not a version is never later.
    /// </summary>
    public static bool IsNewer(string? other, string mine) =>
        TryRead(other, out var theirs) && TryRead(mine, out var ours) && theirs > ours;

    private static bool TryRead(string? text, out Version version)
    {
        version = new Version();
        if (string.IsNullOrWhiteSpace(text)) return false;
        var core = text.Split('+', '-')[0];
        if (!Version.TryParse(core, out var parsed) || parsed is null) return false;
        // "1.2" and "1.2.0" are the same version.
        version = new Version(parsed.Major, parsed.Minor, Math.Max(parsed.Build, 0), Math.Max(parsed.Revision, 0));
        return true;
    }
}
