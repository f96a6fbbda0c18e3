using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Removes its object <see cref="timer"/> seconds after its first frame.</summary>
public sealed class destroyTimer : Behaviour
{
    /// <summary>Seconds until the object is removed.</summary>
    public float timer;

    public override void FirstFrame()
    {
        if (!float.IsFinite(timer))
        {
            Runtime.Log.Warn($"The removal timer of {Owner.Name} is not a number; it goes at once.");
            timer = 0f;
        }
        StartRoutine(removeLater());
    }

    private IEnumerator removeLater()
    {
        yield return Wait.Seconds(timer);
        Owner.Remove();
    }
}
