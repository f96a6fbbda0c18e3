using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.World;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>
/// The snowman on the scene's own physics and navigation: a player stands in the start trigger at
/// difficulty 2, a snowman from the game's template is dressed as soon as it is set up, and Ded
/// Moroz, walking in from 20 m, goes for it instead, eats it and only then comes for the player.
/// </summary>
public class SnowmanScenarioTests
{
    [Fact]
    public void A_living_snowman_draws_him_away_from_a_standing_player_is_eaten_and_he_turns_back_3_s_later()
    {
        SnowmanParts snowman = null!;
        var l = Level.Build(2, live: true, more: (s, _) => snowman = SnowmanPrefab.Build(s, new Vector3(7f, 0f, 11f), 0f));
        l.World.Frames(1);
        foreach (var tag in new[] { "palka", "carrot", "palka" })
        {
            var thing = l.Thrown(tag);
            thing.Position = snowman.Root.Position + new Vector3(0, 1, 0);
            snowman.Dressing.TriggerEnter(thing.Get<Collider>()!);
        }
        Assert.True(l.Game.snowmanEnable);
        Assert.Equal("snowman", snowman.Root.Tag);
        l.Game.x = 0f; // the bar holds still, so the meal shows plainly
        l.Bar.Fill = 0.8f;

        // He goes for the snowman, not for the player standing 13 m from it.
        float closest = float.MaxValue;
        bool attacked = l.World.Runner.RunUntil(() =>
        {
            closest = MathF.Min(closest, l.Chaser.dist);
            return l.Body.State == "attack";
        }, 8f);
        Assert.True(attacked, $"he never attacked the snowman (he is at {l.Chaser.Owner.Position})");
        Assert.False(l.Caught);
        Assert.True(closest > 5f, $"he came within {closest} m of the player on his way to the snowman");
        Assert.True(Vector3.Distance(l.Chaser.Owner.Position, snowman.Root.Position) < 2.5f);
        Assert.Equal(0.2f, l.Bar.Fill, 4);
        Assert.Equal(1, l.FedSound.PlayCount);

        l.World.Seconds(2.9f);
        Assert.True(l.Game.snowmanEnable);
        Assert.False(snowman.Walker.death);
        l.World.Seconds(0.2f);
        // 3 s after the attack: he turns back to the player; the snowman falls.
        Assert.False(l.Game.snowmanEnable);
        Assert.True(snowman.Walker.death);
        Assert.Equal("death", snowman.Walker.anim!.State);
        l.World.Frames(1);
        Assert.Equal(l.PlayerBody.Position, l.Nav.Destination);
        Assert.False(l.Caught);

        l.World.Seconds(3f);
        Assert.True(snowman.Root.Gone());
        Assert.True(l.World.Runner.RunUntil(() => l.Caught, 6f), "he came back for the player");
    }
}
