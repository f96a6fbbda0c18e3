using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace HungryFrost.Engine;

/// <summary>
/// The scene's physics: bodies, trigger volumes, character movers and queries, on the Jitter2 library.
/// Every collider of a shown object gets a shape in the library's world: a fixed body of its own that
/// follows its object, or a share of the body of the <see cref="RigidBody"/> on it or above it.
/// </summary>
public sealed class PhysicsWorld : SceneSystem
{
    /// <summary>Longest step the library is given; the game's fixed step is cut into equal pieces no longer.</summary>
    private const float MaxSolverStep = 1f / 60f;

    private World? world;
    private readonly List<ColliderEntry> colliders = new();
    private readonly Dictionary<Collider, ColliderEntry> colliderEntries = new();
    private readonly List<BodyEntry> bodies = new();
    private readonly Dictionary<RigidBody, BodyEntry> bodyEntries = new();
    private readonly Dictionary<RigidBodyShape, ColliderEntry> shapeOwners = new();
    private readonly BodyPool pool = new();
    private readonly TriggerTracker triggers;
    private readonly MoverSolver movers;
    private readonly FiniteGuard guard;
    private readonly PhysicsQueries queries;
    private readonly ReserveWarmup reserve;
    private readonly ColliderBuilder builder;
    private int nextId;
    private bool dirty;
    private bool anyRemoved;
    private long syncedFrame = -1;
    /// <summary>Bodies created or taken out so far: a change may give a collider another host.</summary>
    private int bodyChanges;

    public PhysicsWorld()
    {
        triggers = new TriggerTracker(this);
        movers = new MoverSolver(this);
        guard = new FiniteGuard(this);
        queries = new PhysicsQueries(this);
        reserve = new ReserveWarmup(this);
        builder = new ColliderBuilder(this);
    }

    /// <summary>Whether rays hit trigger volumes (one setting for the whole game, kept across scene loads).</summary>
    public bool RaysHitTriggers
    {
        get => Scene.Runtime.PhysicsSettings.RaysHitTriggers;
        set => Scene.Runtime.PhysicsSettings.RaysHitTriggers = value;
    }

    /// <summary>Downward acceleration of bodies, metres per second squared (positive).</summary>
    public float Gravity { get; set; } = 9.81f;

