using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>The sky behind the scene: a gradient down to the fog at the horizon, twinkling stars and the moon (at night; a scene's atmosphere may bring a low sun instead).</summary>
public sealed class SkyPainter
{
    private const int StarCount = 420;
    private readonly Vector3[] starDirections = new Vector3[StarCount];
    private readonly float[] starBrightness = new float[StarCount];
    private readonly float[] starPhase = new float[StarCount];

    public SkyPainter()
    {
        var random = new Random(1225);
        for (int i = 0; i < StarCount; i++)
        {
            // Uniform on the upper part of the sphere.
            float y = 0.06f + 0.94f * MathF.Pow((float)random.NextDouble(), 0.8f);
            float a = (float)(random.NextDouble() * Math.PI * 2);
            float r = MathF.Sqrt(1 - y * y);
            starDirections[i] = new Vector3(r * MathF.Cos(a), y, r * MathF.Sin(a));
            starBrightness[i] = 0.35f + 0.65f * (float)Math.Pow(random.NextDouble(), 2.5);
            starPhase[i] = (float)(random.NextDouble() * 10);
        }
    }

    public void Draw(ViewCamera cam, FrameLights lights, float aspect, int width, int height, float time)
    {
        var viewProj = ViewCamera.WithOrigin(cam).ViewProjection(aspect, 3000f);
        var horizonColor = lights.FogColor;
        var zenith = lights.SkyZenith;

        // Horizon: where a level look in the camera's direction lands on screen.
        var flat = new Vector3(cam.Forward.X, 0, cam.Forward.Z);
        float horizonY = cam.Forward.Y > 0 ? -height : height * 2f;
        if (flat.LengthSquared() > 1e-6f && Project(viewProj, Vector3.Normalize(flat) * 1000f, width, height, out var hp)) horizonY = hp.Y;
        float band = height * 1.6f;
        Raylib.DrawRectangleGradientV(0, (int)(horizonY - band), width, (int)band + 1, ToColor(zenith, 1), ToColor(horizonColor, 1));
        if (horizonY - band > 0) Raylib.DrawRectangle(0, 0, width, (int)(horizonY - band) + 1, ToColor(zenith, 1));

        float pixel = Math.Max(1f, height / 480f);
        for (int i = 0; lights.Stars && i < StarCount; i++)
        {
            if (!Project(viewProj, starDirections[i] * 1000f, width, height, out var p)) continue;
            float twinkle = 0.75f + 0.25f * MathF.Sin(time * 2.3f + starPhase[i] * 6.1f);
            float fade = Math.Clamp((starDirections[i].Y - 0.06f) * 4f, 0f, 1f);
            float b = starBrightness[i] * twinkle * fade;
            float size = starBrightness[i] > 0.85f ? pixel * 2f : pixel;
            Raylib.DrawRectangleV(p, new Vector2(size, size), ToColor(new Vector3(0.85f, 0.9f, 1f), b));
        }

        var moonDir = -lights.MoonDirection;
        if (Project(viewProj, moonDir * 1000f, width, height, out var m))
        {
            float r = height * 0.045f;
            // The moon has a cold halo and its seas; a low sun (no stars) a warm glow of its own colour.
            var halo = lights.Stars ? new Vector3(0.55f, 0.62f, 0.8f) : lights.DiscColor;
            for (int g = 10; g >= 1; g--)
                Raylib.DrawCircleV(m, r * (1f + g * 0.36f), ToColor(halo, lights.Stars ? 0.022f : 0.04f));
            Raylib.DrawCircleV(m, r, ToColor(lights.DiscColor, 1));
            if (!lights.Stars) return;
            Raylib.DrawCircleV(m + new Vector2(-r * 0.3f, -r * 0.2f), r * 0.22f, ToColor(new Vector3(0.80f, 0.81f, 0.78f), 1));
            Raylib.DrawCircleV(m + new Vector2(r * 0.35f, r * 0.3f), r * 0.15f, ToColor(new Vector3(0.82f, 0.83f, 0.79f), 1));
            Raylib.DrawCircleV(m + new Vector2(r * 0.1f, -r * 0.5f), r * 0.1f, ToColor(new Vector3(0.84f, 0.85f, 0.8f), 1));
        }
    }

    private static bool Project(Matrix4x4 viewProj, Vector3 p, int width, int height, out Vector2 screen)
    {
        var clip = Vector4.Transform(new Vector4(p, 1), viewProj);
        screen = default;
        if (clip.W <= 0.001f) return false;
        float x = clip.X / clip.W, y = clip.Y / clip.W;
        if (x < -1.1f || x > 1.1f || y < -1.1f || y > 1.1f) return false;
        screen = new Vector2((x + 1) * 0.5f * width, (1 - y) * 0.5f * height);
        return true;
    }

    private static Color ToColor(Vector3 c, float a) => new(
        (byte)Math.Clamp(c.X * 255, 0, 255), (byte)Math.Clamp(c.Y * 255, 0, 255), (byte)Math.Clamp(c.Z * 255, 0, 255), (byte)Math.Clamp(a * 255, 0, 255));
}
