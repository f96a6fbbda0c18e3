using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Tests.Survival;

/// <summary>A real mode scene loaded headless at a stored difficulty, with the helpers its tests share.</summary>
public sealed class ModeWorld
{
    public ModeWorld(int scene, int? difficulty = 2, int seed = 1, Action<KeyValueStore>? store = null)
    {
        World = new TestWorld(new SceneTable(), seed: seed);
        if (difficulty is int d) StoredKeys.Difficulty.Write(World.Store, d);
        store?.Invoke(World.Store);
        // These tests press the on-screen buttons, as a finger does: the touch controls are out.
        World.Runtime.Input.Mode = ControlMode.Touch;
        World.Runtime.LoadNow(scene);
    }

    public TestWorld World { get; }
    public Scene Scene => World.Scene;
    public KeyValueStore Store => World.Store;
    public SceneObject PlayerRoot => Scene.FindWithTag(Tags.PlayerRoot, includeHidden: true)!;
    public SceneObject PlayerBody => Scene.FindWithTag(Tags.PlayerBody, includeHidden: true)!;
    public SceneObject Named(string name) => Scene.FindByName(name) ?? throw new InvalidOperationException($"no object '{name}'");
    public bool Caught => !PlayerRoot.SelfShown;

    public void Seconds(float s) => World.Seconds(s);
    public void Frames(int n) => World.Frames(n);

    /// <summary>No error was logged, by a behaviour or a routine.</summary>
    public bool Clean => !World.Log.Recent.Any(l => l.StartsWith("[error]"));

    /// <summary>Clicks a button of the scene by its object's name, as a tap on it would.</summary>
    public void Click(string name) => Named(name).Get<Button>()!.Click();
}
