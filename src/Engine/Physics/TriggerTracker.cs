using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HungryFrost.Engine;

/// <summary>
/// Enter and leave notifications of trigger volumes, from overlap queries once per physics step.
/// A pair is a trigger collider and an enabled collider of another shown object (solid or trigger)
/// that overlap, unless both are parts of one body or mover; each pair is told once when it starts
/// and once when it ends, to both sides. Fast bodies are swept over the step so that they cannot jump
/// over a volume. Two fixed colliders whose places did not change since the last step keep the answer
/// they had then, without measuring their overlap again. A collider that stops taking part (switched off, hidden, removed) leaves its pairs
/// without a notification.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    /// <summary>Bodies that moved farther than this in a step are swept against the volumes.</summary>
    private const float SweepDistance = 0.05f;

    private readonly record struct Pair(ColliderEntry Trigger, ColliderEntry Other);
    private readonly record struct Notice(ColliderEntry Trigger, ColliderEntry Other, bool Enter);

    private List<Pair> previous = new();
    private HashSet<long> previousKeys = new();
    private List<Pair> current = new();
    private HashSet<long> currentKeys = new();
    private readonly List<Notice> notices = new();
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<Behaviour> listeners = new(16);
    private readonly Comparison<Pair> byIds = (a, b) =>
        a.Trigger.Id != b.Trigger.Id ? a.Trigger.Id.CompareTo(b.Trigger.Id) : a.Other.Id.CompareTo(b.Other.Id);

    /// <summary>Makes room for this many overlaps at a time, so that play does not grow the lists.</summary>
    public void Reserve(int pairs)
    {
        previous.Capacity = Math.Max(previous.Capacity, pairs);
        current.Capacity = Math.Max(current.Capacity, pairs);
        previousKeys.EnsureCapacity(pairs);
        currentKeys.EnsureCapacity(pairs);
        notices.Capacity = Math.Max(notices.Capacity, pairs);
    }

    public void Clear()
    {
        previous.Clear();
        previousKeys.Clear();
        current.Clear();
        currentKeys.Clear();
        notices.Clear();
    }

    /// <summary>Drops every pair of the collider without telling anyone.</summary>
    public void Forget(ColliderEntry entry)
    {
        for (int i = previous.Count - 1; i >= 0; i--)
        {
            var p = previous[i];
            if (p.Trigger != entry && p.Other != entry) continue;
            previousKeys.Remove(Key(p.Trigger, p.Other));
            previous.RemoveAt(i);
        }
    }

    public void Pass()
    {
        var world = physics.Library;
        if (world == null) return;
        current.Clear();
        currentKeys.Clear();
        var tree = world.DynamicTree;
        var entries = physics.ColliderEntries;
        for (int i = 0; i < entries.Count; i++) entries[i].PassOrder = i;

        // Two fixed colliders that stayed put overlap now exactly when they did last step.
        foreach (var p in previous)
        {
            if (!StillSinceLastPass(p.Trigger) || !StillSinceLastPass(p.Other) || !p.Trigger.Active || !Eligible(p.Trigger, p.Other)) continue;
            var pair = Led(p.Trigger, p.Other);
            currentKeys.Add(Key(pair.Trigger, pair.Other));
            current.Add(pair);
        }
        // Every other pair has a side that moved or changed: a volume that did looks for everything
        // about it, and anything else that did looks for the volumes that stayed put about it. Most of a
        // level's volumes never move, so a step asks about the few things that do.
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Active || StillSinceLastPass(e)) continue;
            if (e.IsTrigger)
                foreach (var shape in e.Shapes) FindOverlaps(tree, e, shape);
            else
                foreach (var shape in e.Shapes) FindStillVolumes(tree, e, shape);
        }
        // By index: the list is read through an interface, whose enumerator would be a new object every step.
        var bodies = physics.BodyEntries;
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.Body == null || b.Body.MotionType != MotionType.Dynamic) continue;
            Vector3 travel = (Vector3)b.Body.Position - b.StepStart;
            if (travel.LengthSquared() < SweepDistance * SweepDistance) continue;
            foreach (var e in b.Colliders)
                if (e.Active)
                    foreach (var shape in e.Shapes) SweepOverlaps(tree, b, e, shape, travel);
        }

        for (int i = 0; i < entries.Count; i++) entries[i].PlaceVersionSeen = entries[i].PlaceVersion;

        // Creation order, whatever order the tree answered in.
        current.Sort(byIds);
        notices.Clear();
        foreach (var p in current)
            if (!previousKeys.Contains(Key(p.Trigger, p.Other))) notices.Add(new Notice(p.Trigger, p.Other, true));
        foreach (var p in previous)
            if (!currentKeys.Contains(Key(p.Trigger, p.Other))) notices.Add(new Notice(p.Trigger, p.Other, false));
        (previous, current) = (current, previous);
        (previousKeys, currentKeys) = (currentKeys, previousKeys);
        current.Clear();
        currentKeys.Clear();

        // Listeners may switch off, hide or remove things: each notice checks both sides again first.
        for (int i = 0; i < notices.Count; i++)
        {
            var n = notices[i];
            if (!PhysicsWorld.Participates(n.Trigger) || !PhysicsWorld.Participates(n.Other)) continue;
            Tell(n.Trigger.Owner, n.Other.Collider, n.Enter);
            Tell(n.Other.Owner, n.Trigger.Collider, n.Enter);
        }
        notices.Clear();
    }

    /// <summary>Everything about a volume that moved or changed since the last step.</summary>
    private void FindOverlaps(DynamicTree tree, ColliderEntry trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        tree.Query(candidates, shape.WorldBoundingBox);
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetEntry(proxy, out var other) || !Eligible(trigger, other)) continue;
            long key = Key(trigger, other);
            if (currentKeys.Contains(key)) continue;
            var pair = Led(trigger, other);
            var (first, second) = pair.Trigger == trigger ? (shape, (RigidBodyShape)proxy) : ((RigidBodyShape)proxy, shape);
            if (!Overlap(pair, first, second)) continue;
            currentKeys.Add(key);
            current.Add(pair);
        }
        candidates.Clear();
    }

    /// <summary>The volumes that stayed put about a solid collider that moved or changed since the last step.</summary>
    private void FindStillVolumes(DynamicTree tree, ColliderEntry moving, RigidBodyShape shape)
    {
        candidates.Clear();
        tree.Query(candidates, shape.WorldBoundingBox);
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetEntry(proxy, out var trigger) || !trigger.IsTrigger || !StillSinceLastPass(trigger) ||
                !Eligible(trigger, moving)) continue;
            long key = Key(trigger, moving);
            if (currentKeys.Contains(key)) continue;
            var pair = new Pair(trigger, moving);
            if (!Overlap(pair, (RigidBodyShape)proxy, shape)) continue;
            currentKeys.Add(key);
            current.Add(pair);
        }
        candidates.Clear();
    }

    private static bool Overlap(Pair pair, RigidBodyShape triggerShape, RigidBodyShape otherShape)
    {
        var a = pair.Trigger.Body!;
        var b = pair.Other.Body!;
        return NarrowPhase.Overlap(triggerShape, otherShape, a.Orientation, b.Orientation, a.Position, b.Position);
    }

    /// <summary>A pair of two volumes is led by the one earlier in the world's list, whichever side found it.</summary>
    private static Pair Led(ColliderEntry trigger, ColliderEntry other) =>
        other.IsTrigger && other.PassOrder < trigger.PassOrder ? new Pair(other, trigger) : new Pair(trigger, other);

    /// <summary>Volumes that a fast body's shape passed through during the step.</summary>
    private void SweepOverlaps(DynamicTree tree, BodyEntry body, ColliderEntry moving, RigidBodyShape shape, Vector3 travel)
    {
        candidates.Clear();
        var now = shape.WorldBoundingBox;
        var box = new JBoundingBox(JVector.Min(now.Min, now.Min - (JVector)travel), JVector.Max(now.Max, now.Max - (JVector)travel));
        tree.Query(candidates, box);
        var jb = body.Body!;
        JVector start = body.StepStart;
        JVector sweep = travel;
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetEntry(proxy, out var trigger) || !trigger.IsTrigger || !Eligible(trigger, moving)) continue;
            long key = Key(trigger, moving);
            if (currentKeys.Contains(key)) continue;
            var triggerShape = (RigidBodyShape)proxy;
            var tb = trigger.Body!;
            bool hit = NarrowPhase.Sweep(triggerShape, shape, tb.Orientation, jb.Orientation, tb.Position, start,
                JVector.Zero, sweep, out _, out _, out _, out float lambda);
            if (!hit || !(lambda <= 1f)) continue;
            currentKeys.Add(key);
            current.Add(new Pair(trigger, moving));
        }
        candidates.Clear();
    }

    private static bool StillSinceLastPass(ColliderEntry e) => e.IsFixed && e.PlaceVersion == e.PlaceVersionSeen;

    /// <summary>Colliders of other objects; parts of one body or mover (the player's capsules) do not count for each other.</summary>
    private static bool Eligible(ColliderEntry trigger, ColliderEntry other) =>
        other != trigger && other.Active && other.Owner != trigger.Owner &&
        (trigger.MovingBody == null || trigger.MovingBody != other.MovingBody);

    /// <summary>One key per unordered pair, so two overlapping volumes make one pair, not two.</summary>
    private static long Key(ColliderEntry a, ColliderEntry b)
    {
        int lo = Math.Min(a.Id, b.Id), hi = Math.Max(a.Id, b.Id);
        return ((long)lo << 32) | (uint)hi;
    }

    private void Tell(SceneObject obj, Collider other, bool enter)
    {
        listeners.Clear();
        foreach (var c in obj.Components)
            if (c is Behaviour b) listeners.Add(b);
        // Callbacks cannot start another pass, so one buffer serves; it is a copy, so added components are safe.
        foreach (var b in listeners)
        {
            if (!b.IsLive || b.Owner.IsGone) continue;
            try
            {
                if (enter) b.TriggerEnter(other);
                else b.TriggerLeave(other);
            }
            catch (Exception e) when (obj.Scene.CallbackFailed(b, enter ? nameof(Behaviour.TriggerEnter) : nameof(Behaviour.TriggerLeave), e))
            {
            }
        }
    }
}
