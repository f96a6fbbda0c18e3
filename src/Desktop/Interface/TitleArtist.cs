using System.Diagnostics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// The title's lettering as one RGBA picture (straight alpha) followed by its halvings (<see cref="MipChain"/>,
/// <see cref="Levels"/> in all), with where the font's line lies in it.
/// </summary>
public sealed record TitleArtwork(string Text, int Width, int Height, byte[] Pixels, int Levels, int LineTop, int LineSize, string FontPath, double Milliseconds)
{
    /// <summary>The full-size picture alone.</summary>
    public ReadOnlySpan<byte> Rgba => Pixels.AsSpan(0, Width * Height * 4);
}

/// <summary>
/// Paints the title's lettering without touching the GPU: the text in the first bold serif face that
/// has all its letters, frozen by <see cref="FrostTreatment"/>. With no such face the interface font
/// gets the same frost; with no font at all there is no lettering and the title stays plain text. Each
/// fallback is told once, in the warnings handed back for the caller to log: painting may run on a
/// worker thread, and the log is the main loop's.
/// </summary>
public sealed class TitleArtist
{
    /// <summary>The size the letters are rasterised at: a 1080p window shows them about this big, smaller ones scale down (larger ones take twice this).</summary>
    public const int LetterSize = 120;
    private const int LookSeed = 1225;
    /// <summary>A title longer than this is not painted (its picture would run to tens of megabytes); it stays plain text.</summary>
    public const int MostLetters = 48;
    private readonly string? interfaceFont;
    private readonly IReadOnlyList<string> faces;
    private readonly object painting = new();
    private bool toldNoFace, toldNoFont, toldTooLong;

    public TitleArtist(string? interfaceFont, IReadOnlyList<string> faces)
    {
        this.interfaceFont = interfaceFont;
        this.faces = faces;
    }

    /// <summary>
    /// The lettering of <paramref name="text"/>, or null when no font can draw it (the plain title is
    /// drawn then); a fallback taken for the first time adds its line to <paramref name="warnings"/>.
    /// </summary>
    public TitleArtwork? Paint(string text, List<string> warnings, int letterSize = LetterSize)
    {
        if (string.IsNullOrWhiteSpace(text)) return null;
        if (text.Length > MostLetters)
        {
            lock (painting)
            {
                if (!toldTooLong) warnings.Add($"The title \"{text[..20]}…\" is too long for its lettering ({text.Length} characters, at most {MostLetters}); it is drawn as plain text.");
                toldTooLong = true;
            }
            return null;
        }
        long start = Stopwatch.GetTimestamp();
        int seed = LookSeed ^ StableHash(text);
        var ink = FirstFace(text, letterSize, seed, out var missed);
        if (ink == null)
        {
            lock (painting)
            {
                if (!toldNoFace)
                    warnings.Add($"No bold serif face for the title's lettering ({missed}; set {TitleFaces.FontVariable} to a .ttf file); it is frosted over the interface font.");
                toldNoFace = true;
            }
            string? why = "the interface has none either";
            if (interfaceFont != null) ink = TitleInk.Rasterise(interfaceFont, text, letterSize, seed, out why);
            if (ink == null)
            {
                lock (painting)
                {
                    if (!toldNoFont) warnings.Add($"No font for the title's lettering ({why}); the title is drawn as plain text.");
                    toldNoFont = true;
                }
                return null;
            }
        }
        var frosted = FrostTreatment.Apply(ink.Letters, seed);
        var chain = MipChain.Build(frosted.Width, frosted.Height, frosted.ToRgba());
        return new TitleArtwork(text, frosted.Width, frosted.Height, chain, MipChain.Levels(frosted.Width, frosted.Height),
            ink.LineTop, ink.LineSize, ink.FontPath, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
    }

    /// <summary>
    /// The text in the first face that draws it; else null, and <paramref name="missed"/> says why: what
    /// was wrong with the first face that is there, or that none is.
    /// </summary>
    private TitleInk? FirstFace(string text, int letterSize, int seed, out string missed)
    {
        string? first = null;
        foreach (var face in faces)
        {
            if (!File.Exists(face)) continue;
            var ink = TitleInk.Rasterise(face, text, letterSize, seed, out var why);
            if (ink != null)
            {
                missed = "";
                return ink;
            }
            first ??= why;
        }
        missed = first ?? (faces.Count == 0 ? "none is known on this system" : $"none of the {faces.Count} looked for is installed");
        return null;
    }

    /// <summary>The same number for the same text on every run (the runtime's string hash is not).</summary>
    private static int StableHash(string text)
    {
        uint h = 2166136261u;
        foreach (char c in text) h = (h ^ c) * 16777619u;
        return (int)h;
    }
}
