/*
 * Checks the gathering counters, hold-to-collect spots, trigger volumes and goal marker in small
 * scenes put together by hand. Build loads a TestWorld with three tagged colliders, lets the
 * test's callback add its own objects, and runs one frame; the callback fills locals that stay
 * null until then. Tests then call TriggerEnter, TriggerLeave, addGrib or Interact directly, so no
 * physics overlap is involved, and move time on with Frames or Seconds before they read the
 * result. Some game classes are reached through static instances, which outlive a single test's
 * scene.
 */
using System.Globalization;
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.World;

/// <summary>The gathering tasks, the hold-to-collect spots, the story's trigger volumes and the goal marker.</summary>
public class TaskChainTests
{
    /// <summary>
    /// Holds what Build creates. The fields are filled inside the load callback, so they may be
    /// read only once Build has set them. Body and Second carry different player tags, which lets a
    /// test show that a volume answers one and ignores the other.
    /// </summary>
    private sealed class Rig
    {
        public TestWorld World = null!;
        public Collider Body = null!;
        public Collider Second = null!;
        public Collider Mob = null!;
        public SceneObject Root = null!;
        public Scene Scene => World.Scene;
        public SceneObject Obj(string name) { var o = Scene.Create(name); return o; }
    }

    /// <summary>
    /// The callback runs last in the load, after the three colliders and Root exist, so it may use
    /// rig.Body and the rest; Marker relies on this for its player. One frame passes before the rig
    /// is handed back, so each test begins with a scene that has already run.
    /// </summary>
    private static Rig Build(Action<Scene, Rig>? more = null)
    {
        var rig = new Rig { World = new TestWorld() };
        rig.World.Load(s =>
        {
            var body = s.Create("Body");
            body.Tag = Tags.PlayerBody;
            rig.Body = body.Add(new BoxCollider());
            var second = s.Create("Second");
            second.Tag = Tags.Player;
            rig.Second = second.Add(new BoxCollider());
            var mob = s.Create("Mob");
            mob.Tag = Tags.Chaser;
            rig.Mob = mob.Add(new BoxCollider());
            rig.Root = s.Create("Root");
            more?.Invoke(s, rig);
        });
        rig.World.Frames(1);
        return rig;
    }

    /// <summary>
    /// Makes a counter with its label, sound and two indicators wired up. The tick starts hidden
    /// and the count shown, the reverse of what a completed counter must show, so both checks can
    /// fail if completion does nothing.
    /// </summary>
    private static T Counter<T>(Scene s, int target, out SceneObject count, out SceneObject tick) where T : TickedTaskCounter, new()
    {
        var o = s.Create(typeof(T).Name);
        count = s.Create("count");
        tick = s.Create("tick");
        tick.Hide();
        var c = o.Add(new T { target_count = target, txt_schet = s.Create("label").Add<Label>(), aud = o.Add(new SoundSource { Clip = Level.Clip("found") }) });
        c.countUI = count;
        c.GALKA = tick;
        return c;
    }

    /// <summary>
    /// Row (3, 5) goes past the target: the counter stays complete while the text and the sound
    /// plays reach 5. Row (0, 4) must stay incomplete because the count runs 1, 2, 3, 4 and never
    /// equals 0; a plain "at or above the target" check would break it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(3, 2, false)]
    [InlineData(3, 5, true)]
    [InlineData(0, 4, false)]
    public void A_counter_completes_when_its_count_meets_the_target_and_counts_on_past_it(int target, int calls, bool done)
    {
        SchechikGribov c = null!;
        SceneObject count = null!, tick = null!;
        Build((s, _) => c = Counter<SchechikGribov>(s, target, out count, out tick));
        for (int i = 0; i < calls; i++) c.addGrib();
        Assert.Equal(done, c.complete);
        Assert.Equal(calls.ToString(CultureInfo.InvariantCulture), c.txt_schet!.Text);
        Assert.Equal(calls, c.aud!.PlayCount);
        Assert.Equal(done, tick.SelfShown);
        Assert.Equal(!done, count.SelfShown);
    }

