/*
 * Drives the first-person controller through a PlayerRig and checks running, walking, jumping,
 * gravity, look input, stop triggers, footsteps and head bob. A test builds a rig, runs one frame,
 * writes straight into the shared input state (move, look, sprint, jump), advances whole frames
 * and then reads the controller, the body or the animation. One frame lasts 0.02 s, which the
 * expected numbers rely on. Unless a test asks for real ground, the ground test answers
 * rig.OnGround, so a test switches between ground and air by setting it.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Player;

public class FirstPersonControllerTests
{
    /// <summary>
    /// Rows 2 to 4 each take away one condition of running and fall back to the walking interval
    /// and 4 m/s. Movement is no condition: row 5 still runs, with a speed of 0.
    /// </summary>
    [Theory]
    // stamina allows, sprint held, on the ground, moving -> runs, step interval, settled speed
    [InlineData(true, true, true, true, true, 0.3f, 6f)]
    [InlineData(false, true, true, true, false, 0.65f, 4f)]
    [InlineData(true, false, true, true, false, 0.65f, 4f)]
    [InlineData(true, true, false, true, false, 0.65f, 4f)]
    [InlineData(true, true, true, false, true, 0.3f, 0f)]
    [InlineData(false, false, true, false, false, 0.65f, 0f)]
    public void Running_needs_stamina_sprint_and_ground(bool allows, bool sprint, bool ground, bool moving,
        bool expectRun, float expectSteps, float expectSpeed)
    {
        var rig = new PlayerRig { OnGround = ground };
        rig.Frames(1);
        // Written to the field and not through SprintInput, which would also set Stamina.isrunning
        // and so spoil the rows where stamina forbids running.
        rig.Inputs.sprint = sprint;
        rig.Stamina.isrunning = allows;
        rig.Stamina.timerImage!.Fill = 1f;
        rig.Inputs.move = moving ? new Vector2(0, 1) : Vector2.Zero;
        // 60 frames are 1.2 s, enough for the speed to settle. The bar drains meanwhile and could
        // end the run, hence the allowance is set again below, with one more frame for the
        // controller to take it in.
        rig.Frames(60);
        rig.Stamina.isrunning = allows; // keep the bar out of the way
        rig.Frames(1);

        Assert.Equal(expectRun, rig.Controller.isrun);
        Assert.Equal(expectSteps, rig.Controller.speedSteps);
        Assert.Equal(expectSpeed, rig.Controller.Speed, 2);
        Assert.Equal(moving, rig.Controller.movingl);
    }

    [Fact]
    public void Standing_still_with_sprint_runs_on_the_spot_and_shows_no_walk()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.Inputs.SprintInput(true);
        rig.Frames(3);
        Assert.True(rig.Controller.isrun);
        Assert.Equal(0.3f, rig.Controller.speedSteps);
        Assert.Equal(0, rig.Player.HeadBobAnimation.GetInt("walk"));
        // Y is left out because the rig has no floor: the ground test says yes, yet gravity still
        // moves the body down.
        Assert.Equal(Vector3.Zero, rig.Player.Body.Position with { Y = 0 });
    }

    [Fact]
    public void Forward_input_walks_along_the_body_forward_and_stops_at_once()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.Inputs.move = new Vector2(0, 1);
        rig.Seconds(1f);
        var p = rig.Player.Body.Position;
        // A full second at 4 m/s would give 4 m; the lower bound leaves room for the acceleration.
        Assert.InRange(p.Z, 3.3f, 4.01f); // accelerates to 4 m/s within the second
        Assert.Equal(0f, p.X, 3);
        rig.Inputs.move = new Vector2(1, 0);
        rig.Frames(10);
        // Ten frames at 4 m/s cover up to 0.8 m, so 0.3 m leaves room for the change of direction.
        Assert.True(rig.Player.Body.Position.X < p.X - 0.3f, "right is -X");
        var q = rig.Player.Body.Position;
        rig.Inputs.move = Vector2.Zero;
        rig.Frames(1);
        // A single frame without input already leaves the body where it was: there is no gliding
        // to a stop.
        Assert.Equal(q.X, rig.Player.Body.Position.X, 4);
        Assert.Equal(q.Z, rig.Player.Body.Position.Z, 4);
    }

    [Fact]
    public void Jump_waits_for_the_timeout_on_the_ground_and_the_first_airborne_frame_clears_it()
    {
        var rig = new PlayerRig();
        rig.Frames(1); // first frame: the countdown starts at JumpTimeout (0.1 s)
        rig.Inputs.jump = true;
        // Three frames are 0.06 s, short of the 0.1 s timeout; the four after them bring it to
        // 0.14 s, past it.
        rig.Frames(3);
        Assert.True(rig.Controller.VerticalVelocity < 0f, "no jump before the timeout ran out");
        rig.Frames(4);
        // The speed that reaches 1.2 m against a gravity of 15: the square root of 36, so 6 m/s.
        // The margin of 0.5 below covers one frame of gravity, 15 x 0.02 = 0.3.
        float jumpSpeed = MathF.Sqrt(1.2f * 2f * 15f);
        Assert.True(rig.Controller.VerticalVelocity > jumpSpeed - 0.5f, $"jumped: {rig.Controller.VerticalVelocity}");

        rig.OnGround = false;
        rig.Frames(2); // the test of this frame sees the air; the next frame's jump step clears the input
        Assert.False(rig.Inputs.jump);
        rig.Frames(30); // up and down again
        // Time in the air puts the countdown back to its full length, so each landing starts a
        // fresh wait.
        Assert.Equal(rig.Controller.JumpTimeout, rig.Controller.JumpTimeoutDelta);

        rig.OnGround = true;
        rig.Frames(1); // the landing frame's jump step still sees the air
        // Set only after the landing frame. That frame's jump step still sees the air and would
        // clear the input, and the second jump would never come.
        rig.Inputs.jump = true;
        rig.Frames(3);
        Assert.True(rig.Controller.VerticalVelocity < 0f, "no second jump within 0.1 s of landing");
        rig.Frames(4);
        Assert.True(rig.Controller.VerticalVelocity > jumpSpeed - 0.5f);
    }

    [Fact]
    public void Gravity_adds_up_in_the_air_and_resets_to_minus_two_on_the_ground()
    {
        var rig = new PlayerRig { OnGround = false };
        rig.Frames(1);
        rig.Frames(10);
        // The first frame counts too: 11 frames x 0.3 give -3.3 m/s.
        Assert.Equal(-15f * 0.02f * 11, rig.Controller.VerticalVelocity, 3);
        Assert.True(rig.Player.Body.Position.Y < -0.3f);
        rig.OnGround = true;
        // Two frames are needed, as the first one's jump step still sees the air. The second
        // resets the speed to -2 and then adds one step of gravity, which gives -2.3.
        rig.Frames(2);
        Assert.Equal(-2f - 15f * 0.02f, rig.Controller.VerticalVelocity, 4);
    }

    /// <summary>
    /// The threshold of 0.1 is inclusive and applies to the length of the vector, not to each axis:
    /// (0.07, 0.07) has a length of about 0.099 and turns nothing.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, true)]
    [InlineData(0f, -0.1f, true)]
    [InlineData(0.0999f, 0f, false)]
    [InlineData(0.07f, 0.07f, false)]
    public void Look_below_the_threshold_turns_nothing(float x, float y, bool turns)
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.LookArea.Enabled = false; // keep the look input as written
        rig.LookArea.pressed = true;
        rig.Inputs.look = new Vector2(x, y);
        rig.Frames(1);
        bool turned = MathF.Abs(rig.Yaw) > 1e-5f || MathF.Abs(rig.Controller.CameraPitch) > 1e-5f;
        Assert.Equal(turns, turned);
    }

    [Theory]
    [InlineData(-5f, 90f)] // a downward drag (y below 0) pitches down, to the top clamp
    [InlineData(5f, -90f)]
    public void Pitch_stops_at_the_clamps(float lookY, float expected)
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.LookArea.Enabled = false;
        rig.LookArea.pressed = true;
        rig.Inputs.look = new Vector2(0, lookY);
        // At 5 degrees a frame the clamp is reached in frame 18. The five frames further down
        // check that continued input doesn't push past it.
        rig.Frames(25); // 125 degrees asked for
        Assert.Equal(expected, rig.Controller.CameraPitch);
        rig.Frames(5);
        Assert.Equal(expected, rig.Controller.CameraPitch);
        Assert.Equal(expected, Angles180(rig.Player.CameraTarget.LocalEuler.X), 2);
    }

    /// <summary>
    /// Brings an angle into the half-turn range, so that a camera angle read back as 270 compares
    /// equal to a pitch of -90.
    /// </summary>
    private static float Angles180(float deg) => Angles.Wrap180(deg);

    [Fact]
    public void Both_look_modes_apply_the_same_input_in_one_frame_touch_first()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        Assert.Equal(1.0f, rig.Controller.RotationSpeed);
        Assert.Equal(FirstPersonController.DefaultStickSpeed, rig.Controller.RotationShoot);
        rig.LookArea.Enabled = false;
        rig.LookArea.pressed = true;
        // Both flags are set by hand so that both modes act in the same frame. Their pitch signs
        // are opposite, so the sum of -1.04 shows that each has contributed.
        rig.LookArea.pressedStick = true;
        rig.Inputs.look = new Vector2(10f, 2f);
        rig.Frames(1);
        // Touch: 10 x 1 of yaw and -2 x 1 of pitch. Stick, for one 0.02 s frame at 120 degrees a second:
        // 10 x 2.4 of yaw and +2 x 2.4 x 0.2 of pitch.
        Assert.Equal(10f + 24f, rig.Yaw, 3);
        Assert.Equal(-2f + 0.96f, rig.Controller.CameraPitch, 4);
    }

    [Fact]
    public void Touch_look_is_per_frame_and_not_scaled_by_frame_time()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.LookArea.Enabled = false;
        rig.LookArea.pressed = true;
        rig.Inputs.look = new Vector2(5f, 0f);
        rig.Frames(3);
        // Scaling by the frame time would leave only 0.3 degrees here.
        Assert.Equal(15f, rig.Yaw, 3); // 3 frames x 5 x 1
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(1f / 50f)]
    [InlineData(1f / 144f)]
    public void The_look_stick_turns_120_degrees_a_second_at_full_deflection_whatever_the_frame_rate(float frameTime)
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.LookArea.Enabled = false;
        rig.LookArea.pressedStick = true;
        rig.Inputs.look = new Vector2(1f, 0f);
        var runner = new HeadlessRunner(rig.World.Runtime, frameTime);
        int frames = runner.RunSeconds(0.5f);
        // The expected yaw uses the number of frames really run, so a half second that doesn't
        // divide evenly into frames can't fail the test. Nominally it is 60 degrees.
        Assert.Equal(120f * frames * frameTime, rig.Yaw, 2);
        Assert.InRange(rig.Yaw, 59f, 62f);

        // Half deflection, a stored speed of 0.5: a quarter of the rate; the pitch runs at a fifth of the turn.
        rig.World.Store.WriteFloat("sens1", 0.5f);
        // The controller keeps its own copy of the speeds, so a new stored value counts only after
        // this call.
        rig.Controller.lookSensSet();
        rig.Inputs.look = new Vector2(0f, -0.5f);
        frames = runner.RunSeconds(1f);
        // 0.5 x 0.5 x 120 x 0.2 is 6 degrees a second, and the stick's pitch has the same sign as
        // its y, unlike touch.
        Assert.Equal(-0.5f * 0.5f * 120f * 0.2f * frames * frameTime, rig.Controller.CameraPitch, 2);
    }

    [Fact]
    public void Look_speeds_come_from_the_store_and_are_read_again_on_request()
    {
        // The store is filled before the scene loads, so the controller finds sens0 when it
        // starts. The missing sens1 gives the default of 1.
        var rig = new PlayerRig(store: s => s.WriteFloat("sens0", 0.4f));
        rig.Frames(1);
        Assert.Equal(0.4f, rig.Controller.RotationSpeed);
        Assert.Equal(1f, rig.Controller.RotationShoot);
        rig.World.Store.WriteFloat("sens0", 2.5f);
        rig.World.Store.WriteFloat("sens1", 0.5f);
        rig.Controller.lookSensSet();
        Assert.Equal(2.5f, rig.Controller.RotationSpeed);
        Assert.Equal(0.5f, rig.Controller.RotationShoot);
    }

    /// <summary>
    /// One turn of 360 is added or taken off at most once, then the limits apply. So -400 becomes
    /// -40, but -720 only becomes -360 and ends at -90, where full folding would give 0.
    /// </summary>
    [Theory]
    [InlineData(-400f, -90f, 90f, -40f)]
    [InlineData(400f, -90f, 90f, 40f)]
    [InlineData(-370f, -90f, 90f, -10f)]
    [InlineData(120f, -90f, 90f, 90f)]
    [InlineData(-720f, -90f, 90f, -90f)]
    public void ClampAngle_folds_once_then_limits(float a, float min, float max, float expected) =>
        Assert.Equal(expected, FirstPersonController.ClampAngle(a, min, max), 3);

    [Fact]
    public void ControllerDontMove_stops_touch_look_until_the_next_press_but_running_resumes()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.Inputs.move = new Vector2(0, 1);
        rig.Inputs.SprintInput(true);
        rig.LookArea.PointerPressed(PlayerRig.At(900, 300));
        rig.Frames(3);
        Assert.True(rig.Controller.isrun);

        // Clears movement, the touch press and the run flag at once, without a frame in between.
        // Only the run flag is worked out anew in the next frame; the press stays off until a
        // pointer goes down again.
        rig.Controller.ControllerDontMove();
        Assert.Equal(Vector2.Zero, rig.Inputs.move);
        Assert.False(rig.LookArea.pressed);
        Assert.False(rig.Controller.isrun);

        rig.Frames(1);
        Assert.True(rig.Controller.isrun); // sprint, stamina and ground still allow it
        Assert.False(rig.LookArea.pressed);
        float yaw = rig.Yaw;
        rig.Inputs.look = new Vector2(5, 0);
        // With the touch area off, the look input of 5 stays in place, so an unchanged yaw can
        // only come from the cleared press.
        rig.LookArea.Enabled = false;
        rig.Frames(2);
        Assert.Equal(yaw, rig.Yaw, 4);
    }

    [Fact]
    public void A_stop_trigger_reacts_to_the_player_collider_only()
    {
        stopControlTrig trigger = null!;
        var rig = new PlayerRig(extra: s =>
        {
            trigger = s.Create("stop").Add<stopControlTrig>();
        });
        // The extra callback runs inside the rig's constructor, before the variable rig is
        // assigned, so the trigger gets its controller here, ahead of the first frame.
        trigger.controller = rig.Controller;
        rig.Frames(1);
        rig.Inputs.move = new Vector2(0, 1);
        trigger.TriggerEnter(rig.Player.Mover); // the body is tagged "Player1"
        Assert.Equal(new Vector2(0, 1), rig.Inputs.move);
        // This collider's owner carries the tag "Player", the body above "Player1"; both belong to
        // the same player, and only this one may stop it.
        trigger.TriggerEnter(rig.Player.PlayerCollider);
        Assert.Equal(Vector2.Zero, rig.Inputs.move);
    }

    [Fact]
    public void Walking_into_a_stop_volume_stops_the_player()
    {
        stopControlTrig trigger = null!;
        var rig = new PlayerRig(realGround: true, extra: s =>
        {
            var floor = s.Create("floor");
            floor.Position = new Vector3(0, -0.5f, 0);
            floor.Add<BoxCollider>().Size = new Vector3(20, 1, 40);
            var volume = s.Create("stop");
            volume.Position = new Vector3(0, 1, 5);
            var box = volume.Add<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(4, 2, 1);
            trigger = volume.Add<stopControlTrig>();
        });
        trigger.controller = rig.Controller;
        rig.Frames(1);
        rig.Inputs.move = new Vector2(0, 1);
        rig.Seconds(3f);
        Assert.Equal(Vector2.Zero, rig.Inputs.move);
        // The volume spans z = 4.5 to 5.5. Unstopped, three seconds at 4 m/s would carry the
        // player to about 12.
        Assert.InRange(rig.Player.Body.Position.Z, 3.5f, 5f);
    }

    [Fact]
    public void Footsteps_and_head_bob_follow_walking_and_running()
    {
        var rig = new PlayerRig();
        var anim = rig.Player.HeadBobAnimation;
        var steps = rig.Player.Footsteps;
        rig.Frames(1);
        rig.Inputs.move = new Vector2(0, 1);
        // Just past the walking step interval of 0.65 s, so exactly one step has sounded; the 0.32
        // s of running below just passes the 0.3 s interval.
        rig.Frames(33); // 0.66 s of walking
        Assert.Equal(1, anim.GetInt("walk"));
        Assert.Equal(1, steps.PlayCount);
        Assert.Contains(steps.LastPlayed!, rig.Controller.stepsAudio);

        rig.Inputs.SprintInput(true);
        rig.Frames(16); // 0.32 s of running
        Assert.Equal(2, anim.GetInt("walk"));
        Assert.Equal(2, steps.PlayCount);

        rig.Inputs.SprintInput(false);
        rig.OnGround = false; // walking in the air: "walk" stays, no steps
        rig.Frames(1);
        // 7 is none of the values the controller writes here (0, 1, 2), so finding it again after
        // 40 frames proves that nothing was written in the air. Those 0.8 s also exceed the step
        // interval.
        anim.SetInt("walk", 7);
        rig.Frames(40);
        Assert.Equal(7, anim.GetInt("walk"));
        Assert.Equal(2, steps.PlayCount);

        // Standing still resets "walk" even though the player is still in the air.
        rig.Inputs.move = Vector2.Zero;
        rig.Frames(1);
        Assert.Equal(0, anim.GetInt("walk"));
    }

    [Fact]
    public void The_head_bob_sways_the_camera_while_walking_and_settles_when_standing()
    {
        var rig = new PlayerRig();
        var camera = rig.Player.Camera.Owner;
        rig.Frames(1);
        var rest = camera.LocalPosition;
        rig.Inputs.move = new Vector2(0, 1);
        float most = 0f;
        for (int i = 0; i < 50; i++)
        {
            rig.Frames(1);
            // The largest offset is taken over all frames, since a swaying camera can be near its
            // rest position in any single one.
            most = MathF.Max(most, Vector3.Distance(camera.LocalPosition, rest));
        }
        Assert.InRange(most, 0.01f, 0.1f);
        rig.Inputs.move = Vector2.Zero;
        rig.Seconds(2f);
        Assert.True(Vector3.Distance(camera.LocalPosition, rest) < 0.002f);
    }
}
