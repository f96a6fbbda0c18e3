using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// Ground given as a grid of heights. <see cref="Heights"/>[x, z] is the local height of grid point
/// (x, z); the grid spans <see cref="Size"/> metres along local X and Z from the object's origin.
/// Assign a new array to change the ground; editing it in place is not noticed.
/// </summary>
public sealed class HeightFieldCollider : Collider
{
    private float[,] heights = new float[2, 2];
    private Vector2 size = new(10, 10);

    /// <summary>At least 2 × 2 points.</summary>
    public float[,] Heights { get => heights; set { heights = value ?? new float[2, 2]; ShapeChanged(); } }
    /// <summary>Extent along local X and Z in metres.</summary>
    public Vector2 Size { get => size; set { size = value; ShapeChanged(); } }

    /// <summary>Local height at a local (x, z) inside the grid, interpolated on the triangles the physics uses.</summary>
    public float HeightAt(float x, float z)
    {
        int nx = heights.GetLength(0), nz = heights.GetLength(1);
        if (nx < 2 || nz < 2 || size.X <= 0 || size.Y <= 0) return 0f;
        float gx = Math.Clamp(x / size.X * (nx - 1), 0, nx - 1);
        float gz = Math.Clamp(z / size.Y * (nz - 1), 0, nz - 1);
        int ix = Math.Min((int)gx, nx - 2), iz = Math.Min((int)gz, nz - 2);
        float fx = gx - ix, fz = gz - iz;
        float h00 = heights[ix, iz], h10 = heights[ix + 1, iz], h01 = heights[ix, iz + 1], h11 = heights[ix + 1, iz + 1];
        // Each cell is split along its (0,0)-(1,1) diagonal.
        return fx >= fz
            ? h00 + fx * (h10 - h00) + fz * (h11 - h10)
            : h00 + fz * (h01 - h00) + fx * (h11 - h01);
    }

    public override Bounds WorldBounds
    {
        get
        {
            float lo = float.MaxValue, hi = float.MinValue;
            foreach (var h in heights)
            {
                lo = MathF.Min(lo, h);
                hi = MathF.Max(hi, h);
            }
            if (lo > hi) lo = hi = 0;
            var min = new Vector3(0, lo, 0);
            var max = new Vector3(size.X, hi, size.Y);
            return ShapeBounds.OfBox(Owner, (min + max) * 0.5f, max - min);
        }
    }
}
