using HungryFrost.Engine;

namespace HungryFrost.Tests.Storage;

/// <summary>A temporary data folder for store tests, removed afterwards.</summary>
public sealed class StoreFolder : IDisposable
{
    public StoreFolder() => Directory.CreateDirectory(Dir);

    public string Dir { get; } = Path.Combine(Path.GetTempPath(), "hf-store-" + Guid.NewGuid().ToString("N"));
    public Log Log { get; } = new() { Echo = false };
    public ManualTime Time { get; } = new();
    public string FilePath => Path.Combine(Dir, StoreFile.FileName);
    public string BackupPath => StoreFile.BackupPath(FilePath);

    public KeyValueStore Open() => KeyValueStore.Open(Dir, Log, Time);

    /// <summary>Files set aside as damaged, oldest name first.</summary>
    public string[] SetAside() => Directory.GetFileSystemEntries(Dir, "*.damaged-*").Order(StringComparer.Ordinal).ToArray();

    /// <summary>A file whose "values" object holds the given entries (raw JSON after each key).</summary>
    public void WriteEntries(params (string key, string json)[] entries) =>
        File.WriteAllText(FilePath, "{\"format\":1,\"values\":{" + string.Join(",", entries.Select(e => $"\"{e.key}\":{e.json}")) + "}}");

    /// <summary>Lines logged since the mark.</summary>
    public IReadOnlyList<string> LinesSince(int mark) => Log.Recent.Skip(mark).ToList();

    public void Dispose()
    {
        try
        {
            Directory.Delete(Dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left in the temporary folder.
        }
    }
}