    /// <summary>
    /// With a target of 2 the finish object must still be hidden after the first call and shown by
    /// the second. The attraction gets no object to show, so its flag and its static instance are
    /// what can be checked.
    /// </summary>
    [Fact]
    public void The_electrical_task_shows_its_finish_and_the_attraction_only_raises_its_flag()
    {
        ELECTRICAL el = null!;
        Attraction at = null!;
        var shown = (SceneObject)null!;
        Build((s, _) =>
        {
            shown = s.Create("el");
            shown.Hide();
            el = s.Create("E").Add(new ELECTRICAL { target_count = 2, el_finish = shown });
            at = s.Create("A").Add(new Attraction { target_count = 1 });
        });
        el.addGrib();
        Assert.False(shown.SelfShown);
        el.addGrib();
        Assert.True(el.complete && shown.SelfShown);
        at.addGrib();
        Assert.True(at.complete);
        Assert.Same(at, Attraction.instance);
    }

    /// <summary>
    /// A spot worth 2 flour with a full bar. The tests below rest on its pace: a step every 0.3 s
    /// takes 0.05 off the bar, so 20 steps, or 6 s, empty it. The spot is not given the inventory
    /// by the test; it only has to exist in the same scene. Root is also osnova, the object
    /// expected to go once the reward is given.
    /// </summary>
    private static (Rig Rig, addGrib Spot, SceneObject Root, SceneObject Ui, InventoryScript Inv) FlourSpot()
    {
        addGrib spot = null!;
        SceneObject root = null!, ui = null!;
        InventoryScript inv = null!;
        var rig = Build((s, r) =>
        {
            inv = s.Create("Inventory").Add<InventoryScript>();
            root = s.Create("Spot");
            ui = s.Create("Bar");
            ui.Hide();
            var bar = ui.Add<BarImage>();
            bar.Fill = 1f;
            spot = root.Add(new addGrib { id = ItemIndices.Flour, addCount = 2, osnova = root, uiTimer = ui, img_timer = bar });
        });
        return (rig, spot, root, ui, inv);
    }

    /// <summary>
    /// Second enters first to show that the wrong collider does not even bring up the bar.
    /// </summary>
    [Fact]
    public void Staying_twenty_cycles_gives_the_reward_once_and_the_spot_goes()
    {
        var (rig, spot, root, ui, inv) = FlourSpot();
        spot.TriggerEnter(rig.Second);
        Assert.False(ui.SelfShown);
        spot.TriggerEnter(rig.Body);
        Assert.True(ui.SelfShown);
        // This comes to 5.8 s, so 19 steps have landed (the last at 5.7 s) and the twentieth is
        // still 0.2 s away. The next 0.3 s carries the time past 6.0 s and brings the reward.
        rig.World.Seconds(19 * 0.3f + 0.1f);
        Assert.Equal(0, inv.counts[ItemIndices.Flour]);
        Assert.False(root.IsGone);
        rig.World.Seconds(0.3f);
        Assert.Equal(2, inv.counts[ItemIndices.Flour]);
        Assert.True(root.IsGone);
        // Time enough for six more steps, so a chain that outlived its reward would show up in the
        // count.
        rig.World.Seconds(2f);
        Assert.Equal(2, inv.counts[ItemIndices.Flour]);
    }

    /// <summary>
    /// Leaving does not cancel the step in progress. Steps at 0.3, 0.6 and 0.9 s bring the bar to
    /// 0.85, leaving sets it to 1, and the step due at 1.2 s still takes it to 0.95. That chain
    /// then ends, so three more seconds change nothing.
    /// </summary>
    [Fact]
    public void Leaving_resets_the_bar_and_a_step_already_waiting_lands_after_it()
    {
        var (rig, spot, _, ui, inv) = FlourSpot();
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(1.0f); // three steps
        Assert.Equal(0.85f, spot.img_timer!.Fill, 3);
        spot.TriggerLeave(rig.Body);
        Assert.Equal(1f, spot.img_timer.Fill);
        Assert.False(ui.SelfShown);
        rig.World.Seconds(0.3f);
        Assert.Equal(0.95f, spot.img_timer.Fill, 3);
        rig.World.Seconds(3f);
        Assert.Equal(0.95f, spot.img_timer.Fill, 3);
        Assert.Equal(0, inv.counts[ItemIndices.Flour]);
    }

