using HungryFrost.Content;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>The window and its loop: input in, one engine frame, draw. The window opens as the last run left it.</summary>
public static class DesktopShell
{
    public static int Run(LaunchOptions options, SceneTable catalog, KeyValueStore store, Log log, string dataDir, CrashReport crash, StartupTrace trace)
    {
        if (!HasDisplay())
        {
            Console.Error.WriteLine("HungryFrost: no display found (DISPLAY and WAYLAND_DISPLAY are unset). " +
                                    "Run under xvfb-run, or use --headless.");
            return ExitCodes.NoDisplay;
        }
        var icon = WindowIcon.DrawAhead();
        var moon = MoonTexture.PaintAhead();
        FirstUseWarmup.CompileEarly(EarlyAssemblies);
        var app = new DesktopAppServices(log);
        var runtime = GameSetup.Create(catalog, store, app, options.Seed, log);
        runtime.NavGrids.UseDataFolder(dataDir);
        crash.Runtime = runtime;
        log.Info($"Seed {runtime.Random.Seed}.");
        if (options.AdsFail) runtime.Ads.FailEverything();
        // The window's anti-aliasing is chosen when it opens: start at the stored quality.
        app.QualityLevel = StoredKeys.Quality.Read(store, app.QualityLevel);
        trace.Mark("game setup");

        using var raylibCopies = TryOpenWindow(GameVersion.InTitle(app.WindowTitle), hidden: false, log, out var why);
        if (raylibCopies == null)
        {
            // Nothing has been saved yet, and nothing is: the run ends before its first frame.
            Console.Error.WriteLine($"HungryFrost: the display {DescribeDisplay()} could not be opened ({why}). " +
                                    "Run under xvfb-run, or use --headless.");
            return ExitCodes.NoDisplay;
        }
        trace.Mark("window");
        var frame = new FrameRenderer(log, moon);
        trace.Mark("renderer");
        runtime.Audio.Backend = RaylibAudioBackend.TryCreate(log);
        trace.Mark("audio");
        var input = new DesktopInput();
        var fullscreen = new FullscreenToggle();
        WindowPlacement.Restore(store, fullscreen, log);
        runtime.LoadNow(options.Scene);
        var title = new WindowTitle(app);
        title.Apply();
        trace.Mark("scene build");

        int frames = 0;
        int appliedRate = int.MinValue, appliedVsync = int.MinValue;
        bool saved = false;
        while (!Raylib.WindowShouldClose() && !app.QuitRequested)
        {
            ApplyFrameRate(runtime.Clock, ref appliedRate, ref appliedVsync);
            input.Update(runtime);
            HandleWindowKeys(input, fullscreen, store, out bool screenshotNow);
            runtime.Step(Raylib.GetFrameTime());
            title.Apply();
            frames++;
            if (frames == 1) trace.Mark("first step");

            Raylib.BeginDrawing();
            frame.Draw(runtime);
            bool last = options.Frames is int n && frames >= n;
            if (screenshotNow) Screenshots.Save(Screenshots.NextInDataFolder(dataDir), log);
            if (last && options.Screenshot != null) saved = Screenshots.Save(options.Screenshot, log);
            Raylib.EndDrawing();
            if (frames == 1)
            {
                trace.Mark("first drawing");
                var shown = string.Create(System.Globalization.CultureInfo.InvariantCulture,
                    $"First frame shown {trace.SinceProcessStart:0.00} s after the start ({trace.Summary()}).");
                // The icon is on the window before the line that says the first frame is up.
                WindowIcon.Apply(icon.GetAwaiter().GetResult());
                log.Info(shown);
                // Once the first screen is up, the code the first big load runs is made ready beside it.
                runtime.FirstUse = FirstUseWarmup.Start(GameAssemblies, log);
            }
            if (screenshotNow) raylibCopies.RemoveCopies();
            if (last) break;
        }
        WindowPlacement.Remember(store, fullscreen);
        runtime.Suspend();
        LogPeakMemory(log);
        // GPU resources go before the context does.
        frame.Dispose();
        (runtime.Audio.Backend as IDisposable)?.Dispose();
        Raylib.CloseWindow();
        return options.Screenshot != null && options.Frames != null && !saved ? ExitCodes.ScreenshotNotWritten : ExitCodes.Done;
    }

