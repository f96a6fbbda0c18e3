using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// An ending that moves, played while its set is shown, through the figure's animation states and its
/// coat-colour hook. The good one: Ded Moroz, fed, walks to the fire beside the deer ("walk"), sits
/// ("sit") and warms his hands ("warm") while his coat's red comes back, the camera going slowly round
/// them and the star burning over the church. The bad one: he stands alone under the cold light, turns
/// his head to the camera ("look") and the snow covers him while the camera pulls back. Each plays its
/// own sound and lasts <see cref="length"/> seconds; the finish brings the record panel after it.
/// </summary>
public sealed class LivingEnding : Behaviour
{
    public bool good;
    public float length = 12f;
    public SceneObject? figure;
    public AnimationController? animation;
    public CoatWarmth? coat;
    public SceneObject? camera;
    public SoundSource? sound;

    /// <summary>Where he walks from and to (the good ending), and the fire he turns to.</summary>
    public Vector3 walkFrom, walkTo, fire;
    public float walkSeconds = 4.5f;
    /// <summary>How far the figure goes down as he sits (the pose bends his legs, the seat takes the rest).</summary>
    public float sitDrop = 0.3f;
    /// <summary>The star over the church, lit for the good ending.</summary>
    public SceneObject? star;

    /// <summary>What the camera goes round (good) or backs away from (bad), and how.</summary>
    public Vector3 centre;
    public float radius = 5.5f, height = 2.3f, startAngle = 120f, degreesPerSecond = 6f;
    public Vector3 pullFrom, pullTo;

    /// <summary>The drift that covers him (bad), grown from nothing to <see cref="snowSize"/>.</summary>
    public SceneObject? snow;
    public Vector3 snowSize = new(1.6f, 2.7f, 1.6f);
    public float snowFrom = 3f;
    public float lookAt = 2f;

    /// <summary>Seconds since the ending came up.</summary>
    public float Elapsed { get; private set; }

    private string? state;

    public override void Shown()
    {
        Elapsed = 0f;
        state = null;
        if (good)
        {
            if (figure != null) figure.Position = walkFrom;
            if (coat != null) coat.Warmth = 0f;
            star?.Show();
        }
        if (snow != null) snow.LocalScale = new Vector3(0.01f);
        sound?.Play();
        Step(0f);
    }

    public override void Frame()
    {
        Elapsed += DeltaTime;
        Step(Elapsed);
    }

    /// <summary>Poses the ending at <paramref name="t"/> seconds.</summary>
    private void Step(float t)
    {
        if (good) Good(t);
        else Bad(t);
    }

    private void Good(float t)
    {
        if (figure != null)
        {
            float k = Math.Clamp(t / walkSeconds, 0f, 1f);
            var at = Vector3.Lerp(walkFrom, walkTo, k);
            float down = Math.Clamp(t - walkSeconds, 0f, 1f);
            figure.Position = at - new Vector3(0f, sitDrop * down * down * (3f - 2f * down), 0f);
            var facing = k < 1f ? walkTo - walkFrom : fire - walkTo;
            facing.Y = 0f;
            if (facing.LengthSquared() > 1e-6f) figure.LookAt(figure.Position + facing);
        }
        Play(t < walkSeconds ? "walk" : t < walkSeconds + 1.2f ? "sit" : "warm");
        // The red comes back as the fire warms him.
        if (coat != null) coat.Warmth = Math.Clamp((t - 1f) / (length - 4f), 0f, 1f);
        if (camera != null)
        {
            float a = (startAngle + degreesPerSecond * t) * MathF.PI / 180f;
            camera.Position = centre + new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius);
            camera.LookAt(centre + new Vector3(0f, 0.9f, 0f));
        }
    }

    private void Bad(float t)
    {
        Play(t < lookAt ? "idle" : "look");
        if (snow != null)
        {
            float k = Math.Clamp((t - snowFrom) / (length - snowFrom - 1f), 0f, 1f);
            snow.LocalScale = Vector3.Max(new Vector3(0.01f), snowSize * k);
        }
        if (camera != null)
        {
            float k = Math.Clamp(t / length, 0f, 1f);
            k = k * k * (3f - 2f * k);
            camera.Position = Vector3.Lerp(pullFrom, pullTo, k);
            camera.LookAt(centre + new Vector3(0f, 1.4f - 0.5f * k, 0f));
        }
    }

    private void Play(string next)
    {
        if (next == state) return;
        state = next;
        animation?.Play(next);
    }

    /// <summary>The ending is cut short: its sound stops.</summary>
    public void Stop() => sound?.Stop();
}
