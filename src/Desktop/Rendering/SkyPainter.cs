using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The night sky: a gradient down to the fog at the horizon, twinkling stars and the moon in its glow.
/// Drawn in the 3D pass after the opaque scene, at the far depth (see <see cref="SkyShader"/>), from
/// three meshes built once: three draw calls a frame and no work on the processor beyond a few uniforms.
/// </summary>
public sealed class SkyPainter : IDisposable
{
    private const int StarCount = 420;
    private const int DomeSegments = 48;
    private static readonly Vector3 Zenith = new(0.012f, 0.018f, 0.05f);

    private readonly SkyShader shader = new();
    private readonly Mesh dome, stars, moon;
    private readonly Texture2D moonTexture;
    private RlMaterialPair materials;

    public SkyPainter()
    {
        dome = SkyMeshes.Dome(DomeSegments);
        stars = SkyMeshes.Stars(StarCount, new Random(1225));
        moon = SkyMeshes.Sprite();
        moonTexture = MoonTexture.Create();
        materials = new RlMaterialPair(shader.Shader, moonTexture);
    }

    public bool Valid => shader.Valid;

    /// <summary>GPU draw calls of one sky.</summary>
    public const int DrawCalls = 3;

    /// <summary>Call inside the 3D pass after the opaque meshes and before the see-through ones.</summary>
    public void Draw(ViewCamera cam, FrameLights lights, int width, int height, float time)
    {
        // The horizon-to-zenith blend spans 1.6 screen heights above the horizon at this field of view.
        float gradient = 1f / (3.2f * MathF.Tan(cam.FieldOfView * MathF.PI / 360f));
        float starPixels = Math.Max(1f, height / 480f);
        float moonPixels = height * 0.045f * MoonTexture.SpriteRadius;
        shader.SetFrame(lights.FogColor, Zenith, gradient, width, height, starPixels, moonPixels, -lights.MoonDirection, time);

        var around = Raymath.MatrixTranslate(cam.Position.X, cam.Position.Y, cam.Position.Z);
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        shader.SetPart(SkyShader.Dome);
        Raylib.DrawMesh(dome, materials.Plain, around);
        shader.SetPart(SkyShader.Stars);
        Raylib.DrawMesh(stars, materials.Plain, around);
        shader.SetPart(SkyShader.Moon);
        Raylib.DrawMesh(moon, materials.Textured, around);
        Raylib.EndBlendMode();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(dome);
        Raylib.UnloadMesh(stars);
        Raylib.UnloadMesh(moon);
        Raylib.UnloadTexture(moonTexture);
        shader.Dispose();
    }

    /// <summary>Two materials on the sky shader: one with the default white texture, one with the moon's.</summary>
    private readonly unsafe struct RlMaterialPair
    {
        public readonly Material Plain, Textured;

        public RlMaterialPair(Shader shader, Texture2D texture)
        {
            Plain = Raylib.LoadMaterialDefault();
            Plain.Shader = shader;
            Textured = Raylib.LoadMaterialDefault();
            Textured.Shader = shader;
            Textured.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
        }
    }
}
