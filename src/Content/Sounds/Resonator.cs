namespace HungryFrost.Content;

/// <summary>A two-pole band-pass filter (a formant of a voice, the whistle of the wind), tunable per sample.</summary>
public sealed class Resonator
{
    private float y1, y2;

    /// <summary>Filters one sample through a resonance at <paramref name="frequency"/> hertz with a bandwidth in hertz.</summary>
    public float Process(float x, float frequency, float bandwidth)
    {
        float f = Math.Clamp(frequency, 20f, SoundSynth.Rate * 0.45f);
        float r = MathF.Exp(-MathF.PI * Math.Max(bandwidth, 1f) / SoundSynth.Rate);
        float c = 2f * r * MathF.Cos(2f * MathF.PI * f / SoundSynth.Rate);
        // Gain so the peak stays near unity across frequencies.
        float gain = (1f - r * r) * 0.5f;
        float y = gain * x + c * y1 - r * r * y2;
        y2 = y1;
        y1 = y;
        return y;
    }
}
