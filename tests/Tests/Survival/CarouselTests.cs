/*
 * Tests the throwing game first in a small scene built by hand, then in the real carousel scene
 * through PlayDriver. In the small scene, Startgame shows one target and scores the first point, a
 * matching throw scores and refills the bar, and a wrong throw or an empty bar ends the run. The
 * tests call these methods directly and run frames only to drain the bar or to let removals take
 * effect. The controller holds the shared state, namely score, drain per frame and shown target,
 * and the best score goes to the store under "recar".
 */
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.Survival;

/// <summary>The carousel: the start, right and wrong throws, the draining bar and its growth, the end and its record.</summary>
public class CarouselTests
{
    private sealed class Fixture
    {
        /// <summary>
        /// The null! fields are filled by Build while the scene loads, before any test sees the
        /// fixture.
        /// </summary>
        public TestWorld World = null!;
        public ControllerKarus Controller = null!;
        public List<TriggerKarus> Targets = new();
        public SceneObject Panel = null!;
    }

    /// <summary>Three targets for items 1, 5 and 3, each with its volume; the bar, labels and end panel.</summary>
    private static Fixture Build(float x = 0.01f, float step = 0.002f, float maxmin = 0.02f, int storedBest = -1)
    {
        var f = new Fixture { World = new TestWorld() };
        // The best score has to be in the store before the scene loads, so the controller finds it
        // however early it reads. With -1 the key stays absent, which is a different case from a
        // stored 0.
        if (storedBest >= 0) StoredKeys.CarouselBest.Write(f.World.Store, storedBest);
        f.World.Load(scene =>
        {
            f.Panel = scene.Create("EndPanel");
            f.Panel.Hide();
            var o = scene.Create("Controller");
            f.Controller = o.Add(new ControllerKarus
            {
                img_timer = new BarImage(), x = x, step = step, maxmin = maxmin, next_aud = o.Add<SoundSource>(),
                text_kills = new Label(), text_schet = new Label(), text_record = new Label(),
                camAnim = o.Add<AnimationController>(), death_Canvas = f.Panel,
            });
            foreach (int item in new[] { 1, 5, 3 })
            {
                var target = scene.Create("Target " + item);
                target.Add(new SphereCollider { Radius = 0.8f, IsTrigger = true, Enabled = false });
                f.Targets.Add(target.Add(new TriggerKarus { contcarus = f.Controller, index_mob = item }));
                target.Hide();
                // The list order is 1, 5, 3, so a position in mobs is not an item number; the item
                // is held by the target's index_mob.
                f.Controller.mobs.Add(target);
            }
        });
        // One frame lets the new components start before a test calls Startgame.
        f.World.Frames(1);
        return f;
    }

    private static SceneObject Thrown(Fixture f, int? item, string tag = Tags.Missile)
    {
        var o = f.World.Scene.Create("Thrown");
        o.Tag = tag;
        o.Add(new SphereCollider { Radius = 0.1f });
        // A null item leaves the component out altogether, which gives a missile that cannot say
        // what it is.
        if (item is int i) o.Add(new predmetId { id_predmet = i });
        return o;
    }

    /// <summary>
    /// Single throws unless exactly one target is shown, so each use also checks that rule.
    /// </summary>
    private static TriggerKarus Shown(Fixture f) => f.Targets.Single(t => t.Owner.SelfShown);

    [Fact]
    public void The_start_shows_one_target_scores_one_and_a_second_press_does_not_drain_twice_as_fast()
    {
        // With a step of 0 the drain stays at 0.01, so ten frames must leave 0.9. If the second
        // press doubled the drain, 0.8 would be left.
        var f = Build(x: 0.01f, step: 0f);
        f.Controller.Startgame();
        f.Controller.Startgame();
        Assert.Equal(1, f.Controller.kills);
        Assert.Equal("1", f.Controller.text_kills!.Text);
        Assert.Single(f.Targets, t => t.Owner.SelfShown);
        Assert.Equal("hit", f.Controller.camAnim!.State);
        f.World.Frames(10);
        Assert.Equal(1f - 10 * 0.01f, f.Controller.img_timer!.Fill, 4);
    }

