using System.Text;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Desktop;

/// <summary>
/// "HungryFrost install" and "uninstall" on Linux: the game's entry in the desktop's application menu
/// (applications/hungryfrost.desktop) and its icon (icons/hicolor/NxN/apps/hungryfrost.png) in the
/// user's XDG data home. The entry starts this very executable, wherever the archive was unpacked.
/// </summary>
public sealed class DesktopEntry
{
    /// <summary>Install or uninstall could not do its work (the message says why).</summary>
    public const int FailedExitCode = ExitCodes.InstallFailed;
    public const string EntryFileName = "hungryfrost.desktop";
    public const string IconName = "hungryfrost";

    private readonly string dataHome;
    private readonly string executable;
    private readonly TextWriter output;
    private readonly TextWriter errors;
    private readonly Log log;

    /// <param name="dataHome">The XDG data home (it must exist already).</param>
    /// <param name="executable">The program the entry starts.</param>
    /// <param name="output">Where the outcome is said; <paramref name="errors"/> takes the failures.</param>
    public DesktopEntry(string dataHome, string executable, TextWriter output, TextWriter errors, Log log)
    {
        this.dataHome = dataHome;
        this.executable = executable;
        this.output = output;
        this.errors = errors;
        this.log = log;
    }

    public string EntryPath => Path.Combine(dataHome, "applications", EntryFileName);

    public string IconPath(int size) => Path.Combine(dataHome, "icons", "hicolor", $"{size}x{size}", "apps", IconName + ".png");

    /// <summary>Writes the entry and the icons; 0, or <see cref="FailedExitCode"/> with the reason on the console.</summary>
    public int Install()
    {
        if (Refused() is { } refusal) return refusal;
        try
        {
            foreach (int size in GameIcon.LinuxSizes) WriteFile(IconPath(size), GameIcon.Png(size));
            WriteFile(EntryPath, Encoding.UTF8.GetBytes(EntryText()));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"HungryFrost: could not install into {dataHome}: {e.Message}");
            return FailedExitCode;
        }
        output.WriteLine($"Hungry Frost is in the application menu: {EntryPath}, icon {IconPath(256)}.");
        output.WriteLine("Moving or deleting this folder breaks the entry; run \"HungryFrost uninstall\" first.");
        return 0;
    }

    /// <summary>Removes the entry and the icons that <see cref="Install"/> wrote; nothing there is not a failure.</summary>
    public int Uninstall()
    {
        if (Refused() is { } refusal) return refusal;
        int removed = 0;
        try
        {
            foreach (var path in GameIcon.LinuxSizes.Select(IconPath).Append(EntryPath))
            {
                if (!File.Exists(path)) continue;
                File.Delete(path);
                removed++;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            errors.WriteLine($"HungryFrost: could not uninstall from {dataHome}: {e.Message}");
            return FailedExitCode;
        }
        output.WriteLine(removed > 0
            ? $"Hungry Frost is out of the application menu ({removed} files removed from {dataHome})."
            : $"Hungry Frost was not installed in {dataHome}; nothing to remove.");
        return 0;
    }

    /// <summary>The entry's text: the menu's name and comment in English and Russian, the program and its icon.</summary>
    public string EntryText()
    {
        var english = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.EnglishFile), log);
        var russian = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.RussianFile), log);
        string Text(TextTable table, string key, string fallback) =>
            table.TryFind(key, out var v) && v.Length > 0 ? EscapeString(OneLine(v)) : fallback;
        var name = Text(english, Localization.WindowTitleKey, "Hungry Frost");
        var comment = Text(english, "desktop.comment", "");
        var lines = new StringBuilder();
        lines.Append("[Desktop Entry]\n");
        lines.Append("Type=Application\n");
        lines.Append("Version=1.4\n");
        lines.Append($"Name={name}\n");
        lines.Append($"Name[ru]={Text(russian, Localization.WindowTitleKey, name)}\n");
        if (comment.Length > 0) lines.Append($"Comment={comment}\n");
        lines.Append($"Comment[ru]={Text(russian, "desktop.comment", comment)}\n");
        lines.Append($"Exec={ExecArgument(executable)}\n");
        lines.Append($"Path={EscapeString(Path.GetDirectoryName(executable) ?? "/")}\n");
        lines.Append($"Icon={IconName}\n");
        lines.Append("Terminal=false\n");
        lines.Append("Categories=Game;AdventureGame;\n");
        lines.Append($"X-HungryFrost-Version={GameVersion.Number}\n");
        return lines.ToString();
    }

    /// <summary>
    /// The program as the entry's Exec key wants it: in double quotes with ", `, $ and \ escaped, % doubled,
    /// and then the string escapes of the file itself.
    /// </summary>
    public static string ExecArgument(string program)
    {
        var quoted = new StringBuilder("\"");
        foreach (char c in program)
        {
            if (c is '"' or '`' or '$' or '\\') quoted.Append('\\');
            quoted.Append(c);
        }
        quoted.Append('"');
        return EscapeString(quoted.ToString()).Replace("%", "%%", StringComparison.Ordinal);
    }

    /// <summary>A value of the desktop file: backslashes doubled, no line breaks.</summary>
    private static string EscapeString(string value) =>
        value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\n", "\\n", StringComparison.Ordinal)
             .Replace("\r", "\\r", StringComparison.Ordinal).Replace("\t", "\\t", StringComparison.Ordinal);

    private static string OneLine(string text) => text.Replace('\n', ' ').Replace('\r', ' ').Trim();

    /// <summary>A data home that is missing (or a file) is refused: the desktop itself would make it.</summary>
    private int? Refused()
    {
        if (Directory.Exists(dataHome)) return null;
        errors.WriteLine($"HungryFrost: the XDG data folder {dataHome} does not exist (or is not a folder). " +
                         "Create it, or set XDG_DATA_HOME to the folder your desktop reads.");
        return FailedExitCode;
    }

    /// <summary>Writes through a temporary file so that a half-written entry never shows in the menu.</summary>
    private static void WriteFile(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var temp = path + ".tmp";
        File.WriteAllBytes(temp, bytes);
        File.Move(temp, path, overwrite: true);
    }
}
