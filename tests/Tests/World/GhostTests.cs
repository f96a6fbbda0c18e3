/*
 * Tests the flying ghost, which is split in two: Ghost sits on a fixed home object and steers a
 * child body towards a wander point or the player, while GhostTrig on that body decides what a
 * touch does. Build makes either a story ghost, wired to the level's own scare and death screen,
 * or a survival ghost that depends on a manager and a spawner. Touches go straight to TriggerEnter
 * because the body's collider is disabled, and the World clock then runs the delays. Haunt keeps
 * the handles that tests read.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.World;

public class GhostTests
{
    /// <summary>A ghost in the small level: its home (anchor) with a body child that carries the touch volume.</summary>
    private sealed class Haunt
    {
        public Level Level = null!;
        public Ghost Ghost = null!;
        public GhostTrig Trig = null!;
        public SceneObject Body = null!;
        public AnimationController Spin = null!;
        /// <summary>
        /// Both stay null for a story ghost; Build fills them when surv is true.
        /// </summary>
        public deathSurvManager? Manager;
        public swanSurvival? Spawner;
        public readonly List<SceneObject> Droppings = new();

        public Scene Scene => Level.Scene;
        /// <summary>
        /// The object must carry a collider, since the handler receives that and not the object.
        /// </summary>
        public void Touch(SceneObject thing) => Trig.TriggerEnter(thing.Get<Collider>()!);
        public void Touch(string tag) => Touch(Level.Thrown(tag));
    }

    /// <summary>
    /// The default home is about 42 m from the player's start, well outside the 10 m hunting
    /// radius, so the ghost wanders unless a test moves it. The tune callback runs before the first
    /// frame, early enough to affect the first wander point.
    /// </summary>
    private static Haunt Build(int difficulty = 2, bool surv = false, Vector3? home = null, Action<Ghost>? tune = null)
    {
        var h = new Haunt();
        // h.Level is assigned when Level.Build returns, so code inside this callback has to use lv
        // and s instead.
        h.Level = Level.Build(difficulty, more: (s, lv) =>
        {
            var anchor = s.Create("Ghost home");
            anchor.Position = home ?? new Vector3(30, 3, 30);
            h.Body = s.Create("Ghost body", anchor);
            h.Body.LocalPosition = Vector3.Zero;
            h.Body.Add(new SphereCollider { Radius = 0.6f, IsTrigger = true, Enabled = false });
            h.Spin = h.Body.Add<AnimationController>();
            h.Spin.AddOneShot("rotate", 1f);
            var dropPoint = s.Create("Dropping point", h.Body);
            dropPoint.LocalPosition = new Vector3(0, -1, 0);
            // The factory records what it creates, which lets tests count droppings and check
            // where they landed.
            var dropping = new Template("dropping", scene =>
            {
                var d = scene.Create("Dropping");
                h.Droppings.Add(d);
                return d;
            });
            if (surv)
            {
                var manager = s.Create("Survival manager");
                var panel = s.Create("End panel", manager);
                panel.Hide();
                var scare = s.Create("Survival scare", manager);
                scare.Hide();
                h.Manager = manager.Add(new deathSurvManager { dpanel = panel, dscream = scare, txt_Schet = new Label() });
                h.Spawner = s.Create("Spawner").Add(new swanSurvival { count = 5 });
            }
            // A survival ghost gets null for the player, scare and death screen, so that it has to
            // find them itself.
            h.Trig = h.Body.Add(new GhostTrig
            {
                kakaPoint = dropPoint,
                kakaxa = dropping,
                anim = h.Spin,
                surv = surv,
                player = surv ? null : lv.PlayerRoot,
                screamer = surv ? null : lv.Screamer,
                deathUI = surv ? null : lv.DeathUI,
            });
            h.Ghost = anchor.Add(new Ghost { ghost = h.Body, nextPointTime = new Vector2(2f, 3f) });
            tune?.Invoke(h.Ghost);
        });
        h.Level.World.Frames(1);
        h.Level.Game.startGame();
        return h;
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.01f, false)]
    [InlineData(9f, true)]
    public void The_ghost_hunts_a_player_up_to_exactly_attackRadius_from_its_home(float distance, bool hunted)
    {
        var h = Build();
        var player = h.Level.PlayerBody.Position;
        h.Ghost.Owner.Position = player + new Vector3(distance, 0, 0);
        // With 5 s left on the timer, a changed target can only come from hunting. A wandering
        // frame takes 0.02 s off, leaving 4.98, while a hunting frame leaves 5.
        h.Ghost.timer = 5f; // no fresh wander point this frame
        var wanderedTo = h.Ghost.ghostPoint!.Position;
        h.Level.World.Frames(1);
        Assert.Equal(hunted, h.Ghost.Hunting);
        Assert.Equal(hunted ? player : wanderedTo, h.Ghost.ghostPoint.Position);
        // The wander timer runs only while the ghost does not hunt.
        Assert.Equal(hunted ? 5f : 5f - 0.02f, h.Ghost.timer, 4);
    }

    [Fact]
    public void A_player_beside_the_body_but_far_from_the_home_is_not_hunted_yet_touching_still_kills()
    {
        var h = Build();
        // The body is put half a metre from the player while the home stays far off. Hunting is
        // measured from the home, but a touch works wherever the body is.
        h.Body.Position = h.Level.PlayerBody.Position + new Vector3(0.5f, 1f, 0);
        h.Level.World.Frames(1);
        Assert.False(h.Ghost.Hunting);
        h.Touch(h.Level.PlayerBody);
        Assert.True(h.Level.Caught);
    }

    [Fact]
    public void Wander_points_lie_inside_the_sphere_and_come_every_frame_with_no_wait_set()
    {
        // A wait drawn between 0 and 0 runs out at once, so each frame must bring a new point.
        var h = Build(tune: g => g.nextPointTime = Vector2.Zero);
        int onSurface = 0;
        var last = h.Ghost.randomPoint;
        for (int i = 0; i < 300; i++)
        {
            h.Level.World.Frames(1);
            var p = h.Ghost.randomPoint;
            Assert.NotEqual(last, p);
            Assert.True(p.Length() <= h.Ghost.flyingRadius + 1e-4f, $"{p} lies outside the sphere");
            Assert.Equal(h.Ghost.Owner.Position + p, h.Ghost.ghostPoint!.Position);
            if (p.Length() > h.Ghost.flyingRadius - 1e-4f) onSurface++;
            last = p;
        }
        // Points of the cube's corners are brought onto the sphere (about half of all draws).
        Assert.InRange(onSurface, 100, 220);
    }

    [Fact]
    public void A_wander_point_holds_for_a_drawn_time_and_the_body_flies_forward_turning_gradually()
    {
        var h = Build(tune: g => g.rotationSpeed = 2f);
        h.Level.World.Frames(1);
        float wait = h.Ghost.timer;
        Assert.InRange(wait, 2f, 3f);
        var point = h.Ghost.ghostPoint!.Position;
        // Twenty frames of 0.02 s make 0.4 s, far less than the shortest wait of 2 s, so the point
        // must still be the same after the loop.
        for (int i = 0; i < 20; i++)
        {
            var before = h.Body.Position;
            var turnedFrom = h.Body.Rotation;
            h.Level.World.Frames(1);
            var moved = h.Body.Position - before;
            // Never sideways or backwards: exactly ghostSpeed × frame time along its own facing.
            Assert.Equal(2f * 0.02f, moved.Length(), 4);
            // Forward is read after the frame, so the step is compared with the facing the body
            // has once it has turned.
            Assert.True(Vector3.Dot(Vector3.Normalize(moved), h.Body.Forward) > 0.9999f);
            // One frame covers 2 × 0.02 = 4% of the remaining turn. The dot product is taken as an
            // absolute value because a quaternion and its negative describe the same rotation.
            var expected = Quaternion.Slerp(turnedFrom, h.Ghost.lookRotation, 2f * 0.02f);
            Assert.True(MathF.Abs(Quaternion.Dot(expected, h.Body.Rotation)) > 0.9999f);
        }
        Assert.Equal(point, h.Ghost.ghostPoint.Position);
    }

    [Fact]
    public void With_the_body_on_its_target_the_ghost_turns_towards_no_rotation()
    {
        var h = Build();
        h.Ghost.timer = 5f;
        // Zero speed keeps the body on the point and the long timer keeps the point in place, so
        // the direction is exactly zero and gives no facing to turn to.
        h.Ghost.ghostSpeed = 0f;
        h.Body.Position = h.Ghost.ghostPoint!.Position;
        h.Level.World.Frames(1);
        Assert.Equal(Vector3.Zero, h.Ghost.direction);
        Assert.Equal(Quaternion.Identity, h.Ghost.lookRotation);
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, false, true)]
    [InlineData(4, false, true)]
    [InlineData(0, true, true)]
    public void The_story_ghost_is_harmless_at_difficulty_0_and_the_survival_ghost_always_kills(int difficulty, bool surv, bool kills)
    {
        var h = Build(difficulty, surv);
        h.Touch(h.Level.PlayerBody);
        Assert.Equal(kills, h.Level.Caught);
        // The survival ghost shows the manager's scare, not the level's, so the check has to
        // follow the mode.
        var scare = surv ? h.Manager!.dscream! : h.Level.Screamer;
        Assert.Equal(kills, scare.SelfShown);
    }

    [Fact]
    public void The_catch_shows_the_scare_then_the_fifth_death_scene_at_1_s_then_the_death_screen_2_s_later()
    {
        var h = Build();
        h.Touch(h.Level.PlayerBody);
        // The checks fall at 0.98, 1.02, 2.94 and 3.04 s after the touch, close around the changes
        // at 1 s and 3 s.
        h.Level.World.Seconds(0.98f);
        Assert.True(h.Level.Screamer.SelfShown);
        Assert.Equal(0, h.Level.DeathScenesShown);
        h.Level.World.Seconds(0.04f);
        Assert.False(h.Level.Screamer.SelfShown);
        Assert.Equal(1, h.Level.DeathScenesShown);
        Assert.True(h.Level.Deaths.death[4].SelfShown);
        h.Level.World.Seconds(1.92f);
        Assert.False(h.Level.DeathUI.SelfShown);
        h.Level.World.Seconds(0.1f);
        Assert.True(h.Level.DeathUI.SelfShown);
    }

    [Fact]
    public void A_survival_catch_ends_the_run_on_the_end_panel_and_stores_a_better_score()
    {
        var h = Build(surv: true);
        // The stored best of 2 is below the run's score of 3, so the catch has to overwrite it.
        StoredKeys.PieSurvivalBest.Write(h.Level.World.Store, 2);
        h.Manager!.schet = 3;
        h.Touch(h.Level.PlayerBody);
        Assert.False(h.Level.PlayerRoot.SelfShown);
        h.Level.World.Seconds(3.05f);
        Assert.True(h.Manager.dpanel!.SelfShown);
        Assert.True(h.Level.Deaths.death[4].SelfShown);
        Assert.Equal(3, StoredKeys.PieSurvivalBest.Read(h.Level.World.Store, 0));
        Assert.Equal(3, h.Manager.record);
    }

    [Fact]
    public void A_stone_only_spins_the_story_ghost()
    {
        var h = Build();
        h.Touch("kamen");
        Assert.Equal("rotate", h.Spin.State);
        // A survival ghost is gone 1.5 s after a stone; waiting twice that shows the story ghost
        // is not removed.
        h.Level.World.Seconds(3f);
        Assert.False(h.Body.Gone());
        Assert.False(h.Ghost.Owner.Gone());
    }

    [Fact]
    public void Two_stones_on_a_Vurdo_give_one_point_and_take_the_whole_ghost_away_after_1_5_s()
    {
        var h = Build(surv: true);
        h.Touch("kamen");
        h.Level.World.Seconds(0.5f);
        h.Touch("kamen"); // a volley: the second stone spins it, but it is already dying
        Assert.Equal("rotate", h.Spin.State);
        // The clock reaches 1.48 s and then 1.54 s after the first stone, so the point is given on
        // that stone's wait. The extra 1.5 s afterwards runs past 2 s, when a wait of the second
        // stone's own would end, and the score and spawner count must not move again.
        h.Level.World.Seconds(0.98f);
        Assert.Equal(0, h.Manager!.schet);
        Assert.False(h.Body.Gone());
        h.Level.World.Seconds(0.06f);
        Assert.Equal(1, h.Manager.schet);
        Assert.Equal("1", h.Manager.txt_Schet!.Text);
        Assert.Equal(4, h.Spawner!.count);
        Assert.True(h.Body.Gone());
        h.Level.World.Seconds(1.5f);
        Assert.True(h.Ghost.Owner.Gone(), "the home goes with its body");
        Assert.Equal(1, h.Manager.schet);
        Assert.Equal(4, h.Spawner.count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_cucumber_spins_any_ghost_and_leaves_a_dropping_every_time(bool surv)
    {
        var h = Build(surv: surv);
        int spins = h.Spin.StateChanges;
        h.Touch("ogurez");
        h.Touch("ogurez");
        // The second cucumber comes while the state is already rotate, so the change counter, not
        // the state name, proves that the spin restarted.
        Assert.Equal(spins + 2, h.Spin.StateChanges);
        Assert.Equal("rotate", h.Spin.State);
        Assert.Equal(2, h.Droppings.Count);
        var point = h.Trig.kakaPoint!;
        // No frame runs between the touches and this check, so the body has not moved and both
        // droppings share the point's position.
        Assert.All(h.Droppings, d => Assert.Equal(point.Position, d.Position));
        h.Level.World.Seconds(2f);
        Assert.False(h.Body.Gone(), "a cucumber kills no ghost");
        Assert.False(h.Level.Caught);
    }

    [Fact]
    public void A_survival_ghost_takes_the_managers_panel_and_scare_and_the_players_root()
    {
        var h = Build(surv: true);
        // Build passed null for these three, so the values seen here were filled in by the time
        // its first frame and game start were done.
        Assert.Same(h.Manager!.dpanel, h.Trig.deathUI);
        Assert.Same(h.Manager.dscream, h.Trig.screamer);
        Assert.Same(h.Level.PlayerRoot, h.Trig.player);
    }
}
