using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The camera of a death scene or of the scare: while shown, it stands next to the chaser nearest the
/// player, the one that made the catch (an offset in his frame as he faced when it was shown, turned
/// about the vertical only: x to his left, y up, z ahead of him) and looks at a point on him; it plays
/// its sting when shown. Given a <see cref="subject"/>, it watches that instead (the ghost's scare and
/// death scene). The scare's view rushes in: from the player's own eye it whips round to his face
/// (so he comes from the side he came from) and closes in until the face fills the view, then jolts
/// while a flash of frost covers the view and thaws to a rime at its edges.
/// </summary>
public sealed class DeathSceneView : Behaviour
{
    /// <summary>Where the camera stands, in the watched one's frame.</summary>
    internal Vector3 offset = new(0f, 1.6f, 2.5f);
    /// <summary>The height on the watched one the camera looks at.</summary>
    internal float lookHeight = 2f;
    /// <summary>Played when the view is shown; optional.</summary>
    internal SoundSource? sting;
    /// <summary>Watched instead of the chaser while it is there.</summary>
    internal SceneObject? subject;
    /// <summary>The camera stays where it was put when shown and only turns after the watched one (which then flies at it).</summary>
    internal bool stayPut;
    /// <summary>How far ahead of the watched one's centre the looked-at point lies (a hunched figure's face).</summary>
    internal float lookAhead;
    /// <summary>A part of the watched one (its "Head") that the offset and the looked-at point are taken from instead of its feet.</summary>
    internal string? anchorName;
    private SceneObject? anchor;
    /// <summary>Degrees the view is tilted about its own axis (a death scene's own unease).</summary>
    internal float roll;
    /// <summary>Seconds of the rush from the player's eye to the face; 0 for a view that is simply there.</summary>
    internal float rush;
    /// <summary>The frost flashed over the view at the end of the rush, if any.</summary>
    internal ImageWidget? frost;
    internal Rgba frostColor = new(0.82f, 0.92f, 1f, 0.9f);

    private float shownFor;
    private Vector3 eyePosition;
    private Quaternion eyeRotation;
    private float eyeFieldOfView;
    /// <summary>Whether this scare jolts the view: the player's camera-shake setting, read as it comes up.</summary>
    private bool shakes;
    private float fieldOfView;
    private CameraView? view;

    private SceneObject? watched;
    private Quaternion facing;

    public override void Shown()
    {
        watched = subject.Gone() ? NearestChaser() : subject;
        // A flying ghost may face up or down: the camera keeps to its heading only.
        if (watched != null) facing = Angles.FromEuler(new Vector3(0f, Angles.YawOf(watched.Forward), 0f));
        anchor = anchorName != null ? watched?.FindChild(anchorName) : null;
        view ??= Owner.Get<CameraView>();
        if (view != null && fieldOfView <= 0f) fieldOfView = view.FieldOfView;
        shownFor = 0f;
        shakes = StoredKeys.CameraShake.IsOn(Runtime.Store, Runtime.Log);
        if (rush > 0f) TakeTheEye();
        Follow(place: true);
        Rush();
        sting?.Play();
    }

    public override void Frame()
    {
        shownFor += DeltaTime;
        // He does not stop at the catch: the scare keeps to his face as he turns.
        if (rush > 0f && !watched.Gone())
        {
            var now = Angles.FromEuler(new Vector3(0f, Angles.YawOf(watched!.Forward), 0f));
            facing = Quaternion.Slerp(facing, now, 1f - MathF.Exp(-DeltaTime * 25f));
        }
        Follow(place: !stayPut);
        Rush();
    }

    /// <summary>Where the player's eye was at the catch (the hidden player's camera), or a step back from the end of the rush.</summary>
    private void TakeTheEye()
    {
        var root = Scene.FindWithTag(Tags.PlayerRoot, includeHidden: true);
        var eye = root?.GetInChildren<CameraView>();
        if (eye != null && eye != view)
        {
            eyePosition = eye.Owner.Position;
            eyeRotation = eye.Owner.Rotation;
            eyeFieldOfView = eye.FieldOfView;
            return;
        }
        Follow(place: true);
        eyePosition = Owner.Position - Owner.Forward * 1.5f;
        eyeRotation = Owner.Rotation;
        eyeFieldOfView = fieldOfView;
    }

    /// <summary>Blends the followed pose with the player's eye while the rush lasts, then jolts; drives the frost.</summary>
    private void Rush()
    {
        if (rush <= 0f) return;
        float u = Math.Clamp(shownFor / rush, 0f, 1f);
        float e = 1f - (1f - u) * (1f - u) * (1f - u);
        Owner.Position = Vector3.Lerp(eyePosition, Owner.Position, e);
        Owner.Rotation = Quaternion.Slerp(eyeRotation, Owner.Rotation, e);
        float after = Math.Max(0f, shownFor - rush);
        // The jolt and the punch of the view are camera shake, which a player can switch off.
        float shake = u < 1f || !shakes ? 0f : MathF.Exp(-after * 5f);
        if (shake > 0.001f)
        {
            Owner.Position += (Owner.Right * MathF.Sin(after * 71f) + Owner.Up * MathF.Sin(after * 53f + 1f)) * 0.045f * shake;
            Owner.Rotation = Quaternion.Normalize(Owner.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.09f * MathF.Sin(after * 37f) * shake));
        }
        if (view != null)
        {
            // The view narrows onto him and punches in once more as he strikes.
            float punch = after < 0.3f && shakes ? MathF.Sin(after / 0.3f * MathF.PI) : 0f;
            view.FieldOfView = eyeFieldOfView + (fieldOfView - eyeFieldOfView) * e - 12f * punch;
        }
        if (frost != null)
        {
            float a = u < 1f ? u * u : 0.12f + 0.88f * MathF.Exp(-after * 7f);
            frost.Color = frostColor with { A = frostColor.A * a };
        }
    }

    /// <summary>Of the chasers ("mob"), the one nearest the player's body: the one that caught the player.</summary>
    private readonly List<SceneObject> chasers = new();

    private SceneObject? NearestChaser()
    {
        var body = Scene.FindWithTag(Tags.PlayerBody, includeHidden: true);
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        Scene.FindAllWithTag(Tags.Chaser, chasers);
        foreach (var candidate in chasers)
        {
            if (body == null) return candidate;
            float d = Vector3.DistanceSquared(candidate.Position, body.Position);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = candidate;
            }
        }
        return best;
    }

    private void Follow(bool place)
    {
        if (watched.Gone()) return;
        var from = anchor != null && !anchor.IsGone ? anchor.Position : watched!.Position;
        if (place) Owner.Position = from + Vector3.Transform(offset, facing);
        var target = from + new Vector3(0f, lookHeight, 0f) + Vector3.Transform(new Vector3(0f, 0f, lookAhead), facing);
        if (Vector3.DistanceSquared(target, Owner.Position) > 1e-4f) Owner.LookAt(target);
        if (roll != 0f) Owner.Rotation = Quaternion.Normalize(Owner.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, roll * MathF.PI / 180f));
    }
}
