using System.Globalization;
using HungryFrost.Content;
using HungryFrost.Monkey;

namespace HungryFrost.Bench;

/// <summary>
/// The monkey over every scene of the table: `monkey [events] [seed]` (100 000 events a scene by
/// default), one summary line a scene; the exit code is 1 when any scene shows a fault.
/// </summary>
public static class MonkeyBench
{
    public static int Run(string[] args)
    {
        int events = args.Length > 1 && int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var e) && e > 0 ? e : 100_000;
        int seed = args.Length > 2 && int.TryParse(args[2], NumberStyles.Integer, CultureInfo.InvariantCulture, out var s) ? s : 1;
        bool clean = true;
        int scenes = new SceneTable().Count;
        for (int scene = 0; scene < scenes; scene++)
        {
            var (report, seconds) = GameMonkey.Timed(scene, events, seed);
            Console.WriteLine(report.SummaryLine(seconds));
            foreach (var p in report.FirstProblems) Console.WriteLine("  " + p);
            clean &= report.Clean;
        }
        return clean ? 0 : 1;
    }
}
