/*
 * Checks how InputActions turns keys, mouse and gamepad state into named actions, and when it
 * locks the cursor or changes the control mode. Each test writes raw state into InputState, runs
 * frames, and reads what arrived at an ActionLog placed on the same object as InputActions.
 * Actions are reported on change, so the tests count entries as well as comparing values. The raw
 * state has to be set before the frame that is meant to see it.
 */
using System.Numerics;
using HungryFrost.Engine;
using Xunit;
using static HungryFrost.Tests.UiFixture;

namespace HungryFrost.Tests;

public class InputActionsTests
{
    /// <summary>
    /// Receives actions through IActionHandler and keeps them in order of arrival, so a test can
    /// tell one report from a repeated one.
    /// </summary>
    private sealed class ActionLog : Component, IActionHandler
    {
        public List<(string Action, ActionValue Value)> Got { get; } = new();
        public void HandleAction(string action, ActionValue value) => Got.Add((action, value));
        public List<ActionValue> Of(string action) => Got.Where(g => g.Action == action).Select(g => g.Value).ToList();
    }

    /// <summary>
    /// Builds a player that carries both InputActions and the log. The optional callback adds more
    /// objects to the same scene after the player exists.
    /// </summary>
    private static (TestWorld, ActionLog, InputState) Build(Action<Scene>? extra = null)
    {
        var world = new TestWorld();
        // Filled inside the Load callback, which has to run before Load returns, because the log
        // is handed to the caller straight after.
        ActionLog log = null!;
        world.Load(scene =>
        {
            var player = scene.Create("player");
            player.Add<InputActions>();
            log = player.Add<ActionLog>();
            extra?.Invoke(scene);
        });
        return (world, log, world.Runtime.Input);
    }

    [Fact]
    public void Keys_give_move_jump_and_sprint_when_they_change()
    {
        var (world, log, input) = Build();
        input.Held.Add(Key.W);
        input.Held.Add(Key.D);
        input.Held.Add(Key.Space);
        // Three frames with the same keys held must give one move and one jump entry; a report per
        // frame would break the counts below.
        world.Frames(3);
        input.Held.Remove(Key.Space);
        input.Held.Add(Key.LeftShift);
        input.Held.Remove(Key.D);
        world.Frames(1);

        var moves = log.Of("move");
        Assert.Equal(2, moves.Count);
        // W and D together would be (1, 1) with length 1.41; the result is scaled to length 1,
        // about (0.707, 0.707), so walking diagonally is not faster.
        Assert.Equal(1f, moves[0].Vector.Length(), 4);
        Assert.True(moves[0].Vector.X > 0.7f && moves[0].Vector.Y > 0.7f);
        // Releasing D leaves W alone, which gives a second move of full length straight ahead.
        Assert.Equal(new Vector2(0, 1), moves[1].Vector);
        Assert.Equal(new[] { true, false }, log.Of("jump").Select(v => v.Pressed));
        Assert.Equal(new[] { true }, log.Of("sprint").Select(v => v.Pressed));
    }

    [Fact]
    public void The_gamepad_drives_the_same_actions()
    {
        var (world, log, input) = Build();
        input.GamepadLeftStick = new Vector2(0, -0.5f);
        input.GamepadRightStick = new Vector2(1, 0);
        input.GamepadSouth = true;
        input.PadHeld.Add(PadControl.LeftStickPress);
        world.Frames(1);
        // A half-tilted stick keeps its length of 0.5; only the keys' diagonal has to be brought
        // down to 1.
        Assert.Equal(new Vector2(0, -0.5f), log.Of("move").Single().Vector);
        // Full tilt gives 1 × 120 × 0.02 = 2.4 for the frame.
        Assert.Equal(120f * 0.02f, log.Of("look").Single().Vector.X, 3);
        Assert.True(log.Of("jump").Single().Pressed);
        Assert.True(log.Of("sprint").Single().Pressed);
    }

