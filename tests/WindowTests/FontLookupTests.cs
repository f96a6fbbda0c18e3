using HungryFrost.Desktop.Interface;
using Xunit;

namespace HungryFrost.WindowTests;

public sealed class FontLookupTests
{
    [Fact]
    public void GlyphSetIsAsciiRussianWithYoAndTheTypographicMarks()
    {
        var cps = FontLibrary.Codepoints();
        Assert.Equal(cps.Length, cps.Distinct().Count());
        foreach (var ch in " ~Голодный Мороз ЁёЯя«»—–…№°") Assert.Contains((int)ch, cps);
        Assert.DoesNotContain((int)'€', cps);
    }

    [Fact]
    public void ConfiguredFontWinsWhenItExists()
    {
        var file = Path.Combine(Path.GetTempPath(), $"hf-font-{Environment.ProcessId}.ttf");
        File.WriteAllBytes(file, new byte[] { 0 });
        try { Assert.Equal(file, FontLibrary.FindFontFile(file)); }
        finally { File.Delete(file); }
    }

    [SkippableFact]
    public void MissingConfiguredFontFallsBackToAnInstalledFontFile()
    {
        Skip.IfNot(CyrillicFontInstalled(), "No DejaVu, Liberation or Noto Sans font is installed here (fonts-dejavu-core brings one).");
        var found = FontLibrary.FindFontFile("/no/such/font.ttf");
        Assert.NotNull(found);
        Assert.True(File.Exists(found), $"{found} does not exist");
        Assert.Contains(Path.GetExtension(found).ToLowerInvariant(), new[] { ".ttf", ".otf", ".ttc" });
        var head = new byte[4];
        using (var f = File.OpenRead(found)) Assert.Equal(4, f.Read(head, 0, 4));
        // TrueType (0x00010000 or "true"), OpenType with outlines ("OTTO") or a collection ("ttcf").
        bool font = head.SequenceEqual(new byte[] { 0, 1, 0, 0 }) || new[] { "true", "OTTO", "ttcf" }.Contains(System.Text.Encoding.ASCII.GetString(head));
        Assert.True(font, $"{found} does not start like a font file");
    }

    /// <summary>
    /// Whether one of the families the lookup knows (each with Cyrillic) is installed anywhere under the
    /// font folders, found by walking them rather than by the lookup's own list.
    /// </summary>
    private static bool CyrillicFontInstalled()
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return FontLibrary.FindFontFile(null) != null;
        string[] families = { "DejaVuSans.ttf", "LiberationSans-Regular.ttf", "NotoSans-Regular.ttf" };
        var roots = new[] { "/usr/share/fonts", "/usr/local/share/fonts", Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local/share/fonts") };
        foreach (var root in roots.Where(Directory.Exists))
        {
            try
            {
                if (Directory.EnumerateFiles(root, "*.ttf", SearchOption.AllDirectories).Any(f => families.Contains(Path.GetFileName(f)))) return true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
        return false;
    }
}
