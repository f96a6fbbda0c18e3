using System.Diagnostics;
using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Monkey;

/// <summary>
/// The game's own monkey: the real game headless, started in one scene of the table, fed a seeded
/// stream of random input events through the input state exactly as the desktop fills it (keys
/// held and let go, mouse movement, the left button, the pointer in reference pixels, the window's
/// focus), with behaviour errors contained as in a real run. Every frame it looks for faults:
/// exceptions out of a frame, lines logged as errors, the player somewhere impossible (not finite,
/// under the ground, off the map) or time standing still with no pause panel open; at the end of each
/// stay in a scene it compares the objects with the scene's fullest moment before, which a leak outgrows,
/// and every fresh build of a scene with its first (what outlives loads must not pile up).
/// </summary>
public sealed class GameMonkey
{
    public const float FrameTime = 0.02f;
    /// <summary>How far past the ground's edge a player may stand before the monkey calls it off the map, metres.</summary>
    private const float MapMargin = 3f;
    /// <summary>How far under the lowest ground a player may be before it has fallen through, metres.</summary>
    private const float FallMargin = 2f;

    private static readonly Key[] MoveKeys = { Key.W, Key.A, Key.S, Key.D, Key.Up, Key.Down, Key.Left, Key.Right };
    private static readonly Key[] MenuKeys = { Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Space, Key.PadUp, Key.PadDown, Key.PadLeft, Key.PadRight, Key.PadSouth, Key.PadEast };
    private static readonly Key[] OtherKeys = { Key.Q, Key.R, Key.F, Key.G, Key.Backspace, Key.LeftControl, Key.Digit0, Key.F1 };

    private readonly Random random;
    private readonly Log log;
    private readonly MonkeyApp app = new();
    private readonly List<Key> releaseNext = new();
    private readonly MonkeyReport report;
    private readonly int startScene;
    /// <summary>Frames the monkey may spend in other scenes before it goes back to the one it tests.</summary>
    private const int MaxAwayFrames = 150;
    private int releaseButtonIn, refocusIn, awayFrames;

    // The scene being watched and what was worked out about it when it came.
    private Scene? watched;
    private SceneObject? body;
    private PauseMenu? pause;
    private Bounds? ground;
    private int stayFrames, stayPeak;

    public GameMonkey(int scene, int seed) : this(new SceneTable(), scene, seed) { }

    /// <summary>A monkey over another table of scenes (a small fixture that shows what it catches).</summary>
    public GameMonkey(ISceneCatalog catalog, int scene, int seed)
    {
        startScene = scene;
        random = new Random(seed);
        log = new Log { Echo = false };
        var store = KeyValueStore.InMemory(log);
        StoredKeys.Difficulty.Write(store, random.Next(0, 5));
        Runtime = GameSetup.Create(catalog, store, app, seed, log);
        report = new MonkeyReport { Scene = Runtime.Catalog!.NameOf(scene) };
        log.Line += (level, message) =>
        {
            if (level != LogLevel.Error) return;
            report.LoggedErrors++;
            report.Note($"frame {report.Frames}: logged: {Shorten(message)}");
        };
        Runtime.LoadNow(scene);
        // Counted as built, before its first frame, as every later load is: some things leave in the first frame.
        StartStay(Runtime.Scene);
    }

    public Runtime Runtime { get; }

    /// <summary>Plays <paramref name="events"/> random events in the scene and says what was found.</summary>
    public static MonkeyReport Run(int scene, int events, int seed)
    {
        var monkey = new GameMonkey(scene, seed);
        monkey.Play(events);
        return monkey.Finish();
    }

    public void Play(int events)
    {
        for (int e = 0; e < events; e++)
        {
            Event();
            report.Events++;
            int frames = random.Next(4) == 0 ? random.Next(2, 6) : 1;
            for (int f = 0; f < frames; f++) Frame();
        }
    }

    public MonkeyReport Finish()
    {
        EndStay();
        report.ContainedErrors = Runtime.ContainedErrors.Count;
        report.ObjectsAtEnd = Runtime.Scene.Objects.Count;
        report.Quits = app.Quits;
        return report;
    }

    // ---- events ---------------------------------------------------------------------------------------

    private void Event()
    {
        var input = Runtime.Input;
        int pick = random.Next(100);
        switch (pick)
        {
            case < 18: Toggle(MoveKeys[random.Next(MoveKeys.Length)]); break;
            case < 34: input.MouseDelta = new Vector2(random.Next(-250, 251), random.Next(-120, 121)); break;
            case < 38: Tap(Key.Space); break;
            case < 42: Toggle(Key.LeftShift); break;
            case < 50: Tap(Key.Digit1 + random.Next(9)); break;
            case < 56: PressButton(); break;
            case < 61: Tap(Key.E); break;
            case < 75: PointerPress(); break;
            case < 77: Tap(Key.Tab); break;
            case < 80: Tap(Key.Escape); break;
            case < 81: Tap(Key.PadStart); break;
            case < 92: Tap(MenuKeys[random.Next(MenuKeys.Length)]); break;
            case < 94: input.Wheel = random.Next(-3, 4); break;
            case < 95: LoseFocus(); break;
            case < 96: Tap(OtherKeys[random.Next(OtherKeys.Length)]); break;
            case < 97: Gamepad(); break;
            case < 98: Fingers(); break;
            case < 99: Resize(); break;
            default: input.Held.Clear(); break;
        }
    }

