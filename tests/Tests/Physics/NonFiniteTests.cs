/*
 * Feeds broken numbers into positions, rotations, scales, velocities, forces and mover calls, and
 * checks that the world keeps running. Build makes a settled scene with a ball, a crate and a
 * walking mover, so good values exist before anything is broken. Apply turns a case name from
 * Breaks into one bad write, and the Breaker behaviour repeats that write inside each frame until
 * its action is cleared. The test then reads the log, asks the physics world for hits and looks at
 * the objects' own values.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

/// <summary>
/// NaN and infinite values from game code never reach the physics library (which throws on them from
/// inside a step): each is refused with one log line and the last good value stays. Errors are not
/// contained in these worlds, so a throw from the library fails the test.
/// </summary>
public class NonFiniteTests
{
    /// <summary>Writes the broken value every frame, as a faulty behaviour would.</summary>
    private sealed class Breaker : Behaviour
    {
        /// <summary>
        /// While null, the behaviour does nothing; tests set and clear it between frames to start
        /// and stop the damage.
        /// </summary>
        public Action? Break;
        public override void Frame() => Break?.Invoke();
    }

    private sealed record Fixture(TestWorld World, RigidBody Ball, BoxCollider Box, CharacterMover Mover, Breaker Breaker);

    private static Fixture Build()
    {
        var world = new TestWorld();
        RigidBody ball = null!;
        BoxCollider box = null!;
        CharacterMover mover = null!;
        Breaker breaker = null!;
        world.Load(s =>
        {
            s.Floor();
            ball = s.Ball("ball", new Vector3(0, 0.25f, 0), gravity: true);
            box = s.Box("crate", new Vector3(5, 0.5f, 0), Vector3.One);
            var player = s.Create("player");
            player.Position = new Vector3(-5, 0, 0);
            mover = player.Add<CharacterMover>();
            player.Add<Walker>().Velocity = new Vector3(1, 0, 0);
            breaker = s.Create("breaker").Add<Breaker>();
        });
        // Lets the ball settle and the mover start walking, so that each has a valid last state to
        // fall back on.
        world.Frames(10);
        return new Fixture(world, ball, box, mover, breaker);
    }

    /// <summary>
    /// One NaN component is enough to spoil the vector; the other two are finite.
    /// </summary>
    private static readonly Vector3 Nowhere = new(float.NaN, 0, 0);

    /// <summary>
    /// Each name must match a case in Apply. One that matches none breaks nothing, and the test
    /// then fails for want of a "refused" line. The leading word matters too: it selects the extra
    /// checks for balls and movers.
    /// </summary>
    public static TheoryData<string> Breaks => new()
    {
        "ball position", "ball rotation", "ball zero rotation", "ball velocity", "ball infinite velocity", "ball force",
        "ball scale", "ball collider centre", "crate position", "crate rotation", "crate scale", "mover position",
        "mover centre", "mover move",
    };

    private static void Apply(Fixture f, string what)
    {
        var nan = float.NaN;
        switch (what)
        {
            case "ball position": f.Ball.Owner.Position = Nowhere; break;
            case "ball rotation": f.Ball.Owner.Rotation = new Quaternion(nan, 0, 0, 1); break;
            // All four components are finite here, but a quaternion of length zero is no rotation
            // and cannot be normalised, so a check for NaN alone would let it through.
            case "ball zero rotation": f.Ball.Owner.Rotation = default; break;
            case "ball velocity": f.Ball.Velocity = Nowhere; break;
            case "ball infinite velocity": f.Ball.Velocity = new Vector3(0, float.PositiveInfinity, 0); break;
            case "ball force": f.Ball.AddForce(Nowhere); break;
            case "ball scale": f.Ball.Owner.LocalScale = Nowhere; break;
            case "ball collider centre": f.Ball.Owner.Get<SphereCollider>()!.Center = Nowhere; break;
            case "crate position": f.Box.Owner.Position = Nowhere; break;
            case "crate rotation": f.Box.Owner.Rotation = new Quaternion(0, nan, 0, 1); break;
            case "crate scale": f.Box.Owner.LocalScale = new Vector3(1, float.PositiveInfinity, 1); break;
            case "mover position": f.Mover.Owner.Position = Nowhere; break;
            case "mover centre": f.Mover.Center = Nowhere; break;
            case "mover move": f.Mover.Move(Nowhere); break;
        }
    }

    [Theory]
    [MemberData(nameof(Breaks))]
    public void A_broken_value_is_refused_once_and_the_world_goes_on(string what)
    {
        var f = Build();
        var ballBefore = f.Ball.Owner.Position;
        f.Breaker.Break = () => Apply(f, what);
        // The bad value is written again in all 30 frames, yet the log may hold just one refusal.
        f.World.Frames(30);
        f.Breaker.Break = null;
        // With the writes stopped, these frames run on whatever state the refusals left behind.
        f.World.Frames(5);

        Assert.Single(f.World.Log.Recent, l => l.Contains("refused"));
        Assert.Contains(f.World.Log.Recent, l => l.StartsWith("[warning] Physics: '"));
        // The library still works: a ray finds the floor and the crate is where it was built.
        Assert.True(f.World.Scene.Physics().Raycast(new Vector3(0, 5, 2), -Vector3.UnitY, out var hit));
        Assert.Equal(0f, hit.Point.Y, 3);
        Assert.True(f.World.Scene.Physics().CheckSphere(new Vector3(5, 0.5f, 0), 0.2f), "the crate keeps its last good pose");
        // Bodies and movers hold their last good values (given back to their objects where code broke them).
        if (what.StartsWith("ball") && what != "ball scale" && what != "ball collider centre")
        {
            Assert.True(float.IsFinite(f.Ball.Owner.Position.X), $"ball at {f.Ball.Owner.Position}");
            Assert.True(float.IsFinite(f.Ball.Velocity.Y), $"ball velocity {f.Ball.Velocity}");
            Assert.True(Vector3.Distance(ballBefore, f.Ball.Owner.Position) < 0.1f, $"the resting ball moved to {f.Ball.Owner.Position}");
        }
        if (what.StartsWith("mover"))
            Assert.True(float.IsFinite(f.Mover.Owner.Position.X), $"mover at {f.Mover.Owner.Position}");
    }

    [Fact]
    public void A_mover_moved_to_nowhere_is_given_back_its_last_place_and_walks_on()
    {
        var f = Build();
        var before = f.Mover.Owner.Position;
        // Written once from outside the frame loop, so a single frame has to bring the old place
        // back. The walker adds its own small step in that frame, which the 0.05 covers.
        f.Mover.Owner.Position = Nowhere;
        f.World.Frames(1);
        Assert.True(Vector3.Distance(before, f.Mover.Owner.Position) < 0.05f, $"mover at {f.Mover.Owner.Position}");
        f.World.Frames(25);
        // Shows that the mover is still driven by its Walker and was not merely put back and
        // frozen.
        Assert.True(f.Mover.Owner.Position.X > before.X + 0.3f, "it walks on");
        Assert.True(f.Mover.IsGrounded);
    }
}