    /// <summary>
    /// A chain notices that the player has left only when its waiting step lands. Leaving and
    /// returning at 0.1 s falls between steps, so the first chain carries on (0.3, 0.6, 0.9 s)
    /// beside the new one (0.4, 0.7, 1.0 s): six steps by 1.05 s, hence 0.7.
    /// </summary>
    [Fact]
    public void Coming_back_within_a_cycle_runs_the_bar_twice_as_fast_until_the_player_leaves()
    {
        var (rig, spot, _, _, _) = FlourSpot();
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(0.1f);
        spot.TriggerLeave(rig.Body);
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(0.95f); // the first chain's three steps and the second's three
        Assert.Equal(0.7f, spot.img_timer!.Fill, 3);
        spot.TriggerLeave(rig.Body);
        rig.World.Seconds(1f); // each chain's waiting step lands after the reset, then both end
        Assert.Equal(0.9f, spot.img_timer.Fill, 3);
        // Entering does not refill the bar, so this visit starts from 0.9. Three steps of a single
        // chain give 0.75, which shows that neither old chain came back to life.
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(0.95f);
        Assert.Equal(0.75f, spot.img_timer.Fill, 3);
    }

    /// <summary>
    /// Hiding, unlike leaving, drops the waiting step too and does not reset the bar, which stays
    /// at 0.95. After the spot is shown, one chain takes three steps to 0.8; had the old chain
    /// survived as well, the bar would be near 0.65.
    /// </summary>
    [Fact]
    public void A_hidden_spot_stops_collecting_and_a_new_entry_after_it_shows_runs_one_chain()
    {
        var (rig, spot, root, _, _) = FlourSpot();
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(0.35f);
        Assert.Equal(0.95f, spot.img_timer!.Fill, 3);
        root.Hide();
        rig.World.Seconds(1f);
        Assert.Equal(0.95f, spot.img_timer.Fill, 3);
        root.Show();
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(0.95f);
        Assert.Equal(0.8f, spot.img_timer.Fill, 3);
    }

    /// <summary>
    /// Together the chains need about 3.1 s for the 20 steps, so 6 s leaves the slower one ample
    /// time to pay out again. A count of 4 would mean that it did.
    /// </summary>
    [Fact]
    public void Two_chains_that_empty_the_bar_together_give_one_reward()
    {
        var (rig, spot, _, _, inv) = FlourSpot();
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(0.1f);
        spot.TriggerLeave(rig.Body);
        spot.TriggerEnter(rig.Body); // a second chain beside the one still waiting
        rig.World.Seconds(6f);
        Assert.Equal(2, inv.counts[ItemIndices.Flour]);
    }