    private void Toggle(Key key)
    {
        var held = Runtime.Input.Held;
        if (!held.Remove(key)) held.Add(key);
    }

    private void Tap(Key key)
    {
        if (Runtime.Input.Held.Add(key)) releaseNext.Add(key);
    }

    /// <summary>The left button: a throw under mouse look, a press where the pointer is otherwise.</summary>
    private void PressButton()
    {
        Runtime.Input.LeftButtonHeld = true;
        releaseButtonIn = random.Next(1, 4);
    }

    /// <summary>The pointer moved to a random point of the screen and pressed there (sometimes dragged).</summary>
    private void PointerPress()
    {
        var input = Runtime.Input;
        var canvas = Runtime.Screen.CanvasSize;
        input.PointerPosition = new Vector2((float)random.NextDouble() * canvas.X, (float)random.NextDouble() * canvas.Y);
        PressButton();
    }

    /// <summary>The first pad: sticks thrown anywhere within their circle, its buttons pressed or let go.</summary>
    private void Gamepad()
    {
        var input = Runtime.Input;
        input.GamepadLeftStick = Stick();
        input.GamepadRightStick = Stick();
        input.GamepadSouth = random.Next(2) == 0;
        input.GamepadWest = random.Next(4) == 0;
        input.GamepadNorth = random.Next(4) == 0;
        Hold(PadControl.LeftStickPress, random.Next(2) == 0);
        Hold(PadControl.RightTrigger, random.Next(3) == 0);
        Hold(PadControl.RightShoulder, random.Next(6) == 0);
        Hold(PadControl.LeftShoulder, random.Next(6) == 0);
        Hold(PadControl.Start, random.Next(40) == 0);
        Hold(PadControl.East, random.Next(20) == 0);
        Hold(PadControl.Back, random.Next(20) == 0);
    }

    private void Hold(PadControl control, bool held)
    {
        if (held) Runtime.Input.PadHeld.Add(control);
        else Runtime.Input.PadHeld.Remove(control);
    }

    private Vector2 Stick()
    {
        if (random.Next(3) == 0) return Vector2.Zero;
        float angle = (float)(random.NextDouble() * Math.PI * 2), length = (float)random.NextDouble();
        return new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * length;
    }

    /// <summary>Real fingers, as a touch screen reports them: up to three put down, moved or all lifted.</summary>
    private void Fingers()
    {
        var touches = Runtime.Input.PlatformTouches;
        var canvas = Runtime.Screen.CanvasSize;
        if (touches.Count >= 3 || random.Next(3) == 0)
        {
            touches.Clear();
            return;
        }
        touches.Add(new TouchPoint(random.Next(1, 6), new Vector2((float)random.NextDouble() * canvas.X, (float)random.NextDouble() * canvas.Y)));
    }

    /// <summary>The window resized, minimised to nothing now and then, or back to its usual size.</summary>
    private void Resize()
    {
        switch (random.Next(4))
        {
            case 0: Runtime.Screen.SetWindowSize(0, 0); break;
            case 1: Runtime.Screen.SetWindowSize(random.Next(1, 4000), random.Next(1, 2500)); break;
            default: Runtime.Screen.SetWindowSize(1280, 720); break;
        }
    }

    private void LoseFocus()
    {
        Runtime.Input.WindowFocused = false;
        refocusIn = random.Next(1, 5);
    }

    // ---- frames ---------------------------------------------------------------------------------------

    private void Frame()
    {
        var input = Runtime.Input;
        try
        {
            Runtime.Step(FrameTime);
        }
        catch (Exception e)
        {
            report.Exceptions++;
            report.Note($"frame {report.Frames}: threw {Shorten(e.ToString())}");
        }
        report.Frames++;
        foreach (var k in releaseNext) input.Held.Remove(k);
        releaseNext.Clear();
        if (releaseButtonIn > 0 && --releaseButtonIn == 0) input.LeftButtonHeld = false;
        else if (releaseButtonIn > 0) input.PointerPosition += new Vector2(random.Next(-30, 31), random.Next(-30, 31));
        if (refocusIn > 0 && --refocusIn == 0) input.WindowFocused = true;
        if (app.QuitRequested)
        {
            // The player closed the game; a new session starts with time running and the sound on.
            app.Restarted();
            SceneSwitch.ResumeTimeAndSound(Runtime);
            Runtime.LoadNow(startScene);
        }
        else if (Runtime.Scene.BuildIndex != startScene && ++awayFrames >= MaxAwayFrames)
        {
            // Wandered off (the pause panel's exit, a menu button): back to the scene under test, as a
            // player choosing it again would come back.
            SceneSwitch.ResumeTimeAndSound(Runtime);
            Runtime.LoadNow(startScene);
        }
        if (Runtime.Scene.BuildIndex == startScene)
        {
            awayFrames = 0;
            report.FramesInScene++;
        }
        Watch();
    }

