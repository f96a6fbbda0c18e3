using System.Numerics;
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.RouteBot;

/// <summary>
/// The story played headless through a person's inputs only: W and Shift to walk and run, the mouse to
/// look (0.1° a pixel, at most <see cref="MostPixelsPerFrame"/> a frame), E, Q, the number keys and the
/// left button, Tab and the pointer for the advert button. Every frame first lets the
/// <see cref="ChaserWatch"/> defend against Ded Moroz, then steps the game by 0.02 s.
/// </summary>
public sealed class RoutePlayer
{
    public const float FrameTime = 0.02f;
    public const float Eye = 1.6f;
    /// <summary>How far a person turns the view in one frame (0.1° a pixel: 15° in 20 ms).</summary>
    public const float MostPixelsPerFrame = 150f;

    private readonly float maxSeconds;
    private readonly ChaserWatch watch;
    private NavAgent? guide;
    private Vector2 wantedMouse;

    /// <param name="trace">Given, it hears twice a second what the watch sees (for looking into a run).</param>
    public RoutePlayer(int difficulty, int seed, float maxSeconds, Action<string>? trace = null)
    {
        this.maxSeconds = maxSeconds;
        Trace = trace;
        Random = new Random(seed);
        var log = new Log { Echo = false };
        var store = KeyValueStore.InMemory(log);
        StoredKeys.Difficulty.Write(store, difficulty);
        Runtime = GameSetup.Create(new SceneTable(), store, new HeadlessAppServices(), seed, log);
        Runtime.LoadNow(SceneIndices.Story);
        watch = new ChaserWatch(this);
        Step();
        Step();
    }

    public Runtime Runtime { get; }
    public Action<string>? Trace { get; }
    public Random Random { get; }
    public Scene Scene => Runtime.Scene;
    public InputState Input => Runtime.Input;
    public float Seconds { get; private set; }
    /// <summary>Times Ded Moroz came within touching distance (harmless only at difficulty 0).</summary>
    public int Touches => watch.Touches;
    public int Throws => watch.Throws;
    public bool Finished => Scene.FindByName("Ending")?.Shown == true;
    public bool Caught => !PlayerRoot.SelfShown;

    public SceneObject Body => Scene.FindWithTag(Tags.PlayerBody, includeHidden: true)!;
    public SceneObject PlayerRoot => Scene.FindWithTag(Tags.PlayerRoot, includeHidden: true)!;
    public FirstPersonController Controller => Body.Get<FirstPersonController>()!;
    public SceneObject Eyes => Controller.CameraTarget!;
    public AI? Chaser => Scene.FindWithTag(Tags.Chaser, includeHidden: true)?.Get<AI>();
    public InventoryScript Inventory => InventoryScript.instance!;

    // ---- frames -------------------------------------------------------------------------------------

    /// <summary>One frame: the chaser watch may take the mouse and the button; then 0.02 s of game.</summary>
    public void Step()
    {
        if (Finished || Caught || Seconds > maxSeconds) throw new RunOver();
        // The walkthrough's look for this frame, unless the watch takes the mouse.
        var walkLook = wantedMouse;
        wantedMouse = Vector2.Zero;
        watch.Frame();
        Input.MouseDelta = watch.HasMouse ? wantedMouse : walkLook;
        wantedMouse = Vector2.Zero;
        if (pendingClick && !watch.HasMouse) Input.LeftButtonHeld = true;
        pendingClick = false;
        Runtime.Step(FrameTime);
        Seconds = (float)Runtime.Clock.Time;
    }

    public void Steps(int n)
    {
        for (int i = 0; i < n; i++) Step();
    }

