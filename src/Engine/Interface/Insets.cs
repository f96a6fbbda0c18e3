namespace HungryFrost.Engine;

/// <summary>Room kept clear inside a rectangle on each side, in reference pixels.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom);
