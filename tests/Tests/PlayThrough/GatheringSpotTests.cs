using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// Every gathering place of the story, one after another in one village: each takes its own full time
/// to its reward whatever the places before it gave, and leaving half way starts it over.
/// </summary>
public class GatheringSpotTests
{
    private const float Cycle = HoldSpot.CycleSeconds;

    /// <summary>The places in the order of the route, with the cycles each bar takes (0.05 a cycle; the deer's gifts 0.2).</summary>
    private static readonly (string Spot, int Cycles)[] Route =
    {
        ("Flour spot", 20), ("Stone spot", 20), ("Log spot", 20),
        ("Dropping spot 1", 20), ("Dropping spot 2", 20), ("Dropping spot 3", 20),
        ("Gift spot", 5), ("Yegor's key", 20),
    };

    /// <summary>
    /// The body stepped into a place's volume (and out again, well clear of it); the route walks there
    /// and takes minutes, the timing is the same.
    /// </summary>
    private static void StandAt(PlayDriver play, Vector3 at) => play.Body.Position = at with { Y = play.Body.Position.Y };

    [Fact]
    public void Each_story_spot_takes_its_whole_time_to_its_reward_when_entered_a_second_time_after_the_others()
    {
        var play = new PlayDriver(difficulty: 0);
        play.Chaser.Owner.Hide();
        // The deer's gifts and the pen come out later in the chain; here they are shown as the chain would.
        play.Named("Gift spot").Show();
        play.Named("Pen").Show();
        play.Frames(2);
        var away = play.Body.Position;
        foreach (var (name, cycles) in Route)
        {
            var obj = play.Named(name);
            var spot = obj.Get<HoldSpot>()!;
            var bar = play.Named(name + " bar");
            var centre = obj.Position;

            // A first stay of a few cycles, then out: the bar goes back to its start.
            StandAt(play, centre);
            play.Until(() => bar.Shown, 0.5f, $"{name} shows its bar");
            play.Seconds(4.5f * Cycle);
            Assert.False(spot.Rewarded, $"{name} gave its reward after 4 cycles");
            StandAt(play, away);
            play.Until(() => !bar.Shown, 0.5f, $"{name} hides its bar when the player leaves");
            play.Seconds(2f * Cycle);

            // The second stay is timed from the frame it begins: one cycle short, as the step that was
            // waiting when the player left lands after the reset.
            StandAt(play, centre);
            play.Until(() => spot.isTrig, 0.5f, $"{name} sees the player come back");
            float waited = 0f;
            while (!spot.Rewarded && waited < cycles * Cycle + 2f)
            {
                play.Frames(1);
                waited += PlayDriver.FrameTime;
            }
            Assert.True(spot.Rewarded, $"{name} never gave its reward");
            Assert.InRange(waited, (cycles - 1.5f) * Cycle, (cycles - 0.5f) * Cycle);
            Assert.True(obj.IsGone, $"{name} goes with its reward");
            Assert.False(bar.Shown, $"{name}'s bar goes with the reward");
            StandAt(play, away);
            play.Frames(5);
        }
        Assert.Equal(3, play.Named("Grandpa Yegor").Get<QuestManager>()!.govyashki);
        Assert.Equal(1, play.Inventory.counts[ItemIndices.Key]);
    }
}
