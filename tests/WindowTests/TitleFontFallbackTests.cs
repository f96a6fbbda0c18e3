/*
 * Checks how TitleArtist picks a font for a title and what it adds to the caller's warnings list.
 * Each test builds its own artist from an interface font path and an ordered list of serif
 * candidates, paints one or more titles, then compares the FontPath of the result, or null, with
 * the warnings collected. One list is passed to every Paint call of a test, so its count shows
 * whether a repeated fallback is reported again. Tests that need installed fonts skip where those
 * are absent.
 */
using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>Which font the title's lettering is painted in when the serif faces are missing or broken, and what the log is told.</summary>
public sealed class TitleFontFallbackTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test and runs the tests of one class in turn, so they
    /// can share this path; the process id keeps parallel runs apart.
    /// </summary>
    private readonly string notAFont = Path.Combine(Path.GetTempPath(), $"hf-title-{Environment.ProcessId}.ttf");

    public TitleFontFallbackTests() => File.WriteAllBytes(notAFont, "not a font at all, only words"u8.ToArray());

    public void Dispose() => File.Delete(notAFont);

    [SkippableFact]
    public void The_installed_serif_face_paints_both_titles_without_a_word_in_the_log()
    {
        var face = TitleFaces.Candidates().FirstOrDefault(File.Exists);
        Skip.If(face == null, "No bold serif face with Cyrillic is installed here (fonts-dejavu-core brings one).");
        // With no interface font given, a painted title can only have come from a serif candidate.
        var artist = new TitleArtist(null, TitleFaces.Candidates());
        var warnings = new List<string>();
        foreach (var title in new[] { "Hungry Frost", "Голодный Мороз" })
        {
            var art = artist.Paint(title, warnings);
            Assert.NotNull(art);
            Assert.Equal(face, art.FontPath);
            Assert.Equal(MipChain.Levels(art.Width, art.Height), art.Levels);
        }
        Assert.Empty(warnings);
    }

    [SkippableFact]
    public void Missing_and_broken_serif_files_fall_back_to_the_interface_font_with_one_log_line()
    {
        var interfaceFont = FontLibrary.FindFontFile(null);
        Skip.If(interfaceFont == null, "No interface font is installed here.");
        // The two candidates fail differently: the first does not exist, the second exists but
        // cannot be read as a font.
        var artist = new TitleArtist(interfaceFont, new[] { "/no/such/serif-bold.ttf", notAFont });
        var warnings = new List<string>();
        var english = artist.Paint("Hungry Frost", warnings);
        var russian = artist.Paint("Голодный Мороз", warnings);
        Assert.Equal(interfaceFont, english?.FontPath);
        Assert.Equal(interfaceFont, russian?.FontPath);
        // Two titles fell back, yet one line is expected: the artist reports the same fallback
        // once.
        var line = Assert.Single(warnings);
        Assert.Contains("interface font", line);
        Assert.Contains(notAFont, line);
    }

    [SkippableFact]
    public void A_face_without_the_russian_letters_is_passed_over_for_the_russian_title_only()
    {
        const string latinOnly = "/usr/share/fonts/truetype/dejavu/DejaVuMathTeXGyre.ttf";
        var serif = TitleFaces.Candidates().FirstOrDefault(File.Exists);
        Skip.If(!File.Exists(latinOnly) || serif == null, "DejaVu's Latin-only maths face or a serif face is not installed here.");
        // The Latin-only face comes first, so the Russian title reaches the serif only by passing
        // it over.
        var artist = new TitleArtist(null, new[] { latinOnly, serif! });
        var warnings = new List<string>();
        Assert.Equal(latinOnly, artist.Paint("Hungry Frost", warnings)?.FontPath);
        Assert.Equal(serif, artist.Paint("Голодный Мороз", warnings)?.FontPath);
        Assert.Empty(warnings);
    }

    [Fact]
    public void With_no_font_at_all_there_is_no_lettering_and_one_log_line_each_fallback()
    {
        var artist = new TitleArtist("/no/such/interface.ttf", new[] { "/no/such/serif-bold.ttf" });
        var warnings = new List<string>();
        Assert.Null(artist.Paint("Hungry Frost", warnings));
        Assert.Null(artist.Paint("Голодный Мороз", warnings));
        // One line for each step down, serif to interface font and then to plain text; the second
        // title adds none.
        Assert.Equal(2, warnings.Count);
        Assert.Contains("interface font", warnings[0]);
        Assert.Contains("plain text", warnings[1]);
        Assert.Contains("/no/such/interface.ttf", warnings[1]);
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    public void An_empty_title_gets_no_lettering_and_no_complaint(string title)
    {
        var warnings = new List<string>();
        Assert.Null(new TitleArtist(null, Array.Empty<string>()).Paint(title, warnings));
        Assert.Empty(warnings);
    }

    [Fact]
    public void A_title_too_long_for_a_lettering_stays_plain_text_with_one_log_line()
    {
        var artist = new TitleArtist(FontLibrary.FindFontFile(null), TitleFaces.Candidates());
        var warnings = new List<string>();
        // 15 characters repeated 40 times make 600.
        var endless = string.Concat(Enumerable.Repeat("Голодный Мороз ", 40));
        Assert.Null(artist.Paint(endless, warnings));
        // The added mark makes this a different title, so the single warning is not merely one per
        // distinct text.
        Assert.Null(artist.Paint(endless + "!", warnings));
        Assert.Contains("too long", Assert.Single(warnings));
    }
}
