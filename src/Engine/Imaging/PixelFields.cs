namespace HungryFrost.Engine;

/// <summary>Whole-picture passes over fields of floats (one a pixel, row by row): box blur and smooth value noise.</summary>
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
    /// Adds <paramref name="weight"/> times smooth value noise in [0, 1) with lattice points every
    /// <paramref name="cell"/> pixels, fixed by <paramref name="seed"/>.
    /// </summary>
    public static void AddNoise(float[] field, int width, int height, float cell, int seed, float weight)
    {
        if (width == 0 || height == 0) return;
        cell = MathF.Max(cell, 1f);
        float inv = 1f / cell;
        int columns = (int)((width - 1) * inv) + 2, rows = (int)((height - 1) * inv) + 2;
        var lattice = new float[columns * rows];
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
                lattice[j * columns + i] = SeededPicks.Hash(i, j, seed);
        var cellX = new int[width];
        var fractionX = new float[width];
        for (int x = 0; x < width; x++)
        {
            float g = x * inv;
            cellX[x] = (int)g;
            fractionX[x] = Smooth(g - cellX[x]);
        }
        for (int y = 0; y < height; y++)
        {
            float g = y * inv;
            int cy = (int)g;
            float fy = Smooth(g - cy);
            int top = cy * columns, below = top + columns, o = y * width;
            for (int x = 0; x < width; x++)
            {
                int c = cellX[x];
                float fx = fractionX[x];
                float upper = lattice[top + c] + (lattice[top + c + 1] - lattice[top + c]) * fx;
                float lower = lattice[below + c] + (lattice[below + c + 1] - lattice[below + c]) * fx;
                field[o + x] += weight * (upper + (lower - upper) * fy);
            }
        }
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);

    /// <summary>0 below <paramref name="low"/>, 1 above <paramref name="high"/>, smooth between.</summary>
    public static float SmoothStep(float low, float high, float v)
    {
        float t = Math.Clamp((v - low) / (high - low), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
