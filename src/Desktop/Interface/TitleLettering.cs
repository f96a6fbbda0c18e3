using System.Diagnostics;
using System.Globalization;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// The title drawn in its frozen lettering. Each text is painted once (<see cref="TitleArtist"/>) on a
/// worker thread, begun the frame after the one that first asks for it, so neither the first frame
/// nor a change of language waits for it; the title's place stays empty meanwhile and the lettering
/// frosts in over <see cref="FadeSeconds"/> once it is there. It is kept as one mipmapped texture (its
/// halvings made with it, not by the GPU) and drawn in the title's box at the size the text would
/// have, whole and centred.
/// </summary>
public sealed class TitleLettering : IDisposable
{
    public const float FadeSeconds = 0.35f;
    private readonly TitleArtist artist;
    private readonly Log log;
    private readonly Dictionary<(string Text, int Scale), Painted> painted = new();
    private bool disposed;
    private (string, int)? asked;

    private sealed class Painted
    {
        public required Task<(TitleArtwork? Art, List<string> Warnings)> Painting;
        public bool Finished;
        public TitleArtwork? Art;
        public Texture2D Texture;
        public long FirstShown;
    }

    public TitleLettering(Log log, string? interfaceFont, IReadOnlyList<string>? faces = null)
    {
        this.log = log;
        artist = new TitleArtist(interfaceFont, faces ?? TitleFaces.Candidates());
    }

    /// <summary>The text and the window rectangle of the lettering drawn last.</summary>
    public (string Text, Rectangle Where)? LastDrawn { get; private set; }

    /// <summary>
    /// The lettering of <paramref name="text"/> (the larger painting, where both are done): null while
    /// it is painted, and when there is none (the text is drawn plain).
    /// </summary>
    public TitleArtwork? ArtworkOf(string text) => Done(text, 2)?.Art ?? Done(text, 1)?.Art;

    /// <summary>
    /// Draws <paramref name="text"/> in <paramref name="box"/> with its letters <paramref name="size"/>
    /// pixels tall (smaller when the whole lettering would not fit). False when there is no lettering
    /// for it and the caller draws the text itself; true while it is being painted (nothing is drawn).
    /// </summary>
    public bool Draw(string text, Rectangle box, float size, float alpha)
    {
        if (disposed) return false;
        // Letters drawn well over the painted size (windows past 1080p) get a painting twice as large;
        // the smaller one stands in while it is made.
        int scale = size > TitleArtist.LetterSize * 1.15f ? 2 : 1;
        var entry = Ask(text, scale);
        if (entry?.Art == null && scale == 2 && Done(text, 1) is { Art: not null } smaller) entry = smaller;
        if (entry == null || !entry.Finished) return true;
        if (entry.Art is not { } art) return false;
        Show(entry, art, text, box, size, alpha);
        return true;
    }

    /// <summary>
    /// The painting of a text at a scale, begun if it is not yet (from the frame after the one that
    /// first asks for it: the frame that asks, the game's first at the start, keeps the processor and
    /// the memory to itself); null until it is begun.
    /// </summary>
    private Painted? Ask(string text, int scale)
    {
        if (!painted.TryGetValue((text, scale), out var entry))
        {
            if (asked != (text, scale))
            {
                asked = (text, scale);
                return null;
            }
            int letters = TitleArtist.LetterSize * scale;
            painted[(text, scale)] = entry = new Painted { Painting = Task.Run(() => Paint(text, letters)) };
        }
        if (!entry.Finished && entry.Painting.IsCompleted) Finish(entry);
        return entry;
    }

    private Painted? Done(string text, int scale) => painted.TryGetValue((text, scale), out var p) && p.Finished ? p : null;

    private void Show(Painted entry, TitleArtwork art, string text, Rectangle box, float size, float alpha)
    {
        float scale = size / art.LineSize;
        scale = MathF.Min(scale, MathF.Min(box.Width / art.Width, box.Height / art.Height));
        if (!(scale > 0f) || !float.IsFinite(scale)) return;
        float w = art.Width * scale, h = art.Height * scale;
        float x = box.X + (box.Width - w) / 2f;
        // The letters' line where the text's line would be, the whole picture kept in the box.
        float y = box.Y + box.Height / 2f - (art.LineTop + art.LineSize / 2f) * scale;
        y = Math.Clamp(y, box.Y, box.Y + box.Height - h);
        var where = new Rectangle(MathF.Round(x), MathF.Round(y), w, h);
        // A text already shown at the other scale does not fade in again.
        if (entry.FirstShown == 0) entry.FirstShown = Shown(text) ?? Stopwatch.GetTimestamp();
        float fade = Math.Clamp((float)Stopwatch.GetElapsedTime(entry.FirstShown).TotalSeconds / FadeSeconds, 0f, 1f);
        var tint = new Color(255, 255, 255, Math.Clamp((int)MathF.Round(alpha * fade * fade * 255f), 0, 255));
        Raylib.DrawTexturePro(entry.Texture, new Rectangle(0, 0, art.Width, art.Height), where, System.Numerics.Vector2.Zero, 0f, tint);
        LastDrawn = (text, where);
    }

    private long? Shown(string text)
    {
        foreach (int scale in new[] { 1, 2 })
            if (Done(text, scale) is { FirstShown: > 0 } p) return p.FirstShown;
        return null;
    }

    private (TitleArtwork?, List<string>) Paint(string text, int letters)
    {
        var warnings = new List<string>();
        try { return (artist.Paint(text, warnings, letters), warnings); }
        catch (Exception e)
        {
            // A font file that breaks the rasteriser costs the lettering, not the menu.
            warnings.Add($"The title's lettering could not be painted ({e.GetType().Name}: {e.Message}); the title is drawn as plain text.");
            return (null, warnings);
        }
    }

    /// <summary>On the main thread: the painting's warnings logged, its picture sent to the GPU.</summary>
    private void Finish(Painted entry)
    {
        entry.Finished = true;
        var (art, warnings) = entry.Painting.Result;
        foreach (var warning in warnings) log.Warn(warning);
        if (art == null) return;
        long start = Stopwatch.GetTimestamp();
        var texture = Upload(art);
        double upload = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        if (!Raylib.IsTextureValid(texture))
        {
            log.Warn("The title's lettering could not be sent to the GPU; the title is drawn as plain text.");
            return;
        }
        entry.Art = art;
        entry.Texture = texture;
        log.Info(string.Create(CultureInfo.InvariantCulture,
            $"Title lettering \"{art.Text}\" in {Path.GetFileName(art.FontPath)}: {art.Width}x{art.Height}, painted in {art.Milliseconds:0.0} ms beside the game, sent to the GPU in {upload:0.0} ms."));
    }

    private static unsafe Texture2D Upload(TitleArtwork art)
    {
        fixed (byte* pixels = art.Pixels)
        {
            var image = new Image { Data = pixels, Width = art.Width, Height = art.Height, Mipmaps = art.Levels, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            if (!Raylib.IsTextureValid(texture)) return texture;
            Rendering.MipmappedTexture.FilterFromNearestLevel(texture);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    public void Dispose()
    {
        disposed = true;
        foreach (var entry in painted.Values)
            if (entry.Art != null) Raylib.UnloadTexture(entry.Texture);
        painted.Clear();
    }
}
