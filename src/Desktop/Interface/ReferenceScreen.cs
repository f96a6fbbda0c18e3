using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// The engine's canvas (reference pixels, see <see cref="ScreenSize"/>) to window pixels: one uniform
/// scale from the top left.
/// </summary>
public readonly record struct ReferenceScreen(float Scale)
{
    public static ReferenceScreen From(ScreenSize screen) => new(Math.Max(0.01f, screen.Scale));

    public Vector2 ToWindow(Vector2 reference) => reference * Scale;
    public Vector2 ToReference(Vector2 window) => window / Scale;

    public Raylib_cs.Rectangle ToWindow(Vector2 min, Vector2 size)
    {
        var p = ToWindow(min);
        return new Raylib_cs.Rectangle(p.X, p.Y, size.X * Scale, size.Y * Scale);
    }
}
