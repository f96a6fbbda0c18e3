using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Lays the chaser's figure on its back while he lies after a hit, and stands it up again when he rises.
/// A creature whose body plays "death" stays down.
/// </summary>
public sealed class KnockDownPose : Behaviour
{
    internal AI? chaser;
    /// <summary>The model turned about its feet.</summary>
    internal SceneObject? figure;
    /// <summary>The body's animation, if a "death" state keeps the figure down for good.</summary>
    internal AnimationController? body;
    /// <summary>Degrees backwards when lying flat.</summary>
    internal float lyingPitch = -82f;
    /// <summary>How far the lying figure is lifted so its coat stays above the snow.</summary>
    internal float lyingLift = 0.35f;
    /// <summary>Fractions of the fall per second: quick down, slower up.</summary>
    internal float fallRate = 5f, riseRate = 1.6f;

    private float down;

    public override void Frame()
    {
        if (chaser == null || figure == null) return;
        bool dead = body != null && body.State == "death";
        float target = chaser.isLay || dead ? 1f : 0f;
        float rate = target > down ? fallRate : riseRate;
        down = MoveTowards(down, target, rate * DeltaTime);
        float eased = down * down * (3f - 2f * down);
        figure.LocalRotation = Angles.FromEuler(new Vector3(lyingPitch * eased, 0f, 0f));
        figure.LocalPosition = new Vector3(0f, lyingLift * eased, 0f);
    }

    private static float MoveTowards(float value, float target, float step) =>
        value < target ? MathF.Min(target, value + step) : MathF.Max(target, value - step);
}
