using System.Numerics;
using System.Runtime.InteropServices;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Small meshes of any shape and material baked together into world-space vertex buffers, each vertex
/// carrying its surface's colour and what it shows under the still light with its emission added
/// (<see cref="StillLight"/>; with whether it is lit), so that they draw in one
/// call a chunk. The software rasteriser pays a fixed cost for every draw call and every instance, far
/// more than for the few vertices of a primitive. Fill it between <see cref="Begin"/> and
/// <see cref="End"/>; until it is filled again it keeps its buffers (a still cell is baked once).
/// </summary>
public sealed unsafe class MergedGeometry : IDisposable
{
    /// <summary>Vertices a chunk may hold: its triangles are indexed with 16 bits.</summary>
    private const int MaxChunkVertices = 65535;
    private readonly List<Chunk> chunks = new();
    private int filling;

    /// <summary>Whether a mesh is small enough to be baked rather than instanced.</summary>
    public static bool Suits(MeshData data) => data.VertexCount > 0 && data.VertexCount <= 1024;

    /// <summary>Copies of meshes baked by the last fill.</summary>
    public int Copies { get; private set; }
    /// <summary>The box round every vertex of the last fill (empty, min above max, when it holds none).</summary>
    public Vector3 Min { get; private set; } = new(float.MaxValue);
    public Vector3 Max { get; private set; } = new(float.MinValue);

    public void Begin()
    {
        foreach (var c in chunks) c.Reset();
        filling = 0;
        Copies = 0;
        Min = new Vector3(float.MaxValue);
        Max = new Vector3(float.MinValue);
    }

    /// <summary>Adds a copy of <paramref name="unit"/> at <paramref name="world"/> (System.Numerics layout).</summary>
    public void Add(MeshData unit, in Matrix4x4 world, Color color, Vector4 surface, in StillLight light)
    {
        int v = unit.VertexCount;
        if (v == 0 || v > MaxChunkVertices) return;
        if (filling == chunks.Count) chunks.Add(new Chunk());
        if (chunks[filling].VertexCount + v > MaxChunkVertices)
        {
            filling++;
            if (filling == chunks.Count) chunks.Add(new Chunk());
        }
        var (min, max) = chunks[filling].Add(unit, world, color, surface, light);
        Min = Vector3.Min(Min, min);
        Max = Vector3.Max(Max, max);
        Copies++;
    }

    /// <summary>Hands what was filled to the GPU.</summary>
    public void End()
    {
        for (int c = 0; c < chunks.Count; c++) chunks[c].Upload();
    }

    /// <summary>Draws what the last fill baked; returns the number of draw calls.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        int calls = 0;
        foreach (var c in chunks)
            if (c.Draw(material)) calls++;
        return calls;
    }

    public void Dispose()
    {
        foreach (var c in chunks) c.Dispose();
        chunks.Clear();
    }

    /// <summary>One buffer set: managed copies that are filled, and a GPU mesh at least as large.</summary>
    private sealed class Chunk : IDisposable
    {
        private Vector3[] positions = new Vector3[256];
        private Vector3[] normals = new Vector3[256];
        private Color[] colors = new Color[256];
        private Vector4[] surfaces = new Vector4[256];
        private ushort[] indices = new ushort[768];
        private int indexCount;
        private Mesh mesh;
        private bool uploaded;
        private int gpuVertices, gpuIndices;
        private int drawnVertices, drawnIndices;

        public int VertexCount { get; private set; }

        public void Reset()
        {
            VertexCount = 0;
            indexCount = 0;
        }

        /// <summary>Adds a copy; returns the box round its vertices.</summary>
        public (Vector3 Min, Vector3 Max) Add(MeshData unit, in Matrix4x4 w, Color color, Vector4 surface, in StillLight light)
        {
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            int v = unit.VertexCount, first = VertexCount;
            Grow(ref positions, first + v);
            Grow(ref normals, first + v);
            Grow(ref colors, first + v);
            Grow(ref surfaces, first + v);
            Grow(ref indices, indexCount + unit.Indices.Count);
            var unitPositions = CollectionsMarshal.AsSpan(unit.Positions);
            var unitNormals = CollectionsMarshal.AsSpan(unit.Normals);
            // For a rotation times a scale, dividing by the squared axis lengths gives the inverse transpose.
            var inverseAxis2 = Vector3.One / Vector3.Max(new Vector3(
                w.M11 * w.M11 + w.M12 * w.M12 + w.M13 * w.M13,
                w.M21 * w.M21 + w.M22 * w.M22 + w.M23 * w.M23,
                w.M31 * w.M31 + w.M32 * w.M32 + w.M33 * w.M33), new Vector3(1e-12f));
            for (int i = 0; i < v; i++)
            {
                var p = Vector3.Transform(unitPositions[i], w);
                positions[first + i] = p;
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
                var n = Vector3.TransformNormal(unitNormals[i] * inverseAxis2, w);
                float len2 = n.LengthSquared();
                n = len2 > 1e-20f ? n / MathF.Sqrt(len2) : unitNormals[i];
                normals[first + i] = n;
                colors[first + i] = color;
                surfaces[first + i] = light.Shade(color, surface, n);
            }
            var unitIndices = CollectionsMarshal.AsSpan(unit.Indices);
            for (int j = 0; j < unitIndices.Length; j++) indices[indexCount + j] = (ushort)(first + unitIndices[j]);
            indexCount += unitIndices.Length;
            VertexCount += v;
            return (min, max);
        }

        private static void Grow<T>(ref T[] array, int needed)
        {
            if (array.Length >= needed) return;
            var bigger = new T[(int)BitOperations.RoundUpToPowerOf2((uint)needed)];
            Array.Copy(array, bigger, array.Length);
            array = bigger;
        }

        public void Upload()
        {
            drawnVertices = VertexCount;
            drawnIndices = indexCount;
            if (VertexCount == 0) return;
            if (!uploaded || gpuVertices < VertexCount || gpuIndices < indexCount)
            {
                if (uploaded) Raylib.UnloadMesh(mesh);
                gpuVertices = positions.Length;
                gpuIndices = indices.Length;
                mesh = new Mesh(gpuVertices, gpuIndices / 3);
                mesh.AllocVertices();
                mesh.AllocNormals();
                mesh.AllocColors();
                mesh.AllocTangents();
                mesh.AllocIndices();
                MeshMemory.Upload(ref mesh, true);
                uploaded = true;
            }
            Send(Mesh.VboIdIndexVertices, positions, VertexCount);
            Send(Mesh.VboIdIndexNormals, normals, VertexCount);
            Send(Mesh.VboIdIndexColors, colors, VertexCount);
            Send(Mesh.VboIdIndexTangents, surfaces, VertexCount);
            Send(Mesh.VboIdIndexIndices, indices, indexCount);
        }

        private void Send<T>(int buffer, T[] data, int count) where T : unmanaged
        {
            fixed (T* p = data) Raylib.UpdateMeshBuffer(mesh, buffer, p, count * sizeof(T), 0);
        }

        public bool Draw(Raylib_cs.Material material)
        {
            if (!uploaded || drawnVertices == 0) return false;
            var part = mesh;
            part.VertexCount = drawnVertices;
            part.TriangleCount = drawnIndices / 3;
            Raylib.DrawMesh(part, material, Matrix4x4.Identity);
            return true;
        }

        public void Dispose()
        {
            if (uploaded) Raylib.UnloadMesh(mesh);
            uploaded = false;
        }
    }
}
