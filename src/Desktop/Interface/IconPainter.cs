/*
 * Paints small pictures straight into the current raylib frame, so calls belong between the start
 * and end of drawing. Draw picks a shape method by name and hands unlisted names to VillageIcons;
 * Arrow and Tri can also be called directly. The shape methods place everything as shares of the
 * side s from the centre c, with y growing downwards, so -s * 0.4f is near the top. Colours pass
 * through T, and most triangles through Tri, which puts their corners in the order raylib draws.
 * No state is kept between calls; within an icon later shapes cover earlier ones, so statement
 * order is part of the picture.
 */
using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// The interface's procedural icons, drawn with shapes in a square of side <c>s</c> around a centre:
/// stone, snowball, pie, flashlight, hand, jump, run, throw, heart, coin, pause, gear, advert (video),
/// log, flour, shawarma, dropping, key, lock, tick.
/// Every colour is multiplied by the tint.
/// </summary>
public static class IconPainter
{
    /// <summary>Draws the icon; false for an unknown name (the caller draws a plain fill).</summary>
    public static bool Draw(string name, Vector2 c, float s, Color tint)
    {
        // Lower-casing makes the lookup ignore case, so a label added here must itself be lower
        // case or it can't match. A null name throws at this point.
        switch (name.ToLowerInvariant())
        {
            case "stone": Stone(c, s, tint); return true;
            case "snowball": Snowball(c, s, tint); return true;
            case "pie": case "pirog": Pie(c, s, tint); return true;
            case "flashlight": Flashlight(c, s, tint); return true;
            case "hand": Hand(c, s, tint); return true;
            case "jump": Jump(c, s, tint); return true;
            case "run": Run(c, s, tint); return true;
            case "throw": Throw(c, s, tint); return true;
            case "heart": Heart(c, s, tint); return true;
            case "coin": Coin(c, s, tint); return true;
            case "pause": Pause(c, s, tint); return true;
            case "gear": case "settings": Gear(c, s, tint); return true;
            case "advert": case "video": Advert(c, s, tint); return true;
            case "log": Log(c, s, tint); return true;
            case "flour": Flour(c, s, tint); return true;
            case "shawarma": Shawarma(c, s, tint); return true;
            case "dropping": Dropping(c, s, tint); return true;
            case "key": KeyIcon(c, s, tint); return true;
            case "lock": Padlock(c, s, tint); return true;
            case "tick": Tick(c, s, tint); return true;
            // Names without a label above are tried in VillageIcons, and its answer becomes the
            // result. A label added above takes precedence over the same name there.
            default: return VillageIcons.Draw(name.ToLowerInvariant(), c, s, tint);
        }
    }

    /// <summary>An arrow head with a short tail, pointing up at a turn of 0 and clockwise from there, with a dark rim.</summary>
    public static void Arrow(Vector2 c, float s, float turnDegrees, Color tint)
    {
        float a = turnDegrees * MathF.PI / 180f;
        // With y pointing down, a turn of 0 gives (0, -1), the top of the screen, and a turn of 90
        // gives (1, 0), the right. That is what makes growing angles turn clockwise.
        var up = new Vector2(MathF.Sin(a), -MathF.Cos(a));
        var side = new Vector2(-up.Y, up.X);
        // Maps arrow coordinates to the screen: u runs along the pointing direction and v across
        // it, both in shares of s. The corners below are therefore written once, for every turn.
        Vector2 P(float u, float v) => c + up * (u * s) + side * (v * s);
        // The rim takes only its alpha from the tint, so it fades with the arrow but stays dark
        // whatever the tint's colour.
        var rim = new Color((byte)20, (byte)16, (byte)8, tint.A);
        // The larger dark head goes first and the tinted head covers its middle, leaving the rim
        // visible around the edge: the tips lie at 0.5 and 0.42.
        Tri(P(0.5f, 0f), P(-0.08f, -0.46f), P(-0.08f, 0.46f), rim);
        Tri(P(0.42f, 0f), P(-0.02f, -0.36f), P(-0.02f, 0.36f), tint);
        // This triangle and the next share a diagonal and form the rectangular tail, which reaches
        // slightly into the head (0.02 against the head's base at -0.02) so that no gap shows.
        Tri(P(0.02f, -0.14f), P(-0.42f, -0.14f), P(-0.42f, 0.14f), tint);
        Tri(P(0.02f, -0.14f), P(-0.42f, 0.14f), P(0.02f, 0.14f), tint);
    }

