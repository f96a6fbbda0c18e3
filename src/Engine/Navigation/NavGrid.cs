using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The baked walking surface: a square grid over the scene with, for every cell, whether an agent
/// may stand there, the ground height, and the connected region it belongs to (-1 when blocked).
/// Two neighbouring cells are joined when both are walkable and their heights differ by a step at most.
/// </summary>
internal sealed class NavGrid
{
    public const int Blocked = -1;

    private static readonly int[] NeighbourDx = { 1, -1, 0, 0, 1, 1, -1, -1 };
    private static readonly int[] NeighbourDz = { 0, 0, 1, -1, 1, -1, 1, -1 };
    /// <summary>Cost of a straight and of a diagonal move, in tenths of a cell.</summary>
    public const int StraightCost = 10, DiagonalCost = 14;

    public NavGrid(float originX, float originZ, float cellSize, int width, int depth, float stepHeight)
    {
        OriginX = originX;
        OriginZ = originZ;
        CellSize = cellSize;
        Width = width;
        Depth = depth;
        StepHeight = stepHeight;
        Walkable = new bool[width * depth];
        Height = new float[width * depth];
        Region = new int[width * depth];
        Links = new byte[width * depth];
        Offsets = new int[8];
        for (int dir = 0; dir < 8; dir++) Offsets[dir] = NeighbourDz[dir] * width + NeighbourDx[dir];
    }

    public float OriginX { get; }
    public float OriginZ { get; }
    public float CellSize { get; }
    public int Width { get; }
    public int Depth { get; }
    public float StepHeight { get; }
    public int CellCount => Width * Depth;
    public bool[] Walkable { get; }
    public float[] Height { get; }
    public int[] Region { get; }
    /// <summary>Per cell, one bit per direction (0..7) that <see cref="Neighbour"/> allows; made by <see cref="LabelRegions"/>.</summary>
    public byte[] Links { get; }
    /// <summary>Index step of each direction.</summary>
    public int[] Offsets { get; }
    public static int CostOf(int dir) => dir < 4 ? StraightCost : DiagonalCost;
    public int WalkableCount { get; private set; }

    /// <summary>A grid read back whole (regions and links included): only its walkable count is set.</summary>
    internal void Restored(int walkableCount) => WalkableCount = walkableCount;

    public int CellX(float x) => Math.Clamp((int)MathF.Floor((x - OriginX) / CellSize), 0, Width - 1);
    public int CellZ(float z) => Math.Clamp((int)MathF.Floor((z - OriginZ) / CellSize), 0, Depth - 1);
    public int CellAt(float x, float z) => CellZ(z) * Width + CellX(x);
    public int CellAt(Vector3 p) => CellAt(p.X, p.Z);

    public bool Contains(float x, float z) =>
        x >= OriginX && z >= OriginZ && x < OriginX + Width * CellSize && z < OriginZ + Depth * CellSize;

    public float CenterX(int cell) => OriginX + (cell % Width + 0.5f) * CellSize;
    public float CenterZ(int cell) => OriginZ + (cell / Width + 0.5f) * CellSize;
    public Vector3 Center(int cell) => new(CenterX(cell), Height[cell], CenterZ(cell));

    /// <summary>Both cells walkable and no more than a step apart in height.</summary>
    public bool Joined(int a, int b) => Walkable[a] && Walkable[b] && MathF.Abs(Height[a] - Height[b]) <= StepHeight;

    /// <summary>
    /// The neighbour in direction <paramref name="dir"/> (0..7), or -1 when it is off the grid or not joined.
    /// Diagonal moves need both straight cells beside them joined too, so paths never cut a corner.
    /// </summary>
    public int Neighbour(int cell, int dir, out int cost)
    {
        int x = cell % Width, z = cell / Width;
        int nx = x + NeighbourDx[dir], nz = z + NeighbourDz[dir];
        cost = dir < 4 ? StraightCost : DiagonalCost;
        if ((uint)nx >= (uint)Width || (uint)nz >= (uint)Depth) return -1;
        int n = nz * Width + nx;
        if (!Joined(cell, n)) return -1;
        if (dir >= 4)
        {
            int sideA = z * Width + nx, sideB = nz * Width + x;
            if (!Joined(cell, sideA) || !Joined(cell, sideB)) return -1;
        }
        return n;
    }

