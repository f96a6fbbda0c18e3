/*
 * Turns widgets into raylib draw calls. Draw picks a private method by the widget's type; callers
 * pass a rectangle in window pixels, the scale from interface units to pixels, and a group alpha
 * that is multiplied into the colours. TextOf settles the box and size of label and button text,
 * so any other caller gets the same placement that is painted. Filled shapes mostly go through
 * Fill, which may first switch shader through the text painter. Later calls paint over earlier
 * ones, which is why an open drop-down list has its own method instead of being part of Draw.
 */
using System.Numerics;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>Draws one widget of each kind in its window rectangle, with the group's transparency applied.</summary>
public sealed class WidgetPainter
{
    /// <summary>
    /// Besides drawing and fitting text, it holds Flat, the shader switch used before shapes and
    /// lettering; Flat may be null, and the calls on it are then skipped.
    /// </summary>
    private readonly TextPainter text;

    public WidgetPainter(TextPainter text) => this.text = text;

    public TextPainter Text => text;

    /// <summary>The title's lettering, for labels drawn in it (none: they are drawn as text).</summary>
    public TitleLettering? Lettering { get; set; }

    /// <summary>
    /// The colour's own alpha is multiplied by the group's: 0.5 under a group at 0.5 gives 0.25,
    /// which becomes 64 of 255.
    /// </summary>
    public static Color ToColor(Rgba c, float alpha = 1f) => new(B(c.R), B(c.G), B(c.B), B(c.A * alpha));
    /// <summary>
    /// Maps 0..1 to 0..255 and saturates outside it, so 1.2 gives 255 instead of wrapping round to
    /// a dark value.
    /// </summary>
    private static int B(float v) => Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    /// <summary>Black or white, whichever reads better on the colour.</summary>
    public static Color Contrast(Rgba on, float alpha) =>
        0.3f * on.R + 0.59f * on.G + 0.11f * on.B > 0.55f ? new Color(20, 24, 34, B(alpha)) : new Color(255, 255, 255, B(alpha));

    public void Draw(Widget widget, Rectangle r, float scale, float alpha)
    {
        // A widget of a type not listed here, or null, draws nothing.
        switch (widget)
        {
            case Label l: DrawLabel(l, r, scale, alpha); break;
            case Button b: DrawButton(b, r, scale, alpha); break;
            case BarImage bar: DrawBar(bar, r, scale, alpha); break;
            case ImageWidget img: DrawImage(img, img.Color, r, scale, alpha); break;
            case Slider s: DrawSlider(s, r, alpha); break;
            case Dropdown d: DrawDropdownBox(d, r, scale, alpha); break;
        }
    }

    private void DrawLabel(Label l, Rectangle r, float scale, float alpha)
    {
        // An empty label leaves before the shader is touched.
        if (TextOf(l, r, scale) is not { } t) return;
        // The lettering is a picture: drawn with the textured shader.
        if (l.Lettering && Lettering != null) text.Flat?.Textured();
        // True also covers lettering that is still being painted, so the plain text does not flash
        // up before it. Only the alpha is passed on: the label's colour and alignment apply to the
        // plain text alone.
        if (l.Lettering && Lettering != null && Lettering.Draw(t.Text, t.Box, t.Size, alpha)) return;
        text.Draw(t.Text, t.Box, t.Size, t.Align, t.Wrap, ToColor(l.Color, alpha));
    }

