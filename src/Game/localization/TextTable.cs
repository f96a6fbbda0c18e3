namespace HungryFrost.Game;

/// <summary>
/// One language's texts: an ordered list of key/value entries. Keys compare exactly (ordinal, case
/// sensitive); where a key appears twice the first entry wins.
/// </summary>
public sealed class TextTable
{
    /// <summary>One text of the table.</summary>
    public sealed record Entry(string key, string value);

    private readonly Dictionary<string, string> firstByKey = new(StringComparer.Ordinal);

    public TextTable(string name, IEnumerable<Entry> entries)
    {
        this.name = name;
        foreach (var e in entries)
        {
            this.entries.Add(e);
            firstByKey.TryAdd(e.key, e.value);
        }
    }

    /// <summary>Where the table came from (a file name), for log lines.</summary>
    public readonly string name;
    public readonly List<Entry> entries = new();

    /// <summary>No text at all: the file was missing, unreadable, or held nothing that reads.</summary>
    public bool IsEmpty => entries.Count == 0;

    public bool TryFind(string key, out string value) => firstByKey.TryGetValue(key, out value!);

    /// <summary>The keys in table order, each once.</summary>
    public IEnumerable<string> Keys => entries.Select(e => e.key).Distinct(StringComparer.Ordinal);
}
