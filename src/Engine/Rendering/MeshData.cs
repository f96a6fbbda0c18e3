using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Vertices, normals and triangles of a mesh: the primitives' geometry, the outline shells built from
/// a model's parts, and what the renderer uploads. <see cref="SmoothNormals"/> is an extra per-vertex
/// channel (texture-coordinate channel 3) that only outline meshes carry.
/// </summary>
public sealed class MeshData
{
    public List<Vector3> Positions { get; } = new();
    public List<Vector3> Normals { get; } = new();
    public List<int> Indices { get; } = new();
    /// <summary>One vector per vertex, or null: the normals an outline shell is pushed out along.</summary>
    public List<Vector3>? SmoothNormals { get; set; }

    public int VertexCount => Positions.Count;
    public int TriangleCount => Indices.Count / 3;

    public int AddVertex(Vector3 position, Vector3 normal)
    {
        Positions.Add(position);
        Normals.Add(normal);
        return Positions.Count - 1;
    }

    /// <summary>Adds a triangle, turning it so that it faces along its vertices' normals (counter-clockwise front).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        var normal = Normals[a] + Normals[b] + Normals[c];
        if (Vector3.Dot(face, normal) < 0) (b, c) = (c, b);
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>
    /// Appends another mesh's vertices and triangles moved by <paramref name="transform"/> (a point's
    /// matrix; normals follow its inverse transpose), as one more part of the same single list of triangles.
    /// </summary>
    public void Append(MeshData part, Matrix4x4 transform)
    {
        int first = VertexCount;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        for (int i = 0; i < part.VertexCount; i++)
        {
            Positions.Add(Vector3.Transform(part.Positions[i], transform));
            var n = i < part.Normals.Count ? Vector3.TransformNormal(part.Normals[i], normalMatrix) : Vector3.Zero;
            float length = n.Length();
            Normals.Add(length > 1e-12f ? n / length : Vector3.Zero);
        }
        foreach (var index in part.Indices) Indices.Add(first + index);
    }

    /// <summary>Each vertex's normal from the triangles that use it (the faces' normals summed by their areas).</summary>
    public void RecalculateNormals()
    {
        var sums = new Vector3[VertexCount];
        for (int t = 0; t + 2 < Indices.Count; t += 3)
        {
            int a = Indices[t], b = Indices[t + 1], c = Indices[t + 2];
            var face = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
            sums[a] += face;
            sums[b] += face;
            sums[c] += face;
        }
        Normals.Clear();
        foreach (var s in sums)
        {
            float length = s.Length();
            Normals.Add(length > 1e-12f ? s / length : Vector3.Zero);
        }
    }

    /// <summary>Radius of the sphere round the origin that holds every vertex.</summary>
    public float Radius
    {
        get
        {
            float r = 0f;
            foreach (var p in Positions) r = MathF.Max(r, p.Length());
            return r;
        }
    }
}
