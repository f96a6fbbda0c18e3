/*
 * Starts the game as a child process for a scene index, has it save a screenshot, and measures the
 * colours of that picture. Frame does the launching and returns the decoded image, and both tests
 * call it after checking for a display. The first test samples a coarse grid for variety and
 * contrast in one scene. The second compares the red to blue ratio of two scenes, so it runs the
 * game twice.
 */
using System.Diagnostics;
using HungryFrost.Desktop;
using HungryFrost.Game;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// Each short mode opened in a real window by its build index: the game runs its first frames, saves the
/// last one, and the frames show a scene (not a blank screen); the dusk field is warmer than the night
/// market. Without a display they are reported skipped.
/// </summary>
public sealed class ModeWindowTests
{
    private readonly ITestOutputHelper output;

    public ModeWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>
    /// Runs one scene in a folder of its own. The image is decoded into memory before the finally
    /// block deletes the folder, so callers can use it afterwards.
    /// </summary>
    private PngImage Frame(int scene)
    {
        var dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-mode-{scene}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            var png = Path.Combine(dir, "frame.png");
            var info = new ProcessStartInfo("dotnet") { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            info.ArgumentList.Add(GameProcess.FindGame());
            foreach (var a in new[] { "--scene", scene.ToString(), "--frames", "90", "--screenshot", png, "--data-dir", Path.Combine(dir, "data"), "--seed", "1" })
                info.ArgumentList.Add(a);
            using var p = Process.Start(info)!;
            // Both pipes are drained while the game runs. If one were left unread, its buffer
            // could fill, the game would block on writing and the wait below would time out.
            var log = p.StandardOutput.ReadToEndAsync();
            var errors = p.StandardError.ReadToEndAsync();
            if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
            {
                // Disposing a Process does not end it, so a hung game has to be killed, along with
                // any children, before the folder can be cleared.
                p.Kill(entireProcessTree: true);
                throw new TimeoutException("the game did not finish in 120 s");
            }
            output.WriteLine(log.Result + errors.Result);
            Assert.True(p.ExitCode == 0, $"scene {scene}: the game exited with {p.ExitCode}");
            // An error that the game logs and survives still fails the test, even with exit code
            // 0.
            Assert.DoesNotContain("[error]", log.Result + errors.Result);
            return PngImage.Load(png);
        }
        finally
        {
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    [SkippableTheory]
    [InlineData(SceneIndices.MobSurvival)]
    [InlineData(SceneIndices.PieSurvival)]
    [InlineData(SceneIndices.CompanionSurvival)]
    [InlineData(SceneIndices.Carousel)]
    public void The_mode_opens_by_its_build_index_and_shows_its_arena(int scene)
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display (DISPLAY and WAYLAND_DISPLAY unset): run under xvfb-run -a");
        var image = Frame(scene);
        var colours = new HashSet<int>();
        int min = 255, max = 0;
        // The steps scale with the picture: 1280x720 gives steps of 40 and 30, hence 32 by 24
        // samples. The picture must be at least 32 wide and 24 high, or a step would round down to
        // 0.
        for (int y = 4; y < image.Height; y += image.Height / 24)
            for (int x = 4; x < image.Width; x += image.Width / 32)
            {
                var c = image[x, y];
                // Keeps the top five bits of each channel, so tiny shade differences seldom count
                // as new colours: (200,100,50) becomes 25, 12 and 6, packed as 25990.
                colours.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
                int l = (c.R + c.G + c.B) / 3;
                min = Math.Min(min, l);
                max = Math.Max(max, l);
            }
        Assert.True(colours.Count > 40, $"scene {scene} looks blank: {colours.Count} colours");
        Assert.True(max - min > 60, $"scene {scene} looks flat: {min}..{max}");
    }

    [SkippableFact]
    public void The_field_at_dusk_is_warmer_than_the_market_at_night()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display (DISPLAY and WAYLAND_DISPLAY unset): run under xvfb-run -a");
        float Warmth(PngImage image)
        {
            long red = 0, blue = 0;
            // The upper middle of the frame: sky and far scenery, clear of the on-screen controls.
            for (int y = image.Height / 8; y < image.Height / 2; y += 4)
                for (int x = image.Width / 4; x < image.Width * 3 / 4; x += 4)
                {
                    red += image[x, y].R;
                    blue += image[x, y].B;
                }
            // A ratio of sums does not depend on the number of samples or much on overall
            // brightness; the floor of 1 avoids dividing by zero when there is no blue.
            return red / (float)Math.Max(1, blue);
        }
        float field = Warmth(Frame(SceneIndices.PieSurvival));
        float market = Warmth(Frame(SceneIndices.MobSurvival));
        // The margin is relative: a market at 0.80 needs a field above 1.04.
        Assert.True(field > market * 1.3f, $"red to blue: field {field:0.00}, market {market:0.00}");
    }
}
