using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The camera of a death scene or of the scare: while shown, it stands next to the chaser nearest the
/// player, the one that made the catch (an offset in his frame as he stood when it was shown: x to his
/// left, y up, z ahead of him) and looks at a point on him; it plays its sting when shown.
/// </summary>
public sealed class DeathSceneView : Behaviour
{
    /// <summary>Where the camera stands, in the chaser's frame.</summary>
    internal Vector3 offset = new(0f, 1.6f, 2.5f);
    /// <summary>The height on the chaser the camera looks at.</summary>
    internal float lookHeight = 2f;
    /// <summary>Played when the view is shown; optional.</summary>
    internal SoundSource? sting;

    private SceneObject? chaser;
    private Quaternion facing;

    public override void Shown()
    {
        chaser = NearestChaser();
        if (chaser != null) facing = chaser.Rotation;
        Follow();
        sting?.Play();
    }

    public override void Frame() => Follow();

    /// <summary>Of the chasers ("mob"), the one nearest the player's body: the one that caught the player.</summary>
    private SceneObject? NearestChaser()
    {
        var body = Scene.FindWithTag(Tags.PlayerBody, includeHidden: true);
        SceneObject? best = null;
        float bestDistance = float.MaxValue;
        foreach (var candidate in Scene.FindAllWithTag(Tags.Chaser))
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

    private void Follow()
    {
        if (chaser.Gone()) return;
        Owner.Position = chaser!.Position + Vector3.Transform(offset, facing);
        var target = chaser.Position + new Vector3(0f, lookHeight, 0f);
        if (Vector3.DistanceSquared(target, Owner.Position) > 1e-4f) Owner.LookAt(target);
    }
}