    /// <summary>
    /// The nearest hit along a ray, or false. Triggers count only when <see cref="RaysHitTriggers"/>;
    /// <paramref name="accept"/>, when given, passes over every collider it answers false for (the ray
    /// goes on to what lies behind).
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity, int layerMask = Layers.All,
        Func<Collider, bool>? accept = null) => queries.Raycast(origin, direction, out hit, maxDistance, layerMask, accept);

    /// <summary>Solid colliders overlapping a sphere (triggers ignored).</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All) =>
        queries.OverlapSphere(center, radius, layerMask);

    /// <summary>Whether any solid collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.All) => queries.CheckSphere(center, radius, layerMask);

    internal void MoveCharacter(CharacterMover mover, Vector3 delta)
    {
        Refresh(false);
        colliderEntries.TryGetValue(mover, out var self);
        movers.Move(mover, delta, self);
    }

    // ---- scene hooks -----------------------------------------------------------------------------

    public override void ComponentAdded(Component component)
    {
        if (component is Collider collider && !colliderEntries.ContainsKey(collider))
        {
            ColliderEntry entry;
            if (collider.PhysicsRecord is { Removed: true } kept && kept.World == this)
            {
                // A reused template copy: its old record, renewed, goes at the end of the list as a new one would.
                DropRemovedRecords();
                kept.Renew(nextId++);
                entry = kept;
            }
            else collider.PhysicsRecord = entry = new ColliderEntry(this, collider, nextId++);
            colliders.Add(entry);
            colliderEntries[collider] = entry;
            dirty = true;
        }
        else if (component is RigidBody body && !bodyEntries.ContainsKey(body))
        {
            BodyEntry entry;
            if (body.PhysicsRecord is { Removed: true } kept && kept.World == this)
            {
                DropRemovedRecords();
                kept.Renew();
                entry = kept;
            }
            else body.PhysicsRecord = entry = new BodyEntry(this, body);
            bodies.Add(entry);
            bodyEntries[body] = entry;
            // Colliders already standing on their own bodies move onto this one.
            colliderBuffer.Clear();
            component.Owner.CollectInChildren(colliderBuffer);
            foreach (var c in colliderBuffer)
                if (colliderEntries.TryGetValue(c, out var ce)) Detach(ce);
            colliderBuffer.Clear();
            dirty = true;
        }
    }

    public override void ObjectShownChanged(SceneObject obj, bool shown)
    {
        if (shown)
        {
            dirty = true;
            return;
        }
        TakeOut(obj);
    }

    public override void ObjectRemoved(SceneObject obj)
    {
        TakeOut(obj);
        anyRemoved = true;
        dirty = true;
    }

    /// <summary>A collider was switched on or off.</summary>
    internal void ColliderSwitched(Collider collider)
    {
        if (!colliderEntries.TryGetValue(collider, out var entry)) return;
        if (!collider.Enabled) Deactivate(entry);
        dirty = true;
    }

    public override void PhysicsStep(float step)
    {
        Refresh(true);
        if (world == null) return;
        int pieces = Math.Max(1, (int)MathF.Ceiling(step / MaxSolverStep - 1e-4f));
        float piece = step / pieces;
        foreach (var b in bodies)
            if (b.Body != null) BodyMotion.PrepareForStep(b, step, piece, guard);
        world.Gravity = new JVector(0, -Gravity, 0);
        for (int i = 0; i < pieces; i++) world.Step(piece, false);
        foreach (var b in bodies)
            if (b.Body != null) BodyMotion.WriteBack(b, guard);
        triggers.Pass();
    }

    public override void Unload()
    {
        if (world != null) Scene.Runtime.LibraryWorlds.Give(world);
        world = null;
        colliders.Clear();
        colliderEntries.Clear();
        bodies.Clear();
        bodyEntries.Clear();
        shapeOwners.Clear();
        triggers.Clear();
        pool.Clear();
    }

    // ---- what the helpers share ------------------------------------------------------------------

    internal World? Library => world;
    internal BodyPool Bodies => pool;
    internal ColliderBuilder Builder => builder;
    internal FiniteGuard Guard => guard;
    // The lists themselves: read through an interface, every visit of an entry would be a call.
    internal List<ColliderEntry> ColliderEntries => colliders;
    internal List<BodyEntry> BodyEntries => bodies;

    internal bool TryGetEntry(IDynamicTreeProxy proxy, out ColliderEntry entry)
    {
        if (proxy is RigidBodyShape shape && shapeOwners.TryGetValue(shape, out var e) && e.Active)
        {
            entry = e;
            return true;
        }
        entry = null!;
        return false;
    }

    /// <summary>Switched on, on a shown object, not about to be removed.</summary>
    internal static bool Participates(ColliderEntry e)
    {
        var c = e.Collider;
        return !e.Removed && c.Enabled && c.Owner != null && !c.Owner.IsGone && !c.Owner.RemovalPending && c.Owner.Shown;
    }

    private static bool Participates(BodyEntry b)
    {
        var o = b.Component.Owner;
        return !b.Removed && o != null && !o.IsGone && !o.RemovalPending && o.Shown;
    }

    /// <summary>World centre of a mover's capsule, which always stands upright.</summary>
    internal static Vector3 MoverCenter(CharacterMover mover) => mover.Owner.TransformPoint(mover.Center);

    /// <summary>Puts a mover's own body where its object now stands.</summary>
    internal void SyncMover(ColliderEntry entry)
    {
        if (!entry.Active || entry.Body == null || entry.Collider is not CharacterMover mover) return;
        var center = MoverCenter(mover);
        if (center == entry.SyncedPosition || !guard.Accept(mover.Owner, "capsule centre", center)) return;
        entry.LastGoodOwnerPosition = mover.Owner.Position;
        entry.Body.Position = center;
        entry.SyncedPosition = center;
    }

    // ---- bringing the library's world up to date ---------------------------------------------------

    /// <summary>
    /// Builds, rebuilds and removes shapes and bodies, and moves fixed bodies to their objects. Runs in full
    /// before every step and before the first query of a frame; later queries in the frame only pick up
    /// new and switched colliders.
    /// </summary>
    internal void Refresh(bool stepping)
    {
        long frame = Scene.Runtime.Clock.FrameCount;
        if (!stepping && !dirty && syncedFrame == frame) return;
        syncedFrame = frame;
        dirty = false;
        DropRemovedRecords();
        if (colliders.Count == 0 && bodies.Count == 0) return;
        if (world == null)
        {
            EnsureWorld();
            // Before anything of the scene is in it: the pile that warms the bodies play will take.
            pool.Warm(world!, ParkedAfterLoad + reserve.BodiesNeeded);
        }

        foreach (var b in bodies)
        {
            if (!Participates(b))
            {
                if (b.Active) RemoveBody(b);
                continue;
            }
            if (!b.Active) CreateBody(b);
            else BodyMotion.FollowCode(b, guard);
        }
        foreach (var e in colliders)
        {
            // Whether it takes part, and its object's pose stamp, from one walk up the object's parents.
            var owner = e.Collider.Owner;
            long stamp = e.Removed || !e.Collider.Enabled || owner == null ? -1 : owner.PoseStampIfShown();
            if (stamp < 0 || owner!.RemovalPending)
            {
                Deactivate(e);
                continue;
            }
            // A collider whose object, parents, shape and bodies are as they were at its last visit
            // stands where it stood: its pose is not worked out again (most of a level never moves).
            if (e.Active && stamp == e.SyncedStamp && e.BodiesSeen == bodyChanges && e.BuiltVersion == e.Collider.ShapeVersion &&
                e.Collider is not CharacterMover) continue;
            e.PlaceVersion++;
            var host = HostOf(e);
            var scale = e.Owner.WorldScale;
            if (!guard.Accept(e.Owner, "scale", scale)) scale = e.Active ? e.BuiltScale : Vector3.One;
            if (!e.Active || e.Host != host || e.BuiltVersion != e.Collider.ShapeVersion || e.BuiltScale != scale)
            {
                Detach(e);
                builder.Build(e, host, scale);
                foreach (var shape in e.Shapes) shapeOwners[shape] = e;
            }
            else if (e.OwnsBody) builder.FollowObject(e);
            e.SyncedStamp = e.Active ? stamp : -1;
            e.BodiesSeen = bodyChanges;
        }
        foreach (var b in bodies)
            if (b.Active && (b.MassDirty || b.BuiltMass != b.Component.Mass)) BodyMotion.ApplyMass(b);
        // After the first build of everything the load made, which would otherwise take the parked bodies.
        if (!headroomReserved) ReserveHeadroom();
    }

    /// <summary>
    /// Takes the records of removed objects out of the lists: by the record's own mark, not the object's,
    /// since a removed template copy may already be back in play.
    /// </summary>
    private void DropRemovedRecords()
    {
        if (!anyRemoved) return;
        anyRemoved = false;
        colliders.RemoveAll(e => e.Removed);
        bodies.RemoveAll(b => b.Removed);
    }

    private bool headroomReserved;

    /// <summary>
    /// At the end of the first refresh after the scene was built, once what the load made stands in the
    /// world, the records' tables make room for half as many again and bodies are parked for play: the
    /// thrown things, pickups and creatures of play then come and go without growing them.
    /// </summary>
    private void ReserveHeadroom()
    {
        headroomReserved = true;
        colliderEntries.EnsureCapacity(colliderEntries.Count + colliderEntries.Count / 2 + 64);
        bodyEntries.EnsureCapacity(bodyEntries.Count + bodyEntries.Count / 2 + 64);
        shapeOwners.EnsureCapacity(shapeOwners.Count + shapeOwners.Count / 2 + 64);
        triggers.Reserve(256);
        pool.Prepare(world!, ParkedAfterLoad);
        reserve.MakeReady();
        if (!ContactRoom.Make(world!)) Scene.Runtime.Log.Info("Physics: the library keeps its contacts where no room can be made ahead; first contacts in play allocate a little.");
    }

    /// <summary>Library bodies made ready after a load for the things play throws in first.</summary>
    private const int ParkedAfterLoad = 32;

    private void EnsureWorld()
    {
        if (world != null) return;
        world = Scene.Runtime.LibraryWorlds.Take();
        world.SolveMode = SolveMode.Deterministic;
        world.BroadPhaseFilter = new TriggerContactFilter(this);
    }

    private BodyEntry? HostOf(ColliderEntry e)
    {
        var component = CarrierOf(e);
        if (component == null || !bodyEntries.TryGetValue(component, out var host) || !host.Active) return null;
        return host;
    }

    /// <summary>
    /// A copy put aside for later play: what its first time in play needs is made ready
    /// (<see cref="ReserveWarmup"/>), at a load once the scene's own shapes are made.
    /// </summary>
    public override void CopyReserved(IReadOnlyList<SceneObject> objects)
    {
        reserve.Add(objects);
        if (headroomReserved) reserve.MakeReady();
    }

    /// <summary>The body above a collider that carries its shapes; none for a mover, which always stands on its own.</summary>
    internal static RigidBody? CarrierOf(ColliderEntry e) => e.Collider is CharacterMover ? null : e.Owner.GetInParents<RigidBody>();

    /// <summary>Triangle surfaces are many shapes on a body of their own: the body goes with them, nothing is kept.</summary>
    internal static bool IsSurface(ColliderEntry e) => e.Collider is MeshCollider or HeightFieldCollider;

    /// <summary>
    /// Takes the collider's shapes out of the library's world, keeping them off every body for its next
    /// build; its own body is parked. Its trigger pairs stay.
    /// </summary>
    private void Detach(ColliderEntry e)
    {
        if (!e.Active) return;
        foreach (var s in e.Shapes) shapeOwners.Remove(s);
        if (e.Host == null)
        {
            if (e.Body != null && world != null)
            {
                if (IsSurface(e))
                {
                    world.Remove(e.Body);
                    e.DropShapes();
                }
                else
                {
                    ColliderBuilder.TakeShapesOff(e, e.Body);
                    pool.Park(e.Body);
                }
            }
        }
        else
        {
            if (e.Host.Body != null) ColliderBuilder.TakeShapesOff(e, e.Host.Body);
            e.Host.Colliders.Remove(e);
            e.Host.MassDirty = true;
        }
        e.Body = null;
        e.Host = null;
        e.Active = false;
    }

    /// <summary>The collider stops taking part: out of the world, and out of every trigger pair without a word.</summary>
    private void Deactivate(ColliderEntry e)
    {
        e.PlaceVersion++;
        Detach(e);
        triggers.Forget(e);
    }

    private void TakeOut(SceneObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is Collider collider && colliderEntries.TryGetValue(collider, out var e))
            {
                Deactivate(e);
                if (obj.IsGone || obj.RemovalPending)
                {
                    colliderEntries.Remove(collider);
                    e.Removed = true;
                }
            }
            else if (c is RigidBody rb && bodyEntries.TryGetValue(rb, out var b))
            {
                RemoveBody(b);
                if (obj.IsGone || obj.RemovalPending)
                {
                    bodyEntries.Remove(rb);
                    b.Removed = true;
                }
            }
        }
    }

    // ---- rigid bodies ----------------------------------------------------------------------------

    private void CreateBody(BodyEntry b)
    {
        var c = b.Component;
        bodyChanges++;
        var body = pool.Take(world!);
        BodyMotion.Start(b, body, guard);
        // Colliders that stood on their own bodies move onto this one at the next build.
        colliderBuffer.Clear();
        c.Owner.CollectInChildren(colliderBuffer);
        foreach (var col in colliderBuffer)
            if (colliderEntries.TryGetValue(col, out var ce) && ce.Host == null) Detach(ce);
        colliderBuffer.Clear();
    }

    // Kept for the walks above: bodies come and go all through play (thrown copies), and a new list each
    // time would be garbage; with room for a thing of a few parts from the start.
    private readonly List<Collider> colliderBuffer = new(16);
    private readonly List<ColliderEntry> detachBuffer = new(16);

    private void RemoveBody(BodyEntry b)
    {
        if (b.Body == null) return;
        bodyChanges++;
        detachBuffer.AddRange(b.Colliders);
        foreach (var e in detachBuffer) Detach(e);
        detachBuffer.Clear();
        if (world != null) pool.Park(b.Body);
        b.Body = null;
    }

}
