/*
 * Keeps one list of systems sorted by their order value and passes each loop phase or scene event
 * to them in turn. Every pass has the same shape: call the system inside a try, and let the
 * exception filter Failed decide whether the walk goes on to the next system. The passes enumerate
 * the live list, so Add must not run from inside one: the next step of the walk would throw
 * outside the try.
 */
namespace HungryFrost.Engine;

/// <summary>
/// A scene's engine systems in the order they run, and every call into them: a system that fails is
/// logged once per kind of failure and the loop goes on, as for game code (<see cref="BehaviourCalls"/>).
/// </summary>
internal sealed class SceneSystems
{
    private readonly Scene scene;
    private readonly List<SceneSystem> systems = new();

    public SceneSystems(Scene scene) => this.scene = scene;

    public IReadOnlyList<SceneSystem> All => systems;

    /// <summary>
    /// Tests by type, so asking for a base class returns the first match in run order; null when
    /// none fits.
    /// </summary>
    public T? Find<T>() where T : SceneSystem
    {
        foreach (var s in systems)
            if (s is T t) return t;
        return null;
    }

    public void Add(SceneSystem system)
    {
        // Set before the system joins the list, so any call made through here finds its scene in
        // place.
        system.Scene = scene;
        systems.Add(system);
        // List.Sort is not stable: systems with equal Order have no promised sequence among
        // themselves.
        systems.Sort((a, b) => a.Order.CompareTo(b.Order));
    }

    public void PhysicsStep(float step)
    {
        foreach (var s in systems)
        {
            try { s.PhysicsStep(step); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.PhysicsStep), e)) { }
        }
    }

    public void BeforeFrame(float delta)
    {
        foreach (var s in systems)
        {
            try { s.BeforeFrame(delta); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.BeforeFrame), e)) { }
        }
    }

    public void AfterFrame(float delta)
    {
        foreach (var s in systems)
        {
            try { s.AfterFrame(delta); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.AfterFrame), e)) { }
        }
    }

    public void ComponentAdded(Component c)
    {
        foreach (var s in systems)
        {
            try { s.ComponentAdded(c); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.ComponentAdded), e)) { }
        }
    }

    public void ObjectShownChanged(SceneObject obj, bool shown)
    {
        foreach (var s in systems)
        {
            try { s.ObjectShownChanged(obj, shown); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.ObjectShownChanged), e)) { }
        }
    }

    public void ObjectRemoved(SceneObject obj)
    {
        foreach (var s in systems)
        {
            try { s.ObjectRemoved(obj); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.ObjectRemoved), e)) { }
        }
    }

    public void CopyReserved(IReadOnlyList<SceneObject> objects)
    {
        foreach (var s in systems)
        {
            try { s.CopyReserved(objects); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.CopyReserved), e)) { }
        }
    }

    /// <summary>
    /// The list is not emptied, so Find still returns the systems afterwards.
    /// </summary>
    public void Unload()
    {
        foreach (var s in systems)
        {
            try { s.Unload(); }
            catch (Exception e) when (Failed(s, nameof(SceneSystem.Unload), e)) { }
        }
    }

    /// <summary>Exception filter for every call into a system: logs the failure and answers whether to go on.</summary>
    private bool Failed(SceneSystem s, string phase, Exception e)
    {
        var runtime = scene.Runtime;
        // Returning false leaves the exception uncaught here, so it travels to the caller and the
        // remaining systems miss this call.
        if (!runtime.CatchBehaviourErrors) return false;
        // The key joins type and phase, so two systems of one type share it, while one system
        // failing in two phases has two.
        if (runtime.ContainedErrors.FirstOfKind($"{s.GetType().FullName}.{phase}", e))
            runtime.Log.Error($"{s.GetType().Name}.{phase} in scene '{scene.Name}' failed (later failures of this kind are not logged): {e}");
        return true;
    }
}
