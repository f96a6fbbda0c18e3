/*
 * Checks the state clock of an animation controller: when a one-shot gives way to the default
 * state, what restarts or stops the clock, and how parameters are kept. Each test starts from a
 * controller whose default is "run" and whose only one-shot is "kick", 0.5 s long. Tests play a
 * state, step the world and read State, StateTime or StateChanges; the time ranges leave room for
 * the length of a frame.
 */
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Animation;

public class AnimationControllerTests
{
    /// <summary>
    /// The controller is made inside the scene's build callback, so it is carried out through a
    /// captured variable. The frame afterwards lets it run once before a test reads its state.
    /// </summary>
    private static (TestWorld world, AnimationController anim) Controller()
    {
        var w = new TestWorld();
        AnimationController anim = null!;
        w.Load(s =>
        {
            anim = s.Create("body").Add<AnimationController>();
            anim.DefaultState = "run";
            anim.AddOneShot("kick", 0.5f);
        });
        w.Frames(1);
        return (w, anim);
    }

    [Fact]
    public void A_one_shot_returns_to_the_default_after_its_length_and_a_looping_state_stays()
    {
        var (w, anim) = Controller();
        Assert.Equal("run", anim.State);
        anim.Play("kick");
        Assert.True(anim.IsPlaying("kick"));
        w.Seconds(0.4f);
        Assert.Equal("kick", anim.State);
        Assert.InRange(anim.StateTime, 0.39f, 0.41f);
        // Now 0.6 s have passed since the start, beyond the 0.5 s of the kick, so "run" is at most
        // about 0.1 s old.
        w.Seconds(0.2f);
        Assert.Equal("run", anim.State);
        Assert.InRange(anim.StateTime, 0f, 0.1f);

        anim.Play("attack"); // not declared as a one-shot: it loops until something else is played
        w.Seconds(5f);
        Assert.Equal("attack", anim.State);
        Assert.InRange(anim.StateTime, 4.9f, 5.1f);
    }

    [Fact]
    public void Playing_a_one_shot_again_restarts_it_and_counts_as_a_new_start()
    {
        var (w, anim) = Controller();
        anim.Play("kick");
        w.Seconds(0.4f);
        int starts = anim.StateChanges;
        anim.Play("kick");
        Assert.Equal(starts + 1, anim.StateChanges);
        Assert.Equal(0f, anim.StateTime);
        w.Seconds(0.4f);
        Assert.Equal("kick", anim.State); // 0.8 s after the first start, 0.4 s after the second
        w.Seconds(0.2f);
        Assert.Equal("run", anim.State);
        // The second kick counts as one change and the automatic return to "run" as another.
        Assert.Equal(starts + 2, anim.StateChanges);
    }

    [Theory]
    [InlineData("paused")]
    [InlineData("hidden")]
    [InlineData("switched off")]
    [InlineData("speed 0")]
    public void Time_stands_still_while_paused_hidden_switched_off_or_at_speed_zero(string how)
    {
        var (w, anim) = Controller();
        anim.Play("kick");
        w.Seconds(0.2f);
        switch (how)
        {
            case "paused": w.Runtime.Clock.TimeScale = 0f; break;
            case "hidden": anim.Owner.Hide(); break;
            case "switched off": anim.Enabled = false; break;
            case "speed 0": anim.Speed = 0f; break;
        }
        // Two seconds are four times the kick's length, so a clock that still ran would have gone
        // back to "run". StateTime must also stay at the 0.2 s reached before the stop.
        w.Seconds(2f);
        Assert.Equal("kick", anim.State);
        Assert.InRange(anim.StateTime, 0.19f, 0.21f);
    }

    [Fact]
    public void Speed_scales_the_state_time()
    {
        var (w, anim) = Controller();
        anim.Speed = 2f;
        anim.Play("kick");
        // At double speed 0.2 s of world time gives 0.4 s of state time, and 0.1 s more gives 0.6,
        // past the kick's 0.5.
        w.Seconds(0.2f);
        Assert.InRange(anim.StateTime, 0.39f, 0.41f);
        w.Seconds(0.1f);
        Assert.Equal("run", anim.State);
    }

    [Fact]
    public void Int_and_bool_parameters_keep_their_values_and_default_to_zero_and_false()
    {
        var (_, anim) = Controller();
        Assert.Equal(0, anim.GetInt("dance"));
        Assert.False(anim.GetBool("opened"));
        anim.SetInt("dance", 3);
        anim.SetBool("opened", true);
        anim.SetBool("pirog", true);
        anim.SetBool("pirog", false);
        Assert.Equal(3, anim.GetInt("dance"));
        Assert.True(anim.GetBool("opened"));
        Assert.False(anim.GetBool("pirog"));
        Assert.Equal(0, anim.GetInt("opened")); // ints and bools are kept apart
    }

    [Fact]
    public void A_state_without_a_name_is_ignored_with_a_log_line()
    {
        var (w, anim) = Controller();
        // Both an empty and a null name must leave the current state alone instead of throwing.
        anim.Play("");
        anim.Play(null!);
        Assert.Equal("run", anim.State);
        Assert.Contains(w.Log.Recent, l => l.Contains("without a name"));
    }
}
