using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// A small scene of the engine's own parts, built and played in a runtime of its own to run the
/// physics library's, the mover's and the navigation's code once before a real scene needs it: a
/// floor with walls, a falling ball, a trigger volume, a walker that slides along a wall, rays, and a
/// path-finding agent round the walls. Nothing of it outlives the call.
/// </summary>
internal static class WarmupScene
{
    private const int Frames = 40;

    public static void Play()
    {
        var log = new Log { Echo = false };
        var runtime = new Runtime(null, KeyValueStore.InMemory(log), new HeadlessAppServices(), 1, log);
        runtime.LoadNow("warm-up", Build);
        var runner = new HeadlessRunner(runtime, 1f / 60f);
        var physics = runtime.Scene.System<PhysicsWorld>()!;
        for (int i = 0; i < Frames; i++)
        {
            runner.RunFrames(1);
            if (i == 1)
                foreach (var a in runtime.Scene.FindComponents<NavAgent>()) a.SetDestination(new Vector3(6, 0, 8));
            physics.Raycast(new Vector3(0, 5, -i * 0.2f), -Vector3.UnitY, out _, 10f);
        }
        runtime.LoadNow("warm-up-gone", _ => { });
    }

    private static void Build(Scene scene)
    {
        Box(scene, new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
        Box(scene, new Vector3(3, 1, 0), new Vector3(1, 2, 8));
        Box(scene, new Vector3(-3, 1, 2), new Vector3(1, 2, 8));
        Box(scene, new Vector3(0, 0.15f, 6), new Vector3(2, 0.3f, 2));

        var ball = scene.Create("ball");
        ball.Position = new Vector3(0.5f, 3, 0);
        ball.Add<SphereCollider>().Radius = 0.2f;
        ball.Add<RigidBody>().Velocity = new Vector3(2, 0, 1);

        var volume = scene.Create("volume");
        volume.Position = new Vector3(0, 1, 3);
        var trigger = volume.Add<CapsuleCollider>();
        trigger.IsTrigger = true;

        var walker = scene.Create("walker");
        walker.Position = new Vector3(0, 0.05f, -3);
        walker.Add<CharacterMover>();
        walker.Add<WarmupWalker>().Velocity = new Vector3(1.5f, 0, 3);

        var agent = scene.Create("agent");
        agent.Position = new Vector3(-6, 0, -6);
        agent.Add(new NavAgent());
    }

    private static void Box(Scene scene, Vector3 center, Vector3 size)
    {
        var o = scene.Create("box");
        o.Position = center;
        o.Add(new BoxCollider { Size = size });
    }
}
