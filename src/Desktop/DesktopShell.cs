using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>The window and its loop: input in, one engine frame, draw.</summary>
public static class DesktopShell
{
    public static int Run(LaunchOptions options, SceneTable catalog, KeyValueStore store, Log log, string dataDir, int sceneIndex)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine("HungryFrost: no display found (DISPLAY and WAYLAND_DISPLAY are unset). " +
                                    "Run under xvfb-run, or use --headless.");
            return 3;
        }
        var app = new DesktopAppServices(log);
        var runtime = GameSetup.Create(catalog, store, app, options.Seed, log);

        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(1280, 720, "Hungry Frost");
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(runtime.Clock.TargetFrameRate);
        runtime.Audio.Backend = RaylibAudioBackend.TryCreate(log);
        var input = new DesktopInput();
        runtime.LoadNow(sceneIndex);

        int frame = 0;
        while (!Raylib.WindowShouldClose() && !app.QuitRequested)
        {
            input.Update(runtime);
            runtime.Step(Raylib.GetFrameTime());
            frame++;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(8, 12, 24, 255));
            DrawObjects(runtime.Scene);
            Raylib.EndDrawing();
            if (options.Frames is int n && frame >= n)
            {
                if (options.Screenshot != null) SaveScreenshot(options.Screenshot, log);
                break;
            }
        }
        runtime.Suspend();
        (runtime.Audio.Backend as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        return 0;
    }

    public static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>A plan view of the scene: each object as a dot with its name.</summary>
    private static void DrawObjects(Scene scene)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        var centre = new Vector2(w / 2f, h / 2f);
        foreach (var o in scene.Objects)
        {
            if (!o.Shown) continue;
            var p = centre + new Vector2(-o.Position.X, -o.Position.Z) * 8f;
            Raylib.DrawCircleV(p, 4, Color.SkyBlue);
            Raylib.DrawText(o.Name, (int)p.X + 6, (int)p.Y - 6, 12, Color.RayWhite);
        }
        Raylib.DrawText($"Hungry Frost - {scene.Name}", 12, 12, 20, Color.White);
    }

    private static void SaveScreenshot(string file, Log log)
    {
        var full = Path.GetFullPath(file);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        log.Info($"Screenshot saved: {full}");
    }
}
