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
        for (int i = 0; i < entries.Count; i++)
        {
            var t = entries[i];
            if (!t.Active || !t.IsTrigger) continue;
            foreach (var shape in t.Shapes) FindOverlaps(tree, t, shape);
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

    private void FindOverlaps(DynamicTree tree, ColliderEntry trigger, RigidBodyShape shape)
    {
        candidates.Clear();
        var box = shape.WorldBoundingBox;
        tree.Query(candidates, box);
        var body = trigger.Body!;
        foreach (var proxy in candidates)
        {
            if (!physics.TryGetEntry(proxy, out var other) || !Eligible(trigger, other)) continue;
            long key = Key(trigger, other);
            if (currentKeys.Contains(key)) continue;
            if (StillSinceLastPass(trigger) && StillSinceLastPass(other))
            {
                // Two fixed colliders that stayed put overlap now exactly when they did last step.
                if (previousKeys.Contains(key))
                {
                    currentKeys.Add(key);
                    current.Add(new Pair(trigger, other));
                }
                continue;
            }
            var otherShape = (RigidBodyShape)proxy;
            var otherBody = other.Body!;
            if (!NarrowPhase.Overlap(shape, otherShape, body.Orientation, otherBody.Orientation, body.Position, otherBody.Position)) continue;
            currentKeys.Add(key);
            current.Add(new Pair(trigger, other));
        }
        candidates.Clear();
    }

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