    /// <summary>
    /// The text a label or a captioned button draws in its window rectangle <paramref name="r"/>, and
    /// how (a text too big for its box drawn smaller, <see cref="TextPainter.FitSize"/>); null for
    /// other widgets and empty texts.
    /// </summary>
    public TextPlacement? TextOf(Widget widget, Rectangle r, float scale)
    {
        switch (widget)
        {
            case Label l when !string.IsNullOrEmpty(l.Text):
            {
                float size = text.FitSize(l.Text, r.Width, r.Height, l.FontSize * scale, l.Wrap);
                return new TextPlacement(l.Text, r, size, l.Align, l.Wrap);
            }
            case Button b when !string.IsNullOrEmpty(b.Caption):
            {
                var inset = b.CaptionInsets;
                // Six units of margin on each side come on top of the insets. With a left inset of
                // 10, a right inset of 0 and scale 2, the box starts 32 pixels in and is 44
                // narrower than the button.
                var box = new Rectangle(r.X + (6 + inset.Left) * scale, r.Y + inset.Top * scale,
                    r.Width - (12 + inset.Left + inset.Right) * scale, r.Height - (inset.Top + inset.Bottom) * scale);
                // The wanted size is half the box height, capped at 28 units: at scale 1 a box 40
                // high asks for 20, and one 56 or higher for 28. FitSize may reduce it further.
                float size = text.FitSize(b.Caption, box.Width, box.Height, Math.Min(box.Height * 0.5f, 28f * scale), true);
                return new TextPlacement(b.Caption, box, size, TextAlign.Center, true);
            }
            default: return null;
        }
    }

    /// <summary>
    /// A shape draws the same with the shapes' own shader or raylib's; it is worth switching to the
    /// former (a flush each way) only for one this large, where the texture read costs.
    /// </summary>
    private const float FlatArea = 4096f;

    private void FlatIfLarge(Rectangle r)
    {
        // A 64 by 64 square is exactly 4096 and already switches.
        if (r.Width * r.Height >= FlatArea) text.Flat?.Shapes();
    }

    private void Fill(Rectangle r, float rounding, float scale, Color color)
    {
        FlatIfLarge(r);
        // Raylib takes roundness as a share of half the shorter side, so the radius is converted:
        // 8 units at scale 1.5 on a shape 60 pixels high gives 8 * 1.5 * 2 / 60 = 0.4. An empty
        // shape takes the plain branch, which avoids dividing by zero.
        float shortest = Math.Min(r.Width, r.Height);
        if (rounding <= 0 || shortest <= 0) Raylib.DrawRectangleRec(r, color);
        else Raylib.DrawRectangleRounded(r, Math.Clamp(rounding * scale * 2f / shortest, 0f, 1f), 8, color);
    }

    private void DrawImage(ImageWidget img, Rgba color, Rectangle r, float scale, float alpha)
    {
        if (img.Icon != null)
        {
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            if (img.Icon == "arrow")
            {
                IconPainter.Arrow(centre, Math.Min(r.Width, r.Height), img.Turn, ToColor(color, alpha));
                return;
            }
            // When IconPainter.Draw returns false the image falls through to a plain filled
            // rectangle, so it still shows. The arrow is handled apart because it also takes a
            // turn.
            if (IconPainter.Draw(img.Icon, centre, Math.Min(r.Width, r.Height), ToColor(color, alpha))) return;
        }
        Fill(r, img.Rounding, scale, ToColor(color, alpha));
    }

    private void DrawButton(Button b, Rectangle r, float scale, float alpha)
    {
        var color = b.DrawColor;
        Fill(r, b.Rounding, scale, ToColor(color, alpha));
        if (b.Icon != null)
        {
            var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
            // An unusable button's icon is grey and at four fifths of the group's alpha.
            var tint = b.Usable ? new Color(255, 255, 255, B(alpha)) : new Color(150, 150, 150, B(alpha * 0.8f));
            IconPainter.Draw(b.Icon, centre, Math.Min(r.Width, r.Height) * 0.7f, tint);
        }
        // Contrast ignores the alpha of the colour it is given, so it is multiplied in here: a
        // button colour at 0.5 in a group at 0.8 gets its caption at 0.4.
        if (TextOf(b, r, scale) is { } t) text.Draw(t.Text, t.Box, t.Size, t.Align, t.Wrap, Contrast(color, alpha * color.A));
    }

