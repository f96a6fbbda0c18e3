using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Short effects: interface clicks, the whoosh of a throw, the thud of a hit and the chime of a pickup.</summary>
public static class EffectSounds
{
    /// <summary>A crisp tick: a few milliseconds of a high tone and noise.</summary>
    public static SoundClip Click(string name, uint seed, float pitch)
    {
        var s = new SoundSynth(seed);
        const float length = 0.06f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float tone = MathF.Sin(2f * MathF.PI * pitch * t) * SoundSynth.AttackDecay(t, 0.001f, 0.012f);
            float tick = s.Noise() * SoundSynth.AttackDecay(t, 0.0005f, 0.003f);
            buf[i] = tone + tick * 0.6f;
        }
        return SoundSynth.ToClip(name, buf, 0.6f);
    }

    /// <summary>Air torn by a thrown thing: band-passed noise sweeping up and back down.</summary>
    public static SoundClip Whoosh(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.38f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var band = new Resonator();
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float u = t / length;
            float freq = 400f + 1800f * MathF.Sin(MathF.PI * u);
            float env = MathF.Pow(MathF.Sin(MathF.PI * u), 1.5f);
            buf[i] = band.Process(s.Noise(), freq, 300f) * env;
        }
        return SoundSynth.ToClip(name, buf, 0.7f);
    }

    /// <summary>A dull hit on a body: a falling low tone with a short burst of dark noise.</summary>
    public static SoundClip Thud(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.32f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float phase = 0f, low = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            phase += (95f * MathF.Exp(-t * 6f) + 45f) / SoundSynth.Rate;
            float body = MathF.Sin(2f * MathF.PI * phase) * SoundSynth.AttackDecay(t, 0.002f, 0.08f);
            low += 0.15f * (s.Noise() - low);
            float slap = low * SoundSynth.AttackDecay(t, 0.001f, 0.025f) * 2f;
            buf[i] = SoundSynth.Saturate(body + slap, 1.5f);
        }
        return SoundSynth.ToClip(name, buf, 0.85f);
    }

    /// <summary>Two bell tones a fifth apart, the second a moment after the first.</summary>
    public static SoundClip Chime(string name, uint seed)
    {
        _ = seed;
        const float length = 0.8f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        (float Freq, float Delay)[] bells = { (987.8f, 0f), (1480f, 0.08f) };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float v = 0f;
            foreach (var (f, d) in bells)
            {
                if (t < d) continue;
                float tt = t - d;
                float env = SoundSynth.AttackDecay(tt, 0.003f, 0.22f);
                v += (MathF.Sin(2f * MathF.PI * f * tt) + 0.3f * MathF.Sin(2f * MathF.PI * f * 2.76f * tt) * MathF.Exp(-tt * 8f)) * env;
            }
            buf[i] = v * SoundSynth.Fade(t, length, 0f, 0.1f);
        }
        return SoundSynth.ToClip(name, buf, 0.7f);
    }

    /// <summary>A frozen tin bucket struck: a bright clank and a few out-of-tune partials ringing away.</summary>
    public static SoundClip Clang(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.9f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float[] partials = { 523f, 1187f, 1733f, 2461f, 3310f };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float ring = 0f;
            for (int k = 0; k < partials.Length; k++)
                ring += MathF.Sin(2f * MathF.PI * partials[k] * t + k) * MathF.Exp(-t * (4f + 3f * k)) / (1f + 0.4f * k);
            float knock = s.Noise() * SoundSynth.AttackDecay(t, 0.001f, 0.015f);
            buf[i] = ring * 0.6f + knock;
        }
        return SoundSynth.ToClip(name, buf, 0.8f);
    }
}
