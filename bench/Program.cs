/*
 * Runs the one benchmark named by the first command-line argument and returns that benchmark's own
 * result as the process exit code.
 */
namespace HungryFrost.Bench;

/// <summary>Benchmarks: `dotnet run -c Release --project bench -- NAME`.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var name = args.Length > 0 ? args[0] : "";
        switch (name)
        {
            case "nav":
                // The name is cut off here, so agent counts start at index 0; `render`, `load`,
                // `lettering` and `monkey` take the whole array and read their positional options
                // from index 1.
                return NavBenchmark.Run(args[1..]);
            case "render":
                return RenderBench.Run(args);
            case "load":
                return LoadBench.Run(args);
            case "startup":
                return StartupBench.Run(args);
            case "physics":
                return PhysicsBench.Run();
            case "modes":
                return ModesBench.Run(args);
            case "scenes":
                return ScenesBench.Run(args);
            case "soak":
                return SoakBench.Run(args);
            case "route":
                return RouteBench.Run(args);
            case "lettering":
                return LetteringBench.Run(args);
            case "monkey":
                return MonkeyBench.Run(args);
            // Running with no arguments lands here too, as does `Nav`, because names match by
            // exact case; 2 is also what `render` returns for bad options.
            default:
                Console.Error.WriteLine("Usage: HungryFrost.Bench nav|render|load|startup|physics|modes|monkey|scenes|soak|route|lettering");
                Console.Error.WriteLine(RouteBench.Usage);
                Console.Error.WriteLine(RenderBenchOptions.Usage);
                return 2;
        }
    }
}
