using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// One live widget as the renderer draws it: its rectangle in reference pixels, the product of the
/// group transparencies above it, and whether it takes pointer presses.
/// </summary>
public readonly record struct WidgetDraw(Widget Widget, Vector2 Min, Vector2 Size, float Alpha, bool TakesPointer)
{
    public bool Contains(Vector2 p) => p.X >= Min.X && p.Y >= Min.Y && p.X <= Min.X + Size.X && p.Y <= Min.Y + Size.Y;
}
