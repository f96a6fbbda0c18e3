using HungryFrost.Content.Interface;
using System.Numerics;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the chain builder made, for tests.</summary>
internal sealed record ChainParts(timerGame Clock, SchetParrot Parrots, SchechikGribov Mushrooms, SchetchiKey Keys, Attraction Errands,
    OlenManager Deer, SceneObject Fence, DoorManager Gate, SceneObject FinishLine, SceneObject Ending, StoryGoals Goals);

/// <summary>
/// The story's chain, laid out as a route from the south gate: flour, stones and logs to gather by the
/// stations, dropping spots for Grandpa Yegor's second task, parrots about the crossing and mushrooms in
/// the west for the deer at the east end of the cross street; the deer opens its pen, where the keys
/// and Grandpa Yegor's key lie by the frozen pond; the keys open the church yard's gate in the north-east
/// corner, and the finish line before the church ends the play-through. The play clock runs on screen,
/// a marker points to the current goal and hints speak at every place. The endings are watched through
/// their own camera, then the record panel comes up.
/// </summary>
internal static class StoryChain
{
    public static ChainParts Build(Scene scene, VillagePalette palette, SceneObject village, SceneObject hud, PlayerParts player,
        TouchControlsParts controls)
    {
        ChainMaterials.Ensure(scene.Runtime);
        CreatureMaterials.Ensure(scene.Runtime);
        // Firs that happen to stand where the chain needs the ground make way for it.
        foreach (var fir in village.Children.Where(c => c.Name.StartsWith("Fir", StringComparison.Ordinal) && ChainLayout.Reserved(c.Position)).ToList())
            fir.Remove();
        var root = scene.Create("Chain", village);
        ColourWindows(scene, village);
        var ui = ChainHudPanel.Build(scene, hud);

        // The clock waits at 00:00 until the player crosses the start line into the village.
        var clock = scene.Create("PlayClockTimer", root).Add(new timerGame { minutes_txt = ui.Minutes, second_txt = ui.Seconds, stop = true });
        scene.FindComponent<gameStartTrigger>()?.Owner.Add(new stopTimerTrigger { stop = false });
        ThrowLesson(scene, hud);

        Supplies(scene, root, hud, ui);
        var quest = scene.FindComponent<QuestManager>();
        Droppings(scene, root, hud, ui);

        var parrots = Counter<SchetParrot>(scene, root, "Parrot task", 3, ui.Parrots);
        var mushrooms = Counter<SchechikGribov>(scene, root, "Mushroom task", 4, ui.Mushrooms);
        var keys = Counter<SchetchiKey>(scene, root, "Key task", 3, ui.Keys);
        var errands = scene.Create("Errand task", root).Add(new Attraction { target_count = 1 });
        scene.Create("Errands watch", root).Add(new QuestDoneCounts { counter = errands });

        LandmarkModels.Well(scene, ChainLayout.Well, root);
        var parrotThings = new List<SceneObject>();
        for (int i = 0; i < ChainLayout.Parrots.Length; i++)
        {
            var at = ChainLayout.Parrots[i];
            if (at.Y < ChainLayout.PerchHeight)
            {
                // A parrot away from the well sits on a perch at the height of the player's hand.
                var perch = ModelParts.Root(scene, "Perch", at, 0f, root);
                ModelParts.Part(perch, "Post", PrimitiveKind.Cylinder, new Vector3(0.12f, ChainLayout.PerchHeight, 0.12f), new Vector3(0, ChainLayout.PerchHeight / 2, 0), "OldPlank");
                ModelParts.Part(perch, "Bar", PrimitiveKind.Cylinder, new Vector3(0.06f, 0.6f, 0.06f), new Vector3(0, ChainLayout.PerchHeight, 0), "OldPlank", new Vector3(0, 0, 90));
                Shapes.Post(perch, 0.1f, ChainLayout.PerchHeight);
                at = at with { Y = ChainLayout.PerchHeight };
            }
            var bird = ChainModels.Parrot(scene, at, 30f + i * 70f, ChainLayout.ParrotFeathers[i], root);
            parrotThings.Add(Gatherable(bird, parrots, "use.parrot", new Vector3(0.8f, 0.8f, 0.8f), new Vector3(0, 0.3f, 0)));
        }
        var west = Volume(scene, root, "West woods", ChainLayout.WestZone, ChainLayout.WestZoneSize);
        var opensWest = west.Add<otcr>();
        var mushroomThings = new List<SceneObject>();
        foreach (var at in ChainLayout.Mushrooms)
        {
            var m = ChainModels.Mushroom(scene, at, root);
            mushroomThings.Add(Gatherable(m, mushrooms, "use.mushroom", new Vector3(0.8f, 0.7f, 0.8f), new Vector3(0, 0.35f, 0)));
            m.Hide();
            opensWest.obj.Add(m);
        }
        HintAt(scene, root, hud, "West hint", ChainLayout.WestZone with { Y = 1.5f }, new Vector3(6f, 3f, 6f), "hint.mushrooms",
            () => SchechikGribov.instance is not { complete: true });

        var (deer, fence, beacon) = DeerAndPen(scene, palette, root, hud, ui, keys, quest);
        var (gate, finish) = ChurchYard(scene, palette, root, hud, keys, mushrooms, errands, beacon);
        ChaserDoors(scene, root);

        var goals = Goals(scene, ui, player, quest, deer, fence, beacon, finish, parrotThings, mushroomThings);
        var splits = Splits(scene, root, quest, fence, gate);
        var ending = Ending(scene, hud, root, controls, clock, splits);
        foreach (var name in new[] { "FinishGood", "FinishBad" })
            scene.FindByName(name)?.Add<FinishOnShow>();
        // Last, when every hint is made: they share one place, and the newest is the one shown; the goal
        // marker keeps below the one shown and below the gathering places' bars under it.
        var hints = hud.Add<HintBoard>();
        if (goals.marker != null)
        {
            goals.marker.hints = hints;
            foreach (var spot in scene.FindComponents<HoldSpot>(includeHidden: true)) goals.marker.clearOf.Add(spot.uiTimer);
        }
        return new ChainParts(clock, parrots, mushrooms, keys, errands, deer.Get<OlenManager>()!, fence, gate, finish, ending, goals);
    }

