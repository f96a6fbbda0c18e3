using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Engine;

/// <summary>
/// The code the first big load runs is made ready on a background thread while the menu is up. It
/// must touch nothing of the game: a seeded story plays the same with it as without it, and a load
/// that comes before it is over waits for it (Play pressed early: the menu goes on until it is over).
/// </summary>
public class FirstUseWarmupTests
{
    /// <summary>The player walks up the street and throws two stones; the poses of the player, the stones and Ded Moroz every frame.</summary>
    private static List<Vector3> PlayStory(TestWorld w)
    {
        w.Runtime.LoadNow(SceneIndices.Story);
        var input = w.Runtime.Input;
        var trace = new List<Vector3>();
        var player = w.Scene.FindWithTag(Tags.PlayerRoot, includeHidden: true)!;
        for (int i = 0; i < 150; i++)
        {
            input.BeginFrame();
            input.Held.Add(Key.W);
            if (i == 5)
            {
                input.PressedThisFrame.Add(Key.Digit1);
                input.Mode = ControlMode.Touch; // the throw button is out with the touch controls
            }
            if (i is 20 or 60) w.Scene.FindByName("ThrowButton")!.Get<Button>()!.Click();
            w.Frames(1);
            trace.Add(player.Position);
            foreach (var stone in w.Scene.FindAllWithTag(Tags.Missile)) trace.Add(stone.Position);
            foreach (var chaser in w.Scene.FindAllWithTag(Tags.Chaser)) trace.Add(chaser.Position);
        }
        return trace;
    }

    [Fact]
    public void A_seeded_story_plays_the_same_with_the_warm_up_as_without_and_its_load_waits_for_it()
    {
        var plain = PlayStory(new TestWorld(new SceneTable(), seed: 5));

        var w = new TestWorld(new SceneTable(), seed: 5);
        var warmup = FirstUseWarmup.Start(new[] { typeof(GameController).Assembly, typeof(SceneTable).Assembly }, w.Log);
        w.Runtime.FirstUse = warmup;
        var warmed = PlayStory(w);

        Assert.True(warmup.IsDone);
        Assert.True(warmup.MethodsCompiled > 1000, $"{warmup.MethodsCompiled} methods compiled");
        Assert.DoesNotContain(w.Log.Recent, l => l.StartsWith("[warn]") || l.StartsWith("[error]"));
        Assert.Contains(w.Log.Recent, l => l.Contains("First-use warm-up"));
        Assert.True(plain.Count > 300, $"the stones and Ded Moroz are in the trace: {plain.Count}");
        Assert.Equal(plain, warmed);
    }

    [Theory]
    [InlineData(typeof(object), true)]             // the framework's code comes compiled ahead
    [InlineData(typeof(FirstUseWarmup), false)]    // a plain build of the engine does not
    [InlineData(typeof(SceneTable), false)]
    public void Only_assemblies_without_code_compiled_ahead_are_walked(Type inAssembly, bool precompiled)
    {
        Assert.Equal(precompiled, FirstUseWarmup.IsPrecompiled(inAssembly.Assembly));
    }

    [Fact]
    public void Only_a_step_that_ended_in_a_load_asked_for_in_play_says_it_loaded()
    {
        var w = new TestWorld(new SceneTable());
        w.Runtime.LoadNow(SceneIndices.Menu);
        w.Frames(1);
        Assert.False(w.Runtime.LoadedInLastStep);

        SceneSwitch.Load(w.Runtime, SceneIndices.Story);
        Assert.Equal(SceneIndices.Menu, w.Scene.BuildIndex);
        w.Frames(1);
        Assert.Equal(SceneIndices.Story, w.Scene.BuildIndex);
        Assert.True(w.Runtime.LoadedInLastStep);
        w.Frames(1);
        Assert.False(w.Runtime.LoadedInLastStep);

        SceneSwitch.Reload(w.Runtime);
        w.Frames(1);
        Assert.True(w.Runtime.LoadedInLastStep);
    }

    [SkippableFact]
    public void Play_pressed_while_the_warm_up_runs_keeps_the_menu_going_and_loads_the_story_once_it_is_over()
    {
        var w = new TestWorld(new SceneTable(), seed: 5);
        w.Runtime.LoadNow(SceneIndices.Menu);
        var warmup = FirstUseWarmup.Start(new[] { typeof(GameController).Assembly, typeof(SceneTable).Assembly }, w.Log);
        w.Runtime.FirstUse = warmup;
        SceneSwitch.Load(w.Runtime, SceneIndices.Story);
        Skip.If(warmup.IsDone, "the warm-up was over before the first frame after Play");

        // The frame after Play does not wait for the rest of the warm-up: the menu goes on.
        w.Frames(1);
        Assert.Equal(SceneIndices.Menu, w.Scene.BuildIndex);
        Assert.False(w.Runtime.LoadedInLastStep);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (w.Scene.BuildIndex == SceneIndices.Menu && watch.Elapsed.TotalSeconds < 30)
        {
            w.Frames(1);
            // The frame that built the story saw the warm-up over.
            Assert.True(w.Scene.BuildIndex == SceneIndices.Menu || (warmup.IsDone && w.Runtime.LoadedInLastStep));
            Thread.Sleep(1);
        }
        Assert.Equal(SceneIndices.Story, w.Scene.BuildIndex);
        Assert.Contains(w.Log.Recent, l => l.Contains("First-use warm-up"));
        Assert.DoesNotContain(w.Log.Recent, l => l.StartsWith("[warn]") || l.StartsWith("[error]"));
    }
}
