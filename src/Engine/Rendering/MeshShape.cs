using System.Numerics;

namespace HungryFrost.Engine;

public enum PrimitiveKind { Box, Sphere, Cylinder, Cone, Capsule, Plane, Terrain }

/// <summary>
/// A procedural mesh: a primitive of unit size (scaled by <see cref="Size"/>) or a height-field terrain.
/// Every primitive is centred on its object's origin.
/// </summary>
public sealed class MeshShape
{
    public MeshShape(string name, PrimitiveKind kind, Vector3 size)
    {
        Name = name;
        Kind = kind;
        Size = size;
    }

    public string Name { get; }
    public PrimitiveKind Kind { get; }
    public Vector3 Size { get; }
    /// <summary>
    /// For terrain: heights on a square grid of <see cref="HeightFieldResolution"/> points a side, row by
    /// row along +Z, each row along +X; the grid spans Size.X by Size.Z metres and heights are times Size.Y.
    /// </summary>
    public float[]? Heights { get; init; }
    public int HeightFieldResolution { get; init; }
    public override string ToString() => $"Mesh {Name}";
}
