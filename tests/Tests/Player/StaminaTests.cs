/*
 * Checks how the stamina bar drains and refills, when it lets the player run, and how the ground
 * check remembers surfaces. The bar changes in ticks, one every four steps of 0.02 s, so the
 * expected fills are a number of ticks times a rate. Stamina.isrunning and the controller's isrun
 * are read side by side, as the bar's decision has to reach the controller.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Player;

public class StaminaTests
{
    /// <summary>
    /// Drain and refill are amounts per tick, not per second.
    /// </summary>
    private static PlayerRig Rig(float drain = 0.1f, float refill = 0.05f)
    {
        var rig = new PlayerRig();
        rig.Stamina.speed_Stamina = drain;
        rig.Stamina.reload_speed_Stamina = refill;
        rig.Frames(1);
        return rig;
    }

    private static BarImage Bar(PlayerRig rig) => rig.Stamina.timerImage!;

    [Fact]
    public void Ticks_come_every_0_075_s_of_physics_time_and_sprint_drains_even_standing_still()
    {
        var rig = Rig(drain: 0.01f);
        Bar(rig).Fill = 1f;
        rig.Inputs.SprintInput(true);
        // Three steps make 0.06 s, too short for 0.075, so the fourth one ticks. 40 steps give 10
        // ticks x 0.01, which takes the bar from 1 to 0.9.
        rig.Seconds(0.8f); // 40 steps of 0.02 s: a tick every 4th step
        Assert.Equal(0.9f, Bar(rig).Fill, 4);
        Assert.Equal(0f, rig.Player.Body.Position.Z);
    }

    [Fact]
    public void The_drain_is_divided_by_the_boost()
    {
        var rig = Rig(drain: 0.04f);
        rig.Stamina.boostStamina = 4f;
        Bar(rig).Fill = 1f;
        rig.Stamina.isrunning = true;
        // 0.04 / 4 is 0.01 a tick, and ten ticks again leave 0.9.
        rig.Seconds(0.8f);
        Assert.Equal(0.9f, Bar(rig).Fill, 4);
    }

    [Theory]
    [InlineData(1f, 1f)]      // full: no refill
    [InlineData(0.99f, 1f)]   // limited to 1
    [InlineData(0.5f, 0.55f)]
    public void Refill_while_not_running(float start, float after)
    {
        var rig = Rig(refill: 0.05f);
        Bar(rig).Fill = start;
        rig.Frames(4); // one tick
        Assert.Equal(after, Bar(rig).Fill, 5);
    }

    [Theory]
    // fill, moving, grounded -> allowed
    [InlineData(0.05f, true, true, false)]
    [InlineData(0.051f, true, true, true)]
    [InlineData(0.9f, false, true, false)]
    [InlineData(0.9f, true, false, false)]
    public void SprintDown_needs_movement_ground_and_more_than_0_05(float fill, bool moving, bool ground, bool allowed)
    {
        var rig = Rig();
        rig.OnGround = ground;
        rig.Inputs.move = moving ? new Vector2(0, 1) : Vector2.Zero;
        rig.Frames(1);
        // Set after the frame and right before the call, so no refill tick can lift 0.05 over the
        // limit.
        Bar(rig).Fill = fill;
        rig.Stamina.SprintDown();
        Assert.Equal(allowed, rig.Stamina.isrunning);
        Assert.Equal(allowed, rig.Controller.isrun);

        rig.Stamina.SprintUp();
        Assert.False(rig.Stamina.isrunning);
        Assert.False(rig.Controller.isrun);
    }

    [Fact]
    public void An_empty_bar_stops_running_once_with_the_sound_and_the_player_walks()
    {
        var rig = Rig(drain: 0.3f, refill: 0.01f);
        var sound = rig.Stamina.aud!;
        Bar(rig).Fill = 1f;
        rig.Inputs.move = new Vector2(0, 1);
        rig.Inputs.SprintInput(true);
        // 1 falls to 0.7, 0.4 and 0.1. The fourth tick asks for more than is left and stops at 0.
        rig.Frames(12); // three ticks: 0.1 left
        Assert.True(rig.Controller.isrun);
        rig.Frames(4);
        Assert.Equal(0f, Bar(rig).Fill);
        Assert.False(rig.Stamina.isrunning);
        Assert.Equal(1, sound.PlayCount);

        // The bar refills during these frames, but that alone doesn't start the run again, nor
        // does the sound repeat.
        rig.Frames(40);
        Assert.False(rig.Controller.isrun);
        Assert.Equal(4f, rig.Controller.Speed, 2); // walking although sprint is held
        Assert.Equal(1, sound.PlayCount);

        Bar(rig).Fill = 0.05f;
        rig.Stamina.SprintDown();
        Assert.False(rig.Stamina.isrunning); // the button needs more than 0.05

        rig.Inputs.SprintInput(true); // the sprint input allows it at once
        Assert.True(rig.Stamina.isrunning);
    }

    [Fact]
    public void Ground_check_remembers_the_tag_of_the_last_surface_touched()
    {
        SceneObject snow = null!, rock = null!;
        var rig = new PlayerRig(extra: s =>
        {
            snow = s.Create("snow");
            snow.Tag = "ground";
            snow.Add<BoxCollider>();
            rock = s.Create("rock");
            rock.Add<BoxCollider>();
        });
        var check = rig.Player.GroundCheck;
        Assert.Same(check, groundChek.instance);
        Assert.False(check.groundStay);
        // The last contact decides: a surface tagged "ground" sets the flag, one without that tag
        // clears it.
        check.MoverTouched(new MoverContact(snow.Get<BoxCollider>()!, Vector3.Zero, Vector3.UnitY, Vector3.UnitZ));
        Assert.True(check.groundStay);
        check.MoverTouched(new MoverContact(rock.Get<BoxCollider>()!, Vector3.Zero, Vector3.UnitY, Vector3.UnitZ));
        Assert.False(check.groundStay);
    }
}
