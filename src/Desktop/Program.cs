using System.Globalization;
using HungryFrost.Content;
using HungryFrost.Engine;

namespace HungryFrost.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, out var error);
        if (error != null)
        {
            Console.Error.WriteLine($"HungryFrost: {error}");
            Console.Error.WriteLine(LaunchOptions.Usage);
            return 2;
        }
        if (options.Help)
        {
            Console.WriteLine(LaunchOptions.Usage);
            return 0;
        }

        // A wrong scene is refused before anything touches the data folder.
        var catalog = new SceneTable();
        if (!catalog.Contains(options.Scene))
        {
            Console.Error.WriteLine($"HungryFrost: no scene '{options.Scene}'. Scenes: {catalog.Listing()}");
            return 2;
        }

        var log = new Log();
        var dataDir = options.DataDir ?? DataFolder.Default();
        var store = KeyValueStore.Open(dataDir, log);

        if (options.Headless)
        {
            var runtime = GameSetup.Create(catalog, store, new HeadlessAppServices(SystemLocale.Detect()), options.Seed, log);
            runtime.LoadNow(options.Scene);
            var runner = new HeadlessRunner(runtime);
            int frames = runner.FramesFor(options.Seconds);
            runner.RunFrames(options.Frames is int cap ? Math.Min(frames, cap) : frames);
            runtime.Suspend();
            Console.WriteLine($"frames={runtime.Frames} objects={runtime.Scene.Objects.Count} game_seconds={runtime.Clock.Time.ToString("0.00", CultureInfo.InvariantCulture)}");
            return 0;
        }

        return DesktopShell.Run(options, catalog, store, log, dataDir);
    }
}