    /// <summary>The run's peak resident memory and the managed heap's part of it now, for the log.</summary>
    private static void LogPeakMemory(Log log)
    {
        const double MiB = 1024 * 1024;
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        var gc = GC.GetGCMemoryInfo();
        log.Info(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"Peak memory {process.PeakWorkingSet64 / MiB:0} MiB; managed heap {gc.HeapSizeBytes / MiB:0} MiB ({gc.TotalCommittedBytes / MiB:0} MiB committed)."));
    }

    /// <summary>Where the first scene's build and first frames spend their code: the content's first.</summary>
    private static IEnumerable<System.Reflection.Assembly> EarlyAssemblies =>
        new[] { typeof(SceneTable).Assembly, typeof(GameController).Assembly, typeof(FirstUseWarmup).Assembly };

    /// <summary>The game's own assemblies beside the engine's, whose code the first-use warm-up compiles ahead.</summary>
    public static IEnumerable<System.Reflection.Assembly> GameAssemblies =>
        new[] { typeof(GameController).Assembly, typeof(SceneTable).Assembly, typeof(DesktopShell).Assembly };

    /// <summary>
    /// Opens the resizable window. It has no multisampling of its own: anti-aliasing is the renderer's
    /// edge filter, which any preset can switch on or off while playing. The answer holds raylib's own
    /// F12 copies away from the working directory; dispose it after the window closes.
    /// </summary>
    public static RaylibScreenshotFolder OpenWindow(string title, bool hidden, Log log) =>
        TryOpenWindow(title, hidden, log, out var why) ??
        throw new InvalidOperationException($"the display {DescribeDisplay()} could not be opened ({why})");

    /// <summary>
    /// As <see cref="OpenWindow"/>, or null when the window cannot open (a display that is named but
    /// cannot be reached): raylib would only log that and crash in its next step.
    /// </summary>
    public static RaylibScreenshotFolder? TryOpenWindow(string title, bool hidden, Log log, out string? why)
    {
        using var display = DisplayProbe.Open(out why);
        if (display == null) return null;
        var flags = ConfigFlags.ResizableWindow;
        if (hidden) flags |= ConfigFlags.HiddenWindow;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(flags);
        var copies = RaylibScreenshotFolder.OpenWindowIn(() => Raylib.InitWindow(1280, 720, title), log);
        if (!Raylib.IsWindowReady())
        {
            why = "the window did not open";
            copies.Dispose();
            return null;
        }
        Raylib.SetWindowMinSize(320, 180);
        Raylib.SetExitKey(KeyboardKey.Null);
        return copies;
    }

    /// <summary>The display the window was asked to open on, for the message when it cannot be.</summary>
    private static string DescribeDisplay()
    {
        var x = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(x)) return $"'{x}'";
        var wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        return !string.IsNullOrEmpty(wayland) ? $"'{wayland}' (Wayland; the game needs an X server)" : "of this system";
    }

    /// <summary>The frame-rate cap and vertical sync the game asked for, applied when they change.</summary>
    private static void ApplyFrameRate(GameClock clock, ref int rate, ref int vsync)
    {
        if (clock.EffectiveFrameRate != rate)
        {
            rate = clock.EffectiveFrameRate;
            Raylib.SetTargetFPS(Math.Max(0, rate));
        }
        if (clock.EffectiveVSync != vsync)
        {
            vsync = clock.EffectiveVSync;
            if (vsync > 0) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
    }

    /// <summary>
    /// F11 toggles full screen (remembered at once); F12 asks for a screenshot (the advert's close button
    /// goes through the interface's pointer events).
    /// </summary>
    private static void HandleWindowKeys(DesktopInput input, FullscreenToggle fullscreen, KeyValueStore store, out bool screenshot)
    {
        screenshot = input.WasPressed(KeyboardKey.F12);
        if (!input.WasPressed(KeyboardKey.F11)) return;
        fullscreen.Toggle();
        WindowPlacement.Remember(store, fullscreen);
    }

    public static bool HasDisplay() =>
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));
}
