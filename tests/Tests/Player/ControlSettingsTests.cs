/*
 * Checks that key, pad and mouse settings pass from one run to the next through the store. Each
 * test fills an in-memory store, either through ControlSettings or by writing entries directly,
 * and then reads the bindings of a runtime started on it. Starting a second runtime on the same
 * store plays the part of the next run.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Player;

/// <summary>The player's controls and mouse options, kept in the store between runs.</summary>
public class ControlSettingsTests
{
    /// <summary>
    /// Callers read Input.Bindings straight after this returns, so the stored settings must be
    /// loaded within GameSetup.Create.
    /// </summary>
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
        first.Input.Bindings.MouseSensitivity = 2.5f;
        first.Input.Bindings.InvertStickY = true;
        // Both saves must come before the second Start, which can learn of the changes only from
        // the store.
        ControlSettings.SaveBindings(first);
        ControlSettings.SaveMouseOptions(first);
        Assert.Equal("J", StoredKeys.KeyBinding(PlayAction.Jump).Read(store));

        var next = Start(store, log).Input.Bindings;
        // Binding a key replaces the action's whole list, so Jump has J alone, while the untouched
        // MoveForward keeps its two default keys.
        Assert.Equal(new[] { Key.J }, next.KeysOf(PlayAction.Jump));
        Assert.Equal(new[] { PadControl.East }, next.PadsOf(PlayAction.Use));
        Assert.Equal(new[] { Key.W, Key.Up }, next.KeysOf(PlayAction.MoveForward));
        Assert.Equal(2.5f, next.MouseSensitivity);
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
        // Written before Start, because the entries are checked while the runtime is created.
        store.WriteString(entry, stored);
        StoredKeys.KeyBinding(PlayAction.Run).Write(store, "LeftControl"); // a good entry beside it stays
        var bindings = Start(store, log).Input.Bindings;

        Assert.True(bindings.IsDefault(action));
        Assert.Equal(new[] { Key.LeftControl }, bindings.KeysOf(PlayAction.Run));
        var lines = log.Recent.Where(l => l.Contains("Stored controls")).ToList();
        var line = Assert.Single(lines);
        Assert.Contains(entry, line);
        Assert.NotEqual(stored, store.ReadString(entry)); // the default is written back: the next start is quiet

        // A fresh log keeps the first start's complaint out of this check.
        var quiet = new Log { Echo = false };
        Start(store, quiet);
        Assert.DoesNotContain(quiet.Recent, l => l.Contains("Stored controls"));
    }

    [Fact]
    public void A_mouse_sensitivity_out_of_range_is_kept_within_it()
    {
        var store = KeyValueStore.InMemory();
        // A number too large is pulled back to the limit: 400 comes back as MaxMouseSensitivity.
        StoredKeys.MouseSensitivity.Write(store, 400f);
        Assert.Equal(InputBindings.MaxMouseSensitivity, Start(store, new Log { Echo = false }).Input.Bindings.MouseSensitivity);
    }
}
