/*
 * Animates the snow on the GPU from one unchanging buffer: a flake's position depends only on its
 * vertex data and the uniforms, so nothing is carried over between frames. The constructor
 * compiles the program and looks up the uniform locations; SnowField then calls SetFrame before
 * each draw. raylib's DrawMesh fills mvp and colDiffuse itself, which is why SetFrame leaves them
 * out.
 */
using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The snow's shader (GLSL 330): places each flake by the time inside the box around the camera and
/// fogs it as the lighting shader fogs an unlit surface (per vertex: a flake is a few pixels across).
/// </summary>
public sealed class SnowShader : IDisposable
{
    /// <summary>
    /// GLSL's mod stays within 0 and the box size even for negative input, so a falling flake
    /// re-enters at the top: with corner.y -8, height 16 and p.y -20, mod(-12, 16) is 4 and the
    /// flake shows at -4. A size of 0 collapses the flake's triangles, so they cover no pixels. The
    /// haze factor runs from 1.35 at height 0 and below to 1 at 6 and above.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in vec2 vertexTexCoord;
        in vec2 vertexTexCoord2;
        uniform mat4 mvp;
        uniform vec3 corner;
        uniform vec3 box;
        uniform vec3 viewPos;
        uniform float time;
        uniform float fogDensity;
        uniform int haze;
        out float fragFog;

        void main()
        {
            // Fall at the flake's own speed, drift with the wind, sway on its phase; wrap round the box.
            float t = time + vertexTexCoord.y;
            vec3 p = vertexNormal + vec3(sin(t * 0.7) * 0.6 + time * 0.35, -vertexTexCoord.x * time, cos(t * 0.5) * 0.5);
            vec3 centre = corner + mod(p - corner, box);
            vec3 eye = centre - viewPos;
            // Flakes right at the eye would fill the screen: those few are left out.
            float size = dot(eye, eye) < 1.5 ? 0.0 : vertexTexCoord2.x;
            vec3 world = centre + vertexPosition * size;

            float d = length(world - viewPos) * fogDensity;
            float f = 1.0 - exp(-d * d);
            // The thicker haze near the snow of the highest detail.
            if (haze != 0) f = clamp(f * (1.0 + 0.35 * clamp(1.0 - world.y / 6.0, 0.0, 1.0)), 0.0, 1.0);
            fragFog = f;
            gl_Position = mvp * vec4(world, 1.0);
        }
        """;

    /// <summary>
    /// Glow is added before the fog mix, so at full fog a flake takes exactly the fog's colour.
    /// </summary>
    private const string Fragment = """
        #version 330
        in float fragFog;
        uniform vec4 colDiffuse;
        uniform vec3 glow;
        uniform vec3 fogColor;
        out vec4 finalColor;

        void main()
        {
            finalColor = vec4(mix(colDiffuse.rgb + glow, fogColor, fragFog), colDiffuse.a);
        }
        """;

    private readonly int corner, box, viewPos, time, fogDensity, haze, glow, fogColor;

    public SnowShader()
    {
        // Must come first: Loc reads the Shader property.
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = ShaderCheck.Compiled(Shader);
        corner = Loc("corner"); box = Loc("box"); viewPos = Loc("viewPos"); time = Loc("time");
        fogDensity = Loc("fogDensity"); haze = Loc("haze"); glow = Loc("glow"); fogColor = Loc("fogColor");
    }

    public Shader Shader { get; }
    public bool Valid { get; }

    private int Loc(string name) => Raylib.GetShaderLocation(Shader, name);

    /// <summary>
    /// Each side of boxSize must be above zero, as the vertex shader wraps by it.
    /// </summary>
    public void SetFrame(Vector3 boxCorner, Vector3 boxSize, Vector3 eye, float seconds, Vector3 glowColor, Vector3 fog, float density, bool thickHaze)
    {
        Raylib.SetShaderValue(Shader, corner, boxCorner, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, box, boxSize, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPos, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, time, seconds, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, fogDensity, density, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, haze, thickHaze ? 1 : 0, ShaderUniformDataType.Int);
        Raylib.SetShaderValue(Shader, glow, glowColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fog, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The material in SnowField holds this same shader, so nothing may be drawn with it
    /// afterwards.
    /// </summary>
    public void Dispose() => Raylib.UnloadShader(Shader);
}
