using System.Numerics;
using HungryFrost.Desktop;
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
        using var rig = new WindowRig("still scenery test");
        SceneObject box = null!;
        Material surface = null!;
        rig.Runtime.LoadNow("still scenery test", scene =>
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

        var still = Look(rig, 45);
        output.WriteLine($"still: left {still.Left} right {still.Right}");
        Assert.True(IsRed(still.Left) && !IsRed(still.Right), $"the baked box stands on the left: {still.Left}, {still.Right}");

        box.Position = new Vector3(-1.5f, 1f, 0f);
        var moved = Look(rig, ShownAfter);
        output.WriteLine($"moved: left {moved.Left} right {moved.Right}");
        Assert.True(!IsRed(moved.Left) && IsRed(moved.Right), $"the moved box is drawn where it is now: {moved.Left}, {moved.Right}");

        Look(rig, 45);
        surface.Color = new Rgba(0f, 0f, 1f);
        surface.Emission = new Rgba(0f, 0f, 1f);
        var recoloured = Look(rig, ShownAfter);
        output.WriteLine($"recoloured: right {recoloured.Right}");
        Assert.True(recoloured.Right.B > 200 && recoloured.Right.R < 60, $"the box shows its new colour: {recoloured.Right}");

        Look(rig, 45);
        box.Hide();
        var hidden = Look(rig, ShownAfter);
        output.WriteLine($"hidden: right {hidden.Right}");
        Assert.True(hidden.Right.B < 150, $"the hidden box is not drawn: {hidden.Right}");
    }

    /// <summary>Frames until a change shows: the window shows the 3D view finished in the frame before.</summary>
    private const int ShownAfter = 2;

    private static bool IsRed(Color c) => c.R > 200 && c.G < 60 && c.B < 60;

    /// <summary>Steps and draws <paramref name="frames"/> frames; the colours a third of the way in from the left and right edges of the last.</summary>
    private static (Color Left, Color Right) Look(WindowRig rig, int frames)
    {
        var pixels = rig.Draw(frames);
        int y = pixels.Height / 2 + pixels.Height / 20;
        return (pixels.At(pixels.Width * 3 / 8, y), pixels.At(pixels.Width * 5 / 8, y));
    }
}
