using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Bench;

/// <summary>
/// 1, 50 and 200 agents chasing one moving target over an open 80 x 80 m field with obstacles; every
/// agent sets its destination every frame, as the chaser does. Prints `agents=N ms_per_frame=X`: the
/// median of five timed blocks of frames (whole frames: behaviours, physics and navigation), taken
/// after a warm-up long enough for the runtime to have optimised the hot code. Then what each game
/// scene's walking surface costs at a load (<see cref="NavSurfaceBench"/>).
/// </summary>
public static class NavBenchmark
{
    private const float FrameTime = 1f / 60f;
    private const int WarmUpFrames = 180;
    private const double WarmUpSeconds = 1.5;
    /// <summary>
    /// An odd number, so the median is a block that was really measured. Five blocks of 600 frames
    /// make 3,000 timed frames, or 50 seconds of game time.
    /// </summary>
    private const int Blocks = 5;
    private const int FramesPerBlock = 600;

    public static int Run(string[] args)
    {
        PinToOneCore();
        // Optional agent counts after the name (for profiling one case); the three standard ones otherwise.
        var counts = args.Select(a => int.TryParse(a, out int n) && n > 0 ? n : 0).Where(n => n > 0).ToArray();
        if (counts.Length == 0) counts = new[] { 1, 50, 200 };
        foreach (int count in counts)
        {
            var (ms, cpuMs, searches) = Measure(count);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"agents={count} ms_per_frame={ms:0.0000}"));
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  (cpu {cpuMs:0.0000} ms per frame; {searches} path searches in {Blocks * FramesPerBlock} timed frames)"));
        }
        // Only with the standard counts: a profile of one case wants nothing else in it.
        if (args.Length <= 1) NavSurfaceBench.Run();
        return 0;
    }

    /// <summary>
    /// The affinity is a bit mask, so 1 means the first core only, and it holds for the whole
    /// process. Where the system refuses, the benchmark goes on unpinned with a notice.
    /// </summary>
    private static void PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return;
        try { Process.GetCurrentProcess().ProcessorAffinity = 1; }
        catch (Exception e) when (e is PlatformNotSupportedException or InvalidOperationException or System.ComponentModel.Win32Exception)
        {
            Console.Error.WriteLine("  (could not pin the benchmark to one core)");
        }
    }

    /// <summary>
    /// Wall and processor times are sorted separately, so the two medians returned may come from
    /// different blocks. The search count is the total over all timed frames, not a median.
    /// </summary>
    private static (double ms, double cpuMs, int searches) Measure(int agentCount)
    {
        var log = new Log { Echo = false };
        var runtime = new Runtime(null, KeyValueStore.InMemory(log), new HeadlessAppServices(), 7, log);
        var runner = new HeadlessRunner(runtime, FrameTime);
        runtime.LoadNow("nav-bench", scene => BuildField(scene, agentCount));
        // Warm up long enough in real time for the runtime to finish optimising the hot code.
        var warm = Stopwatch.StartNew();
        int warmFrames = 0;
        // Both limits must be reached: if 180 frames take only 0.4 seconds, frames go on running
        // until 1.5 seconds have passed.
        while (warmFrames < WarmUpFrames || warm.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            runner.RunFrames(1);
            warmFrames++;
        }
        var nav = runtime.Scene.System<NavigationSystem>()!;
        // Read after the warm-up, so that the difference taken at the end leaves out the warm-up's
        // searches.
        int searchesBefore = nav.SearchesStarted;
        // Clears the warm-up's garbage first, so that collecting it is not charged to the timed
        // blocks.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var wall = new double[Blocks];
        var cpu = new double[Blocks];
        var process = Process.GetCurrentProcess();
        for (int b = 0; b < Blocks; b++)
        {
            // Process may hold cached figures; refreshing before each reading keeps the difference
            // true to this block.
            process.Refresh();
            var cpuStart = process.TotalProcessorTime;
            var clock = Stopwatch.StartNew();
            runner.RunFrames(FramesPerBlock);
            clock.Stop();
            process.Refresh();
            wall[b] = clock.Elapsed.TotalMilliseconds / FramesPerBlock;
            cpu[b] = (process.TotalProcessorTime - cpuStart).TotalMilliseconds / FramesPerBlock;
        }
        Array.Sort(wall);
        Array.Sort(cpu);
        return (wall[Blocks / 2], cpu[Blocks / 2], nav.SearchesStarted - searchesBefore);
    }

    /// <summary>
    /// The order of the random draws is part of the layout. Obstacles are drawn before agents, so
    /// every agent count meets the same obstacles; an extra draw anywhere moves all that follows.
    /// </summary>
    private static void BuildField(Scene scene, int agentCount)
    {
        var random = new Random(12345);
        var ground = scene.Create("ground");
        // The slab is 1 m thick and centred at -0.5, which puts its top at height 0, where
        // obstacles and agents stand.
        ground.Position = new Vector3(0, -0.5f, 0);
        ground.Add(new BoxCollider { Size = new Vector3(80, 1, 80) });

        var obstacles = new List<Bounds>();
        for (int i = 0; i < 60; i++)
        {
            var size = new Vector3(1 + (float)random.NextDouble() * 5, 2 + (float)random.NextDouble() * 2, 1 + (float)random.NextDouble() * 5);
            var at = new Vector3(-36 + (float)random.NextDouble() * 72, size.Y / 2, -36 + (float)random.NextDouble() * 72);
            var o = scene.Create("obstacle" + i);
            o.Position = at;
            o.LocalEuler = new Vector3(0, (float)random.NextDouble() * 90, 0);
            o.Add(new BoxCollider { Size = size });
            // Kept only for placing agents. The box ignores the obstacle's turn and is half as
            // large again as a margin: a side of 4 m counts as 6 m.
            obstacles.Add(Bounds.FromCenter(at, size * 1.5f));
        }

        var target = scene.Create("target");
        // At 4 m/s on a radius of 25 m, one lap takes about 39 seconds.
        target.Add(new CircleWalker { Radius = 25f, Speed = 4f });

        for (int i = 0; i < agentCount; i++)
        {
            Vector3 at;
            // Draws again until the spot lies outside every obstacle's box widened by 1 m. The
            // spot takes each box's own centre height for the test, so only X and Z decide. Agents
            // are not kept apart from each other.
            do at = new Vector3(-38 + (float)random.NextDouble() * 76, 0, -38 + (float)random.NextDouble() * 76);
            while (obstacles.Exists(b => b.Expanded(1f).Contains(at with { Y = b.Center.Y })));
            var o = scene.Create("chaser" + i);
            o.Position = at;
            o.Add(new NavAgent { Speed = 3.5f + (float)random.NextDouble() });
            o.Add(new TargetChaser { Target = target });
        }
    }

    /// <summary>Walks its object round a circle about the origin.</summary>
    private sealed class CircleWalker : Behaviour
    {
        public float Radius = 20f;
        public float Speed = 4f;
        private float angle;

        public override void Frame()
        {
            // Speed over radius turns metres per second into radians per second, so the walking
            // speed stays the same at any radius.
            angle += Speed / Radius * DeltaTime;
            Owner.Position = new Vector3(MathF.Cos(angle) * Radius, 0, MathF.Sin(angle) * Radius);
        }
    }

    /// <summary>Sets its agent's destination to the target every frame.</summary>
    private sealed class TargetChaser : Behaviour
    {
        public SceneObject? Target;
        private NavAgent? agent;

        public override void FirstFrame() => agent = Owner.Get<NavAgent>();

        public override void Frame()
        {
            if (agent != null && Target != null) agent.SetDestination(Target.Position);
        }
    }
}
