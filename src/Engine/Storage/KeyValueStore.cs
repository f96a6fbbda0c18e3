namespace HungryFrost.Engine;

/// <summary>
/// The persistent key-value store of ints, floats and strings. A read names a default that it gives
/// back when the key is absent or holds another type. Writes are seen at once and reach the file at
/// the end of the frame in which they were made, on <see cref="Save"/>, and on pause and quit; only
/// when something changed, so the backup keeps the previous distinct version.
/// A value that could not be read back (a non-finite float, a string over the limit) is refused.
/// When the file cannot be written, the values stay in memory, <see cref="SaveProblem"/> says so and
/// saving is tried again after a growing pause.
/// </summary>
public sealed class KeyValueStore
{
    private readonly Dictionary<string, StoredValue> values;
    private readonly string? path;
    private readonly string? tempPath;
    private readonly string folder;
    private readonly Log log;
    /// <summary>The version of the game this store belongs to, written into the file.</summary>
    private readonly string gameVersion;
    private readonly SaveRetrySchedule retry;
    private readonly HashSet<string> refusedKeys = new(StringComparer.Ordinal);
    /// <summary>Why nothing is written in this run, or null.</summary>
    private readonly string? writesBlocked;
    /// <summary>The file on disk is a good version that the next save keeps as the backup.</summary>
    private bool fileIsGood;
    /// <summary>Where a store file that is a link points, once said in the log.</summary>
    private string? linkTargetSaid;

    private KeyValueStore(string? path, string folder, StoreLoad load, Log log, TimeProvider time, string gameVersion)
    {
        this.path = path;
        this.gameVersion = gameVersion;
        this.folder = folder;
        this.log = log;
        values = load.Values;
        tempPath = path == null ? null : StoreDisk.TempPathFor(path);
        retry = new SaveRetrySchedule(time);
        fileIsGood = load.FileIsGood;
        IsDirty = load.NeedsWrite;
        writesBlocked = load.WritesBlocked;
        if (writesBlocked != null) SaveProblem = new StoreSaveProblem(folder, writesBlocked);
        else if (load.SaveProblem != null) SaveProblem = new StoreSaveProblem(folder, load.SaveProblem);
    }

    /// <summary>A store that lives only in memory (tests, benchmarks).</summary>
    public static KeyValueStore InMemory(Log? log = null) =>
        new(null, "", new StoreLoad(new Dictionary<string, StoredValue>(StringComparer.Ordinal)), log ?? new Log(), TimeProvider.System,
            GameVersion.Number);

    /// <summary>
    /// Opens the store file in a folder. A damaged file is set aside and its backup used; a file that
    /// cannot be read for now is left alone and not written in this run. <paramref name="time"/> paces
    /// the save retries (the real clock unless a test passes its own); <paramref name="gameVersion"/> is
    /// the game's version unless a test plays another. Entries that a later version wrote and this one
    /// cannot read are kept and written back as they were.
    /// </summary>
    public static KeyValueStore Open(string folder, Log log, TimeProvider? time = null, string? gameVersion = null)
    {
        time ??= TimeProvider.System;
        gameVersion ??= GameVersion.Number;
        var path = Path.Combine(folder, StoreFile.FileName);
        var folderProblem = EnsureFolder(folder);
        var load = StoreLoader.Load(path, log, time, gameVersion);
        if (folderProblem != null && load.SaveProblem == null && load.WritesBlocked == null)
        {
            log.Error($"Progress cannot be saved to {folder}: {folderProblem}.");
            load = load with { SaveProblem = folderProblem };
        }
        return new KeyValueStore(path, folder, load, log, time, gameVersion);
    }

    private static string? EnsureFolder(string folder)
    {
        if (DataFolder.FileInTheWay(folder) is { } why) return why;
        try
        {
            Directory.CreateDirectory(folder);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"the data folder cannot be made ({Describe(e)})";
        }
    }

