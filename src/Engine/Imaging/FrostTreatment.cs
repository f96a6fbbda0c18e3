namespace HungryFrost.Engine;

/// <summary>
/// Turns plain rasterised lettering into frozen lettering: edges eaten ragged by the frost, icicles of
/// varied length hanging from the letters' lower edges, rime settled on their upper edges and cracked
/// through the strokes, a dark rim and a faint cold halo. Every pick comes from the seed, so a seed
/// always gives the same pixels. All measures follow the height of the ink, so any size of lettering
/// looks alike; the picture keeps its size (icicles longer than the room below are cut at its edge).
/// </summary>
public static class FrostTreatment
{
    /// <summary>The letter height the measures below are tuned for.</summary>
    private const float TunedHeight = 120f;

    public static FrostedLettering Apply(Coverage letters, int seed)
    {
        int width = letters.Width, height = letters.Height, n = width * height;
        if (n == 0 || letters.Blank) return new FrostedLettering(width, height);
        var (top, bottom) = InkRows(letters);
        float size = bottom - top + 1, unit = size / TunedHeight;
        var result = new FrostedLettering(width, height, top, bottom);

        var ink = new float[n];
        for (int i = 0; i < n; i++) ink[i] = letters.Values[i] * (1f / 255f);
        EatEdges(ink, width, height, unit, seed);
        var ice = new float[n];
        HangIcicles(ink, ice, width, height, size, unit, seed);
        var rime = new float[n];
        SettleRime(ink, rime, width, height, unit, seed);
        CrackRime(ink, rime, width, height, size, unit, seed);

        var shade = new float[n];
        PixelFields.BoxBlur(ink, shade, width, height, Math.Max(1, (int)MathF.Round(1.6f * unit)));
        var glow = new float[n];
        int halo = Math.Max(1, (int)MathF.Round(7f * unit));
        PixelFields.WideBlur(ink, glow, width, height, halo);

        for (int i = 0; i < n; i++)
        {
            result.Ink[i] = Byte(ink[i]);
            result.Ice[i] = Byte(Math.Min(ice[i], ink[i]));
            result.Rime[i] = Byte(ink[i] > 0f ? rime[i] : 0f);
            result.Shade[i] = Byte(shade[i] * 2.2f);
            result.Glow[i] = Byte(MathF.Sqrt(glow[i]));
        }
        return result;
    }

    private static (int Top, int Bottom) InkRows(Coverage letters)
    {
        int top = -1, bottom = -1;
        for (int y = 0; y < letters.Height; y++)
        {
            if (letters.Values.AsSpan(y * letters.Width, letters.Width).IndexOfAnyExcept((byte)0) < 0) continue;
            if (top < 0) top = y;
            bottom = y;
        }
        return (top, bottom);
    }

    /// <summary>
    /// The frost bites into the edges: a pixel stays ink only where it lies deep enough inside the
    /// stroke for the bite noise there; ink is only ever taken away.
    /// </summary>
    private static void EatEdges(float[] ink, int width, int height, float unit, int seed)
    {
        var depth = new float[ink.Length];
        PixelFields.BoxBlur(ink, depth, width, height, Math.Max(1, (int)MathF.Round(3.4f * unit)));
        var coarse = new ValueNoise(width, height, 14f * unit, seed);
        var middle = new ValueNoise(width, height, 4.5f * unit, seed + 1);
        var fine = new ValueNoise(width, height, 1.6f * unit, seed + 4);
        for (int y = 0, i = 0; y < height; y++)
            for (int x = 0; x < width; x++, i++)
            {
                if (ink[i] <= 0f) continue;
                float b = 0.45f * coarse.At(x, y) + 0.35f * middle.At(x, y) + 0.2f * fine.At(x, y);
                float needed = 0.28f + 0.74f * b * b * (3f - 2f * b);
                ink[i] = MathF.Min(ink[i], PixelFields.SmoothStep(needed - 0.09f, needed + 0.09f, depth[i]));
            }
    }

    /// <summary>
    /// Icicles hang from the lowest edge of each run of columns (where the ink ends and only air lies
    /// below): tapered, of varied width and length, most short and a few long, each column of one
    /// joined to the ink above it.
    /// </summary>
    private static void HangIcicles(float[] ink, float[] ice, int width, int height, float size, float unit, int seed)
    {
        var lowest = new int[width];
        for (int x = 0; x < width; x++)
        {
            lowest[x] = -1;
            for (int y = height - 1; y >= 0; y--)
                if (ink[y * width + x] >= 0.5f) { lowest[x] = y; break; }
        }
        var picks = new SeededPicks(seed * 31 + 7);
        int step = Math.Max(1, (int)MathF.Round(2f * unit));
        int x0 = 0;
        while (x0 < width)
        {
            if (lowest[x0] < 0) { x0++; continue; }
            int x1 = x0;
            while (x1 + 1 < width && lowest[x1 + 1] >= 0 && Math.Abs(lowest[x1 + 1] - lowest[x1]) <= step) x1++;
            HangAlong(ink, ice, lowest, width, height, x0, x1, size, unit, ref picks);
            x0 = x1 + 1;
        }
    }

