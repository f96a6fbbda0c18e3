using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The sounds of doors, the key, the work stations and the voices of Grandpa Yegor and the shawarma
/// seller, made in code like the rest of <see cref="SoundLibrary"/>.
/// </summary>
public static class StationSounds
{
    public const string DoorCreak = "door_creak";
    public const string KeyUnlock = "key_unlock";
    public const string Knead = "dough_knead";
    public const string AxeChop = "axe_chop";
    public const string OvenFire = "oven_fire";
    public const string OvenDing = "oven_ding";
    public const string TaskComplete = "task_complete";
    public const string WoodDrop = "wood_drop";

    /// <summary>Grandpa Yegor: the greeting, then the reminders of the pies, the droppings and the key.</summary>
    public static readonly IReadOnlyList<string> QuestLines = new[] { "yegor_greeting", "yegor_more_pies", "yegor_more_droppings", "yegor_no_key" };
    /// <summary>The seller: too few coins, then the sale.</summary>
    public static readonly IReadOnlyList<string> SellerLines = new[] { "seller_no_coins", "seller_sale" };

    public static List<SoundClip> BuildAll() => new()
    {
        Creak(DoorCreak, 801u),
        Unlock(KeyUnlock, 802u),
        Thumps(Knead, 803u, count: 3, seconds: 1f, pitch: 70f),
        Chop(AxeChop, 804u),
        Fire(OvenFire, 805u),
        EffectSounds.Chime(OvenDing, 806u),
        Fanfare(TaskComplete),
        Thumps(WoodDrop, 807u, count: 1, seconds: 0.25f, pitch: 110f),
        MorozVoiceLines.Line(QuestLines[0], 811u, new[] { "ye", "o", "a", "u", "ea", "o", "e", "ao", "o" }, 0.2f, 0.06f, 125f),
        MorozVoiceLines.Line(QuestLines[1], 812u, new[] { "e", "a", "o", "u" }, 0.2f, 0.07f, 120f),
        MorozVoiceLines.Line(QuestLines[2], 813u, new[] { "o", "ye", "a", "u" }, 0.2f, 0.07f, 118f),
        MorozVoiceLines.Line(QuestLines[3], 814u, new[] { "a", "u", "e" }, 0.22f, 0.08f, 122f),
        MorozVoiceLines.Line(SellerLines[0], 821u, new[] { "e", "a", "o", "e", "a" }, 0.14f, 0.04f, 165f),
        MorozVoiceLines.Line(SellerLines[1], 822u, new[] { "a", "ye", "o", "a", "u", "e" }, 0.14f, 0.04f, 170f),
    };

