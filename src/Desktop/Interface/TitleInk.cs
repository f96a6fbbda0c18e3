using System.Buffers.Binary;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// The title's text rasterised in one face at one size, with room around it for the frost: a little
/// at the sides and above for the halo, more below for the icicles. <see cref="LineTop"/> is the row
/// the font's line starts on and <see cref="LineSize"/> its height in pixels (the size it was drawn at).
/// </summary>
public sealed record TitleInk(Coverage Letters, int LineTop, int LineSize, string FontPath)
{
    /// <summary>
    /// Rasterises <paramref name="text"/> (on one line) with only its own characters loaded, straight
    /// from the font file with no texture made. Null when the file is missing, is not a TrueType or
    /// OpenType font, or lacks one of the characters; <paramref name="why"/> says which.
    /// </summary>
    public static unsafe TitleInk? Rasterise(string fontPath, string text, int size, int seed, out string? why)
    {
        why = null;
        byte[] file;
        try { file = File.ReadAllBytes(fontPath); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            why = File.Exists(fontPath) ? $"'{fontPath}' could not be read ({e.Message})" : $"'{fontPath}' does not exist";
            return null;
        }
        if (!LooksLikeAFont(file))
        {
            why = $"'{fontPath}' is not a TrueType or OpenType font";
            return null;
        }
        var line = text.Replace("\r", "").Replace('\n', ' ');
        var codepoints = new List<int>();
        foreach (var rune in line.EnumerateRunes())
            if (!codepoints.Contains(rune.Value)) codepoints.Add(rune.Value);
        if (codepoints.Count == 0)
        {
            why = "the text is empty";
            return null;
        }
        var points = codepoints.ToArray();
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = points)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, points.Length, FontType.Default);
        if (glyphs == null)
        {
            why = $"'{fontPath}' could not be read as a font";
            return null;
        }
        try
        {
            for (int g = 0; g < points.Length; g++)
                if (points[g] != ' ' && (glyphs[g].Image.Data == null || glyphs[g].Image.Width <= 0))
                {
                    why = $"'{fontPath}' has no '{char.ConvertFromUtf32(points[g])}'";
                    return null;
                }
            return Lay(glyphs, points, line, size, seed, fontPath);
        }
        finally { Raylib.UnloadFontData(glyphs, points.Length); }
    }

    private static unsafe TitleInk Lay(GlyphInfo* glyphs, int[] points, string line, int size, int seed, string fontPath)
    {
        int side = (int)(size * 0.2f), above = (int)(size * 0.16f), below = (int)(size * 0.46f);
        float tracking = size * 0.015f;
        var runes = new List<int>();
        foreach (var rune in line.EnumerateRunes()) runes.Add(Array.IndexOf(points, rune.Value));
        float advance = 0f;
        foreach (int g in runes) advance += Advance(glyphs[g]) + tracking;
        int width = side * 2 + (int)MathF.Ceiling(advance), height = above + size + below;
        var letters = new Coverage(width, height);
        var picks = new SeededPicks(seed);
        float pen = side;
        foreach (int g in runes)
        {
            var glyph = glyphs[g];
            // Each letter a shade off the line, as if set by a cold hand.
            int lift = (int)MathF.Round(picks.Range(-0.03f, 0.03f) * size);
            Blit(letters, glyph.Image, (int)MathF.Round(pen) + glyph.OffsetX, above + glyph.OffsetY + lift);
            pen += Advance(glyph) + tracking;
        }
        return new TitleInk(letters, above, size, fontPath);
    }

    private static float Advance(GlyphInfo glyph) => glyph.AdvanceX != 0 ? glyph.AdvanceX : glyph.Image.Width;

    private static unsafe void Blit(Coverage into, Image glyph, int left, int top)
    {
        if (glyph.Data == null || glyph.Format != PixelFormat.UncompressedGrayscale) return;
        var source = (byte*)glyph.Data;
        for (int y = 0; y < glyph.Height; y++)
        {
            int ty = top + y;
            if (ty < 0 || ty >= into.Height) continue;
            for (int x = 0; x < glyph.Width; x++)
            {
                int tx = left + x;
                if (tx < 0 || tx >= into.Width) continue;
                int i = ty * into.Width + tx;
                byte v = source[y * glyph.Width + x];
                if (v > into.Values[i]) into.Values[i] = v;
            }
        }
    }

    /// <summary>TrueType (0x00010000 or "true") or OpenType with outlines ("OTTO"), and long enough to hold a table directory.</summary>
    public static bool LooksLikeAFont(ReadOnlySpan<byte> file)
    {
        if (file.Length < 12) return false;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(file);
        return tag is 0x00010000u or 0x74727565u or 0x4F54544Fu;
    }
}
