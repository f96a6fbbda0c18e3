using System.Numerics;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// The still small meshes standing in one square of the ground, baked together into one geometry at
/// the detail its distance asks for. It is baked again only when a member comes, goes or changes, or
/// when the eye comes near enough (or goes far enough) for another detail.
/// </summary>
public sealed class SceneryCell : IDisposable
{
    private readonly List<TrackedRenderer> members = new();
    private readonly MergedGeometry geometry = new();
    private bool dirty, boundsDirty;
    private int bakedDetail = -1;
    private Vector3 centre;
    private float radius;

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
    public bool InView(in ViewCone cone, float fogDensity, float fogOpaqueDepth, out float nearest)
    {
        nearest = 0;
        if (members.Count == 0) return false;
        if (boundsDirty) Measure();
        if (!cone.Sees(centre, radius, out float dist)) return false;
        nearest = Math.Max(0f, dist - radius);
        return nearest * fogDensity <= fogOpaqueDepth;
    }

    /// <summary>Draws the cell, its nearest point <paramref name="nearest"/> from the eye; returns the draw calls made.</summary>
    public int Draw(float nearest, Raylib_cs.Material material)
    {
        int detail = nearest > MeshCache.DistantDistance ? 2 : nearest > MeshCache.FarDistance ? 1 : 0;
        if (dirty || detail != bakedDetail) Bake(detail);
        return geometry.Draw(material);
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
        boundsDirty = false;
    }

    private void Bake(int detail)
    {
        geometry.Begin();
        foreach (var m in members)
        {
            var mesh = detail == 2 ? m.Entry.Distant : detail == 1 ? m.Entry.Far : m.Entry.Mesh;
            for (int i = 0; i < m.SurfaceCount; i++)
            {
                var surface = m.Materials[i];
                if (surface == null || surface.IsInvisible) continue;
                geometry.Add(mesh.Data, m.World, SurfaceColors.Albedo(surface), SurfaceColors.Glow(surface));
            }
        }
        geometry.End();
        bakedDetail = detail;
        dirty = false;
    }

    public void Dispose() => geometry.Dispose();
}