    [Fact]
    public void The_matching_item_scores_and_refills_the_bar_and_any_other_ends_the_run()
    {
        var f = Build(storedBest: 0);
        f.Controller.Startgame();
        // Starting raises the drain from 0.01 to 0.012, so 20 frames take about 0.24 off the bar
        // and the refill to 1 can be seen.
        f.World.Frames(20);
        var target = Shown(f);
        var right = Thrown(f, target.index_mob);
        // The trigger is called directly with the thrown collider, so the result does not depend
        // on flight or physics.
        target.TriggerEnter(right.Get<Collider>()!);
        Assert.Equal(2, f.Controller.kills);
        Assert.Equal(1f, f.Controller.img_timer!.Fill);
        Assert.False(f.Panel.SelfShown);

        // The shown target is looked up again, because the hit may have brought up a different
        // one.
        var next = Shown(f);
        // This gives an item that differs from the wanted one in every case: 5 for target 1, and 1
        // for targets 5 and 3.
        var wrong = Thrown(f, next.index_mob == 1 ? 5 : 1);
        next.TriggerEnter(wrong.Get<Collider>()!);
        Assert.True(f.Panel.SelfShown);
        Assert.Equal(2, f.World.Store.ReadInt("recar", 0));
        Assert.Equal("2", f.Controller.text_schet!.Text);
        Assert.Equal("2", f.Controller.text_record!.Text);
        // The thrown objects are checked after a further frame, since removal need not be complete
        // when the trigger returns.
        f.World.Frames(1);
        Assert.True(right.Gone() && wrong.Gone());
    }

    [Fact]
    public void A_throw_that_is_no_missile_or_carries_no_item_is_ignored()
    {
        var f = Build();
        f.Controller.Startgame();
        var target = Shown(f);
        // The snowman carries the matching item, so only its tag can rule it out; the plain
        // missile has the right tag and lacks only the item.
        var snowman = Thrown(f, target.index_mob, Tags.Snowman);
        var plain = Thrown(f, null);
        target.TriggerEnter(snowman.Get<Collider>()!);
        target.TriggerEnter(plain.Get<Collider>()!);
        f.World.Frames(1);
        Assert.Equal(1, f.Controller.kills);
        Assert.False(f.Panel.SelfShown);
        Assert.False(snowman.Gone() || plain.Gone());
        Assert.Contains(f.World.Log.Recent, l => l.Contains("without an item identifier"));
    }

    [Fact]
    public void The_drain_grows_by_its_step_while_below_its_bound_and_overshoots_it_once()
    {
        // The bound is compared before the step is added. Starting takes 0.017 to 0.019, which is
        // still below 0.02, so the next hit gives 0.021; from there the drain no longer grows.
        var f = Build(x: 0.017f, step: 0.002f, maxmin: 0.02f);
        f.Controller.Startgame();
        Assert.Equal(0.019f, f.Controller.x, 5);
        f.Controller.kickMob();
        Assert.Equal(0.021f, f.Controller.x, 5);
        f.Controller.kickMob();
        f.Controller.kickMob();
        Assert.Equal(0.021f, f.Controller.x, 5);
    }

    [Fact]
    public void An_empty_bar_ends_the_run_exactly_when_it_reaches_0_and_a_later_hit_goes_on()
    {
        // Starting raises the drain to 0.25, a quarter of the bar per frame: three frames leave
        // 0.25 and the fourth reaches 0.
        var f = Build(x: 0.23f, step: 0.02f, maxmin: 0.3f);
        f.Controller.Startgame();
        Assert.Equal(0.25f, f.Controller.x, 5);
        f.World.Frames(3);
        Assert.Equal(0.25f, f.Controller.img_timer!.Fill, 4);
        Assert.False(f.Panel.SelfShown);
        f.World.Frames(1);
        Assert.Equal(0f, f.Controller.img_timer.Fill);
        Assert.True(f.Panel.SelfShown);
        Assert.Equal(1, f.World.Store.ReadInt("recar", 0));
        // The end of the run does not lock the controller, so a hit that arrives afterwards still
        // counts and makes 2.
        f.Controller.kickMob();
        f.World.Frames(1);
        Assert.Equal(2, f.Controller.kills);
    }

    /// <summary>
    /// An equal score leaves the stored best alone, and without a stored best a score of 1 is
    /// written.
    /// </summary>
    [Theory]
    // stored best (-1: none), score at the end, stored afterwards (-1: none)
    [InlineData(-1, 1, 1)]
    [InlineData(4, 4, 4)]
    [InlineData(4, 3, 4)]
    [InlineData(4, 5, 5)]
    public void The_best_is_written_only_when_the_score_beats_it(int stored, int score, int after)
    {
        var f = Build(storedBest: stored);
        // Setting the score and calling death directly skips the play, so each row tests only the
        // comparison and the label.
        f.Controller.kills = score;
        f.Controller.death();
        Assert.Equal(after, f.World.Store.Contains("recar") ? f.World.Store.ReadInt("recar", 0) : -1);
        Assert.Equal(Math.Max(score, stored).ToString(), f.Controller.text_record!.Text);
    }

