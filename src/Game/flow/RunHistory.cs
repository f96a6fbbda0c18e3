using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The history of finished runs, in "runs.json" beside the store in the data folder: the last
/// <see cref="MaxRuns"/> runs, newest last. It is replaced whole through a temporary file, the version
/// before kept as "runs.json.bak", so a run killed in the middle of writing leaves the old file or the
/// new one, never half of one. A damaged file is set aside ("runs.json.damaged-DATE-TIME") and the
/// backup, or an empty history, takes its place; a run that does not read is dropped on its own. A file
/// that cannot be read for now is left alone and nothing is added to it. Beside the runs it keeps the
/// best splits of the story per difficulty (<see cref="BestSplits"/>); a finished story run's faster
/// splits replace them as the run is added, and a split that does not read is dropped on its own.
/// Headless runs with a store in memory keep no history.
/// </summary>
public static class RunHistory
{
    public const string FileName = "runs.json";
    /// <summary>Runs kept; the oldest go first.</summary>
    public const int MaxRuns = 100;
    /// <summary>A history file larger than this is damaged; a hundred runs take about 20 KB.</summary>
    public const int MaxFileBytes = 256 * 1024;

    /// <summary>The history file beside the store file, or null for a store in memory.</summary>
    public static string? PathFor(KeyValueStore store) =>
        store.FilePath is { } file && Path.GetDirectoryName(Path.GetFullPath(file)) is { } folder ? Path.Combine(folder, FileName) : null;

    /// <summary>
    /// The one call the end of a run makes: appends the run with today's date and the seed of the
    /// game's random picks. <paramref name="mode"/> is the scene's build index.
    /// </summary>
    public static void Record(Runtime runtime, int mode, int difficulty, RunOutcome outcome, float seconds, int? score = null,
        IReadOnlyList<Split>? splits = null)
    {
        var path = PathFor(runtime.Store);
        if (path == null) return;
        if (!float.IsFinite(seconds) || seconds < 0f) seconds = 0f;
        Append(path, new RunRecord(mode, difficulty, seconds, score, outcome, DateTimeOffset.UtcNow, runtime.Random.Seed, splits), runtime.Log);
    }

    /// <summary>The best splits kept beside the runtime's store (none for a store in memory).</summary>
    public static BestSplits LoadBestSplits(Runtime runtime) =>
        PathFor(runtime.Store) is { } path ? Read(path, runtime.Log).Bests : new BestSplits();

    /// <summary>
    /// A catch in the story, by Ded Moroz or the ghost: the run at the time its play clock shows (the
    /// finish is timed the same way). Story runs come from the story scene only: the modes' creatures
    /// catch with the same components and keep runs of their own.
    /// </summary>
    public static void RecordStoryCatch(Runtime runtime)
    {
        if (runtime.Scene.BuildIndex != SceneIndices.Story) return;
        var clock = timerGame.instance;
        float seconds = clock != null ? clock.minutes * 60f + clock.second : GameController.instance?.PlaySeconds ?? 0f;
        Record(runtime, SceneIndices.Story, StoredKeys.Difficulty.Read(runtime.Store, 2), RunOutcome.Caught, seconds);
    }

    /// <summary>The runs of the history beside the runtime's store, oldest first (none for a store in memory).</summary>
    public static IReadOnlyList<RunRecord> Load(Runtime runtime) =>
        PathFor(runtime.Store) is { } path ? Read(path, runtime.Log).Runs : Array.Empty<RunRecord>();

    /// <summary>
    /// Erase progress: the history and its backup go (set-aside damaged copies stay). Nothing to do for a
    /// store in memory; a file that cannot be removed is told in the log and left.
    /// </summary>
    public static void Erase(Runtime runtime)
    {
        var path = PathFor(runtime.Store);
        if (path == null) return;
        foreach (var file in new[] { path, StoreFile.BackupPath(path) })
        {
            try
            {
                if (File.Exists(file)) File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                runtime.Log.Error($"The run history {file} could not be erased: {e.Message}");
            }
        }
    }

    /// <summary>Adds a run and writes the file; false (with one log line) when it could not be kept.</summary>
    public static bool Append(string path, RunRecord run, Log log)
    {
        var read = Read(path, log);
        if (!read.Writable) return false;
        var runs = read.Runs;
        runs.Add(run);
        if (runs.Count > MaxRuns) runs.RemoveRange(0, runs.Count - MaxRuns);
        if (run.Mode == SceneIndices.Story && run.Outcome == RunOutcome.Finished && run.Splits != null)
            read.Bests.Merge(run.Difficulty, run.Splits);
        try
        {
            StoreDisk.WriteReplacing(path, StoreDisk.TempPathFor(path), RunHistoryFile.Serialize(runs, read.Bests), keepBackup: read.FileIsGood);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The finished run could not be added to {path}: {e.Message}");
            return false;
        }
    }

    private readonly record struct ReadResult(List<RunRecord> Runs, BestSplits Bests, bool FileIsGood, bool Writable)
    {
        public ReadResult(List<RunRecord> runs, bool fileIsGood, bool writable) : this(runs, new BestSplits(), fileIsGood, writable) { }
    }

