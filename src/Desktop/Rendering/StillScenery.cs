using System.Numerics;
using HungryFrost.Engine;
using EngineMaterial = HungryFrost.Engine.Material;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Small opaque meshes that have stood still for a while are handed to the cell of the ground they
/// stand on and drawn with it (<see cref="SceneryCell"/>): a village of a few hundred logs, roofs and
/// fence posts becomes a few draws that are baked once. Whatever moves, changes its look, hides or goes
/// leaves its cell at once and is drawn as a moving thing until it has stood still again.
/// </summary>
public sealed class StillScenery : IDisposable
{
    /// <summary>Side of a cell of the ground, metres.</summary>
    public const float CellSize = 6f;
    /// <summary>Frames a mesh must keep its place and look before it is baked into a cell.</summary>
    private const int StillFramesToBake = 30;
    /// <summary>Frames after which a renderer no longer offered is forgotten.</summary>
    private const int ForgetFrames = 120;

    private readonly Dictionary<MeshRenderer, TrackedRenderer> tracked = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int X, int Z), SceneryCell> cells = new();
    private readonly List<SceneryCell> cellList = new();
    private readonly List<MeshRenderer> forgotten = new();
    private readonly List<(float Nearest, SceneryCell Cell)> inView = new();
    private readonly Comparison<(float Nearest, SceneryCell Cell)> nearFirst = (a, b) => a.Nearest.CompareTo(b.Nearest);
    private long frame;
    private StillLight bakedLight;
    // The lamps of the cell being drawn.
    private readonly Vector3[] cellLampPositions = new Vector3[LightingShaderSource.MaxPointLights];
    private readonly Vector3[] cellLampColors = new Vector3[LightingShaderSource.MaxPointLights];
    private readonly float[] cellLampRanges = new float[LightingShaderSource.MaxPointLights];

    /// <summary>Cells that hold meshes now, or did a moment ago.</summary>
    public int Cells => cellList.Count;
    /// <summary>Meshes held by cells now.</summary>
    public int Held { get; private set; }

    public void BeginFrame(long frameNumber) => frame = frameNumber;

    /// <summary>
    /// Offers a renderer of this frame whose mesh and surfaces suit baking. True when a cell holds it
    /// (it is drawn with the cell); false when it is to be drawn as a moving thing this frame.
    /// </summary>
    public bool Offer(MeshRenderer r, in MeshCache.Entry entry, in Matrix4x4 world, float radius)
    {
        if (!tracked.TryGetValue(r, out var t))
        {
            t = new TrackedRenderer();
            tracked[r] = t;
            Remember(t, r, entry, world, radius);
            return false;
        }
        t.SeenFrame = frame;
        if (t.World != world || !ReferenceEquals(t.Entry.Mesh, entry.Mesh) || !t.SameSurfaces(r.Materials))
        {
            t.Cell?.Remove(t);
            Remember(t, r, entry, world, radius);
            return false;
        }
        if (t.Cell != null) return true;
        if (++t.StillFrames < StillFramesToBake) return false;
        CellAt(t.Centre).Add(t);
        return true;
    }

    /// <summary>
    /// A renderer a cell holds, whose object's pose has not changed since it was last looked at in full
    /// and whose mesh (one of the primitives, which are kept for good) and surfaces are the same: marked
    /// as offered this frame without working out its world matrix again. False when it must be offered
    /// in full (<see cref="Offer"/>).
    /// </summary>
    public bool StillHeld(MeshRenderer r, long poseStamp)
    {
        if (!tracked.TryGetValue(r, out var t) || t.Cell == null || t.PoseStamp != poseStamp) return false;
        if (!ReferenceEquals(t.Shape, r.Mesh) || r.Mesh == null || r.Mesh.Kind is PrimitiveKind.Terrain or PrimitiveKind.Custom) return false;
        if (!t.SameSurfaces(r.Materials)) return false;
        foreach (var m in r.Materials)
            if (m != null && m.OutlineWidth > 0) return false;
        t.SeenFrame = frame;
        return true;
    }

    /// <summary>Notes what the full look of <paramref name="r"/> was taken with, for <see cref="StillHeld"/>.</summary>
    public void Stamp(MeshRenderer r, long poseStamp)
    {
        if (!tracked.TryGetValue(r, out var t)) return;
        t.Shape = r.Mesh;
        t.PoseStamp = poseStamp;
    }

    /// <summary>A renderer that does not suit baking this frame (see-through now, outlined): out of its cell.</summary>
    public void Refuse(MeshRenderer r)
    {
        if (tracked.TryGetValue(r, out var t) && t.Cell != null) t.Cell.Remove(t);
    }

    /// <summary>After the frame's renderers were offered: cells let go of what was not offered.</summary>
    public void EndCollect()
    {
        int held = 0;
        foreach (var c in cellList)
        {
            c.DropUnseen(frame);
            held += c.Count;
        }
        Held = held;
        if (frame % 60 != 0) return;
        forgotten.Clear();
        foreach (var (r, t) in tracked)
            if (t.Cell == null && frame - t.SeenFrame > ForgetFrames) forgotten.Add(r);
        foreach (var r in forgotten) tracked.Remove(r);
        // Cells left empty (a scene left behind) give their buffers back.
        for (int i = cellList.Count - 1; i >= 0; i--)
        {
            var c = cellList[i];
            if (c.Count > 0) continue;
            cells.Remove(c.Key);
            cellList.RemoveAt(i);
            c.Dispose();
        }
    }

    /// <summary>
    /// Draws the cells the eye can see, each with the variant of <paramref name="shaders"/> for the
    /// frame's lamps that reach it; returns the draw calls and counts the mesh copies drawn.
    /// </summary>
    public int Draw(in ViewFrustum view, float fogOpaqueDepth, Raylib_cs.Material material, FrameLights lights,
                    BakedShaderSet shaders, long frameNumber, out int copies)
    {
        int calls = 0;
        copies = 0;
        float fogDensity = lights.FogDensity;
        // The still light is in the cells' vertices: a new one (another scene's sky) bakes them all again.
        var still = StillLight.Of(lights);
        if (still != bakedLight)
        {
            bakedLight = still;
            foreach (var c in cellList) c.MarkChanged();
        }
        // Near cells first: what they cover of the far ones fails the depth test before it is shaded.
        inView.Clear();
        foreach (var c in cellList)
            if (c.InView(view, fogDensity, fogOpaqueDepth, out float nearest)) inView.Add((nearest, c));
        inView.Sort(nearFirst);
        foreach (var (nearest, c) in inView)
        {
            // Baked first: the lamps are chosen against the box of its vertices.
            c.Prepare(nearest, bakedLight);
            int lamps = c.LampsReaching(lights, cellLampPositions, cellLampColors, cellLampRanges);
            var shader = shaders.For(lamps, c.SpotReaches(lights));
            shader.SetFrameOnce(lights, frameNumber);
            shader.SetLamps(cellLampPositions, cellLampColors, cellLampRanges, lamps);
            material.Shader = shader.Shader;
            int made = c.Draw(material);
            if (made == 0) continue;
            calls += made;
            copies += c.Copies;
        }
        return calls;
    }

    private void Remember(TrackedRenderer t, MeshRenderer r, in MeshCache.Entry entry, in Matrix4x4 world, float radius)
    {
        t.Entry = entry;
        t.World = world;
        t.Centre = new Vector3(world.M41, world.M42, world.M43);
        t.Radius = radius;
        t.StillFrames = 0;
        t.SeenFrame = frame;
        t.RememberSurfaces(r.Materials);
    }

    private SceneryCell CellAt(Vector3 p)
    {
        var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell))
        {
            cells[key] = cell = new SceneryCell(key);
            cellList.Add(cell);
        }
        return cell;
    }

    public void Dispose()
    {
        foreach (var c in cellList) c.Dispose();
        cellList.Clear();
        inView.Clear();
        cells.Clear();
        tracked.Clear();
    }
}
