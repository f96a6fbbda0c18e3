/*
 * Each frame turns the animation's state and state time into the figure's local position, rotation
 * and scale. Every branch writes all three, so nothing is left over from the state before. The
 * values are absolute, so the figure's rest place is its parent's origin.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// The snowman's body from its animation: "stop" stands and breathes, "play" waddles along in little
/// hops, "death" slumps sideways and sinks into the snow, crumbling as it goes.
/// </summary>
public sealed class SnowmanPose : Behaviour
{
    internal AnimationController? animation;
    internal SceneObject? figure;
    internal SoundSource? crumble;

    /// <summary>
    /// State seen on the previous frame; it lets the crumbling sound start once on entering
    /// "death".
    /// </summary>
    private string last = "";

    public override void Frame()
    {
        if (figure == null || animation == null) return;
        string state = animation.State;
        float t = animation.StateTime;
        if (state != last && state == "death") crumble?.Play();
        last = state;
        switch (state)
        {
            case "play":
            {
                // Abs doubles the 1.8 Hz sine to 3.6 hops a second, which gives two hops to each
                // side of the 0.9 Hz sway.
                float hop = MathF.Abs(MathF.Sin(t * 2f * MathF.PI * 1.8f));
                float sway = MathF.Sin(t * 2f * MathF.PI * 0.9f);
                figure.LocalPosition = new Vector3(0, 0.12f * hop, 0);
                figure.LocalRotation = Angles.FromEuler(new Vector3(6f, 0, 8f * sway));
                figure.LocalScale = Vector3.One;
                break;
            }
            case "death":
            {
                float u = Math.Clamp(t / 2.5f, 0f, 1f);
                // Smoothstep eases both ends: at 1.25 s e is 0.5 and the figure is 0.45 down.
                // After 2.5 s it holds the last pose.
                float e = u * u * (3f - 2f * u);
                figure.LocalPosition = new Vector3(0, -0.9f * e, 0);
                figure.LocalRotation = Angles.FromEuler(new Vector3(15f * e, 0, 50f * e));
                figure.LocalScale = new Vector3(1f + 0.25f * e, 1f - 0.45f * e, 1f + 0.25f * e);
                break;
            }
            default:
            {
                float breathe = MathF.Sin((float)Clock.Time * 1.3f);
                figure.LocalPosition = Vector3.Zero;
                figure.LocalRotation = Angles.FromEuler(new Vector3(0, 0, 1.5f * breathe));
                figure.LocalScale = Vector3.One;
                break;
            }
        }
    }
}
