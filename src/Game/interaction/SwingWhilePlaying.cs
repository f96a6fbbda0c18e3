using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Moves an object while an animation plays one state: it swings out to <see cref="turn"/> degrees,
/// <see cref="lift"/> and <see cref="squash"/> (a change of scale) and back, <see cref="cycles"/> times
/// over <see cref="length"/> seconds (the axe's blow, the dough pressed on the table).
/// </summary>
public sealed class SwingWhilePlaying : Behaviour
{
    internal AnimationController? animation;
    internal string state = "";
    internal float length = 1f;
    internal int cycles = 1;
    internal SceneObject? target;
    internal Vector3 turn;
    internal Vector3 lift;
    internal Vector3 squash;

    private Vector3 restPosition, restScale;
    private Quaternion restRotation;
    private SceneObject? moved;

    public override void FirstFrame()
    {
        moved = target ?? Owner;
        restPosition = moved.LocalPosition;
        restRotation = moved.LocalRotation;
        restScale = moved.LocalScale;
    }

    public override void Frame()
    {
        if (animation == null || moved == null) return;
        float amount = 0f;
        if (animation.State == state && length > 0f)
        {
            float t = Math.Clamp(animation.StateTime / length, 0f, 1f);
            amount = MathF.Sin(MathF.PI * t * Math.Max(1, cycles));
            amount = MathF.Abs(amount);
        }
        moved.LocalPosition = restPosition + lift * amount;
        moved.LocalRotation = Quaternion.Normalize(restRotation * Angles.FromEuler(turn * amount));
        moved.LocalScale = restScale + squash * amount;
    }
}
