using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

/// <summary>The whole road on the real village: walk through the start, stand, and see whether he comes.</summary>
public class StoryChaseTests
{
    /// <summary>
    /// The difficulty is written before the load so that the scene starts with it. The walk ends
    /// once the controller holds that difficulty, its speed is above zero and the player has passed
    /// z = -29, all within 5 seconds.
    /// </summary>
    private static TestWorld WalkThroughTheStart(int difficulty)
    {
        var world = new TestWorld(new SceneTable());
        StoredKeys.Difficulty.Write(world.Store, difficulty);
        world.Runtime.LoadNow(1);
        world.Frames(2);
        world.Runtime.Input.Held.Add(Key.W);
        Assert.True(world.Runner.RunUntil(() => GameController.instance.slozhnost == difficulty && GameController.instance.speed > 0 &&
            world.Scene.FindWithTag("Player1")!.Position.Z > -29f, 5f), "the player never walked through the start trigger");
        // A held key stays down until it is removed; without this the player would walk on and not
        // stand.
        world.Runtime.Input.Held.Remove(Key.W);
        return world;
    }

    [Fact]
    public void At_difficulty_2_he_comes_down_the_street_and_catches_a_standing_player()
    {
        var world = WalkThroughTheStart(2);
        var screen = world.Scene.FindByName("DeathScreen")!;
        // Arguments are evaluated from left to right, so the message is built after the run and
        // gives his position when the time ran out.
        Assert.True(world.Runner.RunUntil(() => screen.Shown, 45f), $"not caught; he is at {AI.instance.Owner.Position}");
        // Being caught hides the player's object, and includeHidden lets the lookup still find it.
        Assert.False(world.Scene.FindWithTag("cont", includeHidden: true)!.Shown);
    }

    [Fact]
    public void At_difficulty_0_he_comes_up_to_the_player_but_does_not_catch()
    {
        var world = WalkThroughTheStart(0);
        var body = world.Scene.FindWithTag("Player1")!;
        // He walks up to the distance he stops at, short of the player.
        Assert.True(world.Runner.RunUntil(() => AI.instance.dist < AI.instance.nav!.StoppingDistance + 0.3f, 60f), $"he never came; he is at {AI.instance.Owner.Position}");
        Assert.True(AI.instance.nav!.StoppingDistance >= 2f);
        world.Seconds(3f);
        Assert.True(body.Shown);
        Assert.False(world.Scene.FindByName("DeathScreen")!.Shown);
        // Near the player he holds out his pie, and his steps were heard on the way.
        Assert.True(world.Scene.FindByName("Pie")!.Shown);
        var steps = AI.instance.Owner.Get<ChaserSteps>()!;
        Assert.True(steps.source!.PlayCount > 10);
    }
}
