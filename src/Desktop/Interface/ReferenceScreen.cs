using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// Maps the 1280x720 reference screen of the interface onto the window: one uniform scale, centred
/// (a wider or taller window gets bands at the sides or at the top and bottom).
/// </summary>
public readonly record struct ReferenceScreen(float Scale, Vector2 Offset)
{
    public static ReferenceScreen ForWindow(int width, int height)
    {
        float scale = Math.Max(0.01f, Math.Min(width / ScreenRect.ReferenceWidth, height / ScreenRect.ReferenceHeight));
        var offset = new Vector2((width - ScreenRect.ReferenceWidth * scale) / 2f, (height - ScreenRect.ReferenceHeight * scale) / 2f);
        return new ReferenceScreen(scale, offset);
    }

    public Vector2 ToWindow(Vector2 reference) => reference * Scale + Offset;
    public Vector2 ToReference(Vector2 window) => (window - Offset) / Scale;

    public Raylib_cs.Rectangle ToWindow(Vector2 min, Vector2 size)
    {
        var p = ToWindow(min);
        return new Raylib_cs.Rectangle(p.X, p.Y, size.X * Scale, size.Y * Scale);
    }
}
