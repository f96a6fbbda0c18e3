using System.Numerics;
using Raylib_cs;
using MeshData = HungryFrost.Engine.MeshData;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Falling snow in a box that travels with the camera; flakes wrap around its sides. Every flake is in
/// one buffer built once (its corners, its start in the box, its fall speed, drift phase and size);
/// the vertex shader moves it by the time, so the processor does nothing per flake.
/// </summary>
public sealed class SnowField : IDisposable
{
    private const float BoxSize = 28f;
    private const float BoxHeight = 16f;
    private const int MaxFlakes = 4096;
    private static readonly Vector3 FlakeColor = new(0.80f, 0.85f, 0.95f);
    private static readonly Vector3 FlakeGlow = new(0.25f, 0.27f, 0.32f);

    private readonly SnowShader shader = new();
    private readonly Mesh mesh;
    private readonly int flakeTriangles;
    private Material material;

    public SnowField(MeshData flake)
    {
        flakeTriangles = flake.TriangleCount;
        mesh = Build(flake);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        unsafe
        {
            material.Maps[(int)MaterialMapIndex.Albedo].Color = SurfaceColors.Opaque(FlakeColor);
        }
    }

    public bool Valid => shader.Valid;

    /// <summary>Draws <paramref name="count"/> flakes for this moment (inside the 3D pass); returns the draw calls made.</summary>
    public int Draw(Vector3 camera, float time, int count, FrameLights lights, int fogDetail)
    {
        count = Math.Clamp(count, 0, MaxFlakes);
        if (count == 0) return 0;
        var corner = camera - new Vector3(BoxSize / 2, BoxHeight / 2, BoxSize / 2);
        shader.SetFrame(corner, new Vector3(BoxSize, BoxHeight, BoxSize), camera, time, FlakeGlow, lights.FogColor, lights.FogDensity, fogDetail >= 2);
        var part = mesh;
        part.TriangleCount = count * flakeTriangles;
        Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        return 1;
    }

    /// <summary>
    /// The flakes' buffer: position is the corner of a unit flake, normal the flake's start in the box,
    /// the first texture coordinates its fall speed and drift phase, the second its size.
    /// </summary>
    private static Mesh Build(MeshData flake)
    {
        var random = new Random(31);
        int v = flake.VertexCount, t = flake.TriangleCount;
        var m = new Mesh(MaxFlakes * v, MaxFlakes * t);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocTexCoords2();
        m.AllocIndices();
        var positions = m.VerticesAs<Vector3>();
        var starts = m.NormalsAs<Vector3>();
        var motion = m.TexCoordsAs<Vector2>();
        var sizes = m.TexCoords2As<Vector2>();
        var indices = m.IndicesAs<ushort>();
        for (int i = 0; i < MaxFlakes; i++)
        {
            var start = new Vector3((float)random.NextDouble() * BoxSize, (float)random.NextDouble() * BoxHeight, (float)random.NextDouble() * BoxSize);
            float speed = 0.8f + (float)random.NextDouble() * 0.9f;
            float phase = (float)random.NextDouble() * 20f;
            float size = 0.035f + (float)random.NextDouble() * 0.04f;
            for (int k = 0; k < v; k++)
            {
                positions[i * v + k] = flake.Positions[k];
                starts[i * v + k] = start;
                motion[i * v + k] = new Vector2(speed, phase);
                sizes[i * v + k] = new Vector2(size, 0);
            }
            for (int k = 0; k < flake.Indices.Count; k++) indices[i * flake.Indices.Count + k] = (ushort)(i * v + flake.Indices[k]);
        }
        MeshMemory.Upload(ref m, false);
        return m;
    }


    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        shader.Dispose();
    }
}
