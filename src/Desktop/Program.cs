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

        var log = new Log();
        var dataDir = options.DataDir ?? DataFolder.Default();
        var store = KeyValueStore.Open(dataDir, log);
        var catalog = new SceneTable();
        int sceneIndex = catalog.IndexOf(options.Scene);
        if (sceneIndex < 0)
        {
            Console.Error.WriteLine($"HungryFrost: no scene '{options.Scene}'. Scenes: " +
                                    string.Join(", ", Enumerable.Range(0, catalog.Count).Select(i => $"{i} {catalog.NameOf(i)}")));
            return 2;
        }

        if (options.Headless)
        {
            var runtime = GameSetup.Create(catalog, store, new HeadlessAppServices(SystemLocale.Detect()), options.Seed, log);
            if (options.AdsFail) runtime.Ads.FailEverything();
            runtime.LoadNow(sceneIndex);
            var runner = new HeadlessRunner(runtime);
            runner.RunSeconds(options.Seconds);
            runtime.Suspend();
            Console.WriteLine($"frames={runtime.Frames} objects={runtime.Scene.Objects.Count} game_seconds={runtime.Clock.Time:0.00}");
            return 0;
        }

        return DesktopShell.Run(options, catalog, store, log, dataDir, sceneIndex);
    }
}
