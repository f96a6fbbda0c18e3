using HungryFrost.Desktop;
using Raylib_cs;
using Xunit;
using Color = Raylib_cs.Color;

namespace HungryFrost.WindowTests;

/// <summary>
/// The interface's batch buffers are small (a frame of the menu needs a few hundred quads a flush):
/// in a real window, a frame that queues several buffers' worth of quads before one flush still draws
/// every one of them, the last as well as the first.
/// </summary>
public sealed class ShapeBatchWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableFact]
    public void Quads_past_one_buffers_room_are_all_drawn()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("shape batch test");
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        // 160 x 60 cells of 8x8 pixels: 9,600 quads, well over four buffers' worth.
        const int Columns = 160, Rows = 60, Cell = 8;
        Assert.True(Columns * Cell <= w && Rows * Cell <= h);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        for (int r = 0; r < Rows; r++)
            for (int c = 0; c < Columns; c++)
                Raylib.DrawRectangle(c * Cell + 1, r * Cell + 1, Cell - 2, Cell - 2, new Color((byte)(40 + c), (byte)(60 + r * 3), (byte)200, (byte)255));
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        try
        {
            int missing = 0;
            for (int r = 0; r < Rows; r++)
                for (int c = 0; c < Columns; c++)
                    if (Raylib.GetImageColor(image, c * Cell + Cell / 2, r * Cell + Cell / 2).B < 150) missing++;
            output.WriteLine($"{missing} of {Columns * Rows} quads missing");
            Assert.Equal(0, missing);
            var last = Raylib.GetImageColor(image, (Columns - 1) * Cell + Cell / 2, (Rows - 1) * Cell + Cell / 2);
            Assert.Equal(new Color((byte)(40 + Columns - 1), (byte)(60 + (Rows - 1) * 3), (byte)200, (byte)255), last);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
