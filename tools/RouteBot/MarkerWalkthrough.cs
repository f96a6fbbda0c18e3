using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.RouteBot;

/// <summary>
/// Follows the goal marker from the south gate to the church as a person who knows the village: it
/// walks to the place the marker points at and does what that place wants (talk to Grandpa Yegor,
/// stand by a heap or a dropping spot, knead and bake, pick up a parrot, a mushroom or a key, visit
/// the deer, walk onto the finish line), fetching stones from a heap or the deer's gifts when few are
/// left and Ded Moroz is down or well away, and (when asked to) building a snowman once when he is
/// very hungry. The pen and the church yard are entered straight through their gates.
/// </summary>
internal sealed class MarkerWalkthrough
{
    /// <summary>Where a person stands to talk to Grandpa Yegor.</summary>
    private static readonly Vector3 ByYegor = new(-6.4f, 0f, -23.0f);
    /// <summary>The way into the bakery and the place by the dough table.</summary>
    private static readonly Vector3[] IntoBakery = { new(-4.5f, 0f, -20f), new(-9.0f, 0f, -17.3f), new(-12.4f, 0f, -16.7f) };
    private static readonly Vector3 PenOutside = new(29f, 0f, -21.5f), PenInside = new(29f, 0f, -27f);
    private static readonly Vector3 YardOutside = new(30f, 0f, 20.2f);
    /// <summary>Where to stand for each parrot (on the well, by the bonfire, up the main street).</summary>
    private static readonly (Vector3 Near, Vector3 Stand)[] ParrotStands =
    {
        (new(-7f, 0f, 5.5f), new(-7f, 0f, 4.7f)), (new(17.5f, 0f, -7.5f), new(16.3f, 0f, -6.3f)), (new(2.5f, 0f, 27f), new(1.2f, 0f, 25.6f)),
    };
    public const int FewStones = 4;
    public const float SafeToGather = 20f;

    private readonly RoutePlayer p;

    private readonly bool snowmen;

    /// <param name="snowmen">Whether it builds a snowman when Ded Moroz is very hungry.</param>
    public MarkerWalkthrough(RoutePlayer player, bool snowmen)
    {
        p = player;
        this.snowmen = snowmen;
    }

    private StoryGoals? Goals => p.Scene.FindComponent<StoryGoals>(includeHidden: true);

    public void Play()
    {
        SceneObject? last = null;
        int sameGoal = 0;
        while (true)
        {
            FetchStonesIfLow();
            BuildSnowmanIfHungry();
            var goal = Goals?.Current;
            if (goal == null)
            {
                p.Stand(0.2f);
                continue;
            }
            sameGoal = goal == last ? sameGoal + 1 : 0;
            last = goal;
            if (sameGoal > 12)
            {
                // Going round in circles: a few steps anywhere, as a lost person does.
                p.WalkTo(p.Body.Position + new Vector3(p.Random.Next(-4, 5), 0f, p.Random.Next(-4, 5)), most: 3f);
                sameGoal = 0;
            }
            Do(goal);
        }
    }

    private void Do(SceneObject goal)
    {
        if (goal.Get<QuestManager>() != null)
        {
            WalkFromPen(ByYegor);
            p.WalkTo(ByYegor);
            p.Use(goal);
            p.Stand(0.3f);
        }
        else if (goal.Get<Lepka>() is { } table) Bake(table);
        else if (goal.Get<HoldSpot>() is { } spot) StandIn(goal, spot);
        else if (goal.Get<GatherThing>() is { } thing) PickUp(goal, thing);
        else if (goal.Get<stopGameTrigger>() != null)
        {
            WalkFromPen(YardOutside);
            p.WalkTo(YardOutside, within: 0.6f);
            p.WalkTo(goal.Position with { Y = 0f }, within: 0.4f, straight: true, most: 10f);
            p.Stand(0.5f);
        }
        else if (InPen(goal.Position with { Z = goal.Position.Z - 1f }) && !InPen(p.Body.Position))
        {
            // The pen's way in: through its gate.
            WalkIntoPen(PenInside);
        }
        else if (goal.Get<Collider>() == null && goal.Children.Count == 0)
        {
            // A bare point on the way (into a fenced field): walk onto it.
            WalkFromPen(goal.Position);
            p.WalkTo(goal.Position with { Y = 0f }, within: 0.5f);
            p.Stand(0.2f);
        }
        else
        {
            // The deer, or any other place: walk up to it and stand a moment.
            WalkFromPen(goal.Position);
            p.WalkTo(goal.Position with { Y = 0f } + new Vector3(-2f, 0f, 0f), within: 1f);
            p.Stand(0.5f);
        }
    }

    private static bool InPen(Vector3 at) => at.X > 21f && at.Z < -24f;

    /// <summary>Out through the pen's gate when the next place lies outside it.</summary>
    private void WalkFromPen(Vector3 next)
    {
        if (!InPen(p.Body.Position) || InPen(next)) return;
        p.WalkTo(PenInside, within: 0.6f);
        p.WalkTo(PenOutside, within: 0.6f, straight: true, most: 10f);
    }

    /// <summary>In through the pen's gate when the place lies inside it.</summary>
    private void WalkIntoPen(Vector3 place)
    {
        if (!InPen(place) || InPen(p.Body.Position)) return;
        p.WalkTo(PenOutside, within: 0.6f);
        p.WalkTo(PenInside, within: 0.6f, straight: true, most: 10f);
    }

    private void StandIn(SceneObject place, HoldSpot spot)
    {
        var at = place.Position with { Y = 0f };
        WalkFromPen(at);
        WalkIntoPen(at);
        p.WalkTo(at, within: 0.5f);
        p.Until(() => spot.Rewarded || place.IsGone || !spot.isTrig, 10f);
    }

