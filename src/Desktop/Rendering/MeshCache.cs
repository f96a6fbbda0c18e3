using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Turns each <see cref="MeshShape"/> into a GPU mesh once. Primitives share one unit mesh per kind
/// and carry their size as a scale, so every box of one material draws in one instanced call.
/// </summary>
public sealed class MeshCache : IDisposable
{
    private readonly List<GpuMesh> meshes = new();
    private readonly Dictionary<PrimitiveKind, GpuMesh> unit = new();
    private readonly Dictionary<PrimitiveKind, GpuMesh> unitFar = new();
    private readonly Dictionary<int, GpuMesh> capsules = new();
    private readonly Dictionary<int, GpuMesh> capsulesFar = new();
    private readonly Dictionary<MeshShape, Entry> entries = new(ReferenceEqualityComparer.Instance);

    /// <summary>Beyond this distance the coarser mesh of a round primitive is drawn.</summary>
    public const float FarDistance = 12f;

    /// <summary>A shape's mesh (and a coarser one for far away) and the scale that brings the unit mesh to the shape's size.</summary>
    public readonly record struct Entry(GpuMesh Mesh, GpuMesh Far, Matrix4x4 ShapeScale, float Radius);

    public int Count => meshes.Count;

    public Entry Get(MeshShape shape)
    {
        if (entries.TryGetValue(shape, out var e)) return e;
        e = Make(shape);
        entries[shape] = e;
        return e;
    }

    private Entry Make(MeshShape shape)
    {
        var size = Sanitize(shape.Size);
        switch (shape.Kind)
        {
            case PrimitiveKind.Terrain:
            {
                var mesh = Add(PrimitiveMeshes.Terrain(shape));
                return new Entry(mesh, mesh, Matrix4x4.Identity, mesh.Radius);
            }
            case PrimitiveKind.Capsule:
            {
                // The unit capsule keeps round ends: one mesh per height-to-width ratio (in steps of 0.1).
                float width = Math.Max(size.X, size.Z);
                int ratio = (int)MathF.Round(Math.Max(1f, size.Y / width) * 10f);
                if (!capsules.TryGetValue(ratio, out var mesh))
                {
                    capsules[ratio] = mesh = Add(PrimitiveMeshes.Capsule(ratio / 10f));
                    capsulesFar[ratio] = Add(PrimitiveMeshes.Capsule(ratio / 10f, 4, 6));
                }
                var scale = Matrix4x4.CreateScale(size.X, width, size.Z);
                return new Entry(mesh, capsulesFar[ratio], scale, mesh.Radius * width * 1.01f);
            }
            default:
            {
                if (!unit.TryGetValue(shape.Kind, out var mesh))
                {
                    unit[shape.Kind] = mesh = Add(Primitive(shape.Kind, far: false));
                    unitFar[shape.Kind] = shape.Kind is PrimitiveKind.Box or PrimitiveKind.Plane ? mesh : Add(Primitive(shape.Kind, far: true));
                }
                var sizeForScale = shape.Kind == PrimitiveKind.Plane ? size with { Y = 1 } : size;
                return new Entry(mesh, unitFar[shape.Kind], Matrix4x4.CreateScale(sizeForScale), mesh.Radius * Math.Max(size.X, Math.Max(size.Y, size.Z)));
            }
        }
    }

    private static MeshData Primitive(PrimitiveKind kind, bool far) => kind switch
    {
        PrimitiveKind.Box => PrimitiveMeshes.Box(),
        PrimitiveKind.Sphere => far ? PrimitiveMeshes.Sphere(4, 6) : PrimitiveMeshes.Sphere(),
        PrimitiveKind.Cylinder => far ? PrimitiveMeshes.Cylinder(6) : PrimitiveMeshes.Cylinder(),
        PrimitiveKind.Cone => far ? PrimitiveMeshes.Cone(6) : PrimitiveMeshes.Cone(),
        _ => PrimitiveMeshes.Plane(),
    };

    /// <summary>The falling snow's flake mesh.</summary>
    public GpuMesh Flake => flake ??= Add(PrimitiveMeshes.Flake());
    private GpuMesh? flake;

    private GpuMesh Add(MeshData data)
    {
        float r = 0;
        foreach (var p in data.Positions) r = Math.Max(r, p.Length());
        var mesh = new GpuMesh(meshes.Count, GpuMesh.Upload(data), r);
        meshes.Add(mesh);
        return mesh;
    }

    private static Vector3 Sanitize(Vector3 s) => new(Finite(s.X), Finite(s.Y), Finite(s.Z));
    private static float Finite(float v) => float.IsFinite(v) ? v : 1f;

    public void Dispose()
    {
        foreach (var m in meshes) Raylib_cs.Raylib.UnloadMesh(m.Mesh);
        meshes.Clear();
        unit.Clear();
        unitFar.Clear();
        capsules.Clear();
        capsulesFar.Clear();
        entries.Clear();
    }
}