    [Fact]
    public void On_the_fairground_the_start_button_and_the_matching_throw_button_score_a_point()
    {
        var play = new PlayDriver(scene: SceneIndices.Carousel);
        var controller = play.Scene.FindComponent<ControllerKarus>()!;
        // The button lies inside its panel, a margin from every edge.
        var (panelMin, panelSize) = play.Named("StartPanel").Get<ScreenRect>()!.ReferenceRect;
        var (buttonMin, buttonSize) = play.Named("Start").Get<ScreenRect>()!.ReferenceRect;
        // The margin of 12 is checked at all four edges: the two minimum corners first, then the
        // far edges as position plus size.
        Assert.True(buttonMin.X - panelMin.X >= 12f && buttonMin.Y - panelMin.Y >= 12f &&
                    panelMin.X + panelSize.X - (buttonMin.X + buttonSize.X) >= 12f && panelMin.Y + panelSize.Y - (buttonMin.Y + buttonSize.Y) >= 12f,
            $"Start {buttonMin}+{buttonSize} is not well inside its panel {panelMin}+{panelSize}");
        // The start panel frees the cursor by itself; the throws are then pressed on the touch controls.
        play.Press("Start");
        // The start itself gives the first point, which is why the throw further down waits for a
        // score of 2.
        Assert.Equal(1, controller.kills);
        Assert.False(play.Named("StartPanel").Shown);
        play.UseControls(ControlMode.Touch);

        // The platform is held still so the throw can be aimed; the shown rider's wish is the target.
        foreach (var c in play.Named("Platform").Components)
            if (c.GetType().Name == "Spin") c.Enabled = false;
        var wish = controller.mobs[controller.index];
        var item = wish.Get<TriggerKarus>()!.index_mob;
        // The player steps up in front of that rider, a stride from the fence.
        var centre = play.Named("Carousel").Position;
        // The height is dropped before normalising, so the direction runs level from the centre
        // through the rider, and the player is moved along the ground.
        var outward = Vector3.Normalize((wish.Position - centre) with { Y = 0 });
        play.PlayerRoot.Position = centre + outward * 8.2f;
        play.Frames(2);
        // Aiming needs mouse look, while the throw button is pressed on the touch controls, so the
        // mode is switched for the aim and back again.
        play.UseControls(ControlMode.MouseLook);
        play.AimWithMouse(() => wish.Position + new Vector3(0, 0.3f, 0));
        play.UseControls(ControlMode.Touch);
        // The button is found by the item's place in Wishes, so the children of ThrowBar have to
        // stay in that same order.
        int slot = Array.IndexOf(CarouselScene.Wishes, item);
        play.Press(play.Named("ThrowBar").Children[slot]);
        var thrown = play.Scene.FindAllWithTag(Tags.Missile).Last();
        float nearest = float.MaxValue;
        // The wait ends with the second point or after 3 seconds. The distance is recorded only
        // for the failure message, and only while the missile exists, as a hit removes it.
        bool hit = play.Runner.RunUntil(() =>
        {
            if (!thrown.Gone()) nearest = MathF.Min(nearest, Vector3.Distance(thrown.Position, wish.Position));
            return controller.kills == 2;
        }, 3f);
        Assert.True(hit, $"the {item} should reach the rider's wish at {wish.Position} (it came within {nearest} m; the player at {play.Body.Position})");
        Assert.False(play.Named("EndPanel").Shown);
        // One decimal is enough here, because the bar may already be draining again in the frame
        // in which the hit is noticed.
        Assert.Equal(1f, controller.img_timer!.Fill, 1);
    }

    [Fact]
    public void Running_and_jumping_at_the_carousel_does_not_get_the_player_over_its_fence()
    {
        var play = new PlayDriver(scene: SceneIndices.Carousel);
        var centre = play.Named("Carousel").Position;
        play.Hold(Key.W, Key.LeftShift);
        // The run keys stay down through all 20 jumps, so the player keeps pushing forward for at
        // least 6 seconds.
        for (int i = 0; i < 20; i++)
        {
            play.Tap(Key.Space);
            play.Seconds(0.3f);
            // Only the level distance counts; with the height included, a jump would look like
            // extra distance from the centre.
            var flat = (play.Body.Position - centre) with { Y = 0 };
            Assert.True(flat.Length() > 5.7f, $"the player got onto the carousel at {play.Body.Position}");
        }
        play.Release(Key.W, Key.LeftShift);
    }
}