    public void Wait(float seconds) => Steps((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Frames until the condition holds or the time is up; tells which.</summary>
    public bool Until(Func<bool> condition, float most)
    {
        for (float t = 0f; t < most; t += FrameTime)
        {
            if (condition()) return true;
            Step();
        }
        return condition();
    }

    private bool pendingClick;

    /// <summary>The left button, down one frame and up the next (the watch's own throws aside).</summary>
    public void Click()
    {
        pendingClick = true;
        Step();
        Step();
    }

    public void Hold(Key key) => Input.Held.Add(key);
    public void Release(Key key) => Input.Held.Remove(key);

    public void Tap(Key key)
    {
        Hold(key);
        Step();
        Release(key);
        Step();
    }

    /// <summary>The number key of an item's slot, as its slot on the bar shows it; none when none is held.</summary>
    public Key? SlotKeyOf(int item)
    {
        if (Inventory.counts[item] <= 0) return null;
        var key = Scene.FindComponent<InventoryShortcuts>()?.KeyOf(item) ?? Key.None;
        return key == Key.None ? null : key;
    }

    public void TakeInHand(int item)
    {
        if (Inventory.currentIndex == item) return;
        if (SlotKeyOf(item) is Key key) Tap(key);
    }

    // ---- looking ------------------------------------------------------------------------------------

    /// <summary>Degrees the view must turn (right positive) and pitch (down positive) to look at a point.</summary>
    public (float Yaw, float Pitch) AimError(Vector3 point)
    {
        var to = point - Eyes.Position;
        var flat = new Vector3(to.X, 0f, to.Z);
        float yaw = MathF.Atan2(Vector3.Dot(flat, Body.Right), Vector3.Dot(flat, Body.Forward)) * 180f / MathF.PI;
        float pitch = MathF.Atan2(-to.Y, flat.Length()) * 180f / MathF.PI;
        return (yaw, pitch - Controller.CameraPitch);
    }

    /// <summary>This frame's mouse movement, to turn by these degrees (as far as a hand turns in a frame).</summary>
    public void Turn(float yaw, float pitch) =>
        wantedMouse = Vector2.Clamp(new Vector2(yaw, pitch) * 10f, new Vector2(-MostPixelsPerFrame), new Vector2(MostPixelsPerFrame));

    /// <summary>Turns onto a point over a few frames; false when the view does not get there.</summary>
    public bool LookAt(Func<Vector3> point, float within = 0.6f)
    {
        for (int i = 0; i < 40; i++)
        {
            var (yaw, pitch) = AimError(point());
            if (MathF.Abs(yaw) < within && MathF.Abs(pitch) < within) return true;
            Turn(yaw, pitch);
            Step();
        }
        return false;
    }

    // ---- walking ------------------------------------------------------------------------------------

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);

    public float FlatDistance(Vector3 to) => Flat(to - Body.Position).Length();

    /// <summary>
    /// A helper agent on the village's walkable ground, as a person's knowledge of the way round: tiny,
    /// so that it never stands in Ded Moroz's way.
    /// </summary>
    private NavAgent Guide()
    {
        if (guide != null) return guide;
        var obj = Scene.Create("Route guide");
        obj.Position = Body.Position;
        guide = obj.Add(new NavAgent { Speed = 0.001f, Radius = 0.01f, Acceleration = 0f });
        return guide;
    }

    /// <summary>
    /// Walks (W, the mouse steering round obstacles, Shift while Ded Moroz is near) until the body is
    /// within <paramref name="within"/> of the point; <paramref name="straight"/> walks without the
    /// guide (through a gate the ground was laid out without). False when it got stuck.
    /// </summary>
    public bool WalkTo(Vector3 target, float within = 0.5f, bool straight = false, float most = 90f)
    {
        var g = Guide();
        float stuckFor = 0f;
        var last = Body.Position;
        for (float t = 0f; FlatDistance(target) > within; t += FrameTime)
        {
            if (t > most) return Stop(false);
            var aim = target;
            if (!straight)
            {
                g.Warp(Body.Position);
                g.SetDestination(target);
                var next = g.SteeringTarget;
                if (g.HasPath && Flat(next - Body.Position).Length() > 0.3f && FlatDistance(target) > 2.5f) aim = next;
            }
            if (watch.Threat(aim) is { } him)
            {
                // Away from him until he lies or falls behind, then on.
                var away = Body.Position - him;
                aim = Body.Position + Vector3.Normalize(new Vector3(away.X, 0f, away.Z)) * 5f;
            }
            Hold(Key.W);
            if (watch.WantsToRun) Hold(Key.LeftShift);
            else Release(Key.LeftShift);
            if (!watch.HasMouse)
            {
                var (yaw, _) = AimError(aim with { Y = Body.Position.Y + Eye });
                Turn(yaw, -Controller.CameraPitch);
            }
            Step();
            if (Flat(Body.Position - last).Length() < 0.01f && !watch.HasMouse) stuckFor += FrameTime;
            else stuckFor = 0f;
            last = Body.Position;
            if (stuckFor > 1.5f)
            {
                // Shoulder off whatever holds the body: a step sideways and on.
                Hold(Key.D);
                Wait(0.4f);
                Release(Key.D);
                stuckFor = 0f;
            }
        }
        return Stop(true);
    }

    private bool Stop(bool result)
    {
        Release(Key.W);
        Release(Key.LeftShift);
        return result;
    }

    /// <summary>Stands still for a while, the watch still on guard.</summary>
    public void Stand(float seconds)
    {
        Release(Key.W);
        Release(Key.LeftShift);
        Wait(seconds);
    }

    /// <summary>
    /// Before stepping out of a refuge: while Ded Moroz waits close outside, a stone first, and out once
    /// he lies (or when there is none to throw).
    /// </summary>
    public void ClearTheWay(float most = 4f)
    {
        bool Waiting() => Chaser is { } c && c.Owner.Shown && !c.isLay && FlatDistance(c.Owner.Position) < ChaserWatch.ThrowRange &&
                          Inventory.counts[ItemIndices.Stone] > 0;
        if (!Waiting()) return;
        watch.ClearingTheWay = true;
        Until(() => !Waiting(), most);
        watch.ClearingTheWay = false;
    }

    // ---- using --------------------------------------------------------------------------------------

    private static InteractionRay? Ray => InteractionRay.instance;

    /// <summary>Looks at an object's middle until the ray selects it, then presses E; false when it never selects.</summary>
    public bool Use(SceneObject obj)
    {
        for (int attempt = 0; attempt < 4; attempt++)
        {
            var box = obj.Get<BoxCollider>();
            var centre = box != null ? obj.TransformPoint(box.Center) : obj.Position + new Vector3(0, 1f, 0);
            LookAt(() => centre);
            Step();
            if (Ray?.Selected is { } selected && selected.Owner == obj)
            {
                Tap(Key.E);
                return true;
            }
            if (Ray is { HasHit: true } ray && ray.Hit.Object == obj)
            {
                // In sight but out of reach: a step closer.
                Hold(Key.W);
                Wait(0.12f);
                Release(Key.W);
            }
        }
        return false;
    }
}
