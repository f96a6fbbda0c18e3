/*
 * Runs the game as a separate process against a private data folder and judges its window by the
 * size of the screenshot it writes. One test seeds the stored size and position before each
 * launch; the other seeds nothing, resizes a live window and launches again. The data folder is
 * the only link between launches, so a run must have exited before the next one starts.
 */
using System.Text;
using HungryFrost.Desktop;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>The window opens at the size and place the last run left it. Skipped without a display.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so the GUID gives each test its own folder and no
    /// stored placement carries over.
    /// </summary>
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-place-{Guid.NewGuid():N}");
    private string Data => Path.Combine(dir, "data");

    public WindowPlacementTests() => Directory.CreateDirectory(dir);

    public void Dispose()
    {
        // An IOException while deleting leaves the folder behind instead of failing the test.
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    private void Remembered(int width, int height, int x, int y)
    {
        var store = KeyValueStore.Open(Data, new Log { Echo = false });
        StoredKeys.WindowWidth.Write(store, width);
        StoredKeys.WindowHeight.Write(store, height);
        StoredKeys.WindowX.Write(store, x);
        StoredKeys.WindowY.Write(store, y);
        store.Save();
    }

    /// <summary>
    /// Draws 20 frames in scene 0 and asserts exit code 0 before loading the PNG, so a crash is
    /// reported with the game's output.
    /// </summary>
    private (int Width, int Height) Shot(string name, out string log)
    {
        var png = Path.Combine(dir, name);
        var (code, text) = GameProcess.Run(dir, "--scene", "0", "--frames", "20", "--screenshot", png, "--data-dir", Data);
        log = text;
        Assert.True(code == 0, $"the game exited with {code}:\n{text}");
        var image = PngImage.Load(png);
        return (image.Width, image.Height);
    }

    [SkippableFact]
    public void A_remembered_size_comes_back_and_a_place_on_no_monitor_is_dropped()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "No display (DISPLAY and WAYLAND_DISPLAY unset): run the window tests under xvfb-run -a.");
        Remembered(800, 600, 20, 10);
        Assert.Equal((800, 600), Shot("a.png", out _));
        // Reopened after the game has exited, to check what that run left in the store.
        var store = KeyValueStore.Open(Data, new Log { Echo = false });
        Assert.Equal(800, StoredKeys.WindowWidth.Read(store));
        Assert.Equal(600, StoredKeys.WindowHeight.Read(store));
        Assert.Equal(0, StoredKeys.WindowFullscreen.Read(store));

        // The position is dropped but the size must survive, hence 640 by 400 is still expected.
        Remembered(640, 400, 90000, 90000);
        Assert.Equal((640, 400), Shot("b.png", out var log));
        Assert.Contains("is on no monitor now", log);
    }

    [SkippableFact]
    public void A_window_resized_by_the_player_opens_at_that_size_next_time()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "No display (DISPLAY and WAYLAND_DISPLAY unset): run the window tests under xvfb-run -a.");
        var xdo = XDo.Find();
        Skip.If(xdo == null, "Needs xdotool on the PATH to resize the window.");
        var output = new StringBuilder();
        using (var game = GameProcess.Start(dir, output, "--scene", "0", "--frames", "240", "--data-dir", Data))
        {
            var window = xdo.Window();
            Thread.Sleep(800);
            xdo.Run("windowsize", window, "900", "500");
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "the game did not end after its frames:\n" + output);
        }
        // Nothing here wrote a size, so 900 by 500 can only come from what the resized run saved.
        Assert.Equal((900, 500), Shot("c.png", out _));
    }
}