    /// <summary>
    /// Makes one task counter with its own non-positional chime and ties it to a HUD row. T is the
    /// concrete counter type, so each task can be found and passed on by type.
    /// </summary>
    private static T Counter<T>(Scene scene, SceneObject root, string name, int target, TaskRow row) where T : TickedTaskCounter, new()
    {
        var obj = scene.Create(name, root);
        var sound = obj.Add<SoundSource>();
        sound.Clip = StorySounds.Get(scene.Runtime, SoundLibrary.PickupChime);
        sound.Is2D = true;
        var counter = obj.Add(new T { target_count = target, txt_schet = row.Count, aud = sound });
        counter.countUI = row.CountObject;
        counter.GALKA = row.Tick;
        return counter;
    }

    /// <summary>
    /// Makes a model something to pick up for a counter. The tag and the collider come first, then
    /// Finish adds the GatherThing and the hidden outline. The model is returned so that callers
    /// can list it as a goal.
    /// </summary>
    private static SceneObject Gatherable(SceneObject model, TaskCounter counter, string nameKey, Vector3 size, Vector3 centre, int item = ItemIndices.Nothing)
    {
        StationRig.Usable(model, size, centre, Tags.FriendInteractive);
        StationRig.Finish(model, new GatherThing { counter = counter, item = item }, nameKey);
        return model;
    }

    /// <summary>
    /// An invisible trigger box centred on the given point, so the caller must supply the height of
    /// its middle: y 1.5 with a height of 3 covers 0 to 3 m.
    /// </summary>
    private static SceneObject Volume(Scene scene, SceneObject parent, string name, Vector3 at, Vector3 size)
    {
        var obj = Shapes.Root(scene, name, parent, at);
        var box = obj.Add<BoxCollider>();
        box.IsTrigger = true;
        box.Size = size;
        return obj;
    }

    private static SceneObject HintAt(Scene scene, SceneObject parent, SceneObject hud, string name, Vector3 at, Vector3 size, string key,
        Func<bool>? wanted = null)
    {
        var hint = ChainHudPanel.Hint(scene, hud, name, key);
        var volume = Volume(scene, parent, name + " volume", at, size);
        volume.Add(new HintTrigger { obj = hint, wanted = wanted });
        return volume;
    }

    /// <summary>
    /// How to take a stone in hand and throw it, in the controls as bound: shown at the start line, and
    /// again whenever a throw is pressed with nothing in hand.
    /// </summary>
    private static void ThrowLesson(Scene scene, SceneObject hud)
    {
        var (hint, text) = ChainHudPanel.WrittenHint(scene, hud, "Throw hint");
        hint.Add(new ThrowLesson { label = text, shortcuts = scene.FindComponent<InventoryShortcuts>() });
        scene.FindComponent<gameStartTrigger>()?.Owner.Add(new FirstEntryHint { hint = hint });
        var thrower = scene.FindComponent<RockDrop>();
        if (thrower != null) thrower.emptyHandHint = hint;

        // At the gate, before anything hunts: the same lesson, aimed at the scarecrow.
        var (gateHint, gateText) = ChainHudPanel.WrittenHint(scene, hud, "Gate throw hint");
        gateHint.Add(new ThrowLesson { label = gateText, shortcuts = scene.FindComponent<InventoryShortcuts>(), key = "hint.first_throw" });
        var gate = Volume(scene, scene.FindByName("Start line") ?? hud, "Gate lesson volume", StoryLayout.PlayerStart + new Vector3(0f, 1f, 0f), new Vector3(6f, 2f, 3f));
        gate.Add(new FirstEntryHint { hint = gateHint, seconds = 9f });
    }

    /// <summary>Grandpa Yegor's task <paramref name="index"/> has been told and is not yet done.</summary>
    private static Func<bool> TaskOpen(int index) => () => QuestManager.instance is { } q && q.QuestIndex == index && q.TaskOpen;

