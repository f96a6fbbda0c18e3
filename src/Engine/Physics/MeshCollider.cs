using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A fixed surface of triangles in local units (terrain, rocks, house shells). Each triangle blocks
/// from its front side only: wind it counter-clockwise as seen from where things come from (from above
/// for ground). Assign new arrays to change the surface; editing them in place is not noticed.
/// Meant for objects that no body moves.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Vector3[] vertices = Array.Empty<Vector3>();
    private int[] indices = Array.Empty<int>();

    public Vector3[] Vertices { get => vertices; set { vertices = value ?? Array.Empty<Vector3>(); ShapeChanged(); } }
    /// <summary>Three vertex indices per triangle.</summary>
    public int[] Indices { get => indices; set { indices = value ?? Array.Empty<int>(); ShapeChanged(); } }

    public override Bounds WorldBounds
    {
        get
        {
            if (vertices.Length == 0) return new Bounds(Owner.Position, Owner.Position);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            foreach (var v in vertices)
            {
                min = Vector3.Min(min, v);
                max = Vector3.Max(max, v);
            }
            return ShapeBounds.OfBox(Owner, (min + max) * 0.5f, max - min);
        }
    }
}
