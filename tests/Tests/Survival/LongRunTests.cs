using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>
/// Ten minutes of each mode, seeded, with a random player who walks, looks, runs, jumps, throws and
/// presses the on-screen controls at difficulty 0: nothing fails, the creatures come in the numbers
/// the modes promise, and the scene does not fill up with objects. Once a run has ended the player leaves
/// the end panel alone, so the mode goes on behind it to the ten minutes.
/// </summary>
public class LongRunTests
{
    private static readonly Key[] Keys = { Key.W, Key.A, Key.S, Key.D, Key.LeftShift, Key.Space, Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Tab };

    private static PlayDriver TenMinutes(int scene, int seed, Action<PlayDriver>? everyMinute = null)
    {
        var play = new PlayDriver(difficulty: 0, scene: scene, seed: seed);
        var random = new Random(seed);
        // Longer frames than a screen's keep the run quick; physics still steps every 0.02 s.
        const float frameTime = 0.05f;
        var runner = new HeadlessRunner(play.Runtime, frameTime);
        int frames = (int)(600f / frameTime);
        int minute = (int)(60f / frameTime);
        var endPanel = play.Named("EndPanel");
        for (int frame = 0; frame < frames; frame++)
        {
            if (endPanel.Shown)
            {
                play.Input.LeftButtonHeld = false;
                runner.RunFrames(1);
                if (frame % minute == minute - 1) everyMinute?.Invoke(play);
                continue;
            }
            if (random.Next(4) == 0)
            {
                var key = Keys[random.Next(Keys.Length)];
                if (!play.Input.Held.Remove(key)) play.Input.Held.Add(key);
            }
            play.Input.MouseDelta = new Vector2(random.Next(-40, 41), random.Next(-20, 21));
            play.Input.PointerPosition = new Vector2(random.Next(0, 1280), random.Next(0, 720));
            if (random.Next(6) == 0) play.Input.LeftButtonHeld = !play.Input.LeftButtonHeld;
            runner.RunFrames(1);
            if (frame % minute == minute - 1) everyMinute?.Invoke(play);
        }
        Assert.DoesNotContain(play.Log.Recent, l => l.StartsWith("[error]"));
        return play;
    }

    private static int Living(PlayDriver play) => play.Scene.FindComponents<AI>().Count(a => !a.isLay);

    [Fact]
    public void Mob_survival_has_some_20_mobs_after_ten_minutes()
    {
        var play = TenMinutes(SceneIndices.MobSurvival, 11);
        Assert.Equal(SceneIndices.MobSurvival, play.Scene.BuildIndex);
        var spawner = spawnSurvival.instance;
        Assert.InRange(spawner.maxCount, 19, 21);
        int mobs = play.Scene.FindComponents<AI>().Count(a => !a.isded);
        Assert.InRange(mobs, 15, 21);
        Assert.InRange(play.Scene.FindAllWithTag(Tags.Pickup).Count, 100, 126);
        Assert.InRange(play.Scene.Objects.Count, 1000, 4000);
    }

    [Fact]
    public void Pie_survival_has_some_60_creatures_after_ten_minutes()
    {
        var play = TenMinutes(SceneIndices.PieSurvival, 12);
        var spawner = swanSurvival.instance!;
        Assert.Equal(3 + 60, spawner.maxCount);
        Assert.InRange(Living(play), 55, 63);
        Assert.InRange(spawner.countP, 0, 6);
        Assert.InRange(play.Scene.Objects.Count, 1000, 4000);
    }

    [Fact]
    public void Companion_survival_keeps_its_five_Pakos_and_ends_when_time_is_up()
    {
        var play = TenMinutes(SceneIndices.CompanionSurvival, 13);
        Assert.True(SurvPakoManager.instance!.over, "the countdown should have run out long before ten minutes");
        Assert.InRange(play.Scene.FindComponents<AI_Druzhok>().Count, 4, 5);
        Assert.InRange(play.Scene.Objects.Count, 300, 1500);
    }

    [Fact]
    public void The_carousel_stays_tidy_however_much_is_thrown()
    {
        var play = TenMinutes(SceneIndices.Carousel, 14, p =>
        {
            var start = p.Scene.FindByName("Start");
            if (start != null && start.Shown) start.Get<Button>()!.Click();
        });
        Assert.True(play.Scene.FindComponent<ControllerKarus>()!.started);
        Assert.InRange(play.Scene.Objects.Count, 300, 1500);
    }
}
