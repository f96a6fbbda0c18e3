using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Engine;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// Runs the built game on the showcase scene in a real window (under xvfb-run on servers), saves the
/// last frame and looks at it. Without a display it is reported as skipped: it cannot run there.
/// </summary>
public sealed class ShowcaseWindowTests
{
    private readonly ITestOutputHelper output;

    public ShowcaseWindowTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void ShowcaseFrameShowsTheSceneAndTheKnownWidget()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "No display (DISPLAY and WAYLAND_DISPLAY unset): run the window tests under xvfb-run -a.");
        var dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-window-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        var png = Path.Combine(dir, "showcase.png");
        try
        {
            var (code, log) = GameProcess.Run(dir, "--scene", "showcase", "--frames", "60", "--screenshot", png, "--data-dir", Path.Combine(dir, "data"));
            output.WriteLine(log);
            Assert.True(code == 0, $"the game exited with {code}:\n{log}");
            Assert.True(File.Exists(png), "no screenshot was written");

            var image = PngImage.Load(png);
            // This minimum also keeps the sampling steps in AssertNotBlank above zero: 320 / 32 is
            // 10 and 180 / 24 is 7.
            Assert.True(image.Width >= 320 && image.Height >= 180, $"screenshot is only {image.Width}x{image.Height}");
            AssertNotBlank(image);

            // The known widget is a solid colour at a known reference rectangle (from the top left);
            // the interface is scaled uniformly to the window.
            var screen = new ScreenSize();
            // Has to come before any call of At, which converts with the window size set here.
            screen.SetWindowSize(image.Width, image.Height);
            (int X, int Y) At(float rx, float ry)
            {
                var p = screen.ToWindow(new System.Numerics.Vector2(rx, ry));
                return ((int)p.X, (int)p.Y);
            }

            var known = ShowcaseScene.KnownWidgetRect;
            var expected = ShowcaseScene.KnownWidgetColor;
            // The centre and four points a fifth of the way in from the edges. Together they show
            // that the widget fills its rectangle, while staying clear of its border pixels, which
            // scaling may blend. A widget at 100 and 50 wide would be sampled at 110, 125 and 140.
            foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.2f, 0.2f), (0.8f, 0.8f), (0.2f, 0.8f), (0.8f, 0.2f) })
            {
                var (x, y) = At(known.X + known.W * fx, known.Y + known.H * fy);
                var p = image[x, y];
                Assert.True(Near(p.R, expected.R) && Near(p.G, expected.G) && Near(p.B, expected.B),
                    $"known widget pixel at ({x},{y}) is ({p.R},{p.G},{p.B}), expected ({expected.R * 255:0},{expected.G * 255:0},{expected.B * 255:0})");
            }

            // The hidden widget must not be drawn.
            var hidden = ShowcaseScene.HiddenWidgetRect;
            var (hx, hy) = At(hidden.X + hidden.W / 2, hidden.Y + hidden.H / 2);
            var h = image[hx, hy];
            // Looks for nearly pure red at the centre; any other colour there passes, because what
            // lies behind the widget is not fixed by this test.
            Assert.False(h.R > 240 && h.G < 15 && h.B < 15, $"the hidden widget shows at ({hx},{hy})");
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// No display, or one that is named but cannot be opened: the one-line message and exit code 3,
    /// never raylib's crash, and the store is left as it was (the run ends before anything is saved).
    /// </summary>
    [SkippableTheory]
    [InlineData(null, null, "no display")]
    [InlineData(":59999", null, "the display ':59999' could not be opened")]
    [InlineData("garbage", null, "the display 'garbage' could not be opened")]
    [InlineData(":0.57", null, "the display ':0.57' could not be opened")]
    [InlineData(null, "wayland-57", "the display 'wayland-57' (Wayland")]
    public void ADisplayThatCannotBeOpenedIsReportedWithExitCodeThree(string? display, string? wayland, string expected)
    {
        Skip.If(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS(), "Windows and macOS always have a display.");
        var data = Path.Combine(Path.GetTempPath(), $"hungryfrost-nodisplay-{Guid.NewGuid():N}");
        Directory.CreateDirectory(data);
        var store = Path.Combine(data, "store.json");
        const string stored = "{\"format\":1,\"values\":{\"money\":{\"type\":\"int\",\"value\":9}}}";
        File.WriteAllText(store, stored);
        try
        {
            var environment = new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = wayland, ["XDG_RUNTIME_DIR"] = data };
            var (code, log) = GameProcess.Run(Path.GetTempPath(), environment, "--scene", "menu", "--frames", "30", "--data-dir", data);
            Assert.True(code == ExitCodes.NoDisplay, $"exit {code}:\n{log}");
            Assert.Contains(expected, log);
            Assert.Equal(stored, File.ReadAllText(store));
            // The run's log file says what happened; nothing else is written.
            Assert.Equal(new[] { "hungryfrost.log", "store.json", "store.lock" }, Directory.GetFileSystemEntries(data).Select(Path.GetFileName).Order());
        }
        finally
        {
            try { Directory.Delete(data, true); } catch (IOException) { }
        }
    }

    /// <summary>
    /// Needs both measures: a smooth grey gradient has a wide brightness range but at most 32
    /// colours here, while many similar tints could pass the count and still look flat.
    /// </summary>
    private static void AssertNotBlank(PngImage image)
    {
        // Enough distinct colours and brightness spread over a grid of samples.
        var colours = new HashSet<int>();
        int min = 255, max = 0;
        for (int y = 4; y < image.Height; y += image.Height / 24)
            for (int x = 4; x < image.Width; x += image.Width / 32)
            {
                var p = image[x, y];
                // Five bits a channel make one number below 32768, so slight noise on a plain
                // background adds few entries to the set.
                colours.Add((p.R >> 3) << 10 | (p.G >> 3) << 5 | (p.B >> 3));
                int l = (p.R + p.G + p.B) / 3;
                min = Math.Min(min, l);
                max = Math.Max(max, l);
            }
        Assert.True(colours.Count > 40, $"the frame looks blank: only {colours.Count} distinct colours in the samples");
        Assert.True(max - min > 80, $"the frame looks flat: brightness spans {min}..{max}");
    }

    /// <summary>
    /// The expected channel runs from 0 to 1 and the actual one from 0 to 255. The tolerance of 6
    /// absorbs rounding and slight rendering differences: 0.5 becomes 127.5 and accepts 122 to 133.
    /// </summary>
    private static bool Near(byte actual, float expected) => Math.Abs(actual - expected * 255f) <= 6f;
}
