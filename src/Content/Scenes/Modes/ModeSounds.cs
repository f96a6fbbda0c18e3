/*
 * Serves sound clips by name from the runtime's clip bank, synthesising a clip only when the bank
 * has none under that name. Get does the lookup, calls Make on a miss and registers the result, so
 * later requests find it; All does the same for several names.
 */
using HungryFrost.Content.Story;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>The voices of the modes' creatures, made the first time a scene asks for them and kept in the sound bank.</summary>
internal static class ModeSounds
{
    /// <summary>
    /// These names are both the bank keys and the switch patterns in Make, so a new sound needs a
    /// constant and a case there.
    /// </summary>
    public const string PakoSqueak1 = "pako_squeak_1";
    public const string PakoSqueak2 = "pako_squeak_2";
    public const string PakoYelp = "pako_yelp";
    public const string PakoGrowl = "pako_growl";
    public const string MobCrunch1 = "mob_crunch_1";
    public const string MobCrunch2 = "mob_crunch_2";
    public const string MobCrack = "mob_crack";
    public const string CarouselBell = "carousel_bell";

    public static SoundClip Get(Runtime runtime, string name)
    {
        var bank = runtime.Audio.Clips;
        var known = bank.Find(name);
        if (known != null) return known;
        // Must come before Register below, which would leave the bank no longer empty and this
        // test false.
        if (bank.Count == 0) StorySounds.Get(runtime, SoundLibrary.Click);
        var clip = Make(name);
        bank.Register(clip);
        return clip;
    }

    /// <summary>
    /// ToList makes the clips at once, in the order of the names.
    /// </summary>
    public static List<SoundClip> All(Runtime runtime, params string[] names) => names.Select(n => Get(runtime, n)).ToList();

    /// <summary>
    /// An unlisted name does not throw: it yields a clip of 64 zero samples, which Get then
    /// registers under that name.
    /// </summary>
    private static SoundClip Make(string name) => name switch
    {
        PakoSqueak1 => MorozVoiceLines.Line(name, 801u, new[] { "y", "e" }, 0.09f, 0.04f, 520f),
        PakoSqueak2 => MorozVoiceLines.Line(name, 802u, new[] { "u", "y", "e" }, 0.07f, 0.03f, 610f),
        PakoYelp => MorozVoiceLines.Pain(name, 803u, "ey", 560f, 0.25f),
        PakoGrowl => MorozVoiceLines.Line(name, 804u, new[] { "u", "o" }, 0.22f, 0.05f, 190f),
        MobCrunch1 => MorozVoiceLines.Line(name, 811u, new[] { "o", "u" }, 0.3f, 0.1f, 62f),
        MobCrunch2 => MorozVoiceLines.Line(name, 812u, new[] { "a", "o", "o" }, 0.2f, 0.08f, 70f),
        MobCrack => MorozVoiceLines.Pain(name, 813u, "o", 95f, 0.4f),
        CarouselBell => EffectSounds.Chime(name, 821u),
        _ => new SoundClip(name, new short[64]),
    };
}
