using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Small building blocks for sounds made in code: seeded noise, envelopes, filters, and the step from
/// a float buffer to a normalised 16-bit clip. Each sound makes its own synth from a seed, so every
/// build gives the same samples.
/// </summary>
public sealed class SoundSynth
{
    public const int Rate = 22050;

    private uint state;

    public SoundSynth(uint seed) { state = seed == 0 ? 0x9E3779B9u : seed; }

    /// <summary>Uniform noise in [-1, 1).</summary>
    public float Noise()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 8388608f - 1f;
    }

    /// <summary>Uniform value in [low, high).</summary>
    public float Range(float low, float high) => low + (Noise() * 0.5f + 0.5f) * (high - low);

    public static int Samples(float seconds) => Math.Max(1, (int)(seconds * Rate));

    /// <summary>Attack then exponential decay: 0 at the start, 1 at <paramref name="attack"/>, then falling by e every <paramref name="decay"/> seconds.</summary>
    public static float AttackDecay(float t, float attack, float decay) =>
        t < attack ? t / Math.Max(attack, 1e-5f) : MathF.Exp(-(t - attack) / Math.Max(decay, 1e-5f));

    /// <summary>Rises over <paramref name="fadeIn"/>, holds, falls over <paramref name="fadeOut"/> before <paramref name="length"/>.</summary>
    public static float Fade(float t, float length, float fadeIn, float fadeOut)
    {
        float a = fadeIn > 0 ? Math.Clamp(t / fadeIn, 0f, 1f) : 1f;
        float b = fadeOut > 0 ? Math.Clamp((length - t) / fadeOut, 0f, 1f) : 1f;
        return a * b;
    }

    /// <summary>Soft clipping, for growl and grit.</summary>
    public static float Saturate(float x, float drive) => MathF.Tanh(x * drive);

    /// <summary>One-pole low-pass coefficient for a cutoff in hertz.</summary>
    public static float LowPassAlpha(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, Rate * 0.45f) / Rate);

    /// <summary>
    /// Blends the last <paramref name="overlap"/> samples into the first ones and cuts them off, so
    /// the buffer loops without a click.
    /// </summary>
    public static float[] MakeLoop(float[] buffer, int overlap)
    {
        overlap = Math.Clamp(overlap, 1, buffer.Length / 2);
        int n = buffer.Length - overlap;
        var result = new float[n];
        Array.Copy(buffer, result, n);
        for (int i = 0; i < overlap; i++)
        {
            float w = i / (float)overlap;
            result[i] = buffer[i] * w + buffer[n + i] * (1f - w);
        }
        return result;
    }

    /// <summary>Scales the buffer so its peak is <paramref name="peak"/> of full scale and makes the clip.</summary>
    public static SoundClip ToClip(string name, float[] buffer, float peak = 0.9f, SoundCategory category = SoundCategory.Effects)
    {
        float max = 0f;
        foreach (var v in buffer) max = Math.Max(max, MathF.Abs(v));
        float scale = max > 1e-9f ? peak / max : 0f;
        var samples = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(buffer[i] * scale * short.MaxValue), short.MinValue, short.MaxValue);
        return new SoundClip(name, samples, Rate, category);
    }
}
