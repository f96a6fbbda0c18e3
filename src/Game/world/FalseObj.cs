using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Hides its object 6 s after its first frame.</summary>
public sealed class FalseObj : Behaviour
{
    private const float HideAfter = 6f;

    public override void FirstFrame() => StartRoutine(hideLater());

    private IEnumerator hideLater()
    {
        yield return Wait.Seconds(HideAfter);
        Owner.Hide();
    }
}
