using HungryFrost.Desktop;
using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// The story's play HUD at a busy moment, drawn in a real window in both languages and at three window
/// sizes: the objective line, Grandpa Yegor's task with its count, his line, a caption, a hint, the coins
/// and the deer's tasks with a done task and a count beside its tick. No two of their texts overlap and
/// none leaves the window, measured as the text is laid out for drawing.
/// </summary>
public sealed class StoryHudWindowTests(ITestOutputHelper output)
{
    private static readonly (int Width, int Height)[] Sizes = { (1280, 720), (640, 480), (1920, 1080) };

    /// <summary>The screen texts in their fixed places; the marker, the edge arrow and names over heads follow the world.</summary>
    private static readonly string[] Places = { "Objective", "Task 0", "Task 1", "Task 2", "Task 3", "DeerTasks", "Subtitles", "Captions", "Coins" };

    [SkippableTheory]
    [InlineData("English")]
    [InlineData("Russian")]
    public void The_play_hud_texts_never_overlap(string language)
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        using var rig = new WindowRig("story hud test");
        StoredKeys.Language.Write(rig.Runtime.Store, language);
        StoredKeys.Difficulty.Write(rig.Runtime.Store, 0);
        rig.Runtime.LoadNow(SceneIndices.Story);
        rig.Draw(5);
        var scene = rig.Runtime.Scene;
        var quest = QuestManager.instance!;
        quest.Interact();
        quest.Interact();
        InventoryScript.instance!.addInventory(ItemIndices.Pie, 4);
        GameController.instance.addMoney();
        // The deer has been asked and its parrots are done; the keys' row is up with its count beside its tick.
        scene.FindByName("DeerTasks")!.Show();
        while (!SchetParrot.instance!.complete) SchetParrot.instance.addGrib();
        scene.FindByName("Keys")!.Show();
        while (!SchetchiKey.instance!.complete) SchetchiKey.instance.addGrib();
        scene.FindByName("Keys")!.FindChild("Count")!.Show();
        Captions.instance!.Show("caption.moroz_call", 10f);
        scene.FindByName("Flour hint")!.Show();
        rig.Draw(5);

        var places = Places.Select(n => scene.FindByName(n)).Where(o => o != null).Cast<SceneObject>().ToList();
        places.AddRange(scene.FindComponents<ScreenHint>(includeHidden: true).Select(h => h.Owner));
        foreach (var (width, height) in Sizes)
        {
            Raylib.SetWindowSize(width, height);
            rig.Draw(4);
            var drawn = scene.System<InterfaceSystem>()!.DrawList.Where(d => d.Alpha > 0.002f && places.Any(p => Within(d.Widget.Owner, p))).ToList();
            var painter = rig.Frame.Interface.Painter;
            var view = ReferenceScreen.From(rig.Runtime.Screen);
            var texts = new List<(string Name, Rectangle Box, string Text)>();
            foreach (var d in drawn)
                if (painter.TextOf(d.Widget, view.ToWindow(d.Min, d.Size), view.Scale) is { } t && t.Text.Length > 0)
                    texts.Add((PathOf(d.Widget.Owner), painter.Text.Extent(t.Text, t.Box, t.Size, t.Align, t.Wrap), t.Text));
            foreach (var name in new[] { "Objective", "Task 1", "DeerTasks", "Subtitles", "Captions", "Flour hint", "Coins" })
                Assert.True(texts.Any(t => t.Name.Split('/').Contains(name)), $"{language}, {width}x{height}: nothing of '{name}' is drawn");
            foreach (var t in texts)
            {
                output.WriteLine($"{width}x{height} {t.Name} \"{t.Text}\": {t.Box.X:0},{t.Box.Y:0} {t.Box.Width:0}x{t.Box.Height:0}");
                Assert.True(t.Box.X >= 0 && t.Box.Y >= 0 && t.Box.X + t.Box.Width <= width && t.Box.Y + t.Box.Height <= height,
                    $"{language}, {width}x{height}: '{t.Name}' leaves the window");
            }
            for (int i = 0; i < texts.Count; i++)
                for (int j = i + 1; j < texts.Count; j++)
                    Assert.False(Overlap(texts[i].Box, texts[j].Box),
                        $"{language}, {width}x{height}: '{texts[i].Name}' (\"{texts[i].Text}\") overlaps '{texts[j].Name}' (\"{texts[j].Text}\")");
        }
    }

    private static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    private static bool Within(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    private static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var o = obj.Parent; o != null; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }
}
