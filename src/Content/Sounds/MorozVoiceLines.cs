using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Ded Moroz's voice: a low buzzing throat source with jitter and a growling flutter, shaped by
/// three formant filters that glide from vowel to vowel. Pain lines are short and fall in pitch;
/// voice lines are longer strings of syllables.
/// </summary>
public static class MorozVoiceLines
{
    /// <summary>Formants (hertz) of the vowels the voice uses.</summary>
    private static (float F1, float F2, float F3) Vowel(char v) => v switch
    {
        'a' => (750f, 1150f, 2450f),
        'o' => (500f, 850f, 2400f),
        'u' => (350f, 700f, 2350f),
        'e' => (550f, 1750f, 2500f),
        'y' => (400f, 1400f, 2300f),
        _ => (600f, 1000f, 2400f),
    };

    /// <summary>A cry of pain: one vowel, a sharp attack, pitch falling from <paramref name="startPitch"/>.</summary>
    public static SoundClip Pain(string name, uint seed, string vowels, float startPitch, float seconds)
    {
        var syllables = new List<(string Vowels, float Start, float Length, float Pitch0, float Pitch1)>
        {
            (vowels, 0f, seconds, startPitch, startPitch * 0.6f),
        };
        return Speak(name, seed, syllables, seconds, growl: 0.7f);
    }

    /// <summary>A voice line: syllables one after another, each gliding through its vowels.</summary>
    public static SoundClip Line(string name, uint seed, string[] syllables, float syllableSeconds, float gapSeconds, float basePitch)
    {
        var s = new SoundSynth(seed ^ 0x51u);
        var list = new List<(string, float, float, float, float)>();
        float t = 0f;
        foreach (var syl in syllables)
        {
            float len = syllableSeconds * s.Range(0.8f, 1.2f);
            float p = basePitch * s.Range(0.9f, 1.1f);
            list.Add((syl, t, len, p, p * s.Range(0.8f, 0.95f)));
            t += len + gapSeconds;
        }
        return Speak(name, seed, list, t, growl: 0.45f);
    }

    private static SoundClip Speak(string name, uint seed, List<(string Vowels, float Start, float Length, float Pitch0, float Pitch1)> syllables,
        float totalSeconds, float growl)
    {
        var s = new SoundSynth(seed);
        int n = SoundSynth.Samples(totalSeconds + 0.1f);
        var buf = new float[n];
        var f1 = new Resonator();
        var f2 = new Resonator();
        var f3 = new Resonator();
        float phase = 0f, jitter = 0f, breathLow = 0f;
        foreach (var syl in syllables)
        {
            int start = SoundSynth.Samples(syl.Start);
            int len = SoundSynth.Samples(syl.Length);
            for (int i = 0; i < len && start + i < n; i++)
            {
                float u = i / (float)len;
                float t = i / (float)SoundSynth.Rate;
                jitter += (s.Noise() * 0.5f - jitter) * 0.002f;
                float pitch = (syl.Pitch0 + (syl.Pitch1 - syl.Pitch0) * u) * (1f + jitter * 0.08f);
                phase += pitch / SoundSynth.Rate;
                if (phase >= 1f) phase -= 1f;
                // A buzzy glottal pulse: a saw with a flattened top.
                float source = SoundSynth.Saturate(1f - 2f * phase, 1.5f);
                // Growl: the voice flutters at a low rate, as a rough throat does.
                float flutter = 1f - growl * 0.5f * (1f + MathF.Sin(2f * MathF.PI * 31f * t + s.Noise() * 0.3f));
                source *= flutter;
                breathLow += 0.3f * (s.Noise() - breathLow);
                source += breathLow * 0.25f;

                var (a1, a2, a3) = VowelAt(syl.Vowels, u);
                float y = f1.Process(source, a1, 90f) * 1.0f + f2.Process(source, a2, 110f) * 0.6f + f3.Process(source, a3, 160f) * 0.25f;
                float env = SoundSynth.Fade(t, syl.Length, 0.03f, 0.12f);
                buf[start + i] += y * env;
            }
        }
        // Rough, not buzzing: bring the voice to full scale, then round its peaks off a little.
        float peak = 1e-9f;
        foreach (var v in buf) peak = Math.Max(peak, MathF.Abs(v));
        for (int i = 0; i < n; i++) buf[i] = SoundSynth.Saturate(buf[i] / peak, 1.8f);
        return SoundSynth.ToClip(name, buf, 0.85f, SoundCategory.Voices);
    }

    private static (float, float, float) VowelAt(string vowels, float u)
    {
        if (vowels.Length == 0) return Vowel('a');
        if (vowels.Length == 1) return Vowel(vowels[0]);
        float pos = Math.Clamp(u, 0f, 0.9999f) * (vowels.Length - 1);
        int i = (int)pos;
        float w = pos - i;
        var a = Vowel(vowels[i]);
        var b = Vowel(vowels[Math.Min(i + 1, vowels.Length - 1)]);
        return (a.F1 + (b.F1 - a.F1) * w, a.F2 + (b.F2 - a.F2) * w, a.F3 + (b.F3 - a.F3) * w);
    }
}
