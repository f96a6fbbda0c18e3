using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The arithmetic of an on-screen stick: where a finger on its container points.</summary>
public static class StickMath
{
    /// <summary>
    /// The finger's place relative to the container's pivot (y up), scaled so that 0.4 of the
    /// container's width or height is 1. Not limited to length 1.
    /// </summary>
    public static Vector2 Position(ScreenRect container, Vector2 referencePoint)
    {
        var (min, size) = container.ReferenceRect;
        var pivot = min + size * container.Pivot;
        var local = new Vector2(referencePoint.X - pivot.X, pivot.Y - referencePoint.Y);
        float w = size.X, h = size.Y;
        return new Vector2(w != 0f ? local.X / w * 2.5f : 0f, h != 0f ? local.Y / h * 2.5f : 0f);
    }

    /// <summary>The knob's place: the position, stopped at the rim (length 1).</summary>
    public static Vector2 Clamped(Vector2 position) =>
        position.LengthSquared() <= 1f ? position : position / position.Length();

    /// <summary>The stick's output: the unclamped position, inverted per axis and scaled.</summary>
    public static Vector2 Output(Vector2 position, bool invertX, bool invertY, float magnitudeMultiplier) =>
        new Vector2(invertX ? -position.X : position.X, invertY ? -position.Y : position.Y) * magnitudeMultiplier;

    /// <summary>Puts the knob at a stick point (y up) times the travel, in the interface's y-down offsets.</summary>
    public static void PlaceHandle(ScreenRect? handle, Vector2 clamped, float range)
    {
        if (handle != null) handle.Position = new Vector2(clamped.X, -clamped.Y) * range;
    }
}
