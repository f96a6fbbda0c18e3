using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.PlayThrough;

/// <summary>
/// Plays the real game headless as a person would: the game's own runtime and scene table, fixed
/// 0.02 s frames, a seeded random source, and nothing but the keyboard, the mouse (look, left button,
/// and the pointer as finger 0 on the on-screen controls) going in.
/// </summary>
public sealed class PlayDriver : IDisposable
{
    public const float FrameTime = 0.02f;

    /// <param name="store">A store of the test's own (one opened in a folder keeps a run history); in memory when null.</param>
    public PlayDriver(int? difficulty = null, int scene = 1, int seed = 1, Func<Log, KeyValueStore>? store = null)
    {
        Log = new Log { Echo = false };
        var opened = store?.Invoke(Log) ?? KeyValueStore.InMemory(Log);
        if (difficulty is int d) StoredKeys.Difficulty.Write(opened, d);
        Runtime = GameSetup.Create(new SceneTable(), opened, new HeadlessAppServices(), seed, Log);
        Runtime.CatchBehaviourErrors = false;
        Runner = new HeadlessRunner(Runtime, FrameTime);
        Runtime.LoadNow(scene);
        Frames(2);
    }

    /// <summary>
    /// Leaves the scene for an empty one, so that its singletons (the task counters, the inventory) are
    /// emptied and cannot answer for the next test's scene, which runs in another runtime.
    /// </summary>
    public void Dispose() => Runtime.LoadNow("left", _ => { });

    public Log Log { get; }
    public Runtime Runtime { get; }
    public HeadlessRunner Runner { get; }
    public Scene Scene => Runtime.Scene;
    public InputState Input => Runtime.Input;

    // ---- the story's parts, found as the game finds them ----------------------------------------------

    public SceneObject Body => Scene.FindWithTag("Player1", includeHidden: true)!;
    public SceneObject PlayerRoot => Scene.FindWithTag("cont", includeHidden: true)!;
    public FirstPersonController Controller => Body.Get<FirstPersonController>()!;
    public SceneObject CameraPivot => Controller.CameraTarget!;
    public AI Chaser => Scene.FindWithTag("mob", includeHidden: true)!.Get<AI>()!;
    public NavAgent ChaserAgent => Chaser.Owner.Get<NavAgent>()!;
    public GameController Game => GameController.instance;
    public BarImage Hunger => Game.barGolod!;
    public BarImage StaminaBar => Body.Get<Stamina>()!.timerImage!;
    public InventoryScript Inventory => InventoryScript.instance!;
    public SceneObject Named(string name) => Scene.FindByName(name) ?? throw new InvalidOperationException($"no object '{name}'");

    // ---- time ---------------------------------------------------------------------------------------

    public void Frames(int n) => Runner.RunFrames(n);
    public void Seconds(float s) => Runner.RunSeconds(s);

    /// <summary>Steps frames until the condition holds; fails the test with <paramref name="what"/> when it never does.</summary>
    public void Until(Func<bool> condition, float maxSeconds, string what)
    {
        if (!Runner.RunUntil(condition, maxSeconds)) Assert.Fail($"{what} (within {maxSeconds} s; player at {Body.Position}, Ded Moroz at {Chaser.Owner.Position})");
    }

    // ---- keyboard -----------------------------------------------------------------------------------

    public void Hold(params Key[] keys)
    {
        foreach (var k in keys) Input.Held.Add(k);
    }

    public void Release(params Key[] keys)
    {
        foreach (var k in keys) Input.Held.Remove(k);
    }

    /// <summary>A key pressed for one frame and let go.</summary>
    public void Tap(Key key)
    {
        Hold(key);
        Frames(1);
        Release(key);
        Frames(1);
    }

    /// <summary>The number key that takes <paramref name="item"/> in hand: each kind keeps the one it got when it first came up.</summary>
    public Key SlotKeyOf(int item)
    {
        Assert.True(Inventory.counts[item] > 0, $"no item {item} to take in hand");
        var key = Scene.FindComponent<InventoryShortcuts>()!.KeyOf(item);
        Assert.True(key != Key.None, $"item {item} has no number key");
        return key;
    }

    /// <summary>Takes an item in hand with its number key.</summary>
    public void TakeInHand(int item) => Tap(SlotKeyOf(item));

    // ---- mouse --------------------------------------------------------------------------------------