    /// <summary>
    /// A hold-to-collect place: a volume round a model, with a bar of its own that starts as the spot
    /// wants it (full for gathering, empty for squatting): a spot rewarded leaves its bar as it ended.
    /// </summary>
    private static SceneObject Spot(Scene scene, SceneObject parent, SceneObject hud, string name, Vector3 at, SceneObject model, HoldSpot spot)
    {
        bool drains = spot is DrainHoldSpot;
        var (bar, fill) = ChainHudPanel.SpotBar(scene, hud, name + " bar", drains ? "chain.gathering" : "chain.squatting", drains ? 1f : 0f);
        var obj = Volume(scene, parent, name, at with { Y = ChainLayout.SpotSize.Y / 2 }, ChainLayout.SpotSize);
        model.SetParent(obj, keepWorld: true);
        spot.osnova = obj;
        spot.uiTimer = bar;
        spot.img_timer = fill;
        obj.Add(spot);
        return obj;
    }

    private static void Supplies(Scene scene, SceneObject root, SceneObject hud, ChainHudWidgets ui)
    {
        var sacks = ChainModels.Heap(scene, "Flour sacks", ChainLayout.FlourSacks, StationMaterials.Sackcloth, PrimitiveKind.Sphere, root);
        Spot(scene, root, hud, "Flour spot", ChainLayout.FlourSacks, sacks,
            new addGrib { id = ItemIndices.Flour, addCount = ChainLayout.FlourGiven });
        HintAt(scene, root, hud, "Flour hint", ChainLayout.FlourSacks with { Y = 1.5f }, new Vector3(3f, 3f, 3f), "hint.flour_sacks",
            () => TaskOpen(1)() && (InventoryScript.instance?.counts[ItemIndices.Flour] ?? 0) == 0);

        var stones = ChainModels.Heap(scene, "Stone heap", ChainLayout.StoneHeap, "Grave", PrimitiveKind.Sphere, root);
        var stoneSpot = Spot(scene, root, hud, "Stone spot", ChainLayout.StoneHeap, stones,
            new addGrib { id = ItemIndices.Stone, addCount = ChainLayout.StonesGiven });
        stoneSpot.Add<camniADDTRUGGER>();
        HintAt(scene, root, hud, "Stone hint", ChainLayout.StoneHeap with { Y = 1.5f }, new Vector3(3f, 3f, 3f), "hint.stone_heap");

        var logs = ChainModels.Heap(scene, "Wood heap", ChainLayout.LogPile, StationMaterials.Stump, PrimitiveKind.Cylinder, root);
        Spot(scene, root, hud, "Log spot", ChainLayout.LogPile, logs,
            new addGrib { id = ItemIndices.Stock, addCount = ChainLayout.StockGiven });
        HintAt(scene, root, hud, "Log hint", ChainLayout.LogPile with { Y = 1.5f }, new Vector3(3f, 3f, 3f), "hint.log_pile");
    }

    private static void Droppings(Scene scene, SceneObject root, SceneObject hud, ChainHudWidgets ui)
    {
        var dropping = new Template("Dropping", s => DroppingModel.Build(s, Vector3.Zero));
        for (int i = 0; i < ChainLayout.DroppingSpots.Length; i++)
        {
            var at = ChainLayout.DroppingSpots[i];
            var icon = ModelParts.Root(scene, "Dropping sign", at, 0f, root);
            ModelParts.Part(icon, "Post", PrimitiveKind.Box, new Vector3(0.08f, 1.2f, 0.08f), new Vector3(0.9f, 0.6f, 0), "OldPlank");
            ModelParts.Part(icon, "Board", PrimitiveKind.Box, new Vector3(0.5f, 0.35f, 0.05f), new Vector3(0.9f, 1.2f, 0), "Dung");
            var point = Shapes.Root(scene, "Dropping point", root, at);
            var model = scene.Create("Dropping place", root);
            model.Position = at;
            var spot = Spot(scene, root, hud, $"Dropping spot {i + 1}", at, model,
                new kakanieTaksTrig { pointKaka = point, kaka = dropping, icon = icon });
            var task = TaskOpen(2);
            HintAt(scene, root, hud, $"Dropping hint {i + 1}", at with { Y = 1.5f }, new Vector3(3f, 3f, 3f), "hint.dropping_spot",
                () => !spot.Gone() && task());
        }
    }

