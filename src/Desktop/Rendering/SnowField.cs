using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>Falling snow in a box that travels with the camera; flakes wrap around its sides.</summary>
public sealed class SnowField
{
    private const float BoxSize = 28f;
    private const float BoxHeight = 16f;
    private const int MaxFlakes = 4096;
    private readonly Vector3[] origins = new Vector3[MaxFlakes];
    private readonly float[] speeds = new float[MaxFlakes];
    private readonly float[] phases = new float[MaxFlakes];
    private readonly float[] sizes = new float[MaxFlakes];

    public SnowField()
    {
        var random = new Random(31);
        for (int i = 0; i < MaxFlakes; i++)
        {
            origins[i] = new Vector3((float)random.NextDouble() * BoxSize, (float)random.NextDouble() * BoxHeight, (float)random.NextDouble() * BoxSize);
            speeds[i] = 0.8f + (float)random.NextDouble() * 0.9f;
            phases[i] = (float)random.NextDouble() * 20f;
            sizes[i] = 0.035f + (float)random.NextDouble() * 0.04f;
        }
    }

    public Matrix4x4[] Transforms { get; } = new Matrix4x4[MaxFlakes];

    /// <summary>Places <paramref name="count"/> flakes for this moment; returns how many to draw.</summary>
    public int Update(Vector3 camera, float time, int count)
    {
        count = Math.Clamp(count, 0, MaxFlakes);
        var corner = camera - new Vector3(BoxSize / 2, BoxHeight / 2, BoxSize / 2);
        for (int i = 0; i < count; i++)
        {
            float t = time + phases[i];
            var p = origins[i] + new Vector3(MathF.Sin(t * 0.7f) * 0.6f + time * 0.35f, -speeds[i] * time, MathF.Cos(t * 0.5f) * 0.5f);
            var local = new Vector3(Wrap(p.X - corner.X, BoxSize), Wrap(p.Y - corner.Y, BoxHeight), Wrap(p.Z - corner.Z, BoxSize));
            var world = corner + local;
            // Flakes right at the eye would fill the screen: those few are left out.
            float s = Vector3.DistanceSquared(world, camera) < 1.5f ? 0f : sizes[i];
            // Scale and translate, written out.
            Transforms[i] = new Matrix4x4(s, 0, 0, 0, 0, s, 0, 0, 0, 0, s, 0, world.X, world.Y, world.Z, 1);
        }
        return count;
    }

    private static float Wrap(float v, float size)
    {
        v %= size;
        return v < 0 ? v + size : v;
    }
}
