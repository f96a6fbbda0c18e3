namespace HungryFrost.Engine;

/// <summary>
/// One copy of the game per data folder: "store.lock" in the folder, held open exclusively for as long
/// as the game runs (the system lets go of it when the process ends, however it ends). The file itself
/// is never deleted, so there is no moment at which two copies could both take it.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "store.lock";

    private readonly FileStream stream;

    private DataFolderLock(string folder, FileStream stream)
    {
        Folder = folder;
        this.stream = stream;
    }

    public string Folder { get; }

    /// <summary>
    /// Takes the folder's lock. Null with <paramref name="heldElsewhere"/> when another copy holds it;
    /// null without it when the folder cannot hold a lock file (logged: the store then reports that
    /// progress cannot be saved as soon as it tries).
    /// </summary>
    public static DataFolderLock? TryAcquire(string folder, Log log, out bool heldElsewhere)
    {
        heldElsewhere = false;
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
            return new DataFolderLock(folder, stream);
        }
        catch (IOException) when (File.Exists(path) && Directory.Exists(folder))
        {
            // The file is there and another process holds it open.
            heldElsewhere = true;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            log.Warn($"The data folder {folder} cannot be locked ({DataFolder.FileInTheWay(folder) ?? e.Message}); another copy of the game could use it too.");
            return null;
        }
    }

    public void Dispose() => stream.Dispose();
}
