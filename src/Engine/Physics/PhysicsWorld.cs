using System.Numerics;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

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
    private const float AngularDamping = 0.005f;
    /// <summary>Bodies that move farther than this in one step get continuous collision detection.</summary>
    private const float CcdDistance = 0.05f;

    private World? world;
    private readonly List<ColliderEntry> colliders = new();
    private readonly Dictionary<Collider, ColliderEntry> colliderEntries = new();
    private readonly List<BodyEntry> bodies = new();
    private readonly Dictionary<RigidBody, BodyEntry> bodyEntries = new();
    private readonly Dictionary<RigidBodyShape, ColliderEntry> shapeOwners = new();
    private readonly BodyPool pool = new();
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<Collider> overlapBuffer = new();
    private readonly TriggerTracker triggers;
    private readonly MoverSolver movers;
    private readonly FiniteGuard guard;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    private int rayMask;
    private Func<Collider, bool>? rayAccept;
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
        rayPre = proxy => TryGetEntry(proxy, out var e) && RayAccepts(e);
        // A ray that starts inside a shape does not hit it (the camera sits inside the player's capsule).
        rayPost = result => result.Normal != JVector.Zero;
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
        Func<Collider, bool>? accept = null)
    {
        hit = default;
        float length = direction.Length();
        if (!Finite(origin) || !float.IsFinite(length) || length < 1e-8f || float.IsNaN(maxDistance) || maxDistance <= 0) return false;
        Refresh(false);
        if (world == null) return false;
        var dir = direction / length;
        rayMask = layerMask;
        rayAccept = accept;
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found;
        try
        {
            found = maxDistance >= float.MaxValue
                ? world.DynamicTree.RayCast(origin, dir, rayPre, rayPost, out proxy, out normal, out lambda)
                : world.DynamicTree.RayCast(origin, dir, maxDistance, rayPre, rayPost, out proxy, out normal, out lambda);
        }
        finally
        {
            rayAccept = null;
        }
        if (!found || proxy == null || !TryGetEntry(proxy, out var entry)) return false;
        hit = new RayHit(lambda, origin + dir * lambda, normal, entry.Collider);
        return true;
    }

    /// <summary>Solid colliders overlapping a sphere (triggers ignored).</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Layers.All)
    {
        var list = new List<Collider>();
        CollectSphere(center, radius, layerMask, list, false);
        return list;
    }

    /// <summary>Whether any solid collider overlaps the sphere.</summary>
    public bool CheckSphere(Vector3 center, float radius, int layerMask = Layers.All)
    {
        overlapBuffer.Clear();
        CollectSphere(center, radius, layerMask, overlapBuffer, true);
        bool any = overlapBuffer.Count > 0;
        overlapBuffer.Clear();
        return any;
    }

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
            if (b.Body != null) PrepareForStep(b, step, piece);
        world.Gravity = new JVector(0, -Gravity, 0);
        for (int i = 0; i < pieces; i++) world.Step(piece, false);
        foreach (var b in bodies)
            if (b.Body != null) WriteBack(b);
        triggers.Pass();
    }

    public override void Unload()
    {
        world?.Dispose();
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
    internal FiniteGuard Guard => guard;
    internal IReadOnlyList<ColliderEntry> ColliderEntries => colliders;
    internal IReadOnlyList<BodyEntry> BodyEntries => bodies;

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
    private void Refresh(bool stepping)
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
            pool.Warm(world!, ParkedAfterLoad + reservedBodies);
        }

        foreach (var b in bodies)
        {
            if (!Participates(b))
            {
                if (b.Active) RemoveBody(b);
                continue;
            }
            if (!b.Active) CreateBody(b);
            else FollowCode(b);
        }
        foreach (var e in colliders)
        {
            if (!Participates(e))
            {
                Deactivate(e);
                continue;
            }
            // A collider whose object, parents, shape and bodies are as they were at its last visit
            // stands where it stood: its pose is not worked out again (most of a level never moves).
            long stamp = e.Owner.PoseStamp;
            if (e.Active && stamp == e.SyncedStamp && e.BodiesSeen == bodyChanges && e.BuiltVersion == e.Collider.ShapeVersion &&
                e.Collider is not CharacterMover) continue;
            var host = HostOf(e);
            var scale = e.Owner.WorldScale;
            if (!guard.Accept(e.Owner, "scale", scale)) scale = e.Active ? e.BuiltScale : Vector3.One;
            if (!e.Active || e.Host != host || e.BuiltVersion != e.Collider.ShapeVersion || e.BuiltScale != scale)
            {
                Detach(e);
                Build(e, host, scale);
            }
            else if (e.OwnsBody) FollowObject(e);
            e.SyncedStamp = e.Active ? stamp : -1;
            e.BodiesSeen = bodyChanges;
        }
        foreach (var b in bodies)
            if (b.Active && (b.MassDirty || b.BuiltMass != b.Component.Mass)) ApplyMass(b);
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
        MakeReservedReady();
    }

    /// <summary>Library bodies made ready after a load for the things play throws in first.</summary>
    private const int ParkedAfterLoad = 32;

    private void EnsureWorld()
    {
        if (world != null) return;
        world = new World { SolveMode = SolveMode.Deterministic };
        world.BroadPhaseFilter = new TriggerContactFilter(this);
    }

    private BodyEntry? HostOf(ColliderEntry e)
    {
        var component = CarrierOf(e);
        if (component == null || !bodyEntries.TryGetValue(component, out var host) || !host.Active) return null;
        return host;
    }

    private void Build(ColliderEntry e, BodyEntry? host, Vector3 scale)
    {
        var obj = e.Owner;
        var log = Scene.Runtime.Log;
        // The shape builder puts a broken centre on the body's origin.
        guard.Accept(obj, "collider centre", LocalCentre(e.Collider));
        if (host == null)
        {
            var body = pool.Take(world!);
            body.MotionType = MotionType.Static;
            GetOwnPose(e, out var pos, out var rot);
            body.Position = pos;
            body.Orientation = rot;
            AttachShapes(e, body, scale, Vector3.Zero, Quaternion.Identity, log);
            body.Tag = e;
            e.Body = body;
            e.SyncedPosition = pos;
            e.SyncedRotation = rot;
            if (e.Collider is CharacterMover && FiniteGuard.Finite(MoverCenter((CharacterMover)e.Collider))) e.LastGoodOwnerPosition = obj.Position;
        }
        else
        {
            if (e.Collider is MeshCollider or HeightFieldCollider)
            {
                log.Warn($"'{obj.Name}': a surface of triangles cannot ride on a moving body; it is left out.");
                e.DropShapes();
            }
            else
            {
                PlaceOnBody(obj, host.Component.Owner, out var offset, out var turn);
                // A broken pose of the part (or of the body) puts the shape at the body's centre.
                if (!guard.Accept(obj, "position on its body", offset)) offset = Vector3.Zero;
                if (!guard.Accept(obj, "rotation on its body", turn)) turn = Quaternion.Identity;
                AttachShapes(e, host.Body!, scale, offset, turn, log);
            }
            host.Colliders.Add(e);
            host.MassDirty = true;
            e.Body = host.Body;
        }
        e.Host = host;
        e.MovingBody = obj.GetInParents<IMovingBody>();
        foreach (var s in e.Shapes) shapeOwners[s] = e;
        e.BuiltVersion = e.Collider.ShapeVersion;
        e.BuiltScale = scale;
        e.Active = true;
    }

    /// <summary>
    /// Where a part stands in the frame of the body's object, from the local poses between them: not from
    /// the world poses, whose rounding would differ with every throw's direction (a part on the body's own
    /// origin would sit a hair off it, and its kept shapes could never be used again).
    /// </summary>
    private static void PlaceOnBody(SceneObject part, SceneObject bodyObject, out Vector3 offset, out Quaternion turn)
    {
        var position = Vector3.Zero;
        var rotation = Quaternion.Identity;
        for (var o = part; o != null && o != bodyObject; o = o.Parent)
        {
            position = o.LocalPosition + Vector3.Transform(o.LocalScale * position, o.LocalRotation);
            rotation = o.LocalRotation * rotation;
        }
        offset = bodyObject.WorldScale * position;
        turn = Quaternion.Normalize(rotation);
    }

    /// <summary>
    /// Puts the collider's shapes on <paramref name="body"/>: the kept ones when they were made for this
    /// same shape, scale and place on the body, or new ones.
    /// </summary>
    private void AttachShapes(ColliderEntry e, JBody body, Vector3 scale, Vector3 offset, Quaternion turn, Log log)
    {
        if (!e.KeptFor(world!, scale, offset, turn)) MakeShapes(e, scale, offset, turn, log);
        // One at a time: the overload for several takes an enumerable, a new enumerator object per call.
        foreach (var s in e.Shapes) body.AddShape(s, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>New shapes for the collider, kept on its record for builds with the same shape, scale and place on its body.</summary>
    private void MakeShapes(ColliderEntry e, Vector3 scale, Vector3 offset, Quaternion turn, Log log)
    {
        e.DropShapes();
        ShapeBuilder.Build(e.Collider, scale, offset, turn, e.Shapes, log);
        e.ShapesWorld = world;
        e.ShapesVersion = e.Collider.ShapeVersion;
        e.ShapesScale = scale;
        e.ShapesOffset = offset;
        e.ShapesTurn = turn;
    }

    /// <summary>
    /// A copy put aside for later play: its colliders' shapes are made for the pose it was built in, and
    /// a library body is parked for every body it will need, so that its first time in play makes
    /// nothing. At a load that waits for the first refresh, once the scene's own shapes are made: the
    /// library orders contacts by the shapes' ids, and a copy's shapes come after the ground's as a
    /// fresh copy's would.
    /// </summary>
    public override void CopyReserved(IReadOnlyList<SceneObject> objects)
    {
        int bodiesNeeded = 0;
        foreach (var o in objects)
        {
            foreach (var c in o.Components)
            {
                if (c is RigidBody rb && rb.PhysicsRecord is { Removed: true } b && b.World == this) bodiesNeeded++;
                else if (c is Collider col && col.PhysicsRecord is { Removed: true } e && e.World == this && !IsSurface(e))
                {
                    if (CarrierOf(e) == null) bodiesNeeded++;
                    shapesToMake.Add(e);
                }
            }
        }
        reservedBodies += bodiesNeeded;
        if (headroomReserved) MakeReservedReady();
    }

    /// <summary>The body above a collider that carries its shapes; none for a mover, which always stands on its own.</summary>
    private static RigidBody? CarrierOf(ColliderEntry e) => e.Collider is CharacterMover ? null : e.Owner.GetInParents<RigidBody>();

    /// <summary>Reserved colliders whose shapes wait to be made, and the bodies their copies will need.</summary>
    private readonly List<ColliderEntry> shapesToMake = new();
    private int reservedBodies;

    private void MakeReservedReady()
    {
        foreach (var e in shapesToMake)
        {
            // Taken up again meanwhile: its build makes what it needs.
            if (!e.Removed) continue;
            var o = e.Owner;
            var carrier = CarrierOf(e);
            var offset = Vector3.Zero;
            var turn = Quaternion.Identity;
            if (carrier != null) PlaceOnBody(o, carrier.Owner, out offset, out turn);
            var scale = o.WorldScale;
            if (!e.KeptFor(world!, scale, offset, turn)) MakeShapes(e, scale, offset, turn, Scene.Runtime.Log);
        }
        shapesToMake.Clear();
        pool.Prepare(world!, reservedBodies);
        reservedBodies = 0;
    }

    /// <summary>Triangle surfaces are many shapes on a body of their own: the body goes with them, nothing is kept.</summary>
    private static bool IsSurface(ColliderEntry e) => e.Collider is MeshCollider or HeightFieldCollider;

    private static Vector3 LocalCentre(Collider c) => c switch
    {
        BoxCollider box => box.Center,
        SphereCollider sphere => sphere.Center,
        CapsuleCollider capsule => capsule.Center,
        _ => Vector3.Zero,
    };

    private void GetOwnPose(ColliderEntry e, out Vector3 position, out Quaternion rotation)
    {
        bool mover = e.Collider is CharacterMover;
        position = mover ? MoverCenter((CharacterMover)e.Collider) : e.Owner.Position;
        rotation = mover ? Quaternion.Identity : e.Owner.Rotation;
        // A broken pose from game code keeps the shape where it last stood (or at the origin).
        if (!guard.Accept(e.Owner, mover ? "capsule centre" : "position", position)) position = e.SyncedPosition;
        if (!guard.Accept(e.Owner, "rotation", rotation))
            rotation = FiniteGuard.Usable(e.SyncedRotation) ? e.SyncedRotation : Quaternion.Identity;
    }

    /// <summary>Moves a collider's own fixed body to where its object stands now.</summary>
    private void FollowObject(ColliderEntry e)
    {
        GetOwnPose(e, out var pos, out var rot);
        if (pos == e.SyncedPosition && rot == e.SyncedRotation) return;
        var body = e.Body!;
        body.Position = pos;
        if (rot != e.SyncedRotation) body.Orientation = rot;
        e.SyncedPosition = pos;
        e.SyncedRotation = rot;
    }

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
                    TakeShapesOff(e, e.Body);
                    pool.Park(e.Body);
                }
            }
        }
        else
        {
            if (e.Host.Body != null) TakeShapesOff(e, e.Host.Body);
            e.Host.Colliders.Remove(e);
            e.Host.MassDirty = true;
        }
        e.Body = null;
        e.Host = null;
        e.Active = false;
    }

    private static void TakeShapesOff(ColliderEntry e, JBody body)
    {
        foreach (var s in e.Shapes)
            if (s.RigidBody == body) body.RemoveShape(s, MassInertiaUpdateMode.Preserve);
    }

    /// <summary>The collider stops taking part: out of the world, and out of every trigger pair without a word.</summary>
    private void Deactivate(ColliderEntry e)
    {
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
        var startPos = c.Owner.Position;
        var startRot = c.Owner.Rotation;
        // A parked body is fixed: its kind comes first, so that placing it wakes it as it would a fresh one.
        body.MotionType = c.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        // Without a good value yet, a body starts at the origin, unturned and at rest.
        if (guard.Accept(c.Owner, "position", startPos)) body.Position = startPos;
        if (guard.Accept(c.Owner, "rotation", startRot)) body.Orientation = Quaternion.Normalize(startRot);
        body.AffectedByGravity = c.UseGravity;
        body.Tag = b;
        if (!c.IsKinematic && guard.Accept(c.Owner, "velocity", c.Velocity)) body.Velocity = c.Velocity;
        BodyPool.Wake(body);
        b.Body = body;
        b.WrittenPosition = c.Owner.Position;
        b.WrittenRotation = c.Owner.Rotation;
        b.WrittenVelocity = c.Velocity;
        b.MassDirty = true;
        // Colliders that stood on their own bodies move onto this one at the next build.
        colliderBuffer.Clear();
        c.Owner.CollectInChildren(colliderBuffer);
        foreach (var col in colliderBuffer)
            if (colliderEntries.TryGetValue(col, out var ce) && ce.Host == null) Detach(ce);
        colliderBuffer.Clear();
    }

    // Kept for the walks above: bodies come and go all through play (thrown copies), and a new list each
    // time would be garbage.
    private readonly List<Collider> colliderBuffer = new();
    private readonly List<ColliderEntry> detachBuffer = new();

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

    /// <summary>
    /// Takes over what game code changed since the last step: a moved object, a set velocity, switches.
    /// A non-finite value is refused and the object or component gets the body's last good one back.
    /// </summary>
    private void FollowCode(BodyEntry b)
    {
        var c = b.Component;
        var body = b.Body!;
        var motion = c.IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != motion)
        {
            body.MotionType = motion;
            if (motion == MotionType.Kinematic) body.Velocity = JVector.Zero;
        }
        var pos = c.Owner.Position;
        var rot = c.Owner.Rotation;
        if (pos != b.WrittenPosition || rot != b.WrittenRotation)
        {
            if (guard.Accept(c.Owner, "position", pos)) body.Position = pos;
            else c.Owner.Position = body.Position;
            if (guard.Accept(c.Owner, "rotation", rot)) body.Orientation = Quaternion.Normalize(rot);
            else c.Owner.Rotation = body.Orientation;
            b.WrittenPosition = c.Owner.Position;
            b.WrittenRotation = c.Owner.Rotation;
        }
        if (motion == MotionType.Dynamic && c.Velocity != b.WrittenVelocity)
        {
            if (guard.Accept(c.Owner, "velocity", c.Velocity)) body.Velocity = c.Velocity;
            else c.Velocity = body.Velocity;
            b.WrittenVelocity = c.Velocity;
        }
        if (body.AffectedByGravity != c.UseGravity) body.AffectedByGravity = c.UseGravity;
    }

    private static void ApplyMass(BodyEntry b)
    {
        float mass = SafeMass(b.Component.Mass);
        b.Body!.SetMassInertia(mass);
        b.BuiltMass = b.Component.Mass;
        b.MassDirty = false;
    }

    internal static float SafeMass(float mass) => float.IsFinite(mass) && mass > 1e-4f ? mass : (float.IsFinite(mass) ? 1e-4f : 1f);

    private void PrepareForStep(BodyEntry b, float step, float piece)
    {
        var c = b.Component;
        var body = b.Body!;
        b.StepStart = body.Position;
        if (body.MotionType != MotionType.Dynamic)
        {
            c.PendingForce = Vector3.Zero;
            return;
        }
        // Continuous force: it acts over this one step.
        if (c.PendingForce != Vector3.Zero)
        {
            if (guard.Accept(c.Owner, "force", c.PendingForce))
            {
                var velocity = (Vector3)body.Velocity + c.PendingForce * (step / SafeMass(c.Mass));
                if (guard.Accept(c.Owner, "velocity", velocity)) body.Velocity = velocity;
            }
            c.PendingForce = Vector3.Zero;
        }
        // Sweeping the contacts costs; only bodies that could jump a thin wall in one step need it.
        bool fast = ((Vector3)body.Velocity).LengthSquared() * step * step > CcdDistance * CcdDistance;
        if (body.EnableCcd != fast) body.EnableCcd = fast;
        float drag = float.IsFinite(c.Drag) ? Math.Clamp(c.Drag * piece, 0f, 1f) : 0f;
        body.Damping = (drag, AngularDamping);
    }

    private void WriteBack(BodyEntry b)
    {
        var c = b.Component;
        var body = b.Body!;
        if (body.MotionType != MotionType.Dynamic) return;
        Vector3 pos = body.Position;
        Quaternion rot = body.Orientation;
        if (!FiniteGuard.Finite(pos) || !FiniteGuard.Usable(rot) || !FiniteGuard.Finite(body.Velocity))
        {
            // The step itself ran away (an overflow): the body goes back to where it was, at rest.
            guard.Refuse(c.Owner, "pose from the physics step", pos.ToString());
            body.Position = FiniteGuard.Finite(b.StepStart) ? b.StepStart : JVector.Zero;
            body.Orientation = FiniteGuard.Usable(b.WrittenRotation) ? Quaternion.Normalize(b.WrittenRotation) : JQuaternion.Identity;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            pos = body.Position;
            rot = body.Orientation;
        }
        c.Owner.Position = pos;
        c.Owner.Rotation = rot;
        c.Velocity = body.Velocity;
        // Read back what the object now reports, so rounding through parents is not taken for a move by code.
        b.WrittenPosition = c.Owner.Position;
        b.WrittenRotation = c.Owner.Rotation;
        b.WrittenVelocity = c.Velocity;
    }

    // ---- queries ---------------------------------------------------------------------------------

    private bool RayAccepts(ColliderEntry e)
    {
        var c = e.Collider;
        if (c.Layer == Layers.IgnoreRaycast || (c.LayerBit & rayMask) == 0) return false;
        if (c.IsTrigger && !RaysHitTriggers) return false;
        return rayAccept == null || rayAccept(c);
    }

    private void CollectSphere(Vector3 center, float radius, int layerMask, List<Collider> into, bool firstOnly)
    {
        if (!Finite(center) || !float.IsFinite(radius) || radius < 0) return;
        Refresh(false);
        if (world == null) return;
        float r = MathF.Max(radius, 1e-4f);
        var box = new JBoundingBox(center - new Vector3(r), center + new Vector3(r));
        candidates.Clear();
        world.DynamicTree.Query(candidates, box);
        var sphere = new SupportPrimitives.Sphere(r);
        JVector at = center;
        foreach (var proxy in candidates)
        {
            if (!TryGetEntry(proxy, out var e) || e.IsTrigger || (e.Collider.LayerBit & layerMask) == 0) continue;
            if (into.Contains(e.Collider)) continue;
            var shape = (RigidBodyShape)proxy;
            var body = e.Body!;
            if (!NarrowPhase.Overlap(sphere, shape, JQuaternion.Identity, body.Orientation, at, body.Position)) continue;
            into.Add(e.Collider);
            if (firstOnly) break;
        }
        candidates.Clear();
    }

    private static bool Finite(Vector3 v) => FiniteGuard.Finite(v);
}
