using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// One drawn frame: the 3D view at the quality preset's render scale (into an off-screen target that is
/// stretched to the window; with anti-aliasing through the edge filter, or straight to the window at full
/// scale without it), then the interface. The window's own multisampling stays off: on the software
/// rasteriser it costs several times what the filter does.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer ui;
    private readonly ShapeBatch batch = new();
    // Two off-screen targets in turn: the window shows the one finished last frame while the new one
    // is still being filled, so the software rasteriser need not finish the 3D view before the interface.
    private readonly RenderTexture2D[] targets = new RenderTexture2D[2];
    private readonly bool[] hasTarget = new bool[2];
    private readonly bool[] filled = new bool[2];
    private int current;
    // Whether the second target borrows the first one's depth buffer.
    private bool sharedDepth;

    private readonly EdgeSmoothing smoothing = new();
    private readonly PlainStretch stretch = new();

    /// <param name="moonPainted">The sky's moon painted ahead (<see cref="MoonTexture.PaintAhead"/>), or null to paint it here.</param>
    public FrameRenderer(Log log, Task<byte[]>? moonPainted = null)
    {
        if (!smoothing.Valid) log.Error("The anti-aliasing filter did not compile; the 3D view is shown unfiltered.");
        if (!stretch.Valid) log.Warn("The stretch shader did not compile; the 3D view is stretched with raylib's own.");
        scene = new SceneRenderer(log, moonPainted);
        ui = new InterfaceRenderer(log, batch.Flush);
        loading = new LoadingView(ui.Painter);
    }

    public SceneRenderer Scene => scene;
    public InterfaceRenderer Interface => ui;
    /// <summary>Draw calls of the last frame: 3D meshes, sky, snow, the stretch to the window and the interface's batches.</summary>
    public int DrawCalls { get; private set; }
    /// <summary>The interface's share of <see cref="DrawCalls"/>.</summary>
    public int InterfaceDrawCalls { get; private set; }
    /// <summary>Seconds spent handing the last frame's interface to the GPU (bench figures).</summary>
    public double InterfaceSeconds { get; private set; }

    /// <summary>
    /// Frames that show the loading view after a load asked for in play: the frame that built the scene
    /// and its first step each cost tens of milliseconds, and the first drawing of a scene (its meshes
    /// sent to the GPU, its cells baked) as much again, so they are kept to separate frames.
    /// </summary>
    public const int LoadingFrames = 2;
    private int loadingFramesLeft;

    /// <summary>Whether the last frame showed the loading view instead of the scene.</summary>
    public bool ShowedLoadingView { get; private set; }
    private readonly LoadingView loading;

    /// <summary>Draws a whole frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        runtime.Screen.SetWindowSize(width, height);
        if (runtime.LoadedInLastStep)
        {
            loadingFramesLeft = LoadingFrames;
            // The scene that went is not shown again while the new one's first view is drawn.
            filled[0] = filled[1] = false;
        }
        ShowedLoadingView = loadingFramesLeft > 0;
        if (loadingFramesLeft > 0)
        {
            loadingFramesLeft--;
            loading.Draw(width, height);
            DrawCalls = InterfaceDrawCalls = 1;
            InterfaceSeconds = 0;
            return;
        }
        var quality = QualityPresets.All[QualityPresets.Clamp(runtime.App.QualityLevel)];
        DrawView(runtime.Scene, quality, (float)runtime.Clock.RealTime, width, height);
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var passes = scene.Passes;
        if ((passes & ViewPasses.Interface) != 0) ui.Draw(runtime, width, height);
        InterfaceDrawCalls = ui.TakeDrawCalls() + batch.Flush();
        DrawCalls += InterfaceDrawCalls;
        // The player's brightness over the finished image, the calibration picture of the settings included.
        if ((passes & ViewPasses.Brightness) != 0) BrightnessLift.Draw(StoredKeys.Brightness.Read(runtime.Store, runtime.Log), width, height);
        InterfaceSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    /// <summary>
    /// The least a frame at <paramref name="quality"/> costs: the same targets, filter and stretch as
    /// <see cref="Draw"/> around a view that is only cleared (no scene, sky, snow or interface).
    /// </summary>
    public void DrawEmpty(QualityPreset quality)
    {
        DrawView(null, quality, 0f, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        InterfaceSeconds = 0;
        InterfaceDrawCalls = 0;
    }

    private void DrawView(Scene? view, QualityPreset quality, float time, int width, int height)
    {
        float scale = Math.Clamp(quality.RenderScale, 0.25f, 1f);
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));
        bool smooth = quality.Msaa && smoothing.Valid;

        if (scale < 0.999f || smooth)
        {
            current = 1 - current;
            EnsureTargets(w, h);
            Raylib.BeginTextureMode(targets[current]);
            DrawScene(view, quality, time, w, h);
            Raylib.EndTextureMode();
            filled[current] = true;
            int shown = filled[1 - current] && SameSize(1 - current, w, h) ? 1 - current : current;
            // The stretch covers the whole window and replaces what was there (see-through things leave
            // the target's alpha below one): no clear and no blending, which the rasteriser would pay for.
            batch.Flush();
            Rlgl.DisableColorBlend();
            if (smooth) smoothing.Draw(targets[shown].Texture, width, height);
            else stretch.Draw(targets[shown].Texture, w, h, width, height);
            // The stretch is one draw, whether the filter's shader mode flushed it already or not.
            batch.Flush();
            Rlgl.EnableColorBlend();
            DrawCalls++;
        }
        else
        {
            DrawScene(view, quality, time, width, height);
            batch.Flush();
        }
    }

    private void DrawScene(Scene? view, QualityPreset quality, float time, int width, int height)
    {
        if (view == null)
        {
            DrawCalls = 0;
            Raylib.ClearBackground(scene.ClearColor);
            return;
        }
        scene.Draw(view, quality, time, width, height);
        DrawCalls = scene.DrawCalls;
    }

    private bool SameSize(int i, int w, int h) => hasTarget[i] && targets[i].Texture.Width == w && targets[i].Texture.Height == h;

    /// <summary>Both targets at <paramref name="w"/> by <paramref name="h"/>, made afresh together when the size changes.</summary>
    private void EnsureTargets(int w, int h)
    {
        if (SameSize(0, w, h) && SameSize(1, w, h)) return;
        UnloadTargets();
        targets[0] = Raylib.LoadRenderTexture(w, h);
        targets[1] = SharingDepth(targets[0], w, h, out sharedDepth);
        for (int i = 0; i < targets.Length; i++)
        {
            Raylib.SetTextureFilter(targets[i].Texture, TextureFilter.Bilinear);
            hasTarget[i] = true;
            filled[i] = false;
        }
    }

    /// <summary>
    /// A target with a colour texture of its own and the depth buffer of <paramref name="first"/>: the
    /// 3D view is drawn into one target at a time and each frame clears the depth first, so one depth
    /// buffer serves both (4 MB less at 1280x720). A driver that will not take the pair gets a target
    /// with its own depth.
    /// </summary>
    private static unsafe RenderTexture2D SharingDepth(RenderTexture2D first, int w, int h, out bool shared)
    {
        var t = new RenderTexture2D { Id = Rlgl.LoadFramebuffer(), Depth = first.Depth };
        Rlgl.EnableFramebuffer(t.Id);
        t.Texture = new Texture2D
        {
            Id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = w,
            Height = h,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Mipmaps = 1,
        };
        Rlgl.FramebufferAttach(t.Id, t.Texture.Id, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(t.Id, first.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        shared = Rlgl.FramebufferComplete(t.Id);
        Rlgl.DisableFramebuffer();
        if (shared) return t;
        Release(t, sharesDepth: true);
        return Raylib.LoadRenderTexture(w, h);
    }

    /// <summary>Gives a target back; one that shares its depth buffer lets go of it first, so that the other keeps it.</summary>
    private static void Release(RenderTexture2D t, bool sharesDepth)
    {
        if (sharesDepth)
        {
            Rlgl.EnableFramebuffer(t.Id);
            Rlgl.FramebufferAttach(t.Id, 0, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
            Rlgl.DisableFramebuffer();
        }
        Raylib.UnloadRenderTexture(t);
    }

    private void UnloadTargets()
    {
        if (hasTarget[1]) Release(targets[1], sharedDepth);
        if (hasTarget[0]) Raylib.UnloadRenderTexture(targets[0]);
        hasTarget[0] = hasTarget[1] = false;
        sharedDepth = false;
    }

    public void Dispose()
    {
        UnloadTargets();
        scene.Dispose();
        ui.Dispose();
        smoothing.Dispose();
        stretch.Dispose();
        batch.Dispose();
    }
}