    /// <summary>
    /// This bar works the other way round from the flour spot's: leaving puts it back to 0, not 1.
    /// The first 3 s stay is too short to finish and must earn nothing lasting; only the second,
    /// full stay counts, and it counts once.
    /// </summary>
    [Fact]
    public void A_dropping_spot_fills_counts_for_Grandpa_Yegor_leaves_a_dropping_and_hides_its_marker()
    {
        kakanieTaksTrig spot = null!;
        QuestManager quest = null!;
        SceneObject icon = null!, root = null!;
        var rig = Build((s, r) =>
        {
            quest = s.Create("Yegor").Add<QuestManager>();
            root = s.Create("Spot");
            icon = s.Create("Icon");
            var point = s.Create("Point");
            // Away from the spot's own position, so the last check proves the dropping is placed
            // at pointKaka and not where the spot stands.
            point.Position = new Vector3(3, 0, 4);
            var bar = s.Create("Bar").Add<BarImage>();
            spot = root.Add(new kakanieTaksTrig
            {
                osnova = root, img_timer = bar, icon = icon, pointKaka = point,
                kaka = new Template("Dropping", sc => sc.Create("Dropping")),
            });
        });
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(3f);
        spot.TriggerLeave(rig.Body);
        Assert.Equal(0f, spot.img_timer!.Fill);
        rig.World.Seconds(0.5f);
        spot.TriggerEnter(rig.Body);
        rig.World.Seconds(6.2f);
        Assert.Equal(1, quest.govyashki);
        Assert.True(root.IsGone);
        Assert.False(icon.SelfShown);
        Assert.Equal(new Vector3(3, 0, 4), rig.Scene.FindByName("Dropping")!.Position);
    }

    /// <summary>
    /// otcr, otcr11 and podbor answer the Second collider, while otcrPlayer and HintTrigger answer
    /// the Body. The first round sends each volume the wrong one and expects no change; the second
    /// round swaps them.
    /// </summary>
    [Fact]
    public void Zone_and_hint_volumes_answer_only_their_own_collider()
    {
        otcr open = null!; otcr11 inside = null!; otcrPlayer once = null!; podbor take = null!; HintTrigger hint = null!;
        SceneObject a = null!, b = null!, c = null!, d = null!, h = null!;
        var rig = Build((s, r) =>
        {
            a = s.Create("a"); b = s.Create("b"); c = s.Create("c"); d = s.Create("d"); h = s.Create("h");
            // The object d is left out because podbor hides its objects where the others show
            // theirs, so d has to start visible.
            foreach (var o in new[] { a, b, c, h }) o.Hide();
            open = s.Create("otcr").Add(new otcr { obj = { a } });
            inside = s.Create("otcr11").Add(new otcr11 { obj = b });
            once = s.Create("otcrPlayer").Add(new otcrPlayer { otcr = { c } });
            take = s.Create("podbor").Add(new podbor { obj = { d } });
            hint = s.Create("hint").Add(new HintTrigger { obj = h });
        });
        open.TriggerEnter(rig.Body); inside.TriggerEnter(rig.Body); take.TriggerEnter(rig.Body);
        once.TriggerEnter(rig.Second); hint.TriggerEnter(rig.Second);
        Assert.False(a.SelfShown || b.SelfShown || c.SelfShown || h.SelfShown);
        Assert.True(d.SelfShown);

        open.TriggerEnter(rig.Second); inside.TriggerEnter(rig.Second); take.TriggerEnter(rig.Second);
        once.TriggerEnter(rig.Body); hint.TriggerEnter(rig.Body);
        Assert.True(a.SelfShown && b.SelfShown && c.SelfShown && h.SelfShown);
        Assert.False(d.SelfShown);

        inside.TriggerLeave(rig.Second); hint.TriggerLeave(rig.Body);
        Assert.False(b.SelfShown || h.SelfShown);
        // Hidden by hand so that a second showing would be seen: otcrPlayer acts on its first
        // entry only and keeps ACTIVE set.
        c.Hide();
        once.TriggerEnter(rig.Body);
        Assert.True(once.ACTIVE);
        Assert.False(c.SelfShown);
    }

    /// <summary>
    /// The check follows Hide with no frame in between, so the hint has to go as part of the hiding
    /// itself and not on a later update.
    /// </summary>
    [Fact]
    public void A_hint_goes_when_its_volume_is_hidden_with_the_player_still_inside()
    {
        HintTrigger hint = null!;
        SceneObject h = null!;
        var rig = Build((s, r) =>
        {
            h = s.Create("h");
            h.Hide();
            hint = s.Create("hint").Add(new HintTrigger { obj = h });
        });
        hint.TriggerEnter(rig.Body);
        Assert.True(h.SelfShown);
        hint.Owner.Hide();   // a zone switch puts the volume away: no leave is ever reported
        Assert.False(h.SelfShown);
    }