    private void Watch()
    {
        var scene = Runtime.Scene;
        if (scene != watched) StartStay(scene);
        stayFrames++;
        // The fullest moment of the stay's first half: what the scene needs with everything it spawns about.
        if (stayFrames % 250 == 0 && stayFrames <= SettleFrames + (report.Frames - stayStartFrame) / 2)
            stayPeak = Math.Max(stayPeak, scene.Objects.Count);

        if (body == null || body.IsGone) body = scene.FindWithTag(Tags.PlayerBody, includeHidden: true);
        if (body != null && !body.IsGone)
        {
            var p = body.Position;
            if (!float.IsFinite(p.X) || !float.IsFinite(p.Y) || !float.IsFinite(p.Z)) Stuck($"the player's position is {p}");
            else if (ground is Bounds g)
            {
                if (p.Y < g.Min.Y - FallMargin) Stuck($"the player fell under the ground to {p}");
                else if (p.X < g.Min.X - MapMargin || p.X > g.Max.X + MapMargin || p.Z < g.Min.Z - MapMargin || p.Z > g.Max.Z + MapMargin)
                    Stuck($"the player left the map at {p}");
            }
        }
        if (Runtime.Clock.TimeScale <= 0f && !(pause != null && !pause.Owner.IsGone && pause.IsPaused))
            Stuck("time stands still with no pause panel open");
    }

    private const int SettleFrames = 500;
    /// <summary>Objects a scene may be built with beyond its first build (a survivor made later on).</summary>
    private const int LoadSlack = 5;
    private readonly Dictionary<string, int> builtObjects = new();
    private int stayStartFrame;

    private void StartStay(Scene scene)
    {
        if (watched != null) EndStay();
        else report.ObjectsAtStart = scene.Objects.Count;
        watched = scene;
        report.ScenesLoaded++;
        // A scene built afresh has what its build makes plus what outlives loads: the same every time,
        // unless something that outlives loads piles up.
        int built = scene.Objects.Count;
        if (!builtObjects.TryGetValue(scene.Name, out int first)) builtObjects[scene.Name] = built;
        else if (built > first + LoadSlack)
        {
            report.ObjectGrowth += built - first;
            report.Note($"scene '{scene.Name}' was built with {built} objects, {built - first} more than the first time");
            builtObjects[scene.Name] = built;
        }
        stayFrames = 0;
        stayPeak = 0;
        stayStartFrame = report.Frames;
        body = scene.FindWithTag(Tags.PlayerBody, includeHidden: true);
        pause = scene.FindComponent<PauseMenu>();
        ground = GroundBounds(scene);
    }

    /// <summary>A stay long enough to settle must not end with more objects than its fullest moment allowed for.</summary>
    private void EndStay()
    {
        if (watched == null || stayPeak == 0 || stayFrames < 4 * SettleFrames) return;
        int now = watched.Objects.Count;
        int allowed = stayPeak + stayPeak / 10 + 20;
        if (now > allowed)
        {
            report.ObjectGrowth += now - stayPeak;
            report.Note($"scene '{watched.Name}' grew from {stayPeak} objects at its fullest to {now} in {stayFrames} frames");
        }
    }

    private void Stuck(string what)
    {
        report.StuckFrames++;
        report.Note($"frame {report.Frames} in '{Runtime.Scene.Name}': {what}");
    }

    /// <summary>The ground's extent: every collider on or under an object tagged as ground.</summary>
    private static Bounds? GroundBounds(Scene scene)
    {
        Bounds? all = null;
        foreach (var g in scene.FindAllWithTag(Tags.Ground, includeHidden: true))
            foreach (var c in g.GetAllInChildren<Collider>())
            {
                var b = c.WorldBounds;
                all = all is Bounds a ? new Bounds(Vector3.Min(a.Min, b.Min), Vector3.Max(a.Max, b.Max)) : b;
            }
        return all;
    }

    private static string Shorten(string s)
    {
        int nl = s.IndexOf('\n');
        var first = nl >= 0 ? s[..nl] : s;
        // The method the fault came from is in the first frame of the trace.
        int at = s.IndexOf("   at ", StringComparison.Ordinal);
        if (at >= 0)
        {
            int end = s.IndexOf('\n', at);
            first += " |" + (end > at ? s[at..end] : s[at..]).TrimEnd();
        }
        return first.Length > 400 ? first[..400] : first;
    }

    /// <summary>Wall-clock seconds of a run, for the summary line.</summary>
    public static (MonkeyReport Report, double Seconds) Timed(int scene, int events, int seed)
    {
        var watch = Stopwatch.StartNew();
        var r = Run(scene, events, seed);
        return (r, watch.Elapsed.TotalSeconds);
    }
}
