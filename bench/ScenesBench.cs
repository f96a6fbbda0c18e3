using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Bench;

/// <summary>
/// Every game scene headless at its heaviest moment, played by a seeded bot that walks in circles,
/// looks about and throws: the story with Ded Moroz hunting at difficulty 4, mob and pie survival
/// after ten minutes, the companion field and the carousel two minutes in. After a warm-up it times
/// the game logic of each frame and counts the bytes the frame allocated on the main thread, and
/// prints `scene=NAME logic_ms_median=X logic_ms_p99=Y bytes_per_frame=Z objects=N`.
/// `scenes [frames]` (3000 timed frames a scene by default).
/// </summary>
public static class ScenesBench
{
    private const float FrameTime = 1f / 60f;

    private static readonly (int Scene, int Difficulty, float PlaySeconds)[] Cases =
    {
        (SceneIndices.Menu, 2, 5f),
        (SceneIndices.Story, 4, 12f),
        (SceneIndices.MobSurvival, 0, 600f),
        (SceneIndices.PieSurvival, 0, 600f),
        (SceneIndices.CompanionSurvival, 0, 120f),
        (SceneIndices.Carousel, 0, 120f),
    };

    public static int Run(string[] args)
    {
        int frames = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 3000;
        // `--allocations`: also name the types the timed frames allocate (sampled about every 100 KB).
        bool sample = args.Contains("--allocations");
        foreach (var c in Cases) Measure(c.Scene, c.Difficulty, c.PlaySeconds, frames, sample);
        return 0;
    }

    private static void Measure(int index, int difficulty, float playSeconds, int frames, bool sample)
    {
        using var sampler = sample ? new AllocationSampler() : null;
        var bot = new SceneBot(index, difficulty, seed: 7);
        // The play up to the heaviest moment is the warm-up too: the hot code is optimised by then.
        bot.Play((int)(playSeconds / FrameTime));
        var ms = new double[frames];
        long bytes = 0;
        var watch = new Stopwatch();
        sampler?.Start();
        for (int i = 0; i < frames; i++)
        {
            bot.Input();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            bot.Runtime.Step(FrameTime);
            watch.Stop();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            ms[i] = watch.Elapsed.TotalMilliseconds;
        }
        sampler?.Stop();
        Array.Sort(ms);
        double median = ms[frames / 2], p99 = ms[Math.Min(frames - 1, (int)(frames * 0.99))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene={bot.Runtime.Scene.Name} logic_ms_median={median:0.000} logic_ms_p99={p99:0.000} bytes_per_frame={bytes / frames} objects={bot.Runtime.Scene.Objects.Count}"));
        if (sampler != null) Console.Error.WriteLine($"  allocating: {sampler.Summary()}");
        if (bot.Errors > 0) Console.Error.WriteLine($"  {bot.Errors} errors logged in {bot.Runtime.Scene.Name}");
    }
}
