using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The game's icon, drawn at any size: a six-armed snowflake in frosty white on a night-blue tile, with
/// a dark heart and two red hungry eyes. Each pixel is sampled four by four, so small sizes stay smooth.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes the desktop entry and the containers carry.</summary>
    public static readonly int[] LinuxSizes = { 48, 128, 256 };
    public static readonly int[] WindowsSizes = { 16, 32, 48, 256 };
    public static readonly int[] MacSizes = { 32, 64, 128, 256, 512 };

    private static readonly Vector3 TopBlue = new(0.09f, 0.14f, 0.33f);
    private static readonly Vector3 BottomBlue = new(0.03f, 0.04f, 0.13f);
    private static readonly Vector3 Frost = new(0.9f, 0.95f, 1f);
    private static readonly Vector3 Heart = new(0.07f, 0.08f, 0.2f);
    private static readonly Vector3 EyeRed = new(0.95f, 0.16f, 0.1f);
    /// <summary>Where each pair of side branches leaves an arm, and how long it is.</summary>
    private static readonly (float Along, float Length)[] Branches = { (0.42f, 0.22f), (0.6f, 0.15f) };

    /// <summary>The icon as 8-bit RGBA pixels, rows top to bottom.</summary>
    public static byte[] Pixels(int size)
    {
        if (size <= 0) throw new ArgumentOutOfRangeException(nameof(size));
        const int samples = 4;
        var rgba = new byte[size * size * 4];
        for (int py = 0; py < size; py++)
        for (int px = 0; px < size; px++)
        {
            var sum = Vector4.Zero;
            for (int sy = 0; sy < samples; sy++)
            for (int sx = 0; sx < samples; sx++)
            {
                // -1..1 across the tile, y up.
                float x = ((px + (sx + 0.5f) / samples) / size) * 2f - 1f;
                float y = 1f - ((py + (sy + 0.5f) / samples) / size) * 2f;
                sum += Sample(new Vector2(x, y));
            }
            var c = sum / (samples * samples);
            int at = (py * size + px) * 4;
            // Colours are kept premultiplied while sampling; the file wants them straight.
            float a = c.W;
            rgba[at] = ToByte(a > 0 ? c.X / a : 0);
            rgba[at + 1] = ToByte(a > 0 ? c.Y / a : 0);
            rgba[at + 2] = ToByte(a > 0 ? c.Z / a : 0);
            rgba[at + 3] = ToByte(a);
        }
        return rgba;
    }

    /// <summary>The icon as a PNG file's bytes.</summary>
    public static byte[] Png(int size) => PngEncoder.Encode(size, size, Pixels(size));

    /// <summary>The icon at each size, as PNG images for the containers.</summary>
    public static IReadOnlyList<(int Size, byte[] Png)> Images(IEnumerable<int> sizes) => sizes.Select(s => (s, Png(s))).ToList();

    /// <summary>One premultiplied sample: the tile, then the flake, the heart and the eyes over it.</summary>
    private static Vector4 Sample(Vector2 p)
    {
        if (RoundedSquare(p, 0.92f, 0.24f) > 0f) return Vector4.Zero;
        var colour = Vector3.Lerp(BottomBlue, TopBlue, (p.Y + 1f) * 0.5f);
        // A pale glow behind the flake.
        colour += new Vector3(0.1f, 0.16f, 0.3f) * MathF.Max(0f, 1f - p.Length() / 0.9f);
        if (Flake(p) < 0f) colour = Frost;
        if (p.Length() < 0.27f) colour = Heart;
        var eye = new Vector2(0.095f, 0.02f);
        float eyes = MathF.Min(Vector2.Distance(p, eye), Vector2.Distance(p, new Vector2(-eye.X, eye.Y)));
        if (eyes < 0.062f) colour = EyeRed;
        else if (eyes < 0.1f && p.Length() < 0.27f) colour = Vector3.Lerp(EyeRed, Heart, (eyes - 0.062f) / 0.038f * 0.7f + 0.3f);
        return new Vector4(colour, 1f);
    }

    /// <summary>Six arms from the middle, each with two pairs of side branches; negative inside.</summary>
    private static float Flake(Vector2 p)
    {
        float best = float.MaxValue;
        for (int arm = 0; arm < 6; arm++)
        {
            float angle = MathF.PI / 2f + arm * MathF.PI / 3f;
            var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            best = MathF.Min(best, Segment(p, Vector2.Zero, dir * 0.8f, 0.065f));
            foreach (var (along, length) in Branches)
            {
                var root = dir * along;
                for (float side = -1f; side <= 1f; side += 2f)
                {
                    float branch = angle + side * MathF.PI / 3f;
                    var tip = root + new Vector2(MathF.Cos(branch), MathF.Sin(branch)) * length;
                    best = MathF.Min(best, Segment(p, root, tip, 0.05f));
                }
            }
        }
        return best;
    }

    private static float Segment(Vector2 p, Vector2 a, Vector2 b, float radius)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - radius;
    }

    private static float RoundedSquare(Vector2 p, float half, float corner)
    {
        var q = Vector2.Abs(p) - new Vector2(half - corner);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - corner;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
