using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The highlight of a usable object: a child named "Outline" that draws a copy of the object's mesh
/// with the mask and the fill material; the fill pushes the copy out along the smoothed normals of its
/// channel 3 and shows its inside, a rim round the object. The child is built with the level
/// (<see cref="Create"/>); at run time only <see cref="Visible"/> changes. The object's mesh is every
/// part drawn on the object and under it, in the object's own units, as one list of triangles.
/// </summary>
public sealed class Outline : Component
{
    public const string ObjectName = "Outline";
    public const string MeshName = "Outline (Procedural)";
    public const string MaskPath = "Materials/OutlineMask";
    public const string FillPath = "Materials/OutlineFill";
    /// <summary>Sums of normals shorter than this have no direction: their vertices get (0, 0, 0).</summary>
    private const float ShortestSum = 0.00001f;

    /// <summary>
    /// Parts smaller than this (their largest side, metres) are left out of the shell: the eyes and
    /// buttons of a figure would only draw rims inside its silhouette. 0 takes every part.
    /// </summary>
    public float smallestPart;

    /// <summary>The child whose shown flag is the highlight.</summary>
    private SceneObject? outlineObject;
    /// <summary>The child's renderer: its mesh, then the mask and the fill.</summary>
    private MeshRenderer? outlineRenderer;

    /// <summary>An outline object exists.</summary>
    public bool Created => outlineObject != null && !outlineObject.IsGone;

    /// <summary>Whether the outline is shown; writing shows or hides it.</summary>
    public bool Visible
    {
        get => Created && outlineObject!.SelfShown;
        set
        {
            if (Created) outlineObject!.SetShown(value);
        }
    }

    /// <summary>The outline's mesh (its renderer's), once it is built.</summary>
    public MeshShape? OutlineMesh => outlineRenderer?.Mesh;

    /// <summary>Builds the outline child, its mesh and its renderer; the child is left shown.</summary>
    public void Create()
    {
        if (Created)
        {
            Recalculate();
            return;
        }
        var child = Scene.Create(ObjectName, Owner);
        child.LocalPosition = Vector3.Zero;
        child.LocalRotation = Quaternion.Identity;
        child.LocalScale = Vector3.One;
        outlineObject = child;
        var renderer = child.Add<MeshRenderer>();
        renderer.CastsShadow = false;
        renderer.Mesh = BuildMesh();
        renderer.Materials.Add(LoadMaterial(MaskPath));
        renderer.Materials.Add(LoadMaterial(FillPath));
        outlineRenderer = renderer;
    }

    /// <summary>Builds the outline mesh again from the object's mesh as it is now.</summary>
    public void Recalculate()
    {
        if (outlineRenderer == null)
        {
            Runtime.Log.Warn($"Outline on '{Owner.Name}': nothing to recalculate before it is created.");
            return;
        }
        outlineRenderer.Mesh = BuildMesh();
    }

    /// <summary>
    /// The object's mesh: every renderer on it and under it (outline children left out), moved into its
    /// own units. Each part keeps its own vertices, so corners of two parts at one place share a group.
    /// </summary>
    internal MeshData SourceMesh()
    {
        var source = new MeshData();
        Matrix4x4.Invert(Owner.WorldMatrix, out var toOwner);
        foreach (var renderer in Owner.GetAllInChildren<MeshRenderer>())
        {
            if (renderer.Mesh == null || IsOutlinePart(renderer.Owner) || TooSmall(renderer)) continue;
            source.Append(PrimitiveMeshes.AtSize(renderer.Mesh), renderer.Owner.WorldMatrix * toOwner);
        }
        return source;
    }

    private bool TooSmall(MeshRenderer renderer)
    {
        if (smallestPart <= 0f || renderer.Mesh!.Kind is PrimitiveKind.Custom or PrimitiveKind.Terrain) return false;
        var size = renderer.Mesh.Size * renderer.Owner.WorldScale;
        return MathF.Max(MathF.Abs(size.X), MathF.Max(MathF.Abs(size.Y), MathF.Abs(size.Z))) < smallestPart;
    }

    private bool IsOutlinePart(SceneObject obj)
    {
        for (var o = obj; o != null && o != Owner.Parent; o = o.Parent)
            if (o.Name == ObjectName && o.Parent?.Get<Outline>() != null) return true;
        return false;
    }

    private MeshShape BuildMesh()
    {
        var source = SourceMesh();
        var mesh = new MeshData();
        mesh.Positions.AddRange(source.Positions);
        mesh.Indices.AddRange(source.Indices);
        mesh.RecalculateNormals();
        mesh.SmoothNormals = CalculateNormals(source, Runtime.Log, Owner.Name);
        return new MeshShape(MeshName, mesh);
    }

    /// <summary>
    /// One smoothed normal per vertex: vertices at exactly the same position (no tolerance) share the
    /// normalised sum of their normals; a vertex alone keeps its own; a sum that cancels out gives (0, 0, 0).
    /// </summary>
    internal static List<Vector3> CalculateNormals(MeshData mesh, Log? log = null, string? owner = null)
    {
        var result = new List<Vector3>(mesh.VertexCount);
        if (mesh.Normals.Count != mesh.VertexCount)
        {
            log?.Warn($"Outline on '{owner}': the mesh has {mesh.Normals.Count} normals for {mesh.VertexCount} vertices; the outline is not pushed out.");
            for (int i = 0; i < mesh.VertexCount; i++) result.Add(Vector3.Zero);
            return result;
        }
        result.AddRange(mesh.Normals);
        var groups = new Dictionary<Vector3, List<int>>();
        for (int i = 0; i < mesh.VertexCount; i++)
        {
            if (!groups.TryGetValue(mesh.Positions[i], out var group)) groups[mesh.Positions[i]] = group = new List<int>(3);
            group.Add(i);
        }
        foreach (var group in groups.Values)
        {
            if (group.Count == 1) continue;
            var sum = Vector3.Zero;
            foreach (var i in group) sum += mesh.Normals[i];
            float length = sum.Length();
            var smooth = length > ShortestSum ? sum / length : Vector3.Zero;
            foreach (var i in group) result[i] = smooth;
        }
        return result;
    }

    private Material LoadMaterial(string path)
    {
        var material = Runtime.Resources.LoadMaterial(path);
        if (material != null) return material;
        Runtime.Log.Warn($"Outline on '{Owner.Name}': no material '{path}'; a plain one stands in.");
        return path == MaskPath ? new Material("OutlineMask", Rgba.Clear) { Lit = false }
            : new Material("OutlineFill", new Rgba(1f, 0.85f, 0.35f)) { Lit = false, OutlineWidth = 0.03f };
    }
}
