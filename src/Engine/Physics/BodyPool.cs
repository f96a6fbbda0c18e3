using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace HungryFrost.Engine;

/// <summary>
/// Library bodies taken out of play but kept in their world, to be handed out again: the library has no
/// way to put a removed body back, and a new one every throw is garbage. A parked body carries no shapes
/// (so nothing can meet it: not the solver, not a ray, not a trigger), is fixed, at rest and asleep, and
/// stands far below the world.
/// </summary>
internal sealed class BodyPool
{
    /// <summary>Where parked bodies wait: under everything a scene builds.</summary>
    private static readonly JVector ParkingPlace = new(0f, -100_000f, 0f);

    private readonly Stack<JBody> parked = new();
    private World? world;
    private Settings fresh;

    /// <summary>What a body straight from the library has, read off the first one made.</summary>
    private readonly record struct Settings(
        float Friction, float Restitution, (float Linear, float Angular) Damping, float DeactivationTime,
        (float Angular, float Linear) DeactivationThreshold, bool Gravity, bool Gyroscopic);

    /// <summary>
    /// A body of <paramref name="into"/> set up as a fresh one: with gravity, the library's damping,
    /// friction and bounce, mass 1, unturned at the origin, at rest, no tag. A parked one is still fixed:
    /// the caller sets its motion type before its pose, and <see cref="Wake"/>s it once it is dynamic or
    /// kinematic.
    /// </summary>
    public JBody Take(World into)
    {
        if (world != into)
        {
            // Another library world: whatever waited belonged to the old one.
            parked.Clear();
            warmed.Clear();
            world = into;
        }
        if (!parked.TryPop(out var body))
        {
            body = into.CreateRigidBody();
            if (fresh == default) fresh = Read(body);
            return body;
        }
        body.Position = JVector.Zero;
        return body;
    }

    /// <summary>
    /// Bodies of a new, still empty world that have met things already: the library fills what it keeps
    /// of a body's contacts and islands at its first contacts, and a thrown thing on a fresh body would
    /// do that in play. They wait apart until <see cref="Prepare"/> parks them, so that the bodies the
    /// load takes for itself are not these.
    /// </summary>
    private readonly Stack<JBody> warmed = new();

    /// <summary>
    /// Makes <paramref name="count"/> bodies in a world that holds nothing else yet and lets them fall in a
    /// pile onto a floor for a moment, so that each has met the floor and its neighbours; then the floor
    /// goes and the bodies wait, bare, for <see cref="Prepare"/>.
    /// </summary>
    public void Warm(World empty, int count)
    {
        if (count <= 0) return;
        world = empty;
        var floor = empty.CreateRigidBody();
        floor.AddShape(new BoxShape(40f, 1f, 40f));
        floor.MotionType = MotionType.Static;
        var bodies = new JBody[count];
        var shapes = new RigidBodyShape[count];
        for (int i = 0; i < count; i++)
        {
            var body = bodies[i] = empty.CreateRigidBody();
            if (fresh == default) fresh = Read(body);
            // Rows of eight, a hair apart, in layers: every one meets the floor or the layer under it and its row.
            body.AddShape(shapes[i] = new SphereShape(0.3f), MassInertiaUpdateMode.Preserve);
            body.Position = new JVector((i % 8) * 0.58f - 2f, 1f + (i / 8) * 0.58f, 0f);
        }
        for (int step = 0; step < WarmSteps; step++) empty.Step(1f / 60f, false);
        // Then each on a spot of its own, resting on the floor: as many islands solved in one step as
        // there are bodies, so that the library's list of them has that room before play needs it.
        for (int i = 0; i < count; i++)
        {
            bodies[i].Position = new JVector((i % 8) * 2f - 7f, 0.79f, (i / 8) * 2f - 7f);
            bodies[i].Velocity = JVector.Zero;
            bodies[i].AngularVelocity = JVector.Zero;
        }
        for (int step = 0; step < SpreadSteps; step++) empty.Step(1f / 60f, false);
        empty.Remove(floor);
        for (int i = 0; i < count; i++)
        {
            bodies[i].RemoveShape(shapes[i], MassInertiaUpdateMode.Preserve);
            warmed.Push(bodies[i]);
        }
    }

    /// <summary>Steps the warming pile falls for: long enough for the layers to settle onto each other.</summary>
    private const int WarmSteps = 20;
    /// <summary>Steps the bodies spread over the floor rest for: they meet it in the first and are solved apart in the next.</summary>
    private const int SpreadSteps = 3;

    /// <summary>Parks <paramref name="count"/> new bodies of <paramref name="into"/> at once (best after a load), so that the first things play brings in take a parked one too; the warmed ones first.</summary>
    public void Prepare(World into, int count)
    {
        var made = new JBody[count];
        for (int i = 0; i < count; i++) made[i] = world == into && warmed.TryPop(out var w) ? w : Take(into);
        // The library's list of a body's shapes starts with room for one and grows by one at a time: a
        // thrown thing carries two (its own and the sphere it rests on), so each gets room for a few.
        var room = new RigidBodyShape[ShapeRoom];
        for (int i = 0; i < room.Length; i++) room[i] = new SphereShape(0.1f);
        foreach (var body in made)
        {
            foreach (var shape in room) body.AddShape(shape, MassInertiaUpdateMode.Preserve);
            foreach (var shape in room) body.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Park(body);
        }
    }

    /// <summary>Shapes each parked body has room for.</summary>
    private const int ShapeRoom = 4;

    /// <summary>A body handed out again sleeps until told otherwise; a fresh one starts awake.</summary>
    public static void Wake(JBody body)
    {
        if (body.MotionType != MotionType.Static) body.SetActivationState(true);
    }

    /// <summary>Takes a body out of play for a later <see cref="Take"/>. Its shapes must be off it already.</summary>
    public void Park(JBody body)
    {
        if (body.World != world || body.Shapes.Count > 0)
        {
            // Not one of this pool's world, or still carrying something: it goes for good.
            body.World.Remove(body);
            return;
        }
        // Fixed clears the velocities, the pending forces and puts it to sleep.
        body.MotionType = MotionType.Static;
        body.Position = ParkingPlace;
        body.Orientation = JQuaternion.Identity;
        body.EnableCcd = false;
        body.Tag = null;
        body.SetMassInertia();
        if (fresh != default)
        {
            body.Friction = fresh.Friction;
            body.Restitution = fresh.Restitution;
            body.Damping = fresh.Damping;
            body.DeactivationTime = TimeSpan.FromSeconds(fresh.DeactivationTime);
            body.DeactivationThreshold = fresh.DeactivationThreshold;
            body.AffectedByGravity = fresh.Gravity;
            body.EnableGyroscopicForces = fresh.Gyroscopic;
        }
        parked.Push(body);
    }

    /// <summary>The library world went (a scene load): its bodies went with it.</summary>
    public void Clear()
    {
        parked.Clear();
        warmed.Clear();
        world = null;
    }

    private static Settings Read(JBody body) => new(body.Friction, body.Restitution, body.Damping,
        (float)body.DeactivationTime.TotalSeconds, body.DeactivationThreshold, body.AffectedByGravity, body.EnableGyroscopicForces);
}