    private static (SceneObject Deer, SceneObject Fence, SceneObject Beacon) DeerAndPen(Scene scene, VillagePalette palette, SceneObject root,
        SceneObject hud, ChainHudWidgets ui, SchetchiKey keys, QuestManager? quest)
    {
        var deer = ChainModels.Deer(scene, ChainLayout.Deer, ChainLayout.DeerYaw, root);
        Shapes.Block(deer, new Vector3(0.8f, 2f, 1.8f), new Vector3(0, 1f, 0));
        var thanks1 = scene.Create("Parrots with the deer", root);
        for (int i = 0; i < 3; i++)
            ChainModels.Parrot(scene, ChainLayout.Deer + new Vector3(1.2f, 0f, -1.5f + i * 0.5f), -90f, ChainLayout.ParrotFeathers[i], thanks1);
        thanks1.Hide();
        var thanks2 = scene.Create("Mushrooms with the deer", root);
        for (int i = 0; i < 4; i++)
            ChainModels.Mushroom(scene, ChainLayout.Deer + new Vector3(1.4f + 0.3f * (i % 2), 0f, 1f + i * 0.3f), thanks2);
        thanks2.Hide();

        var gifts = ChainModels.Gifts(scene, ChainLayout.Gifts, root);
        var giftSpot = Spot(scene, root, hud, "Gift spot", ChainLayout.Gifts, gifts,
            new addGrib { id = ItemIndices.Stone, addCount = ChainLayout.StonesGiven, speed = 0.2f });
        giftSpot.Hide();

        // The pen: its west and north runs, and the gate section the deer takes away.
        VillageFences.BuildRun(scene, palette, root, "Pen west", new Vector2(ChainLayout.PenWest, -VillageFences.Perimeter), new Vector2(ChainLayout.PenWest, ChainLayout.PenNorth));
        VillageFences.BuildRun(scene, palette, root, "Pen north 1", new Vector2(ChainLayout.PenWest, ChainLayout.PenNorth), new Vector2(ChainLayout.PenGateFrom, ChainLayout.PenNorth));
        VillageFences.BuildRun(scene, palette, root, "Pen north 2", new Vector2(ChainLayout.PenGateTo, ChainLayout.PenNorth), new Vector2(VillageFences.Perimeter, ChainLayout.PenNorth));
        var fence = scene.Create("Deer fence", root);
        VillageFences.BuildRun(scene, palette, fence, "Pen gate", new Vector2(ChainLayout.PenGateFrom, ChainLayout.PenNorth), new Vector2(ChainLayout.PenGateTo, ChainLayout.PenNorth));
        float gateX = (ChainLayout.PenGateFrom + ChainLayout.PenGateTo) / 2;
        PenArch(scene, root, gateX);
        HintAt(scene, fence, hud, "Fence hint", new Vector3(gateX, 1.5f, ChainLayout.PenNorth + 1.5f), new Vector3(4f, 3f, 2f), "hint.deer_fence");

        var pen = scene.Create("Pen", root);
        LandmarkModels.Pond(scene, ChainLayout.Pond, 7f, 5f, pen);
        var ice = Volume(scene, pen, "On the ice", ChainLayout.Pond with { Y = 1f }, new Vector3(7f, 2f, 5f));
        ice.Add(new otcr11 { obj = ChainHudPanel.Hint(scene, hud, "Ice hint", "hint.ice") });
        foreach (var at in ChainLayout.Keys)
            Gatherable(ChainModels.Key(scene, at, pen), keys, "use.key_gold", new Vector3(0.8f, 1.1f, 0.8f), new Vector3(0, 0.55f, 0));
        var drift = ModelParts.Root(scene, "Key drift", ChainLayout.YegorKey, 0f, pen);
        ModelParts.Part(drift, "Drift", PrimitiveKind.Sphere, new Vector3(1.6f, 0.6f, 1.4f), new Vector3(0, 0.1f, 0), "SnowLump");
        ModelParts.Part(drift, "Key ring", PrimitiveKind.Cylinder, new Vector3(0.3f, 0.05f, 0.3f), new Vector3(0.2f, 0.45f, 0), "KeyGold", new Vector3(90, 0, 0));
        var keySpot = Spot(scene, pen, hud, "Yegor's key", ChainLayout.YegorKey, drift, new addGrib { id = ItemIndices.Key, addCount = 1 });
        keySpot.Add(new getKeyTrig { lepscr = scene.FindComponent<LepkaSnezhka>() });
        HintAt(scene, pen, hud, "Key hint", ChainLayout.YegorKey with { Y = 1.5f }, new Vector3(3.5f, 3f, 3.5f), "hint.yegor_key",
            () => QuestManager.instance is not { key: true });
        pen.Hide();
        pen.Add<NavRebakeOnShow>();
        var penEntry = Volume(scene, root, "Pen entry", new Vector3(gateX, 1.5f, ChainLayout.PenNorth - 2f), new Vector3(6f, 3f, 3f));
        penEntry.Add(new otcr { obj = { pen } });

        var beacon = scene.Create("Finish beacon", root);
        beacon.Position = ChainLayout.Beacon;
        ModelParts.Part(beacon, "Star", PrimitiveKind.Sphere, new Vector3(0.9f), Vector3.Zero, "Beacon");
        beacon.Add(new PointLight { Color = new Rgba(1f, 0.9f, 0.55f), Intensity = 2f, Range = 18f });
        beacon.Hide();

        var deerHint = ChainHudPanel.Hint(scene, hud, "Deer hint", "hint.deer");
        deerHint.Add(new DeerWords { text = deerHint.FindChild("Text")!.Get<TextMeshProLocalization>() });
        var visit = Volume(scene, root, "Deer volume", ChainLayout.Deer with { Y = 1.5f }, ChainLayout.DeerVolumeSize);
        visit.Add(new OlenManager
        {
            zadanie1Comolete = thanks1, zadanie2Comolete = thanks2, podarky = giftSpot, zadanie3 = ui.Keys.Root, keyUI = ui.Keys.CountObject,
            ograda = fence, kt_Finish = beacon,
        });
        visit.Add(new otcrPlayer { otcr = { ui.TaskList } });
        visit.Add(new HintTrigger { obj = deerHint });
        // Walking into the pen, the deer's hint is no longer wanted.
        penEntry.Add(new podbor { obj = { deerHint } });
        ui.TaskList.Hide();
        _ = quest;
        return (deer, fence, beacon);
    }

