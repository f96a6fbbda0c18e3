namespace HungryFrost.Engine;

/// <summary>What a store file holds: its usable values, and the entries dropped with the reason for each.</summary>
public sealed record StoreFileContent(Dictionary<string, StoredValue> Values, IReadOnlyList<StoreFileContent.BadEntry> BadEntries)
{
    public sealed record BadEntry(string Key, string Reason);

    public bool IsWhole => BadEntries.Count == 0;

    /// <summary>The version of the game that last wrote the file, or null when the file does not say.</summary>
    public string? WrittenBy { get; init; }

    /// <summary>The file was written by a later version than the one reading it.</summary>
    public bool FromLaterVersion { get; init; }

    /// <summary>How many entries are of a type only a later version reads (kept as they stand).</summary>
    public int KeptUnread => Values.Values.Count(v => v.Type == StoredType.Unknown);

    /// <summary>The dropped entries for one log line: the first few by name, then a count.</summary>
    public string DescribeBadEntries()
    {
        const int shown = 5;
        var parts = BadEntries.Take(shown).Select(b => $"\"{Shorten(b.Key)}\" ({b.Reason})");
        var text = string.Join(", ", parts);
        return BadEntries.Count > shown ? $"{text} and {BadEntries.Count - shown} more" : text;
    }

    internal static string Shorten(string key) => key.Length <= 40 ? key : key[..40] + "…";
}
