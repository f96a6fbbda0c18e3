namespace HungryFrost.Engine;

/// <summary>
/// The characters the interface font is loaded with: printable ASCII, Cyrillic (Ё and ё included) and
/// the few marks Russian and English texts set with (« » — – … № ° and the no-break space). A text
/// with anything else would show a missing-glyph box. Kept small: every glyph costs a lookup.
/// </summary>
public static class GlyphSet
{
    private static readonly int[] Typography = { 0xA0, 0xAB, 0xB0, 0xBB, 0x2013, 0x2014, 0x2026, 0x2116 };

    public static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c <= 126; c++) list.Add(c);
        for (int c = 0x400; c <= 0x45F; c++) list.Add(c);
        list.AddRange(Typography);
        return list.ToArray();
    }

    /// <summary>Whether the font has a glyph for <paramref name="c"/> (line breaks need none).</summary>
    public static bool Covers(char c) =>
        c == '\n' || (c >= 32 && c <= 126) || (c >= 0x400 && c <= 0x45F) || Array.IndexOf(Typography, (int)c) >= 0;
}
