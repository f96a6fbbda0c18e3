using System.Numerics;
using HungryFrost.Engine;
using Raylib_cs;
using EngineMaterial = HungryFrost.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Draws the outlines of the frame after everything else in the 3D view, so that a rim reads round a
/// usable object even where it sits flush in a wall, at night and in fog. The mask draws the shell
/// unpushed, without colour, at the nearest depth: the object's silhouette is kept free. The fill then
/// draws the shell pushed out, at a depth just behind that, over everything but the mask: the rim.
/// </summary>
public sealed class OutlinePass : IDisposable
{
    /// <summary>Depth the mask writes (nearest of all) and the fill writes (just behind it, so the mask keeps it out).</summary>
    private const float MaskDepth = 0f, FillDepth = 1e-6f;

    private readonly Shader shader;
    private readonly int outlineWidth, depthValue, emission, fogColor, fogDensity, viewPos;
    private RlMaterial material;
    private readonly List<(GpuMesh Mesh, Matrix4x4 World, EngineMaterial Fill)> items = new();
    private readonly Matrix4x4[] single = new Matrix4x4[1];

    public OutlinePass()
    {
        shader = Raylib.LoadShaderFromMemory(OutlineShaderSource.Vertex, OutlineShaderSource.Fragment);
        Valid = Raylib.IsShaderValid(shader);
        unsafe
        {
            shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        }
        outlineWidth = Raylib.GetShaderLocation(shader, "outlineWidth");
        depthValue = Raylib.GetShaderLocation(shader, "depthValue");
        emission = Raylib.GetShaderLocation(shader, "emission");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
        fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        viewPos = Raylib.GetShaderLocation(shader, "viewPos");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public bool Valid { get; }
    /// <summary>Outlines drawn in the last frame.</summary>
    public int Count => items.Count;

    public void Clear() => items.Clear();

    /// <summary>An outline of this frame: its mesh, its world matrix (System.Numerics layout) and its fill.</summary>
    public void Add(GpuMesh mesh, in Matrix4x4 world, EngineMaterial fill) => items.Add((mesh, world, fill));

    /// <summary>Draws the frame's outlines; call inside the 3D mode, last. Returns the draw calls made.</summary>
    public unsafe int Draw(FrameLights lights)
    {
        if (items.Count == 0 || !Valid) return 0;
        Rlgl.DrawRenderBatchActive();
        Raylib.SetShaderValue(shader, fogColor, lights.FogColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, fogDensity, lights.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(shader, viewPos, lights.ViewPosition, ShaderUniformDataType.Vec3);
        Rlgl.DisableBackfaceCulling();

        Rlgl.ColorMask(false, false, false, false);
        Raylib.SetShaderValue(shader, depthValue, MaskDepth, ShaderUniformDataType.Float);
        foreach (var (mesh, world, _) in items) DrawOne(mesh, world, 0f);
        Rlgl.ColorMask(true, true, true, true);

        Raylib.SetShaderValue(shader, depthValue, FillDepth, ShaderUniformDataType.Float);
        foreach (var (mesh, world, fill) in items)
        {
            var c = fill.Color;
            material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(SurfaceColors.To255(c.R), SurfaceColors.To255(c.G), SurfaceColors.To255(c.B), (byte)255);
            var e = fill.Emission;
            Raylib.SetShaderValue(shader, emission, new Vector3(e.R, e.G, e.B) * e.A, ShaderUniformDataType.Vec3);
            DrawOne(mesh, world, fill.OutlineWidth);
        }
        Rlgl.EnableBackfaceCulling();
        return items.Count * 2;
    }

    private void DrawOne(GpuMesh mesh, in Matrix4x4 world, float width)
    {
        Raylib.SetShaderValue(shader, outlineWidth, width, ShaderUniformDataType.Float);
        single[0] = Matrix4x4.Transpose(world);
        Raylib.DrawMeshInstanced(mesh.Mesh, material, single, 1);
    }


    public void Dispose() => Raylib.UnloadShader(shader);
}
