using System.Globalization;

namespace HungryFrost.Engine;

/// <summary>
/// The file system side of the store: looking at a path without opening it, reading with retries,
/// replacing a file through a temporary one, and setting a damaged file aside.
/// </summary>
public static class StoreDisk
{
    /// <summary>Pauses between the tries of a read that failed for a passing reason (a file in use).</summary>
    private static readonly int[] ReadRetryPausesMs = { 25, 50, 100 };

    /// <summary>
    /// Looks at a path without opening it. Links are followed. Pipes, sockets and devices report no length
    /// on Linux and a device attribute on Windows; opening a pipe would wait for a writer, so anything
    /// empty counts as not a file (an empty store file is damaged anyway).
    /// </summary>
    public static StoreEntry Inspect(string path)
    {
        try
        {
            if (Directory.Exists(path)) return new(StoreEntryKind.Folder, 0, "a folder");
            var info = new FileInfo(path);
            bool link = info.LinkTarget != null;
            if (link)
            {
                var target = File.ResolveLinkTarget(path, returnFinalTarget: true);
                info = target == null ? info : new FileInfo(target.FullName);
                if (target == null || !info.Exists) return new(StoreEntryKind.NotAFile, 0, "a link to nothing");
            }
            if (!info.Exists) return new(StoreEntryKind.Missing, 0, "missing");
            if ((info.Attributes & FileAttributes.Device) != 0) return new(StoreEntryKind.NotAFile, 0, "a device");
            if (info.Length == 0) return new(StoreEntryKind.NotAFile, 0, "empty, or a pipe, socket or device rather than a file");
            return new(StoreEntryKind.File, info.Length, "a file");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new(StoreEntryKind.Unreadable, 0, e.Message);
        }
    }

    /// <summary>
    /// Reads a regular file of at most <paramref name="maxBytes"/> (one byte more shows it is larger).
    /// A failure that may pass (the file in use by another program) is tried again a few times; the
    /// last failure is thrown. A file that vanished throws <see cref="FileNotFoundException"/> at once.
    /// </summary>
    public static byte[] ReadWithRetries(string path, int maxBytes)
    {
        for (int attempt = 0; ; attempt++)
        {
            try
            {
                return ReadAtMost(path, maxBytes + 1);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException &&
                                      e is not FileNotFoundException and not DirectoryNotFoundException &&
                                      attempt < ReadRetryPausesMs.Length)
            {
                Thread.Sleep(ReadRetryPausesMs[attempt]);
            }
        }
    }

    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        var buffer = new byte[Math.Min(limit, (int)Math.Min(int.MaxValue, Math.Max(stream.Length, 0) + 1))];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length >= limit) break;
                Array.Resize(ref buffer, Math.Min(limit, buffer.Length * 2));
            }
            int n = stream.Read(buffer, total, buffer.Length - total);
            if (n == 0) break;
            total += n;
        }
        return total == buffer.Length ? buffer : buffer[..total];
    }

    /// <summary>A temporary file name beside the store file, unique to this process.</summary>
    public static string TempPathFor(string path) =>
        $"{path}.{Environment.ProcessId.ToString(CultureInfo.InvariantCulture)}-{Guid.NewGuid().ToString("N")[..8]}.tmp";

    /// <summary>
    /// Writes the bytes to the temporary file, then puts it in place in one rename. With
    /// <paramref name="keepBackup"/> the file it replaces becomes the backup; otherwise the backup stays
    /// as it is and whatever was at the path is replaced. A failure leaves the old file and no temporary one.
    /// </summary>
    public static void WriteReplacing(string path, string tempPath, byte[] bytes, bool keepBackup)
    {
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        try
        {
            using (var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes, 0, bytes.Length);
                stream.Flush(flushToDisk: true);
            }
            if (keepBackup) File.Replace(tempPath, path, StoreFile.BackupPath(path), ignoreMetadataErrors: true);
            else File.Move(tempPath, path, overwrite: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
    }

    /// <summary>The file a symbolic link at <paramref name="path"/> ends at (links followed to the last), or null when the path is no link.</summary>
    public static string? LinkTargetOf(string path)
    {
        try
        {
            if (new FileInfo(path).LinkTarget == null) return null;
            return File.ResolveLinkTarget(path, returnFinalTarget: true)?.FullName;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>
    /// Replaces the file a link points to and leaves the link as it is: the temporary file and its
    /// rename are beside the target, in the target's folder. With <paramref name="keepBackup"/> the
    /// target's current bytes become <paramref name="backupPath"/> (replaced the same way) first.
    /// </summary>
    public static void WriteThroughLink(string target, string backupPath, byte[] bytes, bool keepBackup)
    {
        if (keepBackup)
        {
            var current = ReadWithRetries(target, int.MaxValue - 1);
            WriteReplacing(backupPath, TempPathFor(backupPath), current, keepBackup: false);
        }
        WriteReplacing(target, TempPathFor(target), bytes, keepBackup: false);
    }

    /// <summary>
    /// Keeps a damaged file under a name of its own ("store.json.damaged-20250101-120000", then "-2", ...),
    /// moving it (a pipe or an unusable file) or copying it (a file that still serves). Never overwrites
    /// an earlier copy. Returns the new name; throws when it cannot be done.
    /// </summary>
    public static string SetAside(string path, bool copy, DateTimeOffset now)
    {
        var stem = $"{path}.damaged-{now.UtcDateTime.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (int n = 1; ; n++)
        {
            var target = n == 1 ? stem : $"{stem}-{n}";
            if (File.Exists(target) || Directory.Exists(target) || new FileInfo(target).LinkTarget != null) continue;
            try
            {
                if (copy) File.Copy(path, target, overwrite: false);
                else File.Move(path, target, overwrite: false);
                return target;
            }
            catch (IOException) when (n < 100 && File.Exists(target))
            {
                // Taken meanwhile: try the next name.
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A stray temporary file does no harm.
        }
    }
}
