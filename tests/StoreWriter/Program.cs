using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.StoreWriter;

/// <summary>
/// Writes progress into a store folder as fast as it can, for the kill test: every round sets the
/// keys "k0".."k9" and "round" to the next round number and saves, then prints the number of the round
/// whose save completed. It carries on from what the folder holds, so rounds keep counting across kills.
/// </summary>
public static class Program
{
    public const int Keys = 10;

    public static int Main(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("Usage: HungryFrost.StoreWriter FOLDER");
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
}
