/*
 * Drives the settings through a PlayDriver and checks that a choice arrives in three places: the
 * key-value store, the running game and the widgets that show it. A test either presses keys and
 * chooses widgets as a player would, or writes a stored key directly and runs a few frames so that
 * the scene picks the value up before the checks. The menu tests start in the menu scene; the
 * others start in play and reach the settings, where they need them, through the pause. Every test
 * builds its own driver, and only the mute test hands one driver's store to a second.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.Flow;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Player;

/// <summary>The settings' tabs for view, sound, frame rate and captions, driven as a player does, with their effect in play.</summary>
public class SettingsTabsTests
{
    private static void Times(PlayDriver play, Key key, int n)
    {
        for (int i = 0; i < n; i++) play.Tap(key);
    }

    [Fact]
    public void The_settings_screen_works_by_keyboard_alone_from_the_menu_and_each_change_is_stored_and_applied_at_once()
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        play.Choose(play.Widget<Button>("Settings"));
        Assert.True(play.Named("SettingsScreen").Shown);

        play.Choose(play.Widget<Button>("SoundTab"));
        var master = play.Widget<Slider>("MasterVolume");
        play.TabTo(master);
        // Arrow keys act on the focused widget, so the slider must have the focus first. Four taps
        // take the default 1 down to 0.8, which makes a tap worth 0.05.
        Times(play, Key.Left, 4);
        Assert.Equal(0.8f, StoredKeys.MasterVolume.Read(play.Runtime.Store, play.Log), 3);
        Assert.Equal(0.8f, play.Runtime.Audio.PlayerMasterVolume, 3);
        Assert.Equal("80 %", play.Widget<Label>("MasterVolumeValue").Text);

        play.Choose(play.Named("Mute").FindChild("Toggle")!.Get<Button>()!);
        Assert.True(play.Runtime.Audio.Muted);
        Assert.Equal(1, play.Runtime.Store.ReadInt("mute"));

        // "Reset this tab" puts the sound tab back, and only it.
        play.Runtime.Store.WriteFloat("fov", 90f);
        // The 90 written just above is the witness: a reset that reached beyond the sound tab
        // would lose it. The slider found earlier is read again below, since the reset must move
        // the handle as well as the stored value.
        play.Choose(play.Widget<Button>("ResetTab"));
        Assert.Equal(1f, play.Runtime.Audio.PlayerMasterVolume);
        Assert.False(play.Runtime.Audio.Muted);
        Assert.Equal(1f, master.Value);
        Assert.Equal(90f, play.Runtime.Store.ReadFloat("fov"));

        play.Choose(play.Widget<Button>("ViewTab"));
        var fov = play.Widget<Slider>("FieldOfView");
        // The 90 went into the store without touching this slider, so showing it proves that the
        // page takes its value from the store.
        Assert.Equal(90f, fov.Value);
        play.Tap(Key.Down);
        Assert.Same(fov, play.Focused());
        // More taps than the range needs, to show that the value stops at its ends: 30 taps for
        // the 10 degrees up to 100, then 60 taps for the 40 degrees down to 60.
        Times(play, Key.Right, 30);
        Assert.Equal(100f, StoredKeys.FieldOfView.Read(play.Runtime.Store, play.Log));
        Times(play, Key.Left, 60);
        Assert.Equal(60f, StoredKeys.FieldOfView.Read(play.Runtime.Store, play.Log));

        play.Choose(play.Widget<Button>("AccessibilityTab"));
        // For captions the stored number is the choice's own index, unlike the frame cap, where
        // choice 0 stores 30.
        play.Choose(play.Named("CaptionSize").FindChild("Choice 2")!.Get<Button>()!);
        Assert.Equal(2, play.Runtime.Store.ReadInt("captionsize"));
        Assert.True(play.Named("CaptionSize").FindChild("Choice 2")!.FindChild("Tick")!.Shown);
        Assert.False(play.Named("CaptionSize").FindChild("Choice 1")!.FindChild("Tick")!.Shown);

        play.Tap(Key.Escape);
        Assert.False(play.Named("SettingsScreen").Shown);
    }

    [Theory]
    [InlineData("Graphics")]
    [InlineData("View")]
    [InlineData("Sound")]
    [InlineData("Controls")]
    [InlineData("Accessibility")]
    public void Down_from_a_chosen_tab_reaches_the_first_row_of_its_page(string tab)
    {
        var play = new PlayDriver();
        // With no scene given the driver starts in play, where Escape brings up the pause and its
        // settings button.
        play.Tap(Key.Escape);
        play.Choose(play.Widget<Button>("Settings"));
        play.Choose(play.Widget<Button>(tab + "Tab"));
        play.Tap(Key.Down);
        var focused = play.Focused()!.Owner;
        var page = play.Named("Pages").FindChild(tab)!;
        bool onPage = false;
        // The focused widget may sit several levels deep in a row, so its parents are walked up to
        // the root in search of the page.
        for (var o = focused; o != null; o = o.Parent) onPage |= o == page;
        Assert.True(onPage, $"Down from {tab} went to '{focused.Name}'");
        // Being on the page is not enough, as a lower row is too. The top of the focused widget
        // must lie within 140 reference units of the top of the page.
        Assert.InRange(focused.Get<ScreenRect>()!.ReferenceRect.Min.Y, 0f, page.Get<ScreenRect>()!.ReferenceRect.Min.Y + 140f);
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(100f)]
    public void The_field_of_view_reaches_the_camera_and_the_marker_stays_on_its_goal(float horizontal)
    {
        var play = new PlayDriver();
        StoredKeys.FieldOfView.Write(play.Runtime.Store, horizontal);
        play.Frames(2);
        var camera = play.CameraPivot.GetInChildren<CameraView>()!;
        // The stored angle is horizontal and the camera's is vertical. At 16:9, 60 across gives
        // about 36.0 and 100 across about 67.7.
        float vertical = PlayerFieldOfView.VerticalOf(horizontal);
        Assert.Equal(vertical, camera.FieldOfView, 3);
        // At 16:9 the horizontal angle is the one set.
        float across = 2f * MathF.Atan(MathF.Tan(vertical * MathF.PI / 360f) * 16f / 9f) * 180f / MathF.PI;
        Assert.Equal(horizontal, across, 2);

        var marker = play.Scene.FindComponents<Waypoint>().First(w => w.target != null && w.cam == camera);
        var eye = camera.Owner;
        // A goal ahead and off to one side, where a wrong angle would show most.
        marker.target!.Position = eye.Position + eye.Forward * 12f + eye.Right * 3f + eye.Up * 1.5f;
        // The gate's first hint put away: the marker keeps below a hint, a rule of its own.
        play.Scene.FindComponent<HintBoard>()?.Showing?.Hide();
        play.Frames(1);
        var placed = marker.Owner.Get<ScreenRect>()!.Position;

        // Where the renderer draws the goal: its view and projection matrices at the camera's angle.
        var canvas = play.Runtime.Screen.CanvasSize;
        var view = Matrix4x4.CreateLookAt(eye.Position, eye.Position + eye.Forward, eye.Up);
        // This call takes the vertical angle in radians. The near and far distances change only
        // the depth, so they have no bearing on the screen position compared below.
        var projection = Matrix4x4.CreatePerspectiveFieldOfView(camera.FieldOfView * MathF.PI / 180f, canvas.X / canvas.Y, 0.05f, 200f);
        // The icon sits over the goal by the marker's lift; the point it marks is that one.
        var marked = marker.Lifted(eye.Position, marker.target.Position);
        var clip = Vector4.Transform(new Vector4(marked, 1f), view * projection);
        // Dividing by W gives -1 to 1 on both axes, which is mapped to the canvas. Y is turned
        // over because clip space runs up and the canvas down; a point in the middle, 0 and 0,
        // lands on half the width and half the height.
        var drawn = new Vector2((clip.X / clip.W + 1f) / 2f * canvas.X, (1f - clip.Y / clip.W) / 2f * canvas.Y);
        Assert.InRange(Vector2.Distance(placed, drawn), 0f, 1f);
    }

    [Fact]
    public void The_hands_keep_their_place_on_screen_at_every_field_of_view()
    {
        var play = new PlayDriver();
        var camera = play.CameraPivot.GetInChildren<CameraView>()!;
        var arms = camera.Owner.FindChild("Arms")!;
        foreach (var horizontal in new[] { 60f, 75f, 100f })
        {
            StoredKeys.FieldOfView.Write(play.Runtime.Store, horizontal);
            play.Frames(1);
            // A point of the hands, a little right of and below the middle: its screen place is the one at the designed angle.
            var local = new Vector3(-0.27f, -0.38f, 0.42f) * arms.LocalScale;
            // Sideways place on screen is X over depth times the tangent of half the angle; the
            // aspect ratio is left out of both sides. A scale equal on X and Z would cancel here,
            // so their ratio has to follow the tangent, which roughly doubles from 60 to 100
            // degrees across.
            float screenX = local.X / (local.Z * MathF.Tan(camera.FieldOfView * MathF.PI / 360f));
            float designed = -0.27f / (0.42f * MathF.Tan(PlayerFieldOfView.HandsDesignedVertical * MathF.PI / 360f));
            Assert.Equal(designed, screenX, 3);
        }
    }

    [Fact]
    public void With_no_cap_chosen_each_screen_keeps_its_own_and_a_chosen_cap_holds_in_the_menu_and_in_play()
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        // The menu's own: vsync off, and the cap its screens set.
        int menuCap = play.Runtime.Clock.TargetFrameRate;
        Assert.Equal(menuCap, play.Runtime.Clock.EffectiveFrameRate);
        Assert.Equal(0, play.Runtime.Clock.EffectiveVSync);
        play.Choose(play.Widget<Button>("Settings"));
        play.Choose(play.Named("FrameCap").FindChild("Choice 0")!.Get<Button>()!);
        play.Choose(play.Named("VSync").FindChild("Toggle")!.Get<Button>()!);
        Assert.Equal(30, play.Runtime.Clock.EffectiveFrameRate);
        Assert.Equal(1, play.Runtime.Clock.EffectiveVSync);
        Assert.Equal(30, play.Runtime.Store.ReadInt("fpscap"));

        play.Runtime.LoadNow(SceneIndices.Story);
        play.Frames(2);
        // The level's own cap is still set (60), and the player's choice is what the window keeps.
        Assert.Equal(60, play.Runtime.Clock.TargetFrameRate);
        Assert.Equal(30, play.Runtime.Clock.EffectiveFrameRate);

        play.Runtime.LoadNow(SceneIndices.Menu);
        play.Frames(2);
        play.Choose(play.Widget<Button>("Settings"));
        play.Choose(play.Named("FrameCap").FindChild("Choice 4")!.Get<Button>()!);
        Assert.Equal(0, play.Runtime.Clock.EffectiveFrameRate);
        play.Choose(play.Widget<Button>("ResetTab"));
        // No choice is null, not 0: choice 4 gave an effective rate of 0, while null hands the
        // rate back to the scene's own target.
        Assert.Null(play.Runtime.Clock.ChosenFrameRate);
        Assert.Equal(play.Runtime.Clock.TargetFrameRate, play.Runtime.Clock.EffectiveFrameRate);
        Assert.Equal(0, play.Runtime.Clock.EffectiveVSync);
        Assert.Equal(QualitySett.DefaultQuality, play.Runtime.App.QualityLevel);
    }

    [Fact]
    public void The_mute_key_silences_everything_in_play_and_in_the_pause_and_is_remembered()
    {
        var play = new PlayDriver();
        play.Tap(Key.M);
        Assert.True(play.Runtime.Audio.Muted);
        Assert.Equal(0f, play.Runtime.Audio.PlayerGain(SoundCategory.Voices));
        play.Tap(Key.Escape);
        play.Tap(Key.M);
        Assert.False(play.Runtime.Audio.Muted);
        // Muted again so that the store holds the muted state when the second driver starts from
        // it.
        play.Tap(Key.M);
        // A restart of the game reads it back.
        var again = new PlayDriver(store: _ => play.Runtime.Store);
        Assert.True(again.Runtime.Audio.Muted);
    }

    [Fact]
    public void Head_bob_off_keeps_the_camera_still_while_walking()
    {
        var play = new PlayDriver();
        var camera = play.CameraPivot.GetInChildren<CameraView>()!.Owner;
        StoredKeys.HeadBob.Write(play.Runtime.Store, play.Log, 0);
        var rest = camera.LocalPosition;
        play.Hold(Key.W);
        for (int i = 0; i < 40; i++)
        {
            play.Frames(1);
            // Checked after every frame, since a bobbing camera could pass through its rest
            // position and look still at a single check.
            Assert.Equal(rest, camera.LocalPosition);
        }
        StoredKeys.HeadBob.Write(play.Runtime.Store, play.Log, 1);
        // W is still held, so this is the same walk with the bob on; it shows that the stillness
        // above came from the setting.
        play.Frames(40);
        play.Release(Key.W);
        Assert.NotEqual(rest, camera.LocalPosition);
    }

    [Fact]
    public void Captions_follow_the_chosen_size_and_background_and_the_hints_the_interface_scale()
    {
        var play = new PlayDriver();
        StoredKeys.CaptionSize.Write(play.Runtime.Store, play.Log, 2);
        StoredKeys.CaptionBackground.Write(play.Runtime.Store, 1f);
        StoredKeys.InterfaceScale.Write(play.Runtime.Store, 1.5f);
        Captions.instance!.Show("caption.moroz_laugh", 3f);
        play.Frames(2);
        var line = play.Named("Caption 1");
        // 31 reference pixels on a 720-high canvas: 46 at 1080p.
        Assert.True(line.GetInChildren<Label>()!.FontSize * 1080f / 720f >= 46f);
        Assert.Equal(1f, line.FindChild("Backing")!.Get<ImageWidget>()!.Color.A);
        Assert.StartsWith("Ded Moroz:", line.GetInChildren<Label>()!.Text);

        var hint = play.Scene.FindComponents<ScaledWithInterface>().First().Owner;
        hint.Show();
        play.Frames(1);
        Assert.Equal(1.5f, hint.Get<ScaledWithInterface>()!.Applied);
        // The hint's designed size of 24 becomes 36 at this scale.
        Assert.Equal(24f * 1.5f, hint.GetInChildren<Label>()!.FontSize, 3);
    }
}
