using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The player's own procedural sound beside the shared library's footsteps: the out-of-breath gasp.</summary>
public static class PlayerSounds
{
    private const int Rate = 22050;

    public const string OutOfBreathName = "outofbreath";

    /// <summary>The footsteps in snow of the sound library; made here if the runtime registered none.</summary>
    public static List<SoundClip> SnowSteps(SoundBank bank)
    {
        var steps = new List<SoundClip>(SoundLibrary.SnowSteps.Count);
        for (int i = 0; i < SoundLibrary.SnowSteps.Count; i++)
        {
            var name = SoundLibrary.SnowSteps[i];
            steps.Add(bank.Find(name) ?? SnowStepSound.Make(name, 101u + (uint)i * 7919u));
        }
        return steps;
    }

    /// <summary>The gasp from the bank, made and registered on first use.</summary>
    public static SoundClip OutOfBreath(SoundBank bank)
    {
        if (bank.Find(OutOfBreathName) is { } clip) return clip;
        clip = OutOfBreath();
        bank.Register(clip);
        return clip;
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
        return new SoundClip(OutOfBreathName, samples, Rate);
    }
}
