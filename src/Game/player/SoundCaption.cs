using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Gives what one sound source plays a caption, whatever the clip (Ded Moroz's steps use the same
/// clips as the player's own, which go without). <see cref="Captions"/> looks here before its
/// table of captions by clip name.
/// </summary>
public sealed class SoundCaption : Component
{
    /// <summary>The source on this object whose sounds this captions; null: every source on the object.</summary>
    public SoundSource? source;
    /// <summary>The text key of the caption.</summary>
    public string key = "";
    public CaptionKind kind = CaptionKind.Sound;
}
