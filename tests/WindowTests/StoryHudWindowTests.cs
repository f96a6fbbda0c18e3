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
            var drawn = scene.System<InterfaceSystem>()!.DrawList.Where(d => d.Alpha > 0.002f && places.Any(p => LaidOutTexts.Within(d.Widget.Owner, p))).ToList();
            var painter = rig.Frame.Interface.Painter;
            var view = ReferenceScreen.From(rig.Runtime.Screen);
            var texts = LaidOutTexts.Of(drawn, painter, view, skipEmpty: true);
            foreach (var name in new[] { "Objective", "Task 1", "DeerTasks", "Subtitles", "Captions", "Flour hint", "Coins" })
                Assert.True(texts.Any(t => t.Name.Split('/').Contains(name)), $"{language}, {width}x{height}: nothing of '{name}' is drawn");
            LaidOutTexts.AssertInsideAndApart(texts, width, height, $"{language}, {width}x{height}", output);
        }
    }
}
