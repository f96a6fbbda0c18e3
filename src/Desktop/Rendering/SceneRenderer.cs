using System.Numerics;
using HungryFrost.Engine;
using Raylib_cs;
using EngineMaterial = HungryFrost.Engine.Material;
using RlMaterial = Raylib_cs.Material;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// Draws the 3D view of a scene: every shown mesh renderer, opaque first (small still ones baked with
/// the cell of ground they stand on, <see cref="StillScenery"/>; small moving ones baked afresh each
/// frame into one geometry; large ones instanced by mesh and material), the sky where they left it
/// uncovered, the see-through ones from far to near, falling snow, and last the outlines of usable
/// things (<see cref="OutlinePass"/>). Lights are gathered each frame:
/// the moon (or a scene's low sun), the lamps nearest the camera and the first live spotlight (the flashlight).
/// </summary>
public sealed class SceneRenderer : IDisposable
{
    private readonly MeshCache meshes = new();
    // Compiled when a preset first asks for its detail level: a start needs one pair, not all three.
    private readonly LightingShader?[] shaders = new LightingShader?[3];
    private readonly BakedShaderSet?[] bakedShaders = new BakedShaderSet?[3];
    private readonly Log log;
    private RlMaterial material;
    private readonly Dictionary<(int Mesh, EngineMaterial Material), InstanceBatch> batches = new();
    private readonly List<InstanceBatch> batchList = new();
    private readonly List<TransparentItem> transparent = new();
    private readonly List<(float Distance, Vector3 Position, PointLight Light)> lamps = new();
    private readonly FrameLights lights = new();
    private Scene? atmosphereScene;
    private readonly CameraFinder cameras = new();
    private readonly SkyPainter sky;
    private readonly SnowField snow;
    private readonly OutlinePass outlines = new();
    private readonly StillScenery scenery = new();
    private readonly MergedGeometry moving = new();
    private ViewFrustum frameView;
    private readonly Comparison<TransparentItem> farToNear = (a, b) => b.Distance.CompareTo(a.Distance);
    private readonly Comparison<(float Distance, Vector3 Position, PointLight Light)> nearFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    /// <param name="moonPainted">The sky's moon painted ahead, or null to paint it here.</param>
    public SceneRenderer(Log log, Task<byte[]>? moonPainted = null)
    {
        this.log = log;
        sky = new SkyPainter(moonPainted);
        if (!sky.Valid) log.Error("The sky shader did not compile; the sky shows the fog's colour.");
        if (!outlines.Valid) log.Error("The outline shader did not compile; usable things are not outlined.");
        snow = new SnowField(meshes.Flake.Data);
        if (!snow.Valid) log.Error("The snow shader did not compile; no snow falls.");
        material = Raylib.LoadMaterialDefault();
    }

    /// <summary>GPU draw calls of the last frame (instanced meshes, sky and snow).</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Mesh instances drawn in the last frame.</summary>
    public int Instances { get; private set; }
    /// <summary>Usable things outlined in the last frame.</summary>
    public int Outlines => outlines.Count;
    public ViewCamera LastCamera { get; private set; }
    /// <summary>What the view is cleared to: the fog's colour, which the far distance fades into.</summary>
    public Color ClearColor => SurfaceColors.Opaque(lights.FogColor);
    /// <summary>Seconds spent walking the scene and filling the batches in the last frame (bench figures).</summary>
    public double CollectSeconds { get; private set; }
    /// <summary>The passes drawn (all of them but in the render bench's measurements).</summary>
    public ViewPasses Passes { get; set; } = ViewPasses.All;
    private bool Drawn(ViewPasses pass) => (Passes & pass) != 0;

