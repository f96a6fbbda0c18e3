/*
 * Steps four scenes one after another without a window and prints what each holds and costs at the
 * end. Run reads the length and frame rate, then calls Measure once per scene, and each call
 * builds a new log, store and runtime. Measure scripts the player's input before every step, times
 * the step alone, and adds to its figures only in the final minute.
 */
using System.Diagnostics;
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Bench;

/// <summary>
/// The short modes over ten minutes of game time at 60 frames a second, headless, with a player who
/// walks in circles and throws: prints per mode the creatures alive, the objects, and the game logic's
/// milliseconds per frame over the last minute (mean and worst).
/// </summary>
public static class ModesBench
{
    public static int Run(string[] args)
    {
        // The benchmark's own name is still args[0], so the minutes are args[1] and the frame rate
        // args[2]; a missing or unreadable value falls back to the default.
        float minutes = args.Length > 1 && float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out var m) ? m : 10f;
        float fps = args.Length > 2 && float.TryParse(args[2], System.Globalization.CultureInfo.InvariantCulture, out var f) ? f : 60f;
        foreach (int scene in new[] { SceneIndices.MobSurvival, SceneIndices.PieSurvival, SceneIndices.CompanionSurvival, SceneIndices.Carousel })
        {
            var total = Stopwatch.StartNew();
            Measure(scene, minutes, fps);
            Console.WriteLine($"  whole run: {total.Elapsed.TotalSeconds:0.0} s");
        }
        return 0;
    }

    private static void Measure(int index, float minutes, float fps)
    {
        var log = new Log { Echo = false };
        var store = KeyValueStore.InMemory(log);
        StoredKeys.Difficulty.Write(store, 0);
        var runtime = GameSetup.Create(new SceneTable(), store, new HeadlessAppServices(), 7, log);
        runtime.LoadNow(index);
        float frame = 1f / fps;
        int frames = (int)(minutes * 60f * fps);
        // With the defaults there are 36,000 frames and counting starts at 32,400; a run shorter
        // than a minute starts at 0 and counts every frame.
        int lastMinute = Math.Max(0, frames - (int)(60f * fps));
        double sum = 0, worst = 0;
        var watch = new Stopwatch();
        var input = runtime.Input;
        for (int i = 0; i < frames; i++)
        {
            input.Held.Clear();
            input.Held.Add(Key.W);
            input.MouseDelta = new Vector2(3f, 0f);
            // Down for two frames in every 40, so the button is pressed and released again and
            // again.
            input.LeftButtonHeld = i % 40 < 2;
            // Steps through four digit keys: frame 0 gives Digit1, frame 97 the next, and frame
            // 388 Digit1 again.
            if (i % 97 == 0) input.PressedThisFrame.Add(Key.Digit1 + (i / 97) % 4);
            watch.Restart();
            runtime.Step(frame);
            watch.Stop();
            if (i < lastMinute) continue;
            double ms = watch.Elapsed.TotalMilliseconds;
            sum += ms;
            worst = Math.Max(worst, ms);
        }
        int mobs = runtime.Scene.FindAllWithTag(Tags.Chaser).Count;
        int pakos = runtime.Scene.FindComponents<AI_Druzhok>().Count;
        int errors = log.Recent.Count(l => l.StartsWith("[error]"));
        Console.WriteLine($"{runtime.Scene.Name}: chasers={mobs} friendly={pakos} objects={runtime.Scene.Objects.Count} " +
            $"ms_per_frame={sum / Math.Max(1, frames - lastMinute):0.000} worst={worst:0.00} errors={errors} game_seconds={runtime.Clock.Time:0}");
    }
}
