using System.Numerics;
using HungryFrost.Desktop;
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
        using var rig = new WindowRig("sky test");
        var night = Look(rig, pitch: -80f, atmosphere: null);
        output.WriteLine($"night zenith {night}");
        AssertNear(NightZenith, night);

        var dusk = Look(rig, pitch: -80f, atmosphere: Dusk);
        output.WriteLine($"dusk zenith {dusk}");
        AssertNear(DuskZenith, dusk);

        var moon = Look(rig, pitch: -20f, atmosphere: (sky, forward) => sky.LightDirection = -forward);
        output.WriteLine($"moon {moon}");
        Assert.True(moon.B > 200 && Math.Abs(moon.R - moon.B) < 30, $"the moon's disc is pale and cold: {moon}");

        var sun = Look(rig, pitch: -20f, atmosphere: (sky, forward) => { Dusk(sky, forward); sky.LightDirection = -forward; });
        output.WriteLine($"sun {sun}");
        Assert.True(sun.R > 230 && sun.R - sun.B > 50, $"a low sun's disc is warm: {sun}");
    }

    private static void Dusk(Atmosphere sky, Vector3 forward)
    {
        sky.Stars = false;
        sky.Zenith = DuskZenith;
        sky.FogColor = new Rgba(0.48f, 0.3f, 0.32f);
        sky.LightColor = new Rgba(0.9f, 0.5f, 0.28f);
    }

    /// <summary>A scene of only a camera pitched up by <paramref name="pitch"/>; the middle colour of a block at the view's centre.</summary>
    private static Color Look(WindowRig rig, float pitch, Action<Atmosphere, Vector3>? atmosphere)
    {
        rig.Runtime.LoadNow("sky test", scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.Position = new Vector3(0, 2f, 0);
            camera.LocalEuler = new Vector3(pitch, 0, 0);
            camera.Add<CameraView>();
            if (atmosphere != null) atmosphere(scene.Create("Sky").Add<Atmosphere>(), camera.Forward);
        });
        var pixels = rig.Draw(3);
        // A block well inside the disc (a radius is 4.5 % of the height); the middle value steps over snowflakes.
        int half = Math.Max(2, pixels.Height / 60);
        var block = new List<Color>();
        for (int y = pixels.Height / 2 - half; y <= pixels.Height / 2 + half; y++)
            for (int x = pixels.Width / 2 - half; x <= pixels.Width / 2 + half; x++)
                block.Add(pixels.At(x, y));
        return block.OrderBy(c => c.R + c.G + c.B).ElementAt(block.Count / 2);
    }

    private static void AssertNear(Rgba expected, Color actual)
    {
        const int tolerance = 8;
        Assert.True(Math.Abs(expected.R * 255 - actual.R) <= tolerance && Math.Abs(expected.G * 255 - actual.G) <= tolerance &&
                    Math.Abs(expected.B * 255 - actual.B) <= tolerance, $"expected about {expected} * 255, got {actual}");
    }
}