    /// <summary>Draws into the current target (screen or render texture) of <paramref name="width"/> by <paramref name="height"/> pixels.</summary>
    public void Draw(Scene scene, QualityPreset quality, float time, int width, int height)
    {
        DrawCalls = 0;
        Instances = 0;
        if (++frameNumber % 60 == 0) meshes.Sweep(frameNumber);
        var cam = cameras.Find(scene);
        LastCamera = cam;
        float far = Math.Min(cam.Far, quality.DrawDistance);
        float aspect = height > 0 ? width / (float)height : 1f;
        int detail = Math.Clamp(quality.FogDetail, 0, shaders.Length - 1);
        var (shader, bakedShader) = ShadersAt(detail);
        lampLimit = LightingShaderSource.LampsAt(detail);

        if (scene != atmosphereScene)
        {
            atmosphereScene = scene;
            lights.SetAtmosphere(scene.FindComponent<Atmosphere>());
        }
        lights.ViewPosition = cam.Position;
        lights.FogDensity = Math.Max(0.035f, 1.9f / Math.Max(1f, quality.DrawDistance)) * lights.FogScale;
        Raylib.ClearBackground(ClearColor);

        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        Collect(scene, cam, far, aspect);
        CollectSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;

        Rlgl.SetClipPlanes(cam.Near, far + 5f);
        Raylib.BeginMode3D(cam.ToRaylib());
        shader.SetFrame(lights);

        // Small things first, the ground last: what they cover of it fails the depth test before shading.
        int stillCopies = 0;
        if (Drawn(ViewPasses.Scenery)) DrawCalls += scenery.Draw(frameView, FogOpaqueDepth, material, lights, bakedShader, frameNumber, out stillCopies);
        if (Drawn(ViewPasses.Moving))
        {
            var movingShader = bakedShader.For(lights.PointCount);
            movingShader.SetFrameOnce(lights, frameNumber);
            movingShader.SetLamps(lights.PointPositions, lights.PointColors, lights.PointRanges, lights.PointCount);
            material.Shader = movingShader.Shader;
            DrawCalls += moving.Draw(material);
            Instances += moving.Copies;
        }
        Instances += stillCopies;
        for (int pass = 0; pass < 2; pass++)
            foreach (var b in batchList)
            {
                bool large = b.Mesh.Radius > LargeMeshRadius;
                if (b.Count == 0 || large != (pass == 1) || !Drawn(large ? ViewPasses.Large : ViewPasses.Moving)) continue;
                DrawBatch(shader, b.Mesh, b.Material, Transposed(b.Transforms, b.Count), b.Count);
            }

        // The sky after the opaque scene, at the far depth: only the pixels nothing covers are shaded.
        if (sky.Valid && Drawn(ViewPasses.Sky)) DrawCalls += sky.Draw(cam, lights, width, height, time);

        transparent.Sort(farToNear);
        if (transparent.Count > 0 && Drawn(ViewPasses.Transparent))
        {
            // Colour blends as usual, but the view stays opaque (alpha one) under see-through things:
            // it replaces the window's pixels when it is stretched there.
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            Raylib.BeginBlendMode(BlendMode.CustomSeparate);
            Rlgl.DisableDepthMask();
            foreach (var t in transparent)
            {
                single[0] = t.GpuMatrix;
                DrawBatch(shader, t.Mesh, t.Material, single, 1);
            }
            Rlgl.EnableDepthMask();
            Raylib.EndBlendMode();
        }

        if (snow.Valid && Drawn(ViewPasses.Snow)) DrawCalls += snow.Draw(cam.Position, time, quality.SnowFlakes, lights, detail);

        if (Drawn(ViewPasses.Outlines)) DrawCalls += outlines.Draw(lights);
        Raylib.EndMode3D();
    }

    /// <summary>The instanced and the baked lighting shaders of a detail level, compiled the first time it is asked for.</summary>
    private (LightingShader Instanced, BakedShaderSet Baked) ShadersAt(int detail)
    {
        if (shaders[detail] is { } instanced && bakedShaders[detail] is { } baked) return (instanced, baked);
        instanced = shaders[detail] = new LightingShader(detail, baked: false, LightingShaderSource.LampsAt(detail));
        baked = bakedShaders[detail] = new BakedShaderSet(detail, log);
        if (!instanced.Valid) log.Error($"The lighting shader (detail {detail}) did not compile; surfaces draw unlit.");
        return (instanced, baked);
    }

