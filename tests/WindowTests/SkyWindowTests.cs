using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>
/// The sky follows the scene's atmosphere in a real window: looking up, the view takes the zenith
/// colour the scene set (or the night's when it set none); looking at the light, the disc is the cold
/// moon at night and a warm sun at dusk.
/// </summary>
public sealed class SkyWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static readonly Rgba NightZenith = new(0.012f, 0.018f, 0.05f);
    private static readonly Rgba DuskZenith = new(0.12f, 0.1f, 0.26f);

    [SkippableFact]
    public void Zenith_and_disc_follow_the_scene_atmosphere()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        var log = new Log { Echo = false };
        var runtime = GameSetup.Create(new SceneTable(), KeyValueStore.InMemory(log), new HeadlessAppServices(), 1, log);
        runtime.CatchBehaviourErrors = false;
        using var raylibCopies = DesktopShell.OpenWindow("sky test", hidden: false, log);
        var frame = new FrameRenderer(log);
        try
        {
            var night = Look(runtime, frame, pitch: -80f, atmosphere: null);
            output.WriteLine($"night zenith {night}");
            AssertNear(NightZenith, night);

            var dusk = Look(runtime, frame, pitch: -80f, atmosphere: Dusk);
            output.WriteLine($"dusk zenith {dusk}");
            AssertNear(DuskZenith, dusk);

            var moon = Look(runtime, frame, pitch: -20f, atmosphere: (sky, forward) => sky.LightDirection = -forward);
            output.WriteLine($"moon {moon}");
            Assert.True(moon.B > 200 && Math.Abs(moon.R - moon.B) < 30, $"the moon's disc is pale and cold: {moon}");

            var sun = Look(runtime, frame, pitch: -20f, atmosphere: (sky, forward) => { Dusk(sky, forward); sky.LightDirection = -forward; });
            output.WriteLine($"sun {sun}");
            Assert.True(sun.R > 230 && sun.R - sun.B > 50, $"a low sun's disc is warm: {sun}");
        }
        finally
        {
            frame.Dispose();
            Raylib.CloseWindow();
        }
    }

    private static void Dusk(Atmosphere sky, Vector3 forward)
    {
        sky.Stars = false;
        sky.Zenith = DuskZenith;
        sky.FogColor = new Rgba(0.48f, 0.3f, 0.32f);
        sky.LightColor = new Rgba(0.9f, 0.5f, 0.28f);
    }

    /// <summary>A scene of only a camera pitched up by <paramref name="pitch"/>; the middle colour of a block at the view's centre.</summary>
    private static unsafe Color Look(Runtime runtime, FrameRenderer frame, float pitch, Action<Atmosphere, Vector3>? atmosphere)
    {
        runtime.LoadNow("sky test", scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.Position = new Vector3(0, 2f, 0);
            camera.LocalEuler = new Vector3(pitch, 0, 0);
            camera.Add<CameraView>();
            if (atmosphere != null) atmosphere(scene.Create("Sky").Add<Atmosphere>(), camera.Forward);
        });
        Color middle = default;
        for (int i = 0; i < 3; i++)
        {
            runtime.Step(0.02f);
            Raylib.BeginDrawing();
            frame.Draw(runtime);
            if (i == 2)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                var colours = Raylib.LoadImageColors(image);
                // A block well inside the disc (a radius is 4.5 % of the height); the middle value steps over snowflakes.
                int half = Math.Max(2, image.Height / 60);
                var block = new List<Color>();
                for (int y = image.Height / 2 - half; y <= image.Height / 2 + half; y++)
                    for (int x = image.Width / 2 - half; x <= image.Width / 2 + half; x++)
                        block.Add(colours[y * image.Width + x]);
                middle = block.OrderBy(c => c.R + c.G + c.B).ElementAt(block.Count / 2);
                Raylib.UnloadImageColors(colours);
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();
        }
        return middle;
    }

    private static void AssertNear(Rgba expected, Color actual)
    {
        const int tolerance = 8;
        Assert.True(Math.Abs(expected.R * 255 - actual.R) <= tolerance && Math.Abs(expected.G * 255 - actual.G) <= tolerance &&
                    Math.Abs(expected.B * 255 - actual.B) <= tolerance, $"expected about {expected} * 255, got {actual}");
    }
}
