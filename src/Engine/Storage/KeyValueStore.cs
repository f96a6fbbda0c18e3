namespace HungryFrost.Engine;

/// <summary>
/// The persistent key-value store of ints, floats and strings. A read names a default that it gives
/// back when the key is absent or holds another type. Writes are seen at once and reach the file at
/// the end of the frame in which they were made, on <see cref="Save"/>, and on pause and quit.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, StoredValue> values;
    private readonly string? path;
    private readonly Log log;

    private KeyValueStore(string? path, Dictionary<string, StoredValue> values, Log log)
    {
        this.path = path;
        this.values = values;
        this.log = log;
    }

    /// <summary>A store that lives only in memory (tests, benchmarks).</summary>
    public static KeyValueStore InMemory(Log? log = null) =>
        new(null, new Dictionary<string, StoredValue>(StringComparer.Ordinal), log ?? new Log());

    /// <summary>Opens the store file in a folder; a damaged file falls back to its backup, else to empty.</summary>
    public static KeyValueStore Open(string folder, Log log)
    {
        var path = Path.Combine(folder, StoreFile.FileName);
        return new KeyValueStore(path, LoadWithFallback(path, log), log);
    }

    private static Dictionary<string, StoredValue> LoadWithFallback(string path, Log log)
    {
        var empty = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        var backup = StoreFile.BackupPath(path);
        if (!File.Exists(path) && !File.Exists(backup)) return empty;
        try
        {
            if (File.Exists(path)) return StoreFile.Read(path);
        }
        catch (Exception e)
        {
            if (TryBackup(backup, out var fromBackup))
            {
                // The damaged file is set aside, so the next save does not rotate it over the good backup.
                SetAside(path);
                log.Warn($"Store file {path} is damaged ({e.Message}); loaded the backup.");
                return fromBackup;
            }
            log.Warn($"Store file {path} is damaged ({e.Message}) and has no usable backup; starting empty.");
            return empty;
        }
        // Only the backup is there: a replace was cut short.
        if (TryBackup(backup, out var onlyBackup))
        {
            log.Warn($"Store file {path} is missing; loaded the backup.");
            return onlyBackup;
        }
        return empty;
    }

    /// <summary>Keeps a damaged store file as "store.json.damaged" for a look later.</summary>
    private static void SetAside(string path)
    {
        try
        {
            File.Move(path, path + ".damaged", overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left where it is; the next save replaces it all the same.
        }
    }

    private static bool TryBackup(string backup, out Dictionary<string, StoredValue> values)
    {
        values = null!;
        try
        {
            if (!File.Exists(backup)) return false;
            values = StoreFile.Read(backup);
            return true;
        }
        catch
        {
            return false;
        }
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath => path;
    /// <summary>Something was written since the last flush.</summary>
    public bool IsDirty { get; private set; }
    public int Count => values.Count;
    public IEnumerable<string> Keys => values.Keys;

    public int ReadInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && v.Type == StoredType.Int ? v.Int : defaultValue;

    public float ReadFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var v) && v.Type == StoredType.Float ? v.Float : defaultValue;

    public string ReadString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.Type == StoredType.String ? v.String : defaultValue;

    public bool Contains(string key) => values.ContainsKey(key);

    public StoredType? TypeOf(string key) => values.TryGetValue(key, out var v) ? v.Type : null;

    public void WriteInt(string key, int value) => Put(key, StoredValue.Of(value));
    public void WriteFloat(string key, float value) => Put(key, StoredValue.Of(value));
    public void WriteString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    private void Put(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void EraseAll()
    {
        if (values.Count == 0 && !IsDirty) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the file now.</summary>
    public void Save()
    {
        if (path == null)
        {
            IsDirty = false;
            return;
        }
        try
        {
            StoreFile.Write(path, values);
            IsDirty = false;
        }
        catch (Exception e)
        {
            // Keep the values in memory and try again at the next flush.
            log.Error($"Could not write the store file {path}: {e.Message}");
        }
    }

    /// <summary>End of frame: write the file if anything changed.</summary>
    public void FlushIfDirty()
    {
        if (IsDirty) Save();
    }
}