    private static void HangAlong(float[] ink, float[] ice, int[] lowest, int width, int height, int from, int to, float size, float unit, ref SeededPicks picks)
    {
        int x = from + (int)picks.Range(0f, 4f * unit);
        while (x <= to)
        {
            int thick = Math.Max(2, (int)picks.Range(2.5f * unit, 8f * unit));
            thick = Math.Min(thick, to - x + 1);
            float r = picks.Unit();
            if (thick >= 2 && picks.Unit() < 0.55f)
            {
                // Most are stubs; one in a few runs on well below the letters.
                float length = size * (0.03f + 0.42f * r * r * r);
                Icicle(ink, ice, lowest, width, height, x, thick, length);
            }
            x += thick + Math.Max(1, (int)picks.Range(2f * unit, 11f * unit));
        }
    }

    private static void Icicle(float[] ink, float[] ice, int[] lowest, int width, int height, int left, int thick, float length)
    {
        int root = 0;
        for (int c = left; c < left + thick; c++) root = Math.Max(root, lowest[c]);
        float centre = left + (thick - 1) / 2f, half = thick / 2f;
        for (int c = left; c < left + thick; c++)
        {
            for (int y = lowest[c] + 1; y < height; y++)
            {
                float t = y <= root ? 0f : (y - root) / length;
                if (t >= 1f) break;
                float reach = half * MathF.Pow(1f - t, 1.25f);
                float cover = Math.Clamp(reach - MathF.Abs(c - centre) + 0.5f, 0f, 1f);
                if (cover <= 0f) break;
                int i = y * width + c;
                ink[i] = MathF.Max(ink[i], cover);
                ice[i] = MathF.Max(ice[i], cover);
            }
        }
    }

    /// <summary>Rime settles thickest on the upper edges of the strokes, in patches, with a fine speckle over the rest.</summary>
    private static void SettleRime(float[] ink, float[] rime, int width, int height, float unit, int seed)
    {
        var broad = new ValueNoise(width, height, 6f * unit, seed + 2);
        var speckle = new ValueNoise(width, height, 1.7f * unit, seed + 3);
        int cap = Math.Max(1, (int)MathF.Round(5f * unit));
        // How far each column has run inside the ink, row by row from the top.
        var under = new int[width];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0, i = y * width; x < width; x++, i++)
            {
                if (ink[i] < 0.5f) { under[x] = 0; continue; }
                int depth = ++under[x];
                float settled = depth <= cap ? 1f - (depth - 1f) / cap : 0f;
                float patch = 0.7f * broad.At(x, y) + 0.3f * speckle.At(x, y);
                rime[i] = MathF.Max(settled * PixelFields.SmoothStep(0.32f, 0.62f, patch), 0.28f * PixelFields.SmoothStep(0.55f, 0.9f, patch));
            }
        }
    }

    /// <summary>Cracks of rime run through the strokes from random points in the ink, wandering and branching, stopping at the stroke's edge.</summary>
    private static void CrackRime(float[] ink, float[] rime, int width, int height, float size, float unit, int seed)
    {
        int inked = 0;
        for (int i = 0; i < ink.Length; i++) if (ink[i] > 0.9f) inked++;
        if (inked == 0) return;
        var picks = new SeededPicks(seed * 17 + 3);
        int cracks = Math.Clamp((int)(inked / (size * size * 0.1f)), 1, 48);
        var pending = new Stack<(float X, float Y, float Angle, float Length, bool Branches)>();
        for (int k = 0; k < cracks; k++)
        {
            for (int tries = 0; tries < 40; tries++)
            {
                int x = (int)picks.Range(0f, width), y = (int)picks.Range(0f, height);
                if (ink[y * width + x] <= 0.9f) continue;
                pending.Push((x, y, picks.Range(0f, MathF.Tau), size * picks.Range(0.12f, 0.4f), true));
                break;
            }
            while (pending.Count > 0)
            {
                var (px, py, angle, length, branches) = pending.Pop();
                int kink = Math.Max(3, (int)(length / 3f));
                for (int s = 0; s < length; s++)
                {
                    px += MathF.Cos(angle);
                    py += MathF.Sin(angle);
                    angle += (picks.Unit() - 0.5f) * 0.35f;
                    if (s % kink == kink - 1) angle += (picks.Unit() - 0.5f) * 1.4f;
                    int ix = (int)px, iy = (int)py;
                    if (ix < 0 || iy < 0 || ix >= width || iy >= height || ink[iy * width + ix] < 0.35f) break;
                    Mark(rime, width, height, ix, iy, 1f);
                    if (unit >= 0.75f)
                    {
                        Mark(rime, width, height, ix + 1, iy, 0.55f);
                        Mark(rime, width, height, ix, iy + 1, 0.55f);
                    }
                    if (branches && picks.Unit() < 0.025f)
                        pending.Push((px, py, angle + (picks.Unit() < 0.5f ? -1f : 1f) * picks.Range(0.5f, 1.1f), length * 0.45f, false));
                }
            }
        }
    }

    private static void Mark(float[] field, int width, int height, int x, int y, float v)
    {
        if (x >= width || y >= height) return;
        int i = y * width + x;
        field[i] = MathF.Max(field[i], v);
    }

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
