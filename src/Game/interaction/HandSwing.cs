using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Swings the hand forward and back while its animation plays the throw's "use" state.</summary>
public sealed class HandSwing : Behaviour
{
    internal AnimationController? animation;
    /// <summary>Seconds of one swing (the length of the "use" state).</summary>
    internal float length = 0.35f;
    /// <summary>How far the hand reaches forward and up at the height of the swing (local units).</summary>
    internal Vector3 reach = new(0.05f, 0.12f, 0.25f);

    private Vector3 rest;

    public override void FirstFrame() => rest = Owner.LocalPosition;

    public override void Frame()
    {
        if (animation == null) return;
        float swing = 0f;
        if (animation.State == "use" && length > 0f)
            swing = MathF.Sin(MathF.PI * Math.Clamp(animation.StateTime / length, 0f, 1f));
        Owner.LocalPosition = rest + reach * swing;
    }
}
