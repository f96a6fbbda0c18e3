/*
 * Gives a test a whole runtime that moves when Frames or Seconds steps it, so waits and seeded
 * picks can be repeated exactly.
 */
using HungryFrost.Engine;

namespace HungryFrost.Tests;

/// <summary>A headless runtime with an in-memory store and a seeded random source.</summary>
public sealed class TestWorld
{
    public TestWorld(ISceneCatalog? catalog = null, KeyValueStore? store = null, int seed = 1)
    {
        // Made first, because the store and the runtime both take it.
        Log = new Log { Echo = false };
        Runtime = new Runtime(catalog, store ?? KeyValueStore.InMemory(Log), new HeadlessAppServices(), seed, Log);
        // Lets an exception in a behaviour fail the test.
        Runtime.CatchBehaviourErrors = false;
        // One frame is 0.02 s, the finest step a wait can be checked at.
        Runner = new HeadlessRunner(Runtime, 1f / 50f);
    }

    public Log Log { get; }
    public Runtime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene => Runtime.Scene;
    public KeyValueStore Store => Runtime.Store;

    public Scene Load(Action<Scene> build, string name = "test") => Runtime.LoadNow(name, build);

    public void Frames(int n) => Runner.RunFrames(n);
    public void Seconds(float s) => Runner.RunSeconds(s);
}
