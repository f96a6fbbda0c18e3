using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// Very easy, where Ded Moroz's touch does not kill: he walks up and stops short of the player, a
/// player walking into him is kept out of his figure, and lying in the snow he lets the player through.
/// </summary>
public class VeryEasyTests
{
    private static float FlatDistance(Vector3 a, Vector3 b) => new Vector2(a.X - b.X, a.Z - b.Z).Length();

    private static float FromCamera(PlayDriver play) => FlatDistance(play.CameraPivot.Position, play.Chaser.Owner.Position);

    private static Vector3 Chest(PlayDriver play) => play.Chaser.Owner.Position + new Vector3(0f, 1.55f, 0f);

    [Fact]
    public void He_stops_short_of_a_standing_player_and_a_player_walking_into_him_stays_out_of_his_figure()
    {
        var play = new PlayDriver(difficulty: 0);
        ChaseTests.WalkThroughTheStart(play);
        play.Frames(2);
        float stopping = play.ChaserAgent.StoppingDistance;
        Assert.True(stopping >= 2f, $"at difficulty 0 he keeps a stopping distance ({stopping} m)");
        play.Until(() => play.ChaserAgent.Velocity.Length() > 0.5f, 20f, "he sets off");
        play.Until(() => play.ChaserAgent.Velocity.Length() < 0.05f, 60f, "he comes up and stops");

        // The player stands; a minute of his hunger rising, the speed bands passing: never nearer.
        float nearest = float.MaxValue;
        for (int i = 0; i < 60 * 50; i++)
        {
            play.Frames(1);
            nearest = MathF.Min(nearest, FromCamera(play));
        }
        Assert.True(nearest >= stopping - 0.1f, $"he came {nearest} m from the camera (stopping distance {stopping} m)");
        Assert.True(play.Hunger.Fill > 0.3f, "his hunger rose meanwhile");

        // The player walks straight at him (once the interstitial of the first 90 s is over): his figure keeps the view out.
        play.Until(() => play.Runtime.Ads.Showing == null, 10f, "no advert is on screen");
        play.AimWithMouse(() => Chest(play));
        play.Hold(Key.W);
        nearest = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            play.Frames(1);
            nearest = MathF.Min(nearest, FromCamera(play));
        }
        play.Release(Key.W);
        Assert.True(nearest > 0.8f, $"walking into him took the camera {nearest} m from his middle, inside his figure");
        Assert.True(play.Body.Shown, "at difficulty 0 he never catches");
    }

    [Fact]
    public void Knocked_down_beside_the_player_he_lets_the_player_walk_over_him()
    {
        var play = new PlayDriver(difficulty: 0);
        ChaseTests.WalkThroughTheStart(play);
        play.Until(() => play.ChaserAgent.Velocity.Length() > 0.5f, 20f, "he sets off");
        play.Until(() => play.ChaserAgent.Velocity.Length() < 0.05f, 60f, "he comes up and stops");

        play.TakeInHand(ItemIndices.Stone);
        play.AimWithMouse(() => Chest(play));
        play.Click();
        play.Until(() => play.Chaser.isLay, 2f, "the stone knocks him down");
        var lying = play.Chaser.Owner.Position;
        var from = play.Body.Position;
        var across = Vector3.Normalize(new Vector3(lying.X - from.X, 0f, lying.Z - from.Z));

        // Straight on over where he lies, and two metres past him, before he gets up.
        play.AimWithMouse(() => lying + across * 6f + new Vector3(0f, 1.6f, 0f));
        play.Hold(Key.W);
        play.Until(() => Vector3.Dot(play.Body.Position - lying, across) > 2f, 3f, "the player walks over him while he lies");
        play.Release(Key.W);
        Assert.True(play.Chaser.isLay, "he still lay when the player was past him");
    }
}
