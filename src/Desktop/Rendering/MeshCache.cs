using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Turns each <see cref="MeshShape"/> into a GPU mesh once. Primitives share one unit mesh per kind
/// and carry their size as a scale, so every box of one material draws in one instanced call; they are
/// looked up by kind and size, so copies made again and again add nothing. A terrain and a mesh of its
/// own triangles (an outline shell) get a GPU mesh each, released when no renderer has drawn it for a
/// while (the scene that held it was left, or the outline was not shown).
/// </summary>
public sealed class MeshCache : IDisposable
{
    private const int TerrainKeepFrames = 300;
    private readonly List<GpuMesh> meshes = new();
    private readonly Dictionary<(PrimitiveKind Kind, Vector3 Size), Entry> primitives = new();
    private readonly Dictionary<MeshShape, (Entry Entry, long LastUsed)> ownMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshShape> stale = new();
    private int nextIndex;
    private readonly Dictionary<PrimitiveKind, GpuMesh> unit = new();
    private readonly Dictionary<PrimitiveKind, GpuMesh> unitFar = new();
    private readonly Dictionary<int, GpuMesh> capsules = new();
    private readonly Dictionary<int, GpuMesh> capsulesFar = new();
    private readonly Dictionary<PrimitiveKind, GpuMesh> unitDistant = new();
    private readonly Dictionary<int, GpuMesh> capsulesDistant = new();

    /// <summary>Beyond this distance the coarser mesh of a round primitive is drawn.</summary>
    public const float FarDistance = 12f;
    /// <summary>Beyond this distance (where the fog has taken most of it) the coarsest mesh is drawn.</summary>
    public const float DistantDistance = 26f;

    /// <summary>Things smaller than this (radius, metres) take their coarser meshes sooner, as they look smaller.</summary>
    public const float SmallRadius = 0.5f;

    /// <summary>A shape's mesh (and coarser ones for far away and for deep in the fog) and the scale that brings the unit mesh to the shape's size.</summary>
    public readonly record struct Entry(GpuMesh Mesh, GpuMesh Far, GpuMesh Distant, Matrix4x4 ShapeScale, float Radius)
    {
        /// <summary>The mesh of a detail level (0 near, 1 far, 2 distant).</summary>
        public GpuMesh At(int detail) => detail >= 2 ? Distant : detail == 1 ? Far : Mesh;
    }

    /// <summary>
    /// The detail level (0 near, 1 far, 2 distant) for a thing of world radius <paramref name="radius"/>
    /// whose nearest point is <paramref name="distance"/> from the eye: a pebble a few metres away is as
    /// small on screen as a barrel far off.
    /// </summary>
    public static int DetailAt(float distance, float radius)
    {
        float d = distance * DetailScale(radius);
        return d > DistantDistance ? 2 : d > FarDistance ? 1 : 0;
    }

    /// <summary>How many times sooner than a big thing one of this radius takes its coarser meshes.</summary>
    public static float DetailScale(float radius) => radius >= SmallRadius ? 1f : SmallRadius / Math.Max(radius, 0.02f);

    /// <summary>GPU meshes held now.</summary>
    public int Count => meshes.Count;

    public Entry Get(MeshShape shape, long frame)
    {
        if (shape.Kind is PrimitiveKind.Terrain or PrimitiveKind.Custom)
        {
            if (!ownMeshes.TryGetValue(shape, out var t)) t = (Make(shape), frame);
            ownMeshes[shape] = (t.Entry, frame);
            return t.Entry;
        }
        var key = (shape.Kind, shape.Size);
        if (!primitives.TryGetValue(key, out var e)) primitives[key] = e = Make(shape);
        return e;
    }

    /// <summary>Releases the terrain and own meshes no renderer has asked for lately.</summary>
    public void Sweep(long frame)
    {
        stale.Clear();
        foreach (var (shape, t) in ownMeshes)
            if (frame - t.LastUsed > TerrainKeepFrames) stale.Add(shape);
        foreach (var shape in stale)
        {
            var mesh = ownMeshes[shape].Entry.Mesh;
            ownMeshes.Remove(shape);
            meshes.Remove(mesh);
            Raylib_cs.Raylib.UnloadMesh(mesh.Mesh);
        }
    }

