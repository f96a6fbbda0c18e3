/*
 * Picks one locale name, from the Windows API or elsewhere from environment variables, and has
 * LocaleTag map it to a language; no name gives Other.
 */
using System.Runtime.InteropServices;
using HungryFrost.Engine;

namespace HungryFrost.Desktop;

/// <summary>The user's language from the operating system's locale settings.</summary>
public static partial class SystemLocale
{
    public static SystemLanguage Detect()
    {
        string? tag = null;
        if (OperatingSystem.IsWindows()) tag = WindowsLocale();
        else
        {
            // POSIX precedence: LC_ALL, then LC_MESSAGES, then LANG; LANGUAGE lists preferences.
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG", "LANGUAGE" })
            {
                var v = Environment.GetEnvironmentVariable(name);
                // C and POSIX name no language, so the search passes them: LC_ALL=C with
                // LANG=ru_RU.UTF-8 gives Russian.
                if (!string.IsNullOrEmpty(v) && v != "C" && v != "POSIX") { tag = v; break; }
            }
        }
        return LocaleTag.ToLanguage(tag);
    }

    private static string? WindowsLocale()
    {
        var buffer = new char[85];
        int n = GetUserDefaultLocaleName(buffer, buffer.Length);
        // The count includes the closing null character, hence n - 1; 0 means the call failed.
        return n > 1 ? new string(buffer, 0, n - 1) : null;
    }

    [LibraryImport("kernel32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial int GetUserDefaultLocaleName([Out] char[] buffer, int length);
}
