using System.Numerics;
using HungryFrost.Engine;
using EngineMaterial = HungryFrost.Engine.Material;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// What the renderer remembers of one mesh renderer between frames: where it stood and how its
/// surfaces looked, how long that has not changed, and the cell that holds it once it is still.
/// </summary>
public sealed class TrackedRenderer
{
    public MeshCache.Entry Entry;
    /// <summary>The renderer's mesh and its object's pose stamp when it was last looked at in full.</summary>
    public MeshShape? Shape;
    public long PoseStamp = -1;
    public Matrix4x4 World;
    public Vector3 Centre;
    public float Radius;
    public int StillFrames;
    public long SeenFrame;
    public SceneryCell? Cell;
    /// <summary>Its place in the cell's list of members.</summary>
    public int Slot;
    public int SurfaceCount;
    public EngineMaterial?[] Materials = new EngineMaterial?[2];
    public Rgba[] Colors = new Rgba[2];
    public Rgba[] Emissions = new Rgba[2];
    public bool[] Lit = new bool[2];

    /// <summary>Whether the renderer's surfaces are the ones remembered, colour, glow and lighting alike.</summary>
    public bool SameSurfaces(List<EngineMaterial> materials)
    {
        if (materials.Count != SurfaceCount) return false;
        for (int i = 0; i < materials.Count; i++)
        {
            var m = materials[i];
            if (!ReferenceEquals(m, Materials[i])) return false;
            if (m != null && (m.Color != Colors[i] || m.Emission != Emissions[i] || m.Lit != Lit[i])) return false;
        }
        return true;
    }

    public void RememberSurfaces(List<EngineMaterial> materials)
    {
        if (Materials.Length < materials.Count)
        {
            Materials = new EngineMaterial?[materials.Count];
            Colors = new Rgba[materials.Count];
            Emissions = new Rgba[materials.Count];
            Lit = new bool[materials.Count];
        }
        SurfaceCount = materials.Count;
        for (int i = 0; i < materials.Count; i++)
        {
            var m = materials[i];
            Materials[i] = m;
            Colors[i] = m?.Color ?? default;
            Emissions[i] = m?.Emission ?? default;
            Lit[i] = m?.Lit ?? false;
        }
    }
}
