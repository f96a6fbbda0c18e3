using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The on-screen controls measure in screen pixels with y pointing up (a finger moving up gives a
/// positive y), while the interface reports reference pixels with y pointing down.
/// </summary>
public static class ScreenPixels
{
    public static Vector2 FromReference(Vector2 reference) => new(reference.X, ScreenRect.ReferenceHeight - reference.Y);

    public static Vector2 DeltaFromReference(Vector2 referenceDelta) => new(referenceDelta.X, -referenceDelta.Y);
}
