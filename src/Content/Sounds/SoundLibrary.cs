using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Every sound of the game, made in code and registered by name in <see cref="AudioMixer.Clips"/>
/// (`runtime.Audio.Clips.Find(SoundLibrary.WindLoop)`). Building all of them takes a few tens of
/// milliseconds and gives the same samples every time.
/// </summary>
public static class SoundLibrary
{
    public const string WindLoop = "wind_loop";
    public const string ScareSting = "sting_scare";
    public const string DeathSting = "sting_death";
    /// <summary>The low sting of the first sight of him far off.</summary>
    public const string FirstSightSting = "sting_first_sight";
    public const string Click = "ui_click";
    public const string SoftClick = "ui_click_soft";
    public const string ThrowWhoosh = "throw_whoosh";
    public const string HitThud = "hit_thud";
    public const string PickupChime = "pickup_chime";
    public const string EndingGood = "ending_good";
    public const string EndingBad = "ending_bad";
    /// <summary>The scarecrow's frozen bucket struck by a stone.</summary>
    public const string BucketClang = "bucket_clang";

    /// <summary>Footsteps in snow, to be picked at random.</summary>
    public static readonly IReadOnlyList<string> SnowSteps = new[] { "step_snow_1", "step_snow_2", "step_snow_3", "step_snow_4", "step_snow_5" };
    /// <summary>Ded Moroz hurt (a stone hits him).</summary>
    public static readonly IReadOnlyList<string> MorozPain = new[] { "moroz_pain_1", "moroz_pain_2", "moroz_pain_3" };
    /// <summary>Ded Moroz talking to himself while he hunts: a low laugh, a hungry moan, a call.</summary>
    public static readonly IReadOnlyList<string> MorozVoice = new[] { "moroz_voice_1", "moroz_voice_2", "moroz_voice_3" };

    /// <summary>Ded Moroz's own heavy steps, deeper and slower than the player's.</summary>
    public static readonly IReadOnlyList<string> MorozSteps = new[] { "moroz_step_1", "moroz_step_2", "moroz_step_3", "moroz_step_4" };
    /// <summary>His rasping breath, heard when he is near.</summary>
    public static readonly IReadOnlyList<string> MorozBreath = new[] { "moroz_breath_1", "moroz_breath_2" };
    /// <summary>His muttering to himself, close by: low, quick and unclear.</summary>
    public static readonly IReadOnlyList<string> MorozMutter = new[] { "moroz_mutter_1", "moroz_mutter_2", "moroz_mutter_3" };
    /// <summary>The drone under the night, low always, the high layer as his hunger grows.</summary>
    public const string DroneLow = "drone_low";
    public const string DroneHigh = "drone_high";

    /// <summary>Zuvik, the companion, reacting to a hit: a quick cheer, a chuckle, a surprised call.</summary>
    public static readonly IReadOnlyList<string> ZuvikComments = new[] { "zuvik_comment_1", "zuvik_comment_2", "zuvik_comment_3" };

    /// <summary>
    /// Registers every clip. They are made on other threads while the window opens; the bank's first
    /// question waits for whatever is not made by then.
    /// </summary>
    public static void RegisterAll(SoundBank bank) => bank.RegisterComing(Task.Run(BuildAll));

    /// <summary>Makes every clip, several at a time; each has its own seed, so the samples are the same every time.</summary>
    public static List<SoundClip> BuildAll()
    {
        var village = Task.Run(VillageSounds.BuildAll);
        var stations = Task.Run(StationSounds.BuildAll);
        var clips = new List<Func<SoundClip>>();
        for (int i = 0; i < SnowSteps.Count; i++)
        {
            int step = i;
            clips.Add(() => SnowStepSound.Make(SnowSteps[step], 101u + (uint)step * 7919u));
        }
        clips.Add(() => WindSound.Make(WindLoop, 7u));
        clips.Add(() => MorozVoiceLines.Pain(MorozPain[0], 301u, "a", 150f, 0.55f));
        clips.Add(() => MorozVoiceLines.Pain(MorozPain[1], 302u, "ou", 130f, 0.7f));
        clips.Add(() => MorozVoiceLines.Pain(MorozPain[2], 303u, "ea", 170f, 0.45f));
        clips.Add(() => MorozVoiceLines.Line(MorozVoice[0], 401u, new[] { "o", "o", "o" }, 0.26f, 0.12f, 82f));
        clips.Add(() => MorozVoiceLines.Line(MorozVoice[1], 402u, new[] { "um", "aa" }, 0.6f, 0.08f, 75f));
        clips.Add(() => MorozVoiceLines.Line(MorozVoice[2], 403u, new[] { "ye", "ao", "u" }, 0.4f, 0.1f, 90f));
        for (int i = 0; i < MorozSteps.Count; i++)
        {
            int step = i;
            clips.Add(() => ChaserSounds.HeavyStep(MorozSteps[step], 131u + (uint)step * 6271u));
        }
        clips.Add(() => ChaserSounds.Breath(MorozBreath[0], 141u, 2.1f));
        clips.Add(() => ChaserSounds.Breath(MorozBreath[1], 142u, 2.5f));
        clips.Add(() => MorozVoiceLines.Line(MorozMutter[0], 411u, new[] { "u", "om", "a", "o", "u", "ma" }, 0.13f, 0.04f, 62f));
        clips.Add(() => MorozVoiceLines.Line(MorozMutter[1], 412u, new[] { "e", "ya", "o", "om" }, 0.17f, 0.05f, 58f));
        clips.Add(() => MorozVoiceLines.Line(MorozMutter[2], 413u, new[] { "o", "u", "o", "ye", "a", "u", "om" }, 0.11f, 0.03f, 66f));
        clips.Add(() => ChaserSounds.LowDrone(DroneLow, 151u));
        clips.Add(() => ChaserSounds.HighDrone(DroneHigh, 152u));
        clips.Add(() => MorozVoiceLines.Line(ZuvikComments[0], 451u, new[] { "ye", "a" }, 0.16f, 0.05f, 260f));
        clips.Add(() => MorozVoiceLines.Line(ZuvikComments[1], 452u, new[] { "e", "e", "e" }, 0.1f, 0.06f, 300f));
        clips.Add(() => MorozVoiceLines.Line(ZuvikComments[2], 453u, new[] { "o", "ao" }, 0.2f, 0.07f, 240f));
        clips.Add(() => Stings.Scare(ScareSting, 501u));
        clips.Add(() => Stings.Death(DeathSting, 502u));
        clips.Add(() => Stings.FirstSight(FirstSightSting, 503u));
        clips.Add(() => EffectSounds.Click(Click, 601u, 2200f));
        clips.Add(() => EffectSounds.Click(SoftClick, 602u, 1400f));
        clips.Add(() => EffectSounds.Whoosh(ThrowWhoosh, 701u));
        clips.Add(() => EffectSounds.Thud(HitThud, 702u));
        clips.Add(() => EffectSounds.Chime(PickupChime, 703u));
        clips.Add(() => EndingSounds.Good(EndingGood, 801u));
        clips.Add(() => EndingSounds.Bad(EndingBad, 802u));
        clips.Add(() => EffectSounds.Clang(BucketClang, 704u));
        var made = new List<SoundClip>(clips.AsParallel().AsOrdered().Select(make => make()));
        made.AddRange(village.GetAwaiter().GetResult());
        made.AddRange(stations.GetAwaiter().GetResult());
        return made;
    }
}