    /// <summary>A hinge that creaks: a rough tone that glides up and down, and the knock of the door at the end.</summary>
    public static SoundClip Creak(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.75f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var band = new Resonator();
        float phase = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float u = t / length;
            float pitch = 260f + 220f * MathF.Sin(MathF.PI * u * 1.6f) + s.Noise() * 25f;
            phase += pitch / SoundSynth.Rate;
            if (phase >= 1f) phase -= 1f;
            // Stick and slip: the tone comes in bursts.
            float grain = 0.55f + 0.45f * MathF.Sin(2f * MathF.PI * 38f * t);
            float tone = band.Process(1f - 2f * phase, pitch * 3f, 240f) * grain * SoundSynth.Fade(t, 0.6f, 0.04f, 0.1f);
            float knock = t > 0.6f ? MathF.Sin(2f * MathF.PI * 90f * (t - 0.6f)) * SoundSynth.AttackDecay(t - 0.6f, 0.002f, 0.04f) : 0f;
            buf[i] = tone + knock * 0.8f;
        }
        return SoundSynth.ToClip(name, buf, 0.7f);
    }

    /// <summary>The key turning in a lock: two clicks and the ring of the bolt.</summary>
    public static SoundClip Unlock(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.6f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float[] clicks = { 0f, 0.16f, 0.34f };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float v = 0f;
            foreach (var c in clicks)
            {
                if (t < c) continue;
                float tt = t - c;
                v += s.Noise() * SoundSynth.AttackDecay(tt, 0.0005f, 0.004f);
                v += MathF.Sin(2f * MathF.PI * (c > 0.3f ? 2400f : 3100f) * tt) * SoundSynth.AttackDecay(tt, 0.0008f, c > 0.3f ? 0.09f : 0.02f) * 0.6f;
            }
            buf[i] = v;
        }
        return SoundSynth.ToClip(name, buf, 0.6f);
    }

    /// <summary>Soft blows on something heavy: dough pressed on a table, a log that falls.</summary>
    public static SoundClip Thumps(string name, uint seed, int count, float seconds, float pitch)
    {
        var s = new SoundSynth(seed);
        int n = SoundSynth.Samples(seconds);
        var buf = new float[n];
        float low = 0f;
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float step = seconds / count;
            float tt = t % step;
            low += 0.08f * (s.Noise() - low);
            float body = MathF.Sin(2f * MathF.PI * pitch * tt) * SoundSynth.AttackDecay(tt, 0.004f, 0.05f);
            buf[i] = body + low * SoundSynth.AttackDecay(tt, 0.002f, 0.03f) * 3f;
        }
        return SoundSynth.ToClip(name, buf, 0.7f);
    }

    /// <summary>An axe splitting a log: a sharp crack over a dull blow.</summary>
    public static SoundClip Chop(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 0.4f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        var crack = new Resonator();
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float split = crack.Process(s.Noise(), 950f, 400f) * SoundSynth.AttackDecay(t, 0.001f, 0.05f) * 4f;
            float blow = MathF.Sin(2f * MathF.PI * (120f * MathF.Exp(-t * 8f) + 60f) * t) * SoundSynth.AttackDecay(t, 0.002f, 0.07f);
            buf[i] = SoundSynth.Saturate(split + blow, 1.4f);
        }
        return SoundSynth.ToClip(name, buf, 0.85f);
    }

    /// <summary>A fire catching in the oven: dark noise that swells and settles into a low roar.</summary>
    public static SoundClip Fire(string name, uint seed)
    {
        var s = new SoundSynth(seed);
        const float length = 1.6f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        float low = 0f, crackle = 0f;
        float a = SoundSynth.LowPassAlpha(500f);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            low += a * (s.Noise() - low);
            // Now and then a crackle of the wood.
            crackle = s.Noise() > 0.996f ? 1f : crackle * 0.97f;
            float swell = SoundSynth.AttackDecay(t, 0.25f, 0.9f) * 0.7f + 0.3f;
            buf[i] = (low * 2.5f + crackle * s.Noise() * 0.5f) * swell * SoundSynth.Fade(t, length, 0f, 0.3f);
        }
        return SoundSynth.ToClip(name, buf, 0.6f, SoundCategory.Ambience);
    }

    /// <summary>Three rising bell notes: a task is done.</summary>
    public static SoundClip Fanfare(string name)
    {
        const float length = 1.1f;
        int n = SoundSynth.Samples(length);
        var buf = new float[n];
        (float Freq, float Delay)[] notes = { (523.3f, 0f), (659.3f, 0.14f), (784f, 0.28f), (1046.5f, 0.42f) };
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)SoundSynth.Rate;
            float v = 0f;
            foreach (var (f, d) in notes)
            {
                if (t < d) continue;
                float tt = t - d;
                v += (MathF.Sin(2f * MathF.PI * f * tt) + 0.25f * MathF.Sin(4f * MathF.PI * f * tt)) * SoundSynth.AttackDecay(tt, 0.004f, 0.25f);
            }
            buf[i] = v * SoundSynth.Fade(t, length, 0f, 0.15f);
        }
        return SoundSynth.ToClip(name, buf, 0.7f);
    }
}
