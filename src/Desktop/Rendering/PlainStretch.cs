using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The 3D view stretched to the window as it is: one filtered read a pixel and nothing else. raylib's
/// own shader also multiplies by the vertex colour and the material's, both white here; on the software
/// rasteriser those products are a tenth of the stretch (about 4 ms of processor time a frame at
/// 2560x1440). Without the shader (it did not compile) the stretch goes through raylib's.
/// </summary>
public sealed class PlainStretch : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        uniform mat4 mvp;
        out vec2 fragTexCoord;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;

        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private readonly Shader shader;

    public PlainStretch()
    {
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        Valid = ShaderCheck.Compiled(shader);
    }

    public bool Valid { get; }

    /// <summary>Stretches the <paramref name="width"/> by <paramref name="height"/> corner of a render texture (stored upside down) over the window.</summary>
    public void Draw(Texture2D texture, int width, int height, int windowWidth, int windowHeight)
    {
        if (Valid) Raylib.BeginShaderMode(shader);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, width, -height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0, Color.White);
        if (Valid) Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(shader);
    }
}
