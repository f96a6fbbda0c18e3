using System.Globalization;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Bench;

/// <summary>
/// Every mode played by the bot for a long while: `soak [minutes]` (60 of game time by default, at 60
/// frames a second). Prints per mode the managed memory (after a full collection) and the objects at
/// the start, after the first minute and at the end, and whether the end stayed within the first
/// minute's level; the exit code is 1 when a mode grew. Two modes let one more creature onto the
/// field every 10 or 30 s for as long as the run lasts, so the creatures (every object under a root
/// that walks by navigation or is a ghost, the Vurdo among them) are counted apart: the rest must stay flat, and memory may grow only by
/// what the extra creatures hold at the first minute's bytes per object.
/// </summary>
public static class SoakBench
{
    private const float FrameTime = 1f / 60f;
    private const int FramesPerMinute = 3600;

    private static readonly int[] Modes =
    {
        SceneIndices.Story, SceneIndices.MobSurvival, SceneIndices.PieSurvival, SceneIndices.CompanionSurvival, SceneIndices.Carousel,
    };

    public static int Run(string[] args)
    {
        float minutes = args.Length > 1 && float.TryParse(args[1], NumberStyles.Float, CultureInfo.InvariantCulture, out var m) && m >= 1f ? m : 60f;
        bool flat = true;
        foreach (int mode in Modes) flat &= Soak(mode, minutes);
        return flat ? 0 : 1;
    }

    private static bool Soak(int mode, float minutes)
    {
        var bot = new SceneBot(mode, difficulty: 0, seed: 11);
        var start = Sample(bot);
        bot.Play(FramesPerMinute);
        var firstMinute = Sample(bot);
        // The highest level seen after the first minute, sampled every minute; a leak shows at the end.
        int total = (int)(minutes * FramesPerMinute);
        var peak = firstMinute;
        for (int done = FramesPerMinute; done < total; done += FramesPerMinute)
        {
            bot.Play(Math.Min(FramesPerMinute, total - done));
            var now = Sample(bot);
            peak = (Math.Max(peak.Bytes, now.Bytes), Math.Max(peak.Objects, now.Objects), Math.Max(peak.Creatures, now.Creatures));
        }
        var end = Sample(bot);
        int others1 = firstMinute.Objects - firstMinute.Creatures, othersEnd = end.Objects - end.Creatures;
        double perObject = firstMinute.Bytes / (double)Math.Max(1, firstMinute.Objects);
        double memoryAllowed = firstMinute.Bytes * 1.1 + Math.Max(0, end.Creatures - firstMinute.Creatures) * perObject + (1 << 20);
        bool ok = end.Bytes <= memoryAllowed && othersEnd <= others1 * 1.1 + 20;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"scene={bot.Runtime.Scene.Name} minutes={minutes:0} memory_mb_start={Mb(start.Bytes):0.0} memory_mb_1min={Mb(firstMinute.Bytes):0.0} " +
            $"memory_mb_peak={Mb(peak.Bytes):0.0} memory_mb_end={Mb(end.Bytes):0.0} objects_start={start.Objects} objects_1min={firstMinute.Objects} " +
            $"objects_peak={peak.Objects} objects_end={end.Objects} creature_objects_1min={firstMinute.Creatures} creature_objects_end={end.Creatures} " +
            $"other_objects_1min={others1} other_objects_end={othersEnd} errors={bot.Errors} flat={(ok ? "yes" : "no")}"));
        return ok;
    }

    private static (long Bytes, int Objects, int Creatures) Sample(SceneBot bot)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var scene = bot.Runtime.Scene;
        int creatures = 0;
        foreach (var o in scene.Objects)
            if (o.Parent == null && (o.Get<NavAgent>() != null || o.Get<Ghost>() != null)) creatures += Count(o);
        return (GC.GetTotalMemory(true), scene.Objects.Count, creatures);
    }

    private static int Count(SceneObject root)
    {
        int n = 1;
        foreach (var c in root.Children) n += Count(c);
        return n;
    }

    private static double Mb(long bytes) => bytes / (1024.0 * 1024.0);
}
