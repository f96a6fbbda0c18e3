using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The interface's shapes (panels, buttons, bars, icons) drawn with a shader that takes the vertex
/// colour as it is. raylib's own shader reads its one-pixel white texture for every pixel of a shape,
/// and on the software rasteriser that read is half of what a large blended panel costs; the colours
/// come out the same (white times the colour). Text and pictures need the texture: anything drawn
/// from a texture calls <see cref="Textured"/> first.
/// </summary>
public sealed class FlatShapes : IDisposable
{
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;

        void main()
        {
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec4 fragColor;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        void main()
        {
            finalColor = fragColor * colDiffuse;
        }
        """;

    private readonly Shader shader;
    private readonly Func<int> flush;
    private bool on;

    /// <param name="flush">Hands what the batch holds to the GPU and returns the draw calls that took.</param>
    public FlatShapes(Func<int> flush)
    {
        this.flush = flush;
        shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
        // Without it shapes draw as before.
        Valid = ShaderCheck.Compiled(shader);
    }

    public bool Valid { get; }
    /// <summary>Draw calls made by switching between the two since the last <see cref="TakeDrawCalls"/>.</summary>
    private int drawCalls;

    /// <summary>What follows is shapes only (until <see cref="Textured"/>).</summary>
    public void Shapes()
    {
        if (on || !Valid) return;
        drawCalls += flush();
        Raylib.BeginShaderMode(shader);
        on = true;
    }

    /// <summary>What follows may read a texture (text, pictures): back to raylib's own shader.</summary>
    public void Textured()
    {
        if (!on) return;
        drawCalls += flush();
        Raylib.EndShaderMode();
        on = false;
    }

    /// <summary>The draw calls the switches made since this was last asked.</summary>
    public int TakeDrawCalls()
    {
        int n = drawCalls;
        drawCalls = 0;
        return n;
    }

    public void Dispose()
    {
        if (Valid) Raylib.UnloadShader(shader);
    }
}
