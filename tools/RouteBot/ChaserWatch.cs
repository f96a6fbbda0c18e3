using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.RouteBot;

/// <summary>
/// A person's eye on Ded Moroz, every frame before the game steps: when he comes into plain view
/// within a throw and stands, after a reaction of about 0.4 s a stone goes in hand and is thrown at
/// his chest with a small aiming error (never through a wall: the view to him must be clear); while
/// he is near the player runs; when the advert button is offered and he is close, it is pressed with
/// the pointer (Tab to the on-screen controls and back).
/// </summary>
internal sealed class ChaserWatch
{
    public const float ThrowRange = 13f;
    public const float CloseForAdvert = 9f;
    public const float RunWithin = 22f;
    /// <summary>The touch volume's radius and the body's, give or take.</summary>
    public const float TouchDistance = 1.3f;

    private enum State { Watching, Reacting, TakingStone, Aiming, Released, AdvertTab, AdvertPress, AdvertShowing, AdvertBack }

    private readonly RoutePlayer player;
    private State state;
    private float timer;
    private Vector2 aimError;
    private bool touching;

    public ChaserWatch(RoutePlayer player) => this.player = player;

    public int Touches { get; private set; }
    public int Throws { get; private set; }
    /// <summary>The watch turns the view this frame (aiming or pressing the advert).</summary>
    public bool HasMouse => state is State.Aiming or State.AdvertTab or State.AdvertPress or State.AdvertShowing or State.AdvertBack;
    public bool WantsToRun { get; private set; }

    /// <summary>
    /// He is coming, close and standing: the way to walk is away from him. A person does not walk into
    /// him; the walkthrough turns its steps away while this holds.
    /// </summary>
    public Vector3? Threat(Vector3 walkingTo)
    {
        var chaser = player.Chaser;
        if (chaser == null || !chaser.Owner.Shown || chaser.isLay || !Coming(chaser)) return null;
        var me = player.Body.Position;
        var him = chaser.Owner.Position;
        var toHim = new Vector3(him.X - me.X, 0f, him.Z - me.Z);
        float dist = toHim.Length();
        if (dist > EvadeWithin || dist < 1e-3f) return null;
        var toGoal = new Vector3(walkingTo.X - me.X, 0f, walkingTo.Z - me.Z);
        if (toGoal.LengthSquared() < 1e-6f) return null;
        // Only when the way leads towards him.
        if (Vector3.Dot(Vector3.Normalize(toGoal), toHim / dist) < 0.3f) return null;
        return him;
    }

    public const float EvadeWithin = 7f;
    /// <summary>How much higher than his chest a stone is aimed, times the distance squared: the arc, as learned by throwing.</summary>
    private const float AimRise = 0.012f;

    private static Vector3 Chest(AI chaser) => chaser.Owner.Position + new Vector3(0f, 1.3f, 0f);

