using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Player;

/// <summary>The controller on the physics world's real character mover and sphere test.</summary>
public class RealGroundTests
{
    /// <summary>A 20 x 20 m floor whose top is at y = 0, tagged "ground", from x,z = -10 to 10.</summary>
    private static void Floor(Scene s, string tag = "ground", float centreX = 0f)
    {
        var floor = s.Create("floor");
        floor.Tag = tag;
        floor.Position = new Vector3(centreX, -0.5f, 0);
        floor.Add<BoxCollider>().Size = new Vector3(20, 1, 20);
    }

    /// <summary>Placed right on the floor.</summary>
    private static readonly Vector3 DropIn = Vector3.Zero;

    [Fact]
    public void The_player_stands_on_a_floor_and_falls_off_its_edge_and_its_own_capsules_are_no_ground()
    {
        var rig = new PlayerRig(realGround: true, start: DropIn, extra: s => Floor(s));
        rig.Seconds(0.5f);
        Assert.True(rig.Controller.Grounded);
        Assert.InRange(rig.Player.Body.Position.Y, -0.05f, 0.1f);

        rig.Inputs.move = new Vector2(0, 1);
        rig.Seconds(3.5f); // 4 m/s: past the edge at z = 10
        Assert.False(rig.Controller.Grounded);
        Assert.True(rig.Player.Body.Position.Y < -1f, $"fell: {rig.Player.Body.Position}");

        var empty = new PlayerRig(realGround: true);
        empty.Frames(2);
        Assert.False(empty.Controller.Grounded);
    }

    [Fact]
    public void Running_reaches_sprint_speed_on_the_real_mover_and_a_jump_rises_and_lands()
    {
        var rig = new PlayerRig(realGround: true, start: DropIn, extra: s => Floor(s));
        rig.Seconds(0.3f);
        rig.Inputs.move = new Vector2(0, 1);
        rig.Inputs.SprintInput(true);
        rig.Seconds(0.6f);
        Assert.True(rig.Controller.isrun);
        Assert.Equal(6f, rig.Controller.Speed, 1);
        var v = rig.Player.Mover.Velocity;
        Assert.Equal(6f, new Vector2(v.X, v.Z).Length(), 0);

        rig.Inputs.move = Vector2.Zero;
        rig.Inputs.SprintInput(false);
        rig.Seconds(0.3f);
        rig.Inputs.jump = true;
        float top = 0f;
        for (int i = 0; i < 75; i++)
        {
            rig.Frames(1);
            top = MathF.Max(top, rig.Player.Body.Position.Y);
        }
        // The ground sphere reaches 0.36 m below the feet, so the held jump input lifts again in the
        // first frames of the rise: a little higher than the jump height, never a flight.
        Assert.InRange(top, 1.1f, 2.0f);
        Assert.True(rig.Controller.Grounded);
        Assert.False(rig.Inputs.jump);
    }

    [Fact]
    public void Walking_from_ground_onto_another_surface_clears_groundStay()
    {
        var rig = new PlayerRig(realGround: true, start: DropIn, extra: s =>
        {
            Floor(s, "ground", 0f);
            Floor(s, "Untagged", 20f); // continues at x = 10 .. 30
        });
        rig.Inputs.move = new Vector2(0, 1);
        rig.Seconds(0.5f);
        Assert.True(rig.Player.GroundCheck.groundStay);
        rig.Player.Body.LocalEuler = new Vector3(0, -90, 0); // turned left: forward is +X
        rig.Seconds(3.5f);
        Assert.True(rig.Player.Body.Position.X > 11f, $"walked across: {rig.Player.Body.Position}");
        Assert.True(rig.Controller.Grounded);
        Assert.False(rig.Player.GroundCheck.groundStay);
    }
}
