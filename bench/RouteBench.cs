using HungryFrost.RouteBot;

namespace HungryFrost.Bench;

/// <summary>
/// `route [difficulty|all] [seeds]`: the route bot plays the story from the south gate to the church
/// with Ded Moroz on, seeds 1..K at each difficulty, and one line per difficulty sums it up
/// (`--each` adds a line per run, `--trace` what the bot sees twice a second, `--snowman` has it build
/// a snowman once when Ded Moroz is very hungry and far off).
/// </summary>
public static class RouteBench
{
    public const string Usage = "route [0-4|all] [seeds] [--each] [--trace] [--snowman]";

    public static int Run(string[] args)
    {
        var plain = args.Skip(1).Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToArray();
        var which = plain.Length > 0 ? plain[0] : "all";
        int seeds = 10;
        if (plain.Length > 1 && (!int.TryParse(plain[1], out seeds) || seeds < 1 || seeds > 1000))
        {
            Console.Error.WriteLine($"seeds must be a number from 1 to 1000: {Usage}");
            return 2;
        }
        int[] levels;
        if (which == "all") levels = [0, 1, 2, 3, 4];
        else if (int.TryParse(which, out int d) && d is >= 0 and <= 4) levels = [d];
        else
        {
            Console.Error.WriteLine($"unknown difficulty '{which}': {Usage}");
            return 2;
        }
        bool each = args.Contains("--each");
        Action<string>? trace = args.Contains("--trace") ? Console.WriteLine : null;
        bool snowmen = args.Contains("--snowman");
        foreach (int level in levels)
        {
            var runs = new List<RouteRun>();
            for (int seed = 1; seed <= seeds; seed++)
            {
                var run = RouteRun.Play(level, seed, trace: trace, snowmen: snowmen);
                runs.Add(run);
                if (each) Console.WriteLine(FormattableString.Invariant(
                    $"  difficulty={level} seed={seed} finished={run.Finished} s={run.Seconds:0} catches={run.Catches} throws={run.Throws} {run.Where}"));
            }
            Console.WriteLine(new RouteTable(level, runs).Line());
        }
        return 0;
    }
}