    /// <summary>
    /// The second entry of the mob guards against a toggle: if the volume merely flipped the door,
    /// openBool would be false again here.
    /// </summary>
    [Fact]
    public void Ded_Moroz_opens_a_closed_door_and_leaves_an_open_one_open()
    {
        Door door = null!;
        triggerMobDoor volume = null!;
        var rig = Build((s, r) =>
        {
            door = s.Create("Door").Add<Door>();
            volume = s.Create("Volume").Add(new triggerMobDoor { doorScript = door });
        });
        volume.TriggerEnter(rig.Body);
        Assert.False(door.openBool);
        volume.TriggerEnter(rig.Mob);
        Assert.True(door.openBool);
        volume.TriggerEnter(rig.Mob);
        Assert.True(door.openBool);
    }

    private sealed class Deer
    {
        public OlenManager Olen = null!;
        public SchetParrot Parrots = null!;
        public SchechikGribov Mushrooms = null!;
        /// <summary>
        /// Null when DeerLevel is called with keys: false.
        /// </summary>
        public SchetchiKey? Keys;
        public DoorManager Gate = null!;
        public SceneObject Z1 = null!, Z2 = null!, Gifts = null!, Z3 = null!, KeyUi = null!, Fence = null!, Finish = null!;
        public SceneObject Closed = null!, Open = null!, GateHint = null!;
    }

    /// <summary>
    /// Builds the deer, its counters (2 parrots, 3 mushrooms, 2 keys) and the gate. The deer and
    /// the gate are given no counter by the test, so they have to find them on their own. Whatever
    /// a finished task should reveal starts hidden; the fence, the closed door and the gate hint
    /// start shown because they should disappear.
    /// </summary>
    private static (Rig, Deer) DeerLevel(bool keys)
    {
        var deer = new Deer();
        // The counter is a static of the game, published per runtime: one left behind by an earlier
        // test's runtime (never loaded away) would count in a level that has none of its own.
        if (!keys) SchetchiKey.instance = null;
        var rig = Build((s, r) =>
        {
            SceneObject Hidden(string n) { var o = s.Create(n); o.Hide(); return o; }
            deer.Parrots = Counter<SchetParrot>(s, 2, out _, out _);
            deer.Mushrooms = Counter<SchechikGribov>(s, 3, out _, out _);
            if (keys) deer.Keys = Counter<SchetchiKey>(s, 2, out _, out _);
            deer.Z1 = Hidden("z1"); deer.Z2 = Hidden("z2"); deer.Gifts = Hidden("gifts"); deer.Z3 = Hidden("z3");
            deer.KeyUi = Hidden("keyUI"); deer.Finish = Hidden("finish"); deer.Fence = s.Create("fence");
            deer.Olen = s.Create("Deer").Add(new OlenManager
            {
                zadanie1Comolete = deer.Z1, zadanie2Comolete = deer.Z2, podarky = deer.Gifts, zadanie3 = deer.Z3,
                keyUI = deer.KeyUi, ograda = deer.Fence, kt_Finish = deer.Finish,
            });
            deer.Closed = s.Create("closed"); deer.Open = Hidden("open"); deer.GateHint = s.Create("gateHint");
            // One object serves as both the hint and its trigger, so a single check covers them.
            deer.Gate = s.Create("Gate").Add(new DoorManager { door1 = deer.Closed, doorOpen = deer.Open, HINTtrigger = deer.GateHint, HINT = deer.GateHint });
        });
        return (rig, deer);
    }

