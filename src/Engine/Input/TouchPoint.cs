using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>A finger the platform reports this frame, in reference pixels; phases are worked out by <see cref="InputState"/>.</summary>
public readonly record struct TouchPoint(int Id, Vector2 Position);
