using System.Collections;

namespace HungryFrost.Engine;

/// <summary>
/// A piece of game logic on a scene object. The scene's loop calls, on one thread:
/// <list type="number">
/// <item><see cref="Created"/> once, when the object is first shown (at once if it already is);</item>
/// <item><see cref="Shown"/> after that and every time the object becomes shown or the component is switched on;</item>
/// <item><see cref="FirstFrame"/> once, at the start of the first frame in which it is live;</item>
/// <item><see cref="PhysicsStep"/> every fixed physics step and <see cref="Frame"/> every frame, while live;</item>
/// <item><see cref="Hidden"/> when the object is hidden, the component switched off, or the object removed.</item>
/// </list>
/// Trigger and mover notifications reach every behaviour on the object that owns the collider.
/// </summary>
public abstract class Behaviour : Component
{
    public virtual void Created() { }
    public virtual void Shown() { }
    public virtual void Hidden() { }
    public virtual void FirstFrame() { }
    public virtual void Frame() { }
    public virtual void PhysicsStep() { }
    public virtual void TriggerEnter(Collider other) { }
    public virtual void TriggerLeave(Collider other) { }
    public virtual void MoverTouched(MoverContact contact) { }

    /// <summary>Game-time seconds of the current frame (0 while paused).</summary>
    protected float DeltaTime => Runtime.Clock.DeltaTime;

    /// <summary>Starts a timed routine on this behaviour; it ends with the object or the scene.</summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    /// <summary>Ends one routine started by this behaviour.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine != null) Scene.Routines.Stop(routine);
    }

    /// <summary>Ends every routine started by this behaviour.</summary>
    public void StopAllRoutines() => Scene.Routines.StopAll(this);

    /// <summary>
    /// Publishes this behaviour as the scene's one <typeparamref name="T"/>: <paramref name="clear"/>
    /// empties the static field that holds it once its object goes with a scene load. Gives back
    /// <paramref name="self"/>: <c>instance = PublishSingleton(this, () => instance = null);</c>
    /// </summary>
    protected T PublishSingleton<T>(T self, Action clear) where T : Behaviour
    {
        Runtime.Singletons.Publish(self, clear);
        return self;
    }

    protected override void OnEnabledChanged() => Scene.BehaviourEnabledChanged(this);
}
