/*
 * Sets raw key, mouse, stick and focus state on a PlayerRig, steps it frame by frame and checks
 * what reaches the shared inputs and the controller. Mouse movement turns the view by way of the
 * touch look area, which counts as pressed while the mouse looks. Input has to be set before the
 * frames that are to read it, and the mouse needs a locked cursor, which MouseLookRig provides.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.Tests.Player;

/// <summary>Keyboard, mouse and gamepad reach the same input state as the on-screen controls.</summary>
public class DesktopControlsTests
{
    [Fact]
    public void Keys_walk_and_shift_runs()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.Input.Held.Add(Key.W);
        rig.Seconds(1f);
        Assert.Equal(new Vector2(0, 1), rig.Inputs.move);
        // One second of W has to cover between 3.3 and 4.01 m along positive Z.
        Assert.InRange(rig.Player.Body.Position.Z, 3.3f, 4.01f);
        // W is still held, so this is Shift together with walking.
        rig.Input.Held.Add(Key.LeftShift);
        rig.Frames(2);
        Assert.True(rig.Inputs.sprint);
        Assert.True(rig.Stamina.isrunning);
        Assert.True(rig.Controller.isrun);
        rig.Input.Held.Clear();
        rig.Frames(2);
        Assert.Equal(Vector2.Zero, rig.Inputs.move);
        Assert.False(rig.Stamina.isrunning);
    }

    [Fact]
    public void The_gamepad_walks_with_the_left_stick_and_looks_with_the_right_one_in_mouse_look()
    {
        var rig = MouseLookRig();
        // A half-tilted stick has to arrive as 0.5, not rounded up to the full 1 that a key gives.
        rig.Input.GamepadLeftStick = new Vector2(0, 0.5f);
        rig.Input.GamepadRightStick = new Vector2(1, 0);
        rig.Seconds(0.5f);
        Assert.Equal(new Vector2(0, 0.5f), rig.Inputs.move);
        Assert.True(rig.Controller.movingl);
        Assert.Equal(120f * 0.02f * 25, rig.Yaw, 1); // 2.4 degrees a frame for 25 frames
    }

    [Fact]
    public void Space_jumps_once_per_press_on_real_ground()
    {
        var rig = new PlayerRig(realGround: true, extra: s =>
        {
            // The box is 1 m high and centred at -0.5, so its top lies at height 0.
            var floor = s.Create("floor");
            floor.Position = new Vector3(0, -0.5f, 0);
            floor.Add<BoxCollider>().Size = new Vector3(20, 1, 20);
        });
        // The player settles on the floor first, so that the loop starts from a grounded state.
        rig.Seconds(0.3f);
        rig.Input.Held.Add(Key.Space);
        int takeOffs = 0;
        bool wasGrounded = true;
        for (int i = 0; i < 150; i++) // 3 s with Space held down
        {
            rig.Frames(1);
            // Only a change from grounded to airborne counts, so a jump repeated on landing would
            // make the total 2.
            if (wasGrounded && !rig.Controller.Grounded) takeOffs++;
            wasGrounded = rig.Controller.Grounded;
        }
        Assert.Equal(1, takeOffs);
        Assert.True(rig.Controller.Grounded);
    }

    [Fact]
    public void Locked_mouse_looks_through_the_touch_look_and_freeing_it_gives_the_area_back()
    {
        var rig = MouseLookRig();
        rig.Input.MouseDelta = new Vector2(30, -20); // right and up in window pixels
        rig.Frames(1);
        Assert.True(rig.LookArea.pressed);
        Assert.True(rig.Yaw > 2.9f, $"yaw {rig.Yaw}");                       // 30 x 0.1 x 1
        Assert.True(rig.Controller.CameraPitch < -1.9f, $"pitch {rig.Controller.CameraPitch}"); // up
        // These frames let the turn finish before the yaw is sampled; the next three must add
        // nothing.
        rig.Frames(3);
        float yaw = rig.Yaw;
        rig.Frames(3);
        Assert.Equal(yaw, rig.Yaw, 4); // no drift once the mouse rests

        rig.Input.Mode = ControlMode.Touch;
        rig.Frames(1);
        Assert.False(rig.Input.CursorLocked);
        // The cursor is already free after the first frame, but the look area is checked only
        // after one more.
        rig.Frames(1);
        Assert.False(rig.LookArea.pressed);
        Assert.True(rig.LookArea.Enabled);
    }

    /// <summary>In mouse-look mode, with the cursor locked after the first frames.</summary>
    private static PlayerRig MouseLookRig()
    {
        var rig = new PlayerRig();
        rig.Input.Mode = ControlMode.MouseLook;
        rig.Frames(2);
        // Without the lock, tests that expect no turning could pass for the wrong reason.
        Assert.True(rig.Input.CursorLocked);
        return rig;
    }

    [Fact]
    public void Mouse_look_does_not_spin_on_a_finger_offset_left_from_touch_mode()
    {
        var rig = new PlayerRig();
        rig.Frames(1);
        rig.Input.PointerPosition = new Vector2(900, 400);
        // Dragging from 900 to 915 leaves a look value of (15, 0) that outlives the release. Read
        // again as movement on each frame, it would keep the view spinning.
        rig.LookArea.PointerPressed(PlayerRig.At(900, 400, -1));
        rig.Input.PointerPosition = new Vector2(915, 400);
        rig.Frames(1);
        rig.LookArea.PointerReleased(PlayerRig.At(915, 400, -1));
        Assert.Equal(new Vector2(15, 0), rig.Inputs.look); // kept after the release, as the look area does
        rig.Frames(2);
        float yaw = rig.Yaw;

        rig.Input.Mode = ControlMode.MouseLook; // the player switches to mouse look and leaves the mouse alone
        rig.Frames(10);
        // The pressed area proves mouse look has taken over, so the unchanged yaw means something.
        Assert.True(rig.LookArea.pressed);
        Assert.Equal(yaw, rig.Yaw, 4);
    }

    [Fact]
    public void The_look_action_is_ignored_while_cursorInputForLook_is_off()
    {
        var rig = MouseLookRig();
        rig.Inputs.cursorInputForLook = false;
        rig.Input.MouseDelta = new Vector2(30, 0);
        rig.Frames(1);
        // The movement is set again so that the second frame has some to ignore too.
        rig.Input.MouseDelta = new Vector2(30, 0);
        rig.Frames(1);
        Assert.Equal(Vector2.Zero, rig.Inputs.look);
        Assert.Equal(0f, rig.Yaw, 4);
    }

    [Fact]
    public void Focus_changes_set_the_cursor_from_cursorLocked()
    {
        var rig = new PlayerRig(); // touch mode, cursor free
        rig.Frames(1);
        // The mode follows cursorLocked even while focus is lost, but the lock itself waits until
        // the window has focus again.
        rig.Input.WindowFocused = false;
        rig.Frames(1);
        Assert.Equal(ControlMode.MouseLook, rig.Input.Mode);
        Assert.False(rig.Input.CursorLocked); // never held by an unfocused window
        rig.Input.WindowFocused = true;
        rig.Frames(2);
        Assert.True(rig.Input.CursorLocked);

        // With the flag off, the same loss of focus selects touch mode, and regaining focus leaves
        // the cursor free.
        rig.Inputs.cursorLocked = false;
        rig.Input.WindowFocused = false;
        rig.Frames(1);
        Assert.Equal(ControlMode.Touch, rig.Input.Mode);
        rig.Input.WindowFocused = true;
        rig.Frames(2);
        Assert.False(rig.Input.CursorLocked);
    }
}
