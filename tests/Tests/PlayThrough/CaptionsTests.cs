/*
 * Plays the village through PlayDriver and checks what the captions, their direction arc and the
 * crosshair put on screen. Caption texts are read from the Captions instance and, for the cry,
 * also from the labels in the scene, so both the logic and the display are covered. The chase
 * tests lend the walk through the start trigger that sets Ded Moroz moving. The instances are
 * fetched after the driver is made, and frames must run before a change shows.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>Captions of what a player hears in the village, and the arc that points at Ded Moroz out of view.</summary>
public class CaptionsTests
{
    [Theory]
    [InlineData(false, "Ded Moroz: \"Ow!\"")]
    [InlineData(true, "Дед Мороз: «Ох!»")]
    public void A_stone_that_hits_him_shows_his_cry_in_the_current_language(bool russian, string expected)
    {
        var play = new PlayDriver(difficulty: 2);
        if (russian) Localization.instance!.OnRussianButtonClick();
        var captions = Captions.instance!;
        ChaseTests.WalkThroughTheStart(play);
        play.Until(() => play.Chaser.dist < 11f, 30f, "he comes within a throw");
        // Taken before the throw, so the later match can only come from the hit.
        Assert.DoesNotContain(expected, captions.ShownTexts);

        // The target is passed as a function because he keeps walking; 1.3 m above his position is
        // chest height.
        play.AimWithMouse(() => play.Chaser.Owner.Position + new Vector3(0f, 1.3f, 0f));
        play.TakeInHand(ItemIndices.Stone);
        play.Click();
        play.Until(() => play.Chaser.isLay, 2f, "the stone knocks him down");
        Assert.Contains(expected, captions.ShownTexts);
        // Hidden rows are left out, as a label may still hold text that nobody sees.
        var rows = new[] { "Caption 1", "Caption 2", "Caption 3" }.Select(play.Named).Where(r => r.Shown)
            .Select(r => r.FindChild("Text")!.Get<Label>()!.Text);
        Assert.Contains(expected, rows);
        Assert.False(captions.ArcShown, "he is in view: no arc");

        // Waits out the shortest showing time plus a second of slack, after which the cry must be
        // gone.
        play.Seconds(Captions.MinSeconds + 1f);
        Assert.DoesNotContain(expected, captions.ShownTexts);
    }

    [Fact]
    public void Voice_captions_switched_off_show_nothing()
    {
        var play = new PlayDriver(difficulty: 2);
        StoredKeys.VoiceCaptions.Write(play.Runtime.Store, 0);
        var pain = play.Runtime.Audio.Clips.Find(HungryFrost.Content.SoundLibrary.MorozPain[0])!;
        // Hands the cry straight to Captions, so no chase is needed and the stored setting is what
        // decides.
        Captions.instance!.Heard(play.Body.Get<FirstPersonController>()!.audioSource!, pain, 1f);
        Assert.Empty(Captions.instance.ShownTexts);
    }

    [Fact]
    public void His_steps_behind_the_player_are_captioned_and_the_arc_points_behind()
    {
        var play = new PlayDriver(difficulty: 0);
        // Switched on explicitly, so the test does not lean on the default. Difficulty 0 keeps him
        // from catching the player during the long wait.
        StoredKeys.SoundCaptions.Write(play.Runtime.Store, 1);
        var captions = Captions.instance!;
        ChaseTests.WalkThroughTheStart(play);
        play.MoveMouse(new Vector2(1800f, 0f)); // turn round: he comes from behind now
        const string steps = "[Heavy steps in the snow, close by]";
        play.Until(() => captions.ShownTexts.Contains(steps), 40f, "his steps are captioned as he comes near");
        Assert.True(play.Chaser.dist < 25f, $"only near steps are captioned ({play.Chaser.dist} m)");
        Assert.True(captions.ArcShown);
        // Straight behind may come out on either side of 180°. An angle of 190, for example, wraps
        // to -170, and its size of 170 passes; the limit allows 30° to each side.
        Assert.True(MathF.Abs(Angles.Wrap180(captions.ArcAngle)) > 150f, $"the arc points behind ({captions.ArcAngle}°)");
        var middle = play.CentreOf(play.Named("Arc dot 5"));
        // Screen y grows downwards and the centre is (640, 360), so y above 600 is near the
        // bottom.
        Assert.True(middle.Y > 600f && MathF.Abs(middle.X - 640f) < 200f, $"the arc lies at the bottom edge ({middle})");

        // Turning to face him puts the arc away.
        play.AimWithMouse(() => play.Chaser.Owner.Position + new Vector3(0f, 1.3f, 0f));
        play.Frames(1);
        Assert.False(captions.ArcShown);
        Assert.False(play.Named("CaptionArc").Shown);
    }

    [Fact]
    public void The_crosshair_shows_in_mouse_look_and_lights_up_while_something_is_selected()
    {
        var play = new PlayDriver(difficulty: 0);
        var crosshair = Crosshair.instance!;
        var dot = play.Named("CrosshairDot");
        Assert.True(dot.Shown);
        Assert.Equal(new Vector2(640f, 360f), play.CentreOf(dot));
        var image = crosshair.image!;
        Assert.Equal(crosshair.idleColour, image.Color);

        crosshair.selected = true;
        play.Frames(1);
        Assert.Equal(crosshair.selectedColour, image.Color);
        // The dot must outgrow its idle size by more than a ring's width on both sides, hence
        // twice ringWidth.
        Assert.True(dot.Get<ScreenRect>()!.Size.X > crosshair.idleSize + 2f * crosshair.ringWidth);
        crosshair.selected = false;
        play.Frames(1);
        Assert.Equal(crosshair.idleColour, image.Color);

        // The crosshair belongs to mouse look: touch mode hides it and switching back restores it.
        play.UseControls(ControlMode.Touch);
        Assert.False(dot.Shown);
        play.UseControls(ControlMode.MouseLook);
        Assert.True(dot.Shown);
    }
}
