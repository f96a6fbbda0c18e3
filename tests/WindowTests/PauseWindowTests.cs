using System.Numerics;
using System.Text;
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// The story in a real window, driven with xdotool: Escape opens the pause panel and closes it, and a
/// window that loses the keyboard focus pauses by itself. Each state is saved with F12 and looked at.
/// </summary>
public sealed class PauseWindowTests
{
    private readonly ITestOutputHelper output;

    public PauseWindowTests(ITestOutputHelper output) => this.output = output;

    [SkippableFact]
    public void Escape_and_losing_the_focus_pause_the_story_in_the_window()
    {
        var x = XDo.Find();
        Skip.If(x == null, "Needs an X display and xdotool (run under xvfb-run -a with xdotool installed).");
        var resume = ResumeButtonCentre();
        var dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-pause-{Guid.NewGuid():N}");
        var data = Path.Combine(dir, "data");
        var log = new StringBuilder();
        using var game = GameProcess.Start(dir, log, "--scene", "1", "--frames", "20000", "--data-dir", data);
        try
        {
            Assert.True(XDo.WaitFor(log, "Scene loaded", 60), "the story did not load:\n" + log);
            string window = x!.Window();
            x.Focus(window);
            Thread.Sleep(1500);

            var shots = new List<string>();
            void Shot()
            {
                x.Key(window, "F12");
                Assert.True(XDo.WaitFor(log, "Screenshot saved", 10, shots.Count + 1), "no screenshot:\n" + log);
                shots.Add(Directory.GetFiles(Path.Combine(data, "screenshots")).OrderBy(f => f).Last());
            }

            Shot();
            x.Key(window, "Escape");
            Shot();
            x.Key(window, "Escape"); // the resume's interstitial is left out in the game's first minute
            Shot();
            x.Focus(x.RootWindow());
            x.Focus(window);
            Shot();
            output.WriteLine(string.Join("\n", shots));

            bool[] paused = shots.Select(s => IsRed(PngImage.Load(s), resume)).ToArray();
            Assert.Equal(new[] { false, true, false, true }, paused);
        }
        finally
        {
            game.Stop();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    /// <summary>Where the pause panel's Resume button lies in a 1280x720 window (the reference canvas at scale 1).</summary>
    private static (int X, int Y) ResumeButtonCentre()
    {
        var runtime = new Runtime(new SceneTable(), log: new Log { Echo = false });
        runtime.LoadNow(1);
        var (min, size) = runtime.Scene.FindByName("Resume")!.Get<ScreenRect>()!.ReferenceRect;
        var c = min + size / 2;
        return ((int)c.X, (int)c.Y);
    }

    /// <summary>Resume is the panel's one red button; the level under the veil has no such red there.</summary>
    private static bool IsRed(PngImage image, (int X, int Y) at)
    {
        var p = image[at.X, at.Y];
        return p.R > 150 && p.G < 80 && p.B < 80;
    }
}
