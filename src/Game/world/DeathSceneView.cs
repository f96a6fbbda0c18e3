using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The camera of a death scene or of the scare: while shown, it stands next to the chaser nearest the
/// player, the one that made the catch (an offset in his frame as he faced when it was shown, turned
/// about the vertical only: x to his left, y up, z ahead of him) and looks at a point on him; it plays
/// its sting when shown. Given a <see cref="subject"/>, it watches that instead (the ghost's scare and
/// death scene).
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

    private SceneObject? watched;
    private Quaternion facing;

    public override void Shown()
    {
        watched = subject.Gone() ? NearestChaser() : subject;
        // A flying ghost may face up or down: the camera keeps to its heading only.
        if (watched != null) facing = Angles.FromEuler(new Vector3(0f, Angles.YawOf(watched.Forward), 0f));
        Follow(place: true);
        sting?.Play();
    }

    public override void Frame() => Follow(place: !stayPut);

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
        if (place) Owner.Position = watched!.Position + Vector3.Transform(offset, facing);
        var target = watched!.Position + new Vector3(0f, lookHeight, 0f);
        if (Vector3.DistanceSquared(target, Owner.Position) > 1e-4f) Owner.LookAt(target);
    }
}
