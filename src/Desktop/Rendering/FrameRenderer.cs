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

    private readonly EdgeSmoothing smoothing = new();

    public FrameRenderer(Log log)
    {
        if (!smoothing.Valid) log.Error("The anti-aliasing filter did not compile; the 3D view is shown unfiltered.");
        scene = new SceneRenderer(log);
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
            EnsureTarget(current, w, h);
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
            // Render textures are stored upside down.
            else Raylib.DrawTexturePro(targets[shown].Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0, Color.White);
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

    private void EnsureTarget(int i, int w, int h)
    {
        if (SameSize(i, w, h)) return;
        if (hasTarget[i]) Raylib.UnloadRenderTexture(targets[i]);
        targets[i] = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(targets[i].Texture, TextureFilter.Bilinear);
        hasTarget[i] = true;
        filled[i] = false;
    }

    public void Dispose()
    {
        for (int i = 0; i < targets.Length; i++)
        {
            if (hasTarget[i]) Raylib.UnloadRenderTexture(targets[i]);
            hasTarget[i] = false;
        }
        scene.Dispose();
        ui.Dispose();
        smoothing.Dispose();
        batch.Dispose();
    }
}
