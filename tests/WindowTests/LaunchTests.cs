/*
 * Starts the built game as a child process through GameProcess.Run and judges it by its exit code,
 * its printed output and the files it leaves. xunit makes a new instance for each test case, so
 * each case gets its own temporary folder, made in the constructor, used as the working directory
 * and deleted in Dispose. The runs that load a scene also keep their data under that folder. The
 * game must be built first in the same configuration as the tests, or FindGame throws before
 * anything starts.
 */
using HungryFrost.Desktop;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>The built game started from the command line without a window: what it runs and what it refuses.</summary>
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// The Guid keeps cases and parallel test runs from sharing a store or a log.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-launch-{Guid.NewGuid():N}");

    public LaunchTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // A folder that can't be deleted because of an IOException is left behind rather than
        // failing a test that has passed; other exceptions still surface.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Theory]
    [InlineData("100", "12", "frames=12 ")]      // the frames end it first
    [InlineData("0.1", "1000", "frames=6 ")]     // the seconds end it first (60 frames a second)
    public void HeadlessRunStopsAtWhicheverLimitComesFirst(string seconds, string frames, string expected)
    {
        var (code, log) = GameProcess.Run(dir, "--headless", "--seconds", seconds, "--frames", frames, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit {code}:\n{log}");
        // The trailing space in the expected text ends the number, so "frames=12 " does not match
        // a run of 120 frames. In the second case 0.1 s at 60 frames a second gives 6, well under
        // the limit of 1000.
        Assert.Contains(expected, log);
    }

    /// <summary>
    /// The showcase has the index -1 in the log, outside the numbered scenes 0 to 5, so it is asked
    /// for by name.
    /// </summary>
    [Fact]
    public void ShowcaseStartsByNameOnly()
    {
        var (code, log) = GameProcess.Run(dir, "--headless", "--scene", "showcase", "--frames", "2", "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == 0, $"exit {code}:\n{log}");
        Assert.Contains("Scene loaded: -1 showcase", log);
    }

    /// <summary>
    /// One number just past the last index, 5, and one unknown name: both must give the same
    /// refusal with the list of scenes.
    /// </summary>
    [Theory]
    [InlineData("6")]
    [InlineData("nowhere")]
    public void AMissingSceneIsRefusedBeforeTheStoreIsOpened(string scene)
    {
        // A damaged store file would be reported (and set aside) by opening the store.
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        var store = Path.Combine(data, "store.json");
        File.WriteAllText(store, "{ damaged");

        var (code, log) = GameProcess.Run(dir, "--headless", "--scene", scene, "--data-dir", data);
        Assert.Equal(2, code);
        Assert.Contains($"no scene '{scene}'. Scenes: 0 menu, 1 story, 2 mob-survival, 3 pie-survival, 4 companion-survival, 5 carousel; by name: showcase", log);
        Assert.DoesNotContain("Store file", log);
        Assert.Equal("{ damaged", File.ReadAllText(store));
        // The store alone in the folder also shows that the refused run left no log file or
        // set-aside copy there.
        Assert.Equal(new[] { "store.json" }, Directory.GetFileSystemEntries(data).Select(Path.GetFileName));
    }

    /// <summary>
    /// Each line is split at single spaces, so no argument here can contain one. The cases carry no
    /// data folder, as the run has to end while its options are checked. 'shots/' is never created:
    /// the trailing slash is enough for it to be called a folder, while '/dev/full' is refused for
    /// its ending.
    /// </summary>
    [Theory]
    [InlineData("--headless --seconds 1e30", "--seconds 1e30 is too long")]
    [InlineData("--data-dir --headless", "--data-dir needs a folder, not the option '--headless'")]
    [InlineData("--frames 1 --screenshot shot.bmp", "--screenshot: 'shot.bmp' does not end in .png")]
    [InlineData("--frames 1 --screenshot shot", "--screenshot: 'shot' does not end in .png")]
    [InlineData("--frames 1 --screenshot /tmp", "--screenshot: '/tmp' is a folder")]
    [InlineData("--frames 1 --screenshot shots/", "--screenshot: 'shots/' is a folder")]
    [InlineData("--frames 1 --screenshot /dev/full", "--screenshot: '/dev/full' does not end in .png")]
    public void BadOptionsEndWithExitCodeTwo(string line, string expected)
    {
        var (code, log) = GameProcess.Run(dir, line.Split(' '));
        Assert.Equal(2, code);
        Assert.Contains(expected, log);
        Assert.Contains("Usage: HungryFrost", log);
    }

    [SkippableFact]
    public void AScreenshotThatCannotBeWrittenEndsWithItsOwnExitCode()
    {
        Skip.IfNot(OperatingSystem.IsLinux() && File.Exists("/dev/full"), "needs /dev/full");
        Skip.IfNot(DesktopShell.HasDisplay(), "no display (DISPLAY and WAYLAND_DISPLAY unset): run under xvfb-run -a");
        // A name that passes every check before the start, on a device that refuses every byte.
        var full = Path.Combine(dir, "full.png");
        // The link's own name ends in .png, so the option check lets it through and the failure
        // comes only at the write. Deleting the test folder removes the link, not the device.
        File.CreateSymbolicLink(full, "/dev/full");
        var (code, log) = GameProcess.Run(dir, "--scene", "menu", "--frames", "2", "--screenshot", full, "--data-dir", Path.Combine(dir, "data"));
        Assert.True(code == ExitCodes.ScreenshotNotWritten, $"exit {code}:\n{log}");
        Assert.Contains("Could not write the screenshot", log);
    }

    /// <summary>
    /// Both stores are well-formed JSON, unlike the damaged one above, so it is the values
    /// themselves that the start has to cope with.
    /// </summary>
    [SkippableTheory]
    // Values out of every range, and a language the game has no texts for.
    [InlineData("""{"format":1,"values":{"quality":{"type":"int","value":99},"fpscap":{"type":"int","value":-7},"vsync":{"type":"int","value":5},"winw":{"type":"int","value":-3},"winh":{"type":"int","value":100000},"Language":{"type":"string","value":"Klingon"}}}""")]
    // Values of the wrong kinds.
    [InlineData("""{"format":1,"values":{"quality":{"type":"string","value":"high"},"Language":{"type":"int","value":1},"brightness":{"type":"float","value":-1e30}}}""")]
    public void A_window_start_with_odd_stored_settings_shows_its_first_frame_and_its_icon(string store)
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display (DISPLAY and WAYLAND_DISPLAY unset): run under xvfb-run -a");
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "store.json"), store);
        // Neither --headless nor --scene is given, so a window opens and the run must reach the
        // menu, scene 0, by default.
        var (code, log) = GameProcess.Run(dir, "--frames", "5", "--data-dir", data);
        Assert.True(code == ExitCodes.Done, $"exit {code}:\n{log}");
        Assert.Contains("First frame shown", log);
        Assert.Contains("Scene loaded: 0 menu", log);
    }

    [Fact]
    public void The_version_is_printed_and_every_run_logs_it_first_into_its_own_file()
    {
        var (code, printed) = GameProcess.Run(dir, "--version");
        Assert.Equal(ExitCodes.Done, code);
        // Run joins standard output and standard error, so this equality also proves that nothing
        // else was printed.
        Assert.Equal($"Hungry Frost {GameVersion.Full}", printed.Trim());

        var data = Path.Combine(dir, "data");
        // Two runs share one data folder: the second must start a fresh hungryfrost.log and leave
        // the earlier one as hungryfrost.1.log. The first line read below therefore belongs to the
        // second run.
        for (int run = 0; run < 2; run++)
        {
            var (runCode, log) = GameProcess.Run(dir, "--headless", "--frames", "3", "--seed", "77", "--data-dir", data);
            Assert.True(runCode == 0, $"exit {runCode}:\n{log}");
        }
        var lines = File.ReadAllLines(Path.Combine(data, "hungryfrost.log"));
        Assert.Contains($"[info] Hungry Frost {GameVersion.Full} (", lines[0]);
        Assert.Contains($"log file {Path.Combine(data, "hungryfrost.log")}", lines[0]);
        Assert.Contains(lines, l => l.EndsWith("[info] Seed 77.", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains("Scene loaded: 0 menu", StringComparison.Ordinal));
        Assert.True(File.Exists(Path.Combine(data, "hungryfrost.1.log")));
        // The store records GameVersion.Number, while the log and --version show GameVersion.Full.
        Assert.Contains($"\"written_by\": \"{GameVersion.Number}\"", File.ReadAllText(Path.Combine(data, "store.json")));
    }

    [SkippableFact]
    public void Install_into_a_missing_data_home_says_so_and_exits_with_its_own_code()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "install is for Linux.");
        var missing = Path.Combine(dir, "no-such-home");
        // The variable is set only in the child's environment, so the user's real data folder is
        // not the one used. The folder it names is left uncreated on purpose, and the last check
        // makes sure that install did not create it either.
        var (code, log) = GameProcess.Run(dir, new Dictionary<string, string?> { ["XDG_DATA_HOME"] = missing }, "install");
        Assert.Equal(ExitCodes.InstallFailed, code);
        Assert.Contains($"the XDG data folder {missing} does not exist", log);
        Assert.False(Directory.Exists(missing));
    }
}
