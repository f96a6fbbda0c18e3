using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>
/// The park's south gate stands open onto a wall: a player who walks out through it and then along
/// the wall, either way, stays shut in and never reaches the edge of the world.
/// </summary>
public class ParkGateTests
{
    [Theory]
    [InlineData(Key.A)]
    [InlineData(Key.D)]
    public void Out_through_the_gate_and_along_the_wall_the_player_stays_in(Key sideways)
    {
        var play = new PlayDriver(scene: SceneIndices.CompanionSurvival);
        // Turned to face the gate (south) from the player's start, then through it and along the wall.
        play.MoveMouse(new Vector2(1800f, 0f));
        play.Hold(Key.W, Key.LeftShift);
        play.Seconds(2.5f);
        play.Hold(sideways);
        for (int i = 0; i < 40; i++)
        {
            play.Seconds(0.2f);
            var p = play.Body.Position;
            Assert.True(MathF.Abs(p.X) < 5f && p.Z > -36f && p.Y > -0.5f, $"the player got out of the park to {p}");
        }
        play.Release(Key.W, Key.LeftShift, sideways);
    }
}
