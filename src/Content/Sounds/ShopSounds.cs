/*
 * Synthesises the shop's clips sample by sample and keeps them in the runtime's sound bank. Get
 * looks a name up there and, on a miss, has Coins or Refusal build the clip before registering it.
 * Both builders fill a float buffer and pass it to ToClip, which rescales the peak, so only the
 * levels within one buffer matter.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>The shop's two sounds, made and registered on first use: coins paid, and not enough coins.</summary>
public static class ShopSounds
{
    public const string Bought = "shop_bought";
    public const string NoMoney = "shop_no_money";

    /// <summary>
    /// Any name other than Bought gets the refusal sound, registered under the name passed in.
    /// </summary>
    public static SoundClip Get(Runtime runtime, string name)
    {
        var bank = runtime.Audio.Clips;
        if (bank.Find(name) is { } known) return known;
        var clip = name == Bought ? Coins(name) : Refusal(name);
        bank.Register(clip);
        return clip;
    }

    /// <summary>Three bright coin taps rising, with a ring after the last.</summary>
    private static SoundClip Coins(string name)
    {
        const float length = 0.7f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        (float Freq, float Delay)[] taps = { (1568f, 0f), (1976f, 0.07f), (2637f, 0.14f) };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float v = 0f;
            foreach (var (f, d) in taps)
            {
                if (t < d) continue;
                float tt = t - d;
                // The 3.1 ratio is off the harmonic series, which sounds metallic. Only the tap at
                // 0.14 s passes the 0.1 test and rings with the longer decay.
                v += (MathF.Sin(2f * MathF.PI * f * tt) + 0.4f * MathF.Sin(2f * MathF.PI * f * 3.1f * tt) * MathF.Exp(-tt * 30f))
                     * SoundSynth.AttackDecay(tt, 0.001f, d > 0.1f ? 0.25f : 0.06f);
            }
            // The last tap is still at about 0.11 of its level at 0.7 s, so the fade prevents a
            // click.
            buf[i] = v * SoundSynth.Fade(t, length, 0f, 0.08f);
        }
        return SoundSynth.ToClip(name, buf, 0.65f);
    }

    /// <summary>Two low, buzzing notes falling: "no".</summary>
    private static SoundClip Refusal(string name)
    {
        const float length = 0.42f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            bool second = t >= 0.2f;
            // Restarting the clock gives the second note its own attack and zero phase: t = 0.25
            // becomes 0.05.
            float tt = second ? t - 0.2f : t;
            float f = second ? 155f : 196f;
            float square = MathF.Sign(MathF.Sin(2f * MathF.PI * f * tt));
            buf[i] = SoundSynth.Saturate(0.5f * square + 0.5f * MathF.Sin(2f * MathF.PI * f * tt), 1.2f)
                     * SoundSynth.AttackDecay(tt, 0.004f, 0.09f);
        }
        return SoundSynth.ToClip(name, buf, 0.55f);
    }
}
