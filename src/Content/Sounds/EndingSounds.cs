using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The two endings' own sounds: a warm fire with a gentle chord, and a cold wind over a low drone.</summary>
public static class EndingSounds
{
    public const float GoodLength = 14f;
    public const float BadLength = 11f;

    /// <summary>A soft major chord swelling slowly over the crackle of a fire.</summary>
    public static SoundClip Good(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        int n = SoundSynth.Samples(GoodLength);
        var buf = new float[n];
        float[] chord = { 196f, 246.9f, 293.7f, 392f };
        float crackle = 0f, hiss = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float pad = 0f;
            for (int c = 0; c < chord.Length; c++)
            {
                float ph = 2f * MathF.PI * chord[c] * t;
                pad += MathF.Sin(ph + 0.3f * MathF.Sin(2f * MathF.PI * 0.2f * t + c)) * (1f - c * 0.15f);
            }
            pad *= 0.12f * Math.Clamp(t / 4f, 0f, 1f) * (1f + 0.1f * MathF.Sin(2f * MathF.PI * 0.3f * t));
            // Pops of the burning wood and its soft hiss.
            if (s.Noise() > 0.9993f) crackle = s.Range(0.3f, 0.8f);
            crackle *= 0.985f;
            hiss += 0.05f * (s.Noise() - hiss);
            float fire = crackle * s.Noise() + hiss * 0.25f;
            buf[i] = (pad + fire) * SoundSynth.Fade(t, GoodLength, 0.5f, 2.5f);
        }
        return SoundSynth.ToClip(name, buf, 0.7f);
    }

    /// <summary>A thin wind that rises and falls over a low minor drone that sinks away.</summary>
    public static SoundClip Bad(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        int n = SoundSynth.Samples(BadLength);
        var buf = new float[n];
        float low = 0f, band = 0f, ph1 = 0f, ph2 = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float gust = 0.5f + 0.5f * MathF.Sin(2f * MathF.PI * 0.17f * t) * MathF.Sin(2f * MathF.PI * 0.05f * t + 1f);
            float cutoff = 0.02f + 0.05f * gust;
            low += cutoff * (s.Noise() - low);
            band += 0.3f * (low - band);
            float wind = (low - band) * 2.2f * (0.4f + gust);
            float sink = MathF.Pow(0.5f, t / 9f);
            ph1 += 73.4f * sink / SoundSynth.Rate;
            ph2 += 87.3f * sink / SoundSynth.Rate;
            float drone = (MathF.Sin(2f * MathF.PI * ph1) + 0.6f * MathF.Sin(2f * MathF.PI * ph2)) * 0.22f * Math.Clamp(t / 2f, 0f, 1f);
            buf[i] = SoundSynth.Saturate(wind + drone, 1.1f) * SoundSynth.Fade(t, BadLength, 0.3f, 2f);
        }
        return SoundSynth.ToClip(name, buf, 0.75f);
    }
}
