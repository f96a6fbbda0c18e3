using System.Globalization;

namespace HungryFrost.Engine;

/// <summary>
/// The log of a run as a file in the data folder, for players and bug reports: "hungryfrost.log" is
/// this run, "hungryfrost.1.log" the one before and "hungryfrost.2.log" the one before that. Every line
/// of the game's <see cref="Log"/> goes there as well as to the console, with its time, and reaches the
/// disk at once, so a run that dies still leaves its last lines.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const string FileName = "hungryfrost.log";
    /// <summary>The runs kept: this one and the two before it.</summary>
    public const int RunsKept = 3;

    private readonly StreamWriter writer;
    private readonly object gate = new();
    private bool closed;

    private LogFile(string path, StreamWriter writer)
    {
        Path = path;
        this.writer = writer;
    }

    public string Path { get; }

    /// <summary>The file of the run <paramref name="runsAgo"/> runs before this one (0: this run).</summary>
    public static string PathFor(string folder, int runsAgo) =>
        System.IO.Path.Combine(folder, runsAgo == 0 ? FileName : $"hungryfrost.{runsAgo}.log");

    /// <summary>
    /// Moves the older runs' files one place down (the oldest goes), starts this run's file and sends
    /// every line of <paramref name="log"/> to it. Null, with one line on the console, when the folder
    /// cannot hold it: the game then logs to the console alone.
    /// </summary>
    public static LogFile? Start(string folder, Log log)
    {
        try
        {
            Directory.CreateDirectory(folder);
            for (int age = RunsKept - 1; age > 0; age--)
            {
                var older = PathFor(folder, age - 1);
                if (File.Exists(older)) File.Move(older, PathFor(folder, age), overwrite: true);
            }
            var path = PathFor(folder, 0);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            var file = new LogFile(path, new StreamWriter(stream) { AutoFlush = true });
            log.Line += file.Write;
            return file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var why = File.Exists(folder) ? "the data folder is a file, not a folder" : e.Message.TrimEnd('.');
            Console.Error.WriteLine($"[warning] No log file in {folder} ({why}); the log goes to the console only.");
            return null;
        }
    }

    public void Write(LogLevel level, string message) => WriteLine(level.ToString().ToLowerInvariant(), message);

    /// <summary>One line with the time and its level; lines from other threads (a crash) wait their turn.</summary>
    public void WriteLine(string level, string message)
    {
        lock (gate)
        {
            if (closed) return;
            try
            {
                var time = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture);
                writer.WriteLine($"{time} [{level}] {message}");
            }
            catch (IOException)
            {
                // A full disk: the console still has the line.
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (closed) return;
            closed = true;
            try
            {
                writer.Dispose();
            }
            catch (IOException)
            {
                // What could be written is written.
            }
        }
    }
}