    /// <summary>Whether an agent may move from one cell to a touching one (an agent on a blocked cell may walk out).</summary>
    public bool CanStep(int from, int to)
    {
        if (from == to) return true;
        if (!Walkable[from]) return true;
        if (!Joined(from, to)) return false;
        int fx = from % Width, fz = from / Width, tx = to % Width, tz = to / Width;
        if (fx != tx && fz != tz)
        {
            int sideA = fz * Width + tx, sideB = tz * Width + fx;
            return Joined(from, sideA) || Joined(from, sideB);
        }
        return true;
    }

    /// <summary>
    /// Whether a straight walk from <paramref name="from"/> to <paramref name="to"/> stays on joined cells
    /// (every cell the segment touches, in order). The starting cell itself may be blocked.
    /// </summary>
    public bool LineClear(Vector3 from, Vector3 to)
    {
        if (!Contains(from.X, from.Z) || !Contains(to.X, to.Z)) return false;
        float gx0 = (from.X - OriginX) / CellSize, gz0 = (from.Z - OriginZ) / CellSize;
        float gx1 = (to.X - OriginX) / CellSize, gz1 = (to.Z - OriginZ) / CellSize;
        int x = Math.Clamp((int)MathF.Floor(gx0), 0, Width - 1), z = Math.Clamp((int)MathF.Floor(gz0), 0, Depth - 1);
        float dx = gx1 - gx0, dz = gz1 - gz0;
        int sx = dx > 0 ? 1 : -1, sz = dz > 0 ? 1 : -1;
        float tDeltaX = dx != 0 ? MathF.Abs(1f / dx) : float.PositiveInfinity;
        float tDeltaZ = dz != 0 ? MathF.Abs(1f / dz) : float.PositiveInfinity;
        float tMaxX = dx != 0 ? (dx > 0 ? (x + 1 - gx0) : (gx0 - x)) * tDeltaX : float.PositiveInfinity;
        float tMaxZ = dz != 0 ? (dz > 0 ? (z + 1 - gz0) : (gz0 - z)) * tDeltaZ : float.PositiveInfinity;
        int cell = z * Width + x;
        int guard = Width + Depth + 4;
        // Walk cell to cell while the next border crossed lies before the end of the segment.
        while (MathF.Min(tMaxX, tMaxZ) <= 1f && guard-- > 0)
        {
            if (tMaxX < tMaxZ) { x += sx; tMaxX += tDeltaX; }
            else if (tMaxZ < tMaxX) { z += sz; tMaxZ += tDeltaZ; }
            else
            {
                // Through a corner exactly: both side cells must be open.
                int sideA = z * Width + x + sx, sideB = (z + sz) * Width + x;
                if ((uint)(x + sx) >= (uint)Width || (uint)(z + sz) >= (uint)Depth) return false;
                if (!Step(cell, sideA) || !Step(cell, sideB)) return false;
                x += sx; z += sz; tMaxX += tDeltaX; tMaxZ += tDeltaZ;
            }
            if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return false;
            int next = z * Width + x;
            if (!Step(cell, next)) return false;
            cell = next;
        }
        return true;
    }

    private bool Step(int from, int to) => Walkable[from] ? Joined(from, to) : Walkable[to];

    /// <summary>Ground height under a point, blended between neighbouring joined cells.</summary>
    public float HeightAt(float x, float z)
    {
        int home = CellAt(x, z);
        float h0 = Height[home];
        float gx = (x - OriginX) / CellSize - 0.5f, gz = (z - OriginZ) / CellSize - 0.5f;
        int x0 = (int)MathF.Floor(gx), z0 = (int)MathF.Floor(gz);
        float fx = gx - x0, fz = gz - z0;
        float a = Sample(x0, z0, h0), b = Sample(x0 + 1, z0, h0), c = Sample(x0, z0 + 1, h0), d = Sample(x0 + 1, z0 + 1, h0);
        return (a * (1 - fx) + b * fx) * (1 - fz) + (c * (1 - fx) + d * fx) * fz;
    }

    private float Sample(int x, int z, float fallback)
    {
        if ((uint)x >= (uint)Width || (uint)z >= (uint)Depth) return fallback;
        int cell = z * Width + x;
        float h = Height[cell];
        return Walkable[cell] && MathF.Abs(h - fallback) <= StepHeight ? h : fallback;
    }

