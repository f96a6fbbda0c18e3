using HungryFrost.Desktop;
using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// Every screen that ends a run, drawn in a real window in both languages and at three window sizes:
/// only the screen itself is drawn (and the death scene under it; the carousel keeps its throws, bar and
/// score behind its panel), and no two texts on it overlap or leave the window, measured as the text is
/// laid out for drawing.
/// </summary>
public sealed class EndScreenWindowTests(ITestOutputHelper output)
{
    private static readonly (int Width, int Height)[] Sizes = { (1280, 720), (640, 480), (1920, 1080) };

    /// <summary>Ends the run of the loaded scene as its catch, finish or mode's end does.</summary>
    private static readonly Dictionary<string, (int Scene, Action<Scene> End, float Wait, string Screen, string[] KeptBehind)> Ends = new()
    {
        ["story, caught"] = (SceneIndices.Story, scene =>
        {
            GameController.instance.startGame();
            GameController.instance.dedMoroz!.Get<AI>()!.deathPlayer();
        }, 3.5f, "DeathScreen", []),
        ["story, finished"] = (SceneIndices.Story, scene =>
        {
            GameController.instance.startGame();
            // The player stood in a hint's volume when the finish came (the church's hint over the buttons).
            foreach (var hint in scene.FindComponents<HintTrigger>()) hint.obj?.Show();
            timerGame.instance!.finishGame();
        }, 14.5f, "RecordPanel", []),
        ["mob survival"] = (SceneIndices.MobSurvival, _ => GameController.instance.dedMoroz!.Get<AI>()!.deathPlayer(), 3.5f, "EndPanel", []),
        ["pie survival"] = (SceneIndices.PieSurvival, scene =>
        {
            var body = scene.FindWithTag(Tags.PlayerBody)!.Get<Collider>()!;
            scene.FindComponents<HP_SNOWMAN>(includeHidden: false).First().TriggerEnter(body);
        }, 3.5f, "EndPanel", []),
        ["companion survival"] = (SceneIndices.CompanionSurvival, _ => SurvPakoManager.instance!.death(), 0.5f, "EndPanel", []),
        ["carousel"] = (SceneIndices.Carousel, scene =>
        {
            scene.FindByName("Start")!.Get<Button>()!.Click();
            scene.FindComponent<ControllerKarus>()!.death();
        }, 0.5f, "EndPanel", ["ThrowBar", "TimerSlot", "Score"]),
    };

    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var end in Ends.Keys)
            foreach (var language in new[] { "English", "Russian" })
                data.Add(end, language);
        return data;
    }

    [SkippableTheory]
    [MemberData(nameof(Cases))]
    public void The_end_screen_shows_only_itself_and_no_text_on_it_overlaps(string end, string language)
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "no display: run the window tests under xvfb-run -a");
        var (sceneIndex, endIt, wait, screenName, keptBehind) = Ends[end];
        using var rig = new WindowRig("end screen test");
        StoredKeys.Language.Write(rig.Runtime.Store, language);
        rig.Runtime.LoadNow(sceneIndex);
        rig.Draw(5);
        endIt(rig.Runtime.Scene);
        rig.Draw((int)(wait / 0.02f));

        var scene = rig.Runtime.Scene;
        var screen = scene.FindByName(screenName)!;
        Assert.True(screen.Shown, $"the {screenName} is up");
        var allowed = new List<SceneObject> { screen };
        allowed.AddRange(scene.FindComponent<randomDeath>()?.death.Where(d => d.Shown) ?? []);
        allowed.AddRange(keptBehind.Select(name => scene.FindByName(name)!));

        foreach (var (width, height) in Sizes)
        {
            Raylib.SetWindowSize(width, height);
            rig.Draw(4);
            Assert.Equal((width, height), (Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
            var drawn = scene.System<InterfaceSystem>()!.DrawList.Where(d => d.Alpha > 0.002f).ToList();
            var strays = drawn.Where(d => !allowed.Any(a => LaidOutTexts.Within(d.Widget.Owner, a))).Select(d => LaidOutTexts.PathOf(d.Widget.Owner)).ToList();
            Assert.True(strays.Count == 0, $"{end}, {language}, {width}x{height}: drawn over the end: {string.Join(", ", strays)}");
            foreach (var name in keptBehind) Assert.Contains(drawn, d => LaidOutTexts.Within(d.Widget.Owner, scene.FindByName(name)!));

            var painter = rig.Frame.Interface.Painter;
            var view = ReferenceScreen.From(rig.Runtime.Screen);
            var texts = LaidOutTexts.Of(drawn, painter, view);
            LaidOutTexts.AssertInsideAndApart(texts, width, height, $"{end}, {language}, {width}x{height}", output);
        }
    }
}
