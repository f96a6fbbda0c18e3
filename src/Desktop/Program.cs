using System.Globalization;
using System.Runtime.InteropServices;
using HungryFrost.Content;
using HungryFrost.Engine;

namespace HungryFrost.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var trace = new StartupTrace();
        var options = LaunchOptions.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine($"HungryFrost: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return ExitCodes.BadCommandLine;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return ExitCodes.Done;
        }
        if (options.Version)
        {
            Console.WriteLine($"Hungry Frost {GameVersion.Full}");
            return ExitCodes.Done;
        }
        if (options.Command != null) return RunCommand(options.Command);

        // A wrong scene is refused before anything touches the data folder.
        var catalog = new SceneTable();
        if (!catalog.Contains(options.Scene))
        {
            Console.Error.WriteLine($"HungryFrost: no scene '{options.Scene}'. Scenes: {catalog.Listing()}");
            return ExitCodes.BadCommandLine;
        }

        var log = new Log();
        var dataDir = options.DataDir ?? DataFolder.Default();
        using var folderLock = DataFolderLock.TryAcquire(dataDir, log, out bool heldElsewhere);
        if (heldElsewhere)
        {
            Console.Error.WriteLine($"HungryFrost: the game is already running with the data folder {dataDir}. " +
                                    "Close it first, or pass another --data-dir.");
            return ExitCodes.AlreadyRunning;
        }
        // The log file is this copy's own once the folder is: a second copy never turns over the first one's logs.
        using var logFile = LogFile.Start(dataDir, log);
        log.Info(StartLine(dataDir, logFile));
        var crash = new CrashReport(log);
        crash.Watch();
        var store = KeyValueStore.Open(dataDir, log);

        if (options.Headless)
        {
            var runtime = GameSetup.Create(catalog, store, new HeadlessAppServices(SystemLocale.Detect()), options.Seed, log);
            crash.Runtime = runtime;
            log.Info($"Seed {runtime.Random.Seed}.");
            if (options.AdsFail) runtime.Ads.FailEverything();
            runtime.LoadNow(options.Scene);
            var runner = new HeadlessRunner(runtime);
            int frames = runner.FramesFor(options.Seconds);
            runner.RunFrames(options.Frames is int cap ? Math.Min(frames, cap) : frames);
            runtime.Suspend();
            Console.WriteLine($"frames={runtime.Frames} objects={runtime.Scene.Objects.Count} game_seconds={runtime.Clock.Time.ToString("0.00", CultureInfo.InvariantCulture)}");
            return SavedOrNot(store, ExitCodes.Done);
        }

        trace.Mark("data folder");
        return SavedOrNot(store, DesktopShell.Run(options, catalog, store, log, dataDir, crash, trace));
    }

    /// <summary>The log's first line: what is running, where, and where its log is kept.</summary>
    private static string StartLine(string dataDir, LogFile? logFile) =>
        $"Hungry Frost {GameVersion.Full} ({RuntimeInformation.RuntimeIdentifier}, .NET {Environment.Version}, " +
        $"{RuntimeInformation.OSDescription}); data folder {dataDir}; log file {logFile?.Path ?? "none"}.";

    /// <summary>"install" and "uninstall": the Linux application menu's entry for this executable.</summary>
    private static int RunCommand(string command)
    {
        if (!OperatingSystem.IsLinux())
        {
            Console.Error.WriteLine($"HungryFrost: {command} is for the Linux build's application menu; " +
                                    "on Windows and macOS the game needs no install (see the README).");
            return DesktopEntry.FailedExitCode;
        }
        // The game's own launcher beside its files, also when it was started as "dotnet HungryFrost.dll install".
        var launcher = Path.Combine(AppContext.BaseDirectory, "HungryFrost");
        var executable = File.Exists(launcher) ? launcher : Environment.ProcessPath ?? launcher;
        var entry = new DesktopEntry(DataFolder.XdgDataHome(), executable, Console.Out, Console.Error, new Log());
        return command == LaunchOptions.InstallCommand ? entry.Install() : entry.Uninstall();
    }

    /// <summary>A run that ends with progress it could not save says so and exits with its own code.</summary>
    private static int SavedOrNot(KeyValueStore store, int exitCode)
    {
        if (exitCode != ExitCodes.Done || store.SaveProblem is not { } problem) return exitCode;
        Console.Error.WriteLine($"HungryFrost: progress could not be saved to {problem.Folder}: {problem.Reason}.");
        return ExitCodes.NotSaved;
    }
}
