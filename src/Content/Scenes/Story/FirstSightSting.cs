using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// A low sting, once, the first time Ded Moroz comes into the player's view: one of his figures shown,
/// near enough to make out, and within the middle of the player's view for a moment. The first second
/// of the scene passes first, so the sting meets a player who is already looking.
/// </summary>
public sealed class FirstSightSting : Behaviour
{
    /// <summary>Metres within which a figure of him counts as seen.</summary>
    public const float SightDistance = 45f;
    /// <summary>Seconds a figure must stay in view before the sting.</summary>
    public const float Dwell = 0.5f;
    /// <summary>Seconds of the scene before anything counts.</summary>
    public const float Settle = 1f;

    /// <summary>His figures: the far one and the hunter.</summary>
    public readonly List<SceneObject> figures = new();
    public SoundSource? sting;
    /// <summary>Height on a figure that is looked for (his eyes).</summary>
    public float eyeHeight = 2.2f;

    private CameraView? eye;
    private float elapsed;
    private float seenFor;

    /// <summary>The sting has played.</summary>
    public bool Played { get; private set; }

    public override void FirstFrame() => eye = Scene.FindWithTag(Tags.PlayerRoot, includeHidden: true)?.GetInChildren<CameraView>();

    public override void Frame()
    {
        if (Played || eye == null) return;
        elapsed += DeltaTime;
        if (elapsed < Settle) return;
        seenFor = AnyInView() ? seenFor + DeltaTime : 0f;
        if (seenFor < Dwell) return;
        Played = true;
        sting?.Play();
    }

    private bool AnyInView()
    {
        if (!eye!.Owner.Shown) return false;
        var from = eye.Owner.Position;
        var forward = eye.Owner.Forward;
        // The middle of the view: within two thirds of the half-height of the view from its centre.
        float cosLimit = MathF.Cos(eye.FieldOfView * MathF.PI / 180f / 3f);
        foreach (var figure in figures)
        {
            if (figure.Gone() || !figure.Shown) continue;
            var to = figure.Position + new Vector3(0f, eyeHeight, 0f) - from;
            float distance = to.Length();
            if (distance > SightDistance || distance < 0.01f) continue;
            if (Vector3.Dot(to / distance, forward) >= cosLimit) return true;
        }
        return false;
    }
}
