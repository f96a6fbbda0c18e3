/*
 * Checks which characters FontLibrary covers and how it picks a font file: an existing configured
 * path wins, and a missing one leads to a search that may find nothing.
 */
using HungryFrost.Desktop.Interface;
using Xunit;

namespace HungryFrost.WindowTests;

public sealed class FontLookupTests
{
    [Fact]
    public void GlyphSetIsAsciiAndRussianWithYo()
    {
        var cps = FontLibrary.Codepoints();
        // Printable ASCII, Cyrillic 0x400-0x45F, and eight signs of typography.
        Assert.Equal(95 + 96 + 8, cps.Length);
        foreach (var ch in "«»–—…№°\u00A0") Assert.Contains((int)ch, cps);
        Assert.Contains(' ', cps.Select(c => (char)c));
        Assert.Contains('~', cps.Select(c => (char)c));
        // Ё (0x401) and ё (0x451) lie outside the unbroken run of the other Russian letters, 0x410
        // to 0x44F.
        foreach (var ch in "Голодный Мороз ЁёЯя") Assert.Contains((int)ch, cps);
    }

    [Fact]
    public void ConfiguredFontWinsWhenItExists()
    {
        var file = Path.Combine(Path.GetTempPath(), $"hf-font-{Environment.ProcessId}.ttf");
        // One byte is no usable font, so the lookup must not judge the content.
        File.WriteAllBytes(file, new byte[] { 0 });
        try { Assert.Equal(file, FontLibrary.FindFontFile(file)); }
        finally { File.Delete(file); }
    }

    [Fact]
    public void MissingConfiguredFontFallsBackToTheSystemSearch()
    {
        var found = FontLibrary.FindFontFile("/no/such/font.ttf");
        Assert.NotEqual("/no/such/font.ttf", found);
        if (found != null) Assert.True(File.Exists(found));
    }
}
