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
    /// <summary>Played each time the state starts.</summary>
    internal SoundSource? sound;

    private Vector3 restPosition, restScale;
    private Quaternion restRotation;
    private SceneObject? moved;
    private int lastChange;

    public override void FirstFrame()
    {
        moved = target ?? Owner;
        restPosition = moved.LocalPosition;
        restRotation = moved.LocalRotation;
        restScale = moved.LocalScale;
        lastChange = animation?.StateChanges ?? 0;
    }

    public override void Frame()
    {
        if (animation == null || moved == null) return;
        if (animation.StateChanges != lastChange)
        {
            lastChange = animation.StateChanges;
            if (animation.State == state) sound?.Play();
        }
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
