using System.Numerics;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The copies of one large mesh (a terrain, a mesh of its own triangles) with one material in this
/// frame, drawn as one instanced draw. Small meshes are baked instead (<see cref="MergedGeometry"/>).
/// </summary>
public sealed class InstanceBatch
{
    public InstanceBatch(GpuMesh mesh, Engine.Material material)
    {
        Mesh = mesh;
        Material = material;
    }

    public GpuMesh Mesh { get; }
    public Engine.Material Material { get; }
    /// <summary>World matrices in System.Numerics layout.</summary>
    public Matrix4x4[] Transforms { get; private set; } = new Matrix4x4[16];
    public int Count { get; private set; }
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
}
