namespace HungryFrost.Engine;

/// <summary>What opening the store found: the values to start with and what may be written back.</summary>
public sealed record StoreLoad(Dictionary<string, StoredValue> Values)
{
    /// <summary>The values differ from the store file (loaded from the backup, entries dropped): write them soon.</summary>
    public bool NeedsWrite { get; init; }
    /// <summary>The store file is a good version that may become the backup when it is replaced.</summary>
    public bool FileIsGood { get; init; }
    /// <summary>Why nothing may be written in this run (the file could not be read, or a damaged one not set aside).</summary>
    public string? WritesBlocked { get; init; }
    /// <summary>Why saving cannot work from the start (the store file's place is taken by a folder).</summary>
    public string? SaveProblem { get; init; }
}
