using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Anti-aliasing as a post pass: the finished 3D view is copied to the window through a small
/// luminance-edge filter. On the software rasteriser this costs a few texture reads per pixel once,
/// where 4x multisampling shades and resolves four samples everywhere.
/// </summary>
public sealed class EdgeSmoothing : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    // The edge test reads the pixel and its four diagonal neighbours whole (texelFetch: no filtering,
    // the cheapest read on a software rasteriser); only an edge is blended, with four filtered reads
    // along it. The software rasteriser runs both sides of the branch, so a pixel costs five point
    // reads and four filtered ones there, where reading the neighbours filtered too cost nine.
    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 texel;
        out vec4 finalColor;

        float luma(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        void main()
        {
            vec2 uv = fragTexCoord;
            ivec2 p = ivec2(uv * vec2(textureSize(texture0, 0)));
            vec3 m = texelFetch(texture0, p, 0).rgb;
            float lm = luma(m);
            float nw = luma(texelFetch(texture0, p + ivec2(-1, -1), 0).rgb);
            float ne = luma(texelFetch(texture0, p + ivec2(1, -1), 0).rgb);
            float sw = luma(texelFetch(texture0, p + ivec2(-1, 1), 0).rgb);
            float se = luma(texelFetch(texture0, p + ivec2(1, 1), 0).rgb);
            float lo = min(lm, min(min(nw, ne), min(sw, se)));
            float hi = max(lm, max(max(nw, ne), max(sw, se)));
            // Flat areas (most of a dark night) keep their pixel as it is.
            if (hi - lo < max(0.02, hi * 0.125))
            {
                finalColor = vec4(m, 1.0) * fragColor;
                return;
            }
            vec2 dir = vec2(-((nw + ne) - (sw + se)), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 1.0 / 128.0);
            float scale = 1.0 / (min(abs(dir.x), abs(dir.y)) + reduce);
            dir = clamp(dir * scale, vec2(-8.0), vec2(8.0)) * texel;
            // Two filtered reads a sixth of the way along the edge each side of the pixel blend it.
            vec3 a = 0.5 * (texture(texture0, uv + dir * (1.0 / 3.0 - 0.5)).rgb + texture(texture0, uv + dir * (2.0 / 3.0 - 0.5)).rgb);
            // Two more at the ends of the span; their wider blend is kept unless it leaves the local range.
            vec3 b = a * 0.5 + 0.25 * (texture(texture0, uv - dir * 0.5).rgb + texture(texture0, uv + dir * 0.5).rgb);
            float lb = luma(b);
            finalColor = vec4((lb < lo || lb > hi) ? a : b, 1.0) * fragColor;
        }
        """;

    private readonly int texelLoc;

    public EdgeSmoothing()
    {
        Shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = ShaderCheck.Compiled(Shader);
        texelLoc = Raylib.GetShaderLocation(Shader, "texel");
    }

    public Shader Shader { get; }
    public bool Valid { get; }

    /// <summary>Stretches <paramref name="texture"/> (a render texture, stored upside down) over the window through the filter.</summary>
    public void Draw(Texture2D texture, int width, int height)
    {
        Raylib.SetShaderValue(Shader, texelLoc, new Vector2(1f / texture.Width, 1f / texture.Height), ShaderUniformDataType.Vec2);
        Raylib.BeginShaderMode(Shader);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0, Color.White);
        Raylib.EndShaderMode();
    }

    public void Dispose() => Raylib.UnloadShader(Shader);
}
