/*
 * Starts the built game as a separate process for 0.2 seconds and judges it by its exit code and
 * output. xUnit creates the class anew for each test, so every test gets its own temporary folder
 * from the constructor and Dispose deletes it.
 */
using System.Diagnostics;
using HungryFrost.Desktop;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>The built game's exit codes around its data folder (headless: no display needed).</summary>
public sealed class DataFolderProcessTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-data-{Guid.NewGuid():N}");

    public DataFolderProcessTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        try
        {
            Directory.Delete(dir, recursive: true);
        }
        catch (IOException)
        {
            // Left in the temporary folder.
        }
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits()
    {
        var data = Path.Combine(dir, "data");
        // The test process itself holds the lock in place of a first copy. The block must end
        // before the second run, which shows that the folder is usable again once the lock is
        // released.
        using (var held = DataFolderLock.TryAcquire(data, new Log { Echo = false }, out _))
        {
            Assert.NotNull(held);
            var (code, output) = RunHeadless("--data-dir", data);
            Assert.True(code == ExitCodes.AlreadyRunning, $"exit {code}:\n{output}");
            Assert.Contains("already running", output);
            Assert.Contains(data, output);
        }
        var (after, log) = RunHeadless("--data-dir", data);
        Assert.True(after == 0, $"exit {after} once the folder is free:\n{log}");
    }

    [Fact]
    public void A_headless_run_that_cannot_save_exits_with_its_own_code()
    {
        // A plain file where the folder should be makes saving impossible. The run must explain
        // that in its own words and leave the file's content as it was.
        var notAFolder = Path.Combine(dir, "plain-file");
        File.WriteAllText(notAFolder, "x");
        var (code, output) = RunHeadless("--data-dir", notAFolder);
        Assert.True(code == ExitCodes.NotSaved, $"exit {code}:\n{output}");
        Assert.Contains("could not be saved", output);
        Assert.Contains("the data folder is a file, not a folder", output);
        Assert.DoesNotContain("already exists", output);
        Assert.Equal("x", File.ReadAllText(notAFolder));
    }

    private (int Code, string Output) RunHeadless(params string[] args) =>
        GameProcess.Run(dir, new[] { "--headless", "--seconds", "0.2" }.Concat(args).ToArray());
}
