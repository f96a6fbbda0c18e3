using System.Numerics;
using System.Text;
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// Drives the showcase's widgets with the real mouse (xdotool on X11) and reads the game's log:
/// a button click, a drop-down choice and a slider drag. Reported as skipped where that cannot run.
/// </summary>
public sealed class ShowcaseMouseTests
{
    private readonly ITestOutputHelper output;

    public ShowcaseMouseTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void MouseClicksDragsAndChoosesOnTheShowcase()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Needs an X display: run under xvfb-run -a.");
        var xdo = XDo.Find();
        Skip.If(xdo == null, "Needs xdotool on the PATH to drive the mouse.");
        var rects = WidgetRects("Play Button", "Quality Dropdown", "Volume Slider");
        var dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-mouse-{Guid.NewGuid():N}");
        var log = new StringBuilder();
        using var game = GameProcess.Start(dir, log, "--scene", "showcase", "--frames", "3000", "--data-dir", Path.Combine(dir, "data"));
        try
        {
            Assert.True(XDo.WaitFor(log, "Scene loaded", 60), "the showcase did not load:\n" + log);
            string window = xdo.Window();
            Thread.Sleep(500);

            // The list is open from the start (a press anywhere else would only close it): the first
            // entry lies just below the box.
            var (dMin, dSize) = rects["Quality Dropdown"];
            var low = new Vector2(dMin.X + dSize.X / 2, dMin.Y + dSize.Y * 1.5f);
            Press(xdo, window, low, low);
            var play = Centre(rects["Play Button"]);
            Press(xdo, window, play, play);
            var (sMin, sSize) = rects["Volume Slider"];
            Press(xdo, window, new Vector2(sMin.X + sSize.X * 0.9f, sMin.Y + sSize.Y / 2), new Vector2(sMin.X + sSize.X * 0.25f, sMin.Y + sSize.Y / 2));

            Assert.True(XDo.WaitFor(log, "Showcase: volume", 10), "no slider change:\n" + log);
            string text = Snapshot(log);
            output.WriteLine(text);
            Assert.Contains("Showcase: play clicked 1", text);
            Assert.Contains("Showcase: quality 0", text);
            Assert.Contains("Showcase: volume 0.2", text);
        }
        finally
        {
            game.Stop();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [SkippableFact]
    public void F12SavesIntoTheDataFolderAndNothingIntoTheWorkingFolder()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "Needs an X display: run under xvfb-run -a.");
        var xdo = XDo.Find();
        Skip.If(xdo == null, "Needs xdotool on the PATH to press keys.");
        var dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-f12-{Guid.NewGuid():N}");
        var log = new StringBuilder();
        using var game = GameProcess.Start(dir, log, "--scene", "showcase", "--frames", "3000", "--data-dir", Path.Combine(dir, "data"));
        try
        {
            Assert.True(XDo.WaitFor(log, "Scene loaded", 60), "the showcase did not load:\n" + log);
            string window = xdo.Window();
            Thread.Sleep(500);
            // Held over a few frames: a press and release inside one frame is not seen.
            xdo.Run("keydown", "--window", window, "F12");
            Thread.Sleep(200);
            xdo.Run("keyup", "--window", window, "F12");
            Assert.True(XDo.WaitFor(log, "Screenshot saved", 10), "F12 saved nothing:\n" + log);
            // Past the frame after the press, when raylib's own copy would have been written.
            Thread.Sleep(500);
            Assert.Single(Directory.GetFiles(Path.Combine(dir, "data", "screenshots"), "*.png"));
            Assert.Empty(Directory.GetFiles(dir, "*.png"));
        }
        finally
        {
            game.Stop();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>The widgets' reference rectangles, from the showcase built headless (the window is 1280x720, scale 1).</summary>
    private static Dictionary<string, (Vector2 Min, Vector2 Size)> WidgetRects(params string[] names)
    {
        var runtime = new Runtime(new SceneTable(), log: new Log { Echo = false });
        runtime.LoadNow(ShowcaseScene.Name);
        return names.ToDictionary(n => n, n => runtime.Scene.FindByName(n)!.Get<ScreenRect>()!.ReferenceRect);
    }

    private static Vector2 Centre((Vector2 Min, Vector2 Size) r) => r.Min + r.Size / 2;

    /// <summary>Presses at one point, moves to another and releases, with real time between so every step is its own frame.</summary>
    private static void Press(XDo xdo, string window, Vector2 from, Vector2 to)
    {
        xdo.Run("mousemove", "--window", window, ((int)from.X).ToString(), ((int)from.Y).ToString());
        Thread.Sleep(150);
        xdo.Run("mousedown", "1");
        Thread.Sleep(200);
        if (to != from)
        {
            xdo.Run("mousemove", "--window", window, ((int)to.X).ToString(), ((int)to.Y).ToString());
            Thread.Sleep(200);
        }
        xdo.Run("mouseup", "1");
        Thread.Sleep(300);
    }

    private static string Snapshot(StringBuilder log)
    {
        lock (log) return log.ToString();
    }
}