    private readonly Matrix4x4[] single = new Matrix4x4[1];
    private const int GlOne = 1, GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlFuncAdd = 0x8006;
    /// <summary>Meshes this big in their own units (terrain) are instanced and drawn after the rest.</summary>
    private const float LargeMeshRadius = 4f;
    /// <summary>Distance times fog density past which exp² fog all but hides a surface (1 - e^-2.89: 94 %, a level or two of 255 on the night colours).</summary>
    private const float FogOpaqueDepth = 1.7f;
    private int lampLimit = LightingShaderSource.MaxPointLights;
    private long frameNumber;
    private StillLight stillLight;

    private Matrix4x4[] transposed = new Matrix4x4[16];

    /// <summary>The matrices in raylib's layout, for an instanced draw.</summary>
    private Matrix4x4[] Transposed(Matrix4x4[] worlds, int count)
    {
        if (transposed.Length < count) transposed = new Matrix4x4[Math.Max(count, transposed.Length * 2)];
        for (int i = 0; i < count; i++) transposed[i] = Matrix4x4.Transpose(worlds[i]);
        return transposed;
    }

    private unsafe void SetMaterial(LightingShader shader, EngineMaterial m)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = SurfaceColors.Albedo(m);
        var e = m.Emission;
        shader.SetSurface(new Vector3(e.R, e.G, e.B) * e.A, m.Lit);
    }

    private unsafe void DrawBatch(LightingShader shader, GpuMesh mesh, EngineMaterial m, Matrix4x4[] transforms, int count)
    {
        material.Shader = shader.Shader;
        SetMaterial(shader, m);
        Raylib.DrawMeshInstanced(mesh.Mesh, material, transforms, count);
        DrawCalls++;
        Instances += count;
    }

    private void Collect(Scene scene, ViewCamera cam, float far, float aspect)
    {
        foreach (var b in batchList) b.Clear();
        transparent.Clear();
        outlines.Clear();
        lamps.Clear();
        lights.SpotOn = false;
        scenery.BeginFrame(frameNumber);
        moving.Begin();
        stillLight = StillLight.Of(lights);

        var view = new ViewFrustum(cam.Position, cam.Forward, cam.Up, cam.FieldOfView, aspect, far);
        frameView = view;
        var objects = scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (!o.Shown) continue;
            var components = o.Components;
            for (int c = 0; c < components.Count; c++)
            {
                var comp = components[c];
                if (!comp.Enabled) continue;
                switch (comp)
                {
                    case MeshRenderer r: AddRenderer(o, r, view); break;
                    case PointLight p: AddLamp(o, p, cam, far); break;
                    case SpotLight s when !lights.SpotOn: SetSpot(o, s); break;
                }
            }
        }

        scenery.EndCollect();
        moving.End();
        lamps.Sort(nearFirst);
        int n = Math.Min(lamps.Count, lampLimit);
        lights.PointCount = n;
        for (int i = 0; i < n; i++)
        {
            var (_, pos, l) = lamps[i];
            lights.PointPositions[i] = pos;
            lights.PointColors[i] = new Vector3(l.Color.R, l.Color.G, l.Color.B) * Math.Max(0f, l.Intensity);
            lights.PointRanges[i] = Math.Max(0.01f, l.Range);
        }

        // Drop batches unused for a while (materials of objects long gone).
        for (int i = batchList.Count - 1; i >= 0; i--)
        {
            var b = batchList[i];
            b.IdleFrames = b.Count == 0 ? b.IdleFrames + 1 : 0;
            if (b.IdleFrames > 600)
            {
                batches.Remove((b.Mesh.Index, b.Material));
                batchList.RemoveAt(i);
            }
        }
    }

    private void AddRenderer(SceneObject o, MeshRenderer r, in ViewFrustum view)
    {
        if (r.Mesh == null || r.Materials.Count == 0) return;
        // A held piece of still scenery that did not change is not looked at again.
        long poseStamp = o.PoseStamp;
        if (scenery.StillHeld(r, poseStamp)) return;
        var entry = meshes.Get(r.Mesh, frameNumber);
        var world = entry.ShapeScale * o.WorldMatrix;
        var centre = new Vector3(world.M41, world.M42, world.M43);
        var s = o.WorldScale;
        float radius = entry.Radius * Math.Max(Math.Abs(s.X), Math.Max(Math.Abs(s.Y), Math.Abs(s.Z)));
        var fill = OutlineFill(r);
        bool small = MergedGeometry.Suits(entry.Mesh.Data) && entry.Mesh.Radius <= LargeMeshRadius;
        if (small && fill == null && AllOpaque(r))
        {
            bool held = scenery.Offer(r, entry, world, radius);
            scenery.Stamp(r, poseStamp);
            if (held) return;
        }
        else scenery.Refuse(r);
        if (!view.Sees(centre, radius, out float dist)) return;
        // Deep in the fog a surface is all but the fog's colour: left out.
        if ((dist - radius) * lights.FogDensity > FogOpaqueDepth && (dist - radius) * lights.FogDensity > GlowFogDepth(r)) return;
        var mesh = entry.At(MeshCache.DetailAt(dist - radius, radius));
        if (fill != null)
        {
            outlines.Add(entry.Mesh, world, fill);
            return;
        }
        foreach (var m in r.Materials)
        {
            if (m == null || m.IsInvisible) continue;
            if (m.IsTransparent)
            {
                transparent.Add(new TransparentItem(mesh, m, Matrix4x4.Transpose(world), dist));
                continue;
            }
            if (small)
            {
                moving.Add(mesh.Data, world, SurfaceColors.Albedo(m), SurfaceColors.Glow(m), stillLight);
                continue;
            }
            var key = (mesh.Index, m);
            if (!batches.TryGetValue(key, out var batch))
            {
                batches[key] = batch = new InstanceBatch(mesh, m);
                batchList.Add(batch);
            }
            batch.Add(world);
        }
    }

    /// <summary>
    /// How deep in the fog a glow stronger than full (an emission whose strength is above 1, as his far
    /// eyes) still shows: what is left of it at a fog depth x is exp(-x²) of it, kept while above a hundredth.
    /// </summary>
    private static float GlowFogDepth(MeshRenderer r)
    {
        float strongest = 0f;
        foreach (var m in r.Materials)
        {
            if (m == null) continue;
            var e = m.Emission;
            strongest = Math.Max(strongest, Math.Max(e.R, Math.Max(e.G, e.B)) * e.A);
        }
        return strongest > 1.01f ? MathF.Sqrt(MathF.Log(strongest * 100f)) : 0f;
    }

    private static bool AllOpaque(MeshRenderer r)
    {
        foreach (var m in r.Materials)
            if (m != null && m.IsTransparent && !m.IsInvisible) return false;
        return true;
    }

    /// <summary>The fill of an outline renderer (a material pushed out by a width), or null for an ordinary one.</summary>
    private static EngineMaterial? OutlineFill(MeshRenderer r)
    {
        foreach (var m in r.Materials)
            if (m != null && m.OutlineWidth > 0) return m;
        return null;
    }

    private void AddLamp(SceneObject o, PointLight p, ViewCamera cam, float far)
    {
        var pos = o.Position;
        float dist = Vector3.Distance(pos, cam.Position);
        if (dist - p.Range > far) return;
        lamps.Add((dist, pos, p));
    }

    private void SetSpot(SceneObject o, SpotLight s)
    {
        lights.SpotOn = true;
        lights.SpotPosition = o.Position;
        lights.SpotDirection = o.Forward;
        lights.SpotColor = new Vector3(s.Color.R, s.Color.G, s.Color.B) * Math.Max(0f, s.Intensity);
        lights.SpotRange = Math.Max(0.01f, s.Range);
        float half = Math.Clamp(s.Angle, 1f, 170f) * MathF.PI / 360f;
        lights.SpotCosOuter = MathF.Cos(half);
        // A soft edge: the beam is full only in its inner half and fades out to the rim.
        lights.SpotCosInner = MathF.Cos(half * 0.45f);
    }


    public void Dispose()
    {
        scenery.Dispose();
        moving.Dispose();
        batchList.Clear();
        batches.Clear();
        snow.Dispose();
        sky.Dispose();
        meshes.Dispose();
        foreach (var s in shaders) s?.Dispose();
        foreach (var s in bakedShaders) s?.Dispose();
        outlines.Dispose();
    }
}
