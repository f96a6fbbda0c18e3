using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The sky: a gradient from the fog at the horizon to the scene's zenith colour, twinkling stars (at
/// night only) and the moon in its cold glow, or a scene's low sun in a warm glow of its own colour.
/// Drawn in the 3D pass after the opaque scene, at the far depth (see <see cref="SkyShader"/>), from
/// three meshes built once: up to three draw calls a frame and no work on the processor beyond a few uniforms.
/// </summary>
public sealed class SkyPainter : IDisposable
{
    private const int StarCount = 420;
    private const int DomeSegments = 48;

    private readonly SkyShader shader = new();
    private readonly Mesh dome, stars, disc;
    private readonly Texture2D moonTexture;
    private readonly Material plain, moon;
    /// <summary>The low sun's texture and material, painted the first time a scene has a sun.</summary>
    private Texture2D? sunTexture;
    private Material sun;

    /// <param name="moonPainted">The moon's picture painted ahead (<see cref="MoonTexture.PaintAhead"/>), or null to paint it here.</param>
    public SkyPainter(Task<byte[]>? moonPainted = null)
    {
        dome = SkyMeshes.Dome(DomeSegments);
        stars = SkyMeshes.Stars(StarCount, new Random(1225));
        disc = SkyMeshes.Sprite();
        moonTexture = MoonTexture.Create(moonPainted);
        plain = WithShader(null);
        moon = WithShader(moonTexture);
    }

    public bool Valid => shader.Valid;

    /// <summary>Call inside the 3D pass after the opaque meshes and before the see-through ones. Returns the draw calls made.</summary>
    public int Draw(ViewCamera cam, FrameLights lights, int width, int height, float time)
    {
        // The horizon-to-zenith blend spans 1.6 screen heights above the horizon at this field of view.
        float gradient = 1f / (3.2f * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        float starPixels = Math.Max(1f, height / 480f);
        float discPixels = height * 0.045f * MoonTexture.SpriteRadius;
        shader.SetFrame(lights.FogColor, lights.SkyZenith, gradient, width, height, starPixels, discPixels, -lights.MoonDirection, time);

        var around = Raymath.MatrixTranslate(cam.Position.X, cam.Position.Y, cam.Position.Z);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        // The dome is opaque: drawn without blending, which would read every sky pixel back for nothing.
        Rlgl.DisableColorBlend();
        shader.SetPart(SkyShader.Dome);
        Raylib.DrawMesh(dome, plain, around);
        Rlgl.EnableColorBlend();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        int calls = 1;
        if (lights.Stars)
        {
            shader.SetPart(SkyShader.Stars);
            Raylib.DrawMesh(stars, plain, around);
            calls++;
        }
        // The moon's texture carries its own colours; a sun's is white and takes the scene's disc colour.
        shader.SetDiscTint(lights.Stars ? Vector3.One : lights.DiscColor);
        shader.SetPart(SkyShader.Moon);
        Raylib.DrawMesh(disc, lights.Stars ? moon : SunMaterial(), around);
        calls++;
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
        return calls;
    }

    private Material SunMaterial()
    {
        if (sunTexture == null)
        {
            sunTexture = MoonTexture.CreateSun();
            sun = WithShader(sunTexture);
        }
        return sun;
    }

    /// <summary>A material on the sky shader, with the default white texture or the one given.</summary>
    private unsafe Material WithShader(Texture2D? texture)
    {
        var m = Raylib.LoadMaterialDefault();
        m.Shader = shader.Shader;
        if (texture is { } t) m.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        return m;
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(dome);
        Raylib.UnloadMesh(stars);
        Raylib.UnloadMesh(disc);
        Raylib.UnloadTexture(moonTexture);
        if (sunTexture is { } t) Raylib.UnloadTexture(t);
        shader.Dispose();
    }
}
