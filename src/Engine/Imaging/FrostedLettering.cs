namespace HungryFrost.Engine;

/// <summary>
/// Lettering after the frost has been at it, as layers of one value a pixel (0 to 255, row by row):
/// <see cref="Ink"/> the letters with their eaten edges and the icicles, <see cref="Ice"/> the icicles
/// alone, <see cref="Rime"/> how white the frost has turned the ink (caps on the upper edges, cracks,
/// speckle), <see cref="Shade"/> the dark rim that keeps the letters apart from a busy picture behind
/// them and <see cref="Glow"/> their faint cold halo. <see cref="ToRgba"/> lays them into one picture.
/// </summary>
public sealed class FrostedLettering
{
    public FrostedLettering(int width, int height, int bandTop = 0, int bandBottom = 0)
    {
        int n = checked(width * height);
        Width = width;
        Height = height;
        BandTop = bandTop;
        BandBottom = Math.Max(bandTop, bandBottom);
        Ink = new byte[n];
        Ice = new byte[n];
        Rime = new byte[n];
        Shade = new byte[n];
        Glow = new byte[n];
    }

    public int Width { get; }
    public int Height { get; }
    /// <summary>The rows the letters' ink spans (before the icicles): the fill's colour runs down them.</summary>
    public int BandTop { get; }
    public int BandBottom { get; }
    public byte[] Ink { get; }
    public byte[] Ice { get; }
    public byte[] Rime { get; }
    public byte[] Shade { get; }
    public byte[] Glow { get; }

    // Pale ice at the letters' tops down to a deep cold blue at their feet; near-white rime, a cold halo.
    private static readonly (float R, float G, float B) IceTop = (0.80f, 0.89f, 0.97f);
    private static readonly (float R, float G, float B) IceFoot = (0.24f, 0.34f, 0.50f);
    private static readonly (float R, float G, float B) RimeWhite = (0.95f, 0.98f, 1f);
    private static readonly (float R, float G, float B) Icicle = (0.74f, 0.86f, 0.97f);
    private static readonly (float R, float G, float B) ShadeInk = (0.02f, 0.03f, 0.07f);
    private static readonly (float R, float G, float B) HaloBlue = (0.46f, 0.68f, 0.95f);

    /// <summary>
    /// The layers as one RGBA picture (straight alpha): the letters over their dark rim over the halo.
    /// Clear pixels keep the halo's colour, so a scaled-down copy gets no dark fringe.
    /// </summary>
    public byte[] ToRgba()
    {
        var rgba = new byte[Ink.Length * 4];
        float bandHeight = Math.Max(1, BandBottom - BandTop);
        const float inv = 1f / 255f;
        for (int y = 0; y < Height; y++)
        {
            float down = Math.Clamp((y - BandTop) / bandHeight, 0f, 1f);
            down *= down;
            var fill = Mix(IceTop, IceFoot, down);
            for (int x = 0; x < Width; x++)
            {
                int i = y * Width + x;
                float glowA = Glow[i] * inv * 0.5f;
                float shadeA = Shade[i] * inv * 0.85f;
                float inkA = Ink[i] * inv;
                // The halo, with the rim over it.
                var colour = HaloBlue;
                float alpha = glowA;
                Over(ref colour, ref alpha, ShadeInk, shadeA);
                if (inkA > 0f)
                {
                    float ice = Ice[i] * inv;
                    var letter = Mix(fill, Icicle, Math.Min(1f, ice * 1.2f));
                    letter = Mix(letter, RimeWhite, Rime[i] * inv);
                    Over(ref colour, ref alpha, letter, inkA * (1f - 0.18f * ice));
                }
                int p = i * 4;
                rgba[p] = Byte(colour.R);
                rgba[p + 1] = Byte(colour.G);
                rgba[p + 2] = Byte(colour.B);
                rgba[p + 3] = Byte(alpha);
            }
        }
        return rgba;
    }

    private static void Over(ref (float R, float G, float B) below, ref float belowA, (float R, float G, float B) top, float topA)
    {
        float a = topA + belowA * (1f - topA);
        if (a <= 0f) return;
        float keep = belowA * (1f - topA) / a, put = topA / a;
        below = (top.R * put + below.R * keep, top.G * put + below.G * keep, top.B * put + below.B * keep);
        belowA = a;
    }

    private static (float R, float G, float B) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
