using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace HungryFrost.Engine;

/// <summary>
/// Move and slide for character movers: an upright capsule swept through the solid colliders a few
/// times per move, lifted by the step offset before the sideways part and lowered after it, so that it
/// climbs steps and follows slopes; a short probe below decides whether it stands on ground.
/// </summary>
internal sealed class MoverSolver
{
    /// <summary>Gap kept between the capsule and what it touches.</summary>
    private const float Skin = 0.01f;
    private const int SlideIterations = 4;
    private const int PushOutIterations = 4;
    private const float ProbeDistance = 0.05f;

    /// <summary>
    /// How far beside a step's edge the surface is looked at: far enough to leave the rounded edge, near
    /// enough to stay on the step's top (or the ground before it) for any step the mover climbs.
    /// </summary>
    private const float BesideEdge = 0.02f;

    /// <summary>The look beside an edge starts this far above the touching point, and reaches twice as
    /// far down, so it finds a surface within a few centimetres of the point either way.</summary>
    private const float BesideRise = 0.05f;

    /// <summary>A touching point this close to the capsule's axis (flat metres) gives no direction to look in.</summary>
    private const float OnAxis = 1e-5f;

    private readonly PhysicsWorld physics;
    // With room for a crowded spot from the start, so that the first walk into one grows nothing.
    private readonly List<MoverContact> contacts = new(32);
    private readonly List<IDynamicTreeProxy> candidates = new(64);
    private readonly List<Behaviour> listeners = new(16);
    private readonly List<MoverContact> reportBuffer = new(32);
    private bool reporting;
    private readonly DynamicTree.SweepCastFilterPre sweepPre;
    private readonly DynamicTree.SweepCastFilterPost skipTouching;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private SceneObject? movingObject;
    private IMovingBody? movingBody;
    private float radius;
    private float halfLength;
    private float walkableCos;
    private float stepFloor;
    private float stepTop;

    public MoverSolver(PhysicsWorld physics)
    {
        this.physics = physics;
        sweepPre = proxy => physics.TryGetEntry(proxy, out var e) && Blocks(e);
        rayPre = proxy => physics.TryGetEntry(proxy, out var e) && Blocks(e);
        skipTouching = result => result.Lambda > 0f || result.Normal != JVector.Zero;
    }

    /// <summary>Solid, and not part of the moving character itself (its capsule, colliders on it or below it).</summary>
    private bool Blocks(ColliderEntry e) => !e.IsTrigger && e.Owner != movingObject && (e.MovingBody != movingBody || movingBody == null);

    public void Move(CharacterMover mover, Vector3 delta, ColliderEntry? self)
    {
        float dt = mover.Clock.DeltaTime;
        if (!physics.Guard.Accept(mover.Owner, "move", delta)) delta = Vector3.Zero;
        var tree = physics.Library?.DynamicTree;
        if (tree == null || self == null || !self.Active)
        {
            // Switched off (or no world): it moves without collisions.
            mover.Owner.Position += delta;
            mover.Velocity = dt > 0 ? delta / dt : Vector3.Zero;
            mover.IsGrounded = false;
            return;
        }

        var abs = Vector3.Abs(mover.Owner.WorldScale);
        var (capsuleRadius, capsuleLength) = ShapeBuilder.CapsuleSize(mover.Radius, mover.Height, abs);
        radius = capsuleRadius;
        halfLength = capsuleLength * 0.5f;
        walkableCos = MathF.Cos(Math.Clamp(mover.SlopeLimit, 0f, 90f) * MathF.PI / 180f) - 1e-4f;
        movingObject = mover.Owner;
        movingBody = mover;
        contacts.Clear();

        var start = PhysicsWorld.MoverCenter(mover);
        if (!physics.Guard.Accept(mover.Owner, "capsule centre", start))
        {
            // No sweep from nowhere: it stays (back where it last stood, if its object was moved to nowhere).
            if (!FiniteGuard.Finite(mover.Owner.Position)) mover.Owner.Position = self.LastGoodOwnerPosition;
            mover.Velocity = Vector3.Zero;
            movingObject = null;
            movingBody = null;
            return;
        }
        var from = PushOut(tree, start);
        var flat = new Vector3(delta.X, 0, delta.Z);
        float stepUp = flat.LengthSquared() > 1e-12f && mover.IsGrounded ? MathF.Max(0f, mover.StepOffset) : 0f;

        var end = Attempt(tree, from, flat, delta.Y, stepUp, out bool grounded);
        if (stepUp > 0 && !grounded && end.Y > from.Y + MathF.Max(delta.Y, 0f) + 1e-3f)
        {
            // The lift carried it onto something it cannot stand on (a steep slope): move without it.
            contacts.Clear();
            end = Attempt(tree, from, flat, delta.Y, 0f, out grounded);
        }
        if (!grounded) grounded = Probe(tree, end);

        var moved = end - start;
        mover.Owner.Position += moved;
        mover.Velocity = dt > 0 ? moved / dt : Vector3.Zero;
        mover.IsGrounded = grounded;
        physics.SyncMover(self);
        self.LastGoodOwnerPosition = mover.Owner.Position;
        movingObject = null;
        movingBody = null;
        Report(mover);
    }

