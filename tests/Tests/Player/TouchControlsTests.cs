/*
 * Drives the on-screen controls with made-up pointer events and finger lists, steps frames, and
 * reads what reaches the look area, the input state and the player. Screen y grows downwards while
 * look and move values grow upwards, so expected y values have the opposite sign to the pixel
 * movement. Sticks and buttons act inside the pointer call itself and are checked at once; the
 * look area and the second touch look need a frame after each finger change. A finger is moved by
 * replacing its entry in PlatformTouches and lifted by removing it.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Player;

public class TouchControlsTests
{
    /// <summary>
    /// An id counts as a touch when it lies between 0 and the finger count minus one. Id 1 with two
    /// fingers passes, while id 1 with one finger, id -1 and id 3 with an empty list all take the
    /// mouse position.
    /// </summary>
    [Theory]
    // pointer id, fingers on the screen -> which position is followed
    [InlineData(0, 1, true)]
    [InlineData(1, 2, true)]
    [InlineData(1, 1, false)]  // id 1 with one finger: not a valid index, the mouse is used
    [InlineData(-1, 1, false)]
    [InlineData(3, 0, false)]
    public void The_pointer_id_indexes_the_touches_or_falls_back_to_the_mouse(int id, int fingers, bool followsTouch)
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        // The press point (400, 400) is the origin of the offsets checked below.
        rig.LookArea.PointerPressed(PlayerRig.At(400, 400, id));
        // Fingers on the empty left middle of the screen, so that they press nothing themselves.
        var touchAt = new Vector2(410, 390);  // 10 right, 10 up
        var mouseAt = new Vector2(380, 430);  // 20 left, 30 down
        // The finger to follow sits at the index equal to the id. For id -1 it sits at index 0, so
        // code that wrongly took the first finger instead of the mouse would give (10, 10) and
        // fail.
        for (int i = 0; i < fingers; i++)
            rig.Input.PlatformTouches.Add(new TouchPoint(i, i == Math.Max(id, 0) ? touchAt : new Vector2(300, 300)));
        rig.Input.PointerPosition = mouseAt;
        rig.Frames(1);
        // The touch gives 410 - 400 = 10 and 400 - 390 = 10. The mouse gives 380 - 400 = -20 and
        // 400 - 430 = -30, with y turned round in both.
        var expected = followsTouch ? new Vector2(10, 10) : new Vector2(-20, -30);
        Assert.Equal(expected, rig.LookArea.touchOffset);
        Assert.Equal(expected, rig.Inputs.look);
    }

    [Fact]
    public void A_finger_moving_up_and_right_turns_right_and_looks_up()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.Input.PointerPosition = new Vector2(900, 400);
        // Id -1 makes the look area follow the mouse position, so this test needs no touch list.
        rig.LookArea.PointerPressed(PlayerRig.At(900, 400, -1));
        rig.Input.PointerPosition = new Vector2(905, 397);
        rig.Frames(2); // the look area writes after the controller read: applied in the next frame
        Assert.True(rig.Yaw > 4f, $"yaw {rig.Yaw}");
        // Negative pitch looks up. The pointer went 5 right and 3 up, and the two bounds ask for a
        // direction and a minimum turn rather than an exact angle.
        Assert.True(rig.Controller.CameraPitch < -2f, $"pitch {rig.Controller.CameraPitch}");
    }

    [Fact]
    public void Smoothing_writes_every_timerSmooth_seconds_and_a_release_leaves_the_last_value()
    {
        var rig = new PlayerRig();
        rig.LookArea.timerSmooth = 0.05f;
        rig.Frames(1);
        rig.LookArea.PointerPressed(PlayerRig.At(900, 400, -1));
        rig.Input.PointerPosition = new Vector2(900, 400);
        int writes = 0;
        var last = rig.Inputs.look;
        for (int frame = 0; frame < 9; frame++)
        {
            // One pixel per frame keeps the finger moving, so a write in this loop carries a real
            // offset.
            rig.Input.PointerPosition += new Vector2(1, 0);
            // The marker is a value this movement cannot produce. It is set again before each
            // frame, so a write shows even when it repeats the previous offset.
            rig.Inputs.look = new Vector2(-99, -99);
            rig.Frames(1);
            if (rig.Inputs.look != new Vector2(-99, -99)) writes++;
        }
        Assert.Equal(3, writes); // 0.06 s, 0.12 s and 0.18 s of the 0.18 s

        // With no interval each frame writes, and the value is the movement since the frame
        // before, not since the press: first 0, then 4 after a 4 pixel step.
        rig.LookArea.timerSmooth = 0f;
        rig.Frames(1);
        Assert.Equal(new Vector2(0, 0), rig.Inputs.look); // no finger movement this frame
        rig.Input.PointerPosition += new Vector2(4, 0);
        rig.Frames(1);
        Assert.Equal(new Vector2(4, 0), rig.Inputs.look);

        rig.LookArea.PointerReleased(PlayerRig.At(904, 400, -1));
        rig.Input.PointerPosition += new Vector2(50, 0);
        rig.Frames(3);
        // The release clears the offset, and the 50 pixel move after it is ignored. The input
        // state is not cleared along with it and keeps the (4, 0) of the last write.
        Assert.Equal(Vector2.Zero, rig.LookArea.touchOffset);
        Assert.Equal(new Vector2(4, 0), rig.Inputs.look);
        Assert.False(rig.LookArea.pressed);
    }

    [Fact]
    public void The_run_button_starts_the_touch_look_and_its_release_ends_it()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        var fingers = rig.Input.PlatformTouches;
        fingers.Add(new TouchPoint(0, new Vector2(1000, 300))); // a finger rests on the look area
        rig.Frames(1);
        Assert.True(rig.LookArea.pressed);
        Assert.Equal(0, rig.LookArea.pointerId);

        // The second finger lands on the run button and takes the look over from finger 0, so
        // pointerId goes from 0 to 1 while sprint starts.
        fingers.Add(new TouchPoint(1, new Vector2(1010, 635))); // the run button
        rig.Frames(1);
        Assert.Equal(1, rig.LookArea.pointerId);
        Assert.True(rig.Inputs.sprint);
        // 1016 - 1010 = 6. Had the look still measured from finger 0's press at (1000, 300), the
        // offset would be far larger.
        fingers[1] = new TouchPoint(1, new Vector2(1016, 635));
        rig.Frames(1);
        Assert.Equal(new Vector2(6, 0), rig.LookArea.touchOffset); // from the run finger's press point

        // Taking the entry out of the list is the release. Finger 0 keeps index 0, so it is still
        // a valid touch when the look ends.
        fingers.RemoveAt(1);
        rig.Frames(1);
        Assert.False(rig.LookArea.pressed); // although finger 0 still rests on the look area
        Assert.False(rig.Inputs.sprint);
    }

    [Fact]
    public void The_run_button_also_sprints_through_the_input_state_and_the_stamina_checks()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        // The player is already walking forward when the button goes down, so sprinting starts
        // from a moving state.
        rig.Inputs.move = new Vector2(0, 1);
        rig.Frames(1);
        rig.Controls.RunButton.PointerPressed(PlayerRig.At(1010, 635, 1));
        // No frame runs between the press and these checks: the press itself must set the input
        // state, the stamina flag and the controller flag, and the release must clear all three.
        Assert.True(rig.Inputs.sprint);
        Assert.True(rig.Stamina.isrunning);
        Assert.True(rig.Controller.isrun);
        rig.Controls.RunButton.PointerReleased(PlayerRig.At(1010, 635, 1));
        Assert.False(rig.Inputs.sprint);
        Assert.False(rig.Stamina.isrunning);
        Assert.False(rig.Controller.isrun);
    }

    [Fact]
    public void The_look_stick_output_grows_past_the_rim_while_the_knob_stops_there()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        var stick = rig.Controls.LookStick;
        // Positions are taken as shares of the container's size, so the expected outputs hold
        // whatever the layout's measurements are.
        var (min, size) = stick.containerRect!.ReferenceRect;
        var centre = min + size / 2f;

        stick.PointerPressed(PlayerRig.At(centre.X + size.X * 0.2f, centre.Y));
        Assert.True(rig.LookArea.pressedStick);
        // The output is the distance from the centre divided by the size, times 2.5: 0.2 x 2.5 =
        // 0.5. The knob moves by the same share of joystickRange.
        Assert.Equal(0.5f, rig.Inputs.look.X, 4);
        Assert.Equal(0f, rig.Inputs.look.Y, 4);
        Assert.Equal(new Vector2(0.5f * stick.joystickRange, 0), stick.handleRect!.Position);

        // One whole size gives 1 x 2.5 = 2.5, which is not cut to 1, while the knob stays at
        // joystickRange. The knob lives in screen space, so up is negative for it and positive for
        // the output.
        stick.PointerDragged(PlayerRig.At(centre.X, centre.Y - size.Y)); // a whole size above the centre
        Assert.Equal(2.5f, rig.Inputs.look.Y, 4);
        Assert.Equal(stick.joystickRange, stick.handleRect.Position.Length(), 3);
        Assert.True(stick.handleRect.Position.Y < 0, "the knob goes up the screen");

        stick.PointerReleased(PlayerRig.At(centre.X, centre.Y - size.Y));
        Assert.False(rig.LookArea.pressedStick);
        // Unlike the look area, the stick writes zero on release, so the view stops turning.
        Assert.Equal(Vector2.Zero, rig.Inputs.look);
        Assert.Equal(Vector2.Zero, stick.handleRect.Position);
    }

    [Fact]
    public void The_look_stick_inverts_and_scales_its_output()
    {
        var rig = new PlayerRig();
        var stick = rig.Controls.LookStick;
        stick.invertXOutputValue = true;
        stick.magnitudeMultiplier = 2f;
        rig.Frames(1);
        var (min, size) = stick.containerRect!.ReferenceRect;
        var centre = min + size / 2f;
        stick.PointerPressed(PlayerRig.At(centre.X + size.X * 0.2f, centre.Y + size.Y * 0.2f));
        // X is 0.2 x 2.5 x 2 = 1, then inverted to -1. Y is -1 without any inversion, because the
        // finger is below the centre and down is negative in the output.
        Assert.Equal(-1f, rig.Inputs.look.X, 4);
        Assert.Equal(-1f, rig.Inputs.look.Y, 4);
    }

    [Fact]
    public void The_move_stick_walks_forward_when_pushed_up_and_stops_on_release()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        var stick = rig.Controls.MoveStick;
        var (min, size) = stick.containerRect!.ReferenceRect;
        var centre = min + size / 2f;
        stick.PointerPressed(PlayerRig.At(centre.X, centre.Y - size.Y * 0.4f));
        // A push of 0.4 of the size gives 0.4 x 2.5 = 1, a full forward push.
        Assert.Equal(new Vector2(0, 1), rig.Inputs.move);
        // The move stick must not raise the flag that the look stick sets on the look area.
        Assert.False(rig.LookArea.pressedStick);
        rig.Seconds(0.5f);
        Assert.True(rig.Player.Body.Position.Z > 1f);
        stick.PointerReleased(PlayerRig.At(centre.X, centre.Y));
        Assert.Equal(Vector2.Zero, rig.Inputs.move);
    }

    [Fact]
    public void Jump_and_flashlight_buttons_reach_the_player()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.Controls.JumpButton.PointerPressed(PlayerRig.At(1175, 615));
        Assert.True(rig.Inputs.jump);
        rig.Controls.JumpButton.PointerReleased(PlayerRig.At(1175, 615));
        Assert.False(rig.Inputs.jump);

        var light = rig.Player.FlashlightObject;
        Assert.True(light.Shown);
        // Each click flips the light, which starts switched on, whereas jump follows the press and
        // the release.
        rig.Controls.FlashlightButton.Click();
        Assert.False(light.Shown);
        Assert.True(rig.Player.CameraTarget.Shown, "only the light goes off");
        rig.Controls.FlashlightButton.Click();
        Assert.True(light.Shown);
    }

    [Fact]
    public void The_second_touch_look_follows_moved_fingers_only()
    {
        CameraController cam = null!;
        CameraControllerPanel panel = null!;
        SceneObject turned = null!;
        var w = new TestWorld();
        w.Load(s =>
        {
            turned = s.Create("player");
            var head = s.Create("head", turned);
            cam = head.Add<CameraController>();
            panel = s.Create("panel").Add<CameraControllerPanel>();
            cam.player = turned;
            cam.cameraControllerPanel = panel;
        });
        w.Frames(1);
        var press = new PointerEvent(2, new Vector2(900, 300), Vector2.Zero, new Vector2(900, 300), true);
        // The two presses differ in the object under the pointer alone, which decides whether the
        // panel accepts them.
        panel.PointerPressed(press with { Over = turned });
        Assert.False(panel.pressed); // the pointer was not over the panel itself
        panel.PointerPressed(press with { Over = panel.Owner });
        Assert.True(panel.pressed);
        Assert.Equal(2, panel.fingerId);

        var fingers = w.Runtime.Input.PlatformTouches;
        // This finger appears, rests and leaves without moving, so none of the three phases may
        // turn anything.
        fingers.Add(new TouchPoint(2, new Vector2(900, 300)));
        w.Frames(1); // began
        w.Frames(1); // stationary
        fingers.Clear();
        w.Frames(1); // ended
        Assert.Equal(0f, Angles.Wrap180(turned.Euler.Y), 4);
        Assert.Equal(0f, cam.RotationX, 4);

        // Finger 7 comes first in the list, so the followed finger has to be found by its id and
        // not by its index. Following finger 7 by mistake would turn 50 x 2 = 100 degrees.
        fingers.Add(new TouchPoint(7, new Vector2(900, 300)));
        fingers.Add(new TouchPoint(2, new Vector2(900, 300)));
        w.Frames(1);
        fingers[0] = new TouchPoint(7, new Vector2(950, 300)); // another finger
        fingers[1] = new TouchPoint(2, new Vector2(905, 295));
        w.Frames(1);
        Assert.Equal(10f, Angles.Wrap180(turned.Euler.Y), 3);  // 5 px x 2 degrees
        Assert.Equal(-10f, cam.RotationX, 3);                    // finger up: looks up

        // Another 100 pixels up would ask for -10 - 200 = -210 degrees, and the pitch stops at its
        // limit of -80.
        fingers[1] = new TouchPoint(2, new Vector2(905, 195));
        w.Frames(1);
        Assert.Equal(-80f, cam.RotationX, 3);
    }

    [Fact]
    public void Auto_switching_of_control_schemes_can_be_switched_off()
    {
        var rig = new PlayerRig(extra: s => { });
        var off = rig.Player.Body.Add<MobileDisableAutoSwitchControls>();
        off.playerInput = rig.Player.Actions;
        // Adding the component changes nothing yet; the switch goes off when the first frame runs.
        Assert.True(rig.Player.Actions.AutoSwitchControls);
        rig.Frames(1);
        Assert.False(rig.Player.Actions.AutoSwitchControls);
    }
}
