using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>The kinds of mesh: unit primitives, a height-field terrain, and a mesh of its own triangles.</summary>
public enum PrimitiveKind { Box, Sphere, Cylinder, Cone, Capsule, Plane, Terrain, Custom }

/// <summary>
/// A procedural mesh: a primitive of unit size (scaled by <see cref="Size"/>), a height-field terrain,
/// or a mesh of its own triangles (<see cref="Geometry"/>, in its object's units; outline shells).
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

    /// <summary>A mesh of its own triangles, in its object's units.</summary>
    public MeshShape(string name, MeshData geometry) : this(name, PrimitiveKind.Custom, Vector3.One)
    {
        Geometry = geometry;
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
    /// <summary>The triangles of a <see cref="PrimitiveKind.Custom"/> mesh.</summary>
    public MeshData? Geometry { get; }
    public override string ToString() => $"Mesh {Name}";
}
