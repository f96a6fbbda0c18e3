using System.Numerics;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;
using Xunit;
using Color = Raylib_cs.Color;
using Material = HungryFrost.Engine.Material;

namespace HungryFrost.WindowTests;

/// <summary>
/// The way from the 3D view to the window, in a real window: the stretch without raylib's colour
/// products gives the very pixels raylib's own stretch gives, and the two off-screen targets, which
/// share one depth buffer, each hide what stands behind a nearer thing, frame after frame, at every
/// preset and after the window changes size.
/// </summary>
public sealed class ViewTargetWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableFact]
    public void The_plain_stretch_gives_the_pixels_of_raylibs_own_stretch()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("stretch test");
        using var stretch = new PlainStretch();
        Assert.True(stretch.Valid);
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // A view at three quarters of the window with sharp edges, a gradient and an uneven corner,
        // so that a flip, a shift or another filter shows.
        int vw = w * 3 / 4, vh = h * 3 / 4;
        var view = Raylib.LoadRenderTexture(vw, vh);
        Raylib.SetTextureFilter(view.Texture, TextureFilter.Bilinear);
        try
        {
            Raylib.BeginTextureMode(view);
            Raylib.ClearBackground(new Color(12, 16, 30, 255));
            Raylib.DrawRectangleGradientH(0, 0, vw, vh / 2, new Color(200, 40, 20, 255), new Color(20, 60, 220, 255));
            Raylib.DrawRectangle(vw / 5, vh * 3 / 5, vw / 7, vh / 4, new Color(240, 240, 200, 255));
            Raylib.DrawCircle(vw * 3 / 4, vh * 3 / 4, vh / 8f, new Color(90, 220, 120, 255));
            Raylib.EndTextureMode();

            var ours = Stretched(() => stretch.Draw(view.Texture, vw, vh, w, h));
            var raylibs = Stretched(() => Raylib.DrawTexturePro(view.Texture, new Rectangle(0, 0, vw, -vh), new Rectangle(0, 0, w, h), Vector2.Zero, 0, Color.White));
            int apart = 0;
            for (int i = 0; i < ours.Length; i++)
                if (Math.Abs(ours[i].R - raylibs[i].R) > 1 || Math.Abs(ours[i].G - raylibs[i].G) > 1 || Math.Abs(ours[i].B - raylibs[i].B) > 1) apart++;
            output.WriteLine($"{apart} of {ours.Length} pixels differ by more than one level");
            Assert.Equal(0, apart);
            // The view is upright: the gradient's red end is at the top left of the window.
            var topLeft = ours[(h / 8) * w + w / 50];
            Assert.True(topLeft.R > 150 && topLeft.B < 80, $"top left {topLeft}");
        }
        finally
        {
            Raylib.UnloadRenderTexture(view);
        }
    }

    [SkippableFact]
    public void Each_target_hides_the_far_box_behind_the_near_one_at_every_preset_and_after_a_resize()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("view target test");
        rig.Runtime.LoadNow("view target test", scene =>
        {
            var camera = scene.Create("Main Camera");
            camera.Position = new Vector3(0, 1f, -6f);
            camera.Add<CameraView>();
            // The near box is drawn first (cells near the eye come first), so only the depth test keeps
            // the far one, drawn after it, from covering it.
            Box(scene, "Near", new Vector3(0, 1f, -2f), new Rgba(1f, 0f, 0f));
            Box(scene, "Far", new Vector3(0, 1f, 4f), new Rgba(0f, 0f, 1f), size: 8f);
        });
        foreach (var (quality, width, height) in new[] { (1, 1280, 720), (2, 1280, 720), (0, 1280, 720), (1, 900, 600) })
        {
            rig.App.QualityLevel = quality;
            if (Raylib.GetScreenWidth() != width) Raylib.SetWindowSize(width, height);
            // Past the bake, then four frames in turn: each of the two targets is shown twice.
            rig.Draw(40);
            for (int frame = 0; frame < 4; frame++)
            {
                var pixels = rig.Draw(1);
                var middle = pixels.At(pixels.Width / 2, pixels.Height / 2 + pixels.Height / 20);
                var beside = pixels.At(pixels.Width / 2 + pixels.Width / 7, pixels.Height / 2 + pixels.Height / 20);
                output.WriteLine($"quality {quality}, {pixels.Width}x{pixels.Height}, frame {frame}: middle {middle}, beside {beside}");
                Assert.True(middle.R > 200 && middle.B < 60, $"quality {quality}, frame {frame}: the near box is in front: {middle}");
                Assert.True(beside.B > 200 && beside.R < 60, $"quality {quality}, frame {frame}: the far box shows beside it: {beside}");
            }
        }
    }

    private static void Box(Scene scene, string name, Vector3 at, Rgba colour, float size = 1f)
    {
        var box = scene.Create(name);
        box.Position = at;
        var surface = new Material(name, colour, colour) { Lit = false };
        box.Add(new MeshRenderer { Mesh = new MeshShape(name, PrimitiveKind.Box, Vector3.One * size), Material = surface });
    }

    /// <summary>What the window holds after <paramref name="draw"/>, row by row from the top.</summary>
    private static Color[] Stretched(Action draw)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Rlgl.DisableColorBlend();
        draw();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        var pixels = WindowPixels.FromScreen();
        Raylib.EndDrawing();
        return pixels.Colours;
    }
}