    private Vector3 Attempt(DynamicTree tree, Vector3 p, Vector3 flat, float vertical, float stepUp, out bool grounded)
    {
        grounded = false;
        // While stepping, an edge between the feet and the step offset above them is a step being climbed.
        float feet = p.Y - halfLength - radius;
        stepFloor = stepUp > 0 ? feet + 1e-3f : float.PositiveInfinity;
        stepTop = feet + stepUp;
        float up = MathF.Max(vertical, 0f) + stepUp;
        float lifted = 0f;
        if (up > 0) lifted = Straight(tree, ref p, Vector3.UnitY, up);
        Slide(tree, ref p, flat, sideways: true, ref grounded);
        float down = lifted - vertical;
        if (down > 0)
        {
            grounded = false;
            Slide(tree, ref p, new Vector3(0, -down, 0), sideways: false, ref grounded);
        }
        return p;
    }

    /// <summary>Moves along one direction until something is in the way; returns the distance gone.</summary>
    private float Straight(DynamicTree tree, ref Vector3 p, Vector3 dir, float distance)
    {
        if (!Sweep(tree, p, dir, distance + Skin, out var hit))
        {
            p += dir * distance;
            return distance;
        }
        float go = Math.Clamp(hit.Distance - Skin, 0f, distance);
        p += dir * go;
        Record(hit, dir);
        return go;
    }

    /// <summary>
    /// Sweeps along <paramref name="move"/>, sliding along what it meets. Sideways, surfaces too steep to
    /// stand on act as upright walls; downwards, it stops on ground it can stand on and slides down steeper.
    /// </summary>
    private void Slide(DynamicTree tree, ref Vector3 p, Vector3 move, bool sideways, ref bool grounded)
    {
        var remaining = move;
        bool pushedOut = false;
        for (int i = 0; i < SlideIterations; i++)
        {
            float length = remaining.Length();
            if (length < 1e-6f) return;
            var dir = remaining / length;
            // Once pushing out did not free it, shapes it already touches no longer hold it.
            if (!Sweep(tree, p, dir, length + Skin, out var hit, ignoreTouching: pushedOut))
            {
                p += remaining;
                return;
            }
            if (hit.Overlapping)
            {
                p = PushOut(tree, p);
                pushedOut = true;
                continue;
            }
            float go = Math.Clamp(hit.Distance - Skin, 0f, length);
            p += dir * go;
            Record(hit, dir);
            var normal = hit.SurfaceNormal;
            bool walkable = normal.Y >= walkableCos || (!sideways && WalkableBeside(tree, p, hit, inward: true));
            bool stepEdge = !walkable && !sideways && hit.Point.Y >= stepFloor && hit.Point.Y <= stepTop &&
                            WalkableBeside(tree, p, hit, inward: false);
            if (!sideways && (walkable || stepEdge))
            {
                grounded = true;
                return;
            }
            if (hit.Distance - Skin >= length) return;
            var rest = remaining - dir * go;
            if (sideways && !walkable)
            {
                var upright = new Vector3(normal.X, 0, normal.Z);
                if (upright.LengthSquared() > 1e-8f) normal = Vector3.Normalize(upright);
            }
            remaining = rest - normal * Vector3.Dot(rest, normal);
            if (sideways && !walkable && remaining.Y > 0) remaining.Y = 0;
        }
    }

    /// <summary>Whether ground one can stand on lies just below.</summary>
    private bool Probe(DynamicTree tree, Vector3 p)
    {
        if (!Sweep(tree, p, -Vector3.UnitY, ProbeDistance + Skin, out var hit)) return false;
        if (hit.Overlapping) return false;
        if (hit.SurfaceNormal.Y < walkableCos && !WalkableBeside(tree, p, hit, inward: true)) return false;
        Record(hit, -Vector3.UnitY);
        return true;
    }

