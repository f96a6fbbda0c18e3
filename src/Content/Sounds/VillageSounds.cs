/*
 * Renders the creature and snowman clips in code. BuildAll pairs each name with a private builder,
 * or with MorozVoiceLines for the dancer's shout, and All lists the same names without rendering
 * anything. A builder typically fills a float buffer one sample at a time from sources, filters
 * and envelopes, then hands it to SoundSynth.ToClip under the given name. Phases, filters and
 * decays carry over from one sample to the next, so the loops must run in order from sample zero.
 * That state is local to each call, so the builders share nothing and can be called in any order.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The sounds of the village's creatures and the snowman: the ghost's moans, the stove's fire and
/// footfalls, the dancer's tunes, the bush, the droppings, the crow, the snow lump and the snowman.
/// Registered with the rest of <see cref="SoundLibrary"/>.
/// </summary>
public static class VillageSounds
{
    /// <summary>The ghost moaning as it drifts: long, breathy, wavering.</summary>
    public static readonly IReadOnlyList<string> GhostMoans = new[] { "ghost_moan_1", "ghost_moan_2", "ghost_moan_3" };
    /// <summary>The fire in the wandering stove, a seamless loop.</summary>
    public const string StoveFire = "stove_fire_loop";
    /// <summary>The stove's heavy footfall with a rattle of its iron door.</summary>
    public const string StoveStep = "stove_step";
    /// <summary>The dancer's tunes (a plucked string) and its shout.</summary>
    public static readonly IReadOnlyList<string> DanceTunes = new[] { "dance_tune_1", "dance_tune_2", "dance_shout" };
    public const string BushRustle = "bush_rustle";
    public const string Squelch = "dropping_squelch";
    public const string Plop = "dropping_plop";
    public const string CrowCaw = "crow_caw";
    /// <summary>A lump finished: a firm crunch and a bright ping.</summary>
    public const string LumpDone = "lump_done";
    /// <summary>The snowman coming alive: a rising shimmer.</summary>
    public const string SnowmanAlive = "snowman_alive";
    /// <summary>The snowman falling apart.</summary>
    public const string SnowmanCrumble = "snowman_crumble";

    /// <summary>
    /// Yields fifteen names, one for each clip in BuildAll, though in a different order. The two
    /// lists are kept in step by hand, so a new sound has to be added to both. The iterator runs
    /// afresh on each enumeration.
    /// </summary>
    public static IEnumerable<string> All
    {
        get
        {
            foreach (var n in GhostMoans) yield return n;
            foreach (var n in DanceTunes) yield return n;
            foreach (var n in new[] { StoveFire, StoveStep, BushRustle, Squelch, Plop, CrowCaw, LumpDone, SnowmanAlive, SnowmanCrumble })
                yield return n;
        }
    }

    public static List<SoundClip> BuildAll()
    {
        // GhostMoans and DanceTunes are read by index, so reordering those arrays would give a
        // name another sound. The last dance entry is a voiced line of two syllables, not a
        // plucked tune.
        var clips = new List<SoundClip>
        {
            Moan(GhostMoans[0], 801u, 260f, 190f, 2.2f),
            Moan(GhostMoans[1], 802u, 210f, 240f, 1.8f),
            Moan(GhostMoans[2], 803u, 300f, 170f, 2.6f),
            Fire(StoveFire, 811u),
            Footfall(StoveStep, 812u),
            Tune(DanceTunes[0], 821u, new[] { 0, 4, 7, 4, 9, 7, 4, 0 }, 0.16f),
            Tune(DanceTunes[1], 822u, new[] { 7, 7, 9, 7, 4, 5, 4, 2, 0 }, 0.14f),
            MorozVoiceLines.Line(DanceTunes[2], 823u, new[] { "ye", "ye" }, 0.14f, 0.05f, 330f),
            Rustle(BushRustle, 831u),
            Squish(Squelch, 832u),
            PlopSound(Plop, 833u),
            Caw(CrowCaw, 834u),
            Done(LumpDone, 841u),
            Shimmer(SnowmanAlive, 842u),
            Crumble(SnowmanCrumble, 843u),
        };
        return clips;
    }

    /// <summary>A breathy "ooo": a soft tone with a slow, deep waver under airy noise, gliding between two pitches.</summary>
    private static SoundClip Moan(string name, uint seed, float fromPitch, float toPitch, float length)
    {
        var s = new SoundSynth(seed);
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var formant = new Resonator();
        var air = new Resonator();
        float phase = 0f;
        // Drawn once, before the loop, so one moan keeps a single wavering rate while different
        // seeds can waver at different speeds.
        float waver = s.Range(4.5f, 6f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float u = t / length;
            // Half a cosine eases the pitch from one end to the other without a corner. For the
            // first moan it starts at 260 Hz, passes 225 Hz halfway and ends at 190 Hz.
            float glide = fromPitch + (toPitch - fromPitch) * (0.5f - 0.5f * MathF.Cos(MathF.PI * u));
            float pitch = glide * (1f + 0.035f * MathF.Sin(2f * MathF.PI * waver * t));
            // The phase is summed step by step because the pitch keeps changing. Multiplying the
            // current pitch by t instead would bend the note far beyond the intended glide.
            phase += pitch / SoundSynth.Rate;
            float tone = MathF.Sin(2f * MathF.PI * phase) + 0.25f * MathF.Sin(4f * MathF.PI * phase);
            float voiced = formant.Process(tone, 420f, 180f) * 6f + tone * 0.35f;
            float breath = air.Process(s.Noise(), 900f + 300f * MathF.Sin(2f * MathF.PI * 0.7f * t), 500f) * 1.2f;
            // Both edge times are shares of the length, so moans of different lengths keep the
            // same shape. At 2.2 seconds they are 0.77 and 0.99 seconds.
            float env = SoundSynth.Fade(t, length, length * 0.35f, length * 0.45f);
            buf[i] = (voiced * 0.7f + breath) * env;
        }
        return SoundSynth.ToClip(name, buf, 0.6f, SoundCategory.Voices);
    }

    /// <summary>A fire that loops: a low roar with random crackles.</summary>
    private static SoundClip Fire(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        // The buffer is rendered half a second longer than the loop, and that surplus is what
        // MakeLoop receives as its overlap.
        const float length = 3f, overlap = 0.5f;
        int n = SoundSynth.Samples(length + overlap);
        var buf = new float[n];
        float roar = 0f, crackle = 0f, crackleLow = 0f;
        float roarA = SoundSynth.LowPassAlpha(300f);
        for (int i = 0; i < n; i++)
        {
            roar += roarA * (s.Noise() - roar);
            // A rare high noise value sets off a crackle of random strength. The factor below then
            // halves it about every 46 samples, so each one is a brief snap.
            if (s.Noise() > 0.9985f) crackle = s.Range(0.5f, 1f);
            crackle *= 0.985f;
            crackleLow += 0.5f * (s.Noise() * crackle - crackleLow);
            // There is no fade here, unlike in the one-shot sounds: a level that dropped at the
            // ends would be heard as a dip on every repeat.
            buf[i] = roar * 1.5f + crackleLow * 1.4f;
        }
        return SoundSynth.ToClip(name, SoundSynth.MakeLoop(buf, SoundSynth.Samples(overlap)), 0.55f, SoundCategory.Ambience);
    }

    /// <summary>A heavy wooden thump and the iron door of the stove rattling after it.</summary>
    private static SoundClip Footfall(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.45f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var clank = new Resonator();
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // With t also inside the bracket, the heard frequency is 70 - 60t, so the thump sinks
            // from 70 Hz to 43 Hz over the clip.
            float thump = MathF.Sin(2f * MathF.PI * (70f - 30f * t) * t) * SoundSynth.AttackDecay(t, 0.003f, 0.06f);
            // The door answers 0.05 seconds after the thump. The test keeps negative times out of
            // AttackDecay.
            float rattleAt = t > 0.05f ? SoundSynth.AttackDecay(t - 0.05f, 0.002f, 0.09f) : 0f;
            float rattle = clank.Process(s.Noise(), 1900f, 60f) * 8f * rattleAt * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 38f * t));
            buf[i] = SoundSynth.Saturate(thump + rattle * 0.5f, 1.3f);
        }
        return SoundSynth.ToClip(name, buf, 0.8f);
    }

    /// <summary>A plucked-string tune (a delay line that loses a little at every pass), semitones above A3.</summary>
    private static SoundClip Tune(string name, uint seed, int[] notes, float noteSeconds)
    {
        var s = new SoundSynth(seed);
        // The last note rings for 2.5 note lengths, 1.5 past its own slot. At 0.16 seconds a note
        // that is 0.24 seconds more, which fits in the added 0.4.
        float length = notes.Length * noteSeconds + 0.4f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        for (int k = 0; k < notes.Length; k++)
        {
            float freq = 220f * MathF.Pow(2f, notes[k] / 12f);
            // The delay line holds one cycle in whole samples, so the pitch is only as exact as
            // that rounding. The minimum of 2 guarantees each cell a neighbour other than itself.
            int period = Math.Max(2, (int)(SoundSynth.Rate / freq));
            var line = new float[period];
            // A line full of noise is the pluck. Repeating it gives the pitch, and the averaging
            // below mellows it into a string tone.
            for (int j = 0; j < period; j++) line[j] = s.Noise();
            int start = SoundSynth.Samples(k * noteSeconds);
            int len = SoundSynth.Samples(noteSeconds * 2.5f);
            for (int j = 0; j < len && start + j < n; j++)
            {
                int at = j % period;
                float next = line[(at + 1) % period];
                // Averaging neighbours wears down high overtones faster than low ones, and 0.996
                // makes the whole note die away. The result is written back, so the next pass
                // starts from the softened cycle.
                line[at] = 0.5f * (line[at] + next) * 0.996f;
                // Added rather than assigned, because a note is still ringing when the next ones
                // begin.
                buf[start + j] += line[at];
            }
        }
        return SoundSynth.ToClip(name, buf, 0.6f, SoundCategory.Ambience);
    }

    /// <summary>Twigs and dry leaves: bursts of bright noise, a few in quick succession.</summary>
    private static SoundClip Rustle(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.8f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float hp = 0f, env = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // Each rare trigger restarts the burst at a random strength, which then halves about
            // every 870 samples.
            if (s.Noise() > 0.9993f) env = s.Range(0.5f, 1f);
            env *= 0.9992f;
            float x = s.Noise();
            hp += 0.35f * (x - hp);
            // Subtracting the smoothed noise leaves only its bright part. The 0.15 keeps a faint
            // rustle going between bursts.
            buf[i] = (x - hp) * (env + 0.15f) * SoundSynth.Fade(t, length, 0.05f, 0.25f);
        }
        return SoundSynth.ToClip(name, buf, 0.65f);
    }

    /// <summary>A wet squelch: dark noise through a resonance that falls fast.</summary>
    private static SoundClip Squish(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.4f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var wet = new Resonator();
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // The resonance starts at 820 Hz and sinks towards 120 Hz, passing about 468 Hz at 0.1
            // seconds.
            float freq = 700f * MathF.Exp(-t * 7f) + 120f;
            buf[i] = wet.Process(s.Noise(), freq, 90f) * 10f * SoundSynth.AttackDecay(t, 0.01f, 0.12f);
        }
        return SoundSynth.ToClip(name, buf, 0.75f);
    }

    /// <summary>A small soft plop.</summary>
    private static SoundClip PlopSound(string name, uint seed)
    {
        // The plop is a pure falling sine with no noise, so the seed has no effect; the parameter
        // only matches the other builders.
        _ = seed;
        const float length = 0.18f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            phase += (500f * MathF.Exp(-t * 25f) + 110f) / SoundSynth.Rate;
            buf[i] = MathF.Sin(2f * MathF.PI * phase) * SoundSynth.AttackDecay(t, 0.002f, 0.04f);
        }
        return SoundSynth.ToClip(name, buf, 0.6f);
    }

    /// <summary>A crow's harsh "kraa": a buzzing source through an open vowel, twice.</summary>
    private static SoundClip Caw(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.85f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var f1 = new Resonator();
        var f2 = new Resonator();
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // Restarts the clock at 0.45 seconds for the second call. Each call lasts 0.32
            // seconds, leaving 0.13 seconds of silence between them.
            float local = t < 0.45f ? t : t - 0.45f;
            float on = local < 0.32f ? SoundSynth.Fade(local, 0.32f, 0.02f, 0.12f) : 0f;
            // The pitch drops from 480 Hz to about 435 Hz within each call.
            phase += (480f - 140f * local) / SoundSynth.Rate;
            float buzz = SoundSynth.Saturate(2f * (phase % 1f) - 1f, 3f) + s.Noise() * 0.35f;
            buf[i] = (f1.Process(buzz, 900f, 160f) * 2f + f2.Process(buzz, 1500f, 220f)) * on;
        }
        return SoundSynth.ToClip(name, buf, 0.7f, SoundCategory.Ambience);
    }

    /// <summary>A firm crunch of packed snow with a bright ping over it.</summary>
    private static SoundClip Done(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.7f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float low = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            low += 0.3f * (s.Noise() - low);
            float crunch = low * SoundSynth.AttackDecay(t, 0.005f, 0.07f) * 2f;
            float late = t - 0.06f;
            // The sine counts from its own start, so it enters at zero and does not click.
            float ping = late > 0f ? MathF.Sin(2f * MathF.PI * 1318.5f * late) * SoundSynth.AttackDecay(late, 0.003f, 0.2f) : 0f;
            buf[i] = crunch + ping * 0.6f;
        }
        return SoundSynth.ToClip(name, buf, 0.75f);
    }

    /// <summary>A rising arpeggio of bell tones with a glittering tail.</summary>
    private static SoundClip Shimmer(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 1.6f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float[] notes = { 523.3f, 659.3f, 784f, 1046.5f, 1318.5f };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float v = 0f;
            for (int k = 0; k < notes.Length; k++)
            {
                // Notes enter 0.11 seconds apart, the fifth at 0.44, and earlier ones ring on
                // beneath them.
                float at = k * 0.11f;
                if (t < at) continue;
                float tt = t - at;
                v += MathF.Sin(2f * MathF.PI * notes[k] * tt) * SoundSynth.AttackDecay(tt, 0.004f, 0.35f);
            }
            // The first draw decides whether this sample sparkles and a second one sets its value,
            // so the sparks are scattered single samples.
            float glitter = s.Noise() > 0.995f ? s.Noise() * 0.6f : 0f;
            buf[i] = (v + glitter * SoundSynth.Fade(t, length, 0.3f, 0.6f)) * SoundSynth.Fade(t, length, 0f, 0.3f);
        }
        return SoundSynth.ToClip(name, buf, 0.65f);
    }

    /// <summary>Snow giving way: a long crunch that thickens and falls away, with a soft thud.</summary>
    private static SoundClip Crumble(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 1.4f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float low = 0f, grain = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            if (s.Noise() > 0.995f) grain = s.Range(0.4f, 1f);
            grain *= 0.97f;
            low += 0.25f * (s.Noise() - low);
            // The 55 Hz sine runs from the start, but its envelope opens at 0.5 seconds. That is
            // after 27.5 cycles, a zero crossing, so the thud begins without a jump.
            float thud = MathF.Sin(2f * MathF.PI * 55f * t) * (t > 0.5f ? SoundSynth.AttackDecay(t - 0.5f, 0.005f, 0.12f) : 0f);
            // The thud is added outside the fade, so the crunch can die away without weakening it.
            buf[i] = low * (grain + 0.2f) * SoundSynth.Fade(t, length, 0.05f, 0.5f) * 2f + thud;
        }
        return SoundSynth.ToClip(name, buf, 0.75f);
    }
}
