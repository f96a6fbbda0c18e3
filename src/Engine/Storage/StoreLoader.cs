namespace HungryFrost.Engine;

/// <summary>
/// Opens the store file: a damaged file is set aside and the backup used; a bad entry costs only itself;
/// a file that cannot be read for now is left alone for this run. Every finding is one log line.
/// </summary>
public static class StoreLoader
{
    /// <summary>Loads the store at <paramref name="path"/> for the game of version <paramref name="gameVersion"/>.</summary>
    public static StoreLoad Load(string path, Log log, TimeProvider time, string gameVersion)
    {
        var main = StoreDisk.Inspect(path);
        switch (main.Kind)
        {
            case StoreEntryKind.Missing:
                return LoadMissing(path, log, time, gameVersion);

            case StoreEntryKind.Folder:
            {
                var fromBackup = LoadBackup(path, time, gameVersion);
                log.Error($"Store file {path} is a folder, left alone: progress cannot be saved there; {fromBackup.Outcome}.");
                return new StoreLoad(fromBackup.Values ?? Empty()) { SaveProblem = $"{path} is a folder" };
            }

            case StoreEntryKind.NotAFile:
            {
                // Not read: a pipe would wait for a writer. Moved aside, so saving puts a file in its place.
                string kept = TrySetAside(path, copy: false, time, out _);
                var fromBackup = LoadBackup(path, time, gameVersion);
                log.Warn($"Store file {path} is {main.Description}; not read{kept}; {fromBackup.Outcome}.");
                return new StoreLoad(fromBackup.Values ?? Empty()) { NeedsWrite = fromBackup.Values != null };
            }

            case StoreEntryKind.Unreadable:
                return LeftAlone(path, main.Description, log, time, gameVersion);

            default:
                return LoadFile(path, main, log, time, gameVersion);
        }
    }

    private static StoreLoad LoadFile(string path, StoreEntry main, Log log, TimeProvider time, string gameVersion)
    {
        StoreFileContent content;
        try
        {
            if (main.Length > StoreFile.MaxFileBytes)
                throw new InvalidDataException($"it is larger than {StoreFile.MaxFileBytes / 1024} KB");
            content = StoreFile.Parse(StoreDisk.ReadWithRetries(path, StoreFile.MaxFileBytes), gameVersion);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return LoadMissing(path, log, time, gameVersion); // gone between the look and the read
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LeftAlone(path, e.Message, log, time, gameVersion);
        }
        catch (InvalidDataException e)
        {
            return LoadDamaged(path, e.Message, log, time, gameVersion);
        }

        if (content.FromLaterVersion) SayWrittenByLater(path, content, gameVersion, log);
        return content.IsWhole ? new StoreLoad(content.Values) { FileIsGood = true } : LoadWithoutBadEntries(path, content, log, time);
    }

    /// <summary>A later version's store: what this one does not read stays in the file, as one log line says.</summary>
    private static void SayWrittenByLater(string path, StoreFileContent content, string gameVersion, Log log)
    {
        var kept = content.KeptUnread > 0 ? $", {content.KeptUnread} of them of types only that version reads," : "";
        log.Info($"Store file {path} was written by Hungry Frost {content.WrittenBy}, later than this {gameVersion}: " +
                 $"the keys this version does not read{kept} are kept as they are.");
    }

    /// <summary>
    /// Some entries do not read (a value not of its type, too long, too deep; a key repeated, whose first
    /// entry stays): each costs only itself. A copy of the file is kept and the cleaned values written soon.
    /// </summary>
    private static StoreLoad LoadWithoutBadEntries(string path, StoreFileContent content, Log log, TimeProvider time)
    {
        string copyKept = TrySetAside(path, copy: true, time, out var copyFailed);
        log.Warn($"Store file {path} has unusable entries, dropped (each key keeps its first good entry or its default): " +
                 $"{content.DescribeBadEntries()}{copyKept}.");
        // The cleaned values replace the file without rotating the damaged one over the good backup.
        if (copyFailed != null)
            return new StoreLoad(content.Values) { WritesBlocked = "the damaged store file could not be set aside" };
        return new StoreLoad(content.Values) { NeedsWrite = true };
    }