    /// <summary>
    /// A crossbar over the pen's gate on two posts, as low as the bakery's eaves: the player walks under
    /// it, Ded Moroz's hat does not, so the pen is a refuge once the deer opens it.
    /// </summary>
    private static void PenArch(Scene scene, SceneObject root, float gateX)
    {
        float width = ChainLayout.PenGateTo - ChainLayout.PenGateFrom;
        var arch = ModelParts.Root(scene, "Pen arch", new Vector3(gateX, 0, ChainLayout.PenNorth), 0f, root);
        const float bottom = StationLayout.EaveBottom, bar = 0.2f;
        foreach (int side in new[] { -1, 1 })
            ModelParts.Part(arch, "Post", PrimitiveKind.Box, new Vector3(0.18f, bottom + bar, 0.18f), new Vector3(side * width / 2, (bottom + bar) / 2, 0), "OldPlankDark");
        ModelParts.Part(arch, "Crossbar", PrimitiveKind.Box, new Vector3(width + 0.4f, bar, 0.2f), new Vector3(0, bottom + bar / 2, 0), "OldPlankDark");
        Shapes.Block(arch, new Vector3(width + 0.4f, bar, 0.2f), new Vector3(0, bottom + bar / 2, 0));
    }

    private static (DoorManager Gate, SceneObject Finish) ChurchYard(Scene scene, VillagePalette palette, SceneObject root, SceneObject hud,
        SchetchiKey keys, SchechikGribov mushrooms, Attraction errands, SceneObject beacon)
    {
        float e = VillageFences.Perimeter;
        VillageFences.BuildRun(scene, palette, root, "Yard west", new Vector2(ChainLayout.YardWest, ChainLayout.YardSouth), new Vector2(ChainLayout.YardWest, e));
        VillageFences.BuildRun(scene, palette, root, "Yard south 1", new Vector2(ChainLayout.YardWest, ChainLayout.YardSouth), new Vector2(ChainLayout.YardGateFrom, ChainLayout.YardSouth));
        VillageFences.BuildRun(scene, palette, root, "Yard south 2", new Vector2(ChainLayout.YardGateTo, ChainLayout.YardSouth), new Vector2(e, ChainLayout.YardSouth));
        LandmarkModels.Church(scene, ChainLayout.Church, 180f, root);

        float gateX = (ChainLayout.YardGateFrom + ChainLayout.YardGateTo) / 2, width = ChainLayout.YardGateTo - ChainLayout.YardGateFrom;
        var closed = ModelParts.Root(scene, "Church gate", new Vector3(gateX, 0, ChainLayout.YardSouth), 0f, root);
        foreach (int side in new[] { -1, 1 })
        {
            ModelParts.Part(closed, "Leaf", PrimitiveKind.Box, new Vector3(width / 2 - 0.05f, 1.8f, 0.1f), new Vector3(side * width / 4, 0.95f, 0), "OldPlankDark");
            ModelParts.Part(closed, "Lock", PrimitiveKind.Box, new Vector3(0.2f, 0.25f, 0.14f), new Vector3(side * 0.12f, 1.0f, -0.06f), "KeyGold");
        }
        Shapes.Block(closed, new Vector3(width, 2f, 0.3f), new Vector3(0, 1f, 0));
        var open = ModelParts.Root(scene, "Church gate open", new Vector3(gateX, 0, ChainLayout.YardSouth), 0f, root);
        foreach (int side in new[] { -1, 1 })
            ModelParts.Part(open, "Leaf", PrimitiveKind.Box, new Vector3(0.1f, 1.8f, width / 2 - 0.05f), new Vector3(side * (width / 2 - 0.05f), 0.95f, width / 4), "OldPlankDark");
        open.Hide();
        open.Add<NavRebakeOnShow>();

        var gateHint = ChainHudPanel.Hint(scene, hud, "Gate hint", "hint.church_gate");
        var hintVolume = Volume(scene, root, "Gate hint volume", new Vector3(gateX, 1.5f, ChainLayout.YardSouth - 1.8f), new Vector3(5f, 3f, 2.4f));
        hintVolume.Add(new HintTrigger { obj = gateHint });
        var gateVolume = Volume(scene, root, "Gate volume", new Vector3(gateX, 1.5f, ChainLayout.YardSouth - 1.8f), new Vector3(5f, 3f, 2.6f));
        var gate = gateVolume.Add(new DoorManager { door1 = closed, doorOpen = open, HINTtrigger = hintVolume, HINT = gateHint });

        var finish = Volume(scene, root, "Finish line", ChainLayout.FinishLine, ChainLayout.FinishLineSize);
        finish.Add<stopGameTrigger>();
        ModelParts.Part(finish, "Glow", PrimitiveKind.Box, new Vector3(ChainLayout.FinishLineSize.X, 0.04f, ChainLayout.FinishLineSize.Z), new Vector3(0, -1.47f, 0), "Beacon");
        finish.Hide();
        scene.Create("Finish check", root).Add(new GameCompleteChek { finish = finish });
        HintAt(scene, root, hud, "Church hint", new Vector3(gateX, 1.5f, 24.5f), new Vector3(6f, 3f, 2f), "hint.church",
            () => QuestManager.instance is not { QuestIndex: QuestManager.AllDone });
        _ = (keys, mushrooms, errands, beacon);
        return (gate, finish);
    }

