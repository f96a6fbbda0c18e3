/*
 * Tests rolling snow lumps and setting up a snowman, with the station placed in a PlayerRig scene
 * and the W key held to walk. startLep is the single button for both jobs: below three lumps it
 * starts rolling one, and with three it tries to set the snowman up. While the player walks, a
 * routine grows the lump every half second, and comFinish counts it and puts the panels back.
 * Build wires the station and runs one frame, so each test starts from a settled scene.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.Player;
using HungryFrost.Tests.World;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>The snow-rolling station next to the real player body, walked with the keyboard.</summary>
public class SnowRollingTests
{
    private sealed class Field
    {
        public PlayerRig Rig = null!;
        public LepkaSnezhka Station = null!;
        public SceneObject Lump = null!;
        public readonly List<SceneObject> Snowmen = new();
        /// <summary>
        /// The lump's size before rolling. Tests divide by it to read growth as a factor, so it
        /// must match the scale given to the lump in Build.
        /// </summary>
        public Vector3 LumpScale = new(0.2f, 0.2f, 0.2f);

        public void Frames(int n) => Rig.Frames(n);
        public void Seconds(float s) => Rig.Seconds(s);
        /// <summary>
        /// The key stays held across frames until Stand releases it.
        /// </summary>
        public void Walk() => Rig.Input.Held.Add(Key.W);
        public void Stand() => Rig.Input.Held.Remove(Key.W);
        public float Fill => Station.komBar!.Fill;
    }

    private static Field Build()
    {
        var f = new Field();
        // Rig is assigned only once the PlayerRig constructor returns, so the callback builds on
        // the scene it is given and does not touch f.Rig.
        f.Rig = new PlayerRig(extra: s =>
        {
            var root = s.Create("Snow field");
            var inventory = s.Create("Inventory panel");
            var progress = s.Create("Rolling panel");
            progress.Hide();
            f.Lump = s.Create("Lump", root);
            f.Lump.LocalScale = f.LumpScale;
            var warning = s.Create("Not on ground");
            warning.Hide();
            // Position and turn both differ from the defaults, so a snowman that failed to take
            // them over from the spot would be noticed.
            var spawn = s.Create("Snowman spot");
            spawn.Position = new Vector3(3, 0, 7);
            spawn.LocalEuler = new Vector3(0, 90, 0);
            // Each snowman is recorded as it is created, which lets tests prove that exactly one,
            // or none, was set up.
            var snowman = new Template("snowman", scene =>
            {
                var o = scene.Create("Snowman");
                f.Snowmen.Add(o);
                return o;
            });
            f.Station = root.Add(new LepkaSnezhka
            {
                inv_panel = inventory,
                progressPanel = progress,
                komBar = s.Create("Lump bar", progress).Add(new BarImage { Fill = 0f }),
                kom = f.Lump,
                animKom = f.Lump.Add<AnimationController>(),
                audKom = root.Add(new SoundSource { Clip = Level.Clip("crunch") }),
                schet_txt = new Label(),
                pred = warning,
                snowmanPref = snowman,
                spawnPoint = spawn,
            });
        });
        // The lump is not hidden above, as the rolling panel and the warning are; the station has
        // put it away by the end of this frame.
        f.Frames(1);
        return f;
    }

    [Fact]
    public void A_lump_takes_exactly_ten_growth_steps_of_walking_and_the_bar_clamps_the_tenth_to_1()
    {
        var f = Build();
        Assert.False(f.Lump.SelfShown);
        f.Station.startLep();
        Assert.True(f.Lump.SelfShown);
        Assert.True(f.Station.progressPanel!.SelfShown);
        Assert.False(f.Station.inv_panel!.SelfShown);
        Assert.Equal(1f, f.Station.komIndex);

        f.Walk();
        var fills = new List<float>();
        var scales = new List<float>();
        float lastFill = 0f;
        // The limit of 400 frames makes a lump that never finishes fail the checks below instead
        // of hanging the run.
        for (int i = 0; i < 400 && f.Station.schet == 0; i++)
        {
            f.Frames(1);
            // Notes the bar only when it changes, and skips 0 so that the reset at the end is not
            // taken for a step.
            if (f.Fill != lastFill && f.Fill > 0f) fills.Add(f.Fill);
            // komIndex starts at 1 and gains 0.5 a step, so the threshold moves up with each
            // entry: above 1 for the first, above 1.5 for the second. Ten steps end at 6, and the
            // lump is then six times its first size.
            if (f.Station.komIndex > 1f + scales.Count * 0.5f) scales.Add(f.Lump.LocalScale.X / f.LumpScale.X);
            lastFill = f.Fill;
        }
        Assert.Equal(1, f.Station.schet);
        Assert.Equal(9, fills.Count); // the tenth step ends the lump at once
        // Nine float additions of 0.1 give this value, and a tenth would land slightly above 1,
        // hence the clamp.
        Assert.Equal(0.9000001f, fills[^1]);
        Assert.Equal(10, scales.Count);
        Assert.Equal(1.5f, scales[0], 4);
        Assert.Equal(6f, scales[^1], 4);
        // The growth index keeps its last value after the finish; it is startLep that begins again
        // at 1.
        Assert.Equal(6f, f.Station.komIndex);
        // Finished: counted, shown, the panels back, the lump away and the bar empty.
        Assert.Equal("1", f.Station.schet_txt!.Text);
        Assert.Equal(1, f.Station.audKom!.PlayCount);
        Assert.True(f.Station.inv_panel.SelfShown);
        Assert.False(f.Station.progressPanel.SelfShown);
        Assert.False(f.Lump.SelfShown);
        Assert.Equal(0f, f.Fill);
        Assert.False(f.Station.Rolling);
    }

    [Fact]
    public void Standing_still_pauses_the_lump_without_losing_its_growth()
    {
        var f = Build();
        f.Station.startLep();
        f.Walk();
        // Steps land at 0.5 s and 1.0 s, so the bar reads 0.2.
        f.Seconds(1.3f);
        Assert.Equal(0.2f, f.Fill, 5);
        f.Stand();
        f.Seconds(0.6f); // the step under way still lands
        float held = f.Fill;
        f.Seconds(5f);
        // Compared without tolerance because nothing may be added while the player stands, not
        // even a tiny amount.
        Assert.Equal(held, f.Fill);
        Assert.Equal("stop", f.Station.animKom!.State);
        f.Walk();
        // At most eight steps were left, about 4 s of walking, so 10 s is ample if the growth was
        // kept.
        f.Rig.World.Runner.RunUntil(() => f.Station.schet == 1, 10f);
        Assert.Equal(1, f.Station.schet);
    }

    [Fact]
    public void A_second_press_while_a_lump_is_rolled_does_nothing_even_before_its_first_growth_step()
    {
        var f = Build();
        f.Station.startLep();
        // The guard therefore cannot rely on the bar to tell whether a lump is under way. A second
        // routine would bring the bar to 0.2 at 0.8 s instead of 0.1.
        f.Station.startLep(); // the bar still reads 0
        f.Walk();
        f.Seconds(0.8f);
        Assert.Equal(0.1f, f.Fill, 5); // one routine: one step per half second
        f.Station.startLep();
        f.Rig.World.Runner.RunUntil(() => f.Station.schet == 1, 10f);
        Assert.Equal(1, f.Station.schet);
        // No second routine goes on rolling a hidden lump.
        f.Seconds(8f);
        Assert.Equal(0f, f.Fill);
        Assert.Equal(1, f.Station.schet);
        Assert.False(f.Station.progressPanel!.SelfShown);
    }

    [Fact]
    public void A_lump_finished_from_outside_ends_its_rolling_and_the_next_press_starts_afresh()
    {
        var f = Build();
        f.Station.startLep();
        f.Walk();
        f.Seconds(1.3f);
        // Ends the lump after two of its ten steps. W stays held for the 6 s that follow, longer
        // than a whole lump takes, so a routine left running would move the bar or count again.
        f.Station.comFinish();
        Assert.Equal(1, f.Station.schet);
        Assert.Equal(0f, f.Fill);
        f.Seconds(6f);
        Assert.Equal(0f, f.Fill);
        Assert.Equal(1, f.Station.schet);
        // Counted also with no lump under way, and past three.
        f.Station.comFinish();
        f.Station.comFinish();
        f.Station.comFinish();
        Assert.Equal(4, f.Station.schet);
    }

    [Fact]
    public void Three_lumps_then_a_press_on_the_ground_sets_a_snowman_up_at_the_spot()
    {
        var f = Build();
        f.Walk();
        for (int lump = 1; lump <= 3; lump++)
        {
            f.Station.startLep();
            f.Rig.World.Runner.RunUntil(() => f.Station.schet == lump, 10f);
            Assert.Equal(lump, f.Station.schet);
        }
        // A press with three lumps never starts a fourth.
        f.Rig.Player.GroundCheck.groundStay = true;
        f.Station.startLep();
        Assert.False(f.Lump.SelfShown);
        // Setting up the snowman uses up all three lumps, and the label follows.
        Assert.Equal(0, f.Station.schet);
        Assert.Equal("0", f.Station.schet_txt!.Text);
        var snowman = Assert.Single(f.Snowmen);
        Assert.Equal(f.Station.spawnPoint!.Position, snowman.Position);
        Assert.Equal(f.Station.spawnPoint.Rotation, snowman.Rotation);
    }

    [Fact]
    public void A_setup_off_the_ground_warns_for_3_s_and_keeps_the_lumps_for_the_next_press()
    {
        var f = Build();
        // Sets the count directly, since only the setup matters here and not the rolling.
        f.Station.schet = 3;
        f.Rig.Player.GroundCheck.groundStay = false;
        f.Station.startLep();
        Assert.True(f.Station.pred!.SelfShown);
        Assert.Equal(3, f.Station.schet);
        Assert.Empty(f.Snowmen);
        Assert.False(f.Lump.SelfShown);
        // The warning is still up at 2.9 s and gone at 3.05 s, which brackets its 3 s.
        f.Seconds(2.9f);
        Assert.True(f.Station.pred.SelfShown);
        f.Seconds(0.15f);
        Assert.False(f.Station.pred.SelfShown);
        f.Rig.Player.GroundCheck.groundStay = true;
        f.Station.startLep();
        Assert.Single(f.Snowmen);
        Assert.Equal(0, f.Station.schet);
    }

    [Fact]
    public void The_button_volume_offers_its_button_while_the_players_body_is_inside()
    {
        var f = Build();
        var button = f.Rig.World.Scene.Create("Roll button");
        button.Hide();
        var volume = f.Rig.World.Scene.Create("Field volume").Add(new lepkaTriggerButton { butt = button });
        // The player has two colliders, and only Mover decides. If this one counted as well, its
        // leaving would hide the button while the player still stood inside.
        var second = f.Rig.Player.PlayerCollider;
        volume.TriggerEnter(second);
        Assert.False(button.SelfShown);
        volume.TriggerEnter(f.Rig.Player.Mover);
        Assert.True(button.SelfShown);
        volume.TriggerLeave(second);
        Assert.True(button.SelfShown);
        volume.TriggerLeave(f.Rig.Player.Mover);
        Assert.False(button.SelfShown);
    }
}
