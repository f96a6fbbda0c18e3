using System.Numerics;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>A mesh on the GPU with its index in the cache (the batching key).</summary>
public sealed class GpuMesh
{
    public GpuMesh(int index, Mesh mesh, float radius, MeshData data)
    {
        Index = index;
        Data = data;
        Mesh = mesh;
        Radius = radius;
    }

    public int Index { get; }
    public Mesh Mesh { get; }
    /// <summary>The vertices and triangles as they were uploaded (baked copies are made from them).</summary>
    public MeshData Data { get; }
    /// <summary>Radius of a sphere around the origin that holds every vertex.</summary>
    public float Radius { get; }

    /// <summary>
    /// Puts a mesh on the GPU. An outline shell goes up with its smoothed normals (channel 3) in the normal
    /// slot: the shader pushes it out along them, and it is drawn unlit, so its flat normals are never needed there.
    /// </summary>
    public static unsafe Mesh Upload(MeshData data)
    {
        var vertexNormals = data.SmoothNormals is { } smooth && smooth.Count == data.VertexCount ? smooth : data.Normals;
        var mesh = new Mesh(data.VertexCount, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < data.VertexCount; i++)
        {
            positions[i] = data.Positions[i];
            normals[i] = i < vertexNormals.Count ? vertexNormals[i] : Vector3.Zero;
        }
        for (int i = 0; i < data.Indices.Count; i++) indices[i] = (ushort)data.Indices[i];
        MeshMemory.Upload(ref mesh, false);
        return mesh;
    }
}
