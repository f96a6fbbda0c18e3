using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>The first steps at the gate: a first throw at the scarecrow before the start line, which marks where the hunt begins.</summary>
public class StartLinePlayTests
{
    [Fact]
    public void From_the_gate_a_stone_at_the_scarecrow_rings_its_bucket_and_the_hunt_has_not_begun()
    {
        var play = new PlayDriver(difficulty: 2);
        var scarecrow = play.Named("Scarecrow");
        var target = scarecrow.Get<ThrowTarget>()!;
        var bucket = play.Named("Bucket");
        var rest = bucket.LocalRotation;
        var line = play.Named("StartTrigger").Position.Z;
        Assert.True(play.Body.Position.Z < line - 3f, "the player starts well before the line");
        // The first hint, at the gate: take a stone and throw it at the scarecrow, in the controls as bound.
        var gateHint = play.Named("Gate throw hint");
        play.Until(() => gateHint.Shown, 1f, "the gate's throw lesson shows");
        var words = gateHint.GetInChildren<Label>()!.Text;
        Assert.Contains("scarecrow", words);
        Assert.Contains("Left mouse button", words);

        play.TakeInHand(ItemIndices.Stone);
        int stones = play.Inventory.counts[ItemIndices.Stone];
        play.AimWithMouse(() => scarecrow.Position + new System.Numerics.Vector3(0f, 1.9f, 0f));
        play.Click();
        play.Until(() => target.hits > 0, 2f, "the stone hits the scarecrow");
        Assert.Equal(stones - 1, play.Inventory.counts[ItemIndices.Stone]);
        Assert.True(target.clang!.PlayCount > 0);
        play.Seconds(0.2f);
        Assert.NotEqual(rest, bucket.LocalRotation);
        play.Seconds(2f);
        Assert.Equal(rest, bucket.LocalRotation);
        // Standing at the gate and throwing starts nothing: no hunger yet.
        Assert.Equal(0f, play.Hunger.Fill);
        Assert.True(play.Body.Position.Z < line - 1f);
    }
}
