using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Items;
using HungryFrost.Content.Modes;
using HungryFrost.Content.Modes.Fair;
using HungryFrost.Content.Modes.Market;
using HungryFrost.Content.Panels;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Build index 5: the carousel on a night fairground. One rider at a time wishes for a thing (a stone,
/// a snowball, a pie or a carrot, shown floating over it); the player throws the matching one with its
/// own button before the bar runs out. A right throw scores and the bar drains faster; a wrong one, or
/// an empty bar, ends the run with the score against the best ("recar").
/// </summary>
public static class CarouselScene
{
    /// <summary>The wishes, in the order of the throw buttons.</summary>
    public static readonly int[] Wishes = { ItemIndices.Stone, ItemIndices.Snowball, ItemIndices.Pie, ItemIndices.Carrot };
    /// <summary>Bar drained per step at the start (about 6 s at 60 frames a second), its growth per hit and its bound.</summary>
    public const float StartDrain = 0.0025f;
    public const float DrainGrowth = 0.00025f;
    public const float DrainBound = 0.0075f;
    /// <summary>Bulbs in the ring round a wish.</summary>
    private const int WishBulbs = 10;

    public static void Build(Scene scene)
    {
        var runtime = scene.Runtime;
        LocalizationRig.Add(scene);
        var sky = scene.Create("Sky").Add<Atmosphere>();
        sky.FogColor = new Rgba(0.12f, 0.08f, 0.16f);
        sky.Ambient = new Rgba(0.26f, 0.22f, 0.34f);
        sky.Zenith = new Rgba(0.03f, 0.015f, 0.06f);
        var market = new MarketPalette(runtime.Resources);
        var fair = Fairground.Build(scene, market, new ArenaPalette(runtime.Resources, "Fair"));

        var player = PlayerPrefab.Build(scene, FairLayout.PlayerStart, FairLayout.PlayerYaw);
        var controls = TouchControlsPrefab.Build(scene, player, player.Root);
        var hud = ModeHud.Root(scene);
        var ends = ModeHud.EndLayer(scene);
        var kills = ModeHud.Counter(scene, hud, "Score", Vector2.Zero, new Vector2(110f, 90f), "heart", new Rgba(1f, 0.8f, 0.3f));
        // The bar and the throws go on behind the end panel: they lie on the mode's layer, where the
        // controls have their hunger bar and inventory bar, not among the controls that the end puts away.
        var barSlot = StoryHudRoot.Holder(scene, hud, "TimerSlot", new Vector2(0.5f, 0f), new Vector2(0f, 36f), new Vector2(420f, 26f));
        var throwSlot = StoryHudRoot.Holder(scene, hud, "ThrowBar", new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(560f, 92f));

        var barFrame = scene.Create("TimerFrame", barSlot);
        PanelLayout.Fill(barFrame, -3f);
        HudLook.Picture(barFrame, new Rgba(1f, 1f, 1f, 0.35f), rounding: 15f);
        var barObject = scene.Create("TimerBar", barSlot);
        PanelLayout.Fill(barObject);
        var bar = barObject.Add<BarImage>();
        bar.Color = new Rgba(0.35f, 0.85f, 1f, 0.95f);
        bar.Rounding = 13f;
        bar.CatchesPointer = false;
        bar.Fill = 1f;

        var controller = scene.Create("Carousel controller").Add<ControllerKarus>();
        scene.Create("CaruselManager").Add<CaruselManager>();
        controller.img_timer = bar;
        controller.x = StartDrain;
        controller.step = DrainGrowth;
        controller.maxmin = DrainBound;
        controller.text_kills = kills;
        var next = controller.Owner.Add<SoundSource>();
        next.Clip = ModeSounds.Get(runtime, ModeSounds.CarouselBell);
        next.Is2D = true;
        controller.next_aud = next;
        controller.camAnim = CameraJolt(scene, player.Camera.Owner);

        for (int i = 0; i < fair.RiderSeats.Count; i++)
            controller.mobs.Add(WishTarget(scene, fair.RiderSeats[i], Kind(Wishes[i % Wishes.Length]), controller));

        ThrowButtons(scene, throwSlot, player.Camera.Owner);

        var end = SurvivalEndPanel.Build(scene, ends, "mode.carousel.end");
        var buttons = end.Root.Add<DeathScreen>();
        end.Restart.Clicked += buttons.restart;
        end.Menu.Clicked += buttons.menu;
        controller.death_Canvas = end.Root;
        controller.text_schet = end.Score;
        controller.text_record = end.Best;

        // The interstitial that the pause panel's resume, restart and exit ask for, as in every play scene.
        scene.Create("Adverts").Add<InitDeal>();
        var pause = ModeHud.AddPause(scene);
        var start = StartButton(scene, hud, controller, pause.Pause);
        ModeHud.EndOfRun(scene, controls.Root, pause.PauseButton.Owner, start);
    }

    /// <summary>
    /// First throws when no kind has the index, so a wrong entry in Wishes stops the scene from
    /// building instead of giving a rider an empty wish.
    /// </summary>
    private static ItemKind Kind(int index) => ItemCatalog.Kinds.First(k => k.Index == index);

    /// <summary>A rider's wish: the thing it wants, big, in a glowing bubble over its horse, with the hit volume that takes it. Hidden until drawn.</summary>
    private static SceneObject WishTarget(Scene scene, SceneObject seat, ItemKind kind, ControllerKarus controller)
    {
        var palette = new ArenaPalette(scene.Runtime.Resources, "Fair");
        var bubble = palette.Get("WishBubble", new Rgba(1f, 0.9f, 0.5f, 0.45f), new Rgba(0.6f, 0.5f, 0.2f), lit: false);
        var bulb = palette.Get("WishBulb", new Rgba(1f, 0.85f, 0.3f), new Rgba(1f, 0.85f, 0.3f), lit: false);
        var wish = scene.Create("Wish " + kind.Name, seat);
        wish.LocalPosition = new Vector3(0, FairLayout.WishHeight, 0);
        var volume = wish.Add<SphereCollider>();
        volume.IsTrigger = true;
        volume.Radius = 1f;
        var model = scene.Create("Thing", wish);
        model.LocalEuler = new Vector3(0, 0, 20);
        ItemModels.Build(scene, kind, model, kind.Index == ItemIndices.Stone ? 6.2f : kind.Index == ItemIndices.Carrot ? 4.4f : 5f);
        Shapes.Add(scene, "Bubble", wish, PrimitiveKind.Sphere, new Vector3(2.3f), bubble, Vector3.Zero);
        // A turning ring of bright bulbs round the bubble, as on a fairground sign: seen from across the fair.
        var ring = scene.Create("Bulbs", wish);
        ring.Add<Spin>().degreesPerSecond = 90f;
        for (int i = 0; i < WishBulbs; i++)
        {
            float a = i * MathF.Tau / WishBulbs;
            Shapes.Add(scene, "Bulb " + i, ring, PrimitiveKind.Sphere, new Vector3(0.3f), bulb, new Vector3(MathF.Cos(a), 0f, MathF.Sin(a)) * 1.4f);
        }
        var light = scene.Create("Glow", wish).Add<PointLight>();
        light.Color = new Rgba(1f, 0.9f, 0.6f);
        light.Intensity = 2.6f;
        light.Range = 6f;
        wish.Add<Bob>();
        var trigger = wish.Add<TriggerKarus>();
        trigger.contcarus = controller;
        trigger.index_mob = kind.Index;
        wish.Hide();
        return wish;
    }

    /// <summary>One throw button per wish, along the bottom, each throwing its own thing; keys 1-4 press them.</summary>
    private static void ThrowButtons(Scene scene, SceneObject bar, SceneObject camera)
    {
        var runtime = scene.Runtime;
        var thud = StorySounds.Get(runtime, SoundLibrary.HitThud);
        // One source on the camera serves all the buttons.
        var whoosh = camera.Add<SoundSource>();
        whoosh.Clip = StorySounds.Get(runtime, SoundLibrary.ThrowWhoosh);
        whoosh.Is2D = true;
        // A child of the camera, so throws follow the view. It sits 0.7 ahead, beyond the player's
        // capsule radius of 0.4.
        var point = scene.Create("ThrowPoint", camera);
        point.LocalPosition = new Vector3(-0.2f, -0.15f, 0.7f);
        point.LocalEuler = new Vector3(-8f, 0f, 0f);
        var shortcuts = bar.Add<InventoryShortcuts>();
        for (int i = 0; i < Wishes.Length; i++)
        {
            var kind = Kind(Wishes[i]);
            var obj = scene.Create("Throw " + kind.Name, bar);
            // The columns follow the number of wishes: four share the slot's width of 560, so each
            // gets 140 before padding.
            PanelLayout.Cell(obj, row: 0, rows: 1, column: i, columns: Wishes.Length, padding: 6f);
            var button = HudLook.TouchButton(obj, kind.Icon, 40f);
            var key = scene.Create("Key", obj);
            PanelLayout.At(key, new Vector2(0f, 0f), new Vector2(16f, 16f), new Vector2(24f, 24f));
            // The label does not catch the pointer, so a press on the digit still reaches the
            // button.
            HudLook.Text(key, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 18f).CatchesPointer = false;
            var thrower = obj.Add<dropButton>();
            // The with expression copies the kind, so the catalog's entry keeps its own tag and
            // only the things thrown in this mode carry Missile.
            thrower.drop = ModeThrowables.Create(kind with { ThrownTag = Tags.Missile }, thud);
            thrower.dropPoint = point;
            // The strength grows with the mass: a thing twice as heavy gets twice the push, which
            // as an impulse gives both the same speed.
            thrower.SpeedAim = InventoryHud.ThrowStrength * kind.Mass;
            button.Clicked += thrower.dropObject;
            button.Clicked += () => whoosh.Play();
            // Added in the order of Wishes, so the place in this list agrees with the digit drawn
            // on the button.
            shortcuts.slotButtons.Add(button);
        }
    }

    /// <summary>
    /// The jolt's animation sits on a child object because the camera object already holds the head
    /// bob's AnimationController; HitShake goes on the camera itself and is pointed at the child's
    /// one.
    /// </summary>
    private static AnimationController CameraJolt(Scene scene, SceneObject camera)
    {
        var holder = scene.Create("Jolt", camera);
        var animation = holder.Add<AnimationController>();
        // The controller gets this animation as camAnim and refers to the shot by name, so "hit"
        // must stay the same on both sides.
        animation.AddOneShot("hit", 0.35f);
        camera.Add<HitShake>().animation = animation;
        return animation;
    }

    /// <summary>
    /// The panel that waits for the start: it frees the cursor and takes the keys (Enter or the pad's
    /// south button press Start; Esc pauses as in play).
    /// </summary>
    private static SceneObject StartButton(Scene scene, SceneObject hud, ControllerKarus controller, PauseMenu pause)
    {
        var panel = scene.Create("StartPanel", hud);
        PanelLayout.At(panel, new Vector2(0.5f, 0.55f), Vector2.Zero, new Vector2(700f, 230f));
        PanelWidgets.Backing(panel, rounding: 24f);
        panel.Add<FreeCursorWhileShown>();
        // The hint above, the button inside the panel's foot with a margin all round.
        var hint = scene.Create("Hint", panel);
        PanelLayout.Strip(hint, 20f, 100f, sideInset: 28f);
        PanelWidgets.Text(hint, "mode.carousel.hint", 26f);
        var buttonObject = scene.Create("Start", panel);
        PanelLayout.At(buttonObject, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(260f, 76f), pivot: new Vector2(0.5f, 1f));
        var start = PanelWidgets.TextButton(buttonObject, "mode.carousel.start");
        start.Clicked += controller.Startgame;
        start.Clicked += panel.Hide;
        var scope = panel.Add<FocusScope>();
        scope.DefaultFocus = start;
        scope.Back += pause.pauseOn;
        return panel;
    }
}
