/*
 * Assembles one scene inside World.Load: the inventory and the coin controller first, then the
 * stations and doors through Build methods that fill the public fields. An optional hook runs
 * after all of them, so a test can change the wiring before the first frame. The constructor then
 * runs one frame and returns a scene ready for use. From there tests set stock through Give, use
 * the stations, and read through ColliderOn whether one can be used.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Tests.Interaction;

/// <summary>
/// A small scene with what the work stations and the doors reach for: the inventory, the level's
/// controller with three coin images, and one of each station and door with its hints and screen
/// objects as plain objects, each station standing apart with its box collider.
/// </summary>
internal sealed class StationFixture
{
    public TestWorld World { get; } = new();
    /// <summary>
    /// The fields marked null! are filled by the load callback in the constructor, so they are set
    /// both in the hook and after construction.
    /// </summary>
    public InventoryScript Inventory = null!;
    public GameController Game = null!;
    public readonly List<SceneObject> Coins = new();

    public QuestManager Quest = null!;
    public SoundSource QuestVoice = null!;
    public readonly List<SoundClip> QuestClips = new();
    public SoundClip Complete = null!;
    /// <summary>
    /// Entry i of one list belongs with entry i of the other and with clip i.
    /// </summary>
    public readonly List<SceneObject> Tasks = new(), TaskPanels = new();
    public Label Droppings = null!;

    public Lepka Table = null!;
    public readonly List<SceneObject> TablePies = new(), CarriedPies = new();
    public AnimationController TrayAnimation = null!;
    public SceneObject FlourHint = null!, FlourHeap = null!, FlourPanel = null!, CarriedTray = null!, InventoryBar = null!, StopButton = null!, StopZone = null!;
    public BarImage FlourBar = null!;
    public BakeOven Oven = null!;
    public SceneObject OvenFire = null!, TrayHint = null!;

    public RubkaDrov Block = null!;
    public AnimationController Chop = null!;
    public SceneObject StockHint = null!;

    public shawInteract Stand = null!;
    public SoundSource StandVoice = null!;
    public SoundClip NoCoins = null!, Sale = null!;
    public SceneObject PriceLine = null!, StandMarker = null!, CoinIcon = null!;

    public Door Door = null!;
    public SoundSource DoorSound = null!;
    public DoorKey KeyDoor = null!, Partner = null!;
    public SoundSource KeySound = null!;
    public SceneObject LockedHint = null!;

    /// <summary>
    /// The hook sees every object built and wired, but no frame has run yet.
    /// </summary>
    public StationFixture(Action<StationFixture>? before = null)
    {
        World.Load(scene =>
        {
            Inventory = scene.Create("inventory").Add<InventoryScript>();
            // One zeroed place per item kind, so Give can write to any item index.
            Inventory.counts = new int[ItemIndices.Count];
            var controller = scene.Create("controller");
            for (int i = 0; i < 3; i++)
            {
                var coin = scene.Create($"coin {i}", controller);
                // Coins start hidden, so one that is shown later has been paid.
                coin.Hide();
                Coins.Add(coin);
            }
            Game = controller.Add<GameController>();
            // ToArray copies the list as it stands, so all the coins have to be added before this.
            Game.img_money = Coins.ToArray();

            BuildQuest(scene);
            BuildTable(scene);
            BuildBlock(scene);
            BuildStand(scene);
            BuildDoors(scene);
            before?.Invoke(this);
        });
        // The scripts' first-frame work is done before a test touches anything.
        World.Frames(1);
    }

    /// <summary>
    /// Stations differ only in x and have sides of one, so two units of spacing leave a gap of one
    /// between neighbours; the key door's leaves, at 14 and 15, just touch.
    /// </summary>
    private static SceneObject Station(Scene scene, string name, float x)
    {
        var o = scene.Create(name);
        o.Tag = Tags.Interactive;
        o.Position = new Vector3(x, 0f, 0f);
        o.Add<BoxCollider>().Size = Vector3.One;
        return o;
    }

    /// <summary>
    /// For objects that a script is expected to reveal: starting hidden, a later Shown is the
    /// script's doing.
    /// </summary>
    private static SceneObject Hidden(Scene scene, string name)
    {
        var o = scene.Create(name);
        o.Hide();
        return o;
    }

    /// <summary>
    /// Ten zero samples are enough, because tests tell clips apart by reference and not by sound.
    /// </summary>
    private static SoundClip Clip(string name) => new(name, new short[10]);

    private void BuildQuest(Scene scene)
    {
        var o = Station(scene, "quest giver", 0f);
        // Replaces the tag that Station has just set.
        o.Tag = Tags.FriendInteractive;
        Quest = o.Add<QuestManager>();
        QuestVoice = o.Add<SoundSource>();
        Quest.aud = QuestVoice;
        // The four places follow the tests' use of them: 0 is the greeting, 1 the pies, 2 the
        // droppings and 3 the key.
        for (int i = 0; i < 4; i++)
        {
            QuestClips.Add(Clip($"line {i}"));
            Tasks.Add(Hidden(scene, $"task {i}"));
            TaskPanels.Add(Hidden(scene, $"panel {i}"));
        }
        Quest.clips.AddRange(QuestClips);
        Complete = Clip("complete");
        Quest.complete = Complete;
        Quest.quests.AddRange(Tasks);
        Quest.questsUI.AddRange(TaskPanels);
        Droppings = scene.Create("droppings").Add<Label>();
        Quest.txt_gov = Droppings;
    }

    private void BuildTable(Scene scene)
    {
        var o = Station(scene, "dough table", 4f);
        var tray = scene.Create("table tray");
        TrayAnimation = tray.Add<AnimationController>();
        // A knead animation of one second matches the time the table tests allow for each pie.
        TrayAnimation.AddOneShot(Lepka.KneadState, 1f);
        for (int i = 0; i < Lepka.TrayPlaces; i++)
        {
            var pie = scene.Create($"pie {i}", tray);
            // Each pie is hidden by itself, so a visible tray alone shows no pies.
            pie.Hide();
            TablePies.Add(pie);
        }
        CarriedTray = Hidden(scene, "carried tray");
        var carried = CarriedTray.Add<trayConnect>();
        // The carried tray has as many places as the one on the table, so a full load fits.
        for (int i = 0; i < Lepka.TrayPlaces; i++)
        {
            var pie = scene.Create($"carried pie {i}", CarriedTray);
            pie.Hide();
            CarriedPies.Add(pie);
        }
        carried.pirozhki.AddRange(CarriedPies);
        FlourHint = Hidden(scene, "flour hint");
        FlourHeap = Hidden(scene, "flour heap");
        FlourPanel = Hidden(scene, "flour panel");
        FlourBar = FlourPanel.Add<BarImage>();
        // Starting from an empty bar, a reading of 1 after the first use must come from loading.
        FlourBar.Fill = 0f;
        // Visible from the start, because the table hides it while the tray is carried and the
        // oven brings it back.
        InventoryBar = scene.Create("inventory bar");
        StopButton = Hidden(scene, "stop button");
        StopZone = scene.Create("stop zone");

        Table = o.Add<Lepka>();
        // The order counts: pie number n is expected to appear at index n - 1.
        Table.pirozhki.AddRange(TablePies);
        Table.animPodnos = TrayAnimation;
        Table.podskazka = FlourHint;
        Table.muka = FlourHeap;
        Table.uiMuka = FlourPanel;
        Table.trayHand = CarriedTray;
        Table.inventoryUI = InventoryBar;
        Table.buttonStop = StopButton;
        Table.stopTrigger = StopZone;
        Table.mukaHPbar = FlourBar;

        var ovenObject = Station(scene, "oven", 6f);
        // The fire is created shown, unlike the hint, so when a test finds it hidden the oven's
        // script has done that.
        OvenFire = scene.Create("fire");
        TrayHint = Hidden(scene, "tray hint");
        Oven = ovenObject.Add<BakeOven>();
        // The oven reaches the tray and the pies through this reference, so both must belong to
        // the same table.
        Oven.lepka = Table;
        Oven.fire = OvenFire;
        Oven.podskazka = TrayHint;
    }

    private void BuildBlock(Scene scene)
    {
        var o = Station(scene, "chopping block", 8f);
        Chop = o.Add<AnimationController>();
        Chop.AddOneShot(RubkaDrov.ChopState, 1f);
        StockHint = Hidden(scene, "stock hint");
        Block = o.Add<RubkaDrov>();
        Block.anim = Chop;
        Block.podskazkaText = StockHint;
        // The factory creates a new plain object each time it is called, so pieces do not share
        // one object.
        Block.poleno = new Template("firewood", s => s.Create("firewood"));
        // The two points lie half a unit to either side of the block at x = 8 and one unit above
        // it.
        Block.spawnPoints.Add((new Vector3(8.5f, 1f, 0f), Quaternion.Identity));
        Block.spawnPoints.Add((new Vector3(7.5f, 1f, 0f), Quaternion.Identity));
    }

    private void BuildStand(Scene scene)
    {
        var o = Station(scene, "shawarma stand", 10f);
        Stand = o.Add<shawInteract>();
        StandVoice = o.Add<SoundSource>();
        NoCoins = Clip("no coins");
        Sale = Clip("sale");
        // These three objects start visible, unlike the hints of the other stations.
        PriceLine = scene.Create("price");
        StandMarker = scene.Create("stand marker");
        CoinIcon = scene.Create("coin icon");
        Stand.aud = StandVoice;
        Stand.clip1 = NoCoins;
        Stand.clip2 = Sale;
        Stand.line = PriceLine;
        Stand.shawawayp = StandMarker;
        Stand.money_ico = CoinIcon;
    }

    private void BuildDoors(Scene scene)
    {
        var door = Station(scene, "door", 12f);
        // Nothing is assigned to the door by hand: its animation and sound are simply on the same
        // object, added before the door itself.
        door.Add<AnimationController>();
        DoorSound = door.Add<SoundSource>();
        DoorSound.Clip = Clip("creak");
        Door = door.Add<Door>();

        LockedHint = Hidden(scene, "locked hint");
        KeyDoor = KeyLeaf(scene, "key door", 14f);
        Partner = KeyLeaf(scene, "partner door", 15f);
        // The leaves refer to each other, so the links can be set only once both exist.
        KeyDoor.door2 = Partner;
        Partner.door2 = KeyDoor;
        KeySound = KeyDoor.audKey!;
    }

    /// <summary>
    /// A leaf has two sound sources, the creak first and the unlocking sound second. A lookup by
    /// type cannot tell them apart, so the second is handed over through audKey. Both leaves share
    /// one locked hint.
    /// </summary>
    private DoorKey KeyLeaf(Scene scene, string name, float x)
    {
        var o = Station(scene, name, x);
        o.Add<AnimationController>();
        o.Add<SoundSource>().Clip = Clip("creak");
        var key = o.Add<SoundSource>();
        key.Clip = Clip("unlock");
        var leaf = o.Add<DoorKey>();
        leaf.audKey = key;
        leaf.podskazka = LockedHint;
        return leaf;
    }

    /// <summary>Puts items in the inventory and, when asked, one kind in hand.</summary>
    public void Give(int item, int count, bool inHand = false)
    {
        // This replaces the count and does not add to it. The refresh must follow, since writing
        // to the array alone does not update the slots, and the selection comes last, when the
        // stock is already in place.
        Inventory.counts[item] = count;
        Inventory.connectInventory();
        if (inHand) Inventory.selectObjectHand(item);
    }

    /// <summary>
    /// The lookup by base type finds the box that Station adds; a station without a collider would
    /// fail here with a null reference.
    /// </summary>
    public static bool ColliderOn(Interactive station) => station.Owner.Get<Collider>()!.Enabled;
}
