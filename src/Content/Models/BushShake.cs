/*
 * Compares the rustle sound's PlayCount with the last one seen; a change restarts a swing that
 * fades evenly to nothing over shakeSeconds.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Shakes a bush's "Crown" for a moment each time its rustle starts.</summary>
public sealed class BushShake : Behaviour
{
    internal SoundSource? rustle;
    internal SceneObject? crown;
    internal float shakeSeconds = 0.8f;

    private int heard;
    private float left;

    public override void Frame()
    {
        if (rustle == null || crown == null) return;
        if (rustle.PlayCount != heard)
        {
            heard = rustle.PlayCount;
            left = shakeSeconds;
        }
        left = MathF.Max(0f, left - DeltaTime);
        float t = (float)Clock.Time;
        float amount = left / shakeSeconds;
        // Written every frame, even at rest, so any other rotation given to the crown is lost. The
        // unequal frequencies keep the two axes out of step.
        crown.LocalRotation = Angles.FromEuler(new Vector3(9f * amount * MathF.Sin(t * 31f), 0, 9f * amount * MathF.Sin(t * 27f + 1f)));
    }
}
