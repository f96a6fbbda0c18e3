using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>Short procedural clips for the throw, the strike and the inventory, until the game's sound set has them.</summary>
internal static class PlaceholderSounds
{
    private const int Rate = 22050;

    /// <summary>A rising and falling hiss.</summary>
    public static SoundClip Whoosh() => Make("whoosh", 0.28f, (t, len, noise) =>
    {
        float env = MathF.Sin(MathF.PI * t / len);
        return noise * env * env * 0.5f;
    });

    /// <summary>A dull low knock with a little grit.</summary>
    public static SoundClip Thud() => Make("thud", 0.18f, (t, _, noise) =>
    {
        float env = MathF.Exp(-t * 30f);
        return (MathF.Sin(2 * MathF.PI * 95f * t) * 0.8f + noise * 0.25f) * env;
    });

    /// <summary>A soft click for taking an item in hand.</summary>
    public static SoundClip Pick() => Make("pick", 0.06f, (t, _, _) => MathF.Sin(2 * MathF.PI * 900f * t) * MathF.Exp(-t * 60f) * 0.5f);

    /// <summary>Two short rising notes for items added.</summary>
    public static SoundClip Added() => Make("added", 0.16f, (t, _, _) =>
        MathF.Sin(2 * MathF.PI * (t < 0.08f ? 660f : 880f) * t) * MathF.Exp(-(t % 0.08f) * 25f) * 0.4f);

    /// <summary>A harsh falling shriek over noise, for the scare.</summary>
    public static SoundClip Scare() => Make("scare", 0.9f, (t, len, noise) =>
    {
        float env = MathF.Min(1f, t * 40f) * (1f - t / len);
        float pitch = 1400f - 900f * t / len;
        return (MathF.Sin(2 * MathF.PI * pitch * t) * 0.5f + MathF.Sin(2 * MathF.PI * pitch * 1.5f * t) * 0.25f + noise * 0.4f) * env;
    });

    private static SoundClip Make(string name, float seconds, Func<float, float, float, float> wave)
    {
        var random = new System.Random(name.Length * 7919);
        var samples = new short[(int)(seconds * Rate)];
        float smooth = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            smooth += ((float)random.NextDouble() * 2 - 1 - smooth) * 0.35f; // softened white noise
            float v = wave(i / (float)Rate, seconds, smooth);
            samples[i] = (short)(Math.Clamp(v, -1f, 1f) * short.MaxValue);
        }
        return new SoundClip(name, samples, Rate);
    }
}
