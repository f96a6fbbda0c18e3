using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.IO.Hashing;

namespace HungryFrost.Engine;

/// <summary>
/// A baked grid as a file: "HFNV", the format, the key it was baked for, the grid's place and size,
/// then per cell its height, whether it is walkable, its region and its links, and last a 128-bit XXH3 of
/// all that came before it. Reading checks all of it and takes nothing that does not hold together.
/// </summary>
internal static class NavGridFile
{
    /// <summary>2: the key and the sum are 128-bit XXH3 (1 had SHA-256s).</summary>
    public const int Format = 2;
    private static ReadOnlySpan<byte> Magic => "HFNV"u8;
    private const int KeyLength = 16, HeaderLength = 4 + 4 + KeyLength + 4 * 4 + 3 * 4, SumLength = 16;
    /// <summary>Bytes a cell takes: a float height, a walkable byte, an int region and a links byte.</summary>
    private const int CellLength = 4 + 1 + 4 + 1;

    public enum Problem { None, CutShort, NotOurs, OtherFormat, Damaged, OtherContent }

    public static byte[] Write(NavGrid grid, byte[] key)
    {
        int n = grid.CellCount;
        var bytes = new byte[HeaderLength + n * CellLength + SumLength];
        var span = bytes.AsSpan();
        Magic.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], Format);
        key.CopyTo(span[8..]);
        int at = 8 + KeyLength;
        foreach (float f in new[] { grid.OriginX, grid.OriginZ, grid.CellSize, grid.StepHeight })
        {
            BinaryPrimitives.WriteSingleLittleEndian(span[at..], f);
            at += 4;
        }
        foreach (int i in new[] { grid.Width, grid.Depth, grid.WalkableCount })
        {
            BinaryPrimitives.WriteInt32LittleEndian(span[at..], i);
            at += 4;
        }
        MemoryMarshal.AsBytes(grid.Height.AsSpan()).CopyTo(span[at..]);
        at += 4 * n;
        for (int c = 0; c < n; c++) span[at + c] = grid.Walkable[c] ? (byte)1 : (byte)0;
        at += n;
        MemoryMarshal.AsBytes(grid.Region.AsSpan()).CopyTo(span[at..]);
        at += 4 * n;
        grid.Links.CopyTo(span[at..]);
        at += n;
        XxHash128.Hash(span[..at], span[at..]);
        return bytes;
    }

    /// <summary>The grid in the bytes if they hold one baked for <paramref name="key"/>; otherwise null and why.</summary>
    public static NavGrid? Read(ReadOnlySpan<byte> bytes, byte[] key, out Problem problem)
    {
        problem = Check(bytes, key, out var grid);
        return problem == Problem.None ? grid : null;
    }

    private static Problem Check(ReadOnlySpan<byte> bytes, byte[] key, out NavGrid? grid)
    {
        grid = null;
        if (bytes.Length >= 4 && !bytes[..4].SequenceEqual(Magic)) return Problem.NotOurs;
        if (bytes.Length < HeaderLength + SumLength) return Problem.CutShort;
        if (BinaryPrimitives.ReadInt32LittleEndian(bytes[4..]) != Format) return Problem.OtherFormat;
        int at = 8 + KeyLength;
        float originX = Single(bytes, ref at), originZ = Single(bytes, ref at), cellSize = Single(bytes, ref at), step = Single(bytes, ref at);
        int width = Int(bytes, ref at), depth = Int(bytes, ref at), walkableCount = Int(bytes, ref at);
        if (width < 1 || depth < 1 || (long)width * depth > NavGridBaker.MaxCells) return Problem.Damaged;
        int n = width * depth;
        long length = HeaderLength + (long)n * CellLength + SumLength;
        if (bytes.Length < length) return Problem.CutShort;
        if (bytes.Length > length) return Problem.Damaged;
        Span<byte> sum = stackalloc byte[SumLength];
        XxHash128.Hash(bytes[..^SumLength], sum);
        if (!sum.SequenceEqual(bytes[^SumLength..])) return Problem.Damaged;
        if (!bytes.Slice(8, KeyLength).SequenceEqual(key)) return Problem.OtherContent;
        if (!float.IsFinite(originX) || !float.IsFinite(originZ) || !(cellSize > 0f) || !float.IsFinite(cellSize) || !float.IsFinite(step))
            return Problem.Damaged;

        var g = new NavGrid(originX, originZ, cellSize, width, depth, step);
        MemoryMarshal.Cast<byte, float>(bytes.Slice(at, 4 * n)).CopyTo(g.Height);
        at += 4 * n;
        var walkable = bytes.Slice(at, n);
        at += n;
        MemoryMarshal.Cast<byte, int>(bytes.Slice(at, 4 * n)).CopyTo(g.Region);
        at += 4 * n;
        bytes.Slice(at, n).CopyTo(g.Links);
        int counted = 0;
        for (int c = 0; c < n; c++)
        {
            if (walkable[c] > 1 || !float.IsFinite(g.Height[c])) return Problem.Damaged;
            bool open = walkable[c] == 1;
            g.Walkable[c] = open;
            int region = g.Region[c];
            if (open ? region < 0 || region >= n : region != NavGrid.Blocked || g.Links[c] != 0) return Problem.Damaged;
            if (open) counted++;
        }
        if (counted != walkableCount) return Problem.Damaged;
        g.Restored(walkableCount);
        grid = g;
        return Problem.None;
    }

    private static float Single(ReadOnlySpan<byte> bytes, ref int at)
    {
        float f = BinaryPrimitives.ReadSingleLittleEndian(bytes[at..]);
        at += 4;
        return f;
    }

    private static int Int(ReadOnlySpan<byte> bytes, ref int at)
    {
        int i = BinaryPrimitives.ReadInt32LittleEndian(bytes[at..]);
        at += 4;
        return i;
    }

    public static string Describe(Problem problem) => problem switch
    {
        Problem.CutShort => "is cut short",
        Problem.NotOurs => "is not a navigation file",
        Problem.OtherFormat => "is of another format",
        Problem.Damaged => "is damaged",
        Problem.OtherContent => "was baked for other content",
        _ => "is fine",
    };
}