    /// <summary>Some lit houses burn coloured lamps, so that no two streets look alike at night; each colour also has its mark at the door.</summary>
    private static void ColourWindows(Scene scene, SceneObject village)
    {
        var colours = new (string Glass, Rgba Light)[]
        {
            ("GlassRed", new Rgba(1f, 0.35f, 0.3f)), ("GlassGreen", new Rgba(0.4f, 1f, 0.5f)), ("GlassBlue", new Rgba(0.45f, 0.6f, 1f)),
        };
        int n = 0;
        foreach (var house in village.Children.Where(c => c.Name.StartsWith("House ", StringComparison.Ordinal)))
        {
            var glow = house.FindChild("Window glow");
            if (glow == null || n++ % 2 == 0) continue;
            int colour = (n / 2) % colours.Length;
            var (glass, light) = colours[colour];
            // Not by colour alone: each colour has its own shape at the door.
            HouseMarks.Add(house, colour);
            foreach (var window in house.Children.Where(c => c.Name == "Window"))
                if (window.Get<MeshRenderer>() is { } r) r.Material = ContentLibrary.Material(scene.Runtime, glass);
            if (glow.Get<PointLight>() is { } l) l.Color = light;
        }
    }

    /// <summary>Ded Moroz opens the cottages' ordinary doors on his way.</summary>
    private static void ChaserDoors(Scene scene, SceneObject root)
    {
        foreach (var door in scene.FindComponents<Door>())
        {
            // Raised by 1.2, half its height, so the box starts at the door owner's own level. It
            // is placed once, where the door stands at this moment, so doors must be in the scene
            // beforehand.
            var volume = Volume(scene, root, "Mob door " + door.Owner.Name, door.Owner.Position + new Vector3(0, 1.2f, 0), new Vector3(3f, 2.4f, 3f));
            volume.Add(new triggerMobDoor { doorScript = door });
        }
    }

    /// <summary>The steps of the chain the play clock times, as the route takes them.</summary>
    private static StorySplits Splits(Scene scene, SceneObject root, QuestManager? quest, SceneObject fence, DoorManager gate)
    {
        var splits = scene.Create("Split watch", root).Add<StorySplits>();
        int Step() => quest?.QuestIndex ?? 0;
        int Held(int item) => InventoryScript.instance?.counts[item] ?? 0;
        splits.steps.Add((SplitSteps.Pies, () => Step() >= 2 || Held(ItemIndices.Pie) >= QuestManager.PiesWanted));
        splits.steps.Add((SplitSteps.FirstCoin, () => Step() >= 2));
        splits.steps.Add((SplitSteps.Droppings, () => Step() >= 3));
        splits.steps.Add((SplitSteps.FenceOpen, () => !fence.SelfShown));
        splits.steps.Add((SplitSteps.Key, () => Held(ItemIndices.Key) > 0 || Step() >= QuestManager.AllDone));
        splits.steps.Add((SplitSteps.Errands, () => Step() >= QuestManager.AllDone));
        splits.steps.Add((SplitSteps.ChurchGate, () => gate.doorOpen is { SelfShown: true }));
        return splits;
    }

    private static SceneObject Ending(Scene scene, SceneObject hud, SceneObject root, TouchControlsParts controls, timerGame clock, StorySplits splits)
    {
        var widgets = FinishPanel.Build(scene, hud);
        splits.table = widgets.Splits;
        var ending = scene.Create("Ending", root);
        var good = EndingSet(scene, ending, "Good ending", good: true);
        var bad = EndingSet(scene, ending, "Bad ending", good: false);
        good.Add(new ShownWith { target = widgets.GoodCaption });
        bad.Add(new ShownWith { target = widgets.BadCaption });
        ending.Add(new Konzovka { good = good, bad = bad });
        ending.Add<endComplete>();
        var show = ending.Add(new FinishScene { records = widgets.Records, delay = 8f });
        show.endings.Add(good.Get<LivingEnding>()!);
        show.endings.Add(bad.Get<LivingEnding>()!);
        show.hideWithRecords.Add(widgets.GoodCaption);
        show.hideWithRecords.Add(widgets.BadCaption);
        show.hide.Add(controls.Root);
        show.hide.Add(scene.FindWithTag(Tags.Chaser, includeHidden: true));
        show.hide.Add(scene.FindByName("DeerTasks"));
        show.hide.Add(scene.FindByName("Goals"));
        show.hide.Add(scene.FindByName("GoalMarker"));
        show.hide.Add(scene.FindByName("GoalArrow"));
        show.hide.Add(scene.FindByName("Objective"));
        foreach (var name in new[] { "PlayClock", "Task 0", "Task 1", "Task 2", "Task 3", "FlourPanel", "Subtitles" })
            show.hide.Add(scene.FindByName(name));
        widgets.Records.Add(new CopyTextOnShow { from = clock.minutes_txt, to = widgets.TimeMinutes });
        widgets.Records.Add(new CopyTextOnShow { from = clock.second_txt, to = widgets.TimeSeconds });
        widgets.Records.Add(new DeathScreen { restartButton = widgets.PlayAgain, menuButton = widgets.Menu });
        widgets.Records.Add(new SameSeedReplay { button = widgets.SameSeed });
        // The finish shows the screen and the ending together.
        widgets.Root.SetParent(ending, keepWorld: false);
        clock.recordObj = ending;
        clock.minutes_record = widgets.BestMinutes;
        clock.second_record = widgets.BestSeconds;
        ending.Hide();
        return ending;
    }

