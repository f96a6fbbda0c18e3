using System.Numerics;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>
/// The brightness setting raises the final image in a real window: each step of a grey ramp drawn over
/// the screen comes out times the setting's gain (black staying black, bright steps reaching white); at
/// 0 the image is untouched.
/// </summary>
public sealed class BrightnessWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static readonly float[] Ramp = { 0f, 0.035f, 0.1f, 0.25f, 0.5f, 0.75f, 1f };

    [SkippableFact]
    public void The_brightness_lifts_each_step_of_a_grey_ramp_in_the_final_image()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("brightness test");
        rig.Runtime.LoadNow("grey ramp", scene =>
        {
            for (int i = 0; i < Ramp.Length; i++)
            {
                var band = scene.Create($"Step {i}");
                var rect = band.Add<ScreenRect>();
                rect.AnchorMin = new Vector2((float)i / Ramp.Length, 0f);
                rect.AnchorMax = new Vector2((float)(i + 1) / Ramp.Length, 1f);
                rect.Size = Vector2.Zero;
                band.Add<ImageWidget>().Color = new Rgba(Ramp[i], Ramp[i], Ramp[i], 1f);
            }
        });
        foreach (var setting in new[] { 0f, 0.5f, 1f })
        {
            StoredKeys.Brightness.Write(rig.Runtime.Store, setting);
            var pixels = rig.Draw(3);
            for (int i = 0; i < Ramp.Length; i++)
            {
                int x = (int)((i + 0.5f) / Ramp.Length * pixels.Width);
                var c = pixels.At(x, pixels.Height / 2);
                float expected = BrightnessLift.Lifted(Ramp[i], setting) * 255f;
                output.WriteLine($"setting {setting}, grey {Ramp[i]}: {c.R} {c.G} {c.B}, expected {expected:0}");
                Assert.InRange(c.R, expected - 3f, expected + 3f);
                Assert.InRange(c.B, expected - 3f, expected + 3f);
            }
        }
    }
}
