using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>
/// The rim of a selected thing, drawn in a real window: the player stands at night before a cottage
/// door, and in every quality preset the frame with the door selected has a band of rim-coloured pixels
/// that the same frame without the selection lacks.
/// </summary>
public sealed class OutlineWindowTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [SkippableFact]
    public void A_selected_door_has_a_rim_at_night_in_every_quality_preset()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        var log = new Log { Echo = false };
        var app = new HeadlessAppServices();
        var runtime = GameSetup.Create(new SceneTable(), KeyValueStore.InMemory(log), app, 1, log);
        runtime.CatchBehaviourErrors = false;
        using var raylibCopies = DesktopShell.OpenWindow("outline test", hidden: false, log);
        var frame = new FrameRenderer(log);
        try
        {
            runtime.LoadNow(SceneIndices.Story);
            runtime.Step(0.02f);
            var root = runtime.Scene.FindWithTag(Tags.PlayerRoot, includeHidden: true)!;
            var body = runtime.Scene.FindWithTag(Tags.PlayerBody, includeHidden: true)!;
            root.Position = new Vector3(-19.5f, 0.1f, -4.3f);
            body.LocalEuler = new Vector3(0f, 180f, 0f);
            var door = runtime.Scene.FindByName("Cottage south")!.FindChild("Door leaf left")!.Get<Door>()!;
            var ray = InteractionRay.instance!;

            for (int quality = 0; quality < QualityPresets.All.Count; quality++)
            {
                app.QualityLevel = quality;
                ray.Enabled = true;
                int selected = RimPixels(runtime, frame);
                Assert.Same(door, ray.Selected);
                ray.UnselectLast();
                ray.Enabled = false;
                int plain = RimPixels(runtime, frame);
                Assert.False(door.Outlined);
                output.WriteLine($"{QualityPresets.All[quality].Name}: {selected} rim pixels selected, {plain} not");
                Assert.True(selected - plain > 2000,
                    $"{QualityPresets.All[quality].Name}: {selected} rim-coloured pixels with the door selected, {plain} without");
            }
        }
        finally
        {
            frame.Dispose();
            Raylib.CloseWindow();
        }
    }

    /// <summary>A few frames, then the pixels of the last one that have the rim's warm yellow (and not the windows' paler glow).</summary>
    private static int RimPixels(Runtime runtime, FrameRenderer frame)
    {
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            runtime.Step(0.02f);
            Raylib.BeginDrawing();
            frame.Draw(runtime);
            if (i == 3)
                foreach (var c in WindowPixels.FromScreen().Colours)
                    if (c.R > 220 && c.G > 190 && c.B < 135) count++;
            Raylib.EndDrawing();
        }
        return count;
    }
}
