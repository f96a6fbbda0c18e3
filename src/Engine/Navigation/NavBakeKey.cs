using System.Numerics;
using System.Runtime.InteropServices;
using System.IO.Hashing;

namespace HungryFrost.Engine;

/// <summary>
/// A fingerprint (128-bit XXH3) of everything a bake reads: the way the baker works and the game's version, the settings, the area
/// and, collider by collider in order, its kind, bounds and, for ground shapes, the pose of its object
/// and its heights or triangles. Two inputs with the same key bake the same grid.
/// </summary>
internal static class NavBakeKey
{
    /// <summary>Raised whenever the baker's rules change, so that grids baked by the old rules are not taken.</summary>
    public const int BakerVersion = 1;

    private enum Kind { Plain = 1, HeightField = 2, Mesh = 3 }

    public static byte[] Of(NavBakeInput input)
    {
        var hash = new XxHash128();
        var s = input.Settings;
        Add(hash, BakerVersion);
        hash.Append(System.Text.Encoding.UTF8.GetBytes(GameVersion.Number));
        Add(hash, s.CellSize); Add(hash, s.StepHeight); Add(hash, s.AgentRadius); Add(hash, s.AgentHeight);
        Add(hash, input.MinX); Add(hash, input.MinZ); Add(hash, input.CellSize); Add(hash, input.Width); Add(hash, input.Depth);
        Add(hash, input.Colliders.Count);
        for (int i = 0; i < input.Colliders.Count; i++)
        {
            var c = input.Colliders[i];
            var b = input.BoundsOf[i];
            Add(hash, b.Min); Add(hash, b.Max);
            switch (c)
            {
                case HeightFieldCollider field:
                    Add(hash, (int)Kind.HeightField);
                    AddPose(hash, c.Owner);
                    Add(hash, field.Size.X); Add(hash, field.Size.Y);
                    var heights = field.Heights;
                    Add(hash, heights.GetLength(0)); Add(hash, heights.GetLength(1));
                    if (heights.Length > 0)
                        hash.Append(MemoryMarshal.AsBytes(MemoryMarshal.CreateReadOnlySpan(ref heights[0, 0], heights.Length)));
                    break;
                case MeshCollider mesh:
                    Add(hash, (int)Kind.Mesh);
                    AddPose(hash, c.Owner);
                    Add(hash, mesh.Vertices.Length);
                    hash.Append(MemoryMarshal.AsBytes(mesh.Vertices.AsSpan()));
                    Add(hash, mesh.Indices.Length);
                    hash.Append(MemoryMarshal.AsBytes(mesh.Indices.AsSpan()));
                    break;
                default:
                    Add(hash, (int)Kind.Plain);
                    break;
            }
        }
        return hash.GetHashAndReset();
    }

    private static void AddPose(XxHash128 hash, SceneObject owner)
    {
        Add(hash, owner.Position);
        var r = owner.Rotation;
        Add(hash, r.X); Add(hash, r.Y); Add(hash, r.Z); Add(hash, r.W);
        Add(hash, owner.WorldScale);
    }

    private static void Add(XxHash128 hash, Vector3 v)
    {
        Add(hash, v.X); Add(hash, v.Y); Add(hash, v.Z);
    }

    private static void Add(XxHash128 hash, float value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BitConverter.TryWriteBytes(bytes, value);
        hash.Append(bytes);
    }

    private static void Add(XxHash128 hash, int value)
    {
        Span<byte> bytes = stackalloc byte[4];
        BitConverter.TryWriteBytes(bytes, value);
        hash.Append(bytes);
    }
}