    /// <summary>
    /// The walkable cell nearest to a point (optionally only in one region), or -1 when there is none.
    /// Searches square rings outward and stops once no nearer cell can follow.
    /// </summary>
    public int NearestWalkable(float px, float pz, int region = -1)
    {
        if (!float.IsFinite(px) || !float.IsFinite(pz)) return -1;
        // Far outside, only the direction matters; keep the numbers small.
        float spanX = Width * CellSize, spanZ = Depth * CellSize;
        px = Math.Clamp(px, OriginX - spanX, OriginX + 2 * spanX);
        pz = Math.Clamp(pz, OriginZ - spanZ, OriginZ + 2 * spanZ);
        int cx = (int)MathF.Floor((px - OriginX) / CellSize), cz = (int)MathF.Floor((pz - OriginZ) / CellSize);
        int best = -1;
        float bestDist = float.PositiveInfinity;
        int maxRing = Math.Max(Width, Depth) + Math.Max(Math.Abs(cx), Math.Abs(cz)) + 1;
        for (int ring = 0; ring <= maxRing; ring++)
        {
            // Every cell of this ring is at least (ring - 1) cells away from the point.
            float lower = (ring - 1) * CellSize;
            if (best >= 0 && lower * lower > bestDist) break;
            for (int dz = -ring; dz <= ring; dz++)
            {
                int z = cz + dz;
                if ((uint)z >= (uint)Depth) continue;
                bool edgeRow = dz == -ring || dz == ring;
                for (int dx = -ring; dx <= ring; dx += edgeRow ? 1 : 2 * ring)
                {
                    int x = cx + dx;
                    if ((uint)x < (uint)Width)
                    {
                        int cell = z * Width + x;
                        if (Walkable[cell] && (region < 0 || Region[cell] == region))
                        {
                            float d = SquaredDistanceToCell(cell, px, pz);
                            if (d < bestDist) { bestDist = d; best = cell; }
                        }
                    }
                    if (ring == 0) break;
                }
            }
        }
        return best;
    }

    /// <summary>The point of a cell's square nearest to (px, pz), kept a little inside the square.</summary>
    public Vector3 ClampIntoCell(int cell, float px, float pz)
    {
        float inset = CellSize * 0.05f;
        float minX = OriginX + (cell % Width) * CellSize, minZ = OriginZ + (cell / Width) * CellSize;
        float x = Math.Clamp(px, minX + inset, minX + CellSize - inset);
        float z = Math.Clamp(pz, minZ + inset, minZ + CellSize - inset);
        return new Vector3(x, HeightAt(x, z), z);
    }

    private float SquaredDistanceToCell(int cell, float px, float pz)
    {
        float minX = OriginX + (cell % Width) * CellSize, minZ = OriginZ + (cell / Width) * CellSize;
        float dx = MathF.Max(0, MathF.Max(minX - px, px - (minX + CellSize)));
        float dz = MathF.Max(0, MathF.Max(minZ - pz, pz - (minZ + CellSize)));
        return dx * dx + dz * dz;
    }

    /// <summary>Works out the links between cells, labels the joined regions (flood fill) and counts walkable cells; called once after the bake.</summary>
    public void LabelRegions()
    {
        for (int c = 0; c < CellCount; c++)
        {
            int mask = 0;
            if (Walkable[c])
                for (int dir = 0; dir < 8; dir++)
                    if (Neighbour(c, dir, out _) >= 0) mask |= 1 << dir;
            Links[c] = (byte)mask;
        }
        Array.Fill(Region, Blocked);
        var stack = new Stack<int>();
        int next = 0, walkable = 0;
        for (int start = 0; start < CellCount; start++)
        {
            if (!Walkable[start]) continue;
            walkable++;
            if (Region[start] != Blocked) continue;
            Region[start] = next;
            stack.Push(start);
            while (stack.Count > 0)
            {
                int c = stack.Pop();
                for (int dir = 0; dir < 8; dir++)
                {
                    int n = Neighbour(c, dir, out _);
                    if (n >= 0 && Region[n] == Blocked)
                    {
                        Region[n] = next;
                        stack.Push(n);
                    }
                }
            }
            next++;
        }
        WalkableCount = walkable;
    }
}
