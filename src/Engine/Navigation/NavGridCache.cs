
namespace HungryFrost.Engine;

/// <summary>
/// Baked walking grids kept for the next load of their scene: the last one in memory (a scene played
/// again after a catch takes it as it is) and, once <see cref="UseDataFolder"/> named a folder, one file
/// a scene in its "navigation" folder, so that a scene is baked once per version of its content. A grid
/// is only taken for the key (<see cref="NavBakeKey"/>) it was baked for. A file that is damaged, cut
/// short, of another format or baked for other content is said in one log line and baked afresh; a
/// folder that cannot be written is said once, and every load bakes.
/// </summary>
public sealed class NavGridCache
{
    public const string FolderName = "navigation";
    private const string Extension = ".nav";

    private readonly Log log;
    private string? folder;
    private bool writesFailed;
    private (string Scene, byte[] Key, NavGrid Grid)? last;

    public NavGridCache(Log log) => this.log = log;

    /// <summary>Keeps the grids in the "navigation" folder of the game's data folder from now on.</summary>
    public void UseDataFolder(string dataFolder)
    {
        folder = Path.Combine(dataFolder, FolderName);
        writesFailed = false;
    }

    /// <summary>Where the grid of a scene is kept, or null when no folder was named.</summary>
    public string? FileFor(string scene) => folder == null ? null : Path.Combine(folder, FileName(scene));

    /// <summary>The grid baked for the key, from memory or the scene's file; null when there is none to take.</summary>
    internal NavGrid? Find(string scene, byte[] key)
    {
        if (last is { } kept && kept.Scene == scene && kept.Key.AsSpan().SequenceEqual(key)) return kept.Grid;
        var path = FileFor(scene);
        if (path == null) return null;
        byte[] bytes;
        try
        {
            if (!File.Exists(path)) return null;
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Warn($"Navigation: the cached surface of {scene} ({path}) cannot be read ({e.Message}); it is baked afresh.");
            return null;
        }
        var grid = NavGridFile.Read(bytes, key, out var problem);
        if (grid == null)
        {
            var line = $"Navigation: the cached surface of {scene} ({path}) {NavGridFile.Describe(problem)}; it is baked afresh.";
            // A new version of the scene is no fault; anything else is.
            if (problem == NavGridFile.Problem.OtherContent) log.Info(line);
            else log.Warn(line);
            return null;
        }
        last = (scene, key, grid);
        return grid;
    }

    /// <summary>A grid just baked for the key: kept in memory and written to the scene's file.</summary>
    internal void Keep(string scene, byte[] key, NavGrid grid)
    {
        last = (scene, key, grid);
        var path = FileFor(scene);
        if (path == null || writesFailed) return;
        var temp = path + ".new";
        try
        {
            Directory.CreateDirectory(folder!);
            File.WriteAllBytes(temp, NavGridFile.Write(grid, key));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            writesFailed = true;
            log.Warn($"Navigation: baked surfaces cannot be kept in {folder} ({DataFolder.FileInTheWay(folder!) ?? e.Message}); each load bakes its own.");
            TryDelete(temp);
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
        }
    }

    /// <summary>A file name made of the scene's name: letters, digits, '-' and '_' kept, anything else '_'.</summary>
    public static string FileName(string scene)
    {
        var chars = scene.ToLowerInvariant().Select(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' ? c : '_').ToArray();
        var name = chars.Length == 0 ? "_" : new string(chars);
        if (name != scene.ToLowerInvariant() || name.Length > 64)
            name = name[..Math.Min(name.Length, 40)] + "-" + Convert.ToHexString(System.IO.Hashing.XxHash128.Hash(System.Text.Encoding.UTF8.GetBytes(scene)))[..12].ToLowerInvariant();
        return name + Extension;
    }
}
