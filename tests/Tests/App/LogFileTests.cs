/*
 * Starts real log files in a temp folder and reads them back from disk. Run stands for one whole
 * launch: it opens the file, writes a line and closes it, so calling it repeatedly shows how older
 * files move along. The other tests keep the file open, block its folder with a file, or record a
 * crash. The log's echo is off throughout, so the lines are looked for in the file or in Recent.
 */
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.App;

/// <summary>The log file in the data folder: this run and the two before it, and what a crash leaves there.</summary>
public sealed class LogFileTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"hf-logs-{Guid.NewGuid():N}");

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>One run: a log file started in the folder and one line written.</summary>
    private void Run(string line)
    {
        var log = new Log { Echo = false };
        // The folder is not made beforehand, so Start has to create it. Disposing at the end of
        // the method closes the file before the next run moves it.
        using var file = LogFile.Start(dir, log);
        Assert.NotNull(file);
        log.Info(line);
    }

    /// <summary>
    /// In ordinal order digits come before letters, so the numbered files stand ahead of
    /// hungryfrost.log.
    /// </summary>
    private string[] Files() => Directory.GetFiles(dir, "*.log").Select(Path.GetFileName).Order(StringComparer.Ordinal).ToArray()!;

    [Fact]
    public void Each_run_starts_a_fresh_file_and_the_two_before_it_are_kept()
    {
        for (int run = 1; run <= 5; run++) Run($"run {run}");

        Assert.Equal(new[] { "hungryfrost.1.log", "hungryfrost.2.log", "hungryfrost.log" }, Files());
        // Index 0 is the newest file and higher ones are older, so after five runs only 5, 4 and 3
        // are left. Single also proves that no run appended to an earlier file.
        Assert.EndsWith("[info] run 5", File.ReadAllLines(LogFile.PathFor(dir, 0)).Single());
        Assert.EndsWith("[info] run 4", File.ReadAllLines(LogFile.PathFor(dir, 1)).Single());
        Assert.EndsWith("[info] run 3", File.ReadAllLines(LogFile.PathFor(dir, 2)).Single());
    }

    [Fact]
    public void Lines_reach_the_file_at_once_while_the_run_goes_on()
    {
        var log = new Log { Echo = false };
        using var file = LogFile.Start(dir, log)!;
        log.Warn("first");
        log.Error("second");
        // The log still holds the file open for writing, so the reader has to share write access.
        using var reader = new FileStream(file.Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var lines = new StreamReader(reader).ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d\.\d{3} \[warning\] first$", lines[0]);
        Assert.EndsWith("[error] second", lines[1]);
    }

    [Fact]
    public void A_folder_that_cannot_hold_the_log_leaves_the_console_alone_to_it()
    {
        File.WriteAllText(dir, "a file where the folder should be");
        try
        {
            var log = new Log { Echo = false };
            // Start answers null instead of throwing, and the log works on without a file.
            Assert.Null(LogFile.Start(dir, log));
            log.Info("still logged"); // nothing breaks
            Assert.Equal("[info] still logged", log.Recent[^1]);
        }
        finally
        {
            File.Delete(dir);
        }
    }

    [Fact]
    public void A_crash_writes_the_version_the_seed_and_the_stack_into_the_file()
    {
        var log = new Log { Echo = false };
        string path;
        // The block closes the file before it is read below; the path is kept because the variable
        // ends with the block.
        using (var file = LogFile.Start(dir, log)!)
        {
            path = file.Path;
            var crash = new CrashReport(log);
            crash.Record("before a run"); // no runtime yet
            crash.Runtime = new TestWorld(seed: 4242).Runtime;
            try
            {
                // The exception is really thrown, since one that is only constructed has no stack
                // trace.
                ThrowFromDeepInside();
            }
            catch (InvalidOperationException e)
            {
                crash.Record(e);
            }
        }
        var text = File.ReadAllText(path);
        Assert.Contains($"Hungry Frost {GameVersion.Full} stopped on an unexpected error (seed none yet", text);
        Assert.Contains($"Hungry Frost {GameVersion.Full} stopped on an unexpected error (seed 4242", text);
        Assert.Contains("System.InvalidOperationException: the frost bit", text);
        Assert.Contains(nameof(ThrowFromDeepInside), text);
    }

    private static void ThrowFromDeepInside() => throw new InvalidOperationException("the frost bit");
}
