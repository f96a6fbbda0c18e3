/*
 * Builds a demonstration scene in two halves, after adding localization: a village corner in the
 * world, then a screen interface over it. World pieces get their height from the ground model
 * through one helper, and widgets get their place from another that ties anchor and pivot
 * together. Most of it is fixed scenery, but the volume slider and the quality list read the
 * running application's settings at the build and write changes back to them. The public
 * rectangles and colours are also what the marker widgets are drawn from, so a checker reading
 * them follows any change.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// The showcase: a moonlit village corner with every primitive, material, light, model and widget kind.
/// The window test looks for <see cref="KnownWidgetColor"/> filling <see cref="KnownWidgetRect"/>
/// and for nothing of <see cref="HiddenWidgetColor"/> at <see cref="HiddenWidgetRect"/>.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "showcase";
    /// <summary>Reference-pixel rectangle (x, y, width, height) of a solid magenta image.</summary>
    public static readonly (float X, float Y, float W, float H) KnownWidgetRect = (1168, 96, 80, 80);
    public static readonly Rgba KnownWidgetColor = new(1f, 0f, 1f);
    /// <summary>A pure red image on a hidden object: it must not be drawn.</summary>
    public static readonly (float X, float Y, float W, float H) HiddenWidgetRect = (1168, 196, 80, 40);
    public static readonly Rgba HiddenWidgetColor = new(1f, 0f, 0f);

    public static void Build(Scene scene)
    {
        LocalizationRig.Add(scene);
        BuildWorld(scene);
        BuildInterface(scene);
    }

    /// <summary>
    /// Samples the ground at a single point, so a wide piece does not follow a slope. The lift is
    /// added to that height: a part 0.6 high that is placed by its centre needs 0.3 to rest on the
    /// snow.
    /// </summary>
    private static Vector3 OnGround(float x, float z, float lift = 0f) => new(x, GroundModel.Height(x, z) + lift, z);

    private static void BuildWorld(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = CameraView.MainCameraTag;
        // The camera's height is absolute, not taken from the ground. It stands at z = -7.5 and
        // the scenery lies at greater z, the closest small items at about -3.
        camera.Position = new Vector3(0, 1.75f, -7.5f);
        camera.LocalEuler = new Vector3(6, 0, 0);
        camera.Add<CameraView>().FieldOfView = 62f;
        // The lamp sits on the camera's own object, so it moves and turns with the view.
        var flashlight = camera.Add<SpotLight>();
        flashlight.Intensity = 1.1f;
        flashlight.Angle = 38f;

        GroundModel.Build(scene);

        HouseModel.Build(scene, OnGround(-7.5f, 11f), 160f);
        HouseModel.Build(scene, OnGround(7.5f, 13f), 200f);
        HouseModel.Build(scene, OnGround(-1f, 22f), 180f);
        // Stepping by the model's own length sets the sections end to end; a fixed number here
        // would leave gaps or overlaps if the fence model changed.
        for (int i = 0; i < 6; i++) FenceModel.Build(scene, OnGround(-11f + i * FenceModel.Length, 5.5f), 0f);
        for (int i = 0; i < 4; i++) FenceModel.Build(scene, OnGround(5f + i * FenceModel.Length, 6.5f), 0f);
        StreetLampModel.Build(scene, OnGround(-3.2f, 4f), 20f);
        StreetLampModel.Build(scene, OnGround(4.2f, 9f), -30f);

        // Each entry is x, z and height. The last two are small firs close to the camera; the
        // others, 5 to 9 high, stand further back.
        var firs = new (float X, float Z, float H)[]
        {
            (-13, 15, 6), (-10, 20, 7), (-4, 28, 8), (4, 27, 7.5f), (12, 20, 6.5f), (15, 12, 5), (-15, 8, 5.5f),
            (10, 30, 8), (-9, 33, 8.5f), (0, 36, 9), (17, 25, 7), (-18, 24, 7), (6.5f, 3, 3.2f), (-6, 2.5f, 2.6f),
        };
        // The last argument is derived from x, so neighbouring trees differ yet every build gives
        // the same wood: x = -13 gives -91, x = 15 gives 105.
        foreach (var (x, z, h) in firs) FirTreeModel.Build(scene, OnGround(x, z), h, x * 7f);

        var ded = DedMorozModel.Build(scene, OnGround(0.8f, 9f), 185f);
        // The model must carry an animation controller: the exclamation mark only quiets the
        // compiler, and a missing one would throw here.
        ded.Get<AnimationController>()!.Play("walk");
        SnowmanModel.Build(scene, OnGround(3.2f, 1.5f), 200f);

        StoneModel.Build(scene, OnGround(-1.6f, -3.2f, 0.1f));
        StoneModel.Build(scene, OnGround(-1.2f, -2.8f, 0.08f), 0.22f);
        SnowballModel.Build(scene, OnGround(-0.6f, -3.3f, 0.11f));
        SnowballModel.Build(scene, OnGround(-0.3f, -2.9f, 0.11f));
        PieModel.Build(scene, OnGround(0.4f, -3.1f, 0.05f));

        // One of each primitive on a row, in several materials; an ice block shows transparency.
        var shelf = new (PrimitiveKind Kind, string Material)[]
        {
            (PrimitiveKind.Box, "Wood"), (PrimitiveKind.Sphere, "RedCoat"), (PrimitiveKind.Cylinder, "Stone"),
            (PrimitiveKind.Cone, "Pine"), (PrimitiveKind.Capsule, "Gold"), (PrimitiveKind.Box, "Ice"),
        };
        var row = scene.Create("Primitives");
        for (int i = 0; i < shelf.Length; i++)
        {
            var (kind, mat) = shelf[i];
            // Runs from 4.6 towards smaller x, 1.1 between centres, so the sixth part stands at
            // -0.9. A longer shelf would reach the puddle centred at x = -2.2.
            float x = 4.6f - i * 1.1f;
            var size = kind == PrimitiveKind.Capsule ? new Vector3(0.5f, 0.9f, 0.5f) : new Vector3(0.6f);
            // Half the height plus 0.02 keeps the base just above the sampled ground: the capsule
            // is lifted 0.47, the others 0.32.
            ModelParts.Part(row, $"{kind} {mat}", kind, size, OnGround(x, 1.5f, size.Y / 2 + 0.02f), mat, new Vector3(0, 25, 0));
        }
        var plane = ModelParts.Part(row, "Plane Ice", PrimitiveKind.Plane, new Vector3(2.5f, 1, 1.6f), OnGround(-2.2f, 0.8f, 0.03f), "Ice");
        plane.Name = "Frozen puddle";

        // A highlighted box: the outline child draws a shell of the same mesh with the mask and fill materials.
        var crate = ModelParts.Part(row, "Crate", PrimitiveKind.Box, new Vector3(0.55f), OnGround(-3.4f, 1.8f, 0.3f), "WoodDark", new Vector3(0, 30, 0));
        ContentLibrary.Material(scene.Runtime, ContentLibrary.OutlineFill);
        crate.Add<Outline>().Create();
    }

    /// <summary>A rectangle at (x, y) from the parent's anchor point (top left unless given), pivot at the same corner.</summary>
    private static SceneObject Rect(Scene scene, SceneObject parent, string name, float x, float y, float w, float h, Vector2? anchor = null)
    {
        var o = scene.Create(name, parent);
        var r = o.Add<ScreenRect>();
        // One value serves as both anchors and the pivot, so offsets from a right or bottom edge
        // must be negative to stay inside the parent. The pause button, with anchor (1, 0) and x =
        // -26, has its right edge 26 units in from the canvas's right.
        r.AnchorMin = r.AnchorMax = anchor ?? Vector2.Zero;
        r.Pivot = anchor ?? Vector2.Zero;
        r.Position = new Vector2(x, y);
        r.Size = new Vector2(w, h);
        return o;
    }

    /// <summary>A label showing the text of a key in the current language.</summary>
    private static Label Text(Scene scene, SceneObject parent, string key, float x, float y, float w, float h, float size, Rgba color, TextAlign align = TextAlign.Left)
    {
        var l = PanelWidgets.Text(Rect(scene, parent, "Label", x, y, w, h), key, size, align);
        l.Color = color;
        return l;
    }

    private static void BuildInterface(Scene scene)
    {
        var canvas = scene.Create("Canvas");
        var full = canvas.Add<ScreenRect>();
        // Anchors at opposite corners with no extra size stretch the canvas over the whole screen,
        // so widgets anchored to an edge follow the window's shape.
        full.AnchorMin = Vector2.Zero;
        full.AnchorMax = Vector2.One;
        full.Size = Vector2.Zero;

        var ice = new Rgba(0.75f, 0.88f, 1f);
        // The title is centred in a box from 0 to 1280, which puts its middle at x = 640; it is
        // not anchored to the canvas's centre.
        Text(scene, canvas, "menu.title", 0, 18, 1280, 70, 60, Rgba.White, TextAlign.Center);
        Text(scene, canvas, "showcase.subtitle", 0, 84, 1280, 40, 32, ice, TextAlign.Center);

        // A half-transparent panel with wrapped text.
        var panel = Rect(scene, canvas, "Panel", 24, 150, 330, 250);
        panel.Add<GroupFade>().Alpha = 0.85f;
        var back = panel.Add<ImageWidget>();
        back.Color = new Rgba(0.05f, 0.07f, 0.14f, 0.75f);
        back.Rounding = 14;
        Text(scene, panel, "showcase.night", 16, 10, 300, 230, 21, Rgba.White);

        // Bars: hunger (horizontal), stamina (vertical), a timer (radial).
        Text(scene, canvas, "showcase.hunger", 400, 150, 240, 26, 20, Rgba.White);
        var hunger = Rect(scene, canvas, "Hunger Bar", 400, 178, 240, 22).Add<BarImage>();
        hunger.Color = new Rgba(0.85f, 0.15f, 0.12f);
        hunger.Fill = 0.65f;
        hunger.Rounding = 8;
        var stamina = Rect(scene, canvas, "Stamina Bar", 660, 150, 22, 100).Add<BarImage>();
        stamina.Direction = FillDirection.Vertical;
        stamina.Color = new Rgba(0.3f, 0.8f, 0.4f);
        stamina.Fill = 0.4f;
        var timer = Rect(scene, canvas, "Timer", 700, 150, 70, 70).Add<BarImage>();
        timer.Direction = FillDirection.Radial;
        timer.Color = new Rgba(0.95f, 0.8f, 0.3f);
        timer.Fill = 0.7f;

        // Buttons: normal with a caption, not usable, an icon button.
        var play = PanelWidgets.TextButton(Rect(scene, canvas, "Play Button", 400, 214, 240, 56), "showcase.play", new Rgba(0.2f, 0.45f, 0.85f));
        play.Rounding = 12;
        // The handler captures this counter, so it starts again from zero with each build of the
        // scene.
        int clicks = 0;
        play.Clicked += () =>
        {
            // The count goes up here and the log line reads it afterwards, so the first click
            // shows and logs 1. The caption is looked up anew at each click, which picks up a
            // language changed since the build.
            play.Caption = $"{Localization.Find("showcase.play")} ({++clicks})";
            scene.Runtime.Log.Info($"Showcase: play clicked {clicks}");
        };
        var locked = PanelWidgets.TextButton(Rect(scene, canvas, "Locked Button", 400, 280, 150, 44), "showcase.locked", new Rgba(0.2f, 0.6f, 0.35f));
        locked.Usable = false;
        locked.Rounding = 10;
        var pause = Rect(scene, canvas, "Pause Button", -26, 20, 64, 64, new Vector2(1, 0)).Add<Button>();
        pause.Color = new Rgba(0.1f, 0.12f, 0.2f, 0.7f);
        pause.Icon = "pause";
        pause.Rounding = 14;

        Text(scene, canvas, "showcase.volume", 800, 150, 300, 26, 20, Rgba.White);
        var volume = Rect(scene, canvas, "Volume Slider", 800, 180, 300, 30).Add<Slider>();
        volume.Color = new Rgba(0.4f, 0.7f, 1f);
        // Takes the current master volume before any handler is attached, and without notifying,
        // so opening the scene neither changes nor logs the volume.
        volume.SetWithoutNotify(scene.Runtime.Audio.MasterVolume);
        volume.Changed += v => scene.Runtime.Audio.MasterVolume = v;
        volume.Changed += v => scene.Runtime.Log.Info("Showcase: volume " + v.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));

        // The order of the options is the meaning of the index: it is written unchanged to the
        // quality level, so low is 0, medium 1 and high 2.
        var quality = PanelWidgets.Choice(Rect(scene, canvas, "Quality Dropdown", 800, 222, 300, 40), "quality.low", "quality.medium", "quality.high");
        // The drop-down switches the graphics preset at once (the showcase opens with its list open).
        quality.SetWithoutNotify(scene.Runtime.App.QualityLevel);
        quality.Changed += i =>
        {
            scene.Runtime.App.QualityLevel = i;
            scene.Runtime.Log.Info($"Showcase: quality {i}");
        };
        quality.IsOpen = true;

        Text(scene, canvas, "showcase.right", 560, 286, 200, 30, 18, ice, TextAlign.Right);

        // Covers x 1168 to 1248 and y 96 to 176, starting 12 below the pause button's lower edge
        // at 84. Keep other widgets off this area, or the solid colour is broken.
        var known = Rect(scene, canvas, "Known Widget", KnownWidgetRect.X, KnownWidgetRect.Y, KnownWidgetRect.W, KnownWidgetRect.H).Add<ImageWidget>();
        known.Color = KnownWidgetColor;
        var hidden = Rect(scene, canvas, "Hidden Widget", HiddenWidgetRect.X, HiddenWidgetRect.Y, HiddenWidgetRect.W, HiddenWidgetRect.H);
        hidden.Add<ImageWidget>().Color = HiddenWidgetColor;
        // Hiding the object is what keeps the red off the screen; the image itself has its colour
        // and full size, so a drawn hidden object would show.
        hidden.Hide();

        // Every procedural icon along the bottom edge, whatever the window's shape.
        string[] icons = { "stone", "snowball", "pie", "flashlight", "hand", "jump", "run", "throw", "heart", "coin", "pause", "gear", "advert",
            "log", "flour", "shawarma", "dropping", "key" };
        // The width grows with the list: 18 icons give 28 + 18 * 56 = 1036. Anchored at the bottom
        // centre, the tray stays in the middle with its lower edge 12 above the canvas's.
        var tray = Rect(scene, canvas, "Icon Tray", 0, -12, 28 + icons.Length * 56, 64, new Vector2(0.5f, 1));
        var trayBack = tray.Add<ImageWidget>();
        trayBack.Color = new Rgba(0.04f, 0.06f, 0.12f, 0.6f);
        trayBack.Rounding = 18;
        for (int i = 0; i < icons.Length; i++)
        {
            // Each icon is 52 wide in a step of 56, leaving 4 between neighbours. The first starts
            // at 14 and the eighteenth at 966, ending at 1018 inside the tray's 1036.
            var img = Rect(scene, tray, $"Icon {icons[i]}", 14 + i * 56, 6, 52, 52).Add<ImageWidget>();
            img.Icon = icons[i];
        }
    }
}
