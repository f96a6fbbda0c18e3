using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>A new player opens the game, presses Play, and walks, runs, looks around and jumps in the village.</summary>
public class MovingAroundTests
{
    [Fact]
    public void Play_on_the_menu_opens_the_story()
    {
        var play = new PlayDriver(scene: 0);
        Assert.False(play.Input.CursorLocked); // the menu frees the cursor, so the mouse is a finger
        play.Press("Play");
        Assert.Equal(1, play.Scene.BuildIndex);
        play.Frames(5);
        Assert.True(play.Body.Shown);
        Assert.True(play.Input.CursorLocked, "the story starts in mouse look");
    }

    [Fact]
    public void Walking_and_running_move_the_player_and_an_empty_stamina_bar_stops_the_run()
    {
        var play = new PlayDriver(difficulty: 0);
        var start = play.Body.Position;

        play.Hold(Key.W);
        play.Seconds(1f);
        var walked = play.Body.Position - start;
        Assert.True(walked.Z > 3f && MathF.Abs(walked.X) < 0.1f, $"W walks forward (moved {walked})");
        Assert.Equal(play.Controller.MoveSpeed, play.Controller.Speed, 2);
        Assert.Equal(1f, play.StaminaBar.Fill);

        // Shift runs, and running drains the bar until it is empty; then he walks though Shift is held.
        // He runs round in a circle (the mouse turning him) so that the village's houses stay out of the way.
        play.Hold(Key.LeftShift);
        play.MoveMouse(new Vector2(20f, 0f));
        play.Seconds(1f);
        Assert.True(play.Controller.isrun);
        Assert.Equal(play.Controller.SprintSpeed, play.Controller.Speed, 2);
        Assert.True(play.StaminaBar.Fill < 0.9f, $"running drains the bar ({play.StaminaBar.Fill})");
        for (int i = 0; i < 400 && play.StaminaBar.Fill > 0f; i++) play.MoveMouse(new Vector2(20f, 0f));
        Assert.Equal(0f, play.StaminaBar.Fill);
        play.Seconds(0.5f);
        Assert.False(play.Controller.isrun);
        Assert.Equal(play.Controller.MoveSpeed, play.Controller.Speed, 2);
        Assert.True(play.StaminaBar.Fill > 0f, "the bar refills while he walks");

        // Letting go of everything stops him.
        play.Release(Key.W, Key.LeftShift);
        play.Seconds(1f);
        var at = play.Body.Position;
        play.Seconds(1f);
        Assert.True(Vector3.Distance(at, play.Body.Position) < 0.01f, "a player without input stands");
    }

    [Fact]
    public void The_mouse_and_the_touch_look_area_turn_the_view()
    {
        var play = new PlayDriver(difficulty: 0);
        var forward = play.Body.Forward;

        // Mouse look: 0.1 degree per pixel; right turns right, down looks down.
        play.MoveMouse(new Vector2(300f, 0f));
        Assert.Equal(30f, Angle(forward, play.Body.Forward), 1);
        Assert.True(Vector3.Dot(play.Body.Forward, -Vector3.UnitX) > 0.4f, "moving the mouse right turns right");
        play.MoveMouse(new Vector2(0f, 200f));
        Assert.Equal(20f, play.Controller.CameraPitch, 1);
        play.MoveMouse(new Vector2(0f, 5000f));
        Assert.Equal(90f, play.Controller.CameraPitch, 1);
        play.MoveMouse(new Vector2(0f, -900f));
        play.Frames(10);
        Assert.Equal(0f, play.Controller.CameraPitch, 1);

        // Touch: Tab frees the cursor, and a finger dragged over the right half turns the view.
        play.UseControls(ControlMode.Touch);
        Assert.False(play.Input.CursorLocked);
        var before = play.Body.Forward;
        var beforeRight = play.Body.Right;
        var lookArea = play.Named("TouchField");
        // Above the look stick, in the free part of the right half.
        play.Drag(lookArea, new Vector2(900f, 200f), new Vector2(-6f, 0f), 10);
        float turned = Angle(before, play.Body.Forward);
        Assert.True(turned > 10f, $"the look area turns the view ({turned}°)");
        Assert.True(Vector3.Dot(play.Body.Forward, beforeRight) < 0f, "a finger moving left turns left");
        play.Frames(20);
        Assert.Equal(turned, Angle(before, play.Body.Forward), 1); // the finger is gone: the view rests

        // Back to mouse look: the view rests until the mouse moves.
        play.UseControls(ControlMode.MouseLook);
        var rest = play.Body.Forward;
        play.Frames(20);
        Assert.Equal(0f, Angle(rest, play.Body.Forward), 1);
    }

