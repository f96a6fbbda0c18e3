using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The player's procedural sounds: footsteps in snow and the out-of-breath gasp.</summary>
public static class PlayerSounds
{
    private const int Rate = 22050;

    /// <summary>A few different crunches of a boot in snow, each about 0.2 s.</summary>
    public static List<SoundClip> SnowSteps(int count = 4)
    {
        var clips = new List<SoundClip>(count);
        for (int i = 0; i < count; i++) clips.Add(SnowStep(i));
        return clips;
    }

    private static SoundClip SnowStep(int variant)
    {
        var random = new Random(1000 + variant);
        int n = (int)(Rate * (0.16f + 0.02f * variant));
        var samples = new short[n];
        float low = 0f, crackle = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            // Quick attack, then a decay with a second, softer crunch as the weight rolls forward.
            float envelope = MathF.Min(1f, t * 40f) * MathF.Exp(-t * 5f) * (0.75f + 0.25f * MathF.Sin(t * MathF.PI * 3f));
            float noise = (float)(random.NextDouble() * 2 - 1);
            low += (noise - low) * 0.18f;
            if (random.NextDouble() < 0.04) crackle = (float)(random.NextDouble() * 2 - 1);
            crackle *= 0.9f;
            float s = (low * 0.8f + crackle * 0.35f) * envelope;
            samples[i] = (short)(Math.Clamp(s, -1f, 1f) * 12000);
        }
        return new SoundClip($"snowstep{variant}", samples, Rate);
    }

    /// <summary>A breathy gasp: played when the stamina bar runs empty.</summary>
    public static SoundClip OutOfBreath()
    {
        var random = new Random(77);
        int n = (int)(Rate * 0.6f);
        var samples = new short[n];
        float band = 0f, slow = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)n;
            float envelope = MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.2f)) * (1f - t * 0.5f);
            float noise = (float)(random.NextDouble() * 2 - 1);
            band += (noise - band) * 0.35f;
            slow += (band - slow) * 0.08f;
            float s = (band - slow) * envelope * 1.6f;
            samples[i] = (short)(Math.Clamp(s, -1f, 1f) * 9000);
        }
        return new SoundClip("outofbreath", samples, Rate);
    }
}