    private Entry Make(MeshShape shape)
    {
        var size = PrimitiveMeshes.FiniteSize(shape.Size);
        switch (shape.Kind)
        {
            case PrimitiveKind.Terrain:
            case PrimitiveKind.Custom:
            {
                var mesh = Add(PrimitiveMeshes.AtSize(shape));
                return new Entry(mesh, mesh, mesh, Matrix4x4.Identity, mesh.Radius);
            }
            case PrimitiveKind.Capsule:
            {
                // The unit capsule keeps round ends: one mesh per height-to-width ratio (in steps of 0.1).
                float width = Math.Max(size.X, size.Z);
                int ratio = (int)MathF.Round(PrimitiveMeshes.CapsuleHeightRatio(size) * 10f);
                if (!capsules.TryGetValue(ratio, out var mesh))
                {
                    capsules[ratio] = mesh = Add(PrimitiveMeshes.Capsule(ratio / 10f));
                    capsulesFar[ratio] = Add(PrimitiveMeshes.Capsule(ratio / 10f, 4, 6));
                    capsulesDistant[ratio] = Add(PrimitiveMeshes.Capsule(ratio / 10f, 2, 5));
                }
                var scale = PrimitiveMeshes.ShapeScale(shape.Kind, size);
                return new Entry(mesh, capsulesFar[ratio], capsulesDistant[ratio], scale, mesh.Radius * width * 1.01f);
            }
            default:
            {
                if (!unit.TryGetValue(shape.Kind, out var mesh))
                {
                    unit[shape.Kind] = mesh = Add(Primitive(shape.Kind, Detail.Near));
                    bool flat = shape.Kind is PrimitiveKind.Box or PrimitiveKind.Plane;
                    unitFar[shape.Kind] = flat ? mesh : Add(Primitive(shape.Kind, Detail.Far));
                    unitDistant[shape.Kind] = flat ? mesh : Add(Primitive(shape.Kind, Detail.Distant));
                }
                return new Entry(mesh, unitFar[shape.Kind], unitDistant[shape.Kind], PrimitiveMeshes.ShapeScale(shape.Kind, size), mesh.Radius * Math.Max(size.X, Math.Max(size.Y, size.Z)));
            }
        }
    }

    private enum Detail { Near, Far, Distant }

    private static MeshData Primitive(PrimitiveKind kind, Detail detail) => kind switch
    {
        PrimitiveKind.Box => PrimitiveMeshes.Box(),
        PrimitiveKind.Sphere => detail switch { Detail.Near => PrimitiveMeshes.Sphere(), Detail.Far => PrimitiveMeshes.Sphere(4, 6), _ => PrimitiveMeshes.Sphere(3, 5) },
        PrimitiveKind.Cylinder => PrimitiveMeshes.Cylinder(detail switch { Detail.Near => 12, Detail.Far => 6, _ => 5 }),
        PrimitiveKind.Cone => PrimitiveMeshes.Cone(detail switch { Detail.Near => 12, Detail.Far => 6, _ => 4 }),
        _ => PrimitiveMeshes.Plane(),
    };

    /// <summary>The falling snow's flake mesh.</summary>
    public GpuMesh Flake => flake ??= Add(PrimitiveMeshes.Flake());
    private GpuMesh? flake;

    private GpuMesh Add(MeshData data)
    {
        float r = 0;
        foreach (var p in data.Positions) r = Math.Max(r, p.Length());
        var mesh = new GpuMesh(nextIndex++, GpuMesh.Upload(data), r, data);
        meshes.Add(mesh);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib_cs.Raylib.UnloadMesh(m.Mesh);
        meshes.Clear();
        unit.Clear();
        unitFar.Clear();
        capsules.Clear();
        capsulesFar.Clear();
        unitDistant.Clear();
        capsulesDistant.Clear();
        primitives.Clear();
        ownMeshes.Clear();
    }
}
