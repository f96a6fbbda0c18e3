/*
 * Supplies the scene builders and helper behaviours that the physics tests share. The extension
 * methods create a named object, place it and add its collider, plus a rigid body for balls.
 * TriggerLog and Walker are behaviours that record what the engine reports to them, and Walker
 * also drives the CharacterMover on its object.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Tests.Physics;

/// <summary>Small builders for physics fixture scenes.</summary>
internal static class PhysicsScene
{
    public static BoxCollider Box(this Scene scene, string name, Vector3 center, Vector3 size, bool trigger = false)
    {
        var o = scene.Create(name);
        o.Position = center;
        var box = o.Add<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A flat floor whose top is at y = 0.</summary>
    public static BoxCollider Floor(this Scene scene, float size = 40f) =>
        scene.Box("floor", new Vector3(0, -0.5f, 0), new Vector3(size, 1, size));

    /// <summary>
    /// Gravity is off unless asked for, so a ball stays where it is put, or keeps its course, in
    /// tests that are not about falling.
    /// </summary>
    public static RigidBody Ball(this Scene scene, string name, Vector3 at, float radius = 0.25f, bool gravity = false)
    {
        var o = scene.Create(name);
        o.Position = at;
        o.Add<SphereCollider>().Radius = radius;
        var body = o.Add<RigidBody>();
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>
    /// The "!" only silences the compiler: in a scene without a physics world this gives null, and
    /// the caller fails on first use.
    /// </summary>
    public static PhysicsWorld Physics(this Scene scene) => scene.System<PhysicsWorld>()!;
}

/// <summary>Counts trigger notifications and remembers what they named.</summary>
internal sealed class TriggerLog : Behaviour
{
    public readonly List<string> Events = new();
    public Action<Collider>? OnEnter;
    public int Enters => Events.Count(e => e.StartsWith("enter"));
    public int Leaves => Events.Count(e => e.StartsWith("leave"));

    public override void TriggerEnter(Collider other)
    {
        // Recorded before the callback runs, so OnEnter already sees this event counted in Enters.
        Events.Add("enter " + other.Owner.Name);
        OnEnter?.Invoke(other);
    }

    public override void TriggerLeave(Collider other) => Events.Add("leave " + other.Owner.Name);
}

/// <summary>Moves its character mover by a fixed velocity plus gravity every frame, like a player would.</summary>
internal sealed class Walker : Behaviour
{
    public Vector3 Velocity;
    public float Gravity = -15f;
    public float Fall;
    public readonly List<MoverContact> Touched = new();

    public override void Frame()
    {
        var mover = Owner.Get<CharacterMover>()!;
        // On the ground the fall is held at a slight downward push, which keeps the mover pressed
        // to slopes. Without it, speed would pile up while standing and the walker would shoot
        // down at the first edge. A positive Fall, as in a jump, is left alone.
        if (mover.IsGrounded && Fall < 0) Fall = -2f;
        Fall += Gravity * DeltaTime;
        // Move takes a distance, not a speed, so a frame with no time passing asks for no
        // movement.
        mover.Move((Velocity + new Vector3(0, Fall, 0)) * DeltaTime);
    }

    public override void MoverTouched(MoverContact contact) => Touched.Add(contact);
}
