namespace HungryFrost.Engine;

/// <summary>
/// A picture and all its halvings down to one pixel, one after another in one buffer (RGBA, straight
/// alpha), as a GPU takes a mipmapped texture: each level half the last one's width and height,
/// rounded down, never below one. Colours are averaged by their coverage, so the clear pixels around
/// lettering do not darken its edges as it shrinks.
/// </summary>
public static class MipChain
{
    /// <summary>The number of levels of a full chain for a picture of this size.</summary>
    public static int Levels(int width, int height)
    {
        int levels = 1;
        while (width > 1 || height > 1)
        {
            width = Math.Max(1, width / 2);
            height = Math.Max(1, height / 2);
            levels++;
        }
        return levels;
    }

    public static byte[] Build(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4) throw new ArgumentException($"{rgba.Length} bytes for a {width}x{height} picture", nameof(rgba));
        if (width == 0 || height == 0) return Array.Empty<byte>();
        long total = 0;
        for (int w = width, h = height, l = Levels(width, height); l > 0; l--, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
            total += (long)w * h * 4;
        var chain = new byte[total];
        rgba.CopyTo(chain);
        int from = 0, fw = width, fh = height;
        while (fw > 1 || fh > 1)
        {
            int tw = Math.Max(1, fw / 2), th = Math.Max(1, fh / 2), to = from + fw * fh * 4;
            Halve(chain, from, fw, fh, to, tw, th);
            from = to;
            fw = tw;
            fh = th;
        }
        return chain;
    }

    private static void Halve(byte[] chain, int from, int fw, int fh, int to, int tw, int th)
    {
        for (int y = 0; y < th; y++)
        {
            int y0 = Math.Min(2 * y, fh - 1), y1 = Math.Min(2 * y + 1, fh - 1);
            for (int x = 0; x < tw; x++)
            {
                int x0 = Math.Min(2 * x, fw - 1), x1 = Math.Min(2 * x + 1, fw - 1);
                int a = from + (y0 * fw + x0) * 4, b = from + (y0 * fw + x1) * 4, c = from + (y1 * fw + x0) * 4, d = from + (y1 * fw + x1) * 4;
                int wa = chain[a + 3], wb = chain[b + 3], wc = chain[c + 3], wd = chain[d + 3];
                int weight = wa + wb + wc + wd, o = to + (y * tw + x) * 4;
                for (int k = 0; k < 3; k++)
                {
                    int sum = weight > 0
                        ? (chain[a + k] * wa + chain[b + k] * wb + chain[c + k] * wc + chain[d + k] * wd + weight / 2) / weight
                        : (chain[a + k] + chain[b + k] + chain[c + k] + chain[d + k] + 2) / 4;
                    chain[o + k] = (byte)sum;
                }
                chain[o + 3] = (byte)((weight + 2) / 4);
            }
        }
    }
}
