/*
 * Plays the story through a PlayDriver and compares what the screen tells with what the next step
 * needs. The Route table holds the chain as rows of an action and its expected objective, panel,
 * count and marker target; one test runs the rows in order on a single play, so each row starts
 * from the state the earlier ones left. The other tests check the deer's words, when hints come
 * and go, and where the marker sits under a hint. Helpers call interactions and triggers directly,
 * and frames must run afterwards before the screen is read.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using HungryFrost.Tests.PlayThrough;
using Xunit;

namespace HungryFrost.Tests.World;

/// <summary>
/// The story's route as the screen tells it: after every step of the chain (each talk with Grandpa
/// Yegor, the greeting and every re-talk included) the objective line, the task panel with its count and
/// the goal marker move on to the next goal, and the marker never leads to a step not yet told.
/// </summary>
public class RouteToldTests
{
    /// <summary>
    /// An empty Objective means that the line is hidden, a null TaskPanel that no panel is shown,
    /// and a null Count that the count is not checked. A row with a Count needs a TaskPanel, since
    /// the count is read from that panel. Goal is a function because its object is looked up only
    /// after Act has run, when a thing already gathered no longer qualifies.
    /// </summary>
    private sealed record Step(string Done, Action<PlayDriver> Act, string Objective, int? TaskPanel, string? Count, Func<PlayDriver, SceneObject> Goal);

    /// <summary>
    /// Looked up at each use, since Route is static while each test has its own play: a stored
    /// manager would belong to the wrong one.
    /// </summary>
    private static QuestManager Quest => QuestManager.instance!;
    private static SceneObject Yegor(PlayDriver p) => Quest.Owner;
    private static SceneObject Deer(PlayDriver p) => p.Named("Deer");
    /// <summary>
    /// Hidden things count too, but those already gone do not. ToList fixes the selection before a
    /// caller starts interacting with its members.
    /// </summary>
    private static IEnumerable<GatherThing> Things(PlayDriver p, string nameKey) =>
        p.Scene.FindComponents<GatherThing>(includeHidden: true).Where(g => g.nameKey == nameKey && !g.Owner.IsGone).ToList();

    private static void Talk(PlayDriver p) => Quest.Interact();

    /// <summary>
    /// Counts as a fresh visit at each call: the volume's behaviours are told directly that the
    /// body entered, while the body itself does not move and no leave is sent. The list is copied
    /// first, so a component change during a call cannot upset the loop.
    /// </summary>
    private static void VisitDeer(PlayDriver p)
    {
        var body = p.Body.Get<Collider>()!;
        foreach (var b in p.Named("Deer volume").Components.OfType<Behaviour>().ToList()) b.TriggerEnter(body);
        p.Frames(2);
    }

    /// <summary>Puts the player's body down at a place, as if walked there.</summary>
    private static void Stand(PlayDriver p, Vector3 at)
    {
        // Only X and Z are taken from the place; the body keeps its own height, so a marker set
        // above or below the ground does not lift or sink it.
        p.Body.Position = at with { Y = p.Body.Position.Y };
        p.Frames(2);
    }

    /// <summary>
    /// Takes all things of this kind at once, from wherever the player stands. It runs no frames,
    /// so the caller has to do so before reading the screen.
    /// </summary>
    private static void Gather(PlayDriver p, string nameKey)
    {
        foreach (var thing in Things(p, nameKey)) thing.Interact();
    }

    /// <summary>
    /// Order matters, as rows build on each other. With the cow pats, for example, one addGov and
    /// the removal of spot 1 must give 1/3 and move the marker to spot 2; the next row adds two
    /// more for 3/3 and the marker returns to Yegor. Both halves are done by hand, the count and
    /// the spot. Where a row expects one of several things, it is the first in the scene's search
    /// order, not the nearest.
    /// </summary>
    private static readonly Step[] Route =
    {
        new("the start", _ => { }, "", 0, null, Yegor),
        new("the greeting", Talk, "goal.talk_again", null, null, Yegor),
        new("the pies told", Talk, "goal.flour", 1, "0/10", p => p.Named("Flour spot")),
        new("flour taken", p => p.Inventory.addInventory(ItemIndices.Flour, 2), "goal.bake", 1, "0/10",
            p => p.Scene.FindComponent<Lepka>()!.Owner),
        new("ten pies baked", p => { p.Inventory.counts[ItemIndices.Flour] = 0; p.Inventory.addInventory(ItemIndices.Pie, 10); },
            "goal.bring_pies", 1, "10/10", Yegor),
        new("the pies given", Talk, "goal.next_task", null, null, Yegor),
        new("the cow pats told", Talk, "goal.droppings", 2, "0/3", p => p.Named("Dropping spot 1")),
        new("one cow pat dug", p => { Quest.addGov(); p.Named("Dropping spot 1").Remove(); }, "goal.droppings", 2, "1/3",
            p => p.Named("Dropping spot 2")),
        new("three cow pats dug", p => { Quest.addGov(); Quest.addGov(); p.Named("Dropping spot 2").Remove(); p.Named("Dropping spot 3").Remove(); },
            "goal.bring_droppings", 2, "3/3", Yegor),
        new("the cow pats given", Talk, "goal.next_task", null, null, Yegor),
        new("the key told", Talk, "goal.ask_deer", 3, "0/1", Deer),
        new("the deer asked", VisitDeer, "goal.parrots", 3, "0/1", p => Things(p, "use.parrot").First().Owner),
        new("the parrots found", p => Gather(p, "use.parrot"), "goal.field_way_in", 3, "0/1", p => p.Named("Field way in")),
        new("walked into the field", p => Stand(p, p.Named("Field way in").Position), "goal.mushrooms", 3, "0/1",
            p => Things(p, "use.mushroom").First().Owner),
        new("the mushrooms picked", p => Gather(p, "use.mushroom"), "goal.back_to_deer", 3, "0/1", Deer),
        new("the pen opened", VisitDeer, "goal.pen_way_in", 3, "0/1", p => p.Named("Pen way in")),
        new("walked into the pen", p => Stand(p, p.Named("Pen way in").Position + new Vector3(0f, 0f, -2f)), "goal.golden_keys", 3, "0/1",
            p => Things(p, "use.key_gold").First().Owner),
        new("the golden keys found", p => Gather(p, "use.key_gold"), "goal.yegor_key", 3, "0/1", p => p.Named("Yegor's key")),
        new("his key dug out", _ => Quest.key = true, "goal.bring_key", 3, "1/1", Yegor),
        new("his key given", Talk, "goal.deer_star", null, null, Deer),
        new("the star lit", VisitDeer, "goal.church", null, null, p => p.Named("Finish line")),
    };

    /// <summary>
    /// Walks Route from top to bottom on one play. A row that fails ends the run, and its Done text
    /// in most of the messages tells how far the chain got.
    /// </summary>
    [Fact]
    public void Every_step_of_the_chain_moves_the_objective_the_task_panel_and_the_marker_to_the_next_goal()
    {
        using var play = new PlayDriver(difficulty: 0);
        play.Chaser.Owner.Hide();
        play.Frames(2);
        var goals = play.Scene.FindComponent<StoryGoals>()!;
        var marker = play.Named("GoalMarker").Get<Waypoint>()!;
        var objective = play.Named("Objective");
        var panels = Enumerable.Range(0, 4).Select(i => play.Named($"Task {i}")).ToArray();
        foreach (var step in Route)
        {
            step.Act(play);
            // The objective, panels and marker are read only after these frames, which give the
            // interface time to take up the step.
            play.Frames(2);
            string at = $"after {step.Done}";
            Assert.True(step.Objective == goals.CurrentObjective, $"{at}: the objective says '{goals.CurrentObjective}', not '{step.Objective}'");
            Assert.Equal(step.Objective.Length > 0, objective.Shown);
            if (step.Objective.Length > 0)
                Assert.Equal(Localization.Find(step.Objective), objective.FindChild("Text")!.Get<Label>()!.Text);
            // Checks all four panels, so a stale one left open fails too. With TaskPanel null the
            // comparison is false for each i, and all four must be hidden.
            for (int i = 0; i < panels.Length; i++)
                Assert.True((step.TaskPanel == i) == panels[i].Shown, $"{at}: task panel {i} is {(panels[i].Shown ? "shown" : "hidden")}");
            if (step.Count != null)
                Assert.Equal(step.Count, panels[step.TaskPanel!.Value].FindChild("Count")!.Get<Label>()!.Text);
            var goal = step.Goal(play);
            Assert.True(goal == marker.target, $"{at}: the marker points at '{marker.target?.Name}', not '{goal.Name}'");
            Assert.True(marker.Owner.Shown, $"{at}: the marker is hidden");
        }
        // The deer's tasks were not on the screen before the deer told them.
        Assert.True(play.Named("DeerTasks").Shown);
    }

    /// <summary>
    /// Reaches the deer's tasks without any talk with Yegor, and gathers the mushrooms before the
    /// parrots, the reverse of Route. The deer's words must therefore follow what has been gathered
    /// and not a fixed order.
    /// </summary>
    [Fact]
    public void The_deer_says_what_it_still_wishes_and_what_comes_next()
    {
        using var play = new PlayDriver(difficulty: 0);
        play.Chaser.Owner.Hide();
        play.Frames(2);
        var words = play.Named("Deer hint");
        // Asking has a side effect: each call makes a new visit, so the text read belongs to the
        // state at that moment.
        string Said()
        {
            VisitDeer(play);
            play.Frames(2);
            return words.FindChild("Text")!.Get<Label>()!.Text;
        }
        Assert.Equal(Localization.Find("hint.deer"), Said());
        Gather(play, "use.mushroom");
        Assert.Equal(Localization.Find("hint.deer_mushrooms_done"), Said());
        Gather(play, "use.parrot");
        Assert.Equal(Localization.Find("hint.deer_pen_open"), Said());
        Gather(play, "use.key_gold");
        Assert.Equal(Localization.Find("hint.deer_keys_found"), Said());
    }

    /// <summary>
    /// Tells the hint's volume of the body without moving it. The body's real place plays no part,
    /// so a test must pair this with Leave when the player is meant to have gone.
    /// </summary>
    private static void Enter(PlayDriver p, string volume) =>
        p.Named(volume).Get<HintTrigger>()!.TriggerEnter(p.Body.Get<Collider>()!);

    private static void Leave(PlayDriver p, string volume) =>
        p.Named(volume).Get<HintTrigger>()!.TriggerLeave(p.Body.Get<Collider>()!);

    [Fact]
    public void A_hint_serves_its_own_step_goes_when_the_step_is_done_and_the_newest_hint_replaces_the_last()
    {
        using var play = new PlayDriver(difficulty: 0);
        play.Chaser.Owner.Hide();
        play.Frames(2);
        var flour = play.Named("Flour hint");
        // Before Grandpa Yegor has told the pies, the sacks say nothing.
        Enter(play, "Flour hint volume");
        play.Frames(1);
        Assert.False(flour.Shown);
        Leave(play, "Flour hint volume");
        // The first talk is only the greeting; the second tells the pies, and from then on the
        // flour hint has a step to serve.
        Talk(play);
        Talk(play);
        Enter(play, "Flour hint volume");
        play.Frames(1);
        Assert.True(flour.Shown);

        // The stone heap's hint comes up on top: the flour's goes at once, they never stack.
        Enter(play, "Stone hint volume");
        play.Frames(1);
        Assert.True(play.Named("Stone hint").Shown);
        // No Leave has been sent for the flour volume yet, so its hint gives way to the newer one
        // and not to the player's going.
        Assert.False(flour.Shown);
        Assert.Same(play.Named("Stone hint"), play.Named("StoryHud").Get<HintBoard>()!.Showing);
        Leave(play, "Stone hint volume");
        Leave(play, "Flour hint volume");

        // A cow pat's hint stays only while its spot still holds one.
        play.Inventory.addInventory(ItemIndices.Pie, 10);
        // With ten pies put straight into the inventory, the first talk hands them over and the
        // second tells the cow pats.
        Talk(play);
        Talk(play);
        Enter(play, "Dropping hint 1 volume");
        play.Frames(1);
        Assert.True(play.Named("Dropping hint 1").Shown);
        // Removed without a Leave, so only the loss of the spot can take the hint away.
        play.Named("Dropping spot 1").Remove();
        play.Frames(2);
        Assert.False(play.Named("Dropping hint 1").Shown, "the dug spot's hint goes while the player still stands there");
    }

    [Fact]
    public void The_start_line_and_a_throw_with_nothing_in_hand_teach_how_to_take_a_stone_and_throw_it()
    {
        using var play = new PlayDriver(difficulty: 0);
        play.Chaser.Owner.Hide();
        play.Frames(2);
        var hint = play.Named("Throw hint");
        var text = hint.FindChild("Text")!.Get<Label>()!;
        Assert.False(hint.Shown);
        play.Scene.FindComponent<FirstEntryHint>()!.TriggerEnter(play.Body.Get<Collider>()!);
        play.Frames(1);
        Assert.True(hint.Shown);
        // The spaces around the digit keep a number such as 10 from passing for the key 1.
        Assert.Contains(" 1 ", text.Text);
        Assert.Contains(ControlNames.KeysOf(play.Input.Bindings, PlayAction.Throw), text.Text);
        play.Seconds(10f);
        Assert.False(hint.Shown);

        // Nothing in hand: a throw throws nothing and teaches again; with a stone in hand it throws.
        Assert.Equal(ItemIndices.Nothing, play.Inventory.currentIndex);
        // Called with nothing selected, so the hint must return and the ten stones must stay ten.
        play.Scene.FindComponent<RockDrop>()!.drop();
        play.Frames(1);
        Assert.True(hint.Shown);
        Assert.Equal(10, play.Inventory.counts[ItemIndices.Stone]);
        // It stays for its six seconds, a throw pressed again meanwhile making them no longer, then goes.
        play.Seconds(3f);
        play.Scene.FindComponent<RockDrop>()!.drop();
        // With six seconds for the hint, this reaches about 3 + 2.5 = 5.5 s after the first throw,
        // and it must still show. One second more makes 6.5 s and it must be gone; had the second
        // throw started the time anew, it would last until about 9 s.
        play.Seconds(RockDrop.EmptyHandHintSeconds - 3.5f);
        Assert.True(hint.Shown);
        play.Seconds(1f);
        Assert.False(hint.Shown);
    }

    /// <summary>
    /// Two boxes overlap only if they do so on both axes. The comparisons are strict, so boxes that
    /// merely touch do not count: one from 0 to 10 and one starting at 10 are apart.
    /// </summary>
    private static bool Overlap((Vector2 Min, Vector2 Size) a, (Vector2 Min, Vector2 Size) b) =>
        a.Min.X < b.Min.X + b.Size.X && b.Min.X < a.Min.X + a.Size.X && a.Min.Y < b.Min.Y + b.Size.Y && b.Min.Y < a.Min.Y + a.Size.Y;

    [Fact]
    public void Walking_up_to_Grandpa_Yegor_under_a_hint_the_marker_keeps_below_the_hint_and_the_bars_and_over_him()
    {
        using var play = new PlayDriver(difficulty: 0);
        play.Chaser.Owner.Hide();
        var yegor = Yegor(play);
        var marker = play.Named("GoalMarker");
        var icon = marker.Get<ImageWidget>()!;
        var distance = marker.FindChild("Distance")!.Get<ScreenRect>()!;
        var waypoint = marker.Get<Waypoint>()!;
        var board = play.Named("StoryHud").Get<HintBoard>()!;
        var ui = play.Scene.System<InterfaceSystem>()!;
        // The gathering places' bars come up under the hints when the player walks into a heap's volume.
        var bars = play.Scene.FindComponents<HoldSpot>(includeHidden: true).Select(h => h.uiTimer!).ToList();
        // Count the frames in which the checks below really had something to compare.
        int together = 0, underBar = 0;
        // Straight at him with a level view, as a player walks: the first hints come up
        // under the clock while his marker climbs towards them.
        play.Hold(Key.W);
        // Steers a held walk until 2 m from him. The loop runs no frames of its own, so time
        // passes only through the driver calls, and the 30 s limit ends a walk that gets stuck.
        while (Vector3.Distance(play.Body.Position, yegor.Position) > 2f)
        {
            var (yaw, _) = play.AimError(yegor.Position);
            // The turn is ten times the yaw error, held within ±300: an error of 12 gives 120, one
            // of 45 gives 300. The vertical part works against the present pitch, which brings the
            // view back to level.
            play.MoveMouse(new Vector2(Math.Clamp(yaw * 10f, -300f, 300f), -play.Controller.CameraPitch * 10f));
            Assert.True(play.Runtime.Clock.Time < 30f, "the walk reaches Grandpa Yegor");
            // Frames without both a visible hint and a visible marker are skipped. The time check
            // stands before this, so skipped frames are still bound by it.
            if (board.Showing is not { Shown: true } hint || !icon.Enabled || !marker.Shown) continue;
            together++;
            var at = $"{Vector3.Distance(play.Body.Position, yegor.Position):f1} m from him";
            // The hint's box and each visible bar are tested against the icon and the distance
            // text separately, since either could slip under alone.
            foreach (var shown in bars.Where(b => b.Shown).Prepend(hint))
            {
                var box = shown.Get<ScreenRect>()!.ReferenceRect;
                Assert.False(Overlap(marker.Get<ScreenRect>()!.ReferenceRect, box), $"{at} the marker's icon lies under '{shown.Name}'");
                Assert.False(Overlap(distance.ReferenceRect, box), $"{at} the marker's distance lies under '{shown.Name}'");
            }
            if (bars.Any(b => b.Shown)) underBar++;
            // Still over him: straight above his projected place, never beside it.
            var camera = waypoint.cam!.Owner.Position;
            var over = ui.WorldToScreen(waypoint.Lifted(camera, yegor.Position)).Position;
            // X must match his projected point to one decimal. Screen Y grows downwards, so the
            // marker may be pushed lower than that point but not higher.
            Assert.Equal(over.X, marker.Get<ScreenRect>()!.PivotPoint.X, 1);
            Assert.True(marker.Get<ScreenRect>()!.PivotPoint.Y >= over.Y, $"{at} the marker went up, not down");
        }
        play.Release(Key.W);
        // Without these two counts the walk could pass with no frame compared at all.
        Assert.True(together > 20, $"the hint and the marker were on the screen together for {together} frames only");
        Assert.True(underBar > 0, "the walk passes a gathering bar");
    }
}
