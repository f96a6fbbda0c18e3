/*
 * Sets zero, negative and non-finite physics step lengths and checks that the clock falls back to
 * DefaultPhysicsStep and game time still moves on.
 */
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Engine;

public class GameClockTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(-0.02f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_physics_step_that_is_not_a_positive_length_is_refused_and_the_loop_goes_on(float length)
    {
        var w = new TestWorld();
        w.Load(_ => { });
        w.Runtime.Clock.PhysicsStepLength = length;
        Assert.Equal(GameClock.DefaultPhysicsStep, w.Runtime.Clock.PhysicsStepLength);
        w.Seconds(0.2f);
        // The bound sits just under the 0.2 seconds run, which leaves room for rounding.
        Assert.True(w.Runtime.Clock.Time > 0.19);
    }
}
