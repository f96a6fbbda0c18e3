using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// The caption of each clip that has one, by clip name: every voice line of the game. A new voice
/// line gets its caption with one entry here and its text key in both tables; a sound whose clip is
/// shared (Ded Moroz's steps are the player's) gets one from a <see cref="SoundCaption"/> on its source.
/// </summary>
public static class SoundCaptions
{
    /// <summary>Ded Moroz's heavy steps near the player (on his steps' source).</summary>
    public const string ChaserSteps = "caption.chaser_steps";
    /// <summary>His breathing close by (on his breath's source).</summary>
    public const string ChaserBreath = "caption.chaser_breath";
    /// <summary>The low sting as he is first seen far off (on the sting's source).</summary>
    public const string FirstSight = "caption.first_sight";

    public static readonly IReadOnlyList<(string Clip, string Key, CaptionKind Kind)> ByClip = new[]
    {
        (SoundLibrary.MorozVoice[0], "caption.moroz_laugh", CaptionKind.Voice),
        (SoundLibrary.MorozVoice[1], "caption.moroz_hungry", CaptionKind.Voice),
        (SoundLibrary.MorozVoice[2], "caption.moroz_call", CaptionKind.Voice),
        (SoundLibrary.MorozPain[0], "caption.moroz_pain", CaptionKind.Voice),
        (SoundLibrary.MorozPain[1], "caption.moroz_pain", CaptionKind.Voice),
        (SoundLibrary.MorozPain[2], "caption.moroz_pain", CaptionKind.Voice),
        (SoundLibrary.MorozMutter[0], "caption.moroz_mutter", CaptionKind.Voice),
        (SoundLibrary.MorozMutter[1], "caption.moroz_mutter", CaptionKind.Voice),
        (SoundLibrary.MorozMutter[2], "caption.moroz_mutter", CaptionKind.Voice),
        (SoundLibrary.ZuvikComments[0], "caption.zuvik_cheer", CaptionKind.Voice),
        (SoundLibrary.ZuvikComments[1], "caption.zuvik_chuckle", CaptionKind.Voice),
        (SoundLibrary.ZuvikComments[2], "caption.zuvik_whoa", CaptionKind.Voice),
    };

    /// <summary>Every caption key the game uses (for the text tables' checks).</summary>
    public static IEnumerable<string> Keys => ByClip.Select(c => c.Key).Append(ChaserSteps).Append(ChaserBreath).Append(FirstSight).Distinct();

    public static void Fill(Captions captions)
    {
        foreach (var (clip, key, kind) in ByClip) captions.clipCaptions[clip] = (key, kind);
    }
}
