using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Rendering;

/// <summary>
/// One drawn frame: the 3D view at the quality preset's render scale (into an off-screen target that is
/// stretched to the window when the scale is below 1, straight to the window otherwise), then the interface.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly SceneRenderer scene;
    private readonly InterfaceRenderer ui;
    private readonly ShapeBatch batch = new();
    private RenderTexture2D target;
    private bool hasTarget;

    public FrameRenderer(Log log)
    {
        scene = new SceneRenderer(log);
        ui = new InterfaceRenderer(log);
    }

    public SceneRenderer Scene => scene;
    public InterfaceRenderer Interface => ui;
    /// <summary>Draw calls of the last frame: 3D meshes, sky, snow and the stretch to the window (the interface's shape batches not counted).</summary>
    public int DrawCalls { get; private set; }
    /// <summary>Seconds spent handing the last frame's interface to the GPU (bench figures).</summary>
    public double InterfaceSeconds { get; private set; }

    /// <summary>Draws a whole frame; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(Runtime runtime)
    {
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        runtime.Screen.SetWindowSize(width, height);
        var quality = QualityPresets.All[QualityPresets.Clamp(runtime.App.QualityLevel)];
        float time = (float)runtime.Clock.RealTime;
        float scale = Math.Clamp(quality.RenderScale, 0.25f, 1f);
        int w = Math.Max(1, (int)(width * scale)), h = Math.Max(1, (int)(height * scale));

        if (scale < 0.999f)
        {
            EnsureTarget(w, h);
            Raylib.BeginTextureMode(target);
            scene.Draw(runtime.Scene, quality, time, w, h);
            Raylib.EndTextureMode();
            Raylib.ClearBackground(Color.Black);
            // Render textures are stored upside down.
            Raylib.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), System.Numerics.Vector2.Zero, 0, Color.White);
            DrawCalls = scene.DrawCalls + 1;
        }
        else
        {
            scene.Draw(runtime.Scene, quality, time, width, height);
            DrawCalls = scene.DrawCalls;
        }
        Rlgl.DrawRenderBatchActive();
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        ui.Draw(runtime, width, height);
        Rlgl.DrawRenderBatchActive();
        InterfaceSeconds = System.Diagnostics.Stopwatch.GetElapsedTime(start).TotalSeconds;
    }

    private void EnsureTarget(int w, int h)
    {
        if (hasTarget && target.Texture.Width == w && target.Texture.Height == h) return;
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        target = Raylib.LoadRenderTexture(w, h);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        hasTarget = true;
    }

    public void Dispose()
    {
        if (hasTarget) Raylib.UnloadRenderTexture(target);
        hasTarget = false;
        scene.Dispose();
        ui.Dispose();
        batch.Dispose();
    }
}