    /// <summary>
    /// An ending in the church yard, watched through its own camera: Ded Moroz, fed, walking to a fire
    /// beside the deer and warming himself there while the camera goes round them (good), or standing
    /// alone under a cold light while the snow covers him and the camera pulls back (bad).
    /// </summary>
    private static SceneObject EndingSet(Scene scene, SceneObject parent, string name, bool good)
    {
        var set = scene.Create(name, parent);
        var spot = new Vector3(24.5f, 0, 30.5f);
        var camera = scene.Create(name + " camera", set);
        camera.Add(new CameraView { FieldOfView = 50f, Priority = 20 });
        var sound = set.Add<SoundSource>();
        sound.Is2D = true;
        LivingEnding living;
        if (good)
        {
            var fire = spot + new Vector3(-0.8f, 0, -1.2f);
            var seat = spot + new Vector3(0.6f, 0, -0.3f);
            var moroz = DedMorozModel.Build(scene, spot + new Vector3(5f, 0, 2.5f), -100f, set);
            BonfireModel.Build(scene, fire, set);
            ChainModels.Deer(scene, spot + new Vector3(-1.6f, 0, 1.6f), 120f, set);
            ChainModels.Gifts(scene, spot + new Vector3(0.6f, 0, -1.8f), set);
            // The log he sits on, across his way to the fire.
            var log = ModelParts.Root(scene, "Seat log", seat + Vector3.Normalize(seat - fire) * 0.2f, Angles.YawOf(fire - seat), set);
            ModelParts.Part(log, "Log", PrimitiveKind.Cylinder, new Vector3(0.4f, 1.2f, 0.4f), new Vector3(0, 0.22f, 0), StationMaterials.Stump, new Vector3(0, 0, 90));
            sound.Clip = StorySounds.Get(scene.Runtime, SoundLibrary.EndingGood);
            living = set.Add(new LivingEnding
            {
                good = true, length = EndingSounds.GoodLength, figure = moroz, animation = moroz.Get<AnimationController>(),
                // His frozen coat's dark red warms to the living red as he sits by the fire.
                coat = DedMorozModel.OwnCoat(moroz, FrostMaterials.Coat, cold: FrostMaterials.ColourOf(scene.Runtime, FrostMaterials.Coat),
                    warm: FrostMaterials.ColourOf(scene.Runtime, FrostMaterials.WarmCoat)), walkFrom = moroz.Position, walkTo = seat, fire = fire,
                centre = (seat + fire) / 2, star = scene.FindByName("Finish beacon"),
            });
        }
        else
        {
            var moroz = DedMorozModel.Build(scene, spot + new Vector3(0, 0, 1.5f), 0f, set);
            var light = scene.Create("Cold light", set);
            light.Position = spot + new Vector3(0, 3.2f, 0.5f);
            light.Add(new PointLight { Color = new Rgba(0.4f, 0.6f, 1f), Intensity = 1.8f, Range = 9f });
            var snow = ModelParts.Root(scene, "Snow cover", moroz.Position, 0f, set);
            ModelParts.Part(snow, "Drift", PrimitiveKind.Sphere, Vector3.One, Vector3.Zero, "SnowLump");
            sound.Clip = StorySounds.Get(scene.Runtime, SoundLibrary.EndingBad);
            // He looks at the church door; the camera stands close at his right, and backs away as he turns his head to it.
            living = set.Add(new LivingEnding
            {
                good = false, length = EndingSounds.BadLength, figure = moroz, animation = moroz.Get<AnimationController>(), snow = snow,
                centre = moroz.Position, pullFrom = moroz.Position + new Vector3(-2.6f, 1.9f, 0.9f), pullTo = moroz.Position + new Vector3(-6.5f, 3.6f, 2.4f),
                snowSize = new Vector3(1.8f, 4.8f, 1.8f),
            });
        }
        living.camera = camera;
        living.sound = sound;
        set.Hide();
        return set;
    }

    /// <summary>
    /// How high over a goal's place the marker sits: over the heads of Grandpa Yegor and the deer, over the
    /// dough table; the gathering spots' volumes stand at a man's height already.
    /// </summary>
    private const float OverHead = 2.6f, OverTable = 1.3f, OnSpot = 0f;

