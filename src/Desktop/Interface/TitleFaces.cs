/*
 * Builds the ordered list of font file paths that TitleArtist tries in turn. No path is checked
 * here: the painter skips files that do not exist and takes the first face that draws the whole
 * text, so position in the list is the only preference.
 */
namespace HungryFrost.Desktop.Interface;

/// <summary>
/// The faces the title's lettering looks for on the system, best first: bold serifs with Cyrillic,
/// the condensed ones first (tall narrow letters carry the frost best). HUNGRYFROST_TITLE_FONT names
/// one to try before them.
/// </summary>
public static class TitleFaces
{
    public const string FontVariable = "HUNGRYFROST_TITLE_FONT";

    public static IReadOnlyList<string> Candidates()
    {
        var list = new List<string>();
        var configured = Environment.GetEnvironmentVariable(FontVariable);
        // The configured path is added ahead of the system faces, not in their place, so a
        // mistyped one still falls through to them; a blank variable counts as unset.
        if (!string.IsNullOrWhiteSpace(configured)) list.Add(configured);
        list.AddRange(SystemFaces());
        return list;
    }

    private static IEnumerable<string> SystemFaces()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = SystemFontFolders.Windows();
            yield return Path.Combine(fonts, "georgiab.ttf");
            yield return Path.Combine(fonts, "timesbd.ttf");
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            foreach (var folder in new[] { "/System/Library/Fonts/Supplemental", "/Library/Fonts" })
            {
                yield return Path.Combine(folder, "Georgia Bold.ttf");
                yield return Path.Combine(folder, "Times New Roman Bold.ttf");
            }
            yield break;
        }
        // The root is the outer loop, so a Noto face under the first root comes before a DejaVu
        // face under the second.
        foreach (var root in SystemFontFolders.UnixRoots())
        {
            foreach (var folder in new[] { "truetype/dejavu", "TTF", "dejavu" })
            {
                yield return Path.Combine(root, folder, "DejaVuSerifCondensed-Bold.ttf");
                yield return Path.Combine(root, folder, "DejaVuSerif-Bold.ttf");
            }
            foreach (var folder in new[] { "truetype/liberation2", "truetype/liberation", "liberation" })
                yield return Path.Combine(root, folder, "LiberationSerif-Bold.ttf");
            foreach (var folder in new[] { "truetype/noto", "noto" })
            {
                yield return Path.Combine(root, folder, "NotoSerif-CondensedBold.ttf");
                yield return Path.Combine(root, folder, "NotoSerif-Bold.ttf");
            }
        }
    }
}
