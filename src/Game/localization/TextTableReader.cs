using System.Text;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Reads a text table file: UTF-8 lines of <c>key = value</c>; blank lines and lines starting with
/// <c>#</c> are skipped; <c>\n</c> in a value is a line break and <c>\\</c> a backslash. A translator's
/// slip costs only its own line: a line without "=", an empty key, a repeated key (the first one stays)
/// or bytes that are not UTF-8 each get a log line naming the file and the line (the first
/// <see cref="MaxLineWarnings"/>, then one line with the count). A file that is missing, unreadable,
/// too large or holds no text that reads gives an empty table with one log line for the file: that
/// language then shows the other table's texts.
/// </summary>
public static class TextTableReader
{
    /// <summary>Files larger than this are not read (a table is a few kilobytes).</summary>
    public const long MaxFileBytes = 1 << 20;
    /// <summary>Bad lines named one by one; past them, one line says how many more there are.</summary>
    public const int MaxLineWarnings = 10;

    private const string Fallback = "that language shows the other table's texts";

    public static TextTable Load(string path, Log log)
    {
        var name = Path.GetFileName(path);
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
            {
                log.Warn($"Text table {path} is missing; {Fallback}.");
                return new TextTable(name, Array.Empty<TextTable.Entry>());
            }
            if (info.Length > MaxFileBytes)
            {
                log.Warn($"Text table {path} is larger than {MaxFileBytes} bytes and is not read; {Fallback}.");
                return new TextTable(name, Array.Empty<TextTable.Entry>());
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Text table {path} could not be read ({e.Message}); {Fallback}.");
            return new TextTable(name, Array.Empty<TextTable.Entry>());
        }
        return Parse(name, bytes, log);
    }

    public static TextTable Parse(string name, byte[] bytes, Log log)
    {
        var strict = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);
        var entries = new List<TextTable.Entry>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var problems = new List<string>();
        int start = HasByteOrderMark(bytes) ? 3 : 0, lineNumber = 0;
        while (start < bytes.Length)
        {
            int end = Array.IndexOf(bytes, (byte)'\n', start);
            if (end < 0) end = bytes.Length;
            lineNumber++;
            string line;
            try
            {
                line = strict.GetString(bytes, start, end - start).TrimEnd('\r');
            }
            catch (DecoderFallbackException)
            {
                problems.Add($"Text table {name}, line {lineNumber}: not UTF-8 text; skipped.");
                start = end + 1;
                continue;
            }
            start = end + 1;
            var entry = ParseLine(name, lineNumber, line, problems);
            if (entry == null) continue;
            if (!seen.Add(entry.key))
            {
                problems.Add($"Text table {name}, line {lineNumber}: key '{entry.key}' appears again; the first one is kept.");
                continue;
            }
            entries.Add(entry);
        }
        if (entries.Count == 0)
        {
            string what = bytes.Length == 0 ? "is empty" : $"holds no line of key = text ({problems.Count} line(s) do not read)";
            log.Warn($"Text table {name} {what}; {Fallback}.");
            return new TextTable(name, entries);
        }
        foreach (var problem in problems.Take(MaxLineWarnings)) log.Warn(problem);
        if (problems.Count > MaxLineWarnings)
            log.Warn($"Text table {name}: {problems.Count - MaxLineWarnings} more line(s) do not read and are skipped.");
        return new TextTable(name, entries);
    }

    private static TextTable.Entry? ParseLine(string name, int lineNumber, string line, List<string> problems)
    {
        var trimmed = line.Trim();
        if (trimmed.Length == 0 || trimmed.StartsWith('#')) return null;
        int separator = trimmed.IndexOf('=');
        if (separator < 0)
        {
            problems.Add($"Text table {name}, line {lineNumber}: no '=' between key and text; skipped.");
            return null;
        }
        var key = trimmed[..separator].Trim();
        if (key.Length == 0)
        {
            problems.Add($"Text table {name}, line {lineNumber}: the key is empty; skipped.");
            return null;
        }
        return new TextTable.Entry(key, Unescape(trimmed[(separator + 1)..].Trim()));
    }

    private static string Unescape(string value)
    {
        if (!value.Contains('\\')) return value;
        var sb = new StringBuilder(value.Length);
        for (int i = 0; i < value.Length; i++)
        {
            char c = value[i];
            if (c == '\\' && i + 1 < value.Length)
            {
                char next = value[++i];
                sb.Append(next switch { 'n' => '\n', '\\' => '\\', _ => next });
            }
            else sb.Append(c);
        }
        return sb.ToString();
    }

    private static bool HasByteOrderMark(byte[] b) => b.Length >= 3 && b[0] == 0xEF && b[1] == 0xBB && b[2] == 0xBF;
}
