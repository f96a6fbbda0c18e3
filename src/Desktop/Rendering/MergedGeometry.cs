using System.Numerics;
using System.Runtime.InteropServices;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Many copies of one small mesh baked into world-space vertex buffers and drawn without instancing.
/// The software rasteriser pays a fixed cost for every instance of an instanced draw, far more than for
/// the few vertices of a primitive, so baking is cheaper; and a chunk whose matrices did not change since
/// the last frame keeps its buffers as they are (static scenery is transformed and uploaded once).
/// </summary>
public sealed unsafe class MergedGeometry : IDisposable
{
    /// <summary>Vertices a chunk may hold: its triangles are indexed with 16 bits.</summary>
    private const int MaxChunkVertices = 65535;
    private const int MaxChunkInstances = 512;
    private readonly MeshData unit;
    private readonly int perChunk;
    private readonly List<Chunk> chunks = new();
    private int drawnChunks;

    public MergedGeometry(MeshData unit)
    {
        this.unit = unit;
        perChunk = Math.Max(1, Math.Min(MaxChunkInstances, MaxChunkVertices / Math.Max(1, unit.VertexCount)));
    }

    /// <summary>Whether a mesh is small enough to be baked rather than instanced.</summary>
    public static bool Suits(MeshData data) => data.VertexCount > 0 && data.VertexCount <= 1024;

    /// <summary>Brings the buffers up to date with <paramref name="count"/> world matrices (System.Numerics layout).</summary>
    public void Update(Matrix4x4[] worlds, int count)
    {
        int needed = (count + perChunk - 1) / perChunk;
        for (int c = 0; c < needed; c++)
        {
            int first = c * perChunk;
            int n = Math.Min(perChunk, count - first);
            // Chunks grow in powers of two up to the full size, so a batch of a few copies stays small.
            if (c == chunks.Count || chunks[c].Capacity < n)
            {
                var chunk = new Chunk(unit, Math.Min(perChunk, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)Math.Max(n, 4))));
                if (c == chunks.Count) chunks.Add(chunk);
                else
                {
                    chunks[c].Dispose();
                    chunks[c] = chunk;
                }
            }
            chunks[c].Update(unit, worlds.AsSpan(first, n));
        }
        drawnChunks = needed;
    }

    /// <summary>Draws what the last <see cref="Update"/> baked; returns the number of draw calls.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        for (int c = 0; c < drawnChunks; c++) chunks[c].Draw(unit, material);
        return drawnChunks;
    }

    public void Dispose()
    {
        foreach (var c in chunks) c.Dispose();
        chunks.Clear();
        drawnChunks = 0;
    }

    private sealed class Chunk : IDisposable
    {
        private Mesh mesh;
        private readonly Matrix4x4[] baked;
        private int bakedCount = -1;

        public int Capacity { get; }

        public Chunk(MeshData unit, int capacity)
        {
            Capacity = capacity;
            baked = new Matrix4x4[capacity];
            int v = unit.VertexCount, t = unit.TriangleCount;
            mesh = new Mesh(v * capacity, t * capacity);
            mesh.AllocVertices();
            mesh.AllocNormals();
            mesh.AllocIndices();
            var indices = mesh.IndicesAs<ushort>();
            for (int k = 0; k < capacity; k++)
                for (int j = 0; j < unit.Indices.Count; j++)
                    indices[k * unit.Indices.Count + j] = (ushort)(k * v + unit.Indices[j]);
            Raylib.UploadMesh(ref mesh, true);
        }

        public void Update(MeshData unit, ReadOnlySpan<Matrix4x4> worlds)
        {
            int n = worlds.Length;
            if (n == bakedCount && MemoryMarshal.AsBytes(worlds).SequenceEqual(MemoryMarshal.AsBytes(baked.AsSpan(0, n)))) return;
            worlds.CopyTo(baked);
            bakedCount = n;
            int v = unit.VertexCount;
            var positions = mesh.VerticesAs<Vector3>();
            var normals = mesh.NormalsAs<Vector3>();
            var unitPositions = CollectionsMarshal.AsSpan(unit.Positions);
            var unitNormals = CollectionsMarshal.AsSpan(unit.Normals);
            for (int k = 0; k < n; k++)
            {
                var w = worlds[k];
                // For a rotation times a scale, dividing by the squared axis lengths gives the inverse transpose.
                var inverseAxis2 = Vector3.One / Vector3.Max(new Vector3(
                    w.M11 * w.M11 + w.M12 * w.M12 + w.M13 * w.M13,
                    w.M21 * w.M21 + w.M22 * w.M22 + w.M23 * w.M23,
                    w.M31 * w.M31 + w.M32 * w.M32 + w.M33 * w.M33), new Vector3(1e-12f));
                int o = k * v;
                for (int i = 0; i < v; i++)
                {
                    positions[o + i] = Vector3.Transform(unitPositions[i], w);
                    var n3 = Vector3.TransformNormal(unitNormals[i] * inverseAxis2, w);
                    float len2 = n3.LengthSquared();
                    normals[o + i] = len2 > 1e-20f ? n3 / MathF.Sqrt(len2) : unitNormals[i];
                }
            }
            int bytes = n * v * sizeof(Vector3);
            if (bytes == 0) return;
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexVertices, mesh.Vertices, bytes, 0);
            Raylib.UpdateMeshBuffer(mesh, Mesh.VboIdIndexNormals, mesh.Normals, bytes, 0);
        }

        public void Draw(MeshData unit, Raylib_cs.Material material)
        {
            if (bakedCount <= 0) return;
            var part = mesh;
            part.VertexCount = bakedCount * unit.VertexCount;
            part.TriangleCount = bakedCount * unit.TriangleCount;
            Raylib.DrawMesh(part, material, Matrix4x4.Identity);
        }

        public void Dispose() => Raylib.UnloadMesh(mesh);
    }
}