    private void DrawBar(BarImage bar, Rectangle r, float scale, float alpha)
    {
        var back = ToColor(bar.BackColor, alpha);
        var front = ToColor(bar.Color, alpha);
        float f = bar.Fill;
        switch (bar.Direction)
        {
            case FillDirection.Horizontal:
                Fill(r, bar.Rounding, scale, back);
                if (f > 0) Fill(new Rectangle(r.X, r.Y, r.Width * f, r.Height), bar.Rounding, scale, front);
                break;
            case FillDirection.Vertical:
                Fill(r, bar.Rounding, scale, back);
                // Grows from the bottom edge: with Y 100, height 40 and a fill of 0.25 the front
                // starts at 130 and is 10 high.
                if (f > 0) Fill(new Rectangle(r.X, r.Y + r.Height * (1 - f), r.Width, r.Height * f), bar.Rounding, scale, front);
                break;
            default:
            {
                var centre = new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2);
                // The front sector shares this centre and radius, so it covers the back disc
                // exactly. Half full, it sweeps from -90 to 90 degrees in 32 segments; small fills
                // keep at least 8.
                float radius = Math.Min(r.Width, r.Height) / 2;
                Raylib.DrawCircleV(centre, radius, back);
                // Clockwise from twelve o'clock.
                if (f > 0) Raylib.DrawCircleSector(centre, radius, -90f, -90f + 360f * f, Math.Max(8, (int)(64 * f)), front);
                break;
            }
        }
        if (bar.Icon != null)
            IconPainter.Draw(bar.Icon, new Vector2(r.X + r.Width / 2, r.Y + r.Height / 2), Math.Min(r.Width, r.Height) * 0.6f, new Color(255, 255, 255, B(alpha)));
    }

    private static void DrawSlider(Slider s, Rectangle r, float alpha)
    {
        float range = s.Max - s.Min;
        // A range of almost zero puts the knob at the left end instead of dividing by it. A
        // reversed range still works: Min 10, Max 0 and Value 5 give -5 / -10 = 0.5.
        float t = Math.Abs(range) < 1e-6f ? 0f : Math.Clamp((s.Value - s.Min) / range, 0f, 1f);
        float trackH = Math.Max(4f, r.Height * 0.28f);
        var track = new Rectangle(r.X, r.Y + (r.Height - trackH) / 2, r.Width, trackH);
        Raylib.DrawRectangleRounded(track, 1f, 8, new Color(255, 255, 255, B(0.25f * alpha)));
        Raylib.DrawRectangleRounded(new Rectangle(track.X, track.Y, track.Width * t, track.Height), 1f, 8, ToColor(s.Color, alpha));
        // The knob's centre runs from edge to edge of the rectangle, so at either end the knob
        // reaches beyond it by 0.42 of the height.
        var knob = new Vector2(r.X + r.Width * t, r.Y + r.Height / 2);
        // The dark disc is slightly larger than the light one drawn over it, and what remains
        // visible is the rim.
        Raylib.DrawCircleV(knob, r.Height * 0.42f, new Color(30, 35, 50, B(0.6f * alpha)));
        Raylib.DrawCircleV(knob, r.Height * 0.36f, new Color(240, 244, 250, B(alpha)));
    }

    private void DrawDropdownBox(Dropdown d, Rectangle r, float scale, float alpha)
    {
        Fill(r, 6, scale, ToColor(d.Color, alpha));
        // 12 * scale over the shorter side is what Fill works out for a rounding of 6, so the
        // outline follows the filled corners; change both together.
        Raylib.DrawRectangleRoundedLinesEx(r, Math.Clamp(12f * scale / Math.Max(1f, Math.Min(r.Width, r.Height)), 0, 1), 8, Math.Max(1f, scale * 1.5f), new Color(0, 0, 0, B(0.35f * alpha)));
        var ink = Contrast(d.Color, alpha);
        // An index out of range shows the nearest entry (-1 shows the first), and an empty list
        // shows no text.
        string current = d.Entries.Count > 0 ? d.Entries[Math.Clamp(d.Selected, 0, d.Entries.Count - 1)] : "";
        float size = Math.Min(r.Height * 0.5f, 24f * scale);
        // The width stops short by a square as wide as the box is high, which is kept for the
        // arrow.
        text.Draw(current, new Rectangle(r.X + 10 * scale, r.Y, r.Width - r.Height - 10 * scale, r.Height), size, TextAlign.Left, false, ink);
        // The arrow points down when closed, up when open.
        var c = new Vector2(r.X + r.Width - r.Height / 2, r.Y + r.Height / 2);
        float a = r.Height * 0.16f;
        if (d.IsOpen) IconPainter.Tri(c + new Vector2(-a, a * 0.6f), c + new Vector2(a, a * 0.6f), c + new Vector2(0, -a * 0.6f), ink);
        else IconPainter.Tri(c + new Vector2(-a, -a * 0.6f), c + new Vector2(a, -a * 0.6f), c + new Vector2(0, a * 0.6f), ink);
    }

    private static readonly Color FocusGlow = new(255, 214, 102, 255);

    /// <summary>A bright frame just outside a widget: the one the keyboard and the gamepad act on.</summary>
    public void DrawFocusMark(Rectangle r, float rounding, float scale, float alpha)
    {
        float gap = 5f * scale, thick = Math.Max(2f, 3.5f * scale);
        var outer = new Rectangle(r.X - gap, r.Y - gap, r.Width + 2 * gap, r.Height + 2 * gap);
        float shortest = Math.Max(1f, Math.Min(outer.Width, outer.Height));
        // The corner radius grows by the same 5 units as the gap, which keeps the frame parallel
        // to the widget's corners: rounding 8 at scale 1 around a widget 50 high gives 13 * 2 /
        // 60, about 0.43.
        float roundness = Math.Clamp((rounding + 5f) * scale * 2f / shortest, 0f, 1f);
        var glow = new Color(FocusGlow.R, FocusGlow.G, FocusGlow.B, (byte)B(alpha));
        Raylib.DrawRectangleRoundedLinesEx(outer, roundness, 8, thick, glow);
    }

    /// <summary>The open list of a drop-down where the widget places it; drawn after every other widget.</summary>
    public void DrawDropdownList(Dropdown d, ReferenceScreen screen, float alpha)
    {
        var bg = ToColor(d.Color, alpha);
        var ink = Contrast(d.Color, alpha);
        float scale = screen.Scale;
        for (int i = 0; i < d.Entries.Count; i++)
        {
            // Asked for again in each row, whatever its size, because the row before ended by
            // drawing text.
            text.Flat?.Shapes();
            // EntryRect answers in the reference screen's units, so each row is converted to
            // window pixels before drawing, unlike the rectangles passed to the other methods.
            var (min, size) = d.EntryRect(i);
            var row = screen.ToWindow(min, size);
            float textSize = Math.Min(row.Height * 0.5f, 24f * scale);
            Raylib.DrawRectangleRec(row, bg);
            // The tint is translucent and lies over the row's background; a row both selected and
            // highlighted gets this and the frame below.
            if (i == d.Selected) Raylib.DrawRectangleRec(row, new Color(60, 120, 220, B(0.45f * alpha)));
            Raylib.DrawRectangleLinesEx(row, 1f, new Color(0, 0, 0, B(0.25f * alpha)));
            if (i == d.Highlighted)
                Raylib.DrawRectangleLinesEx(new Rectangle(row.X + 1, row.Y + 1, row.Width - 2, row.Height - 2), Math.Max(2f, 3f * scale), new Color(230, 130, 20, B(alpha)));
            text.Draw(d.Entries[i], new Rectangle(row.X + 10 * scale, row.Y, row.Width - 20 * scale, row.Height), textSize, TextAlign.Left, false, ink);
        }
    }
}
