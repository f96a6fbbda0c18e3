using System.Diagnostics;
using System.Globalization;
using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;

namespace HungryFrost.Bench;

/// <summary>
/// `bench -- load [runs] [--cold]`: in a window, the menu is shown for a moment, then the story is asked for as
/// the menu's Play button asks for it, and played for a second. Prints for each run
/// `load_ms=L longest_frame_ms=F`: the time from the request to the end of the story's first frame,
/// and the longest frame from the request to the end of the first second of play. The first run is
/// the first load of the process; the others load the story again from the menu. The menu is shown
/// as the game shows it, with the first-use warm-up running beside it (`--cold`: without it). Ends with
/// `peak_mib=P`, the bench process's peak resident memory over all the runs.
/// </summary>
public static class LoadBench
{
    private const int MenuFrames = 60;
    private const double PlaySeconds = 1.0;

    public static int Run(string[] args)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        int runs = args.Length > 1 && int.TryParse(args[1], NumberStyles.None, CultureInfo.InvariantCulture, out int r) && r > 0 ? r : 3;
        bool cold = args.Contains("--cold");
        if (!DesktopShell.HasDisplay())
        {
            Console.Error.WriteLine("load bench: no display; run under xvfb-run -a -s \"-screen 0 1280x720x24\".");
            return 3;
        }
        var log = new Log();
        var catalog = new SceneTable();
        var app = new HeadlessAppServices();
        var store = KeyValueStore.InMemory(log);
        var runtime = GameSetup.Create(catalog, store, app, 7, log);
        using var raylibCopies = DesktopShell.OpenWindow("Hungry Frost load bench", hidden: false, log);
        Raylib.SetTargetFPS(0);
        using var frame = new FrameRenderer(log);
        var watch = new Stopwatch();
        for (int run = 0; run < runs && !Raylib.WindowShouldClose(); run++)
        {
            runtime.LoadNow(SceneIndices.Menu);
            for (int i = 0; i < MenuFrames; i++)
            {
                Frame(runtime, frame, watch);
                // As the game does: the first-use warm-up starts once the first screen is up.
                if (run == 0 && i == 0 && !cold) runtime.FirstUse = FirstUseWarmup.Start(DesktopShell.GameAssemblies, log);
            }
            SceneSwitch.Load(runtime, SceneIndices.Story);
            var request = Stopwatch.StartNew();
            double loadMs = -1, longest = 0, storyStart = -1;
            while (storyStart < 0 || request.Elapsed.TotalSeconds - storyStart < PlaySeconds)
            {
                double ms = Frame(runtime, frame, watch);
                longest = Math.Max(longest, ms);
                if (storyStart < 0 && runtime.Scene.BuildIndex == SceneIndices.Story && !frame.ShowedLoadingView)
                {
                    loadMs = request.Elapsed.TotalMilliseconds;
                    storyStart = request.Elapsed.TotalSeconds;
                }
                if (request.Elapsed.TotalSeconds > 30) break;
            }
            Console.WriteLine($"run={run + 1} load_ms={loadMs:0.0} longest_frame_ms={longest:0.0}");
        }
        Raylib.CloseWindow();
        using (var self = Process.GetCurrentProcess())
            Console.WriteLine($"peak_mib={self.PeakWorkingSet64 / (1024.0 * 1024.0):0}");
        return 0;
    }

    /// <summary>One frame of the game's own loop at a steady 60th of a second of game time; returns its milliseconds.</summary>
    private static double Frame(Runtime runtime, FrameRenderer frame, Stopwatch watch)
    {
        watch.Restart();
        runtime.Step(1f / 60f);
        Raylib.BeginDrawing();
        frame.Draw(runtime);
        Raylib.EndDrawing();
        return watch.Elapsed.TotalMilliseconds;
    }
}
