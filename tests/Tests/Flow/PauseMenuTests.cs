/*
 * Drives the story scene's pause through a simulated player and checks what it does to the clock,
 * the sound, the cursor, the focus and the adverts. Each test builds its own PlayDriver, sends
 * input, and lets frames run before it reads the result. The pause is entered by key, gamepad,
 * on-screen button, direct call or lost window focus, and left by resuming, restarting or going to
 * the menu. Scene objects are looked up through the driver, so after a reload the same lookup
 * reads the new scene.
 */
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Flow;

/// <summary>The pause of the story village, played with the keyboard, the gamepad, the mouse and the window's focus.</summary>
public class PauseMenuTests
{
    /// <summary>
    /// Looked up afresh on each call: a PauseMenu kept from before a restart would belong to the
    /// old scene.
    /// </summary>
    private static PauseMenu Pause(PlayDriver play) => play.Named("PauseLayer").Get<PauseMenu>()!;
    private static InterstitialAd Interstitial => InitDeal.instance.interstitial;

    /// <summary>
    /// Both values must be back at 1, because a pause sets both to 0 and restoring only one would
    /// leave the game frozen or silent.
    /// </summary>
    private static void AssertRunning(PlayDriver play)
    {
        Assert.Equal(1f, play.Runtime.Clock.TimeScale);
        Assert.Equal(1f, play.Runtime.Audio.MasterVolume);
    }

    [Fact]
    public void Escape_pauses_with_time_and_sound_stopped_and_the_cursor_free_and_Escape_again_resumes_asking_for_one_advert()
    {
        var play = new PlayDriver();
        Assert.True(play.Input.CursorLocked);
        play.Tap(Key.Escape);
        Assert.True(Pause(play).IsPaused);
        Assert.True(play.Named("PauseMenu").Shown);
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
        Assert.Equal(0f, play.Runtime.Audio.MasterVolume);
        Assert.False(play.Input.CursorLocked);
        Assert.Same(play.Widget<Button>("Resume"), play.Focused());
        // The clock is read before a second of frames with W held; finding the same value
        // afterwards shows that frames and input go on while game time stands still.
        double time = play.Runtime.Clock.Time;
        play.Hold(Key.W);
        play.Seconds(1f);
        play.Release(Key.W);
        Assert.Equal(time, play.Runtime.Clock.Time);
        Assert.Equal(0, Interstitial.ShowRequests);

        play.Tap(Key.Escape);
        Assert.False(Pause(play).IsPaused);
        Assert.False(play.Named("PauseMenu").Shown);
        AssertRunning(play);
        Assert.Equal(1, Interstitial.ShowRequests);
        Assert.Equal(0, Interstitial.TimesShown); // asked for in the game's first minute: the cap leaves it out
    }

    /// <summary>
    /// The second pauseOn lands on a game already paused. Adverts are asked for on resuming, so two
    /// pauses and one resume must count 1, not 2.
    /// </summary>
    [Fact]
    public void Two_pauses_then_one_resume_ask_for_one_advert()
    {
        var play = new PlayDriver();
        var pause = Pause(play);
        pause.pauseOn();
        play.Frames(1);
        pause.pauseOn();
        play.Frames(1);
        play.Press("Resume"); // the cursor is free: the mouse presses the panel's button
        Assert.Equal(1, Interstitial.ShowRequests);
        AssertRunning(play);
    }

    [Fact]
    public void Restart_from_the_panel_reloads_the_same_scene_with_time_running_and_sound_on()
    {
        var play = new PlayDriver();
        var before = play.Scene;
        // Kept before the reload, so that the request is counted on the very object that was
        // asked, whatever InitDeal.instance holds afterwards.
        var advert = Interstitial;
        play.Tap(Key.Escape);
        play.Tap(Key.Down);
        Assert.Same(play.Widget<Button>("Restart"), play.Focused());
        play.Tap(Key.Enter);
        Assert.NotSame(before, play.Scene);
        Assert.Equal(SceneIndices.Story, play.Scene.BuildIndex);
        AssertRunning(play);
        Assert.Equal(1, advert.ShowRequests);
        Assert.False(Pause(play).IsPaused);
        Assert.False(play.Named("PauseMenu").Shown);
    }

    /// <summary>
    /// A screen asks for a new scene (the death screen's restart) and the pause key comes, or the window
    /// loses the focus, in that same frame: the old scene pauses itself on its way out, and the new one
    /// must still start with time running and the sound on.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_pause_in_the_frame_of_a_restart_does_not_freeze_the_new_scene(bool pauseKey)
    {
        // The restart and the pause must fall in the same frame, so no frame runs between
        // restart() and the input below.
        var play = new PlayDriver();
        var before = play.Scene;
        play.Scene.FindComponent<DeathScreen>()!.restart();
        if (pauseKey) play.Hold(Key.Escape);
        else play.Input.WindowFocused = false;
        play.Frames(1);
        // Both inputs are put back whichever case ran. With the focus still missing, the new scene
        // would pause for a reason of its own and the check would prove nothing.
        play.Release(Key.Escape);
        play.Input.WindowFocused = true;
        play.Frames(1);
        Assert.NotSame(before, play.Scene);
        Assert.False(Pause(play).IsPaused);
        AssertRunning(play);
    }

