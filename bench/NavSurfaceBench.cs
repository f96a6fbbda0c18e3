using System.Diagnostics;
using System.Globalization;
using HungryFrost.Content;
using HungryFrost.Engine;

namespace HungryFrost.Bench;

/// <summary>
/// What a game scene's walking surface costs at its load: baked (and written to an empty data folder),
/// read back from that folder by a new run of the game, and taken from memory when the same run loads
/// the scene again. Prints `surface scene=NAME bake_ms=B file_ms=F memory_ms=M cells=WxD` per scene
/// (the median of five rounds, after a round that warms the code).
/// </summary>
public static class NavSurfaceBench
{
    private const int Rounds = 5;

    public static void Run()
    {
        var table = new SceneTable();
        for (int index = 0; index < table.Count; index++)
        {
            var bake = new double[Rounds];
            var file = new double[Rounds];
            var memory = new double[Rounds];
            string cells = "";
            for (int round = -1; round < Rounds; round++)
            {
                var folder = Path.Combine(Path.GetTempPath(), "hf-navbench-" + Guid.NewGuid().ToString("N"));
                try
                {
                    var first = Start(folder);
                    double b = Time(first, index, out cells);
                    var next = Start(folder);
                    double f = Time(next, index, out _);
                    double m = Time(next, index, out _);
                    if (round < 0) continue;
                    bake[round] = b;
                    file[round] = f;
                    memory[round] = m;
                }
                finally
                {
                    try { Directory.Delete(folder, recursive: true); }
                    catch (IOException) { }
                }
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"surface scene={table.NameOf(index)} bake_ms={Median(bake):0.00} file_ms={Median(file):0.00} memory_ms={Median(memory):0.00} cells={cells}"));
        }
    }

    private static Runtime Start(string folder)
    {
        var log = new Log { Echo = false };
        var runtime = GameSetup.Create(new SceneTable(), KeyValueStore.InMemory(log), new HeadlessAppServices(), 7, log);
        runtime.NavGrids.UseDataFolder(folder);
        return runtime;
    }

    /// <summary>Loads the scene and times the making of its surface alone.</summary>
    private static double Time(Runtime runtime, int index, out string cells)
    {
        runtime.LoadNow(index);
        var nav = runtime.Scene.System<NavigationSystem>()!;
        // A surface asked for during the build is made again once the build is over: that one is timed.
        nav.Rebake();
        var clock = Stopwatch.StartNew();
        nav.GroundHeight(0f, 0f);
        clock.Stop();
        var said = runtime.Log.Recent.LastOrDefault(l => l.Contains("Navigation surface")) ?? "";
        int at = said.IndexOf(": ", StringComparison.Ordinal);
        cells = at >= 0 ? said[(at + 2)..].Split(' ')[0] : "?";
        return clock.Elapsed.TotalMilliseconds;
    }

    private static double Median(double[] values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }
}