    /// <summary>
    /// Parrots answer for Z1, mushrooms for Z2 and the gifts. The first visit may show only the
    /// finished task's objects and must leave the fence; the visit after both are done opens the
    /// rest. The finish needs the keys as well, and a further visit after they are collected.
    /// </summary>
    [Theory]
    [InlineData("mushrooms first")]
    [InlineData("parrots first")]
    public void The_deer_opens_the_fence_only_when_both_tasks_are_done_whatever_the_order_of_visits(string order)
    {
        var (rig, deer) = DeerLevel(keys: true);
        TaskCounter first = order == "mushrooms first" ? deer.Mushrooms : deer.Parrots;
        TaskCounter other = first == deer.Mushrooms ? deer.Parrots : deer.Mushrooms;
        while (!first.complete) first.addGrib();
        deer.Olen.TriggerEnter(rig.Body);
        Assert.Equal(first == deer.Parrots, deer.Z1.SelfShown);
        // With parrots first this expects false, which holds as soon as either object is hidden.
        Assert.Equal(first == deer.Mushrooms, deer.Z2.SelfShown && deer.Gifts.SelfShown);
        Assert.True(deer.Fence.SelfShown);
        while (!other.complete) other.addGrib();
        deer.Olen.TriggerEnter(rig.Second);
        Assert.True(deer.Fence.SelfShown, "only the player's body counts as a visit");
        deer.Olen.TriggerEnter(rig.Body);
        Assert.True(deer.Z1.SelfShown && deer.Z2.SelfShown && deer.Z3.SelfShown && deer.KeyUi.SelfShown);
        Assert.False(deer.Fence.SelfShown);
        Assert.False(deer.Finish.SelfShown);

        // Tried with no keys first, so the opening below can only come from the two addGrib calls
        // that reach the key target.
        deer.Gate.TriggerEnter(rig.Body);
        Assert.True(deer.Closed.SelfShown);
        deer.Keys!.addGrib(); deer.Keys.addGrib();
        deer.Gate.TriggerEnter(rig.Body);
        Assert.False(deer.Closed.SelfShown || deer.GateHint.SelfShown);
        Assert.True(deer.Open.SelfShown);
        deer.Olen.TriggerEnter(rig.Body);
        Assert.True(deer.Finish.SelfShown);
    }

    /// <summary>
    /// A missing key counter must count as "not done" and not throw. The fence still opens, since
    /// it depends on the parrots and mushrooms alone.
    /// </summary>
    [Fact]
    public void Without_a_key_counter_neither_the_gate_nor_the_finish_opens()
    {
        var (rig, deer) = DeerLevel(keys: false);
        while (!deer.Parrots.complete) deer.Parrots.addGrib();
        while (!deer.Mushrooms.complete) deer.Mushrooms.addGrib();
        deer.Olen.TriggerEnter(rig.Body);
        deer.Gate.TriggerEnter(rig.Body);
        Assert.False(deer.Fence.SelfShown);
        Assert.False(deer.Finish.SelfShown);
        Assert.True(deer.Closed.SelfShown);
    }

    /// <summary>
    /// Three entries by the right collider must add one to schet, so the trigger has to remember
    /// that it has already fired.
    /// </summary>
    [Fact]
    public void The_key_is_found_on_the_first_entry_only_and_closes_one_snow_lump()
    {
        getKeyTrig trig = null!;
        LepkaSnezhka lumps = null!;
        QuestManager quest = null!;
        var rig = Build((s, r) =>
        {
            quest = s.Create("Yegor").Add<QuestManager>();
            lumps = s.Create("Lumps").Add<LepkaSnezhka>();
            trig = s.Create("Key").Add(new getKeyTrig { lepscr = lumps });
        });
        trig.TriggerEnter(rig.Body);
        Assert.False(quest.key);
        trig.TriggerEnter(rig.Second);
        trig.TriggerEnter(rig.Second);
        trig.TriggerEnter(rig.Second);
        Assert.True(quest.key);
        Assert.Equal(1, lumps.schet);
    }

