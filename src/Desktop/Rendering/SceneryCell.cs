using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The still small meshes standing in one square of the ground, baked together into one geometry, each
/// at the detail its size and the cell's distance ask for. It is baked again only when a member comes,
/// goes or changes, or when the eye comes near enough (or goes far enough) for a member to change detail.
/// </summary>
public sealed class SceneryCell : IDisposable
{
    private readonly List<TrackedRenderer> members = new();
    private readonly MergedGeometry geometry = new();
    private bool dirty, boundsDirty;
    // The cell's nearest distances between which every member keeps the detail it was baked at.
    private float bakedFrom = float.MaxValue, bakedTo = float.MinValue;
    /// <summary>Metres past a change of detail before the cell is baked again: a swaying eye at the edge does not bake it every frame.</summary>
    private const float DetailHysteresis = 0.5f;
    private Vector3 centre;
    private float radius;
    // The box the lamps and the flashlight are tested against: round the members' spheres, and once
    // baked round the vertices themselves (a long wall's sphere reaches far past its ends).
    private Vector3 boxMin, boxMax;

    public SceneryCell((int X, int Z) key) => Key = key;

    /// <summary>The cell's square of the ground, counted in cells from the origin.</summary>
    public (int X, int Z) Key { get; }
    public int Count => members.Count;
    /// <summary>Mesh copies drawn by the last <see cref="Draw"/>.</summary>
    public int Copies => geometry.Copies;

    public void Add(TrackedRenderer t)
    {
        t.Cell = this;
        t.Slot = members.Count;
        members.Add(t);
        dirty = boundsDirty = true;
    }

    public void Remove(TrackedRenderer t)
    {
        int last = members.Count - 1;
        var moved = members[last];
        members[t.Slot] = moved;
        moved.Slot = t.Slot;
        members.RemoveAt(last);
        t.Cell = null;
        // Back among the moving things until it has stood still again.
        t.StillFrames = 0;
        dirty = boundsDirty = true;
    }

    /// <summary>Lets go of the members not offered in <paramref name="frame"/> (hidden, switched off or gone).</summary>
    public void DropUnseen(long frame)
    {
        for (int i = members.Count - 1; i >= 0; i--)
            if (members[i].SeenFrame != frame) Remove(members[i]);
    }

    /// <summary>Whether the eye may see any of the cell (not deep in the fog either); gives the distance to its nearest point.</summary>
    public bool InView(in ViewFrustum view, float fogDensity, float fogOpaqueDepth, out float nearest)
    {
        nearest = 0;
        if (members.Count == 0) return false;
        if (boundsDirty) Measure();
        if (!view.Sees(centre, radius, out float dist)) return false;
        nearest = Math.Max(0f, dist - radius);
        return nearest * fogDensity <= fogOpaqueDepth;
    }

    /// <summary>Bakes the cell for an eye whose nearest distance to it is <paramref name="nearest"/>, unless its bake holds for that already.</summary>
    public void Prepare(float nearest, in StillLight light)
    {
        if (boundsDirty) Measure();
        if (dirty || nearest <= bakedFrom - DetailHysteresis || nearest > bakedTo + DetailHysteresis) Bake(nearest, light);
    }

    /// <summary>Draws what the cell was last baked to (<see cref="Prepare"/>); returns the draw calls made.</summary>
    public int Draw(Raylib_cs.Material material) => geometry.Draw(material);

    /// <summary>To be baked again at its next draw (the still light changed).</summary>
    public void MarkChanged() => dirty = true;

    /// <summary>
    /// Copies the frame's lamps whose reach touches the cell into the arrays, nearest to the eye first as
    /// the frame has them; returns how many. The others add nothing to any of its pixels.
    /// </summary>
    public int LampsReaching(FrameLights lights, Vector3[] positions, Vector3[] colors, float[] ranges)
    {
        if (boundsDirty) Measure();
        int n = 0;
        for (int i = 0; i < lights.PointCount && n < positions.Length; i++)
        {
            float reach = lights.PointRanges[i];
            var p = lights.PointPositions[i];
            if (Vector3.DistanceSquared(p, Vector3.Clamp(p, boxMin, boxMax)) >= reach * reach) continue;
            positions[n] = lights.PointPositions[i];
            colors[n] = lights.PointColors[i];
            ranges[n] = lights.PointRanges[i];
            n++;
        }
        return n;
    }

    /// <summary>Whether the frame's flashlight is on and its cone and reach may touch the cell.</summary>
    public bool SpotReaches(FrameLights lights)
    {
        if (!lights.SpotOn) return false;
        if (boundsDirty) Measure();
        var eye = lights.SpotPosition;
        if (Vector3.DistanceSquared(eye, Vector3.Clamp(eye, boxMin, boxMax)) >= lights.SpotRange * lights.SpotRange) return false;
        var boxCentre = (boxMin + boxMax) * 0.5f;
        float boxRadius = (boxMax - boxMin).Length() * 0.5f;
        var d = boxCentre - eye;
        float dist = d.Length();
        if (dist <= boxRadius) return true;
        // The angle from the cone's axis to the cell's middle, less the angle the cell's sphere spans.
        float toCentre = MathF.Acos(Math.Clamp(Vector3.Dot(lights.SpotDirection, d / dist), -1f, 1f));
        float spans = MathF.Asin(Math.Min(1f, boxRadius / dist));
        return toCentre - spans < MathF.Acos(Math.Clamp(lights.SpotCosOuter, -1f, 1f));
    }

    private void Measure()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var m in members)
        {
            min = Vector3.Min(min, m.Centre - new Vector3(m.Radius));
            max = Vector3.Max(max, m.Centre + new Vector3(m.Radius));
        }
        centre = (min + max) * 0.5f;
        radius = (max - min).Length() * 0.5f;
        boxMin = min;
        boxMax = max;
        boundsDirty = false;
    }

    /// <summary>Bakes the members for an eye whose nearest distance to the cell is <paramref name="nearest"/>.</summary>
    private void Bake(float nearest, in StillLight light)
    {
        geometry.Begin();
        bakedFrom = float.MinValue;
        bakedTo = float.MaxValue;
        foreach (var m in members)
        {
            var mesh = m.Entry.At(MeshCache.DetailAt(nearest, m.Radius));
            float scale = MeshCache.DetailScale(m.Radius);
            KeepWithin(nearest, MeshCache.FarDistance / scale);
            KeepWithin(nearest, MeshCache.DistantDistance / scale);
            for (int i = 0; i < m.SurfaceCount; i++)
            {
                var surface = m.Materials[i];
                if (surface == null || surface.IsInvisible) continue;
                geometry.Add(mesh.Data, m.World, SurfaceColors.Albedo(surface), SurfaceColors.Glow(surface), light);
            }
        }
        geometry.End();
        dirty = false;
        // What is drawn is what the lamps light: the box of the baked vertices.
        if (geometry.Copies > 0)
        {
            boxMin = geometry.Min;
            boxMax = geometry.Max;
        }
    }

    /// <summary>Narrows the range of nearest distances the bake holds for to one side of a member's change of detail at <paramref name="change"/>.</summary>
    private void KeepWithin(float nearest, float change)
    {
        if (nearest <= change) bakedTo = Math.Min(bakedTo, change);
        else bakedFrom = Math.Max(bakedFrom, change);
    }

    public void Dispose() => geometry.Dispose();
}
