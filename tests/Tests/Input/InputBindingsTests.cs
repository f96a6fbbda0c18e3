/*
 * Checks how play actions are tied to keys and pad controls. Some tests ask a bare InputBindings
 * what it accepts, refuses and reports. The others put raw state (held keys, sticks, mouse) on a
 * world's Input and read the outcome through the player rig, ReadLook or ActionHeld, which shows
 * that play goes through the same table. The control mode matters there, because a bound mouse
 * button works its action only in mouse look.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Tests.Player;
using Xunit;

namespace HungryFrost.Tests;

/// <summary>The binding table: what a rebinding moves, what it refuses, and that play reads through it.</summary>
public class InputBindingsTests
{
    [Fact]
    public void Rebinding_a_key_moves_the_action_and_play_follows_it()
    {
        var rig = new PlayerRig();
        rig.Input.Mode = ControlMode.MouseLook;
        var bindings = rig.Input.Bindings;
        Assert.Equal(BindOutcome.Bound, bindings.BindKey(PlayAction.Jump, Key.J).Outcome);
        Assert.Equal(new[] { Key.J }, bindings.KeysOf(PlayAction.Jump));
        Assert.Null(bindings.ActionOf(Key.Space));

        rig.Frames(1);
        // Space stays held to the end of the test, so the jump seen after J is added can come from
        // J alone.
        rig.Input.Held.Add(Key.Space);
        rig.Frames(2);
        Assert.False(rig.Inputs.jump);
        rig.Input.Held.Add(Key.J);
        rig.Frames(1);
        Assert.True(rig.Inputs.jump);
    }

    /// <summary>
    /// A clash names the action that already holds the key, while a key or action that cannot be
    /// bound at all gives no holder. Jump on E, for example, is refused with Use as the holder.
    /// </summary>
    [Theory]
    [InlineData(PlayAction.Jump, Key.E, BindOutcome.Clash, PlayAction.Use)]
    [InlineData(PlayAction.Use, Key.W, BindOutcome.Clash, PlayAction.MoveForward)]
    [InlineData(PlayAction.Flashlight, Key.MouseLeft, BindOutcome.Clash, PlayAction.Throw)]
    [InlineData(PlayAction.Jump, Key.Tab, BindOutcome.NotBindable, null)]
    [InlineData(PlayAction.Jump, Key.Digit3, BindOutcome.NotBindable, null)]
    [InlineData(PlayAction.Pause, Key.F11, BindOutcome.NotBindable, null)]
    [InlineData(PlayAction.Look, Key.L, BindOutcome.NotBindable, null)]
    [InlineData(PlayAction.Use, Key.E, BindOutcome.Bound, null)] // its own key again
    public void A_key_another_action_holds_or_the_game_keeps_is_refused(PlayAction action, Key key, BindOutcome outcome, PlayAction? holder)
    {
        var bindings = new InputBindings();
        // ToList takes a copy before the bind, so the comparison below means something even if
        // KeysOf hands out a live list.
        var before = bindings.KeysOf(action).ToList();
        var result = bindings.BindKey(action, key);
        Assert.Equal(outcome, result.Outcome);
        Assert.Equal(holder, result.Holder);
        if (outcome != BindOutcome.Bound) Assert.Equal(before, bindings.KeysOf(action));
    }

    [Fact]
    public void Pad_controls_clash_by_overlap_and_look_changes_sticks_with_the_move_directions()
    {
        var bindings = new InputBindings();
        // RightStickUp is one direction of the stick that Look holds whole, so the two overlap
        // although the controls are not equal.
        Assert.Equal(new BindResult(BindOutcome.Clash, PlayAction.Look), bindings.BindPad(PlayAction.Jump, PadControl.RightStickUp));
        Assert.Equal(new BindResult(BindOutcome.Clash, PlayAction.Use), bindings.BindPad(PlayAction.Jump, PadControl.West));
        // A whole stick suits only Look among the two actions tried here, and Look in turn takes
        // no button.
        Assert.Equal(BindOutcome.NotBindable, bindings.BindPad(PlayAction.Jump, PadControl.LeftStick).Outcome);
        Assert.Equal(BindOutcome.NotBindable, bindings.BindPad(PlayAction.Look, PadControl.South).Outcome);

        // The move directions hold the left stick at this point, yet this is no clash: they go
        // over to the matching directions of the right stick.
        Assert.Equal(BindOutcome.Bound, bindings.BindPad(PlayAction.Look, PadControl.LeftStick).Outcome);
        Assert.Equal(new[] { PadControl.LeftStick }, bindings.PadsOf(PlayAction.Look));
        Assert.Equal(new[] { PadControl.RightStickUp }, bindings.PadsOf(PlayAction.MoveForward));
        Assert.Equal(new[] { PadControl.RightStickLeft }, bindings.PadsOf(PlayAction.MoveLeft));

        bindings.ResetToDefaults();
        Assert.All(InputBindings.Actions, a => Assert.True(bindings.IsDefault(a)));
    }

    [Fact]
    public void Swapped_sticks_walk_with_the_right_one_and_look_with_the_left_one()
    {
        var rig = new PlayerRig();
        rig.Input.Mode = ControlMode.MouseLook;
        rig.Input.Bindings.BindPad(PlayAction.Look, PadControl.LeftStick);
        rig.Frames(1);
        rig.Input.GamepadRightStick = new Vector2(0, 0.5f);
        rig.Input.GamepadLeftStick = new Vector2(1, 0);
        rig.Frames(5);
        // The right stick's value arrives unchanged as the move, and the left stick pushed fully
        // sideways turns the view.
        Assert.Equal(new Vector2(0, 0.5f), rig.Inputs.move);
        Assert.True(rig.Yaw > 5f, $"yaw {rig.Yaw}");
    }

    [Fact]
    public void Invert_Y_flips_the_mouse_and_the_stick_each_on_its_own()
    {
        var world = new TestWorld();
        InputActions actions = null!;
        world.Load(s => actions = s.Create("player").Add<InputActions>());
        world.Frames(2);
        var input = world.Runtime.Input;
        Assert.True(input.CursorLocked);
        input.MouseDelta = new Vector2(0, 10); // the mouse pulled towards the player: look down
        input.GamepadRightStick = new Vector2(0, 1); // the stick pushed up: look up

        Assert.True(actions.ReadLook(input) is { } plain && plain.Y > 0); // the stick outweighs the mouse
        input.Bindings.InvertMouseY = true;
        // The mouse's 10 gives 1 and the stick gives 120 * 0.02 = 2.4. Uninverted they sum to -1 +
        // 2.4 = 1.4, and with the mouse flipped to 1 + 2.4 = 3.4.
        Assert.Equal(1f + 120f * 0.02f, actions.ReadLook(input).Y, 3);
        input.Bindings.InvertStickY = true;
        // Both flipped gives 1 - 2.4 = -1.4, and the stick alone flipped gives -1 - 2.4 = -3.4.
        Assert.Equal(1f - 120f * 0.02f, actions.ReadLook(input).Y, 3);
        input.Bindings.InvertMouseY = false;
        Assert.Equal(-1f - 120f * 0.02f, actions.ReadLook(input).Y, 3);

        input.GamepadRightStick = Vector2.Zero;
        // The stick's flip is still on here, but a sideways mouse move of 10 comes out as plain 1
        // on X.
        input.MouseDelta = new Vector2(10, 0);
        Assert.Equal(new Vector2(1f, 0f), actions.ReadLook(input));
    }

    [Fact]
    public void Mouse_buttons_do_actions_only_while_the_cursor_is_locked()
    {
        var world = new TestWorld();
        world.Runtime.Input.Mode = ControlMode.Touch;
        world.Load(s => s.Create("player").Add<InputActions>());
        var input = world.Runtime.Input;
        input.Bindings.BindKey(PlayAction.Use, Key.MouseRight);
        // The button stays down through both halves, so the change of mode alone decides whether
        // Use is held.
        input.RightButtonHeld = true;
        world.Frames(1);
        Assert.False(input.ActionHeld(PlayAction.Use));
        input.Mode = ControlMode.MouseLook;
        world.Frames(1);
        Assert.True(input.ActionHeld(PlayAction.Use));
    }
}