    /// <summary>
    /// The rounded bottom touching the edge of a step reports a steep normal; what counts is the surface
    /// just beside the touching point, toward the capsule's axis (<paramref name="inward"/>) or away from it.
    /// </summary>
    private bool WalkableBeside(DynamicTree tree, Vector3 p, in SweepHit hit, bool inward)
    {
        var toAxis = new Vector3(p.X - hit.Point.X, 0, p.Z - hit.Point.Z);
        float d = toAxis.Length();
        if (d < OnAxis) return false;
        var side = toAxis / d * (inward ? MathF.Min(BesideEdge, d) : -BesideEdge);
        JVector origin = hit.Point + side + new Vector3(0, BesideRise, 0);
        if (!tree.RayCast(origin, -JVector.UnitY, 2f * BesideRise, rayPre, null, out _, out var normal, out _)) return false;
        Vector3 n = normal;
        return n.Y >= walkableCos;
    }

    private readonly record struct SweepHit(Collider Collider, float Distance, Vector3 Point, Vector3 SurfaceNormal, bool Overlapping);

    private bool Sweep(DynamicTree tree, Vector3 p, Vector3 dir, float distance, out SweepHit hit, bool ignoreTouching = false)
    {
        hit = default;
        JVector at = p;
        JVector direction = dir;
        var up = JQuaternion.Identity;
        if (!tree.SweepCastCapsule(radius, halfLength, up, at, direction, distance, sweepPre, ignoreTouching ? skipTouching : null,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        if (proxy == null || !physics.TryGetEntry(proxy, out var entry)) return false;
        Vector3 n = normal;
        bool overlapping = lambda <= 0f && n.LengthSquared() < 1e-12f;
        var surface = n.LengthSquared() > 1e-12f ? -Vector3.Normalize(n) : Vector3.UnitY;
        hit = new SweepHit(entry.Collider, lambda, pointB, surface, overlapping);
        return true;
    }

    /// <summary>Pushes the capsule out of whatever solid it starts inside.</summary>
    private Vector3 PushOut(DynamicTree tree, Vector3 p)
    {
        // Slightly fatter than the capsule, so that touching counts and it ends a skin away.
        var capsule = new SupportPrimitives.Capsule(radius + Skin, halfLength);
        for (int iteration = 0; iteration < PushOutIterations; iteration++)
        {
            var extent = new Vector3(radius + 2 * Skin, radius + halfLength + 2 * Skin, radius + 2 * Skin);
            candidates.Clear();
            tree.Query(candidates, new JBoundingBox(p - extent, p + extent));
            bool moved = false;
            foreach (var proxy in candidates)
            {
                if (!physics.TryGetEntry(proxy, out var e) || !Blocks(e)) continue;
                var shape = (RigidBodyShape)proxy;
                var body = e.Body!;
                JVector at = p;
                if (!NarrowPhase.MprEpa(capsule, shape, JQuaternion.Identity, body.Orientation, at, body.Position,
                        out _, out _, out var normal, out float depth, 0.01f)) continue;
                if (!(depth >= 0) || !float.IsFinite(depth)) continue;
                Vector3 n = normal;
                // Out of the ground always upwards: a triangle has no inside to be pushed through to.
                if (shape is TriangleShape && n.Y > 0) n = -n;
                p -= n * (depth + 1e-4f);
                moved = true;
            }
            candidates.Clear();
            if (!moved) break;
        }
        return p;
    }

    /// <summary>One contact per collider and move, in the order last touched (what was touched last comes last).</summary>
    private void Record(in SweepHit hit, Vector3 dir)
    {
        for (int i = 0; i < contacts.Count; i++)
            if (contacts[i].Collider == hit.Collider)
            {
                contacts.RemoveAt(i);
                break;
            }
        contacts.Add(new MoverContact(hit.Collider, hit.Point, hit.SurfaceNormal, dir));
    }

    private void Report(CharacterMover mover)
    {
        if (contacts.Count == 0) return;
        // A listener may move the character again; the nested report then gets buffers of its own.
        bool nested = reporting;
        var found = nested ? new List<MoverContact>() : reportBuffer;
        var targets = nested ? new List<Behaviour>() : listeners;
        found.Clear();
        found.AddRange(contacts);
        contacts.Clear();
        targets.Clear();
        foreach (var c in mover.Owner.Components)
            if (c is Behaviour b) targets.Add(b);
        reporting = true;
        try
        {
            foreach (var contact in found)
            {
                if (!contact.Collider.Enabled) continue;
                foreach (var b in targets)
                {
                    if (!b.IsLive || b.Owner.IsGone) continue;
                    try
                    {
                        b.MoverTouched(contact);
                    }
                    catch (Exception e) when (b.Scene.CallbackFailed(b, nameof(Behaviour.MoverTouched), e))
                    {
                    }
                }
            }
        }
        finally
        {
            reporting = nested;
        }
    }
}
