/*
 * Checks that the settings screen, the key-value store and the running game agree on quality, look
 * speeds and the frame-rate cap. Tests either drive the widgets through a PlayDriver or load
 * scenes directly on a TestWorld with a prepared store. Quality has three levels, 0 to 2, and each
 * scene brings its own default, 1 in the story and 2 in the menu. The default is used and written
 * back when the store holds no valid level.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.Flow;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Player;

/// <summary>The settings screen in the story and in the menu: quality, the two look speeds and the frame-rate cap.</summary>
public class SettingsTests
{
    private static Label QualityLabel(Scene scene, int level) => scene.FindByName($"Quality {level}")!.FindChild("Label")!.Get<Label>()!;

    /// <summary>
    /// The chosen level is red and the others white. All three are checked, so a highlight left on
    /// the former choice fails as well.
    /// </summary>
    private static void AssertChosen(Scene scene, int level)
    {
        for (int i = 0; i < 3; i++)
            Assert.Equal(i == level ? new Rgba(1f, 0f, 0f, 1f) : new Rgba(1f, 1f, 1f, 1f), QualityLabel(scene, i).Color);
    }

    [Fact]
    public void A_level_on_a_fresh_install_applies_and_stores_quality_1_caps_at_60_and_shows_the_look_speeds_in_use()
    {
        var play = new PlayDriver();
        // The fallback of -1 tells a stored 1 from a missing key.
        Assert.Equal(1, play.Runtime.Store.ReadInt("quality", -1));
        Assert.Equal(1, play.Runtime.App.QualityLevel);
        AssertChosen(play.Scene, 1);
        Assert.Equal(60, play.Runtime.Clock.TargetFrameRate);
        // With nothing stored the sliders show the speeds the controller turns at, and nothing is written.
        Assert.Equal(FirstPersonController.DefaultLookSpeed, play.Widget<Slider>("LookSpeed").Value);
        Assert.Equal(FirstPersonController.DefaultStickSpeed, play.Widget<Slider>("StickSpeed").Value);
        Assert.Equal(play.Controller.RotationSpeed, play.Widget<Slider>("LookSpeed").Value);
        Assert.False(play.Runtime.Store.Contains("sens0"));
        Assert.False(play.Runtime.Store.Contains("sens1"));
    }

    [Fact]
    public void Dragging_the_look_slider_stores_sens0_and_the_controller_reads_both_speeds_again_at_once()
    {
        var play = new PlayDriver();
        // Written behind the controller's back, which still turns at the old stick speed. Dragging
        // the other slider must make it read both values, so 0.5 shows up in RotationShoot below.
        play.Runtime.Store.WriteFloat("sens1", 0.5f);
        play.Tap(Key.Escape);
        play.Choose(play.Widget<Button>("Settings"));
        play.Choose(play.Widget<Button>("ControlsTab"));
        var slider = play.Widget<Slider>("LookSpeed");
        var (min, size) = slider.Owner.Get<ScreenRect>()!.ReferenceRect;
        play.Drag(slider.Owner, new Vector2(min.X + size.X * 0.5f, min.Y + size.Y / 2), new Vector2(size.X * 0.05f, 0f), 5);
        float v = slider.Value;
        Assert.InRange(v, 2f, 2.5f);
        Assert.Equal(v, play.Runtime.Store.ReadFloat("sens0"));
        Assert.Equal(v, play.Controller.RotationSpeed);
        Assert.Equal(0.5f, play.Controller.RotationShoot);

        // The look stick's slider, with the keys: two steps to the right of 1.
        var stick = play.Widget<Slider>("StickSpeed");
        play.TabTo(stick);
        play.Tap(Key.Right);
        play.Tap(Key.Right);
        Assert.Equal(1.5f, play.Runtime.Store.ReadFloat("sens1"), 4);
        Assert.Equal(1.5f, play.Controller.RotationShoot, 4);
    }

    /// <summary>
    /// The rows hold the nearest values outside 0 to 2 on either side, and one far off.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(-1)]
    [InlineData(3)]
    public void A_stored_quality_that_is_no_level_of_the_screen_falls_back_to_that_screens_default(int stored)
    {
        var store = KeyValueStore.InMemory();
        store.WriteInt("quality", stored);
        var world = new TestWorld(new SceneTable(), store);
        world.Runtime.LoadNow(SceneIndices.Story);
        world.Frames(1);
        Assert.Equal(1, world.Runtime.App.QualityLevel);
        Assert.Equal(1, world.Store.ReadInt("quality"));
        AssertChosen(world.Scene, 1);
        Assert.Contains(world.Log.Recent, l => l.Contains($"stored graphics quality {stored}"));

        // The story has replaced the bad value with 1, a valid level that the menu would keep. It
        // is written again so that the menu has to fall back to its own default.
        world.Store.WriteInt("quality", stored);
        world.Runtime.LoadNow(SceneIndices.Menu);
        world.Frames(1);
        Assert.Equal(2, world.Runtime.App.QualityLevel);
        Assert.Equal(2, world.Store.ReadInt("quality"));
    }

    [Fact]
    public void The_menu_applies_quality_2_on_a_fresh_install_and_a_choice_made_there_holds_in_the_next_visit_and_the_level()
    {
        var play = new PlayDriver(scene: SceneIndices.Menu);
        Assert.Equal(2, play.Runtime.Store.ReadInt("quality"));
        Assert.Equal(2, play.Runtime.App.QualityLevel);
        Assert.Equal(120, play.Runtime.Clock.TargetFrameRate);
        Assert.Equal(0, play.Runtime.Clock.VSyncCount);

        play.Choose(play.Widget<Button>("Settings"));
        // Opening the settings lowers the menu's cap from 120 to 60, so the check for 120 has to
        // come before it.
        Assert.Equal(60, play.Runtime.Clock.TargetFrameRate);
        AssertChosen(play.Scene, 2);
        play.Choose(play.Widget<Button>("Quality 0"));
        Assert.Equal(0, play.Runtime.App.QualityLevel);
        Assert.Equal(0, play.Runtime.Store.ReadInt("quality"));
        AssertChosen(play.Scene, 0);

        // Loading the scene again stands for the next visit. A stored 0 is a valid level, so
        // neither the menu's 2 nor the story's 1 may replace it.
        play.Runtime.LoadNow(SceneIndices.Menu);
        play.Frames(1);
        Assert.Equal(0, play.Runtime.App.QualityLevel);
        AssertChosen(play.Scene, 0);
        play.Runtime.LoadNow(SceneIndices.Story);
        play.Frames(1);
        Assert.Equal(0, play.Runtime.App.QualityLevel);
        AssertChosen(play.Scene, 0);
    }
}
