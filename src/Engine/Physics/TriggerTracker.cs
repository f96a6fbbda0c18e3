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
/// they had then, without measuring their overlap again, so a step queries the world only about the
/// volumes and colliders that moved or changed. A collider that stops taking part (switched off,
/// hidden, removed) leaves its pairs without a notification.
/// </summary>
internal sealed class TriggerTracker(PhysicsWorld physics)
{
    /// <summary>Bodies that moved farther than this in a step are swept against the volumes.</summary>
    private const float SweepDistance = 0.05f;

    private readonly record struct Pair(ColliderEntry Trigger, ColliderEntry Other);
    private readonly record struct Notice(ColliderEntry Trigger, ColliderEntry Other, bool Enter);

    /// <summary>The overlaps of the last pass, by ids, and their keys.</summary>
    private List<Pair> previous = new();
    private readonly HashSet<long> previousKeys = new();
    /// <summary>This pass: the pairs of two colliders that stayed put (kept in the last pass's order), the rest of the last pass's pairs, and the pairs measured now.</summary>
    private readonly List<Pair> kept = new();
    private readonly List<Pair> dropped = new();
    private readonly List<Pair> found = new();
    private readonly HashSet<long> foundKeys = new();
    private List<Pair> merged = new();
    private readonly List<Notice> notices = new();
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<Behaviour> listeners = new(16);
    private static readonly Comparison<Pair> byIds = Compare;

    /// <summary>Makes room for this many overlaps at a time, so that play does not grow the lists.</summary>
    public void Reserve(int pairs)
    {
        foreach (var list in new[] { previous, kept, dropped, found, merged }) list.Capacity = Math.Max(list.Capacity, pairs);
        previousKeys.EnsureCapacity(pairs);
        foundKeys.EnsureCapacity(pairs);
        notices.Capacity = Math.Max(notices.Capacity, pairs);
    }

    public void Clear()
    {
        previous.Clear();
        previousKeys.Clear();
        kept.Clear();
        dropped.Clear();
        found.Clear();
        foundKeys.Clear();
        merged.Clear();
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
        var tree = world.DynamicTree;
        var entries = physics.ColliderEntries;
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            e.PassOrder = i;
            e.StillThisPass = e.IsFixed && e.PlaceVersion == e.PlaceVersionSeen;
            e.PlaceVersionSeen = e.PlaceVersion;
        }

        // Two fixed colliders that stayed put overlap now exactly when they did last step.
        kept.Clear();
        dropped.Clear();
        bool reordered = false;
        foreach (var p in previous)
        {
            if (!p.Trigger.StillThisPass || !p.Other.StillThisPass || !p.Trigger.Active || !Eligible(p.Trigger, p.Other))
            {
                dropped.Add(p);
                continue;
            }
            var pair = Led(p.Trigger, p.Other);
            reordered |= pair.Trigger != p.Trigger;
            kept.Add(pair);
        }
        // Every other pair has a side that moved or changed: a volume that did looks for everything
        // about it, and anything else that did looks for the volumes that stayed put about it. Most of a
        // level's volumes never move, so a step asks about the few things that do.
        found.Clear();
        foundKeys.Clear();
        for (int i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (!e.Active || e.StillThisPass) continue;
            if (e.IsTrigger)
                foreach (var shape in e.Shapes) FindOverlaps(tree, e, shape);
            else
                foreach (var shape in e.Shapes) FindStillVolumes(tree, e, shape);
        }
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

        // Creation order, whatever order the tree answered in. Only the pairs measured now can be new,
        // and only the ones not kept can be over.
        found.Sort(byIds);
        notices.Clear();
        foreach (var p in found)
        {
            long key = Key(p.Trigger, p.Other);
            if (previousKeys.Contains(key)) continue;
            notices.Add(new Notice(p.Trigger, p.Other, true));
        }
        int enters = notices.Count;
        foreach (var p in dropped)
            if (!foundKeys.Contains(Key(p.Trigger, p.Other))) notices.Add(new Notice(p.Trigger, p.Other, false));
        for (int i = 0; i < notices.Count; i++)
        {
            var n = notices[i];
            if (i < enters) previousKeys.Add(Key(n.Trigger, n.Other));
            else previousKeys.Remove(Key(n.Trigger, n.Other));
        }
        Merge(reordered);
        kept.Clear();
        dropped.Clear();
        found.Clear();
        foundKeys.Clear();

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

    /// <summary>The pairs of this pass in creation order become the last pass's: the kept ones are in that order already.</summary>
    private void Merge(bool reordered)
    {
        merged.Clear();
        if (reordered)
        {
            merged.AddRange(kept);
            merged.AddRange(found);
            merged.Sort(byIds);
        }
        else
        {
            int k = 0, f = 0;
            while (k < kept.Count && f < found.Count)
                merged.Add(Compare(kept[k], found[f]) <= 0 ? kept[k++] : found[f++]);
            while (k < kept.Count) merged.Add(kept[k++]);
            while (f < found.Count) merged.Add(found[f++]);
        }
        (previous, merged) = (merged, previous);
        merged.Clear();
    }

    private static int Compare(Pair a, Pair b) =>
        a.Trigger.Id != b.Trigger.Id ? a.Trigger.Id.CompareTo(b.Trigger.Id) : a.Other.Id.CompareTo(b.Other.Id);

    /// <summary>Everything about a volume that moved or changed since the last step.</summary>
    private void FindOverlaps(DynamicTree tree, ColliderEntry trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        tree.Query(candidates, shape.WorldBoundingBox);
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetEntry(proxy, out var other) || !Eligible(trigger, other)) continue;
            long key = Key(trigger, other);
            if (foundKeys.Contains(key)) continue;
            var pair = Led(trigger, other);
            var (first, second) = pair.Trigger == trigger ? (shape, (RigidBodyShape)proxy) : ((RigidBodyShape)proxy, shape);
            if (!Overlap(pair, first, second)) continue;
            foundKeys.Add(key);
            found.Add(pair);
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
            if (!physics.TryGetEntry(proxy, out var trigger) || !trigger.IsTrigger || !trigger.StillThisPass ||
                !Eligible(trigger, moving)) continue;
            long key = Key(trigger, moving);
            if (foundKeys.Contains(key)) continue;
            var pair = new Pair(trigger, moving);
            if (!Overlap(pair, (RigidBodyShape)proxy, shape)) continue;
            foundKeys.Add(key);
            found.Add(pair);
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
            if (foundKeys.Contains(key)) continue;
            var triggerShape = (RigidBodyShape)proxy;
            var tb = trigger.Body!;
            bool hit = NarrowPhase.Sweep(triggerShape, shape, tb.Orientation, jb.Orientation, tb.Position, start,
                JVector.Zero, sweep, out _, out _, out _, out float lambda);
            if (!hit || !(lambda <= 1f)) continue;
            foundKeys.Add(key);
            found.Add(new Pair(trigger, moving));
        }
        candidates.Clear();
    }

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