    /// <summary>
    /// Multiplies each channel by the tint's as a share of 255, rounding down: 120 under a tint of
    /// 128 gives 15360 / 255 = 60. The products are computed as int and can't exceed 255 after the
    /// division, so the casts don't wrap. A white tint leaves the colour unchanged.
    /// </summary>
    private static Color T(Color tint, byte r, byte g, byte b, byte a = 255) =>
        new((byte)(r * tint.R / 255), (byte)(g * tint.G / 255), (byte)(b * tint.B / 255), (byte)(a * tint.A / 255));

    /// <summary>A filled triangle in any vertex order (raylib drops the ones wound the other way).</summary>
    public static void Tri(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // The sign of the cross product tells the winding. For (0,0), (1,0), (0,1) it is 1,
        // clockwise on a screen with y down, so the last two corners are swapped to get the
        // counter-clockwise order raylib fills. Zero means the corners lie on one line and there
        // is no area to fill.
        float cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0) (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    private static void Log(Vector2 c, float s, Color t)
    {
        var bark = new Rectangle(c.X - s * 0.4f, c.Y - s * 0.14f, s * 0.72f, s * 0.28f);
        Raylib.DrawRectangleRec(bark, T(t, 120, 80, 45));
        // The grain line keeps a width of at least 1.5 pixels, which takes effect for icons under
        // 50 pixels.
        Raylib.DrawLineEx(c + new Vector2(-s * 0.3f, -s * 0.05f), c + new Vector2(s * 0.15f, -s * 0.05f), Math.Max(1.5f, s * 0.03f), T(t, 90, 58, 30));
        // The cut end is centred on the bark's right edge (-0.4 + 0.72 = 0.32), and its radius of
        // 0.15 exceeds the bark's half height of 0.14, so it hides that square edge completely.
        Raylib.DrawCircleV(c + new Vector2(s * 0.32f, 0), s * 0.15f, T(t, 215, 175, 120));
        Raylib.DrawRing(c + new Vector2(s * 0.32f, 0), s * 0.06f, s * 0.08f, 0, 360, 16, T(t, 170, 125, 75));
    }

    private static void Flour(Vector2 c, float s, Color t)
    {
        var bag = new Rectangle(c.X - s * 0.28f, c.Y - s * 0.26f, s * 0.56f, s * 0.66f);
        Raylib.DrawRectangleRounded(bag, 0.35f, 8, T(t, 240, 235, 220));
        // The tied top stands on the bag's upper edge at -0.26; move the two together.
        Tri(c + new Vector2(-s * 0.22f, -s * 0.26f), c + new Vector2(s * 0.22f, -s * 0.26f), c + new Vector2(0, -s * 0.42f), T(t, 225, 218, 200));
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.2f, -s * 0.02f), new Vector2(s * 0.4f, s * 0.14f), T(t, 80, 120, 190));
    }

    private static void Shawarma(Vector2 c, float s, Color t)
    {
        var wrap = new Rectangle(c.X - s * 0.16f, c.Y - s * 0.4f, s * 0.32f, s * 0.8f);
        Raylib.DrawRectangleRounded(wrap, 0.9f, 10, T(t, 235, 205, 150));
        Raylib.DrawRectangleRounded(new Rectangle(wrap.X + s * 0.04f, wrap.Y + s * 0.02f, wrap.Width - s * 0.08f, s * 0.18f), 0.9f, 8, T(t, 120, 170, 70));
        Raylib.DrawCircleV(c + new Vector2(-s * 0.03f, -s * 0.28f), s * 0.05f, T(t, 210, 70, 50));
        // The paper is painted last and spans the wrap's full width down to its foot at 0.4, so it
        // covers the rounded lower end with square corners.
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.16f, s * 0.1f), new Vector2(s * 0.32f, s * 0.3f), T(t, 250, 250, 245));
    }

    private static void Dropping(Vector2 c, float s, Color t)
    {
        // Three ellipses stacked from the widest at the bottom to the narrowest on top, each
        // overlapping the one before. The centres are cut to whole pixels because the call takes
        // int coordinates, while the radii keep their fractions.
        Raylib.DrawEllipse((int)c.X, (int)(c.Y + s * 0.2f), s * 0.36f, s * 0.14f, T(t, 95, 65, 35));
        Raylib.DrawEllipse((int)c.X, (int)(c.Y + s * 0.02f), s * 0.26f, s * 0.12f, T(t, 115, 80, 45));
        Raylib.DrawEllipse((int)c.X, (int)(c.Y - s * 0.14f), s * 0.16f, s * 0.1f, T(t, 130, 92, 52));
    }

    private static void KeyIcon(Vector2 c, float s, Color t)
    {
        var gold = T(t, 240, 200, 70);
        Raylib.DrawRing(c + new Vector2(-s * 0.2f, 0), s * 0.09f, s * 0.17f, 0, 360, 20, gold);
        // The shaft starts at -0.04, just inside the ring's outer edge at -0.2 + 0.17 = -0.03, so
        // the two join. The teeth below hang from its lower edge at 0.04.
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.04f, -s * 0.04f), new Vector2(s * 0.44f, s * 0.08f), gold);
        Raylib.DrawRectangleV(c + new Vector2(s * 0.26f, s * 0.04f), new Vector2(s * 0.06f, s * 0.12f), gold);
        Raylib.DrawRectangleV(c + new Vector2(s * 0.12f, s * 0.04f), new Vector2(s * 0.06f, s * 0.09f), gold);
    }

    private static void Padlock(Vector2 c, float s, Color t)
    {
        // White times the tint is the tint itself, so the caller chooses the metal's colour.
        var metal = T(t, 255, 255, 255);
        // Angles run clockwise from the right on a screen with y down, so 180 to 360 is the upper
        // half of the ring. The two legs that follow are 0.08 wide, matching the ring's thickness
        // (0.22 - 0.14), and run down into the body.
        Raylib.DrawRing(c + new Vector2(0, -s * 0.1f), s * 0.14f, s * 0.22f, 180, 360, 20, metal);
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.22f, -s * 0.12f), new Vector2(s * 0.08f, s * 0.12f), metal);
        Raylib.DrawRectangleV(c + new Vector2(s * 0.14f, -s * 0.12f), new Vector2(s * 0.08f, s * 0.12f), metal);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.3f, c.Y - s * 0.02f, s * 0.6f, s * 0.42f), 0.25f, 6, metal);
        var hole = T(t, 60, 45, 20);
        Raylib.DrawCircleV(c + new Vector2(0, s * 0.15f), s * 0.06f, hole);
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.025f, s * 0.15f), new Vector2(s * 0.05f, s * 0.13f), hole);
    }

    private static void Tick(Vector2 c, float s, Color t)
    {
        var ink = T(t, 255, 255, 255);
        float w = Math.Max(2f, s * 0.13f);
        var a = c + new Vector2(-s * 0.3f, 0);
        var b = c + new Vector2(-s * 0.08f, s * 0.22f);
        var d = c + new Vector2(s * 0.32f, -s * 0.24f);
        Raylib.DrawLineEx(a, b, w, ink);
        Raylib.DrawLineEx(b, d, w, ink);
        // The two strokes have square ends, which leave a notch where they meet; a disc as wide as
        // the stroke fills it.
        Raylib.DrawCircleV(b, w / 2, ink);
    }

    private static void Stone(Vector2 c, float s, Color t)
    {
        Raylib.DrawPoly(c + new Vector2(0, s * 0.05f), 7, s * 0.42f, 10, T(t, 105, 108, 112));
        // The lighter face is smaller and shifted up and left, so the darker polygon shows as
        // shade mainly at the lower right.
        Raylib.DrawPoly(c + new Vector2(-s * 0.06f, -s * 0.02f), 6, s * 0.34f, 25, T(t, 140, 143, 148));
        Raylib.DrawCircleV(c + new Vector2(-s * 0.14f, -s * 0.14f), s * 0.08f, T(t, 185, 188, 192));
    }

    private static void Snowball(Vector2 c, float s, Color t)
    {
        Raylib.DrawCircleV(c, s * 0.42f, T(t, 175, 195, 225));
        // Moving the bright disc up and left leaves the bluish one visible as a crescent at the
        // lower right.
        Raylib.DrawCircleV(c - new Vector2(s * 0.05f, s * 0.05f), s * 0.36f, T(t, 240, 246, 255));
        Raylib.DrawCircleV(c + new Vector2(s * 0.12f, s * 0.1f), s * 0.05f, T(t, 200, 215, 240));
        Raylib.DrawCircleV(c + new Vector2(-s * 0.15f, s * 0.12f), s * 0.04f, T(t, 205, 218, 240));
    }

    private static void Pie(Vector2 c, float s, Color t)
    {
        var body = new Rectangle(c.X - s * 0.44f, c.Y - s * 0.16f, s * 0.88f, s * 0.4f);
        Raylib.DrawRectangleRounded(body, 0.9f, 12, T(t, 170, 100, 40));
        Raylib.DrawRectangleRounded(new Rectangle(body.X + s * 0.04f, body.Y - s * 0.04f, body.Width - s * 0.08f, s * 0.3f), 0.9f, 12, T(t, 215, 150, 70));
        // Three slanted cuts centred at -0.18, 0 and 0.18; for i = 1 the cut runs from 0.12 to
        // 0.24 across.
        for (int i = -1; i <= 1; i++)
            Raylib.DrawLineEx(c + new Vector2(i * s * 0.18f - s * 0.06f, -s * 0.1f), c + new Vector2(i * s * 0.18f + s * 0.06f, s * 0.02f), Math.Max(1.5f, s * 0.04f), T(t, 140, 80, 30));
    }

    private static void Flashlight(Vector2 c, float s, Color t)
    {
        var body = new Rectangle(c.X - s * 0.42f, c.Y - s * 0.09f, s * 0.42f, s * 0.18f);
        Raylib.DrawRectangleRounded(body, 0.4f, 6, T(t, 70, 75, 85));
        // Two triangles form the flaring head: its left side matches the body's height (0.09
        // either way) and its right side opens to 0.17, where the beam starts.
        Tri(c + new Vector2(0, -s * 0.09f), c + new Vector2(0, s * 0.09f), c + new Vector2(s * 0.14f, s * 0.17f), T(t, 95, 100, 110));
        Tri(c + new Vector2(0, -s * 0.09f), c + new Vector2(s * 0.14f, s * 0.17f), c + new Vector2(s * 0.14f, -s * 0.17f), T(t, 95, 100, 110));
        // The beam is see-through, with alpha 120 before the tint. Its two triangles meet along a
        // diagonal without overlapping, since an overlap would show as a denser patch.
        Tri(c + new Vector2(s * 0.14f, -s * 0.17f), c + new Vector2(s * 0.14f, s * 0.17f), c + new Vector2(s * 0.48f, s * 0.34f), T(t, 255, 240, 170, 120));
        Tri(c + new Vector2(s * 0.14f, -s * 0.17f), c + new Vector2(s * 0.48f, s * 0.34f), c + new Vector2(s * 0.48f, -s * 0.34f), T(t, 255, 240, 170, 120));
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.3f, -s * 0.12f), new Vector2(s * 0.08f, s * 0.04f), T(t, 200, 60, 50));
    }

    private static void Hand(Vector2 c, float s, Color t)
    {
        var skin = T(t, 240, 205, 170);
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.2f, c.Y - s * 0.05f, s * 0.4f, s * 0.4f), 0.45f, 8, skin);
        for (int i = 0; i < 4; i++)
        {
            // The two middle fingers are longer. Adding 0.1 to the height puts every finger's foot
            // at 0.1 below the centre whatever h is, well inside the palm, which starts at -0.05.
            float h = i is 1 or 2 ? 0.36f : 0.3f;
            Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.2f + i * s * 0.1f, c.Y - s * h, s * 0.085f, s * (h + 0.1f)), 1f, 6, skin);
        }
        Raylib.DrawLineEx(c + new Vector2(-s * 0.18f, s * 0.12f), c + new Vector2(-s * 0.36f, -s * 0.06f), s * 0.09f, skin);
    }

    private static void Jump(Vector2 c, float s, Color t)
    {
        var col = T(t, 255, 255, 255);
        Tri(c + new Vector2(0, -s * 0.42f), c + new Vector2(-s * 0.3f, -s * 0.08f), c + new Vector2(s * 0.3f, -s * 0.08f), col);
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.09f, -s * 0.1f), new Vector2(s * 0.18f, s * 0.3f), col);
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.36f, s * 0.3f), new Vector2(s * 0.72f, s * 0.08f), col);
    }

    private static void Run(Vector2 c, float s, Color t)
    {
        var col = T(t, 255, 255, 255);
        float w = Math.Max(2f, s * 0.08f);
        // The hip and neck are joints shared by the torso and limbs, so moving one carries its
        // limbs along. The knees are written out twice below, as the end of one stroke and the
        // start of the next, and must be changed in pairs.
        var hip = c + new Vector2(-s * 0.02f, s * 0.08f);
        var neck = c + new Vector2(s * 0.08f, -s * 0.2f);
        Raylib.DrawCircleV(c + new Vector2(s * 0.14f, -s * 0.34f), s * 0.09f, col);
        Raylib.DrawLineEx(hip, neck, w, col);
        Raylib.DrawLineEx(neck, c + new Vector2(s * 0.3f, -s * 0.06f), w, col);
        Raylib.DrawLineEx(neck, c + new Vector2(-s * 0.16f, -s * 0.12f), w, col);
        Raylib.DrawLineEx(hip, c + new Vector2(s * 0.22f, s * 0.24f), w, col);
        Raylib.DrawLineEx(c + new Vector2(s * 0.22f, s * 0.24f), c + new Vector2(s * 0.18f, s * 0.42f), w, col);
        Raylib.DrawLineEx(hip, c + new Vector2(-s * 0.18f, s * 0.28f), w, col);
        Raylib.DrawLineEx(c + new Vector2(-s * 0.18f, s * 0.28f), c + new Vector2(-s * 0.38f, s * 0.3f), w, col);
        // Three short speed lines behind the runner, at heights -0.2, -0.08 and 0.04, thinner than
        // the limbs.
        for (int i = 0; i < 3; i++)
            Raylib.DrawLineEx(c + new Vector2(-s * 0.44f, -s * 0.2f + i * s * 0.12f), c + new Vector2(-s * 0.28f, -s * 0.2f + i * s * 0.12f), w * 0.6f, col);
    }

    private static void Throw(Vector2 c, float s, Color t)
    {
        var col = T(t, 255, 255, 255);
        Raylib.DrawRingLines(c + new Vector2(-s * 0.05f, s * 0.3f), s * 0.5f, s * 0.5f, 200, 320, 16, col);
        // The arc passes through 270 degrees, the top of its circle, and ends at 310 beneath the
        // arrow head drawn next, which hides its cut end.
        Raylib.DrawRing(c + new Vector2(-s * 0.05f, s * 0.3f), s * 0.44f, s * 0.52f, 200, 310, 16, col);
        Tri(c + new Vector2(s * 0.42f, -s * 0.12f), c + new Vector2(s * 0.16f, -s * 0.24f), c + new Vector2(s * 0.3f, s * 0.04f), col);
        Raylib.DrawCircleV(c + new Vector2(-s * 0.28f, s * 0.22f), s * 0.13f, T(t, 200, 205, 215));
    }

    private static void Heart(Vector2 c, float s, Color t)
    {
        var col = T(t, 215, 40, 55);
        float r = s * 0.22f;
        // The lobes sit 0.95 r either side of the middle, so they overlap slightly. For s = 100, r
        // is 22 and the lobes reach 42.9 out, while the triangle's upper corners lie at 41.8, just
        // inside them.
        Raylib.DrawCircleV(c + new Vector2(-r * 0.95f, -s * 0.1f), r, col);
        Raylib.DrawCircleV(c + new Vector2(r * 0.95f, -s * 0.1f), r, col);
        Tri(c + new Vector2(-r * 1.9f, -s * 0.04f), c + new Vector2(0, s * 0.4f), c + new Vector2(r * 1.9f, -s * 0.04f), col);
        Raylib.DrawCircleV(c + new Vector2(-r * 1.2f, -s * 0.18f), r * 0.3f, T(t, 250, 140, 150));
    }

    private static void Coin(Vector2 c, float s, Color t)
    {
        Raylib.DrawCircleV(c, s * 0.42f, T(t, 190, 140, 20));
        // The face is 0.06 smaller in radius than the disc beneath, which leaves that much as the
        // darker rim.
        Raylib.DrawCircleV(c, s * 0.36f, T(t, 245, 200, 60));
        Raylib.DrawRing(c, s * 0.24f, s * 0.29f, 0, 360, 24, T(t, 210, 160, 30));
        Raylib.DrawRectangleV(c + new Vector2(-s * 0.04f, -s * 0.16f), new Vector2(s * 0.08f, s * 0.32f), T(t, 210, 160, 30));
    }

    /// <summary>A padlock: a ring-shaped shackle over a rounded body with a keyhole.</summary>
    private static void Lock(Vector2 c, float s, Color t)
    {
        var metal = T(t, 235, 200, 90);
        Raylib.DrawRing(c + new Vector2(0, -s * 0.08f), s * 0.16f, s * 0.25f, 180f, 360f, 16, T(t, 200, 205, 215));
        Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.25f, c.Y - s * 0.1f, s * 0.09f, s * 0.08f), T(t, 200, 205, 215));
        Raylib.DrawRectangleRec(new Rectangle(c.X + s * 0.16f, c.Y - s * 0.1f, s * 0.09f, s * 0.08f), T(t, 200, 205, 215));
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.34f, c.Y - s * 0.04f, s * 0.68f, s * 0.46f), 0.25f, 6, metal);
        Raylib.DrawCircleV(c + new Vector2(0, s * 0.14f), s * 0.07f, T(t, 60, 45, 20));
        Raylib.DrawRectangleRec(new Rectangle(c.X - s * 0.03f, c.Y + s * 0.15f, s * 0.06f, s * 0.14f), T(t, 60, 45, 20));
    }

    private static void Pause(Vector2 c, float s, Color t)
    {
        var col = T(t, 255, 255, 255);
        // The bars mirror each other about the centre, from 0.1 to 0.28 on each side.
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.28f, c.Y - s * 0.34f, s * 0.18f, s * 0.68f), 0.3f, 4, col);
        Raylib.DrawRectangleRounded(new Rectangle(c.X + s * 0.1f, c.Y - s * 0.34f, s * 0.18f, s * 0.68f), 0.3f, 4, col);
    }

    private static void Gear(Vector2 c, float s, Color t)
    {
        var col = T(t, 220, 225, 235);
        // Each bar passes through the centre and makes two opposite teeth, so eight bars 22.5
        // degrees apart give sixteen, and a ninth would land on the first. The origin is half the
        // bar's size, which makes it turn about c.
        for (int i = 0; i < 8; i++)
            Raylib.DrawRectanglePro(new Rectangle(c.X, c.Y, s * 0.16f, s * 0.86f), new Vector2(s * 0.08f, s * 0.43f), i * 22.5f, col);
        Raylib.DrawCircleV(c, s * 0.32f, col);
        // The hole is a dark disc painted on top, not an opening, so what lies behind the icon
        // doesn't define its colour.
        Raylib.DrawCircleV(c, s * 0.13f, T(t, 40, 45, 60));
    }

    private static void Advert(Vector2 c, float s, Color t)
    {
        Raylib.DrawRectangleRounded(new Rectangle(c.X - s * 0.44f, c.Y - s * 0.3f, s * 0.88f, s * 0.6f), 0.25f, 8, T(t, 60, 140, 230));
        // The play sign reaches further right (0.18) than left (0.1), which puts its centre of
        // area almost exactly at c.
        Tri(c + new Vector2(-s * 0.1f, -s * 0.16f), c + new Vector2(-s * 0.1f, s * 0.16f), c + new Vector2(s * 0.18f, 0), T(t, 255, 255, 255));
    }
}
