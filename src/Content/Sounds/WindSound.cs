/*
 * Renders a wind loop in which one slow gust curve drives the loudness and brightness of the
 * rumble and the pitch and strength of the whistle, before MakeLoop joins the ends using one extra
 * second.
 */
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Night wind that loops without a seam: low rumbling noise in slow gusts with a thin whistle riding on top.</summary>
public static class WindSound
{
    public static SoundClip Make(string name, uint seed, float seconds = 6f)
    {
        var s = new SoundSynth(seed);
        float overlap = 1f;
        int n = SoundSynth.Samples(seconds + overlap);
        var buf = new float[n];
        var whistle = new Resonator();
        float brown = 0f, low = 0f;
        float gustPhase1 = s.Range(0f, 6.28f), gustPhase2 = s.Range(0f, 6.28f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            // The two sines have unrelated periods, so gusts vary; the value stays between 0.1 and
            // 1.
            float gust = 0.55f + 0.3f * MathF.Sin(2f * MathF.PI * t / 3.1f + gustPhase1) + 0.15f * MathF.Sin(2f * MathF.PI * t / 1.7f + gustPhase2);
            brown = Math.Clamp(brown + s.Noise() * 0.04f, -1f, 1f) * 0.998f;
            low += SoundSynth.LowPassAlpha(250f + 500f * gust) * (brown - low);
            float whistleFreq = 700f + 350f * gust;
            float w = whistle.Process(s.Noise(), whistleFreq, 25f) * 6f;
            // Squaring the gust makes the whistle fade sooner than the rumble: at 0.5 it has a
            // quarter of its strength.
            buf[i] = low * 2.2f * gust + w * gust * gust * 0.35f;
        }
        return SoundSynth.ToClip(name, SoundSynth.MakeLoop(buf, SoundSynth.Samples(overlap)), 0.7f, SoundCategory.Ambience);
    }
}
