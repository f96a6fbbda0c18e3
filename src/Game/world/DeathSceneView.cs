using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The camera of a death scene or of the scare: when shown, it takes its place next to the chaser
/// (an offset in his own frame: x to his left, y up, z ahead of him), looks at a point on him and
/// plays its sting.
/// </summary>
public sealed class DeathSceneView : Behaviour
{
    /// <summary>Where the camera stands, in the chaser's frame.</summary>
    internal Vector3 offset = new(0f, 1.6f, 2.5f);
    /// <summary>The height on the chaser the camera looks at.</summary>
    internal float lookHeight = 2f;
    /// <summary>Played when the view is shown; optional.</summary>
    internal SoundSource? sting;

    public override void Shown()
    {
        var chaser = Scene.FindWithTag("mob");
        if (chaser != null)
        {
            Owner.Position = chaser.TransformPoint(offset);
            var target = chaser.Position + new Vector3(0f, lookHeight, 0f);
            if (Vector3.DistanceSquared(target, Owner.Position) > 1e-4f) Owner.LookAt(target);
        }
        sting?.Play();
    }
}
