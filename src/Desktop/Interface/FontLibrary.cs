using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// The interface font: a TrueType font with Cyrillic from the system (or HUNGRYFROST_FONT), ASCII
/// 32-126, U+0400-U+045F and a few typographic marks (<see cref="GlyphSet"/>), in one mipmapped atlas. Shapes are drawn from the atlas's white corner too,
/// so the whole interface goes out in one draw call (each call is costly on a software rasteriser).
/// Falls back to raylib's own font with a log line.
/// </summary>
public sealed class FontLibrary : IDisposable
{
    public const string FontVariable = "HUNGRYFROST_FONT";
    private const int AtlasSize = 64;
    private readonly List<(int Size, Font Font)> fonts = new();

    public FontLibrary(Log log, string? configured = null)
    {
        var codepoints = Codepoints();
        var path = FindFontFile(configured ?? Environment.GetEnvironmentVariable(FontVariable));
        if (path != null)
        {
            var f = Raylib.LoadFontEx(path, AtlasSize, codepoints, codepoints.Length);
            if (Raylib.IsFontValid(f))
            {
                var atlas = Raylib.LoadImageFromTexture(f.Texture);
                Raylib.UnloadTexture(f.Texture);
                f.Texture = MipmappedTexture.Upload(atlas);
                MipmappedTexture.FilterFromNearestLevel(f.Texture);
                // raylib leaves a 3x3 white square in the atlas's bottom-right corner for shapes.
                Raylib.SetShapesTexture(f.Texture, new Rectangle(f.Texture.Width - 2, f.Texture.Height - 2, 1, 1));
                fonts.Add((AtlasSize, f));
            }
        }
        if (fonts.Count == 0)
        {
            log.Warn(path == null
                ? $"No TrueType font with Cyrillic found (set {FontVariable} to a .ttf file); using raylib's default font, Russian text will not show."
                : $"Could not load the font '{path}'; using raylib's default font, Russian text will not show.");
            Fallback = true;
        }
        else
        {
            FontPath = path;
            log.Info($"Interface font: {path}");
        }
    }

    public string? FontPath { get; }
    public bool Fallback { get; }

    /// <summary>The loaded size best suited to drawing at <paramref name="pixels"/>.</summary>
    public Font For(float pixels)
    {
        if (fonts.Count == 0) return Raylib.GetFontDefault();
        foreach (var (size, font) in fonts)
            if (size >= pixels * 0.9f) return font;
        return fonts[^1].Font;
    }

    public static int[] Codepoints() => GlyphSet.Codepoints();

    /// <summary>The configured file if it exists, else the first of the usual system fonts with Cyrillic.</summary>
    public static string? FindFontFile(string? configured)
    {
        if (!string.IsNullOrWhiteSpace(configured) && File.Exists(configured)) return configured;
        foreach (var candidate in Candidates())
            if (File.Exists(candidate)) return candidate;
        return null;
    }

    private static IEnumerable<string> Candidates()
    {
        if (OperatingSystem.IsWindows())
        {
            var fonts = SystemFontFolders.Windows();
            yield return Path.Combine(fonts, "segoeui.ttf");
            yield return Path.Combine(fonts, "arial.ttf");
            yield break;
        }
        if (OperatingSystem.IsMacOS())
        {
            yield return "/System/Library/Fonts/Supplemental/Arial.ttf";
            yield return "/Library/Fonts/Arial.ttf";
            yield return "/System/Library/Fonts/Supplemental/Arial Unicode.ttf";
            yield return "/System/Library/Fonts/Helvetica.ttc";
            yield break;
        }
        foreach (var root in SystemFontFolders.UnixRoots())
        {
            yield return Path.Combine(root, "truetype/dejavu/DejaVuSans.ttf");
            yield return Path.Combine(root, "TTF/DejaVuSans.ttf");
            yield return Path.Combine(root, "dejavu/DejaVuSans.ttf");
            yield return Path.Combine(root, "truetype/liberation2/LiberationSans-Regular.ttf");
            yield return Path.Combine(root, "truetype/liberation/LiberationSans-Regular.ttf");
            yield return Path.Combine(root, "liberation/LiberationSans-Regular.ttf");
            yield return Path.Combine(root, "truetype/noto/NotoSans-Regular.ttf");
            yield return Path.Combine(root, "noto/NotoSans-Regular.ttf");
        }
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 }, new Rectangle(0, 0, 1, 1));
        foreach (var (_, f) in fonts) Raylib.UnloadFont(f);
        fonts.Clear();
    }
}