    [Fact]
    public void The_gamepad_pauses_with_Start_and_leaves_for_the_menu_with_the_d_pad_and_south()
    {
        var play = new PlayDriver();
        // With the cap on, an early request shows no advert; lifting it lets the first resume put
        // one on screen.
        play.Runtime.Ads.CapInterstitials = false;
        play.Tap(Key.PadStart);
        Assert.True(Pause(play).IsPaused);
        play.Tap(Key.PadStart);
        Assert.False(Pause(play).IsPaused);
        Assert.NotNull(play.Runtime.Ads.Showing);
        play.Tap(Key.PadEast); // closes the advert
        Assert.Null(play.Runtime.Ads.Showing);

        play.Tap(Key.PadStart);
        // The focus starts on Resume; one step down reaches Restart and three reach Menu, so a
        // reordered panel breaks this count.
        for (int i = 0; i < 3; i++) play.Tap(Key.PadDown);
        Assert.Same(play.Widget<Button>("Menu"), play.Focused());
        play.Tap(Key.PadSouth);
        Assert.Equal(SceneIndices.Menu, play.Scene.BuildIndex);
        AssertRunning(play);
    }

    [Fact]
    public void Resuming_with_the_south_button_does_not_jump_and_a_key_held_on_the_panel_does_not_walk()
    {
        var play = new PlayDriver();
        var inputs = play.Body.Get<ControlInputs>()!;
        play.Tap(Key.PadStart);
        play.Hold(Key.W);
        play.Frames(3);
        Assert.Equal(System.Numerics.Vector2.Zero, inputs.move);

        // The south button chooses Resume (the panel's default) and stays down.
        play.Hold(Key.PadSouth);
        // The button is set in two places: the key is what the panel answers to, and this flag is
        // what makes the player jump.
        play.Input.GamepadSouth = true;
        play.Frames(1);
        Assert.False(Pause(play).IsPaused);
        play.Release(Key.W);
        // South stays down through these ten frames, so a jump read from the held button rather
        // than from a new press would show up here.
        play.Frames(10);
        Assert.False(inputs.jump);
        Assert.True(play.Controller.VerticalVelocity <= 0f);

        // Let go and pressed again, it jumps as ever.
        play.Release(Key.PadSouth);
        play.Input.GamepadSouth = false;
        // One frame with the button up is needed for the next press to count as a new one.
        play.Frames(1);
        play.Input.GamepadSouth = true;
        play.Frames(1);
        // Either sign is enough: the jump still waiting in the inputs, or the body already rising
        // from it.
        Assert.True(inputs.jump || play.Controller.VerticalVelocity > 0f);
    }

    [Fact]
    public void Losing_the_window_focus_pauses_and_getting_it_back_leaves_the_pause_to_the_player()
    {
        var play = new PlayDriver();
        play.Input.WindowFocused = false;
        play.Frames(1);
        Assert.True(Pause(play).IsPaused);
        play.Input.WindowFocused = true;
        // Several frames with the focus back give an unwanted automatic resume the time to happen.
        play.Frames(3);
        Assert.True(Pause(play).IsPaused);
        Assert.Equal(0f, play.Runtime.Clock.TimeScale);
    }

    [Fact]
    public void The_settings_open_from_the_pause_in_its_place_and_Escape_steps_back_to_the_pause_then_to_the_game()
    {
        var play = new PlayDriver();
        play.Tap(Key.Escape);
        var settingsButton = play.Widget<Button>("Settings");
        // The window inside the panel is watched, since that is the part the settings hide and
        // bring back.
        var pauseWindow = play.Named("PauseMenu").FindChild("Window")!;
        play.Choose(settingsButton);
        Assert.True(play.Named("SettingsScreen").Shown);
        Assert.Same(play.Named("SettingsScreen").Get<FocusScope>(), play.Screen());
        Assert.False(pauseWindow.Shown); // the settings hide the panel they open over
        play.Tap(Key.Escape);
        Assert.False(play.Named("SettingsScreen").Shown);
        Assert.True(pauseWindow.Shown);
        Assert.True(Pause(play).IsPaused);
        // The focus returns to the button that opened the settings, not to the default Resume.
        Assert.Same(settingsButton, play.Focused());
        play.Tap(Key.Escape);
        Assert.False(Pause(play).IsPaused);
    }

    [Fact]
    public void The_on_screen_pause_button_pauses_and_Escape_on_the_death_screen_does_not()
    {
        var play = new PlayDriver();
        play.UseControls(ControlMode.Touch);
        play.Press("PauseButton");
        Assert.True(Pause(play).IsPaused);
        play.Press("Resume");
        play.Tap(Key.Escape); // closes the advert

        // The screen is shown directly, without a catch, so only its presence can keep Escape from
        // pausing.
        play.Named("DeathScreen").Show();
        play.Frames(1);
        play.Tap(Key.Escape);
        Assert.False(Pause(play).IsPaused);
        var before = play.Scene;
        // The death screen ignores presses during its first moment; an Enter sent before this wait
        // would not restart.
        play.Seconds(EndScreenLayout.HoldOffSeconds);
        play.Tap(Key.Enter); // Restart is the death screen's default
        Assert.NotSame(before, play.Scene);
    }
}
