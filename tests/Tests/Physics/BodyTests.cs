/*
 * Checks how rigid bodies move under forces, gravity, drag, contact and code that moves them. Each
 * test makes its own TestWorld, fills a scene inside Load with the builders from PhysicsScene, and
 * keeps the bodies it needs in locals that the callback assigns. It then advances time with Frames
 * or Seconds and reads positions and velocities back from the bodies and their owners. Expected
 * heights follow from the shapes: a ball of the default radius rests with its centre 0.25 above
 * whatever carries it.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

public class BodyTests
{
    [Theory]
    [InlineData(10f, 1f)]
    [InlineData(300f, 0.5f)]
    [InlineData(50f, 4f)]
    public void A_force_acts_for_one_step_so_the_body_leaves_at_force_times_step_over_mass(float force, float mass)
    {
        var world = new TestWorld();
        RigidBody stone = null!;
        world.Load(s =>
        {
            stone = s.Ball("stone", new Vector3(0, 5, 0), radius: 0.1f, gravity: true);
            stone.Mass = mass;
        });
        world.Frames(1);
        stone.AddForce(new Vector3(0, 0, force));
        world.Frames(1);
        // One step of force F changes the speed by F * step / mass, so 300 on a mass of 0.5 gives
        // 600 times the step. A force that lingered for a second step would double the speed, far
        // outside the allowance of a thousandth.
        float expected = force * GameClock.DefaultPhysicsStep / mass;
        Assert.Equal(expected, stone.Velocity.Z, expected * 1e-3f);
        world.Frames(5);
        Assert.Equal(expected, stone.Velocity.Z, expected * 1e-3f); // no drag: it keeps its speed
        Assert.True(stone.Velocity.Y < -0.5f);                     // and falls meanwhile
    }

    [Fact]
    public void Drag_slows_a_body_down()
    {
        var world = new TestWorld();
        RigidBody body = null!;
        world.Load(s =>
        {
            body = s.Ball("b", Vector3.Zero);
            body.Drag = 2f;
            body.Velocity = new Vector3(4, 0, 0);
        });
        world.Seconds(1f);
        // Drag of 2 per second leaves about 4 * e^-2 = 0.54 after one second; the range leaves
        // room for adding it up in steps.
        Assert.InRange(body.Velocity.X, 0.3f, 1f);
    }

    [Fact]
    public void Bodies_fall_land_and_knock_each_other()
    {
        var world = new TestWorld();
        RigidBody dropped = null!, hit = null!, thrown = null!;
        world.Load(s =>
        {
            s.Floor();
            dropped = s.Ball("dropped", new Vector3(0, 3, 0), gravity: true);
            hit = s.Ball("hit", new Vector3(5, 0.25f, 0), gravity: true);
            thrown = s.Ball("thrown", new Vector3(3, 0.25f, 0), gravity: true);
            // The two balls are 2 - 2 * 0.25 = 1.5 apart at their surfaces, so at 6 m/s they meet
            // after about a quarter of a second. That leaves the struck ball time to pass x = 5.5.
            thrown.Velocity = new Vector3(6, 0, 0);
        });
        world.Seconds(2f);
        Assert.Equal(0.25f, dropped.Owner.Position.Y, 0.03f);
        Assert.True(hit.Owner.Position.X > 5.5f, $"hit at {hit.Owner.Position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_fast_stone_stops_at_a_thin_wall(bool boxStone)
    {
        var world = new TestWorld();
        RigidBody stone = null!;
        world.Load(s =>
        {
            s.Box("wall", new Vector3(0, 0, 0), new Vector3(0.05f, 3, 3));
            stone = boxStone ? BoxStone(s, new Vector3(-3, 0, 0)) : s.Ball("stone", new Vector3(-3, 0, 0), radius: 0.05f);
            // At this speed a step of a hundredth of a second would cover 0.2, four times the
            // wall's thickness, so testing for overlap only at the end of each step could miss the
            // wall. A stone that got through would end near x = 17.
            stone.Velocity = new Vector3(20, 0, 0);
        });
        world.Seconds(1f);
        Assert.True(stone.Owner.Position.X < 0f, $"stone at {stone.Owner.Position}");
    }

    /// <summary>
    /// Builds a box as wide as the ball of radius 0.05 it stands in for, so both cases meet the
    /// wall with the same reach. Gravity is off so that the stone flies straight at the wall's
    /// middle.
    /// </summary>
    internal static RigidBody BoxStone(Scene s, Vector3 at)
    {
        var o = s.Create("stone");
        o.Position = at;
        o.Add<BoxCollider>().Size = new Vector3(0.1f);
        var body = o.Add<RigidBody>();
        body.UseGravity = false;
        return body;
    }

    [Fact]
    public void Code_may_move_bodies_and_fixed_colliders_and_paused_time_moves_nothing()
    {
        var world = new TestWorld();
        RigidBody body = null!;
        BoxCollider shelf = null!;
        world.Load(s =>
        {
            shelf = s.Box("shelf", new Vector3(0, 0, 0), new Vector3(2, 0.2f, 2));
            body = s.Ball("b", new Vector3(0, 1, 0), gravity: true);
        });
        world.Seconds(1f);
        // The shelf's top is at 0.1 and the ball's radius is 0.25, hence 0.35.
        Assert.Equal(0.35f, body.Owner.Position.Y, 0.03f);

        shelf.Owner.Position = new Vector3(10, 0, 0);
        body.Owner.Position = new Vector3(10, 1, 0);
        body.Velocity = Vector3.Zero;
        world.Seconds(1f);
        Assert.Equal(10f, body.Owner.Position.X, 0.01f);
        Assert.Equal(0.35f, body.Owner.Position.Y, 0.03f);

        // The support goes while time stands still, so the ball must hang at its old height until
        // the clock runs again.
        shelf.Owner.Position = new Vector3(20, 0, 0);
        world.Runtime.Clock.TimeScale = 0;
        world.Seconds(1f);
        Assert.Equal(0.35f, body.Owner.Position.Y, 0.03f);
        world.Runtime.Clock.TimeScale = 1;
        world.Seconds(0.5f);
        // Half a second of free fall covers about 1.2, enough to drop from 0.35 to below zero. A
        // ball left asleep on the missing shelf would fail here.
        Assert.True(body.Owner.Position.Y < 0f);
    }

    [Fact]
    public void A_kinematic_body_ignores_gravity_and_forces()
    {
        var world = new TestWorld();
        RigidBody body = null!;
        world.Load(s =>
        {
            body = s.Ball("k", new Vector3(0, 2, 0), gravity: true);
            body.IsKinematic = true;
        });
        body.AddForce(new Vector3(100, 0, 0));
        world.Seconds(1f);
        // Compared exactly, with no allowance: a kinematic body must not drift at all.
        Assert.Equal(new Vector3(0, 2, 0), body.Owner.Position);
    }

    [Fact]
    public void Colliders_on_children_and_offset_centres_ride_on_the_parent_body()
    {
        var world = new TestWorld();
        RigidBody body = null!;
        world.Load(s =>
        {
            s.Floor();
            var root = s.Create("root");
            root.Position = new Vector3(0, 3, 0);
            // The body sits on the root, which has no collider of its own; only the child's box
            // can stop the fall.
            body = root.Add<RigidBody>();
            var child = s.Create("foot", root);
            child.LocalPosition = new Vector3(0, 0.5f, 0);
            var box = child.Add<BoxCollider>();
            box.Size = new Vector3(1, 0.4f, 1);
            box.Center = new Vector3(0, -0.2f, 0);
        });
        world.Seconds(2f);
        // The box's bottom (0.5 - 0.2 - 0.2 = 0.1 above the root) rests on the floor.
        Assert.Equal(-0.1f, body.Owner.Position.Y, 0.03f);
    }
}
