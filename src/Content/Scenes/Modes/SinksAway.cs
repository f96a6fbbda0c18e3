using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>A thrown thing that missed sinks into the snow and is gone some seconds after it was thrown, so a long run is not littered.</summary>
internal sealed class SinksAway : Behaviour
{
    internal float seconds = 15f;

    public override void FirstFrame() => StartRoutine(sink());

    private IEnumerator sink()
    {
        yield return Wait.Seconds(seconds);
        Owner.Remove();
    }
}
