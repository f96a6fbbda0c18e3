namespace HungryFrost.Engine;

/// <summary>Whole-picture passes over fields of floats (one a pixel, row by row).</summary>
public static class PixelFields
{
    /// <summary>
    /// A box blur of <paramref name="radius"/> pixels into <paramref name="into"/> (outside the picture
    /// counts as empty): a running sum along the rows, then one down the columns kept a row at a time.
    /// </summary>
    public static void BoxBlur(float[] source, float[] into, int width, int height, int radius)
    {
        int n = width * height;
        if (n == 0) return;
        if (radius <= 0)
        {
            Array.Copy(source, into, n);
            return;
        }
        var rows = new float[n];
        float norm = 1f / (2 * radius + 1);
        for (int y = 0; y < height; y++)
        {
            int o = y * width;
            float sum = 0f;
            for (int x = 0; x < radius && x < width; x++) sum += source[o + x];
            for (int x = 0; x < width; x++)
            {
                int add = x + radius, drop = x - radius - 1;
                if (add < width) sum += source[o + add];
                if (drop >= 0) sum -= source[o + drop];
                rows[o + x] = sum * norm;
            }
        }
        var sums = new float[width];
        for (int y = 0; y < radius && y < height; y++)
            Add(sums, rows, y * width, 1f);
        for (int y = 0; y < height; y++)
        {
            int add = y + radius, drop = y - radius - 1;
            if (add < height) Add(sums, rows, add * width, 1f);
            if (drop >= 0) Add(sums, rows, drop * width, -1f);
            int o = y * width;
            for (int x = 0; x < width; x++) into[o + x] = MathF.Max(0f, sums[x] * norm);
        }
    }

    private static void Add(float[] sums, float[] rows, int offset, float sign)
    {
        for (int x = 0; x < sums.Length; x++) sums[x] += sign * rows[offset + x];
    }

    /// <summary>
    /// A wide, soft blur for halos, worked at half the size: the field halved, box-blurred twice with
    /// half the radius and stretched back smoothly.
    /// </summary>
    public static void WideBlur(float[] source, float[] into, int width, int height, int radius)
    {
        if (width < 4 || height < 4 || radius < 2)
        {
            BoxBlur(source, into, width, height, radius);
            BoxBlur(into, into, width, height, radius);
            return;
        }
        int hw = (width + 1) / 2, hh = (height + 1) / 2;
        var half = new float[hw * hh];
        for (int y = 0; y < hh; y++)
        {
            int y0 = 2 * y, y1 = Math.Min(2 * y + 1, height - 1);
            for (int x = 0; x < hw; x++)
            {
                int x0 = 2 * x, x1 = Math.Min(2 * x + 1, width - 1);
                half[y * hw + x] = 0.25f * (source[y0 * width + x0] + source[y0 * width + x1] + source[y1 * width + x0] + source[y1 * width + x1]);
            }
        }
        int r = radius / 2;
        BoxBlur(half, half, hw, hh, r);
        BoxBlur(half, half, hw, hh, r);
        for (int y = 0; y < height; y++)
        {
            float gy = Math.Clamp((y + 0.5f) * 0.5f - 0.5f, 0f, hh - 1);
            int cy = Math.Min((int)gy, hh - 2);
            float fy = gy - cy;
            int top = cy * hw, below = top + hw;
            for (int x = 0; x < width; x++)
            {
                float gx = Math.Clamp((x + 0.5f) * 0.5f - 0.5f, 0f, hw - 1);
                int cx = Math.Min((int)gx, hw - 2);
                float fx = gx - cx;
                float upper = half[top + cx] + (half[top + cx + 1] - half[top + cx]) * fx;
                float lower = half[below + cx] + (half[below + cx + 1] - half[below + cx]) * fx;
                into[y * width + x] = upper + (lower - upper) * fy;
            }
        }
    }

    /// <summary>0 below <paramref name="low"/>, 1 above <paramref name="high"/>, smooth between.</summary>
    public static float SmoothStep(float low, float high, float v)
    {
        float t = Math.Clamp((v - low) / (high - low), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
