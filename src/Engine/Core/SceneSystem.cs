namespace HungryFrost.Engine;

/// <summary>
/// A per-scene service that the loop drives: physics, navigation, the screen interface, sound.
/// Each is made fresh for every scene by the factories registered on the <see cref="Runtime"/>.
/// </summary>
public abstract class SceneSystem
{
    public Scene Scene { get; internal set; } = null!;

    /// <summary>Lower runs first in every phase.</summary>
    public virtual int Order => 0;

    /// <summary>Before the behaviours' frame calls (input, pointer events).</summary>
    public virtual void BeforeFrame(float delta) { }

    /// <summary>One fixed physics step, after the behaviours' physics-step calls.</summary>
    public virtual void PhysicsStep(float step) { }

    /// <summary>After the frame calls and routines (agents, animation, sound).</summary>
    public virtual void AfterFrame(float delta) { }

    public virtual void ComponentAdded(Component component) { }

    /// <summary>An object's effective shown state changed (for every object in the changed subtree).</summary>
    public virtual void ObjectShownChanged(SceneObject obj, bool shown) { }

    public virtual void ObjectRemoved(SceneObject obj) { }

    /// <summary>
    /// A template copy was made ready and put aside unplayed (<see cref="Scene.Reserve"/>), its objects
    /// already removed: what the copy will need when play first brings it in can be made now.
    /// </summary>
    public virtual void CopyReserved(IReadOnlyList<SceneObject> objects) { }

    /// <summary>The scene is being left; release what the system holds.</summary>
    public virtual void Unload() { }
}
