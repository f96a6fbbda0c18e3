using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Economy;

/// <summary>A scene table of empty numbered scenes, so a test sees which build index was loaded.</summary>
public sealed class NumberedScenes : ISceneCatalog
{
    public int Count => 6;
    public string NameOf(int buildIndex) => $"scene {buildIndex}";
    public int IndexOf(string name) => -1;
    public void Build(int buildIndex, Scene scene) { }
}

/// <summary>
/// A stand-in for the menu: a camera, two mode buttons with their locks and the shop, hosted as the
/// menu hosts them, optionally with a play scene's coin counter beside them; driven with the mouse.
/// </summary>
public sealed class ShopHost
{
    public TestWorld World { get; }
    internal ShopWidgets Shop { get; private set; } = null!;
    internal ShopParts Parts { get; private set; } = null!;
    public Button FirstMode { get; private set; } = null!;
    public Button SecondMode { get; private set; } = null!;
    public RewardOpenLvl Locks { get; private set; } = null!;
    public MoneyController? Counter { get; private set; }
    public CameraView MenuCamera { get; private set; } = null!;

    private ShopHost(TestWorld world) { World = world; }

    /// <param name="store">What the store holds before the scene opens.</param>
    /// <param name="openShop">Show the shop at once (else the two mode buttons are what the menu shows).</param>
    /// <param name="withCounter">Add a play scene's coin counter to the same scene.</param>
    public static ShopHost Open(Action<KeyValueStore>? store = null, bool openShop = true, bool withCounter = false, Action<AdService>? ads = null)
    {
        var world = new TestWorld(new NumberedScenes());
        store?.Invoke(world.Store);
        ads?.Invoke(world.Runtime.Ads);
        return On(world, openShop, withCounter);
    }

    /// <summary>The host scene loaded into a world of the test's own (a store kept in a folder).</summary>
    public static ShopHost On(TestWorld world, bool openShop = true, bool withCounter = false)
    {
        var host = new ShopHost(world);
        world.Load(scene => host.Build(scene, openShop, withCounter), "host");
        world.Frames(2);
        return host;
    }

    private void Build(Scene scene, bool openShop, bool withCounter)
    {
        LocalizationRig.Add(scene);
        var camera = scene.Create("Menu camera");
        MenuCamera = camera.Add<CameraView>();

        var menu = scene.Create("Menu");
        PanelLayout.Fill(menu);
        menu.Add<FreeCursorWhileShown>();
        FirstMode = ModeButton(scene, menu, "Mob survival", 0);
        SecondMode = ModeButton(scene, menu, "Pie survival", 1);
        var open = ModeButton(scene, menu, "Open shop", 2);
        Locks = ModeLocks.Attach(scene, FirstMode, ModeLocks.FirstMode);
        ModeLocks.Attach(scene, SecondMode, ModeLocks.SecondMode);

        Shop = ShopPanel.Build(scene, null);
        Parts = ShopBinding.Bind(scene, Shop);
        open.Clicked += () => { menu.Hide(); Shop.Root.Show(); };
        Shop.Back.Clicked += () => { Shop.Root.Hide(); menu.Show(); };
        if (openShop) { menu.Hide(); Shop.Root.Show(); }
        if (withCounter) Counter = MoneyHud.Build(scene, null, Vector2.Zero, new Vector2(10f, 10f));
    }

    private static Button ModeButton(Scene scene, SceneObject menu, string name, int row)
    {
        var obj = scene.Create(name, menu);
        PanelLayout.At(obj, new Vector2(0.5f, 0.3f), new Vector2(0f, row * 100f), new Vector2(320f, 80f));
        return PanelWidgets.TextButton(obj, "menu.play");
    }

    public KeyValueStore Store => World.Store;
    public int Money => StoredKeys.Money.Read(Store, -1);
    public ShopManager Manager => Parts.Shop;
    internal ShopTile Tile(int skin) => Shop.Tiles[skin];

    /// <summary>The skin the preview figure wears: the one figure shown.</summary>
    public int PreviewSkin
    {
        get
        {
            var shown = Parts.Preview.skins.Select((m, i) => (m, i)).Where(p => p.m!.SelfShown).Select(p => p.i).ToList();
            return Assert.Single(shown);
        }
    }

    public int TickedSkin => Assert.Single(Enumerable.Range(0, Shop.Tiles.Count), i => Shop.Tiles[i].Tick.SelfShown);

    /// <summary>The mouse clicks the middle of an on-screen object, after checking that it lies on top there.</summary>
    public void Press(SceneObject obj)
    {
        var (min, size) = obj.Get<ScreenRect>()!.ReferenceRect;
        var at = min + size / 2f;
        var top = World.Scene.System<InterfaceSystem>()!.WidgetAt(at);
        Assert.True(top != null && IsSelfOrChild(obj, top.Owner), $"'{obj.Name}' is not what the pointer meets at {at} (it meets '{top?.Owner.Name}')");
        UiFixture.Click(World, at.X, at.Y);
    }

    public void Press(Button button) => Press(button.Owner);

    /// <summary>The advert on screen closed with its close button, as a player closes it early.</summary>
    public void CloseAdvertEarly()
    {
        Assert.NotNull(World.Runtime.Ads.Showing);
        var (min, size) = World.Runtime.Ads.CloseButtonRect(World.Runtime.Screen.CanvasSize);
        var at = min + size / 2f;
        UiFixture.Click(World, at.X, at.Y);
        Assert.Null(World.Runtime.Ads.Showing);
    }

    /// <summary>The advert on screen left to play to its end.</summary>
    public void WatchAdvert()
    {
        Assert.NotNull(World.Runtime.Ads.Showing);
        World.Runner.RunUntil(() => World.Runtime.Ads.Showing == null, 30f);
        Assert.Null(World.Runtime.Ads.Showing);
    }

    private static bool IsSelfOrChild(SceneObject ancestor, SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
