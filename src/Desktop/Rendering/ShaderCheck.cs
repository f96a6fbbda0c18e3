using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>Whether a shader of the game's own compiled: raylib hands back its default shader when one does not.</summary>
public static class ShaderCheck
{
    public static bool Compiled(Shader shader) => Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
}
