using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Musical stings: the first sight of him far off, the scare when he is suddenly near, and the fall when he catches you.</summary>
public static class Stings
{
    /// <summary>A stab: a noise hit and a low boom under a dissonant cluster that swells and shivers, with a frozen shriek on top.</summary>
    public static SoundClip Scare(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 2.2f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float[] cluster = { 311.1f, 329.6f, 466.2f, 493.9f, 622.3f };
        float hitLow = 0f, shriekPhase = 0f;
        var throat = new Resonator();
        var mouth = new Resonator();
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float tremolo = 1f + 0.25f * MathF.Sin(2f * MathF.PI * 9f * t);
            float c = 0f;
            foreach (var f in cluster)
            {
                float ph = 2f * MathF.PI * f * t;
                c += MathF.Sin(ph) + 0.4f * MathF.Sin(2f * ph + 0.5f) + 0.2f * MathF.Sin(3f * ph);
            }
            c *= SoundSynth.AttackDecay(t, 0.02f, 0.9f) * tremolo * 0.25f;
            hitLow += 0.25f * (s.Noise() - hitLow);
            float hit = hitLow * SoundSynth.AttackDecay(t, 0.002f, 0.12f) * 1.5f;
            float boom = MathF.Sin(2f * MathF.PI * (48f - 10f * t) * t) * SoundSynth.AttackDecay(t, 0.005f, 0.5f);
            // The shriek: a rasping saw sliding up with a wild vibrato, through an open throat.
            float pitch = (620f + 520f * (1f - MathF.Exp(-t * 9f))) * (1f + 0.035f * MathF.Sin(2f * MathF.PI * 11f * t));
            shriekPhase += pitch / SoundSynth.Rate;
            float saw = 2f * (shriekPhase % 1f) - 1f + 0.3f * s.Noise();
            float shriek = (throat.Process(saw, 1100f, 220f) + 0.7f * mouth.Process(saw, 2600f, 400f)) * 3f * SoundSynth.AttackDecay(t, 0.015f, 0.45f);
            buf[i] = SoundSynth.Saturate(c + hit + boom + shriek, 1.4f) * SoundSynth.Fade(t, length, 0f, 0.3f);
        }
        return SoundSynth.ToClip(name, buf, 0.9f);
    }

    /// <summary>A heavy distorted hit and a low drone sliding down into silence.</summary>
    public static SoundClip Death(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 3.2f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float ph1 = 0f, ph2 = 0f, noiseLow = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // Pitch halves every 1.6 s, so the 110 Hz voice reaches 55 Hz midway and 27.5 Hz at
            // the end.
            float slide = MathF.Pow(0.5f, t / 1.6f);
            ph1 += 110f * slide / SoundSynth.Rate;
            ph2 += 116.5f * slide / SoundSynth.Rate;
            // The fractional part of each phase makes a sawtooth; the two voices beat at 6.5 Hz at
            // first, slowing as they slide.
            float drone = (2f * (ph1 % 1f) - 1f) * 0.5f + (2f * (ph2 % 1f) - 1f) * 0.5f;
            noiseLow += 0.1f * (s.Noise() - noiseLow);
            float hit = (noiseLow * 2f + MathF.Sin(2f * MathF.PI * 40f * t)) * SoundSynth.AttackDecay(t, 0.003f, 0.25f);
            float env = SoundSynth.AttackDecay(t, 0.01f, 1.4f) * SoundSynth.Fade(t, length, 0f, 0.5f);
            // The hit skips the drone's fade, as its own 0.25 s decay has silenced it long before
            // the end.
            buf[i] = SoundSynth.Saturate(drone * env * 0.8f + hit, 2f);
        }
        return SoundSynth.ToClip(name, buf, 0.9f);
    }

    /// <summary>
    /// Low and slow, for the first sight of him far up the street: a deep pulse beating against its
    /// neighbour a semitone up, a breath of wind through a hollow, and a thin glassy note high above
    /// that wavers, swelling for a second and dying away.
    /// </summary>
    public static SoundClip FirstSight(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 3.6f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var hollow = new Resonator();
        float noiseLow = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float swell = SoundSynth.AttackDecay(t, 0.9f, 1.6f);
            float low = MathF.Sin(2f * MathF.PI * 41.2f * t) + 0.8f * MathF.Sin(2f * MathF.PI * 43.65f * t + 0.7f)
                + 0.35f * MathF.Sin(2f * MathF.PI * 82.4f * t);
            noiseLow += 0.2f * (s.Noise() - noiseLow);
            float wind = hollow.Process(noiseLow, 320f + 90f * MathF.Sin(t * 1.3f), 120f) * 2.2f;
            float glass = (MathF.Sin(2f * MathF.PI * 1864.7f * t) + 0.6f * MathF.Sin(2f * MathF.PI * 1975.5f * t + 1f))
                * (0.6f + 0.4f * MathF.Sin(2f * MathF.PI * 5.5f * t)) * SoundSynth.AttackDecay(t, 1.2f, 1.2f) * 0.07f;
            buf[i] = SoundSynth.Saturate((low * 0.55f + wind * 0.35f) * swell + glass, 1.3f) * SoundSynth.Fade(t, length, 0f, 0.6f);
        }
        return SoundSynth.ToClip(name, buf, 0.85f);
    }
}
