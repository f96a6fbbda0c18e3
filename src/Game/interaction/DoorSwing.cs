using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Swings a door about its hinge (its object's origin) towards open or closed as its animation's "opened" says.</summary>
public sealed class DoorSwing : Behaviour
{
    internal AnimationController? animation;
    /// <summary>Yaw of the open door from the closed one, degrees (positive swings it inwards for a left hinge).</summary>
    internal float openAngle = 95f;
    /// <summary>Degrees a second.</summary>
    internal float speed = 160f;

    private Quaternion closed;
    private float angle;

    public override void FirstFrame() => closed = Owner.LocalRotation;

    public override void Frame()
    {
        if (animation == null) return;
        float target = animation.GetBool(DoorToggle.Opened) ? openAngle : 0f;
        if (angle == target) return;
        float step = speed * DeltaTime;
        angle = MathF.Abs(target - angle) <= step ? target : angle + MathF.Sign(target - angle) * step;
        Owner.LocalRotation = Quaternion.Normalize(closed * Angles.FromEuler(0f, angle, 0f));
    }
}
