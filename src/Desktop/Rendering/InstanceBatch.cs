using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>The instances of one mesh with one material in this frame: one instanced draw.</summary>
public sealed class InstanceBatch
{
    public InstanceBatch(GpuMesh mesh, Engine.Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public GpuMesh Mesh { get; }
    public Engine.Material Material { get; }
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
    public int Count { get; private set; }
    /// <summary>Frames in a row without instances; long-unused batches are dropped.</summary>
    public int IdleFrames { get; set; }

    public void Clear() => Count = 0;

    /// <summary>Adds one instance; the matrix is already in the GPU's (transposed) layout.</summary>
    public void Add(in Matrix4x4 gpuMatrix)
    {
        if (Count == Transforms.Length)
        {
            var bigger = new Matrix4x4[Transforms.Length * 2];
            Array.Copy(Transforms, bigger, Count);
            Transforms = bigger;
        }
        Transforms[Count++] = gpuMatrix;
    }
}
