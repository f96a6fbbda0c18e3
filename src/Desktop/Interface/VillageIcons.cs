/*
 * Draws a small set of item icons from raylib shapes, following the same pattern as IconPainter.
 * Draw selects a private method by name, that method colours its shapes with Tinted and paints
 * them from back to front, and the result says whether the name was known. Nothing is kept between
 * calls. The carrot and stick here are separate drawings from those in IconPainter, so changing
 * one leaves the other as it was.
 */
using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// Icons of the village's things, in the same square-of-side-<c>s</c> manner as <see cref="IconPainter"/>:
/// carrot, stick, cucumber, a snow lump and a tick mark.
/// </summary>
public static class VillageIcons
{
    /// <summary>
    /// Names are compared exactly, so "Carrot" with a capital returns false here although
    /// IconPainter accepts it. A null name also ends in the default case and returns false.
    /// </summary>
    public static bool Draw(string name, Vector2 c, float s, Color tint)
    {
        switch (name)
        {
            case "carrot": Carrot(c, s, tint); return true;
            case "stick": Stick(c, s, tint); return true;
            case "cucumber": Cucumber(c, s, tint); return true;
            case "snowlump": SnowLump(c, s, tint); return true;
            case "tick": Tick(c, s, tint); return true;
            default: return false;
        }
    }

    /// <summary>
    /// The base colours are opaque, so the tint's alpha is passed on directly.
    /// </summary>
    private static Color Tinted(Color tint, byte r, byte g, byte b) =>
        new((byte)(r * tint.R / 255), (byte)(g * tint.G / 255), (byte)(b * tint.B / 255), tint.A);

    private static void Carrot(Vector2 c, float s, Color t)
    {
        // A root lying from upper right to lower left, its green top at the thick end.
        var top = c + new Vector2(s * 0.22f, -s * 0.22f);
        // The axis from top to tip runs along (-1, 1), and across is perpendicular to it, which
        // makes the thick end 0.26 wide. Changing the slope of the axis means changing across as
        // well.
        var tip = c + new Vector2(-s * 0.32f, s * 0.32f);
        var across = Vector2.Normalize(new Vector2(1f, 1f)) * s * 0.13f;
        IconPainter.Tri(top + across, top - across, tip, Tinted(t, 240, 120, 30));
        for (int i = 1; i <= 3; i++)
        {
            // The rings lie 22%, 44% and 66% of the way to the tip. Their half width shrinks by
            // the same fraction as the root, and the extra 0.8 keeps them inside its edge.
            var ring = Vector2.Lerp(top, tip, i * 0.22f);
            var half = across * (1f - i * 0.22f) * 0.8f;
            // The stroke runs from the upper left side to just past the axis, so it looks like a
            // groove and not a full band.
            Raylib.DrawLineEx(ring - half, ring + half * 0.3f, Math.Max(1f, s * 0.02f), Tinted(t, 190, 85, 20));
        }
        for (int i = -1; i <= 1; i++)
        {
            // The leaves turn from steep to flat as i grows: (0.04, -0.22), (0.10, -0.16), (0.16,
            // -0.10).
            var leaf = top + new Vector2(s * (0.1f + 0.06f * i), -s * (0.16f - 0.06f * i));
            Raylib.DrawLineEx(top, leaf, Math.Max(1.5f, s * 0.05f), Tinted(t, 80, 170, 60));
        }
    }

    private static void Stick(Vector2 c, float s, Color t)
    {
        float w = Math.Max(2f, s * 0.08f);
        var a = c + new Vector2(-s * 0.36f, s * 0.32f);
        var b = c + new Vector2(s * 0.34f, -s * 0.3f);
        Raylib.DrawLineEx(a, b, w, Tinted(t, 110, 72, 40));
        // Taking the fork by Lerp keeps it on the stick when either end is moved.
        var fork = Vector2.Lerp(a, b, 0.6f);
        Raylib.DrawLineEx(fork, fork + new Vector2(-s * 0.08f, -s * 0.24f), w * 0.7f, Tinted(t, 110, 72, 40));
        // The highlight is lifted by a fifth of the thickness, so it stays within the stick, and
        // it stops at 45%, before the fork at 60%.
        Raylib.DrawLineEx(a + new Vector2(0, -w * 0.2f), Vector2.Lerp(a, b, 0.45f) + new Vector2(0, -w * 0.2f), Math.Max(1f, w * 0.25f), Tinted(t, 150, 105, 65));
    }

    private static void Cucumber(Vector2 c, float s, Color t)
    {
        var body = new Rectangle(c.X - s * 0.4f, c.Y - s * 0.14f, s * 0.8f, s * 0.28f);
        Raylib.DrawRectangleRounded(body, 1f, 12, Tinted(t, 50, 120, 40));
        Raylib.DrawRectangleRounded(new Rectangle(body.X + s * 0.06f, body.Y + s * 0.04f, body.Width - s * 0.12f, s * 0.08f), 1f, 8, Tinted(t, 95, 170, 70));
        // Even steps sit lower and odd ones higher. Comparing the remainder with 0 also works for
        // negative i, since -1 % 2 is -1 in C#.
        for (int i = -2; i <= 2; i++)
            Raylib.DrawCircleV(c + new Vector2(i * s * 0.13f, s * (i % 2 == 0 ? 0.05f : -0.02f)), Math.Max(1f, s * 0.025f), Tinted(t, 190, 225, 150));
        Raylib.DrawCircleV(c + new Vector2(s * 0.4f, 0), s * 0.04f, Tinted(t, 120, 100, 50));
    }

    private static void SnowLump(Vector2 c, float s, Color t)
    {
        Raylib.DrawCircleV(c + new Vector2(0, s * 0.04f), s * 0.4f, Tinted(t, 170, 190, 225));
        Raylib.DrawCircleV(c + new Vector2(-s * 0.04f, 0), s * 0.35f, Tinted(t, 240, 246, 255));
        Raylib.DrawRing(c, s * 0.2f, s * 0.24f, 200, 320, 12, Tinted(t, 200, 215, 240));
        // The snow at the foot ends at 0.44, level with the bottom of the shaded disc (0.04 +
        // 0.4), so the lump appears to rest in it.
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.46f, c.Y + s * 0.36f, s * 0.92f, s * 0.08f), 1f, 6, Tinted(t, 200, 215, 240));
    }

    private static void Tick(Vector2 c, float s, Color t)
    {
        float w = Math.Max(2f, s * 0.14f);
        var colour = Tinted(t, 90, 220, 110);
        var corner = c + new Vector2(-s * 0.08f, s * 0.26f);
        Raylib.DrawLineEx(c + new Vector2(-s * 0.34f, 0), corner, w, colour);
        Raylib.DrawLineEx(corner, c + new Vector2(s * 0.36f, -s * 0.3f), w, colour);
        // Thick lines have flat ends, which leave a notch where they meet at an angle; a disc as
        // wide as the stroke fills it.
        Raylib.DrawCircleV(corner, w / 2, colour);
    }
}
