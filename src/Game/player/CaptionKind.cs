namespace HungryFrost.Game;

/// <summary>A spoken line (captioned by default) or a sound that matters (captioned when the player asks).</summary>
public enum CaptionKind { Voice, Sound }
