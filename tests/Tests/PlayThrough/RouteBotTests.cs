using HungryFrost.RouteBot;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// The route bot (reaction 0.4 s, an aiming error, no throws through walls) plays the story with Ded
/// Moroz on, one seed at each difficulty; the bench plays ten (`bench -- route all 10`).
/// </summary>
public class RouteBotTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void The_bot_plays_the_story_from_the_gate_to_the_church_with_Ded_Moroz_hunting(int difficulty)
    {
        var run = RouteRun.Play(difficulty, seed: 1);
        Assert.True(run.Finished, $"difficulty {difficulty}: not finished after {run.Seconds} s ({run.Catches} catches, {run.Throws} throws, {run.Where})");
        Assert.InRange(run.Seconds, 60f, 1500f);
        Assert.True(run.Throws > 0, "the bot defended itself with stones");
    }
}
