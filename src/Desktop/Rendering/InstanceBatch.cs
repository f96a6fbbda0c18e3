using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The copies of one mesh with one material in this frame. Small meshes are baked into world-space
/// buffers (<see cref="MergedGeometry"/>); the others go out as one instanced draw.
/// </summary>
public sealed class InstanceBatch : IDisposable
{
    public InstanceBatch(GpuMesh mesh, Engine.Material material)
    {
        Mesh = mesh;
        Material = material;
        if (MergedGeometry.Suits(mesh.Data)) Baked = new MergedGeometry(mesh.Data);
    }

    public GpuMesh Mesh { get; }
    public Engine.Material Material { get; }
    /// <summary>World matrices in System.Numerics layout.</summary>
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
    public int Count { get; private set; }
    /// <summary>The baked buffers, or null when this batch is drawn instanced.</summary>
    public MergedGeometry? Baked { get; }
    /// <summary>Frames in a row without instances; long-unused batches are dropped.</summary>
    public int IdleFrames { get; set; }

    public void Clear() => Count = 0;

    public void Add(in Matrix4x4 world)
    {
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
        }
        Transforms[Count++] = world;
    }

    public void Dispose() => Baked?.Dispose();
}