    public void Frame()
    {
        var input = player.Input;
        input.LeftButtonHeld = false;
        var chaser = player.Chaser;
        if (chaser == null || !chaser.Owner.Shown)
        {
            WantsToRun = false;
            return;
        }
        float dist = player.FlatDistance(chaser.Owner.Position);
        bool started = GameController.instance is { speed: > 0f };
        WantsToRun = started && !chaser.isLay && dist < RunWithin;
        bool near = dist < TouchDistance;
        if (near && !touching) Touches++;
        touching = near;
        timer += RoutePlayer.FrameTime;
        if (player.Trace is { } trace && player.Runtime.Frames % 25 == 0)
            trace(FormattableString.Invariant($"t={player.Seconds:0.0} me=({player.Body.Position.X:0.0},{player.Body.Position.Z:0.0}) him=({chaser.Owner.Position.X:0.0},{chaser.Owner.Position.Z:0.0}) d={dist:0.0} seen={Visible(chaser, dist)} lay={chaser.isLay} state={state} stones={player.Inventory.counts[ItemIndices.Stone]} hand={player.Inventory.currentIndex} hunger={GameController.instance?.barGolod?.Fill:0.00}"));

        switch (state)
        {
            case State.Watching:
                if (AdvertWanted(chaser, dist)) Go(State.AdvertTab);
                else if (CanThrowAt(chaser, dist))
                {
                    Go(State.Reacting);
                    // About 0.4 s, a little more or less each time.
                    timer = -Gauss(0.4f, 0.06f, 0.28f, 0.55f);
                }
                break;
            case State.Reacting:
                if (timer < 0f) break;
                if (!CanThrowAt(chaser, dist)) Go(State.Watching);
                else Go(State.TakingStone);
                break;
            case State.TakingStone:
                // One press of the stone's number key, let go the next frame.
                if (player.Inventory.currentIndex == ItemIndices.Stone)
                {
                    ClearDigits(input);
                    aimError = new Vector2(Gauss(0f, 1.6f, -4f, 4f), Gauss(0f, 1.1f, -3f, 3f));
                    Go(State.Aiming);
                }
                else if (timer <= RoutePlayer.FrameTime * 1.5f && player.SlotKeyOf(ItemIndices.Stone) is Key key) input.Held.Add(key);
                else
                {
                    ClearDigits(input);
                    if (timer > 0.3f) Go(State.Watching);
                }
                break;
            case State.Aiming:
                ClearDigits(input);
                if (chaser.isLay || !Visible(chaser, dist) || timer > 0.8f)
                {
                    Go(State.Watching);
                    break;
                }
                var (yaw, pitch) = player.AimError(Chest(chaser) + new Vector3(0f, dist * dist * AimRise, 0f));
                yaw += aimError.X;
                pitch += aimError.Y;
                player.Turn(yaw, pitch);
                if (MathF.Abs(yaw) < 1.2f && MathF.Abs(pitch) < 1.2f)
                {
                    input.LeftButtonHeld = true;
                    Throws++;
                    Go(State.Released);
                }
                break;
            case State.Released:
                // A stone in the air: watch it land before the next.
                if (timer > 0.7f || chaser.isLay) Go(State.Watching);
                break;
            case State.AdvertTab:
                if (input.Mode == ControlMode.MouseLook) input.Held.Add(Key.Tab);
                else Go(State.AdvertPress);
                if (timer > 0.06f) input.Held.Remove(Key.Tab);
                if (timer > 0.5f) Go(State.AdvertBack);
                break;
            case State.AdvertPress:
                input.Held.Remove(Key.Tab);
                var button = player.Scene.FindByName("ads_but");
                if (button == null || !button.Shown || timer > 0.5f)
                {
                    Go(State.AdvertBack);
                    break;
                }
                var (min, size) = button.Get<ScreenRect>()!.ReferenceRect;
                input.PointerPosition = min + size / 2f;
                input.LeftButtonHeld = timer > 0.02f && timer < 0.05f;
                if (player.Runtime.Ads.Showing != null) Go(State.AdvertShowing);
                break;
            case State.AdvertShowing:
                if (player.Runtime.Ads.Showing == null)
                {
                    advertEndedAt = player.Seconds;
                    Go(State.AdvertBack);
                }
                break;
            case State.AdvertBack:
                if (input.Mode == ControlMode.Touch && timer < 0.5f)
                {
                    if (input.Held.Contains(Key.Tab)) input.Held.Remove(Key.Tab);
                    else input.Held.Add(Key.Tab);
                }
                else
                {
                    input.Held.Remove(Key.Tab);
                    Go(State.Watching);
                }
                break;
        }
    }

    private void Go(State next)
    {
        state = next;
        timer = 0f;
    }

    private static void ClearDigits(InputState input)
    {
        for (var k = Key.Digit1; k <= Key.Digit9; k++) input.Held.Remove(k);
    }

    /// <summary>When the last advert ended: the button stays up until the next hunger tick, and one is enough.</summary>
    private float advertEndedAt = -10f;

    private bool AdvertWanted(AI chaser, float dist) =>
        player.Seconds - advertEndedAt > 3f && dist < CloseForAdvert && player.Scene.FindByName("ads_but") is { Shown: true } && player.Runtime.Ads.Showing == null && !chaser.isLay;

    /// <summary>He is coming: a person keeps the stones while he stands stuck outside a refuge.</summary>
    private static bool Coming(AI chaser) => chaser.nav is { } nav && nav.Velocity.Length() > 0.6f;

    /// <summary>The player is about to leave a refuge he waits at: he is knocked down first, coming or not.</summary>
    public bool ClearingTheWay { get; set; }

    private bool CanThrowAt(AI chaser, float dist) =>
        !chaser.isLay && (Coming(chaser) || ClearingTheWay) && dist < ThrowRange && GameController.instance is { speed: > 0f } && player.Inventory.counts[ItemIndices.Stone] > 0 &&
        player.Scene.FindByName("Carried tray")?.Shown != true && Visible(chaser, dist);

    /// <summary>Nothing solid between the eyes and his chest.</summary>
    private bool Visible(AI chaser, float dist)
    {
        var physics = player.Scene.System<PhysicsWorld>();
        if (physics == null) return false;
        var from = player.Eyes.Position;
        var to = Chest(chaser) - from;
        var body = player.Body;
        var him = chaser.Owner;
        bool blocked = physics.Raycast(from, to, out var hit, to.Length(), Layers.All,
            c => !c.IsTrigger && !IsUnder(c.Owner, body) && !IsUnder(c.Owner, him) && !IsUnder(c.Owner, player.PlayerRoot));
        _ = dist;
        return !blocked || hit.Distance > to.Length() - 0.6f;
    }

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == root) return true;
        return false;
    }

    private float Gauss(float mean, float sd, float lo, float hi)
    {
        double u1 = 1.0 - player.Random.NextDouble(), u2 = player.Random.NextDouble();
        double z = Math.Sqrt(-2.0 * Math.Log(u1)) * Math.Cos(2.0 * Math.PI * u2);
        return Math.Clamp(mean + (float)z * sd, lo, hi);
    }
}