    /// <summary>
    /// The route, one goal at a time, each with what the objective line says meanwhile: Grandpa Yegor
    /// greets, then tells each task on the next talk; after every task done the way leads back to him for
    /// the next. The deer is asked first what it wishes, and only then do the parrots and mushrooms count.
    /// </summary>
    private static StoryGoals Goals(Scene scene, ChainHudWidgets ui, PlayerParts player, QuestManager? quest, SceneObject deer, SceneObject fence,
        SceneObject beacon, SceneObject finish, List<SceneObject> parrots, List<SceneObject> mushrooms)
    {
        var marker = ui.Marker.Add(new Waypoint { player = player.Body, cam = player.Camera, closeEnoughDist = 0f });
        ui.EdgeArrow.Add(new GoalEdgeArrow { marker = marker, arrow = ui.EdgeArrowIcon, distance = ui.EdgeArrowDistance });
        // The goals' keeper stands apart from the marker, which it hides when nothing is left to do.
        var goals = scene.Create("Goals", ui.Marker.Parent).Add(new StoryGoals
        {
            marker = marker, objective = ui.ObjectiveText, objectivePanel = ui.Objective,
        });
        int Step() => quest?.QuestIndex ?? QuestManager.AllDone;
        int Told() => quest?.TaskGiven ?? QuestManager.AllDone;
        bool Pies() => (InventoryScript.instance?.counts[ItemIndices.Pie] ?? 0) >= QuestManager.PiesWanted;
        bool Flour() => (InventoryScript.instance?.counts[ItemIndices.Flour] ?? 0) > 0;
        var yegor = quest?.Owner ?? deer;
        var table = scene.FindComponent<Lepka>()?.Owner ?? yegor;
        var deerAsked = ui.TaskList;
        goals.Add(yegor, () => Step() >= 1, "", OverHead);
        goals.Add(yegor, () => Told() >= 1, "goal.talk_again", OverHead);
        AddGone(goals, scene.FindByName("Flour spot"), () => Step() >= 2 || Flour() || Pies(), "goal.flour", OnSpot);
        goals.Add(table, () => Step() >= 2 || Pies(), "goal.bake", OverTable);
        goals.Add(yegor, () => Step() >= 2, "goal.bring_pies", OverHead);
        goals.Add(yegor, () => Told() >= 2, "goal.next_task", OverHead);
        for (int i = 1; i <= ChainLayout.DroppingSpots.Length; i++)
            AddGone(goals, scene.FindByName($"Dropping spot {i}"), () => Step() >= 3, "goal.droppings", OnSpot);
        goals.Add(yegor, () => Step() >= 3, "goal.bring_droppings", OverHead);
        goals.Add(yegor, () => Told() >= 3, "goal.next_task", OverHead);
        goals.Add(deer, () => deerAsked.SelfShown, "goal.ask_deer", OverHead);
        foreach (var p in parrots) AddGone(goals, p, () => false, "goal.parrots", 0.6f);
        // The field and the pen are fenced: the marker leads to their way in first.
        var body = player.Body;
        goals.Add(WayIn(scene, "Field way in", new Vector3(-20.5f, 0f, VillageFences.FieldFenceSouthEnd - 3f)),
            () => SchechikGribov.instance is { complete: true } || (body.Position.X < -18.6f && body.Position.Z < -14f), "goal.field_way_in", 1.6f);
        foreach (var m in mushrooms) AddGone(goals, m, () => false, "goal.mushrooms", 0.6f);
        goals.Add(deer, () => !fence.SelfShown, "goal.back_to_deer", OverHead);
        float gateX = (ChainLayout.PenGateFrom + ChainLayout.PenGateTo) / 2;
        goals.Add(WayIn(scene, "Pen way in", new Vector3(gateX, 0f, ChainLayout.PenNorth)),
            () => SchetchiKey.instance is { complete: true } || (body.Position.Z < ChainLayout.PenNorth - 0.6f && body.Position.X > ChainLayout.PenWest),
            "goal.pen_way_in", 1.6f);
        foreach (var k in scene.FindComponents<GatherThing>(includeHidden: true).Where(g => g.nameKey == "use.key_gold"))
            AddGone(goals, k.Owner, () => false, "goal.golden_keys", 0.8f);
        AddGone(goals, scene.FindByName("Yegor's key"), () => quest?.key ?? true, "goal.yegor_key", OnSpot);
        goals.Add(yegor, () => Step() >= QuestManager.AllDone, "goal.bring_key", OverHead);
        goals.Add(deer, () => beacon.SelfShown, "goal.deer_star", OverHead);
        goals.Add(finish, () => false, "goal.church", 0.5f);
        return goals;
    }

    /// <summary>A point the marker leads to on the way into a fenced place.</summary>
    private static SceneObject WayIn(Scene scene, string name, Vector3 at)
    {
        var point = scene.Create(name);
        point.Position = at;
        return point;
    }

    private static void AddGone(StoryGoals goals, SceneObject? place, Func<bool> done, string objectiveKey, float lift)
    {
        if (place != null) goals.Add(place, done, objectiveKey, lift);
    }
}
