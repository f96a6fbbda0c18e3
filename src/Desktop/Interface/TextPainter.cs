using System.Numerics;
using System.Text;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// Draws text in a rectangle: alignment, word wrapping, vertical centring. The lines of a text at a size
/// and width are laid out once and kept with their widths and in the bytes raylib reads, so a label
/// drawn every frame is neither measured nor converted again. However long a text is, a frame draws
/// only what can be on the window: the lines within its height, and of each line no more characters
/// than could span <see cref="WidestLine"/> pixels.
/// </summary>
public sealed class TextPainter
{
    private const int CacheLimit = 1024;
    /// <summary>Wider than any window: the part of a line drawn at all.</summary>
    public const float WidestLine = 8192f;
    /// <summary>No glyph of a text font is narrower than this share of the size (a thin space is about a fifth).</summary>
    private const float NarrowestGlyph = 0.2f;
    private readonly FontLibrary fonts;
    private readonly Dictionary<(string Text, int Size, int Width), TextLine[]> wrapped = new();
    private readonly StringBuilder line = new();

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    /// <summary>The shapes' own shader, switched off before text is drawn; null where shapes use raylib's.</summary>
    public HungryFrost.Desktop.Rendering.FlatShapes? Flat { get; set; }

    public float Spacing(float size) => fonts.Fallback ? size / 10f : 0f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(fonts.For(size), text, size, Spacing(size));

    /// <summary>A text too big for its box is drawn smaller, down to this share of its size; below that it spills over.</summary>
    public const float SmallestShare = 0.6f;

    /// <summary>
    /// The size to draw <paramref name="text"/> at in a box: <paramref name="size"/> when it fits (every
    /// line as wide as the box at most, the lines as tall), else the largest size down to
    /// <see cref="SmallestShare"/> of it that fits, else that smallest size.
    /// </summary>
    public float FitSize(string text, float width, float height, float size, bool wrap)
    {
        if (string.IsNullOrEmpty(text) || !float.IsFinite(size) || size < 1f) return size;
        var key = (text, (int)MathF.Round(size * 10f), (int)width, (int)height, wrap);
        if (fitted.TryGetValue(key, out var known)) return known;
        if (fitted.Count > CacheLimit) fitted.Clear();
        float smallest = size * SmallestShare, chosen = smallest;
        for (float s = size; s >= smallest; s *= 0.94f)
        {
            if (!Fits(text, width, height, s, wrap)) continue;
            chosen = s;
            break;
        }
        fitted[key] = chosen;
        return chosen;
    }

    private bool Fits(string text, float width, float height, float size, bool wrap)
    {
        var lines = Lines(text, size, wrap ? width : float.PositiveInfinity);
        if (lines.Length * size * LineSpacing > height + 0.5f) return false;
        foreach (var l in lines)
            if (l.Width > width + 0.5f) return false;
        return true;
    }

    /// <summary>Where the lines of <paramref name="text"/> drawn in <paramref name="rect"/> lie: from the widest line's left to its right, the first line's top to the last one's foot.</summary>
    public Rectangle Extent(string text, Rectangle rect, float size, TextAlign align, bool wrap)
    {
        if (string.IsNullOrEmpty(text) || !float.IsFinite(size) || size < 1f) return new Rectangle(rect.X + rect.Width / 2f, rect.Y + rect.Height / 2f, 0f, 0f);
        var lines = Lines(text, size, wrap ? rect.Width : float.PositiveInfinity);
        float lineHeight = size * LineSpacing;
        float top = rect.Y + (rect.Height - lines.Length * lineHeight) / 2f + (lineHeight - size) / 2f;
        float left = float.MaxValue, right = float.MinValue;
        foreach (var l in lines)
        {
            float x = LineLeft(rect, l.Width, align);
            left = Math.Min(left, x);
            right = Math.Max(right, x + l.Width);
        }
        return new Rectangle(left, top, right - left, (lines.Length - 1) * lineHeight + size);
    }

