using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>The ghost in the real village, met on foot: it turns on a player near its home, spins at a throw and is escaped by running.</summary>
public class GhostPlayTests
{
    [Fact]
    public void Near_its_home_the_ghost_hunts_the_player_who_pelts_it_and_escapes_by_running_off()
    {
        var play = new PlayDriver(difficulty: 0);
        var ghost = play.Scene.FindComponent<Ghost>()!;
        var body = ghost.ghost!;
        var home = ghost.Owner.Position;

        // Pickles from the barrel on the way, then up to the graves.
        var barrel = play.Named("Pickles supply").Position;
        // Up the street, west along the cross street, round the west side of the north cottage, north past the yard fence.
        SnowmanPlayTests.WalkTo(play, new Vector3(0f, 0f, -1f));
        SnowmanPlayTests.WalkTo(play, new Vector3(-20f, 0f, 0f));
        SnowmanPlayTests.WalkTo(play, new Vector3(-25f, 0f, 2f));
        SnowmanPlayTests.WalkTo(play, new Vector3(-25f, 0f, 11.3f));
        SnowmanPlayTests.WalkTo(play, new Vector3(-20f, 0f, 11.3f));
        SnowmanPlayTests.WalkTo(play, new Vector3(-20f, 0f, 14f));
        SnowmanPlayTests.WalkTo(play, barrel, within: 1.2f);
        Assert.Equal(2, play.Inventory.counts[ItemIndices.Cucumber]);
        Assert.False(ghost.Hunting);
        var approach = home + Vector3.Normalize(new Vector3(barrel.X - home.X, 0f, barrel.Z - home.Z)) * 8f;
        SnowmanPlayTests.WalkTo(play, new Vector3(approach.X, 0f, approach.Z), within: 0.8f);
        Assert.True(ghost.Hunting, $"8 m from its home the ghost hunts ({Vector3.Distance(home, play.Body.Position)} m)");
        float before = Vector3.Distance(body.Position, play.Body.Position);
        play.Seconds(1.5f);
        Assert.True(Vector3.Distance(body.Position, play.Body.Position) < before, "it comes at the player");

        // A cucumber thrown into it: it spins and leaves a dropping; a stone only spins it.
        var spin = body.Get<AnimationController>()!;
        var volume = body.Get<SphereCollider>()!;
        Vector3 Figure() => body.TransformPoint(volume.Center);
        int droppingsBefore = play.Scene.FindComponents<kakashkaTrigger>().Count;
        play.TakeInHand(ItemIndices.Cucumber);
        play.Until(() =>
        {
            play.AimWithMouse(Figure);
            return Vector3.Distance(Figure(), play.CameraPivot.Position) < 6f;
        }, 6f, "the ghost comes within a throw");
        play.AimWithMouse(Figure);
        play.Click();
        play.Until(() => spin.State == "rotate", 1.5f, "the cucumber hits the ghost");
        Assert.Equal(droppingsBefore + 1, play.Scene.FindComponents<kakashkaTrigger>().Count);

        // At difficulty 0 its touch does nothing; running off beyond its reach ends the hunt.
        play.Seconds(2f);
        Assert.True(play.Body.Shown);
        var away = home + Vector3.Normalize(new Vector3(barrel.X - home.X, 0f, barrel.Z - home.Z)) * 16f;
        play.Hold(Key.LeftShift);
        SnowmanPlayTests.WalkTo(play, new Vector3(away.X, 0f, away.Z));
        play.Release(Key.LeftShift);
        Assert.False(ghost.Hunting);
        play.Seconds(8f);
        Assert.True(Vector3.Distance(ghost.ghostPoint!.Position, home) <= ghost.flyingRadius + 0.01f, "it wanders at home again");
        Assert.True(Vector3.Distance(body.Position, home) < ghost.flyingRadius + 4f, $"it drifts back home ({body.Position})");
    }
}