    /// <summary>
    /// Reads the history. What it finds damaged is set aside once and what could be saved of it (the
    /// runs that read, or the backup) is written back at once, so the next reading finds a clean file.
    /// </summary>
    private static ReadResult Read(string path, Log log)
    {
        var entry = StoreDisk.Inspect(path);
        switch (entry.Kind)
        {
            case StoreEntryKind.Missing:
                return ReadMissing(path, log);
            case StoreEntryKind.Folder:
            case StoreEntryKind.Unreadable:
                return LeftAlone(path, entry.Description, log);
            case StoreEntryKind.NotAFile:
                return SetAsideAndRecover(path, entry.Description, log);
        }
        List<RunRecord> runs;
        int dropped;
        BestSplits bests;
        try
        {
            if (entry.Length > MaxFileBytes) throw new InvalidDataException($"it is larger than {MaxFileBytes / 1024} KB");
            runs = RunHistoryFile.Parse(StoreDisk.ReadWithRetries(path, MaxFileBytes), out dropped, out bests);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return ReadMissing(path, log);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return LeftAlone(path, e.Message, log);
        }
        catch (InvalidDataException e)
        {
            return SetAsideAndRecover(path, $"damaged ({e.Message})", log);
        }
        return dropped == 0 ? new ReadResult(runs, bests, true, true) : DropBadRuns(path, runs, bests, dropped, log);
    }

    /// <summary>No history file: none yet, or a replace cut short between its renames (the backup is put back).</summary>
    private static ReadResult ReadMissing(string path, Log log)
    {
        var backup = FromBackup(path, out var bests);
        if (backup == null) return new ReadResult(new List<RunRecord>(), false, true);
        log.Warn($"Run history {path} is missing; its backup is used{WriteBack(path, backup, bests, log)}.");
        return new ReadResult(backup, bests, false, true);
    }

    /// <summary>There but not readable for now (a folder, no permission): not damage, and not written.</summary>
    private static ReadResult LeftAlone(string path, string why, Log log)
    {
        log.Error($"Run history {path} is {why}; it is left alone and finished runs are not added to it.");
        return new ReadResult(new List<RunRecord>(), false, false);
    }

    /// <summary>Damaged as a whole: moved aside, and the backup (or an empty history) written in its place.</summary>
    private static ReadResult SetAsideAndRecover(string path, string what, Log log)
    {
        string kept = TrySetAside(path, copy: false, out var failed);
        var backup = FromBackup(path, out var bests);
        var runs = backup ?? new List<RunRecord>();
        string written = failed == null ? WriteBack(path, runs, bests, log) : "";
        log.Warn($"Run history {path} is {what}{kept}; " + (backup != null ? "the backup is used" : "the history starts empty") + $"{written}.");
        return new ReadResult(runs, bests, false, failed == null);
    }

    /// <summary>Some runs or splits do not read: each is dropped on its own, a copy of the file kept once, and the rest written back.</summary>
    private static ReadResult DropBadRuns(string path, List<RunRecord> runs, BestSplits bests, int dropped, Log log)
    {
        string kept = TrySetAside(path, copy: true, out var failed);
        string written = failed == null ? WriteBack(path, runs, bests, log) : "";
        log.Warn($"Run history {path} has {dropped} run(s) or split(s) that do not read, dropped{kept}; the other {runs.Count} runs are kept{written}.");
        return new ReadResult(runs, bests, false, failed == null);
    }

    /// <summary>
    /// Writes what was recovered over the damaged file (the backup stays as it was); the text for the
    /// log line. Failing here costs nothing: the damage is set aside already.
    /// </summary>
    private static string WriteBack(string path, List<RunRecord> runs, BestSplits bests, Log log)
    {
        try
        {
            StoreDisk.WriteReplacing(path, StoreDisk.TempPathFor(path), RunHistoryFile.Serialize(runs, bests), keepBackup: false);
            return " and written back";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"; it could not be written back ({e.Message})";
        }
    }

    /// <summary>The backup's runs, or null; a damaged backup is set aside as well.</summary>
    private static List<RunRecord>? FromBackup(string path, out BestSplits bests)
    {
        bests = new BestSplits();
        var backup = path + ".bak";
        var entry = StoreDisk.Inspect(backup);
        if (entry.Kind != StoreEntryKind.File || entry.Length > MaxFileBytes) return null;
        try
        {
            return RunHistoryFile.Parse(StoreDisk.ReadWithRetries(backup, MaxFileBytes), out _, out bests);
        }
        catch (InvalidDataException)
        {
            TrySetAside(backup, copy: false, out _);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string TrySetAside(string path, bool copy, out string? failure)
    {
        try
        {
            failure = null;
            return $"; kept {(copy ? "a copy" : "it")} as {Path.GetFileName(StoreDisk.SetAside(path, copy, DateTimeOffset.UtcNow))}";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return $"; could not set it aside ({e.Message})";
        }
    }
}