    private const float LineSpacing = 1.15f;

    private static float LineLeft(Rectangle rect, float width, TextAlign align) => align switch
    {
        TextAlign.Center => rect.X + (rect.Width - width) / 2f,
        TextAlign.Right => rect.X + rect.Width - width,
        _ => rect.X,
    };

    private readonly Dictionary<(string Text, int Size, int Width, int Height, bool Wrap), float> fitted = new();

    public void Draw(string text, Rectangle rect, float size, TextAlign align, bool wrap, Color color)
    {
        if (string.IsNullOrEmpty(text) || !float.IsFinite(size) || size < 1f || color.A == 0) return;
        Flat?.Textured();
        var lines = Lines(text, size, wrap ? rect.Width : float.PositiveInfinity);
        var font = fonts.For(size);
        float lineHeight = size * LineSpacing;
        float y = rect.Y + (rect.Height - lines.Length * lineHeight) / 2f + (lineHeight - size) / 2f;
        // Lines above or below the window are skipped without a look.
        int first = Math.Clamp((int)MathF.Floor((-lineHeight - y) / lineHeight), 0, lines.Length);
        int end = Math.Clamp((int)MathF.Ceiling((Raylib.GetScreenHeight() - y) / lineHeight) + 1, first, lines.Length);
        y += first * lineHeight;
        for (int i = first; i < end; i++)
        {
            var l = lines[i];
            float x = LineLeft(rect, l.Width, align);
            unsafe
            {
                fixed (byte* bytes = l.Utf8)
                    Raylib.DrawTextEx(font, (sbyte*)bytes, new Vector2(MathF.Round(x), MathF.Round(y)), size, Spacing(size), color);
            }
            y += lineHeight;
        }
    }

    /// <summary>One laid-out line: its text as nul-terminated UTF-8 and its width at the size it was laid out for.</summary>
    private readonly record struct TextLine(byte[] Utf8, float Width);

    private TextLine[] Lines(string text, float size, float width)
    {
        // Sizes a tenth of a pixel apart share a layout.
        var key = (text, (int)MathF.Round(size * 10f), float.IsInfinity(width) ? -1 : (int)width);
        if (wrapped.TryGetValue(key, out var lines)) return lines;
        if (wrapped.Count > CacheLimit) wrapped.Clear();
        var font = fonts.For(size);
        var texts = Wrap(text, size, width);
        lines = new TextLine[texts.Length];
        for (int i = 0; i < texts.Length; i++)
        {
            var shown = DrawnPart(texts[i], size);
            var bytes = new byte[Encoding.UTF8.GetByteCount(shown) + 1];
            Encoding.UTF8.GetBytes(shown, bytes);
            lines[i] = new TextLine(bytes, Raylib.MeasureTextEx(font, shown, size, Spacing(size)).X);
        }
        wrapped[key] = lines;
        return lines;
    }

    /// <summary>The start of a line that could be on a window at all; a line that long is cut, not wrapped.</summary>
    private static string DrawnPart(string text, float size)
    {
        int most = (int)Math.Min(int.MaxValue, WidestLine / (NarrowestGlyph * size));
        if (text.Length <= most) return text;
        if (char.IsHighSurrogate(text[most - 1])) most--;
        return text[..most];
    }

    private string[] Wrap(string text, float size, float width)
    {
        var result = new List<string>();
        var font = fonts.For(size);
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (float.IsInfinity(width))
            {
                result.Add(paragraph);
                continue;
            }
            line.Clear();
            foreach (var word in paragraph.Split(' '))
            {
                string candidate = line.Length == 0 ? word : line + " " + word;
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, Spacing(size)).X > width)
                {
                    result.Add(line.ToString());
                    line.Clear().Append(word);
                }
                else line.Clear().Append(candidate);
            }
            result.Add(line.ToString());
        }
        return result.ToArray();
    }
}
