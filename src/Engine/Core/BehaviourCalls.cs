namespace HungryFrost.Engine;

/// <summary>The callbacks the scene makes on a behaviour.</summary>
internal enum BehaviourCallback { Created, Shown, Hidden, FirstFrame, Frame, PhysicsStep }

/// <summary>
/// Every call from the engine into game code, and which lifecycle call a component is due (created
/// once, then shown and hidden as it comes and goes). A failing behaviour is logged (once per kind of
/// failure) and the loop goes on, so the game keeps running; with <see cref="Runtime.CatchBehaviourErrors"/>
/// off (tests) the error goes up.
/// </summary>
internal sealed class BehaviourCalls
{
    private readonly Runtime runtime;

    public BehaviourCalls(Runtime runtime) => this.runtime = runtime;

    public void Call(Behaviour b, BehaviourCallback which)
    {
        try
        {
            Dispatch(b, which);
        }
        catch (Exception e) when (Failed(b, which.ToString(), e))
        {
        }
    }

    /// <summary>A component comes into play: its creation call once, then its shown call if it is enabled and shown.</summary>
    public void Activate(Component c)
    {
        if (c is not Behaviour b)
        {
            c.CreatedCalled = true;
            return;
        }
        if (!b.CreatedCalled)
        {
            b.CreatedCalled = true;
            Call(b, BehaviourCallback.Created);
        }
        if (b.Enabled && !b.ShownState && b.Owner.Shown)
        {
            b.ShownState = true;
            Call(b, BehaviourCallback.Shown);
        }
    }

    /// <summary>A component leaves play (hidden or removed): its hidden call if it had been shown.</summary>
    public void Deactivate(Component c)
    {
        if (c is Behaviour b && b.ShownState)
        {
            b.ShownState = false;
            Call(b, BehaviourCallback.Hidden);
        }
    }

    /// <summary>A behaviour of a shown, created object was switched on or off.</summary>
    public void EnabledChanged(Behaviour b)
    {
        if (!b.Owner.Shown || !b.CreatedCalled) return;
        if (b.Enabled && !b.ShownState)
        {
            b.ShownState = true;
            Call(b, BehaviourCallback.Shown);
        }
        else if (!b.Enabled && b.ShownState)
        {
            b.ShownState = false;
            Call(b, BehaviourCallback.Hidden);
        }
    }

    /// <summary>
    /// Exception filter for every call into game code (frame, trigger, mover and pointer callbacks):
    /// logs the failure and answers whether to go on, which is <see cref="Runtime.CatchBehaviourErrors"/>.
    /// </summary>
    public bool Failed(Component c, string callback, Exception e)
    {
        if (!runtime.CatchBehaviourErrors) return false;
        if (runtime.ContainedErrors.FirstOfKind($"{c.GetType().FullName}.{callback}", e))
            runtime.Log.Error($"{c.GetType().Name}.{callback} on '{c.Owner.Name}' failed (later failures of this kind are not logged): {e}");
        return true;
    }

    private static void Dispatch(Behaviour b, BehaviourCallback which)
    {
        switch (which)
        {
            case BehaviourCallback.Created: b.Created(); break;
            case BehaviourCallback.Shown: b.Shown(); break;
            case BehaviourCallback.Hidden: b.Hidden(); break;
            case BehaviourCallback.FirstFrame: b.FirstFrame(); break;
            case BehaviourCallback.Frame: b.Frame(); break;
            case BehaviourCallback.PhysicsStep: b.PhysicsStep(); break;
        }
    }
}
