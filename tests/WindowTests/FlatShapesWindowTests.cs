using System.Numerics;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;
using Xunit;
using Color = Raylib_cs.Color;

namespace HungryFrost.WindowTests;

/// <summary>
/// The interface's large shapes are drawn with a shader of their own that reads no texture: in a real
/// window they come out in the very colours raylib's own shader gives them, see-through ones blended the
/// same, and a caption drawn over a large button is still lettering, not a block of its ink.
/// </summary>
public sealed class FlatShapesWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableFact]
    public void Shapes_drawn_with_the_flat_shader_match_raylibs_and_text_after_them_is_lettering()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("flat shapes test");
        using var flat = new FlatShapes(() =>
        {
            Rlgl.DrawRenderBatchActive();
            return 1;
        });
        Assert.True(flat.Valid);
        var colours = new[] { new Color(40, 90, 160, 255), new Color(220, 60, 30, 128), new Color(250, 250, 250, 40) };
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(30, 35, 50, 255));
        for (int i = 0; i < colours.Length; i++)
        {
            // raylib's shader on the left, the flat one on the right, the same shapes and blending.
            var left = new Rectangle(20, 20 + i * 120, w / 2f - 40, 100);
            var right = left with { X = w / 2f + 20 };
            Raylib.DrawRectangleRounded(left, 0.3f, 8, colours[i]);
            flat.Shapes();
            Raylib.DrawRectangleRounded(right, 0.3f, 8, colours[i]);
            flat.Textured();
        }
        // A caption over a large flat button.
        var button = new Rectangle(w / 2f + 20, 400, w / 2f - 40, 120);
        flat.Shapes();
        Raylib.DrawRectangleRec(button, new Color(40, 90, 160, 255));
        flat.Textured();
        Raylib.DrawText("Hungry Frost", (int)button.X + 20, (int)button.Y + 30, 60, Color.White);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            for (int i = 0; i < colours.Length; i++)
            {
                int y = 70 + i * 120;
                var a = Raylib.GetImageColor(image, w / 4, y);
                var b = Raylib.GetImageColor(image, w * 3 / 4, y);
                output.WriteLine($"colour {i}: raylib {a.R} {a.G} {a.B}, flat {b.R} {b.G} {b.B}");
                Assert.True(Math.Abs(a.R - b.R) <= 1 && Math.Abs(a.G - b.G) <= 1 && Math.Abs(a.B - b.B) <= 1, $"colour {i}: {a} against {b}");
            }
            int ink = 0, all = 0;
            for (int y = (int)button.Y + 30; y < (int)button.Y + 90; y++)
                for (int x = (int)button.X + 20; x < (int)(button.X + button.Width) - 20; x++, all++)
                    if (Raylib.GetImageColor(image, x, y).R > 200) ink++;
            output.WriteLine($"caption: {ink} of {all} pixels white");
            Assert.InRange(ink, all / 50, all / 2);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