    /// <summary>The file behind the store, or null for an in-memory store.</summary>
    public string? FilePath => path;
    /// <summary>Something was written since the last successful save.</summary>
    public bool IsDirty { get; private set; }
    /// <summary>Null while progress reaches the disk; else the folder and why it cannot be saved.</summary>
    public StoreSaveProblem? SaveProblem { get; private set; }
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
    /// <summary>A NaN or infinite value is refused (one log line per key) and the old value kept.</summary>
    public void WriteFloat(string key, float value) => Put(key, StoredValue.Of(value));
    /// <summary>A string over <see cref="StoredValue.MaxStringBytes"/> is refused (one log line per key) and the old value kept.</summary>
    public void WriteString(string key, string value) => Put(key, StoredValue.Of(value ?? ""));

    private void Put(string key, StoredValue value)
    {
        var why = StoredValue.WhyNotStorableText(key ?? "") ?? value.WhyNotStorable();
        if (key == null || why != null)
        {
            key ??= "";
            if (refusedKeys.Add(key))
                log.Warn($"Not stored under \"{StoreFileContent.Shorten(key)}\": {why ?? "no key"}; it keeps its previous value.");
            return;
        }
        if (values.TryGetValue(key, out var old) && old == value) return;
        values[key] = value;
        IsDirty = true;
    }

    /// <summary>Removes every key.</summary>
    public void EraseAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        IsDirty = true;
    }

    /// <summary>Writes the file now if anything changed (a failed save waits for nothing here).</summary>
    public void Save()
    {
        if (!IsDirty) return;
        if (path == null)
        {
            IsDirty = false;
            return;
        }
        if (writesBlocked != null) return; // said once when the store opened
        Write(path, tempPath!);
    }

    /// <summary>End of frame: write the file if anything changed; after a failure, only once the retry is due.</summary>
    public void FlushIfDirty()
    {
        if (IsDirty && (SaveProblem == null || retry.IsDue)) Save();
    }

    private void Write(string path, string tempPath)
    {
        try
        {
            var bytes = StoreFile.Serialize(values, gameVersion);
            if (bytes.Length > StoreFile.MaxFileBytes)
                throw new InvalidDataException($"the store would grow past {StoreFile.MaxFileBytes / 1024} KB");
            bool keepBackup = fileIsGood && StoreDisk.Inspect(path).Kind == StoreEntryKind.File;
            if (StoreDisk.LinkTargetOf(path) is { } target)
            {
                // A link (a dotfile manager's, say) stays a link: the file it points to is replaced.
                if (linkTargetSaid != target) log.Info($"Store file {path} is a link; progress is saved to {target}.");
                linkTargetSaid = target;
                StoreDisk.WriteThroughLink(target, StoreFile.BackupPath(path), bytes, keepBackup);
            }
            else StoreDisk.WriteReplacing(path, tempPath, bytes, keepBackup);
        }
        catch (Exception e)
        {
            // The values stay in memory and the next try waits longer each time. Said once, not at every try.
            var reason = DataFolder.FileInTheWay(folder) ?? Describe(e);
            retry.Failed();
            if (SaveProblem == null)
                log.Error($"Progress cannot be saved to {folder}: {reason}. It is kept in memory and saving is tried again.");
            SaveProblem = new StoreSaveProblem(folder, reason);
            return;
        }
        IsDirty = false;
        fileIsGood = true;
        retry.Succeeded();
        if (SaveProblem != null) log.Info($"Progress is saved to {folder} again.");
        SaveProblem = null;
    }

    private static string Describe(Exception e) => e switch
    {
        UnauthorizedAccessException => $"no permission to write there ({e.Message})",
        IOException when IsDiskFull(e.HResult) => "the disk is full",
        _ => e.Message.TrimEnd('.', ' '),
    };

    /// <summary>ENOSPC on Linux and macOS; ERROR_HANDLE_DISK_FULL and ERROR_DISK_FULL on Windows.</summary>
    private static bool IsDiskFull(int hresult) => hresult is 28 or unchecked((int)0x80070027) or unchecked((int)0x80070070);
}