    [Fact]
    public void Mouse_look_locks_the_cursor_and_turns_mouse_movement_into_look_with_y_up()
    {
        var (world, log, input) = Build();
        // The cursor has to be locked by an earlier frame before mouse movement is fed in, since a
        // free cursor does not look.
        world.Frames(1);
        Assert.True(input.CursorLocked);
        input.MouseDelta = new Vector2(30, 10);
        world.Frames(1);
        world.Frames(1);
        var looks = log.Of("look");
        // Mouse counts are multiplied by 0.1 and Y is turned over: (30, 10) becomes (3, -1), as
        // mouse Y grows downwards and look Y upwards.
        Assert.Equal(new Vector2(3, -1), looks[0].Vector);
        Assert.Equal(Vector2.Zero, looks[1].Vector);   // stopped: one zero, then nothing
        Assert.Equal(2, looks.Count);
    }

    [Fact]
    public void In_touch_mode_or_with_a_menu_open_the_mouse_neither_looks_nor_holds_the_cursor()
    {
        // An object with FreeCursorWhileShown stands in the scene from the start, so the cursor
        // must not be locked even in mouse look mode.
        var (world, log, input) = Build(scene => scene.Create("menu").Add<FreeCursorWhileShown>());
        world.Frames(2);
        Assert.False(input.CursorLocked);
        input.MouseDelta = new Vector2(30, 10);
        world.Frames(1);
        Assert.Empty(log.Of("look"));

        // Hiding the menu is enough to give the cursor back to mouse look; the mode itself was not
        // changed.
        world.Scene.FindByName("menu")!.Hide();
        world.Frames(2);
        Assert.True(input.CursorLocked);

        input.Held.Add(Key.Tab);
        world.Frames(1);
        Assert.Equal(ControlMode.Touch, input.Mode);
        Assert.False(input.CursorLocked);
        // Tab acts when it becomes held, so it needs a frame of being up before the second press
        // can count.
        input.Held.Clear();
        world.Frames(1);
        input.Held.Add(Key.Tab);
        world.Frames(1);
        Assert.Equal(ControlMode.MouseLook, input.Mode);
        Assert.True(input.CursorLocked);
    }

    [Fact]
    public void Pressing_an_on_screen_control_with_the_mouse_switches_to_touch_controls()
    {
        PointerRecorder stick = null!, pause = null!;
        var (world, _, input) = Build(scene =>
        {
            // The menu keeps the cursor free, so the mouse can click widgets while the mode is
            // still MouseLook.
            scene.Create("menu").Add<FreeCursorWhileShown>();
            var s = Box(scene, "stick", 0, 400, 300, 300);
            // This flag is the difference between the two boxes: a press on the stick changes the
            // mode, a press on the pause box does not.
            s.Add<ImageWidget>().IsTouchControl = true;
            stick = s.Add<PointerRecorder>();
            var p = Box(scene, "pause", 1200, 0, 80, 80);
            p.Add<ImageWidget>();
            pause = p.Add<PointerRecorder>();
        });
        world.Frames(1);
        // Falls inside the pause box, which spans 1200 to 1280 across and 0 to 80 down. The box
        // gets its events, yet the mode stays.
        Click(world, 1240, 40);
        Assert.Equal(ControlMode.MouseLook, input.Mode);
        Assert.NotEmpty(pause.Events);

        Click(world, 100, 500);
        Assert.Equal(ControlMode.Touch, input.Mode);
        // The press that switches the mode is also delivered to the control, so the player does
        // not have to press twice.
        Assert.Equal(new[] { "press", "release-over" }, stick.Events);
    }

    [Fact]
    public void Hiding_the_component_lets_go_of_held_actions()
    {
        var (world, log, input) = Build();
        input.Held.Add(Key.W);
        input.Held.Add(Key.LeftShift);
        world.Frames(1);
        // No frame runs after this, so the releases must be sent while Enabled is being set.
        // Without them the handler would go on walking and sprinting.
        world.Scene.FindByName("player")!.Get<InputActions>()!.Enabled = false;
        Assert.Equal(Vector2.Zero, log.Of("move").Last().Vector);
        Assert.False(log.Of("sprint").Last().Pressed);
    }
}
