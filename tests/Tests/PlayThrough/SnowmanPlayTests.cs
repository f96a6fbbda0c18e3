using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// The snowman in the real village, played with the keyboard and the mouse only: take a carrot and
/// sticks, roll three lumps on the snow field, set the snowman up, dress it with throws, and stand
/// still while Ded Moroz turns away to eat it.
/// </summary>
public class SnowmanPlayTests
{
    /// <summary>Turns towards a point on the ground with the mouse and walks there with W.</summary>
    internal static void WalkTo(PlayDriver play, Vector3 target, float within = 1f, float maxSeconds = 40f)
    {
        int frames = (int)(maxSeconds / PlayDriver.FrameTime);
        for (int i = 0; i < frames;)
        {
            var flat = target - play.Body.Position;
            flat.Y = 0f;
            float distance = flat.Length();
            if (distance < within)
            {
                play.Release(Key.W);
                play.Frames(5);
                return;
            }
            play.AimWithMouse(() => new Vector3(target.X, play.CameraPivot.Position.Y, target.Z));
            play.Hold(Key.W);
            int step = Math.Clamp((int)(distance / 0.12f), 1, 10);
            play.Frames(step);
            i += step;
        }
        play.Release(Key.W);
        Assert.Fail($"never reached {target} (stuck at {play.Body.Position})");
    }

    /// <summary>Walks round in a circle (W held, the mouse turning) until the condition holds.</summary>
    private static void WalkInCircles(PlayDriver play, Func<bool> until, float maxSeconds)
    {
        play.Hold(Key.W);
        int frames = (int)(maxSeconds / PlayDriver.FrameTime);
        for (int i = 0; i < frames && !until(); i++) play.MoveMouse(new Vector2(15f, 0f));
        play.Release(Key.W);
        play.Frames(3);
        Assert.True(until(), $"walked {maxSeconds} s in circles without getting there");
    }

    private static void ThrowAt(PlayDriver play, int item, Vector3 point)
    {
        play.TakeInHand(item);
        play.AimWithMouse(() => point);
        play.Click();
    }

    [Fact]
    public void Three_lumps_a_snowman_set_up_and_dressed_and_Ded_Moroz_turns_away_from_a_standing_player_to_eat_it()
    {
        var play = new PlayDriver(difficulty: 0);
        var station = play.Scene.FindComponent<LepkaSnezhka>()!;
        var offer = play.Named("SnowOffer");
        var field = station.Owner.Position;

        // Through the start (the hunt begins), up the street, west along the cross street.
        WalkTo(play, new Vector3(0f, 0f, -1f));
        Assert.True(play.Game.speed > 0f, "the start trigger started the game");
        var crate = play.Named("Carrots supply").Position;
        var heap = play.Named("Sticks supply").Position;
        WalkTo(play, crate, within: 1.2f);
        WalkTo(play, heap, within: 1.2f);
        Assert.Equal(1, play.Inventory.counts[ItemIndices.Carrot]);
        Assert.Equal(2, play.Inventory.counts[ItemIndices.Stick]);

        // In the field the roll button is offered; R presses it. Walking rolls the lump.
        WalkTo(play, field + new Vector3(1f, 0f, -2f));
        Assert.True(offer.Shown, "the roll button is offered in the field");
        for (int lump = 1; lump <= 3; lump++)
        {
            play.Tap(Key.R);
            Assert.True(play.Named("RollingPanel").Shown);
            Assert.True(station.kom!.Shown, "the lump shows while it is rolled");
            Assert.False(play.Named("Inventory").Shown, "the inventory gives way to the rolling panel");
            int done = lump;
            WalkInCircles(play, () => station.schet == done, 12f);
            Assert.False(play.Named("RollingPanel").Shown);
            Assert.True(offer.Shown, "circling kept the player in the field");
        }

        // Three lumps: the same button sets the snowman up on its spot.
        Assert.True(play.Body.Get<groundChek>()!.groundStay);
        play.Tap(Key.R);
        Assert.Equal(0, station.schet);
        var snowman = play.Scene.FindByName("Snowman")!;
        Assert.True(Vector3.Distance(station.spawnPoint!.Position, snowman.Position) < 0.01f);
        var walker = snowman.Get<AI_Snowman>()!;
        Assert.False(walker.active);

        // Back off eight metres east of it, face it and dress it: a carrot and two sticks.
        var throwFrom = snowman.Position + new Vector3(8f, 0f, 0f);
        WalkTo(play, throwFrom, within: 0.5f);
        play.Seconds(3f); // it takes things once it has settled
        var chest = snowman.Position + new Vector3(0f, 1.1f, 0f);
        var hunger = play.Hunger.Fill;
        ThrowAt(play, ItemIndices.Carrot, chest);
        play.Until(() => snowman.Get<TrigSnowman>()!.carrot == 1, 2f, "the carrot reaches the snowman");
        ThrowAt(play, ItemIndices.Stick, chest);
        play.Seconds(1f);
        ThrowAt(play, ItemIndices.Stick, chest);
        play.Until(() => walker.active, 2f, "the second stick brings it to life");
        Assert.True(play.Game.snowmanEnable);
        Assert.Equal(0, play.Inventory.counts[ItemIndices.Carrot]);
        Assert.Equal(0, play.Inventory.counts[ItemIndices.Stick]);

        // The player stands still. Ded Moroz, who stood by the player, goes for the snowman and eats it.
        var chaser = play.Chaser;
        var standing = play.Body.Position;
        float farthest = 0f;
        play.Until(() =>
        {
            farthest = MathF.Max(farthest, chaser.dist);
            return chaser.anim!.State == "attack";
        }, 10f, "he attacks the snowman");
        Assert.True(farthest > 2.5f, $"he left the player for it (at most {farthest} m away)");
        Assert.True(play.Hunger.Fill <= MathF.Max(0f, hunger - 0.6f) + 0.05f, $"eating it fed him (bar {hunger} -> {play.Hunger.Fill})");
        play.Seconds(2.8f);
        Assert.True(play.Game.snowmanEnable);
        play.Seconds(0.4f);
        Assert.False(play.Game.snowmanEnable);
        Assert.True(walker.death);
        play.Frames(1);
        Assert.Equal(play.Body.Position, play.ChaserAgent.Destination);
        play.Until(() => chaser.dist < 1.5f, 8f, "he comes back to the player");
        play.Until(() => snowman.Gone(), 4f, "the snowman is gone 6 s after the attack");
        Assert.True(Vector3.Distance(standing, play.Body.Position) < 0.1f, "the player stood still");
        Assert.True(play.Body.Shown, "at difficulty 0 he never catches");
    }
}
