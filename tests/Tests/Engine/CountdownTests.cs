/*
 * Checks that a Countdown polled once a frame runs out in the very frame in which a routine with
 * the same wait resumes. World adds a Twins behaviour to a fresh scene, Begin starts both waits
 * together, and the tests then move time on and compare the frames noted, or read Running.
 */
using System.Collections;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Engine;

public class CountdownTests
{
    /// <summary>Waits the same time with a countdown and with a routine, and notes the frame each ends in.</summary>
    private sealed class Twins : Behaviour
    {
        public Countdown Timer;
        /// <summary>
        /// -1 stands for not ended yet; the test first asks for a routine frame above 0, so two
        /// waits that never ended can't pass as equal.
        /// </summary>
        public long CountdownEnded = -1, RoutineEnded = -1;

        public void Begin(float seconds)
        {
            Timer.Start(this, seconds);
            StartRoutine(WaitFor(seconds));
        }

        public override void Frame()
        {
            // The countdown moves on through this poll, so it stands still while the behaviour is
            // disabled.
            if (Timer.Tick(this)) CountdownEnded = Clock.FrameCount;
        }

        private IEnumerator WaitFor(float seconds)
        {
            yield return Wait.Seconds(seconds);
            RoutineEnded = Clock.FrameCount;
        }
    }

    private static (TestWorld, Twins) World()
    {
        var w = new TestWorld();
        Twins t = null!;
        w.Load(s => t = s.Create("twins").Add<Twins>());
        w.Frames(1);
        return (w, t);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1f / 60f)]
    [InlineData(0.3f)]
    [InlineData(4f)]
    public void Runs_out_in_the_frame_a_routine_waiting_as_long_resumes(float seconds)
    {
        var (w, t) = World();
        t.Begin(seconds);
        w.Seconds(seconds + 0.5f);
        Assert.True(t.RoutineEnded > 0);
        Assert.Equal(t.RoutineEnded, t.CountdownEnded);
        Assert.False(t.Timer.Running);
    }

    [Fact]
    public void Holds_while_time_is_frozen_or_its_behaviour_is_not_called()
    {
        var (w, t) = World();
        t.Begin(1f);
        w.Seconds(0.5f);
        w.Runtime.Clock.TimeScale = 0f;
        w.Seconds(5f);
        w.Runtime.Clock.TimeScale = 1f;
        t.Enabled = false;
        w.Seconds(5f);
        Assert.True(t.Timer.Running);
        t.Enabled = true;
        // 0.5 + 0.45 = 0.95 of the 1 second has counted, as neither 5-second stretch did; the next
        // 0.1 takes it past the end.
        w.Seconds(0.45f);
        Assert.True(t.Timer.Running);
        w.Seconds(0.1f);
        Assert.False(t.Timer.Running);
    }

    [Fact]
    public void A_wait_that_is_not_a_number_runs_out_at_the_next_frame()
    {
        var (w, t) = World();
        t.Timer.Start(t, float.NaN);
        Assert.True(t.Timer.Running);
        w.Frames(1);
        Assert.False(t.Timer.Running);
    }
}
