/*
 * Checks how the chaser's breath and muttering, the hunger drone and the wind answer to his
 * distance, to his lying down and to the game's y factor. Build loads a fresh world with one
 * chaser at the asked distance and returns it as a Rig. Each measurement takes its own rig, so no
 * volume or play count carries over to the next. A test changes the input on the rig, lets world
 * time run, and then reads PlayCount or Volume from the sources.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.World;

/// <summary>What is heard of Ded Moroz before he is seen: breath, muttering, the drone and the ambience falling back.</summary>
public sealed class ChaserSoundsTests
{
    private sealed record Rig(TestWorld World, AI Chaser, ChaserBreathing Breathing, HungerDrone Drone, AmbienceFallback Fallback,
        SoundSource Wind, GameController Game);

    /// <summary>
    /// The samples are all zero, as only the length counts here: 2 s makes 44100 samples at 22050 a
    /// second.
    /// </summary>
    private static SoundClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * 22050)], 22050);

    private static Rig Build(float distance)
    {
        var world = new TestWorld();
        AI chaser = null!;
        ChaserBreathing breathing = null!;
        HungerDrone drone = null!;
        AmbienceFallback fallback = null!;
        SoundSource wind = null!;
        GameController game = null!;
        // The locals above are filled inside this callback, so Load has to run it before it
        // returns for the Rig to hold real objects.
        world.Load(scene =>
        {
            scene.Create("Body").Tag = Tags.PlayerBody;
            game = scene.Create("Game").Add<GameController>();
            var ded = scene.Create("Ded");
            ded.Position = new Vector3(0, 0, distance);
            var voice = ded.Add<randomVoiceLizard>();
            voice.timer = 1000f;
            chaser = ded.Add<AI>();
            chaser.voice = voice;
            breathing = ded.Add<ChaserBreathing>();
            breathing.chaser = chaser;
            breathing.breathSource = ded.Add<SoundSource>();
            breathing.breaths.Add(Clip("breath", 2f));
            breathing.mutterSource = ded.Add<SoundSource>();
            breathing.mutters.Add(Clip("mutter", 1f));
            var ambience = scene.Create("Ambience");
            wind = ambience.Add<SoundSource>();
            wind.Volume = 0.4f;
            drone = ambience.Add<HungerDrone>();
            drone.chaser = chaser;
            drone.low = ambience.Add<SoundSource>();
            drone.high = ambience.Add<SoundSource>();
            // Both layers start at zero, so a volume read later was put there by the drone.
            drone.low.Volume = drone.high.Volume = 0f;
            fallback = ambience.Add<AmbienceFallback>();
            fallback.chaser = chaser;
            fallback.sources.Add(wind);
        });
        return new Rig(world, chaser, breathing, drone, fallback, wind, game);
    }

    [Fact]
    public void His_breath_is_heard_only_near_and_comes_quicker_the_nearer_he_is()
    {
        // Each distance gets the same 20 s, which lets the play counts be compared as rates.
        int Breaths(float distance)
        {
            var rig = Build(distance);
            rig.World.Seconds(20f);
            return rig.Breathing.breathSource!.PlayCount;
        }
        int far = Breaths(30f), middle = Breaths(15f), near = Breaths(3f);
        Assert.Equal(0, far);
        Assert.True(middle > 0, "not heard at 15 m");
        Assert.True(near > middle, $"{near} breaths at 3 m against {middle} at 15 m");
    }

    [Fact]
    public void He_mutters_close_by_but_not_from_afar_nor_while_he_lies()
    {
        var far = Build(20f);
        far.World.Seconds(12f);
        Assert.Equal(0, far.Breathing.mutterSource!.PlayCount);

        var near = Build(6f);
        near.World.Seconds(12f);
        Assert.True(near.Breathing.mutterSource!.PlayCount >= 2);

        // The same 6 m and 12 s gave at least two mutters just above, so silence here comes from
        // his lying down.
        var lying = Build(6f);
        lying.World.Frames(2);
        lying.Chaser.isLay = true;
        lying.World.Seconds(12f);
        Assert.Equal(0, lying.Breathing.mutterSource!.PlayCount);
    }

    [Fact]
    public void The_drone_swells_with_each_hunger_band_and_with_nearness_and_goes_with_him()
    {
        (float Low, float High) Drone(float speedFactor, float distance)
        {
            var rig = Build(distance);
            rig.Game.y = speedFactor;
            rig.World.Seconds(6f);
            return (rig.Drone.low!.Volume, rig.Drone.high!.Volume);
        }
        // Distance stays at 40 m, so only y differs. The low layer must rise strictly from band to
        // band; the high one must be 0 at y = 1, above 0 at 2.7 and higher again at 4.
        var bands = new[] { 1f, 1.8f, 2.7f, 4f }.Select(y => Drone(y, 40f)).ToArray();
        for (int i = 1; i < bands.Length; i++) Assert.True(bands[i].Low > bands[i - 1].Low, $"band {i} is no louder than band {i - 1}");
        Assert.Equal(0f, bands[0].High);
        Assert.True(bands[3].High > bands[2].High && bands[2].High > 0f);
        // bands[1] was taken with the same 1.8 at 40 m, which leaves nearness as the only
        // difference.
        Assert.True(Drone(1.8f, 5f).Low > bands[1].Low, "no louder when he is near");

        // Four seconds at 5 m let the drone rise first; four more after he is hidden must bring
        // the low layer to exactly 0.
        var gone = Build(5f);
        gone.World.Seconds(4f);
        gone.Chaser.Owner.Hide();
        gone.World.Seconds(4f);
        Assert.Equal(0f, gone.Drone.low!.Volume);
    }

    [Theory]
    [InlineData(40f, 1f)]
    [InlineData(24f, 1f)]
    [InlineData(5f, 0.17f)]
    [InlineData(1f, 0.17f)]
    public void The_wind_falls_back_when_he_is_near(float distance, float share)
    {
        var rig = Build(distance);
        // Three frames are all the wind gets, so the new level must be reached almost at once. At
        // 5 m and at 1 m it is 0.4 × 0.17 = 0.068, so coming closer than 5 m lowers it no further.
        rig.World.Frames(3);
        Assert.Equal(0.4f * share, rig.Wind.Volume, 3);
    }
}
