using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;
using Xunit;
using Material = HungryFrost.Engine.Material;

namespace HungryFrost.WindowTests;

/// <summary>
/// Still things are baked into cells of scenery and drawn with them: in a real window, a bright box
/// that stood still long enough to be baked shows where it stands, and as soon as the frame after it moves,
/// after it changes colour or after it is hidden, the view shows it as it is now, never as it was baked.
/// </summary>
public sealed class StillSceneryWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableFact]
    public void A_baked_box_is_drawn_as_it_is_after_it_moves_changes_colour_or_hides()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        var log = new Log { Echo = false };
        var runtime = GameSetup.Create(new SceneTable(), KeyValueStore.InMemory(log), new HeadlessAppServices(), 1, log);
        runtime.CatchBehaviourErrors = false;
        using var raylibCopies = DesktopShell.OpenWindow("still scenery test", hidden: false, log);
        var frame = new FrameRenderer(log);
        try
        {
            SceneObject box = null!;
            Material surface = null!;
            runtime.LoadNow("still scenery test", scene =>
            {
                var camera = scene.Create("Main Camera");
                camera.Position = new Vector3(0, 1f, -6f);
                camera.Add<CameraView>();
                // The camera looks along +Z, so +X is on the left of the view.
                box = scene.Create("Box");
                box.Position = new Vector3(1.5f, 1f, 0f);
                surface = new Material("Signal red", new Rgba(1f, 0f, 0f), new Rgba(1f, 0f, 0f)) { Lit = false };
                box.Add(new MeshRenderer { Mesh = new MeshShape("Box", PrimitiveKind.Box, Vector3.One), Material = surface });
            });

            var still = Draw(runtime, frame, 45);
            output.WriteLine($"still: left {still.Left} right {still.Right}");
            Assert.True(IsRed(still.Left) && !IsRed(still.Right), $"the baked box stands on the left: {still.Left}, {still.Right}");

            box.Position = new Vector3(-1.5f, 1f, 0f);
            var moved = Draw(runtime, frame, ShownAfter);
            output.WriteLine($"moved: left {moved.Left} right {moved.Right}");
            Assert.True(!IsRed(moved.Left) && IsRed(moved.Right), $"the moved box is drawn where it is now: {moved.Left}, {moved.Right}");

            Draw(runtime, frame, 45);
            surface.Color = new Rgba(0f, 0f, 1f);
            surface.Emission = new Rgba(0f, 0f, 1f);
            var recoloured = Draw(runtime, frame, ShownAfter);
            output.WriteLine($"recoloured: right {recoloured.Right}");
            Assert.True(recoloured.Right.B > 200 && recoloured.Right.R < 60, $"the box shows its new colour: {recoloured.Right}");

            Draw(runtime, frame, 45);
            box.Hide();
            var hidden = Draw(runtime, frame, ShownAfter);
            output.WriteLine($"hidden: right {hidden.Right}");
            Assert.True(hidden.Right.B < 150, $"the hidden box is not drawn: {hidden.Right}");
        }
        finally
        {
            frame.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>Frames until a change shows: the window shows the 3D view finished in the frame before.</summary>
    private const int ShownAfter = 2;

    private static bool IsRed(Color c) => c.R > 200 && c.G < 60 && c.B < 60;

    /// <summary>Steps and draws <paramref name="frames"/> frames; the colours a third of the way in from the left and right edges of the last.</summary>
    private static unsafe (Color Left, Color Right) Draw(Runtime runtime, FrameRenderer frame, int frames)
    {
        (Color, Color) result = default;
        for (int i = 0; i < frames; i++)
        {
            runtime.Step(0.02f);
            Raylib.BeginDrawing();
            frame.Draw(runtime);
            if (i == frames - 1)
            {
                Rlgl.DrawRenderBatchActive();
                var image = Raylib.LoadImageFromScreen();
                var colours = Raylib.LoadImageColors(image);
                int y = image.Height / 2 + image.Height / 20;
                result = (colours[y * image.Width + image.Width * 3 / 8], colours[y * image.Width + image.Width * 5 / 8]);
                Raylib.UnloadImageColors(colours);
                Raylib.UnloadImage(image);
            }
            Raylib.EndDrawing();
        }
        return result;
    }
}
