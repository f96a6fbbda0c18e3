/*
 * Times a crowded physics scene for 1, 50 and 200 walkers. Run calls Measure for each count, and
 * Measure loads the scene, warms it up and times blocks of frames, also counting allocated bytes.
 * While frames run, Circler places the walkers directly, and PlayerDriver moves the player, makes
 * its queries and throws stones. The warm-up must outlast frame 300 of PlayerDriver, since only
 * after that does the number of stones stop growing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Bench;

/// <summary>
/// A busy field: fixed obstacles (trees, and houses of nested parts), walkers with a trigger volume and a solid capsule moved by code,
/// stones thrown every few frames, a player mover, and the player's ray and ground test every frame.
/// After a warm-up long enough for the runtime to optimise the hot code, times several blocks of
/// frames and prints one line per case: `walkers=N ms_per_frame_min=X ms_per_frame_median=Y ms_per_frame_max=Z`.
/// </summary>
public static class PhysicsBench
{
    private const int WarmUpFrames = 600;
    private const double WarmUpSeconds = 2.0;
    private const int Blocks = 7;
    private const int FramesPerBlock = 500;

    /// <summary>
    /// Carries its object round a circle of 3 m radius about Around at half a radian per second.
    /// Phase is the angle, and its starting value spreads the walkers round their circles.
    /// </summary>
    private sealed class Circler : Behaviour
    {
        public float Phase;
        public Vector3 Around;
        public override void Frame()
        {
            Phase += DeltaTime * 0.5f;
            Owner.Position = Around + new Vector3(MathF.Cos(Phase) * 3, 0, MathF.Sin(Phase) * 3);
        }
        /// <summary>
        /// Does no work, so any cost of trigger contacts in the timings is not spent in this
        /// handler.
        /// </summary>
        public override void TriggerEnter(Collider other) { }
    }

    /// <summary>
    /// Needs a CharacterMover on the same object and a PhysicsWorld in the scene; both are fetched
    /// and used without a null check on every frame.
    /// </summary>
    private sealed class PlayerDriver : Behaviour
    {
        public int Frames;
        public override void Frame()
        {
            var mover = Owner.Get<CharacterMover>()!;
            var physics = Scene.System<PhysicsWorld>()!;
            Frames++;
            // The heading turns 0.01 radian a frame, a full turn in about 628 frames. At 4 m/s and
            // 50 frames a second, the player would walk a circle of about 8 m radius if nothing
            // were in the way.
            var dir = new Vector3(MathF.Cos(Frames * 0.01f), 0, MathF.Sin(Frames * 0.01f));
            mover.Move((dir * 4f + new Vector3(0, -2f, 0)) * DeltaTime);
            // The results of both queries are dropped, as only their cost counts here.
            physics.Raycast(Owner.Position + new Vector3(0, 1.6f, 0), dir, out _, float.PositiveInfinity, ~Layers.Mask(Layers.IgnoreRaycast));
            physics.CheckSphere(Owner.Position + new Vector3(0, 0.14f, 0), 0.5f, Layers.Mask(Layers.Default));
            if (Frames % 10 == 0)
            {
                var stone = Scene.Create("stone");
                stone.Tag = Tags.Missile;
                stone.Position = Owner.Position + new Vector3(0, 1.5f, 0) + dir;
                stone.Add<BoxCollider>().Size = new Vector3(0.15f);
                var body = stone.Add<RigidBody>();
                body.AddForce(dir * 400f);
                // Thirty stones are thrown up to frame 300. From frame 310 each throw also removes
                // one, which holds the number at 30.
                if (Frames > 300) Scene.FindWithTag(Tags.Missile)?.Remove();
            }
        }
    }

    public static int Run()
    {
        foreach (int walkers in new[] { 1, 50, 200 })
        {
            // Measure returns the blocks sorted, so the first, middle and last are the minimum,
            // median and maximum.
            var (blocks, bytes) = Measure(walkers);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"walkers={walkers} ms_per_frame_min={blocks[0]:0.000} ms_per_frame_median={blocks[blocks.Length / 2]:0.000} ms_per_frame_max={blocks[^1]:0.000}"));
            Console.Error.WriteLine($"  allocated {bytes} bytes per frame");
        }
        return 0;
    }

    /// <summary>Milliseconds per frame of each timed block, sorted, and the bytes allocated per timed frame.</summary>
    private static (double[] Blocks, long Bytes) Measure(int walkers)
    {
        var log = new Log { Echo = false };
        var runtime = new Runtime(null, KeyValueStore.InMemory(log), new HeadlessAppServices(), 1, log);
        var runner = new HeadlessRunner(runtime, 1f / 50f);
        runtime.LoadNow("physics bench", scene =>
        {
            var floor = scene.Create("floor");
            floor.Position = new Vector3(0, -0.5f, 0);
            floor.Add<BoxCollider>().Size = new Vector3(200, 1, 200);
            for (int i = 0; i < 100; i++)
            {
                var tree = scene.Create("tree");
                // A grid of ten by ten, 12 m apart: tree 57 is in column 7 and row 5, at X 24 and
                // Z 0. Height 2 is half the capsule's, so it stands on the floor.
                tree.Position = new Vector3((i % 10) * 12 - 60, 2, (i / 10) * 12 - 60);
                tree.Add<CapsuleCollider>().Height = 4;
            }
            // Fixed scenery as a level has it: houses of several parts under a turned root.
            for (int i = 0; i < 60; i++)
            {
                var house = scene.Create("house");
                // The same spacing as the trees but shifted by 6 m both ways, so each house's
                // centre falls between the rows of trees.
                house.Position = new Vector3((i % 10) * 12 - 54, 0, (i / 10) * 12 - 54);
                house.LocalEuler = new Vector3(0, i * 17, 0);
                var body = scene.Create("walls", house);
                body.LocalPosition = new Vector3(0, 1.5f, 0);
                body.Add<BoxCollider>().Size = new Vector3(4, 3, 5);
                for (int k = 0; k < 4; k++)
                {
                    var part = scene.Create("part", body);
                    // k runs over the four corners: 0 is left and near, 1 right and near, 2 left
                    // and far, 3 right and far. The offset is from the centre of the walls, so the
                    // parts begin at 3 m, just where the walls end.
                    part.LocalPosition = new Vector3(k % 2 == 0 ? -2.2f : 2.2f, 1.8f, k < 2 ? -1.5f : 1.5f);
                    part.Add<BoxCollider>().Size = new Vector3(0.4f, 0.6f, 0.4f);
                }
            }
            for (int i = 0; i < walkers; i++)
            {
                var w = scene.Create("walker");
                var c = w.Add<Circler>();
                // Twenty to a row, 6 m apart, so neighbouring circles of 3 m radius just touch.
                // The last of 200 is in row 9, at Z 24.
                c.Around = new Vector3((i % 20) * 6 - 60, 1, (i / 20) * 6 - 30);
                c.Phase = i;
                // This capsule stays solid; the second one is the wider trigger volume round it.
                w.Add<CapsuleCollider>();
                var t = w.Add<CapsuleCollider>();
                t.IsTrigger = true;
                t.Radius = 0.8f;
            }
            var player = scene.Create("player");
            player.Add<CharacterMover>();
            player.Add<PlayerDriver>();
        });
        var warm = Stopwatch.StartNew();
        int warmFrames = 0;
        while (warmFrames < WarmUpFrames || warm.Elapsed.TotalSeconds < WarmUpSeconds)
        {
            runner.RunFrames(1);
            warmFrames++;
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var blocks = new double[Blocks];
        // Read after the array is made, so that the array is not counted. Only this thread's
        // allocations are included.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int b = 0; b < Blocks; b++)
        {
            var watch = Stopwatch.StartNew();
            runner.RunFrames(FramesPerBlock);
            blocks[b] = watch.Elapsed.TotalMilliseconds / FramesPerBlock;
        }
        // Whole-number division over 3,500 frames, so an average below one byte a frame shows as
        // 0.
        bytes = (GC.GetAllocatedBytesForCurrentThread() - bytes) / (Blocks * FramesPerBlock);
        Array.Sort(blocks);
        return (blocks, bytes);
    }
}
