/*
 * Measures the samples of the finished sound library, so no one has to listen to it. The first
 * test goes through every clip by name and checks its length, loudness and peak. The second checks
 * that loops join smoothly and that two snow steps differ.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests;

public class SoundLibraryTests
{
    [Fact]
    public void Every_clip_is_audible_unclipped_and_named_as_the_library_says()
    {
        var bank = new SoundBank();
        SoundLibrary.RegisterAll(bank);
        var names = new List<string> { SoundLibrary.WindLoop, SoundLibrary.ScareSting, SoundLibrary.DeathSting, SoundLibrary.FirstSightSting, SoundLibrary.Click,
            SoundLibrary.SoftClick, SoundLibrary.ThrowWhoosh, SoundLibrary.HitThud, SoundLibrary.PickupChime, SoundLibrary.BucketClang };
        names.AddRange(SoundLibrary.SnowSteps);
        names.AddRange(SoundLibrary.MorozPain);
        names.AddRange(SoundLibrary.MorozVoice);
        names.AddRange(SoundLibrary.ZuvikComments);
        names.AddRange(SoundLibrary.MorozSteps);
        names.AddRange(SoundLibrary.MorozBreath);
        names.AddRange(SoundLibrary.MorozMutter);
        names.AddRange(new[] { SoundLibrary.DroneLow, SoundLibrary.DroneHigh });
        names.AddRange(VillageSounds.All);
        names.AddRange(new[] { StationSounds.DoorCreak, StationSounds.KeyUnlock, StationSounds.Knead, StationSounds.AxeChop,
            StationSounds.OvenFire, StationSounds.OvenDing, StationSounds.TaskComplete, StationSounds.WoodDrop });
        names.AddRange(StationSounds.QuestLines);
        names.AddRange(StationSounds.SellerLines);
        names.AddRange(new[] { SoundLibrary.EndingGood, SoundLibrary.EndingBad });
        // The list must match the bank in number, so a clip added to the library has to be added
        // here too.
        Assert.Equal(names.Count, bank.Count);
        foreach (var name in names)
        {
            var clip = bank.Find(name);
            Assert.NotNull(clip);
            // Only the endings' sounds play for as long as their endings.
            bool ending = name == SoundLibrary.EndingGood || name == SoundLibrary.EndingBad;
            Assert.InRange(clip!.Length, 0.03f, ending ? EndingSounds.GoodLength : 8f);
            double sum = 0;
            int peak = 0;
            foreach (var s in clip.Samples)
            {
                sum += (double)s * s;
                // Widened to int first, because Math.Abs throws on the lowest short, -32768.
                peak = Math.Max(peak, Math.Abs((int)s));
            }
            // Loudness as a share of full scale, where 1 is the largest sample value.
            double rms = Math.Sqrt(sum / clip.Samples.Length) / short.MaxValue;
            Assert.True(rms > 0.01, $"{name} is nearly silent (rms {rms:0.000})");
            // A peak at the very limit counts as clipped, so 32766 is the highest allowed.
            Assert.True(peak < short.MaxValue, $"{name} clips");
        }
    }

    [Fact]
    public void The_wind_loops_without_a_jump_and_variants_differ()
    {
        var bank = new SoundBank();
        SoundLibrary.RegisterAll(bank);
        foreach (var loop in new[] { SoundLibrary.WindLoop, SoundLibrary.DroneLow, SoundLibrary.DroneHigh })
        {
            var samples = bank.Find(loop)!.Samples;
            // A loop jumps from its last sample to its first. A step under 1500, about 5% of full
            // scale, is accepted.
            Assert.True(Math.Abs(samples[^1] - samples[0]) < 1500, $"{loop}: seam {samples[^1]} -> {samples[0]}");
        }
        Assert.NotEqual(bank.Find(SoundLibrary.SnowSteps[0])!.Samples, bank.Find(SoundLibrary.SnowSteps[1])!.Samples);
    }
}
