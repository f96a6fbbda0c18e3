using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>Hides its object a number of seconds after it was first shown (a hint at the start of a run).</summary>
internal sealed class HideAfter : Behaviour
{
    internal float seconds = 8f;

    public override void FirstFrame() => StartRoutine(hide());

    private IEnumerator hide()
    {
        yield return Wait.Seconds(seconds);
        Owner.Hide();
    }
}
