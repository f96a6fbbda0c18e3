/*
 * Walks the player by held W and mouse aim onto a dropping and then into a bush, and checks
 * through sound play counts and simulated time that each answers the steps.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>A walk up the village street: what lies and grows by the way answers the player's steps.</summary>
public class VillageWalkTests
{
    [Fact]
    public void A_dropping_on_the_street_squelches_underfoot_and_goes_and_a_bush_rustles_when_walked_into()
    {
        var play = new PlayDriver(difficulty: 0);
        // Only droppings at ground level and within 3 m of X = 0 count; the nearest is taken so
        // that the walk fits into 8 s.
        var dropping = play.Scene.FindComponents<kakashkaTrigger>()
            .Select(k => k.Owner).Where(o => o.Position.Y < 0.05f && MathF.Abs(o.Position.X) < 3f)
            .OrderBy(o => Vector3.Distance(o.Position, play.Body.Position)).First();
        var squelch = dropping.Get<SoundSource>()!;
        // Aiming at the camera pivot's own height keeps the view level while it turns.
        play.AimWithMouse(() => new Vector3(dropping.Position.X, play.CameraPivot.Position.Y, dropping.Position.Z));
        play.Hold(Key.W);
        play.Until(() => squelch.PlayCount > 0, 8f, "walking onto the dropping squelches it");
        play.Release(Key.W);
        Assert.True(Vector3.Distance(play.Body.Position, dropping.Position) < 1f, "it squelches underfoot, not from afar");
        Assert.Equal(1, squelch.PlayCount);
        play.Seconds(1.9f);
        Assert.False(dropping.Gone());
        play.Seconds(0.15f);
        Assert.True(dropping.Gone(), "stepped on, it is gone 2 s later");

        var bush = play.Scene.FindComponents<kustSound>().OrderBy(b => Vector3.Distance(b.Owner.Position, play.Body.Position)).First();
        // A zero here shows the earlier walk did not rustle this bush.
        Assert.Equal(0, bush.aud!.PlayCount);
        SnowmanPlayTests.WalkTo(play, bush.Owner.Position, within: 1.2f);
        Assert.Equal(1, bush.aud.PlayCount);
    }
}
