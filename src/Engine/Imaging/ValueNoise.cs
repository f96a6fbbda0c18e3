namespace HungryFrost.Engine;

/// <summary>
/// Smooth value noise in [0, 1) over a picture: random values fixed by a seed on a lattice every
/// <c>cell</c> pixels, blended smoothly between. Read only where it is wanted (the ink, not the air round it).
/// </summary>
public sealed class ValueNoise
{
    private readonly float[] lattice;
    private readonly int columns;
    private readonly float inverse;

    public ValueNoise(int width, int height, float cell, int seed)
    {
        inverse = 1f / MathF.Max(cell, 1f);
        columns = (int)(Math.Max(0, width - 1) * inverse) + 2;
        int rows = (int)(Math.Max(0, height - 1) * inverse) + 2;
        lattice = new float[columns * rows];
        for (int j = 0; j < rows; j++)
            for (int i = 0; i < columns; i++)
                lattice[j * columns + i] = SeededPicks.Hash(i, j, seed);
    }

    /// <summary>The noise at a pixel of the picture it was made for.</summary>
    public float At(int x, int y)
    {
        float gx = x * inverse, gy = y * inverse;
        int cx = (int)gx, cy = (int)gy;
        float fx = Smooth(gx - cx), fy = Smooth(gy - cy);
        int top = cy * columns + cx, below = top + columns;
        float upper = lattice[top] + (lattice[top + 1] - lattice[top]) * fx;
        float lower = lattice[below] + (lattice[below + 1] - lattice[below]) * fx;
        return upper + (lower - upper) * fy;
    }

    private static float Smooth(float t) => t * t * (3f - 2f * t);
}
