using System.Diagnostics;
using System.Globalization;
using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Bench;

/// <summary>
/// `bench -- render [low|medium|high|0|1|2|all] [--scene NAME] [frames]`: a 1280x720 window with no frame
/// cap, showing the bench's field of 2,000 primitives and 100 widgets or a scene of the game by name.
/// At each preset it times frames of the scene and, in blocks taken in turn with them, empty frames
/// (the same targets and filter around a view that is only cleared: the floor no scene can go under).
/// Prints a line of details, then `fps=X draw_calls=Y frame_ms_median=M frame_ms_p99=P floor_ms=F ratio=R
/// cpu_ms=C floor_cpu_ms=FC cpu_ratio=CR size=WxH`: the processor time of the whole process per frame
/// (the rasteriser's threads too), which swings far less than the wall time on a shared machine.
/// `--size WxH` sets the window's size.
/// </summary>
public static class RenderBench
{
    private const int WarmUpFrames = 90;
    private const int WarmUpEmptyFrames = 30;
    private const int BlockFrames = 30;
    /// <summary>Frames at the start of each block left out of the figures: the switch between scene and empty view settles in them.</summary>
    private const int SettleFrames = 2;
    private const float FrameStep = 1f / 60f;

    public static int Run(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var options = RenderBenchOptions.Parse(args.Skip(1).ToArray(), out var error);
        if (error != null)
        {
            Console.Error.WriteLine($"render bench: {error}");
            Console.Error.WriteLine(RenderBenchOptions.Usage);
            return 2;
        }
        var catalog = new SceneTable();
        // Field first (-1), then the scene table in build order, or the one scene asked for.
        var scenes = new List<int>();
        if (options.IsAll)
        {
            scenes.Add(-1);
            for (int i = 0; i < catalog.Count; i++) scenes.Add(i);
        }
        else if (options.IsField) scenes.Add(-1);
        else if (catalog.IndexOf(options.Scene) is int index and >= 0) scenes.Add(index);
        else
        {
            Console.Error.WriteLine($"render bench: no scene '{options.Scene}'. Scenes: {RenderBenchOptions.FieldScene}, {RenderBenchOptions.AllScenes}, " +
                                    string.Join(", ", Enumerable.Range(0, catalog.Count).Select(i => $"{i} {catalog.NameOf(i)}")));
            return 2;
        }
        if (!DesktopShell.HasDisplay())
        {
            Console.Error.WriteLine("render bench: no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 3;
        }

        var log = new Log();
        var app = new HeadlessAppServices();
        var store = KeyValueStore.InMemory(log);
        var runtime = GameSetup.Create(catalog, store, app, 7, log);
        using var raylibCopies = DesktopShell.OpenWindow("Hungry Frost render bench", hidden: false, log);
        Raylib.SetTargetFPS(0);
        if (options.Width > 0)
        {
            Raylib.SetWindowSize(options.Width, options.Height);
            // The window takes its new size over the next frames.
            for (int i = 0; i < 5; i++)
            {
                Raylib.BeginDrawing();
                Raylib.EndDrawing();
            }
            if (Raylib.GetScreenWidth() != options.Width || Raylib.GetScreenHeight() != options.Height)
                Console.Error.WriteLine($"render bench: the window is {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}, not the {options.Width}x{options.Height} asked for (is the display large enough?).");
        }
        var frame = new FrameRenderer(log);
        int code = 0;
        foreach (int sceneIndex in scenes)
        {
            if (sceneIndex < 0) runtime.LoadNow("render bench", scene => PrimitiveField.Build(scene, options.Primitives, options.Widgets));
            else runtime.LoadNow(sceneIndex);
            string sceneName = sceneIndex < 0 ? RenderBenchOptions.FieldScene : catalog.NameOf(sceneIndex);
            // A scene's settings choose the stored quality in its first frame: that frame is played before
            // any preset is chosen, and each preset is stored too, as the settings screen would.
            runtime.Step(FrameStep);
            code = MeasurePresets(runtime, frame, app, store, options, sceneName, scenes.Count > 1, log);
            if (code != 0) break;
        }
        frame.Dispose();
        Raylib.CloseWindow();
        return code;
    }

    private static int MeasurePresets(Runtime runtime, FrameRenderer frame, HeadlessAppServices app, KeyValueStore store,
                                      RenderBenchOptions options, string sceneName, bool manyScenes, Log log)
    {
        // A held scene is stepped through the warm-up of its first measurement only.
        bool firstOfScene = true;
        foreach (int preset in options.Presets)
        foreach (var without in PassSets(options))
        {
            app.QualityLevel = preset;
            HungryFrost.Game.StoredKeys.Quality.Write(store, preset);
            frame.Scene.Passes = ViewPasses.All & ~without;
            using var sampler = options.Allocations ? new AllocationSampler() : null;
            var result = Measure(runtime, frame, options.Frames, options.Hold, !options.Hold || firstOfScene, without == options.Without ? ShotFor(options, preset, manyScenes ? sceneName : null) : null, log, sampler);
            frame.Scene.Passes = ViewPasses.All;
            firstOfScene = false;
            if (app.QualityLevel != preset)
            {
                Console.Error.WriteLine($"render bench: the scene switched the quality to {QualityPresets.Names[QualityPresets.Clamp(app.QualityLevel)]} while {QualityPresets.Names[preset]} was measured.");
                return 1;
            }
            if (Raylib.WindowShouldClose())
            {
                Console.Error.WriteLine("render bench: the window was closed.");
                return 1;
            }
            Report(sceneName, QualityPresets.All[preset], without, result);
            if (sampler != null) Console.Error.WriteLine($"  allocating: {sampler.Summary()}");
        }
        return 0;
    }

    /// <summary>The passes to leave out of each measurement in turn: those asked for, then (with `--each-pass`) one more pass each time.</summary>
    private static IEnumerable<ViewPasses> PassSets(RenderBenchOptions options)
    {
        yield return options.Without;
        if (!options.EachPass) yield break;
        foreach (var pass in Enum.GetValues<ViewPasses>())
            if (pass is not (ViewPasses.None or ViewPasses.All) && (options.Without & pass) == 0) yield return options.Without | pass;
    }

    private sealed class Result
    {
        // Sized up front, so that the figures' own lists allocate nothing while frames are timed.
        public readonly List<double> Scene, Empty;
        public Result(int frames)
        {
            Scene = new List<double>(frames);
            Empty = new List<double>(frames + BlockFrames);
        }
        public double Draw, Present, Interface, Collect;
        /// <summary>Processor time of the whole process (the rasteriser's threads too), scene and empty frames.</summary>
        public TimeSpan SceneCpu, EmptyCpu;
        public long Allocated, DrawAllocated;
        public int DrawCalls, InterfaceDrawCalls, Instances, Widgets, Outlines;
    }

    private static Result Measure(Runtime runtime, FrameRenderer frame, int frames, bool hold, bool stepWarmUp, string? shot, Log log, AllocationSampler? sampler)
    {
        var result = new Result(frames);
        var watch = new Stopwatch();
        for (int i = 0; i < WarmUpFrames; i++) SceneFrame(runtime, frame, watch, null, null, log, step: stepWarmUp);
        for (int i = 0; i < WarmUpEmptyFrames; i++) EmptyFrame(runtime, frame, watch, null);

        sampler?.Start();
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        int sceneFrames = 0, emptyFrames = 0;
        using var process = Process.GetCurrentProcess();
        while (result.Scene.Count < frames && !Raylib.WindowShouldClose())
        {
            var cpu = process.TotalProcessorTime;
            for (int i = 0; i < BlockFrames && result.Scene.Count < frames; i++)
            {
                bool last = result.Scene.Count == frames - 1 && i >= SettleFrames;
                SceneFrame(runtime, frame, watch, i < SettleFrames ? null : result, last ? shot : null, log, step: !hold);
                sceneFrames++;
            }
            process.Refresh();
            var between = process.TotalProcessorTime;
            result.SceneCpu += between - cpu;
            for (int i = 0; i < BlockFrames && result.Empty.Count < frames; i++)
                EmptyFrame(runtime, frame, watch, i < SettleFrames ? null : result);
            process.Refresh();
            result.EmptyCpu += process.TotalProcessorTime - between;
            emptyFrames += BlockFrames;
        }
        result.Allocated = (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore) / Math.Max(1, sceneFrames);
        sampler?.Stop();
        result.SceneCpu /= Math.Max(1, sceneFrames);
        result.EmptyCpu /= Math.Max(1, emptyFrames);
        return result;
    }

    private static void SceneFrame(Runtime runtime, FrameRenderer frame, Stopwatch watch, Result? into, string? shot, Log log, bool step)
    {
        watch.Restart();
        if (step) runtime.Step(FrameStep);
        double stepped = watch.Elapsed.TotalSeconds;
        long before = GC.GetAllocatedBytesForCurrentThread();
        Raylib.BeginDrawing();
        frame.Draw(runtime);
        long drawAllocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (shot != null) Screenshots.Save(shot, log);
        double drawn = watch.Elapsed.TotalSeconds;
        Raylib.EndDrawing();
        double total = watch.Elapsed.TotalSeconds;
        if (into == null) return;
        into.Scene.Add(total * 1000);
        into.DrawAllocated += drawAllocated;
        into.Draw += drawn - stepped;
        into.Present += total - drawn;
        into.Interface += frame.InterfaceSeconds;
        into.Collect += frame.Scene.CollectSeconds;
        if (frame.DrawCalls > into.DrawCalls)
        {
            into.DrawCalls = frame.DrawCalls;
            into.InterfaceDrawCalls = frame.InterfaceDrawCalls;
        }
        into.Instances = frame.Scene.Instances;
        into.Outlines = frame.Scene.Outlines;
        into.Widgets = frame.Interface.WidgetsDrawn;
    }

    private static void EmptyFrame(Runtime runtime, FrameRenderer frame, Stopwatch watch, Result? into)
    {
        var quality = QualityPresets.All[QualityPresets.Clamp(runtime.App.QualityLevel)];
        watch.Restart();
        Raylib.BeginDrawing();
        frame.DrawEmpty(quality);
        Raylib.EndDrawing();
        into?.Empty.Add(watch.Elapsed.TotalMilliseconds);
    }

    private static void Report(string scene, QualityPreset quality, ViewPasses without, Result r)
    {
        var times = r.Scene.Order().ToArray();
        var empty = r.Empty.Order().ToArray();
        int n = Math.Max(1, times.Length);
        double mean = times.Length > 0 ? times.Average() : 0;
        double median = Percentile(times, 0.5), p99 = Percentile(times, 0.99), floor = Percentile(empty, 0.5);
        double sceneCpu = r.SceneCpu.TotalMilliseconds, floorCpu = r.EmptyCpu.TotalMilliseconds;
        Console.WriteLine((
            $"scene={scene} quality={quality.Name}{(without == ViewPasses.None ? "" : " without=" + without.ToString().Replace(", ", ",").ToLowerInvariant())} frames={times.Length} instances={r.Instances} outlines={r.Outlines} widgets={r.Widgets} interface_draw_calls={r.InterfaceDrawCalls} " +
            $"frame_ms_mean={mean:0.00} frame_ms_max={(times.Length > 0 ? times[^1] : 0):0.00} floor_ms_p99={Percentile(empty, 0.99):0.00} " +
            $"draw_ms={r.Draw / n * 1000:0.00} present_ms={r.Present / n * 1000:0.00} ui_ms={r.Interface / n * 1000:0.00} " +
            $"collect_ms={r.Collect / n * 1000:0.00} " +
            $"alloc_bytes_per_frame={r.Allocated} draw_alloc_bytes_per_frame={r.DrawAllocated / n}"));
        Console.WriteLine((
            $"{(without == ViewPasses.None ? "" : "without=" + without.ToString().Replace(", ", ",").ToLowerInvariant() + " ")}fps={(mean > 0 ? 1000 / mean : 0):0.0} draw_calls={r.DrawCalls} frame_ms_median={median:0.00} frame_ms_p99={p99:0.00} " +
            $"floor_ms={floor:0.00} ratio={(floor > 0 ? median / floor : 0):0.00} cpu_ms={sceneCpu:0.00} floor_cpu_ms={floorCpu:0.00} " +
            $"cpu_ratio={(floorCpu > 0 ? sceneCpu / floorCpu : 0):0.00} size={Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}"));
    }

    /// <summary>The value below which the share <paramref name="q"/> of the sorted values lie (nearest rank).</summary>
    private static double Percentile(double[] sorted, double q) =>
        sorted.Length == 0 ? 0 : sorted[Math.Clamp((int)Math.Ceiling(q * sorted.Length) - 1, 0, sorted.Length - 1)];

    /// <summary>Where the last frame goes: the file asked for, with the scene's name (when many are measured) and the preset's (when many are) added.</summary>
    private static string? ShotFor(RenderBenchOptions options, int preset, string? scene)
    {
        if (options.Shot == null || (options.Presets.Count == 1 && scene == null)) return options.Shot;
        var name = (scene != null ? "-" + scene : "") + (options.Presets.Count > 1 ? "-" + QualityPresets.Names[preset].ToLowerInvariant() : "");
        return Path.Combine(Path.GetDirectoryName(options.Shot) ?? "", $"{Path.GetFileNameWithoutExtension(options.Shot)}{name}{Path.GetExtension(options.Shot)}");
    }
}
