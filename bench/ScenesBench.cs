using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Bench;

/// <summary>
/// Every game scene headless at its heaviest moment, played by a seeded bot that walks in circles,
/// looks about and throws: the story with Ded Moroz hunting at difficulty 4 (from the start trigger
/// until he catches the player, then again from the start), mob and pie survival
/// after ten minutes, the companion field and the carousel two minutes in. After a warm-up it times
/// the game logic of each frame and counts the bytes the frame allocated on the main thread, and
/// prints `scene=NAME logic_ms_median=X logic_ms_p99=Y bytes_per_frame=Z objects=N`.
/// `scenes [frames]` (3000 timed frames a scene by default).
/// </summary>
public static class ScenesBench
{
    private const float FrameTime = 1f / 60f;
    /// <summary>Play before timing at the least, seconds.</summary>
    private const float WarmUpSeconds = 30f;
    /// <summary>Timed frames after a fresh start whose bytes are also counted apart.</summary>
    private const int AfterStartFrames = 300;

    private static readonly (int Scene, int Difficulty, float PlaySeconds)[] Cases =
    {
        (SceneIndices.Menu, 2, 5f),
        (SceneIndices.Story, 4, 5f),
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
        int playFrames = (int)(playSeconds / FrameTime);
        // The play up to the heaviest moment is the warm-up too; a short one is played through twice
        // (the first time to its end) so that the hot code is optimised before anything is timed.
        bot.Play(playFrames);
        if (playSeconds < WarmUpSeconds)
        {
            for (int i = 0; i < (int)(WarmUpSeconds / FrameTime) && bot.PlayerInPlay; i++) bot.Play(1);
            bot.Restart();
            bot.Play(playFrames);
        }
        var ms = new double[frames];
        long bytes = 0;
        var watch = new Stopwatch();
        int restarts = 0, endFrames = 0;
        // A fresh start's first seconds fill what the physics library keeps of contacts: apart, they show steady play.
        long framesSinceStart = 0, bytesAfterStart = 0, framesAfterStart = 0;
        // A short play was started afresh after its warm-up.
        bool fresh = playSeconds < WarmUpSeconds;
        // Scenes whose player is not in play at the heaviest moment (the menu; a run that ended) are timed as they are.
        bool watchPlay = bot.PlayerInPlay;
        for (int i = 0; i < frames;)
        {
            if (watchPlay && !bot.PlayerInPlay)
            {
                // Caught (at difficulty 4 Ded Moroz is quick): the heaviest moment is the hunt, so the
                // scene starts again and is played up to it, untimed.
                bot.Restart();
                bot.Play(playFrames);
                restarts++;
                fresh = true;
                framesSinceStart = 0;
                continue;
            }
            bot.Input();
            sampler?.Start();
            long before = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            bot.Runtime.Step(FrameTime);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            sampler?.Stop();
            if (watchPlay && !bot.PlayerInPlay)
            {
                // The frame of the catch (or of a run's end) sets the end going, once a run: not play.
                endFrames++;
                continue;
            }
            bytes += allocated;
            if (fresh && framesSinceStart++ < AfterStartFrames)
            {
                bytesAfterStart += allocated;
                framesAfterStart++;
            }
            ms[i++] = watch.Elapsed.TotalMilliseconds;
        }
        Array.Sort(ms);
        double median = ms[frames / 2], p99 = ms[Math.Min(frames - 1, (int)(frames * 0.99))];
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene={bot.Runtime.Scene.Name} logic_ms_median={median:0.000} logic_ms_p99={p99:0.000} bytes_per_frame={bytes / frames} objects={bot.Runtime.Scene.Objects.Count}"));
        Console.Error.WriteLine($"  {bot.Runtime.Scene.Name}: {bytes} bytes over the {frames} timed frames");
        if (sampler != null) Console.Error.WriteLine($"  allocating: {sampler.Summary()}");
        if (restarts > 0)
        {
            Console.Error.WriteLine($"  {bot.Runtime.Scene.Name}: played afresh {restarts} times when the player was caught or the run ended ({endFrames} such frames left out)");
            long rest = frames - framesAfterStart;
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {bot.Runtime.Scene.Name}: {bytesAfterStart} of the {bytes} bytes came in the first {AfterStartFrames * FrameTime:0} s of play timed after each fresh start; the other {rest} frames made {(rest > 0 ? (bytes - bytesAfterStart) / (double)rest : 0):0.0} bytes each"));
        }
        if (bot.Errors > 0) Console.Error.WriteLine($"  {bot.Errors} errors logged in {bot.Runtime.Scene.Name}");
    }
}
