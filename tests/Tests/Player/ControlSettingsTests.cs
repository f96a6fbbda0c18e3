/*
 * Checks that control bindings and mouse settings pass through the key-value store into a newly
 * started runtime. A "run" here is one call to Start, and a restart is a second call on the same
 * in-memory store, so whatever a test wants loaded must be in the store before Start. The binding
 * tests compare the resulting bindings and the log lines containing "Stored controls". The
 * look-speed test goes further and runs a headless scene to measure how far the player really
 * turns.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Player;

/// <summary>The player's controls and mouse options, kept in the store between runs.</summary>
public class ControlSettingsTests
{
    private static Runtime Start(KeyValueStore store, Log log) =>
        GameSetup.Create(new SceneTable(), store, new HeadlessAppServices(), 1, log);

    [Fact]
    public void Rebound_controls_and_mouse_options_come_back_in_the_next_run()
    {
        var log = new Log { Echo = false };
        var store = KeyValueStore.InMemory(log);
        var first = Start(store, log);
        first.Input.Bindings.BindKey(PlayAction.Jump, Key.J);
        first.Input.Bindings.BindPad(PlayAction.Use, PadControl.East);
        first.Input.Bindings.InvertStickY = true;
        ControlSettings.SaveBindings(first);
        ControlSettings.SaveMouseOptions(first);
        Assert.Equal("J", StoredKeys.KeyBinding(PlayAction.Jump).Read(store));

        // The log is shared by both starts, so the last check covers the two together. MoveForward
        // was never rebound and must still have its defaults, while Jump must hold J alone, not J
        // beside its old key.
        var next = Start(store, log).Input.Bindings;
        Assert.Equal(new[] { Key.J }, next.KeysOf(PlayAction.Jump));
        Assert.Equal(new[] { PadControl.East }, next.PadsOf(PlayAction.Use));
        Assert.Equal(new[] { Key.W, Key.Up }, next.KeysOf(PlayAction.MoveForward));
        Assert.True(next.InvertStickY);
        Assert.False(next.InvertMouseY);
        Assert.DoesNotContain(log.Recent, l => l.Contains("Stored controls"));
    }

    [Theory]
    [InlineData("bindkeyJump", "Hyperspace", PlayAction.Jump)]
    [InlineData("bindkeyUse", "E,5", PlayAction.Use)]          // a number key is kept for the slots
    [InlineData("bindkeyLook", "L", PlayAction.Look)]          // look is the mouse's alone
    [InlineData("bindpadThrow", "RightTrigger,Paddle9", PlayAction.Throw)]
    [InlineData("bindpadLook", "South", PlayAction.Look)]
    public void A_stored_binding_naming_an_unknown_control_is_dropped_with_one_line_and_the_default_comes_back(
        string entry, string stored, PlayAction action)
    {
        var log = new Log { Echo = false };
        var store = KeyValueStore.InMemory(log);
        store.WriteString(entry, stored);
        StoredKeys.KeyBinding(PlayAction.Run).Write(store, "LeftControl"); // a good entry beside it stays
        var bindings = Start(store, log).Input.Bindings;

        // One bad name drops the whole entry: "RightTrigger,Paddle9" falls back to the default
        // although its first name is known.
        Assert.True(bindings.IsDefault(action));
        Assert.Equal(new[] { Key.LeftControl }, bindings.KeysOf(PlayAction.Run));
        var lines = log.Recent.Where(l => l.Contains("Stored controls")).ToList();
        var line = Assert.Single(lines);
        Assert.Contains(entry, line);
        Assert.NotEqual(stored, store.ReadString(entry)); // the default is written back: the next start is quiet

        // A fresh log is needed, as the first one already holds the complaint.
        var quiet = new Log { Echo = false };
        Start(store, quiet);
        Assert.DoesNotContain(quiet.Recent, l => l.Contains("Stored controls"));
    }

    [Theory]
    // the look speed, and what an older version left under "mousesens" (ignored)
    [InlineData(1f, null)]
    [InlineData(2f, null)]
    [InlineData(1f, 3f)]
    [InlineData(0.5f, 0.2f)]
    public void The_mouse_turns_the_view_at_the_one_look_speed_alone(float lookSpeed, float? oldMouseSpeed)
    {
        // Builds its own store and runtime on each call, so two measurements cannot affect each
        // other, and returns the yaw in degrees.
        float Turn(float speed, float? old)
        {
            var log = new Log { Echo = false };
            var store = KeyValueStore.InMemory(log);
            StoredKeys.LookAreaSensitivity.Write(store, speed);
            if (old is float o) store.WriteFloat("mousesens", o);
            var runtime = Start(store, log);
            runtime.Input.Mode = ControlMode.MouseLook;
            PlayerParts player = null!;
            runtime.LoadNow("look", scene =>
            {
                player = PlayerPrefab.Build(scene, System.Numerics.Vector3.Zero);
                TouchControlsPrefab.Build(scene, player);
            });
            var runner = new HeadlessRunner(runtime, 1f / 50f);
            runner.RunFrames(3);
            runtime.Input.MouseDelta = new System.Numerics.Vector2(20f, 0f);
            // The movement lasts exactly one frame and is then zeroed, so the frames after it
            // cannot add it again.
            runner.RunFrames(1);
            runtime.Input.MouseDelta = System.Numerics.Vector2.Zero;
            runner.RunFrames(2);
            return Angles.Wrap180(player.Body.Euler.Y);
        }

        float plain = Turn(1f, null);
        // Without this, a view that never turned would pass the comparison below as 0 = 0.
        Assert.True(MathF.Abs(plain) > 0.1f, $"the mouse turned the view {plain} degrees");
        // For 0.5 with an old value of 0.2 the turn must be half of plain; if the old value still
        // counted as a factor it would be a tenth. Angles are wrapped, so doubling only holds
        // while plain stays under 90 degrees.
        Assert.Equal(plain * lookSpeed, Turn(lookSpeed, oldMouseSpeed), 3);
    }
}
