using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The sky's shader (GLSL 330). Every vertex is put on the far plane (depth 1), so the sky is drawn
/// after the opaque scene and only where nothing covers it: the rasteriser skips the rest before
/// shading. Three parts: the dome (a gradient worked out per vertex from the height of the view
/// direction), the stars (sprites a pixel or two across that twinkle by time) and the moon or a low sun
/// (one sprite with its glow baked into a texture, tinted by <c>discTint</c>).
/// </summary>
public sealed class SkyShader : IDisposable
{
    public const int Dome = 0, Stars = 1, Moon = 2;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform int part;
        uniform vec3 horizonColor;
        uniform vec3 zenithColor;
        uniform float gradientScale;
        uniform vec2 pixelToClip;
        uniform float starPixels;
        uniform float moonPixels;
        uniform vec3 moonDir;
        uniform float time;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            // Directions from the eye: the model matrix puts them round the camera.
            vec3 dir = part == 2 ? moonDir : vertexPosition;
            vec4 clip = mvp * vec4(dir, 1.0);
            if (part == 0)
            {
                // Zenith colour from where the view rises past a share of the screen above the horizon.
                float rise = dir.y / max(length(dir.xz), 1e-4);
                fragColor = vec4(mix(horizonColor, zenithColor, clamp(rise * gradientScale, 0.0, 1.0)), 1.0);
            }
            else
            {
                vec2 corner = vec2(vertexTexCoord.x * 2.0 - 1.0, 1.0 - vertexTexCoord.y * 2.0);
                float extent;
                if (part == 1)
                {
                    // Star: size factor, brightness and twinkle phase ride in the normal; stars fade near the horizon.
                    float twinkle = 0.75 + 0.25 * sin(time * 2.3 + vertexNormal.z * 6.1);
                    float fade = clamp((dir.y - 0.06) * 4.0, 0.0, 1.0);
                    float a = vertexNormal.y * twinkle * fade;
                    fragColor = vec4(vec3(0.85, 0.9, 1.0) * a, a);
                    extent = starPixels * vertexNormal.x * 0.5;
                }
                else
                {
                    fragColor = vec4(1.0);
                    extent = moonPixels;
                }
                clip.xy += corner * extent * pixelToClip * clip.w;
            }
            fragTexCoord = vertexTexCoord;
            gl_Position = clip.xyww;
        }
        """;

    // Colours come out premultiplied by their alpha (the moon's texture is stored so).
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform int part;
        uniform vec3 discTint;
        out vec4 finalColor;

        void main()
        {
            if (part == 2) finalColor = texture(texture0, fragTexCoord) * vec4(discTint, 1.0);
            else finalColor = fragColor;
        }
        """;

    private readonly int part, horizonColor, zenithColor, gradientScale, pixelToClip, starPixels, moonPixels, moonDir, time, discTint;

    public SkyShader()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = ShaderCheck.Compiled(Shader);
        part = Loc("part"); horizonColor = Loc("horizonColor"); zenithColor = Loc("zenithColor");
        gradientScale = Loc("gradientScale"); pixelToClip = Loc("pixelToClip"); starPixels = Loc("starPixels");
        moonPixels = Loc("moonPixels"); moonDir = Loc("moonDir"); time = Loc("time");
        discTint = Loc("discTint");
    }

    public Shader Shader { get; }
    public bool Valid { get; }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    public void SetFrame(Vector3 horizon, Vector3 zenith, float gradient, int width, int height, float stars, float moon, Vector3 towardMoon, float seconds)
    {
        Raylib.SetShaderValue(Shader, horizonColor, horizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, zenithColor, zenith, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, gradientScale, gradient, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, pixelToClip, new Vector2(2f / Math.Max(1, width), 2f / Math.Max(1, height)), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, starPixels, stars, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, moonPixels, moon, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, moonDir, towardMoon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, time, seconds, ShaderUniformDataType.Float);
    }

    /// <summary>The colour the disc's texture is multiplied by (white for the moon, the sun's colour for a sun).</summary>
    public void SetDiscTint(Vector3 tint) => Raylib.SetShaderValue(Shader, discTint, tint, ShaderUniformDataType.Vec3);

    public void SetPart(int which) => Raylib.SetShaderValue(Shader, part, which, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(Shader);
}
