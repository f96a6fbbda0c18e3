using System.Collections;

namespace HungryFrost.Engine;

/// <summary>
/// Runs the timed routines of one scene. A routine runs its first step at once when started, then
/// resumes once per frame after its wait has elapsed in game time. A time scale of 0 freezes all of them.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> running = new();
    private readonly Scene scene;

    internal RoutineScheduler(Scene scene) { this.scene = scene; }

    public int Count => running.Count;

    internal Routine Start(Behaviour owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { LastFrame = scene.Runtime.Clock.FrameCount };
        if (!owner.Owner.Shown || owner.Owner.IsGone)
        {
            scene.Runtime.Log.Warn($"Routine not started: {owner.Owner.Name} is not shown.");
            r.Finished = true;
            return r;
        }
        running.Add(r);
        Advance(r);
        return r;
    }

    internal void Stop(Routine r)
    {
        r.Finished = true;
    }

    internal void StopAll(Behaviour owner)
    {
        foreach (var r in running)
            if (r.Owner == owner) r.Finished = true;
    }

    internal void StopAllOn(SceneObject obj)
    {
        foreach (var r in running)
            if (r.Owner.Owner == obj) r.Finished = true;
    }

    /// <summary>Takes out the routines whose behaviours sit on the given objects (scene-load survivors).</summary>
    internal List<Routine> TakeRoutinesOf(HashSet<SceneObject> objects)
    {
        var kept = running.Where(r => !r.Finished && objects.Contains(r.Owner.Owner)).ToList();
        running.RemoveAll(kept.Contains);
        return kept;
    }

    internal void AdoptAll(List<Routine> routines) => running.AddRange(routines);

    internal void Clear()
    {
        foreach (var r in running) r.Finished = true;
        running.Clear();
    }

    /// <summary>Called once per frame with the frame's game-time delta.</summary>
    internal void Tick(float delta, long frame)
    {
        if (scene.Runtime.Clock.IsFrozen) return;
        // Routines started during this pass wait for the next frame.
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var r = running[i];
            if (r.Finished || r.LastFrame == frame) continue;
            r.Remaining -= delta;
            if (r.Remaining > 1e-6f) continue;
            r.LastFrame = frame;
            Advance(r);
        }
        running.RemoveAll(r => r.Finished);
    }

    private void Advance(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e) when (scene.CallbackFailed(r.Owner, "routine", e))
        {
            r.Finished = true;
            return;
        }
        if (!more)
        {
            r.Finished = true;
            return;
        }
        r.Remaining = r.Body.Current is Wait w ? w.Duration : 0f;
    }
}
