using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// What is heard of Ded Moroz before he is seen: heavy crunching steps, a rasping breath in and out,
/// and the drone under the night, a low one that is always there and a thin shivering one for when
/// he is starving. All loops close without a seam.
/// </summary>
public static class ChaserSounds
{
    /// <summary>A heavy boot breaking crust: a deep thump, then a long slow crunch that squeaks at the end.</summary>
    public static SoundClip HeavyStep(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        float length = s.Range(0.42f, 0.55f);
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float lowA = SoundSynth.LowPassAlpha(s.Range(1600f, 2400f));
        float highA = SoundSynth.LowPassAlpha(300f);
        float low = 0f, high = 0f, grain = 0f;
        float thumpFreq = s.Range(38f, 50f);
        var squeak = new Resonator();
        float squeakFreq = s.Range(900f, 1300f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float density = 0.2f + 0.6f * SoundSynth.AttackDecay(t, 0.09f, 0.14f);
            if (s.Noise() * 0.5f + 0.5f < density * 0.1f) grain = s.Range(0.5f, 1f);
            grain *= 0.95f;
            float n0 = s.Noise();
            low += lowA * (n0 - low);
            high += highA * (low - high);
            float crunch = (low - high) * grain * SoundSynth.AttackDecay(t, 0.03f, 0.16f);
            float thump = MathF.Sin(2f * MathF.PI * thumpFreq * t) * SoundSynth.AttackDecay(t, 0.006f, 0.07f);
            float sq = squeak.Process(n0, squeakFreq, 30f) * 3f * SoundSynth.AttackDecay(Math.Max(0f, t - 0.18f), 0.04f, 0.06f) * (t > 0.18f ? 1f : 0f);
            buf[i] = (crunch * 1.8f + thump * 1.1f + sq * 0.25f) * SoundSynth.Fade(t, length, 0f, 0.05f);
        }
        return SoundSynth.ToClip(name, buf, 0.9f);
    }

    /// <summary>One breath: a rasping pull in through a frozen throat, a pause, a long wet groan out.</summary>
    public static SoundClip Breath(string name, uint seed, float seconds)
    {
        var s = new SoundSynth(seed);
        int n = SoundSynth.Samples(seconds);
        var buf = new float[n];
        var throat = new Resonator();
        var chest = new Resonator();
        float inEnd = seconds * 0.38f, outStart = seconds * 0.48f;
        float rasp = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float noise = s.Noise();
            float breathIn = t < inEnd ? MathF.Sin(MathF.PI * t / inEnd) : 0f;
            float breathOut = t > outStart ? MathF.Sin(MathF.PI * (t - outStart) / (seconds - outStart)) : 0f;
            // The rasp: the air catches in bursts, faster on the way in.
            float flutter = 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * (t < inEnd ? 31f : 19f) * t);
            rasp += 0.3f * (noise * flutter - rasp);
            float airIn = throat.Process(rasp, 1300f + 500f * breathIn, 520f) * breathIn;
            float airOut = chest.Process(rasp, 520f - 120f * breathOut, 280f) * breathOut * 1.3f;
            float groan = MathF.Sin(2f * MathF.PI * (70f + 6f * MathF.Sin(t * 7f)) * t) * breathOut * breathOut * 0.35f;
            buf[i] = SoundSynth.Saturate(airIn + airOut + groan, 1.6f);
        }
        return SoundSynth.ToClip(name, buf, 0.85f);
    }

    /// <summary>The low drone: detuned tones a fifth apart that beat slowly, under a dark swelling hiss.</summary>
    public static SoundClip LowDrone(string name, uint seed, float seconds = 8f)
    {
        var s = new SoundSynth(seed);
        float overlap = 1f;
        int n = SoundSynth.Samples(seconds + overlap);
        var buf = new float[n];
        float hiss = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float swell = 0.7f + 0.3f * MathF.Sin(2f * MathF.PI * t / (seconds + overlap));
            float tone = MathF.Sin(2f * MathF.PI * 43.6f * t) + 0.8f * MathF.Sin(2f * MathF.PI * 44.1f * t)
                         + 0.45f * MathF.Sin(2f * MathF.PI * 65.4f * t) + 0.3f * MathF.Sin(2f * MathF.PI * 92.5f * t + 1f);
            hiss += SoundSynth.LowPassAlpha(180f) * (s.Noise() - hiss);
            buf[i] = (SoundSynth.Saturate(tone * 0.45f, 1.4f) + hiss * 1.5f) * swell;
        }
        return SoundSynth.ToClip(name, SoundSynth.MakeLoop(buf, SoundSynth.Samples(overlap)), 0.8f);
    }

    /// <summary>The starving drone: a high cluster a semitone apart, trembling, like wind through ice.</summary>
    public static SoundClip HighDrone(string name, uint seed, float seconds = 6f)
    {
        var s = new SoundSynth(seed);
        float overlap = 1f;
        int n = SoundSynth.Samples(seconds + overlap);
        var buf = new float[n];
        var ice = new Resonator();
        float[] cluster = { 587.3f, 622.3f, 880f, 932.3f };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float tremble = 0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 5.3f * t) * MathF.Sin(2f * MathF.PI * 0.37f * t);
            float c = 0f;
            foreach (var f in cluster) c += MathF.Sin(2f * MathF.PI * f * t + f);
            float whistle = ice.Process(s.Noise(), 1760f + 120f * MathF.Sin(t * 1.3f), 40f) * 4f;
            buf[i] = (c * 0.2f + whistle * 0.3f) * tremble;
        }
        return SoundSynth.ToClip(name, SoundSynth.MakeLoop(buf, SoundSynth.Samples(overlap)), 0.6f);
    }
}
