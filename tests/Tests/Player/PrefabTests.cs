/*
 * Checks what the player and touch control builders produce, before any play: tags, static
 * instances, references between components, collision layers, start pose and the layout of the
 * on-screen controls. Other code finds the player through these tags and instances, so a change in
 * a builder that breaks one shows up here. The layout is measured on a reference screen of 1280 x
 * 720 with y pointing down.
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Player;

public class PrefabTests
{
    [Fact]
    public void The_player_carries_the_tags_and_wiring_other_parts_rely_on()
    {
        var rig = new PlayerRig();
        var p = rig.Player;
        var scene = rig.World.Scene;
        // Three objects carry three different tags: the root "cont", the moving body "Player1" and
        // the owner of the trigger collider "Player". Swapping them would make tag lookups and
        // triggers react to the wrong one.
        Assert.Same(p.Root, scene.FindWithTag("cont"));
        Assert.Same(p.Body, scene.FindWithTag("Player1"));
        Assert.Same(p.PlayerCollider.Owner, scene.FindWithTag("Player"));
        Assert.Same(p.Body, p.Mover.Owner);
        Assert.Same(p.Body, p.Controller.Owner);
        Assert.Same(p.Body, p.Inputs.Owner);
        Assert.Same(p.Body, p.Actions.Owner);
        Assert.Same(p.Controller, FirstPersonController.instance);
        Assert.Same(p.Stamina, Stamina.instance);
        Assert.Same(rig.Controls.LookArea, TouchField.instance);
        Assert.Same(rig.Controls.Input, UICanvasControllerInput.instance);
        Assert.Same(rig.Controls.StaminaBar, p.Stamina.timerImage);
        Assert.Same(rig.Controls.LookArea, p.Controller.touch_panel);
        Assert.Same(p.CameraTarget, p.Controller.CameraTarget);
        Assert.Equal("CameraTarget", p.CameraTarget.Name);
        Assert.True(p.PlayerCollider.IsTrigger);
        Assert.NotEmpty(p.Controller.stepsAudio);
        Assert.NotNull(p.Stamina.aud?.Clip);

        // The ground test must not find the player's own colliders.
        Assert.Equal(0, p.Controller.GroundLayers & Layers.Mask(p.Mover.Layer));
        Assert.Equal(0, p.Controller.GroundLayers & Layers.Mask(p.PlayerCollider.Layer));
        // A zero result above means the layer is left out of the ground mask. This line guards the
        // other side: an empty mask would pass both checks and the player would never find ground.
        Assert.NotEqual(0, p.Controller.GroundLayers & Layers.Mask(Layers.Default));
    }

    [Fact]
    public void Builders_take_position_and_facing()
    {
        var w = new TestWorld();
        PlayerParts p = null!;
        w.Load(s => p = PlayerPrefab.Build(s, new Vector3(5, 1, -3), yaw: 90f, flashlightOn: false));
        Assert.Equal(new Vector3(5, 1, -3), p.Root.Position);
        Assert.Equal(new Vector3(5, 1, -3), p.Body.Position);
        Assert.Equal(-1f, p.Body.Forward.X, 4); // facing right is -X
        Assert.False(p.FlashlightObject.Shown);
    }

    [Fact]
    public void The_touch_controls_lie_on_screen_where_thumbs_reach_them_without_overlapping()
    {
        var rig = new PlayerRig();
        var c = rig.Controls;
        var (lookMin, lookSize) = c.LookArea.Owner.Get<ScreenRect>()!.ReferenceRect;
        Assert.Equal(new Vector2(640, 0), lookMin);
        Assert.Equal(new Vector2(640, 720), lookSize);

        // The look area is not in this list: it covers the whole right half, so any control placed
        // there would count as an overlap.
        var controls = new (string name, ScreenRect rect)[]
        {
            ("move", c.MoveStick.containerRect!), ("look stick", c.LookStick.containerRect!),
            ("run", c.RunButton.Owner.Get<ScreenRect>()!), ("jump", c.JumpButton.Owner.Get<ScreenRect>()!),
            ("flashlight", c.FlashlightButton.Owner.Get<ScreenRect>()!), ("stamina", c.StaminaBar.Owner.Get<ScreenRect>()!),
            ("throw", c.ThrowSlot.Get<ScreenRect>()!), ("inventory", c.InventoryBarSlot.Get<ScreenRect>()!),
            ("hunger", c.HungerBarSlot.Get<ScreenRect>()!), ("advert", c.AdvertButtonSlot.Get<ScreenRect>()!),
        };
        foreach (var (name, rect) in controls)
        {
            var (min, size) = rect.ReferenceRect;
            // Edges are inclusive, so a control ending exactly at 1280 or 720 is still on screen.
            Assert.True(min.X >= 0 && min.Y >= 0 && min.X + size.X <= 1280 && min.Y + size.Y <= 720, $"{name} off screen: {min} {size}");
        }
        for (int i = 0; i < controls.Length; i++)
            for (int j = i + 1; j < controls.Length; j++)
                Assert.False(Overlap(controls[i].rect, controls[j].rect), $"{controls[i].name} overlaps {controls[j].name}");

        var (moveMin, _) = c.MoveStick.containerRect!.ReferenceRect;
        Assert.True(moveMin.X < 640 && moveMin.Y > 360, "the move stick sits bottom left");
        Assert.Contains(c.RunButton.Owner.GetAllInChildren<ImageWidget>(), i => i.Icon == "run");
        Assert.Contains(c.JumpButton.Owner.GetAllInChildren<ImageWidget>(), i => i.Icon == "jump");
        Assert.Equal("flashlight", c.FlashlightButton.Icon);
    }

    /// <summary>
    /// Two rectangles overlap when their ranges cross on both axes. The comparisons are strict, so
    /// touching edges don't count: one from 0 to 100 and one starting at 100 are apart.
    /// </summary>
    private static bool Overlap(ScreenRect a, ScreenRect b)
    {
        var (amin, asize) = a.ReferenceRect;
        var (bmin, bsize) = b.ReferenceRect;
        return amin.X < bmin.X + bsize.X && bmin.X < amin.X + asize.X &&
               amin.Y < bmin.Y + bsize.Y && bmin.Y < amin.Y + asize.Y;
    }
}
