using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.World;

/// <summary>
/// The whole road on the scene's own physics and navigation: the player stands in the start trigger,
/// Ded Moroz walks up from 20 m away, and at difficulty 2 the catch runs to the death screen, while at
/// difficulty 0 he only stands at the player.
/// </summary>
public class ChaseScenarioTests
{
    private static Level Run(int difficulty, float seconds)
    {
        var l = Level.Build(difficulty, live: true);
        l.World.Seconds(seconds);
        return l;
    }

    [Fact]
    public void A_standing_player_is_caught_at_difficulty_2()
    {
        var l = Run(2, 12f);
        Assert.Equal(6f, l.Game.speed); // the start trigger started the game
        Assert.True(l.Caught);
        Assert.True(l.DeathUI.SelfShown);
        Assert.Equal(1, l.DeathScenesShown);
    }

    [Fact]
    public void A_standing_player_is_not_caught_at_difficulty_0()
    {
        var l = Run(0, 20f);
        Assert.Equal(2f, l.Game.speed);
        Assert.True(l.Chaser.dist < 2f, $"he came up to the player ({l.Chaser.dist} m)");
        Assert.False(l.Caught);
        Assert.False(l.DeathUI.SelfShown);
        Assert.True(l.Bar.Fill > 0f);
    }

    [Fact]
    public void A_stone_thrown_into_him_knocks_him_down_on_the_way()
    {
        var l = Level.Build(2, live: true);
        l.World.Seconds(1f);
        var stone = l.Thrown();
        stone.Add(new RigidBody { UseGravity = false });
        stone.Position = l.Chaser.Owner.Position + new Vector3(0, 1.2f, -3f);
        l.World.Frames(1);
        Assert.False(l.Chaser.isLay);
        stone.Position = l.Chaser.Owner.Position + new Vector3(0, 1.2f, 0f);
        l.World.Frames(2);
        Assert.True(l.Chaser.isLay);
        Assert.False(stone.Get<BoxCollider>()!.Enabled);
        var at = l.Chaser.Owner.Position;
        l.World.Seconds(3.5f);
        Assert.True(Vector3.Distance(at, l.Chaser.Owner.Position) < 0.2f, "a lying chaser stays put");
        l.World.Seconds(0.6f);
        Assert.False(l.Chaser.isLay);
    }
}
