using System.Globalization;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.StoreWriter;

/// <summary>
/// Writes progress into a store folder as fast as it can, for the kill tests: every round sets the
/// keys "k0".."k9" and "round" to the next round number and saves, then prints the number of the round
/// whose save completed. With "history" after the folder, every round adds a finished run whose seed is
/// the round's number to the folder's run history instead. It carries on from what the folder holds,
/// so rounds keep counting across kills.
/// </summary>
public static class Program
{
    public const int Keys = 10;

    public static int Main(string[] args)
    {
        if (args.Length == 2 && args[1] == "history") return WriteHistory(args[0]);
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: HungryFrost.StoreWriter FOLDER [history]");
            return 2;
        }
        var store = KeyValueStore.Open(args[0], new Log { Echo = false });
        int round = store.ReadInt("round");
        Console.Out.WriteLine("ready " + round.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        while (true)
        {
            round++;
            for (int k = 0; k < Keys; k++) store.WriteInt("k" + k.ToString(CultureInfo.InvariantCulture), round);
            store.WriteString("note", "round " + round.ToString(CultureInfo.InvariantCulture));
            store.WriteInt("round", round);
            store.Save();
            Console.Out.WriteLine(round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }

    private static int WriteHistory(string folder)
    {
        var log = new Log { Echo = false };
        var store = KeyValueStore.Open(folder, log);
        var path = RunHistory.PathFor(store)!;
        var runtime = new Runtime(store: store, log: log);
        var runs = RunHistory.Load(runtime);
        int round = runs.Count > 0 ? runs[^1].Seed : 0;
        Console.Out.WriteLine("ready " + round.ToString(CultureInfo.InvariantCulture));
        Console.Out.Flush();
        while (true)
        {
            round++;
            var run = new RunRecord(SceneIndices.Story, 2, round, null, RunOutcome.Caught, DateTimeOffset.UtcNow, round);
            if (!RunHistory.Append(path, run, log)) return 1;
            Console.Out.WriteLine(round.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
    }
}
