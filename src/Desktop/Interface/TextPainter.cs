using System.Numerics;
using System.Text;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// Draws text in a rectangle: alignment, word wrapping, vertical centring. The lines of a text at a size
/// and width are laid out once and kept with their widths and in the bytes raylib reads, so a label
/// drawn every frame is neither measured nor converted again.
/// </summary>
public sealed class TextPainter
{
    private const int CacheLimit = 1024;
    private readonly FontLibrary fonts;
    private readonly Dictionary<(string Text, int Size, int Width), TextLine[]> wrapped = new();
    private readonly StringBuilder line = new();

    public TextPainter(FontLibrary fonts) => this.fonts = fonts;

    public float Spacing(float size) => fonts.Fallback ? size / 10f : 0f;

    public Vector2 Measure(string text, float size) => Raylib.MeasureTextEx(fonts.For(size), text, size, Spacing(size));

    public void Draw(string text, Rectangle rect, float size, TextAlign align, bool wrap, Color color)
    {
        if (string.IsNullOrEmpty(text) || !float.IsFinite(size) || size < 1f || color.A == 0) return;
        var lines = Lines(text, size, wrap ? rect.Width : float.PositiveInfinity);
        var font = fonts.For(size);
        float lineHeight = size * 1.15f;
        float y = rect.Y + (rect.Height - lines.Length * lineHeight) / 2f + (lineHeight - size) / 2f;
        foreach (var l in lines)
        {
            float x = align switch
            {
                TextAlign.Center => rect.X + (rect.Width - l.Width) / 2f,
                TextAlign.Right => rect.X + rect.Width - l.Width,
                _ => rect.X,
            };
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
            var bytes = new byte[Encoding.UTF8.GetByteCount(texts[i]) + 1];
            Encoding.UTF8.GetBytes(texts[i], bytes);
            lines[i] = new TextLine(bytes, Raylib.MeasureTextEx(font, texts[i], size, Spacing(size)).X);
        }
        wrapped[key] = lines;
        return lines;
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
