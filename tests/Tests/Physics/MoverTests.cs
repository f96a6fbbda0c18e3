/*
 * Checks how a CharacterMover slides, climbs, falls and is pushed out of solid things. Player
 * builds the scene and adds a mover and a Walker to one object; the Walker then calls Move every
 * frame with its set velocity plus its own gravity. Tests advance the world and read the object's
 * position, the mover's IsGrounded and Velocity, and the contacts collected in Walker.Touched. The
 * capsule has radius 0.4, so against a wall its position stops 0.4 short of the wall's face.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Physics;

public class MoverTests
{
    /// <summary>
    /// Builds the given surroundings and a player in them. The centre is set at half the height,
    /// 0.9 of 1.8, so the object's position is at the feet and a start of y = 0 stands on the
    /// floor. The mover and walker are assigned inside Load, so they can be used only once it has
    /// returned.
    /// </summary>
    private static (TestWorld world, Walker walker, CharacterMover mover) Player(Action<Scene> build, Vector3 start, Vector3 velocity)
    {
        var world = new TestWorld();
        Walker walker = null!;
        CharacterMover mover = null!;
        world.Load(s =>
        {
            build(s);
            var player = s.Create("player");
            player.Position = start;
            mover = player.Add<CharacterMover>();
            mover.Radius = 0.4f;
            mover.Height = 1.8f;
            mover.Center = new Vector3(0, 0.9f, 0);
            walker = player.Add<Walker>();
            walker.Velocity = velocity;
        });
        return (world, walker, mover);
    }

    [Fact]
    public void It_slides_along_a_wall_and_says_what_it_touched()
    {
        var (world, walker, mover) = Player(s =>
        {
            s.Floor();
            s.Box("wall", new Vector3(2, 1, 0), new Vector3(1, 2, 20));
        }, Vector3.Zero, new Vector3(2, 0, 2));
        world.Seconds(2f);
        var p = walker.Owner.Position;
        // The wall's face is at x = 2 - 0.5 = 1.5. The mover may stop up to 0.05 short of touching
        // it but may not enter it.
        Assert.InRange(p.X, 1.5f - 0.4f - 0.05f, 1.5f - 0.4f);
        Assert.True(p.Z > 3.5f, $"z {p.Z}");
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Velocity.X, 0.01f);
        Assert.Equal(2f, mover.Velocity.Z, 0.1f);
        // The wall is touched many times over, so Take(1) turns Single into a check that there was
        // at least one such contact. Its normal points from the wall towards the mover.
        var wall = Assert.Single(walker.Touched.Where(c => c.Object.Name == "wall").Take(1));
        Assert.True(Vector3.Distance(new Vector3(-1, 0, 0), wall.Normal) < 0.05f);
        // Standing on the floor, the floor is the last thing each move touched (the ground check reads that).
        Assert.Equal("floor", walker.Touched[^1].Object.Name);
    }

    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.5f, false)]
    public void It_climbs_steps_up_to_its_step_offset(float stepHeight, bool climbs)
    {
        // Player sets no step offset, so the two heights lie on either side of the mover's
        // default. The step's near face is at x = 2, which stops a blocked mover at 1.6.
        var (world, walker, mover) = Player(s =>
        {
            s.Floor();
            s.Box("step", new Vector3(3, stepHeight / 2, 0), new Vector3(2, stepHeight, 4));
        }, Vector3.Zero, new Vector3(2, 0, 0));
        world.Seconds(2f);
        var p = walker.Owner.Position;
        if (climbs)
        {
            Assert.True(p.X > 2.5f, $"x {p.X}");
            Assert.Equal(stepHeight, p.Y, 0.03f);
        }
        else
        {
            Assert.InRange(p.X, 1.5f, 2f - 0.4f);
            Assert.Equal(0f, p.Y, 0.03f);
        }
        Assert.True(mover.IsGrounded);
    }

    /// <summary>A ramp of the given angle rising along +x from x = 1.</summary>
    private static void Ramp(Scene s, float degrees)
    {
        float rad = degrees * MathF.PI / 180f;
        var ramp = s.Box("ramp", Vector3.Zero, new Vector3(20, 0.5f, 6));
        // Tilted about z so that it rises along +x; placed so its top surface starts at x = 1, y = 0.
        ramp.Owner.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rad);
        var up = new Vector3(-MathF.Sin(rad), MathF.Cos(rad), 0);
        var along = new Vector3(MathF.Cos(rad), MathF.Sin(rad), 0);
        // From the corner at (1, 0), the centre lies half the length (10) along the slope and half
        // the thickness (0.25) below the surface.
        ramp.Owner.Position = new Vector3(1, 0, 0) + along * 10 - up * 0.25f;
    }

    [Fact]
    public void It_walks_up_a_gentle_slope_standing_on_it_all_the_way()
    {
        bool everAirborne = false;
        var (world, walker, mover) = Player(s => { s.Floor(); Ramp(s, 25); }, Vector3.Zero, new Vector3(2, 0, 0));
        // The first second gets the walker from the floor onto the ramp; only the frames after it
        // have to be grounded throughout.
        world.Seconds(1f);
        for (int i = 0; i < 100; i++)
        {
            world.Frames(1);
            everAirborne |= !mover.IsGrounded;
        }
        var p = walker.Owner.Position;
        Assert.False(everAirborne);
        Assert.True(p.X > 4f, $"x {p.X}");
        // The surface stands at (x - 1) * tan 25°. Using 1.5 instead allows about 0.23 of height,
        // yet still fails a mover that sinks into the ramp: at x = 4 it must be above 1.17.
        Assert.True(p.Y > (p.X - 1.5f) * MathF.Tan(25 * MathF.PI / 180f), $"y {p.Y} at x {p.X}");
    }

    [Fact]
    public void It_cannot_walk_up_a_slope_steeper_than_its_limit()
    {
        var (world, walker, _) = Player(s => { s.Floor(); Ramp(s, 60); }, Vector3.Zero, new Vector3(2, 0, 0));
        world.Seconds(3f);
        // Unhindered, three seconds would bring it to x = 6, where the ramp is over 8 high, so
        // staying under 0.5 means that it was held at the foot.
        Assert.True(walker.Owner.Position.Y < 0.5f, $"at {walker.Owner.Position}");
    }

    [Fact]
    public void It_falls_off_an_edge_and_lands_below()
    {
        var (world, walker, mover) = Player(s =>
        {
            s.Floor();
            s.Box("ledge", new Vector3(0, 1, 0), new Vector3(4, 2, 4));
        }, new Vector3(0, 2, 0), new Vector3(3, 0, 0));
        // At 3 m/s it has come to about x = 0.9, still well on the ledge, which ends at x = 2.
        world.Seconds(0.3f);
        Assert.True(mover.IsGrounded);
        Assert.Equal(2f, walker.Owner.Position.Y, 0.03f);
        bool fell = world.Runner.RunUntil(() => !mover.IsGrounded, 2f);
        Assert.True(fell);
        Assert.True(walker.Owner.Position.X > 2f);
        Assert.True(world.Runner.RunUntil(() => mover.IsGrounded, 2f));
        // A few more frames show that the landing lasts and is not a single grounded frame.
        world.Frames(3);
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, walker.Owner.Position.Y, 0.03f);
        // Clear of the ledge's side the position must be past 2 + 0.4, the edge plus the radius.
        Assert.True(walker.Owner.Position.X > 2.4f);
    }

    [Fact]
    public void Starting_inside_a_wall_it_is_pushed_out()
    {
        var (world, walker, _) = Player(s =>
        {
            s.Floor();
            // The wall's face is at x = 0 and the capsule reaches to -0.2 + 0.4 = 0.2, so it has
            // to be moved back to about -0.4. The walker has no sideways velocity, so only the
            // push can do that.
            s.Box("wall", new Vector3(0.5f, 1, 0), new Vector3(1, 2, 4));
        }, new Vector3(-0.2f, 0, 0), Vector3.Zero);
        world.Frames(3);
        Assert.InRange(walker.Owner.Position.X, -0.45f, -0.39f);
    }

    [Fact]
    public void A_switched_off_mover_moves_freely_and_paused_time_moves_nothing()
    {
        var (world, walker, mover) = Player(s =>
        {
            s.Floor();
            s.Box("wall", new Vector3(1, 1, 0), new Vector3(0.2f, 2, 4));
        }, Vector3.Zero, new Vector3(2, 0, 0));
        world.Frames(5);
        world.Runtime.Clock.TimeScale = 0;
        var before = walker.Owner.Position;
        world.Frames(20);
        Assert.Equal(before, walker.Owner.Position);
        Assert.Equal(Vector3.Zero, mover.Velocity);
        world.Runtime.Clock.TimeScale = 1;
        mover.Enabled = false;
        // With the mover off nothing holds the walker up, so its fall is stopped to keep the walk
        // level. One second at 2 m/s then takes it through the wall, whose far face is at x = 1.1.
        walker.Gravity = 0;
        walker.Fall = 0;
        world.Seconds(1f);
        Assert.True(walker.Owner.Position.X > 1.5f);
    }

    [Fact]
    public void It_stays_out_of_a_corner_and_under_a_ceiling()
    {
        var (world, walker, mover) = Player(s =>
        {
            s.Floor();
            s.Box("wall x", new Vector3(2, 1, 0), new Vector3(1, 2, 10));
            s.Box("wall z", new Vector3(0, 1, 2), new Vector3(10, 2, 1));
            s.Box("ceiling", new Vector3(0, 2.5f, 0), new Vector3(10, 1, 10));
        }, Vector3.Zero, new Vector3(3, 0, 3));
        walker.Gravity = 0;
        // With gravity at zero this stays at 6, since Walker resets only a negative Fall. The head
        // starts at 1.8 and the ceiling is at 2, so it meets the ceiling after rising 0.2.
        walker.Fall = 6f; // rising, as in a jump, into the ceiling
        // Checked after each frame, because a brief dip into a wall that is corrected later would
        // not show at the end.
        for (int i = 0; i < 100; i++)
        {
            world.Frames(1);
            var p = walker.Owner.Position;
            Assert.True(p.X <= 1.5f - 0.4f + 1e-3f && p.Z <= 1.5f - 0.4f + 1e-3f, $"in the wall at {p}");
            Assert.True(p.Y + 1.8f <= 2f + 1e-3f, $"in the ceiling at {p}");
        }
        Assert.True(walker.Owner.Position.X > 1.0f && walker.Owner.Position.Z > 1.0f);
        Assert.Contains(walker.Touched, c => c.Object.Name == "ceiling");
        // Pressing against the ceiling must not count as standing.
        Assert.False(mover.IsGrounded);
    }
}
