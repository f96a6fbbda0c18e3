using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A world point projected to the screen: reference pixels (origin top left, y down) and the distance
/// in front of the camera along its forward. Behind the camera the position is mirrored and only the
/// sign of <see cref="Depth"/> is meaningful.
/// </summary>
public readonly record struct ScreenPoint(Vector2 Position, float Depth)
{
    public bool InFront => Depth > 0f;
}