    private void PickUp(SceneObject thing, GatherThing gather)
    {
        var at = thing.Position with { Y = 0f };
        var stand = at + new Vector3(0f, 0f, 1.1f);
        if (gather.nameKey == "use.parrot")
            stand = ParrotStands.OrderBy(s => Vector3.Distance(s.Near, at)).First().Stand;
        WalkFromPen(at);
        WalkIntoPen(at);
        p.WalkTo(stand, within: 0.45f);
        p.Use(thing);
        p.Step();
    }

    private void Bake(Lepka table)
    {
        var inventory = p.Inventory;
        if (inventory.counts[ItemIndices.Flour] == 0 && !table.FlourLoaded && table.pirogCount == 0) return;
        foreach (var at in IntoBakery) p.WalkTo(at, within: at == IntoBakery[^1] ? 0.25f : 0.4f);
        if (!table.FlourLoaded && table.pirogCount == 0)
        {
            p.TakeInHand(ItemIndices.Flour);
            p.Use(table.Owner);
        }
        for (int tries = 0; table.pirogCount < QuestManager.PiesWanted && tries < 60; tries++)
        {
            if (InteractionRay.instance?.Selected == table) p.Tap(Key.E);
            else p.Use(table.Owner);
            int before = table.pirogCount;
            p.Until(() => table.pirogCount > before, 2.5f);
        }
        p.Tap(Key.Q);
        var oven = p.Scene.FindByName("Oven");
        if (oven != null) p.Use(oven);
        p.Until(() => inventory.counts[ItemIndices.Pie] >= QuestManager.PiesWanted, 8f);
        p.ClearTheWay();
        p.WalkTo(IntoBakery[1], within: 0.6f);
    }

    /// <summary>His hunger past which a snowman is worth the walk to the snow field.</summary>
    public const float HungryForSnowman = 0.7f;
    public const float SnowmanWhenFartherThan = 25f;
    private bool snowmanTried;

    /// <summary>
    /// Once, when his hunger is high: a carrot from the crate and two sticks from the heap, three lumps
    /// rolled on the snow field (R, then walking round), R to set the snowman up, and from eight metres
    /// the carrot and the sticks thrown at it, so that it walks off to him.
    /// </summary>
    private void BuildSnowmanIfHungry()
    {
        if (!snowmen || snowmanTried || GameController.instance?.barGolod is not { Fill: > HungryForSnowman }) return;
        var station = p.Scene.FindComponent<LepkaSnezhka>();
        var crate = p.Scene.FindByName("Carrots supply");
        var heap = p.Scene.FindByName("Sticks supply");
        if (station == null || crate == null || heap == null || InPen(p.Body.Position)) return;
        // Rolling three lumps takes half a minute of walking round in a small field: only with him far off.
        if (p.Chaser is not { } chaser || p.FlatDistance(chaser.Owner.Position) < SnowmanWhenFartherThan) return;
        snowmanTried = true;
        var inventory = p.Inventory;
        if (inventory.counts[ItemIndices.Carrot] == 0) p.WalkTo(crate.Position with { Y = 0f }, within: 1.2f);
        if (inventory.counts[ItemIndices.Stick] < 2) p.WalkTo(heap.Position with { Y = 0f }, within: 1.2f);
        var field = station.Owner.Position with { Y = 0f };
        p.Trace?.Invoke($"to the snow field: carrots {inventory.counts[ItemIndices.Carrot]}, sticks {inventory.counts[ItemIndices.Stick]}");
        p.WalkTo(field + new Vector3(1f, 0f, -2f), within: 1f);
        for (int lump = 1; lump <= LepkaSnezhka.LumpsPerSnowman; lump++)
        {
            p.Tap(Key.R);
            int done = lump;
            p.Hold(Key.W);
            for (float t = 0f; t < 12f && station.schet < done; t += RoutePlayer.FrameTime)
            {
                p.Turn(1.5f, -p.Controller.CameraPitch);
                p.Step();
            }
            p.Release(Key.W);
            p.Trace?.Invoke($"lump {lump}: {station.schet}");
            if (station.schet < done) return;
        }
        p.Tap(Key.R);
        var snowman = p.Scene.FindByName("Snowman");
        p.Trace?.Invoke($"snowman set up: {snowman != null}");
        if (snowman == null) return;
        p.WalkTo(snowman.Position with { Y = 0f } + new Vector3(8f, 0f, 0f), within: 0.6f);
        p.Stand(3f);
        var chest = snowman.Position + new Vector3(0f, 1.1f, 0f);
        foreach (int item in new[] { ItemIndices.Carrot, ItemIndices.Stick, ItemIndices.Stick })
        {
            if (snowman.IsGone) return;
            p.TakeInHand(item);
            p.LookAt(() => chest);
            p.Click();
            p.Stand(1f);
        }
        p.Trace?.Invoke($"snowman dressed: {GameController.instance?.snowmanEnable}");
    }

    /// <summary>Few stones left: the heap across the street, or the deer's gifts once they are out.</summary>
    private void FetchStonesIfLow()
    {
        if (p.Inventory.counts[ItemIndices.Stone] >= FewStones) return;
        // Six seconds standing at the heap: only while he lies or is well away.
        if (p.Chaser is { } c && c.Owner.Shown && !c.isLay && p.FlatDistance(c.Owner.Position) < SafeToGather) return;
        foreach (var name in new[] { "Stone spot", "Gift spot" })
        {
            var heap = p.Scene.FindByName(name);
            if (heap == null || heap.IsGone || !heap.Shown) continue;
            var spot = heap.Get<HoldSpot>();
            if (spot == null || spot.Rewarded) continue;
            StandIn(heap, spot);
            return;
        }
    }
}
