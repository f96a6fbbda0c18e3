/*
 * Builds one footstep from a seed, mixing band-limited noise broken into grains with a decaying
 * low sine. Length, tone and noise all draw from one SoundSynth, so adding or reordering draws
 * changes the samples of every seed.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A boot in snow: a soft thump under a crunch of many tiny grains breaking.</summary>
public static class SnowStepSound
{
    public static SoundClip Make(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        float length = s.Range(0.24f, 0.34f);
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float lowA = SoundSynth.LowPassAlpha(s.Range(2500f, 4200f));
        float highA = SoundSynth.LowPassAlpha(500f);
        float low = 0f, high = 0f, grain = 0f;
        float thumpFreq = s.Range(55f, 80f);
        float squeeze = s.Range(0.05f, 0.09f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // Grains: sparse random bursts whose density follows the weight going onto the foot.
            float density = 0.12f + 0.5f * SoundSynth.AttackDecay(t, squeeze, 0.07f);
            // Density sets the chance of a new grain per sample: about 1% at t = 0, rising to
            // about 5% when the squeeze peaks.
            if (s.Noise() * 0.5f + 0.5f < density * 0.08f) grain = s.Range(0.4f, 1f);
            grain *= 0.93f;
            float n0 = s.Noise();
            low += lowA * (n0 - low);
            high += highA * (low - high);
            // Subtracting the 500 Hz low-pass from the brighter one leaves the band between them.
            float crunch = (low - high) * grain;
            float env = SoundSynth.AttackDecay(t, 0.012f, 0.09f) * SoundSynth.Fade(t, length, 0f, 0.04f);
            float thump = MathF.Sin(2f * MathF.PI * thumpFreq * t) * SoundSynth.AttackDecay(t, 0.004f, 0.035f) * 0.5f;
            buf[i] = crunch * env * 1.6f + thump;
        }
        return SoundSynth.ToClip(name, buf, 0.8f);
    }
}
