using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Rolls the snow lump: while its animation plays "play" the ball turns over as it goes, and the lump
/// keeps a stride ahead of the player however big it has grown.
/// </summary>
public sealed class LumpRoll : Behaviour
{
    internal AnimationController? animation;
    internal SceneObject? ball;
    /// <summary>Turns per second while rolling.</summary>
    internal float turnRate = 0.8f;
    internal float ahead = 2.3f;

    private float turned;

    public override void Frame()
    {
        float size = Owner.LocalScale.X;
        Owner.LocalPosition = new Vector3(0, 0, ahead + size * 0.6f);
        if (animation != null && animation.State == "play") turned += turnRate * 360f * DeltaTime / MathF.Max(0.5f, size * 3f);
        if (ball != null) ball.LocalRotation = Angles.FromEuler(new Vector3(turned, 0, 0));
    }
}