    /// <summary>Mouse look (the cursor locked) or the on-screen controls, switched with Tab as a player does.</summary>
    public void UseControls(ControlMode mode)
    {
        if (Input.Mode != mode) Tap(Key.Tab);
        Assert.Equal(mode, Input.Mode);
    }

    /// <summary>One frame with the mouse moved by this many window pixels (x right, y down).</summary>
    public void MoveMouse(Vector2 pixels)
    {
        Input.MouseDelta = pixels;
        Frames(1);
    }

    /// <summary>The left mouse button clicked (down one frame, up the next).</summary>
    public void Click()
    {
        Input.LeftButtonHeld = true;
        Frames(1);
        Input.LeftButtonHeld = false;
        Frames(1);
    }

    /// <summary>The centre of an on-screen object's rectangle, in reference pixels.</summary>
    public Vector2 CentreOf(SceneObject obj)
    {
        var (min, size) = obj.Get<ScreenRect>()!.ReferenceRect;
        return min + size / 2f;
    }

    /// <summary>The pointer pressed and let go on an on-screen object, after checking that it is what lies on top there.</summary>
    public void Press(SceneObject obj)
    {
        var at = CentreOf(obj);
        AssertOnTop(obj, at);
        Input.PointerPosition = at;
        Click();
    }

    public void Press(string name) => Press(Named(name));

    /// <summary>
    /// A finger (the free mouse) put down on an on-screen object at <paramref name="from"/> (reference
    /// pixels) and dragged <paramref name="step"/> pixels a frame.
    /// </summary>
    public void Drag(SceneObject on, Vector2 from, Vector2 step, int frames)
    {
        AssertOnTop(on, from);
        Input.PointerPosition = from;
        Input.LeftButtonHeld = true;
        Frames(1);
        for (int i = 0; i < frames; i++)
        {
            Input.PointerPosition += step;
            Frames(1);
        }
        Input.LeftButtonHeld = false;
        Frames(1);
    }

    // ---- fingers (a touch screen: when the platform reports fingers, the mouse is none) --------------

    /// <summary>A finger put down on an on-screen object (or moved there, when it is down already).</summary>
    public void Finger(int id, SceneObject on, Vector2? offset = null)
    {
        var at = CentreOf(on) + (offset ?? Vector2.Zero);
        int i = Input.PlatformTouches.FindIndex(t => t.Id == id);
        if (i < 0) AssertOnTop(on, at);
        var point = new TouchPoint(id, at);
        if (i < 0) Input.PlatformTouches.Add(point);
        else Input.PlatformTouches[i] = point;
    }

    public void Finger(int id, string on, Vector2? offset = null) => Finger(id, Named(on), offset);

    public void LiftFinger(int id) => Input.PlatformTouches.RemoveAll(t => t.Id == id);

    // ---- aiming -------------------------------------------------------------------------------------

    /// <summary>Degrees the view must turn (right positive) and pitch (down positive) to look at a point.</summary>
    public (float Yaw, float Pitch) AimError(Vector3 point)
    {
        var eye = CameraPivot.Position;
        var to = point - eye;
        var flat = new Vector3(to.X, 0f, to.Z);
        float yaw = MathF.Atan2(Vector3.Dot(flat, Body.Right), Vector3.Dot(flat, Body.Forward)) * 180f / MathF.PI;
        float pitch = MathF.Atan2(-to.Y, flat.Length()) * 180f / MathF.PI;
        return (yaw, pitch - Controller.CameraPitch);
    }

    /// <summary>Turns the view onto a point with the mouse, a few frames of movement.</summary>
    public void AimWithMouse(Func<Vector3> point)
    {
        for (int i = 0; i < 30; i++)
        {
            var (yaw, pitch) = AimError(point());
            if (MathF.Abs(yaw) < 0.5f && MathF.Abs(pitch) < 0.5f) return;
            // The look turns 0.1° per pixel at the stored look speed of 1.
            MoveMouse(Vector2.Clamp(new Vector2(yaw, pitch) * 10f, new Vector2(-400f), new Vector2(400f)));
        }
        var (y, p) = AimError(point());
        Assert.Fail($"the view never came onto the point (off by {y}° and {p}°)");
    }

    private void AssertOnTop(SceneObject obj, Vector2 at)
    {
        var top = Scene.System<InterfaceSystem>()!.WidgetAt(at);
        Assert.True(top != null && IsSelfOrChild(obj, top.Owner), $"'{obj.Name}' is not what the pointer meets at {at} (it meets '{top?.Owner.Name}')");
    }

    private static bool IsSelfOrChild(SceneObject ancestor, SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }
}