    /// <summary>
    /// The player and the camera stay at their starting place and the goal stands 10 m along Z, in
    /// front of the camera. The label sits on a child object, which is why tests fetch it with
    /// GetInChildren. A close of 0 turns off removal by distance.
    /// </summary>
    private static (Rig, Waypoint, SceneObject Goal, SceneObject Marker, CameraView Cam) Marker(bool destr = false, float close = 0f)
    {
        Waypoint w = null!;
        SceneObject goal = null!, marker = null!, eye = null!;
        CameraView cam = null!;
        var rig = Build((s, r) =>
        {
            eye = s.Create("Eye");
            cam = eye.Add<CameraView>();
            goal = s.Create("Goal");
            goal.Position = new Vector3(0, 0, 10);
            marker = s.Create("Marker");
            marker.Add<ScreenRect>();
            marker.Add<GroupFade>();
            marker.Add<ImageWidget>();
            s.Create("Distance", marker).Add<Label>();
            w = marker.Add(new Waypoint { player = r.Body.Owner, target = goal, cam = cam, destr = destr, closeEnoughDist = close });
        });
        return (rig, w, goal, marker, cam);
    }

    /// <summary>
    /// The limit is inclusive: exactly 130 m is still visible. The label is checked in both rows,
    /// so the text must be kept up to date even at alpha 0.
    /// </summary>
    [Theory]
    [InlineData(130f, 1f)]
    [InlineData(130.1f, 0f)]
    public void The_marker_fades_out_beyond_130_m_but_keeps_counting(float distance, float alpha)
    {
        var (rig, _, goal, marker, _) = Marker();
        goal.Position = new Vector3(0, 0, distance);
        rig.World.Frames(1);
        Assert.Equal(alpha, marker.Get<GroupFade>()!.Alpha);
        Assert.Equal(Waypoint.DistanceText(distance, CultureInfo.CurrentCulture), marker.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_marker_keeps_each_tenth_it_made_but_shows_exactly_what_the_format_gives()
    {
        // Pairs on both sides of a tenth's midpoint, the first of each filling the runtime's kept texts.
        var (rig, _, goal, marker, _) = Marker();
        var player = rig.Body.Owner.Position;
        foreach (var z in new[] { 12.25f, 12.2500005f, 12.2499995f, 0.05f, 0.0499999f, 7.15f, 7.1499996f, 129.95f, 129.94999f })
        {
            goal.Position = player + new Vector3(0, 0, z);
            rig.World.Frames(1);
            // Measured again and not taken from z, because float arithmetic may change the last
            // bit and here that bit can decide which tenth is shown.
            float d = Vector3.Distance(player, goal.Position);
            Assert.Equal(Waypoint.DistanceText(d, CultureInfo.CurrentCulture), marker.GetInChildren<Label>()!.Text);
        }
    }

    [Fact]
    public void The_marker_follows_a_goal_in_front_and_hides_one_behind_or_beside_the_camera()
    {
        var (rig, _, goal, marker, cam) = Marker();
        rig.World.Frames(1);
        Assert.True(marker.Get<ImageWidget>()!.Enabled);
        // The expected place comes from the engine's own projection, so this checks that the
        // marker uses it with the right camera, canvas and goal, not the projection's arithmetic.
        var expected = CameraProjection.Project(cam.Owner, cam.FieldOfView, rig.World.Runtime.Screen.CanvasSize, goal.Position);
        Assert.Equal(expected.Position, marker.Get<ScreenRect>()!.Position);
        // The second point is exactly level with the camera, at depth 0, the border between front
        // and behind. In both cases the image and label are switched off while the marker object
        // stays.
        foreach (var p in new[] { new Vector3(0, 0, -10), new Vector3(10, 0, 0) })
        {
            goal.Position = p;
            rig.World.Frames(1);
            Assert.False(marker.Get<ImageWidget>()!.Enabled);
            Assert.False(marker.GetInChildren<Label>()!.Enabled);
            Assert.False(marker.IsGone);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_marker_whose_goal_is_gone_keeps_its_label_or_removes_itself(bool destr)
    {
        var (rig, _, goal, marker, _) = Marker(destr);
        rig.World.Frames(1);
        var label = marker.GetInChildren<Label>()!.Text;
        goal.Remove();
        rig.World.Frames(2);
        Assert.Equal(destr, marker.IsGone);
        if (!destr) Assert.Equal(label, marker.GetInChildren<Label>()!.Text);
    }

    /// <summary>
    /// At 10 m the marker stays and at 2.5 m, inside the 3 m limit, it goes. The second rig puts
    /// the goal on the player: a bare "distance &lt;= limit" would remove the marker at 0 &lt;= 0.
    /// </summary>
    [Fact]
    public void The_marker_goes_when_the_player_arrives_and_never_by_distance_at_0()
    {
        var (rig, _, goal, marker, _) = Marker(close: 3f);
        rig.World.Frames(1);
        Assert.False(marker.IsGone);
        goal.Position = new Vector3(0, 0, 2.5f);
        rig.World.Frames(2);
        Assert.True(marker.IsGone);
        var (rig2, _, goal2, marker2, _) = Marker();
        goal2.Position = rig2.Body.Owner.Position;
        rig2.World.Frames(2);
        Assert.False(marker2.IsGone);
    }

    /// <summary>
    /// The culture decides the decimal separator, and a whole number keeps its decimal, so 0 reads
    /// "0.0M".
    /// </summary>
    [Theory]
    [InlineData("en-US", 12.34f, "12.3M")]
    [InlineData("ru-RU", 12.34f, "12,3M")]
    [InlineData("en-US", 0f, "0.0M")]
    public void The_distance_is_shown_with_one_decimal_and_M(string culture, float metres, string text) =>
        Assert.Equal(text, Waypoint.DistanceText(metres, CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// Both Interact calls come before any frame runs, so the thing must refuse the second by
    /// itself and cannot rely on having been removed. The counter has no label, sound or tick here
    /// and must still count.
    /// </summary>
    [Fact]
    public void A_thing_gathered_counts_once_for_its_task_puts_its_item_away_and_goes()
    {
        SchetchiKey keys = null!;
        GatherThing thing = null!;
        InventoryScript inv = null!;
        var rig = Build((s, r) =>
        {
            inv = s.Create("Inventory").Add<InventoryScript>();
            keys = s.Create("Keys").Add(new SchetchiKey { target_count = 1 });
            thing = s.Create("Key").Add(new GatherThing { counter = keys, item = ItemIndices.Key });
        });
        thing.Interact();
        thing.Interact();
        rig.World.Frames(1);
        Assert.Equal(1, keys.schet);
        Assert.True(keys.complete);
        Assert.Equal(1, inv.counts[ItemIndices.Key]);
        Assert.True(thing.Owner.IsGone);
    }

    /// <summary>
    /// Goals are tried in the order they were added, and their conditions are read again as frames
    /// pass, so flipping firstDone is enough to move the marker on. The second goal's condition is
    /// never true; removing its object is what takes it out of the running.
    /// </summary>
    [Fact]
    public void The_goals_point_the_marker_at_the_first_goal_not_yet_reached_and_hide_it_when_none_is_left()
    {
        StoryGoals goals = null!;
        Waypoint marker = null!;
        SceneObject first = null!, second = null!;
        bool firstDone = false;
        var rig = Build((s, r) =>
        {
            first = s.Create("First");
            second = s.Create("Second");
            var m = s.Create("Marker");
            marker = m.Add(new Waypoint { player = r.Body.Owner });
            goals = s.Create("Goals").Add(new StoryGoals { marker = marker });
            goals.Add(first, () => firstDone);
            goals.Add(second, () => false);
        });
        rig.World.Frames(1);
        Assert.Same(first, marker.target);
        firstDone = true;
        rig.World.Frames(1);
        Assert.Same(second, marker.target);
        second.Remove();
        rig.World.Frames(2);
        Assert.Null(goals.Current);
        Assert.False(marker.Owner.SelfShown);
    }
}
