using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HungryFrost.Engine;

/// <summary>Makes the physics library's shapes for one collider, in the frame of the body that carries them.</summary>
internal static class ShapeBuilder
{
    private const float MinExtent = 1e-3f;
    /// <summary>Larger sizes are typing slips; the library refuses shapes too big for its tree.</summary>
    private const float MaxExtent = 1e5f;

    /// <summary>
    /// Appends the shapes of <paramref name="collider"/>. <paramref name="offset"/> and <paramref name="turn"/>
    /// place the collider's object in the carrying body's frame (zero and identity for its own body).
    /// </summary>
    public static void Build(Collider collider, Vector3 scale, Vector3 offset, Quaternion turn, List<RigidBodyShape> shapes, Log log)
    {
        var abs = Vector3.Abs(scale);
        switch (collider)
        {
            case BoxCollider box:
                Add(new BoxShape(Clean(Vector3.Abs(box.Size) * abs)), box.Center * scale, offset, turn, shapes);
                break;
            case SphereCollider sphere:
                Add(new SphereShape(CleanScalar(MathF.Abs(sphere.Radius) * MaxOf(abs))), sphere.Center * scale, offset, turn, shapes);
                break;
            case CapsuleCollider capsule:
                Add(Capsule(capsule.Radius, capsule.Height, abs), capsule.Center * scale, offset, turn, shapes);
                break;
            case CharacterMover mover:
                // Always upright and placed by its centre; see PhysicsWorld.MoverCenter.
                shapes.Add(Capsule(mover.Radius, mover.Height, abs));
                break;
            case MeshCollider mesh:
                AddMesh(mesh.Vertices, mesh.Indices, scale, offset, turn, shapes, log, collider);
                break;
            case HeightFieldCollider field:
                BuildHeightField(field, out var vertices, out var indices, log);
                AddMesh(vertices, indices, scale, offset, turn, shapes, log, collider);
                break;
        }
    }

    public static CapsuleShape Capsule(float radius, float height, Vector3 absScale)
    {
        var (r, length) = CapsuleSize(radius, height, absScale);
        return new CapsuleShape(r, length);
    }

    /// <summary>A scaled capsule's radius and the length of its straight part, without making a shape (movers ask every step).</summary>
    public static (float Radius, float Length) CapsuleSize(float radius, float height, Vector3 absScale)
    {
        float r = CleanScalar(MathF.Abs(radius) * MathF.Max(absScale.X, absScale.Z));
        float h = MathF.Max(MathF.Abs(height) * absScale.Y, 2 * r);
        return (r, float.IsFinite(h) ? h - 2 * r : 0f);
    }

    private static void Add(RigidBodyShape shape, Vector3 center, Vector3 offset, Quaternion turn, List<RigidBodyShape> shapes)
    {
        var translation = offset + Vector3.Transform(center, turn);
        // A broken centre (PhysicsWorld refuses broken poses and scales before they get here) sits on the body's origin.
        if (!FiniteGuard.Finite(translation)) translation = offset;
        if (translation == Vector3.Zero && turn == Quaternion.Identity)
        {
            shapes.Add(shape);
            return;
        }
        shapes.Add(new TransformedShape(shape, (JVector)translation, JMatrix.CreateFromQuaternion(turn)));
    }

    private static void AddMesh(Vector3[] vertices, int[] indices, Vector3 scale, Vector3 offset, Quaternion turn,
        List<RigidBodyShape> shapes, Log log, Collider owner)
    {
        if (indices.Length < 3) return;
        if (indices.Length % 3 != 0)
        {
            log.Warn($"Mesh collider on '{owner.Owner.Name}': {indices.Length} indices is not a whole number of triangles; the collider is left empty.");
            return;
        }
        foreach (var i in indices)
        {
            if (i < 0 || i >= vertices.Length)
            {
                log.Warn($"Mesh collider on '{owner.Owner.Name}': index {i} is outside its {vertices.Length} vertices; the collider is left empty.");
                return;
            }
        }
        var points = new JVector[vertices.Length];
        for (int i = 0; i < vertices.Length; i++)
        {
            var v = vertices[i];
            if (!float.IsFinite(v.X) || !float.IsFinite(v.Y) || !float.IsFinite(v.Z)) v = Vector3.Zero;
            points[i] = offset + Vector3.Transform(v * scale, turn);
        }
        var order = indices;
        if (scale.X * scale.Y * scale.Z < 0)
        {
            // A mirroring scale turns every triangle over; wind them back.
            order = (int[])indices.Clone();
            for (int t = 0; t < order.Length; t += 3) (order[t + 1], order[t + 2]) = (order[t + 2], order[t + 1]);
        }
        var triangles = new TriangleMesh(points, order, true);
        shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
    }

    /// <summary>Two triangles per cell, wound so that their front faces look up.</summary>
    public static void BuildHeightField(HeightFieldCollider field, out Vector3[] vertices, out int[] indices, Log log)
    {
        var heights = field.Heights;
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        var size = field.Size;
        if (nx < 2 || nz < 2 || !(size.X > 0) || !(size.Y > 0) || !float.IsFinite(size.X) || !float.IsFinite(size.Y))
        {
            log.Warn($"Height field on '{field.Owner.Name}' needs at least 2 x 2 points and a positive size; the collider is left empty.");
            vertices = Array.Empty<Vector3>();
            indices = Array.Empty<int>();
            return;
        }
        vertices = new Vector3[nx * nz];
        for (int x = 0; x < nx; x++)
            for (int z = 0; z < nz; z++)
            {
                float h = heights[x, z];
                vertices[x * nz + z] = new Vector3(size.X * x / (nx - 1), float.IsFinite(h) ? h : 0f, size.Y * z / (nz - 1));
            }
        indices = new int[(nx - 1) * (nz - 1) * 6];
        int k = 0;
        for (int x = 0; x < nx - 1; x++)
            for (int z = 0; z < nz - 1; z++)
            {
                int p00 = x * nz + z, p10 = (x + 1) * nz + z, p01 = x * nz + z + 1, p11 = (x + 1) * nz + z + 1;
                indices[k++] = p00; indices[k++] = p11; indices[k++] = p10;
                indices[k++] = p00; indices[k++] = p01; indices[k++] = p11;
            }
    }

    private static Vector3 Clean(Vector3 v) => new(CleanScalar(v.X), CleanScalar(v.Y), CleanScalar(v.Z));
    private static float CleanScalar(float f) => float.IsFinite(f) && f > MinExtent ? MathF.Min(f, MaxExtent) : MinExtent;
    private static float MaxOf(Vector3 v) => MathF.Max(v.X, MathF.Max(v.Y, v.Z));
}
