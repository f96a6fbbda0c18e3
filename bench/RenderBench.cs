using System.Diagnostics;
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Bench;

/// <summary>
/// `bench -- render [quality] [frames] [screenshot.png|-] [primitives] [widgets]`: a 1280x720 window with 2,000 primitives and
/// 100 widgets; prints `fps=X draw_calls=Y` from measured frame times (no frame cap).
/// </summary>
public static class RenderBench
{
    public static int Run(string[] args)
    {
        if (!DesktopShell.HasDisplay())
        {
            Console.Error.WriteLine("render bench: no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 3;
        }
        int quality = args.Length > 1 && int.TryParse(args[1], out var q) ? q : 2;
        int frames = args.Length > 2 && int.TryParse(args[2], out var f) && f > 0 ? f : 300;
        string? shot = args.Length > 3 && args[3] != "-" ? args[3] : null;
        int primitives = args.Length > 4 && int.TryParse(args[4], out var p) ? p : 2000;
        int widgetCount = args.Length > 5 && int.TryParse(args[5], out var w) ? w : 100;

        var log = new Log();
        var app = new HeadlessAppServices { QualityLevel = quality };
        var runtime = GameSetup.Create(new SceneTable(), KeyValueStore.InMemory(log), app, 7, log);
        using var raylibCopies = DesktopShell.OpenWindow("Hungry Frost render bench", hidden: false, log);
        Raylib.SetTargetFPS(0);
        var frame = new FrameRenderer(log);
        runtime.LoadNow("render bench", scene => BuildScene(scene, primitives, widgetCount));

        const int warmup = 30;
        var watch = new Stopwatch();
        var times = new List<double>();
        double step = 0, draw = 0, present = 0, ui = 0, collect = 0;
        long allocatedBefore = 0;
        for (int i = 0; i < warmup + frames && !Raylib.WindowShouldClose(); i++)
        {
            watch.Restart();
            runtime.Step(1f / 60f);
            double t0 = watch.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            frame.Draw(runtime);
            if (shot != null && i == warmup + frames - 1) Screenshots.Save(shot, log);
            double t1 = watch.Elapsed.TotalSeconds;
            Raylib.EndDrawing();
            if (i < warmup)
            {
                allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
                continue;
            }
            times.Add(watch.Elapsed.TotalSeconds);
            step += t0;
            ui += frame.InterfaceSeconds;
            collect += frame.Scene.CollectSeconds;
            draw += t1 - t0;
            present += watch.Elapsed.TotalSeconds - t1;
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        int drawCalls = frame.DrawCalls, instances = frame.Scene.Instances, widgets = frame.Interface.WidgetsDrawn;
        frame.Dispose();
        Raylib.CloseWindow();

        times.Sort();
        double mean = times.Average();
        double p95 = times[(int)(times.Count * 0.95)];
        Console.WriteLine($"quality={QualityPresets.Names[QualityPresets.Clamp(quality)]} frames={times.Count} instances={instances} widgets={widgets} " +
                          $"mean_ms={mean * 1000:0.00} p95_ms={p95 * 1000:0.00} " +
                          $"step_ms={step / times.Count * 1000:0.00} draw_ms={draw / times.Count * 1000:0.00} present_ms={present / times.Count * 1000:0.00} ui_ms={ui / times.Count * 1000:0.00} collect_ms={collect / times.Count * 1000:0.00} " +
                          $"alloc_bytes_per_frame={allocated / Math.Max(1, times.Count)}");
        Console.WriteLine($"fps={1 / mean:0.0} draw_calls={drawCalls}");
        return 0;
    }

    /// <summary>A field of 2,000 primitives (all kinds, a dozen materials, a few see-through) under lamps, and 100 widgets.</summary>
    private static void BuildScene(Scene scene, int primitives, int widgetCount)
    {
        var camera = scene.Create("Main Camera");
        camera.Position = new Vector3(0, 2.2f, -12);
        camera.LocalEuler = new Vector3(8, 0, 0);
        camera.Add<CameraView>();
        camera.Add<SpotLight>();
        GroundModel.Build(scene);

        var kinds = new[] { PrimitiveKind.Box, PrimitiveKind.Sphere, PrimitiveKind.Cylinder, PrimitiveKind.Cone, PrimitiveKind.Capsule };
        var materials = new[] { "Snow", "Wood", "Bark", "Pine", "RedCoat", "WhiteFur", "Stone", "Metal", "Gold", "PieCrust", "WoodDark", "SnowShade" };
        var random = new Random(5);
        var root = scene.Create("Field");
        int placed = 1;
        while (placed < primitives)
        {
            float x = (float)(random.NextDouble() * 50 - 25), z = (float)(random.NextDouble() * 50 - 5);
            var kind = kinds[placed % kinds.Length];
            float s = 0.3f + (float)random.NextDouble() * 0.6f;
            var size = kind == PrimitiveKind.Capsule ? new Vector3(s * 0.6f, s * 1.4f, s * 0.6f) : new Vector3(s);
            // One in a hundred is see-through (drawn one by one, far to near).
            string material = placed % 100 == 0 ? "Ice" : materials[placed % materials.Length];
            ModelParts.Part(root, $"P{placed}", kind, size, new Vector3(x, GroundModel.Height(x, z) + size.Y / 2, z), material,
                new Vector3(0, (float)random.NextDouble() * 360, 0));
            placed++;
        }
        for (int i = 0; i < 10; i++)
        {
            var lamp = scene.Create($"Lamp {i}");
            lamp.Position = new Vector3(-20 + i * 4.5f, 3, 4 + (i % 3) * 8);
            lamp.Add<PointLight>().Range = 10;
        }

        var canvas = scene.Create("Canvas");
        var full = canvas.Add<ScreenRect>();
        full.AnchorMin = Vector2.Zero;
        full.AnchorMax = Vector2.One;
        full.Size = Vector2.Zero;
        string[] icons = { "stone", "snowball", "pie", "heart", "coin", "gear" };
        for (int i = 0; i < widgetCount; i++)
        {
            var o = scene.Create($"W{i}", canvas);
            var r = o.Add<ScreenRect>();
            r.AnchorMin = r.AnchorMax = r.Pivot = Vector2.Zero;
            r.Position = new Vector2(10 + (i % 10) * 126, 10 + (i / 10) * 70);
            r.Size = new Vector2(118, 60);
            switch (i % 5)
            {
                case 0: o.Add<Label>().Text = $"Мороз {i} / Frost"; break;
                case 1: o.Add<BarImage>().Fill = (i % 10) / 10f; break;
                case 2: o.Add<Button>().Caption = "Кнопка"; break;
                case 3: o.Add<ImageWidget>().Icon = icons[i % icons.Length]; break;
                default: o.Add<Slider>().SetWithoutNotify(0.5f); break;
            }
        }
    }
}
