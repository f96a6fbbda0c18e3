using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.World;

/// <summary>
/// The whole road: the player stands in the start trigger, Ded Moroz walks up from 20 m away, and
/// at difficulty 2 the catch runs to the death screen, while at difficulty 0 he only stands beside the player.
/// </summary>
public class ChaseScenarioTests
{
    private static Level Run(int difficulty)
    {
        var l = Level.Build(difficulty, more: (s, _) => s.Runtime.AddSystem(_ => new StandInMotion()));
        l.World.Seconds(15f);
        return l;
    }

    [Fact]
    public void A_standing_player_is_caught_at_difficulty_2()
    {
        var l = Run(2);
        Assert.True(l.Game.speed == 6f, "the start trigger started the game");
        Assert.True(l.Caught);
        Assert.True(l.DeathUI.SelfShown);
        Assert.Equal(1, l.DeathScenesShown);
    }

    [Fact]
    public void A_standing_player_is_not_caught_at_difficulty_0()
    {
        var l = Run(0);
        Assert.Equal(2f, l.Game.speed);
        Assert.True(l.Chaser.dist < 2f, $"he came up to the player ({l.Chaser.dist} m)");
        Assert.False(l.Caught);
        Assert.False(l.DeathUI.SelfShown);
        Assert.True(l.Bar.Fill > 0f);
    }
}
