/*
 * Runs the village through PlayDriver and feeds it keys, mouse clicks, touches and gamepad state,
 * then checks the control mode, the shown controls and the player's response. Each test builds its
 * own driver at difficulty 0, so no state passes between them. Input is set first and frames are
 * run afterwards, because the game reacts to it only as frames pass. PadTap turns a gamepad
 * control into a complete press, and AssertShown checks a group of scene objects by name.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>A desktop player in the village with keyboard and mouse, or with a gamepad alone.</summary>
public class KeyboardAndGamepadTests
{
    /// <summary>
    /// Looked up by name through play.Named, so these strings must match the names of the scene's
    /// objects.
    /// </summary>
    private static readonly string[] TouchControls =
        { "TouchField", "MoveStick", "LookStick", "RunButton", "JumpButton", "ThrowButton", "FlashlightButton" };
    private static readonly string[] Hud = { "StaminaBar", "HungerBar", "Inventory" };

    [Fact]
    public void Mouse_look_puts_the_touch_controls_away_and_touch_mode_or_a_finger_brings_them_back()
    {
        var play = new PlayDriver(difficulty: 0);
        Assert.True(play.Input.CursorLocked);
        AssertShown(play, TouchControls, false);
        AssertShown(play, Hud, true);

        play.UseControls(ControlMode.Touch);
        AssertShown(play, TouchControls, true);
        play.UseControls(ControlMode.MouseLook);
        AssertShown(play, TouchControls, false);

        // A real finger on the screen: the controls come back at once, and stay.
        play.Input.PlatformTouches.Add(new TouchPoint(3, new Vector2(900, 300)));
        play.Frames(1);
        // The id 3 matches the touch added above; with that finger gone, the mode must stay Touch
        // by itself.
        play.LiftFinger(3);
        play.Frames(1);
        Assert.Equal(ControlMode.Touch, play.Input.Mode);
        AssertShown(play, TouchControls, true);

        // Picking up the gamepad puts them away again.
        play.Input.PadHeld.Add(PadControl.South);
        play.Frames(1);
        // Letting go of the button must not bring the touch controls back, so the mode is checked
        // only after a frame with nothing held.
        play.Input.PadHeld.Clear();
        play.Frames(1);
        Assert.Equal(ControlMode.MouseLook, play.Input.Mode);
        AssertShown(play, TouchControls, false);
    }

    [Fact]
    public void A_gamepad_alone_takes_a_stone_in_hand_throws_it_and_switches_the_flashlight()
    {
        var play = new PlayDriver(difficulty: 0);
        var light = play.Named("Flashlight");
        Assert.True(light.Shown);

        // The chopping stock comes first on the bar, the stones second.
        PadTap(play, PadControl.RightShoulder);
        PadTap(play, PadControl.RightShoulder);
        Assert.Equal(ItemIndices.Stone, play.Inventory.currentIndex);
        PadTap(play, PadControl.RightTrigger);
        // Nine left and a single missile in the scene show that one trigger press throws one stone
        // from a stock of ten.
        Assert.Equal(9, play.Inventory.counts[ItemIndices.Stone]);
        Assert.Single(play.Scene.FindAllWithTag(Tags.Missile));

        PadTap(play, PadControl.North);
        Assert.False(light.Shown);
        PadTap(play, PadControl.North);
        Assert.True(light.Shown);

        // The left stick walks, the right one turns, the south button jumps.
        var start = play.Body.Position;
        float yaw = play.Body.Euler.Y;
        play.Input.GamepadLeftStick = new Vector2(0, 1);
        play.Input.GamepadRightStick = new Vector2(1, 0);
        play.Seconds(0.5f);
        play.Input.GamepadLeftStick = play.Input.GamepadRightStick = Vector2.Zero;
        Assert.True(Vector3.Distance(start, play.Body.Position) > 1f);
        // Compared after rounding to one decimal place, so a tiny drift in yaw does not count as a
        // turn.
        Assert.NotEqual(yaw, play.Body.Euler.Y, 1);
    }

    /// <summary>
    /// The play starts in mouse look with FlashlightButton hidden, so the key has to work without
    /// its on-screen counterpart.
    /// </summary>
    [Fact]
    public void F_switches_the_flashlight_with_the_touch_controls_put_away()
    {
        var play = new PlayDriver(difficulty: 0);
        var light = play.Named("Flashlight");
        play.Tap(Key.F);
        Assert.False(light.Shown);
        play.Tap(Key.F);
        Assert.True(light.Shown);
    }

    [Fact]
    public void The_left_mouse_button_throws_in_mouse_look()
    {
        var play = new PlayDriver(difficulty: 0);
        play.TakeInHand(ItemIndices.Stone);
        play.Click();
        Assert.Equal(9, play.Inventory.counts[ItemIndices.Stone]);
    }

    [Fact]
    public void Touch_controls_chosen_with_Tab_survive_leaving_the_window_and_coming_back()
    {
        var play = new PlayDriver(difficulty: 0);
        // Both resumes below expect an advert though they come only frames apart, so the cap is
        // lifted before the first.
        play.Runtime.Ads.CapInterstitials = false;
        play.UseControls(ControlMode.Touch);
        play.Input.WindowFocused = false;
        play.Frames(3);
        play.Input.WindowFocused = true;
        play.Frames(3);
        Assert.Equal(ControlMode.Touch, play.Input.Mode);
        Assert.False(play.Input.CursorLocked);
        // Leaving the window paused the play; Esc resumes it, and Esc again closes the advert that resuming brings.
        Assert.True(play.Scene.FindComponent<PauseMenu>()!.IsPaused);
        play.Tap(Key.Escape);
        Assert.NotNull(play.Runtime.Ads.Showing);
        play.Tap(Key.Escape);
        Assert.Null(play.Runtime.Ads.Showing);

        // The same round in mouse look: here the cursor must be given up with the focus and locked
        // again at the end.
        play.UseControls(ControlMode.MouseLook);
        play.Input.WindowFocused = false;
        play.Frames(3);
        Assert.False(play.Input.CursorLocked); // an unfocused window never holds the cursor
        play.Input.WindowFocused = true;
        play.Frames(3);
        Assert.True(play.Scene.FindComponent<PauseMenu>()!.IsPaused, "paused again");
        play.Tap(Key.Escape);
        play.Frames(2);
        Assert.False(play.Scene.FindComponent<PauseMenu>()!.IsPaused, "resumed");
        // The first Esc ended the pause but left an advert up; this one closes it, and only then
        // is the cursor lock checked.
        play.Tap(Key.Escape);
        play.Frames(2);
        Assert.Null(play.Runtime.Ads.Showing);
        Assert.Equal(ControlMode.MouseLook, play.Input.Mode);
        Assert.True(play.Input.CursorLocked);
    }

    [Fact]
    public void A_movement_key_held_through_a_stop_volume_walks_on_after_the_stop()
    {
        var play = new PlayDriver(difficulty: 0);
        var inputs = play.Body.Get<ControlInputs>()!;
        var volume = play.Scene.Create("StopVolume");
        // Three metres ahead and turned with the player, the 0.5 m thick box spans 2.75 to 3.25 m
        // along the walk, so holding W leads straight through it.
        volume.Position = play.Body.Position + play.Body.Forward * 3f + new Vector3(0, 1, 0);
        volume.Rotation = play.Body.Rotation;
        var box = volume.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(4, 2, 0.5f);
        var stop = volume.Add<stopControlTrig>();
        stop.controller = play.Controller;

        play.Hold(Key.W);
        bool stopped = false;
        // The stop is brief, so the move input is read after each frame; a single check at the end
        // could miss it. The limit of 100 frames keeps a missing stop from looping forever.
        for (int i = 0; i < 100 && !stopped; i++)
        {
            play.Frames(1);
            stopped = inputs.move == Vector2.Zero;
        }
        Assert.True(stopped, "the volume stops the player for a moment");
        var stoppedAt = play.Body.Position;
        play.Seconds(0.5f);
        // W was never released, so full forward input must return without a new key press.
        Assert.Equal(new Vector2(0, 1), inputs.move);
        Assert.True(Vector3.Distance(stoppedAt, play.Body.Position) > 1f, "the held key walks on after the stop");

        // A stop with nothing held leaves the player standing.
        play.Release(Key.W);
        // Lets the release reach the move input before the stop is called directly, this time
        // without the volume.
        play.Frames(1);
        play.Controller.ControllerDontMove();
        play.Frames(2);
        Assert.Equal(Vector2.Zero, inputs.move);
    }

    /// <summary>
    /// Holds the control for one frame and leaves it up for another. Without the second frame, two
    /// taps in a row, like those on RightShoulder, would look like one long hold.
    /// </summary>
    private static void PadTap(PlayDriver play, PadControl control)
    {
        play.Input.PadHeld.Add(control);
        play.Frames(1);
        play.Input.PadHeld.Remove(control);
        play.Frames(1);
    }

    /// <summary>
    /// Fails at the first object whose state differs and names it in the message.
    /// </summary>
    private static void AssertShown(PlayDriver play, string[] names, bool shown)
    {
        foreach (var name in names) Assert.True(play.Named(name).Shown == shown, $"'{name}' should be {(shown ? "shown" : "hidden")}");
    }
}