    /// <summary>
    /// The file is damaged as a whole: set aside before anything can overwrite it, and the backup used;
    /// if it cannot be set aside, nothing is written in this run. A link stays in place (its target is
    /// copied aside and then written over with what was loaded), so that it is not set aside again next time.
    /// </summary>
    private static StoreLoad LoadDamaged(string path, string damage, Log log, TimeProvider time, string gameVersion)
    {
        bool link = StoreDisk.LinkTargetOf(path) != null;
        string kept = TrySetAside(path, copy: link, time, out var failed);
        var fromBackup = LoadBackup(path, time, gameVersion);
        if (failed != null)
        {
            log.Error($"Store file {path} is damaged ({damage}) and could not be set aside ({failed}); " +
                      $"nothing is saved in this run; {fromBackup.Outcome}.");
            return new StoreLoad(fromBackup.Values ?? Empty()) { WritesBlocked = "the damaged store file could not be set aside" };
        }
        log.Warn($"Store file {path} is damaged ({damage}){kept}; {fromBackup.Outcome}.");
        return new StoreLoad(fromBackup.Values ?? Empty()) { NeedsWrite = fromBackup.Values != null || link };
    }

    /// <summary>No store file: a first run, or a replace cut short between its two renames (only the backup is left).</summary>
    private static StoreLoad LoadMissing(string path, Log log, TimeProvider time, string gameVersion)
    {
        var backup = LoadBackup(path, time, gameVersion);
        if (backup.Values == null && backup.Note == null) return new StoreLoad(Empty());
        log.Warn($"Store file {path} is missing; {backup.Outcome}.");
        return new StoreLoad(backup.Values ?? Empty()) { NeedsWrite = backup.Values != null };
    }

    /// <summary>The file is there but cannot be read now: not damage. It is not written in this run.</summary>
    private static StoreLoad LeftAlone(string path, string reason, Log log, TimeProvider time, string gameVersion)
    {
        var fromBackup = LoadBackup(path, time, gameVersion);
        log.Error($"Store file {path} could not be read ({reason}); it is left untouched and nothing is saved " +
                  $"until the game starts again; {fromBackup.Outcome}.");
        return new StoreLoad(fromBackup.Values ?? Empty()) { WritesBlocked = "the store file could not be read" };
    }

    private readonly record struct BackupLoad(Dictionary<string, StoredValue>? Values, string? Note)
    {
        public string Outcome => Values != null
            ? "loaded the backup" + (Note != null ? $" ({Note})" : "")
            : (Note ?? "there is no backup") + "; starting empty";
    }

    /// <summary>The backup's values, or why there are none; a damaged backup is set aside too.</summary>
    private static BackupLoad LoadBackup(string path, TimeProvider time, string gameVersion)
    {
        var backup = StoreFile.BackupPath(path);
        var entry = StoreDisk.Inspect(backup);
        switch (entry.Kind)
        {
            case StoreEntryKind.Missing:
                return new(null, null);
            case StoreEntryKind.Folder:
            case StoreEntryKind.Unreadable:
                return new(null, $"the backup is {entry.Description}");
            case StoreEntryKind.NotAFile:
                return new(null, $"the backup is {entry.Description}{TrySetAside(backup, copy: false, time, out _)}");
        }
        try
        {
            if (entry.Length > StoreFile.MaxFileBytes)
                throw new InvalidDataException($"it is larger than {StoreFile.MaxFileBytes / 1024} KB");
            var content = StoreFile.Parse(StoreDisk.ReadWithRetries(backup, StoreFile.MaxFileBytes), gameVersion);
            if (content.IsWhole) return new(content.Values, null);
            return new(content.Values, $"without {content.DescribeBadEntries()}{TrySetAside(backup, copy: true, time, out _)}");
        }
        catch (InvalidDataException e)
        {
            return new(null, $"the backup is damaged too ({e.Message}){TrySetAside(backup, copy: false, time, out _)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(null, $"the backup could not be read ({e.Message})");
        }
    }

    /// <summary>Sets a damaged file aside; the text for the log line, and the failure if any.</summary>
    private static string TrySetAside(string path, bool copy, TimeProvider time, out string? failure)
    {
        try
        {
            failure = null;
            return $"; kept {(copy ? "a copy" : "it")} as {Path.GetFileName(StoreDisk.SetAside(path, copy, time.GetUtcNow()))}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return $"; could not set it aside ({e.Message})";
        }
    }

    private static Dictionary<string, StoredValue> Empty() => new(StringComparer.Ordinal);
}