    [Fact]
    public void Space_jumps_off_the_ground_and_he_lands_again()
    {
        var play = new PlayDriver(difficulty: 0);
        play.Frames(20);
        Assert.True(play.Controller.Grounded);
        float ground = play.Body.Position.Y;

        play.Hold(Key.Space);
        play.Frames(3);
        play.Release(Key.Space);
        float top = ground;
        bool leftGround = false;
        for (int i = 0; i < 100; i++)
        {
            play.Frames(1);
            top = MathF.Max(top, play.Body.Position.Y);
            leftGround |= !play.Controller.Grounded;
        }
        Assert.True(leftGround, "the jump leaves the ground");
        Assert.True(top - ground > 0.9f && top - ground < 1.4f, $"a jump of about 1.2 m ({top - ground} m)");
        Assert.True(play.Controller.Grounded, "he lands");
        Assert.Equal(ground, play.Body.Position.Y, 1);
    }

    [Theory]
    [InlineData(180f)] // back through the gate to the village's edge
    [InlineData(90f)]  // to the fence along one side (a jump clears it) and the edge behind it
    public void Holding_jump_against_the_edge_of_the_village_does_not_climb_it(float turn)
    {
        var play = new PlayDriver(difficulty: 0);
        play.MoveMouse(new Vector2(turn * 10f, 0f));
        play.Hold(Key.W);
        play.Seconds(12f);
        var atEdge = play.Body.Position;
        play.Hold(Key.Space);
        float top = 0f;
        for (int i = 0; i < 250; i++)
        {
            play.Frames(1);
            top = MathF.Max(top, play.Body.Position.Y);
        }
        play.Release(Key.W, Key.Space);
        play.Seconds(2f);
        // A jump rises 1.2 m; landing on the fence's top rail adds a little. Climbing went on for metres.
        Assert.True(top < 2f, $"held jump climbed to {top} m at {atEdge}");
        Assert.True(MathF.Abs(play.Body.Position.X) < 40f && MathF.Abs(play.Body.Position.Z) < 40f && play.Body.Position.Y > -0.5f,
            $"the player left the village: {play.Body.Position}");
    }

    [Fact]
    public void On_a_touch_screen_the_stick_walks_the_run_button_runs_and_steers_and_the_jump_button_jumps()
    {
        var play = new PlayDriver(difficulty: 0);
        play.UseControls(ControlMode.Touch);
        var start = play.Body.Position;

        // The move stick pushed up walks forward.
        play.Finger(0, "MoveStick");
        play.Frames(1);
        play.Finger(0, "MoveStick", new Vector2(0f, -80f));
        play.Seconds(1f);
        Assert.True(play.Body.Position.Z - start.Z > 3f, $"the stick walks forward (at {play.Body.Position})");
        Assert.Equal(play.Controller.MoveSpeed, play.Controller.Speed, 2);

        // A second finger on the run button runs and drains the bar; sliding it steers the view.
        play.Finger(1, "RunButton");
        play.Seconds(1f);
        Assert.True(play.Controller.isrun);
        Assert.Equal(play.Controller.SprintSpeed, play.Controller.Speed, 2);
        Assert.True(play.StaminaBar.Fill < 0.9f, $"running drains the bar ({play.StaminaBar.Fill})");
        var forward = play.Body.Forward;
        var right = play.Body.Right;
        for (int i = 1; i <= 10; i++)
        {
            play.Finger(1, "RunButton", new Vector2(-3f * i, 0f));
            play.Frames(1);
        }
        Assert.True(Angle(forward, play.Body.Forward) > 10f && Vector3.Dot(play.Body.Forward, right) < 0f, "sliding the run finger left turns left");

        // Both fingers up: he stops running and stands.
        play.LiftFinger(1);
        play.LiftFinger(0);
        play.Seconds(1f);
        Assert.False(play.Controller.isrun);
        var at = play.Body.Position;
        play.Seconds(0.5f);
        Assert.True(Vector3.Distance(at, play.Body.Position) < 0.01f, "no finger, no walking");

        // The jump button.
        float ground = play.Body.Position.Y;
        play.Finger(2, "JumpButton");
        play.Frames(3);
        play.LiftFinger(2);
        float top = ground;
        for (int i = 0; i < 100; i++)
        {
            play.Frames(1);
            top = MathF.Max(top, play.Body.Position.Y);
        }
        Assert.True(top - ground > 0.9f, $"the jump button jumps ({top - ground} m)");
        Assert.True(play.Controller.Grounded);
    }

    private static float Angle(Vector3 a, Vector3 b) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b)), -1f, 1f)) * 180f / MathF.PI;
}
