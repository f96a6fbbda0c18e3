using System.Collections;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A new snowman takes things thrown at it only after 3 s: then its box volume is switched on.</summary>
public sealed class SnowmanStart : Behaviour
{
    private const float ReadyAfter = 3f;

    public override void FirstFrame() => StartRoutine(ready());

    private IEnumerator ready()
    {
        yield return Wait.Seconds(ReadyAfter);
        var box = Owner.Get<BoxCollider>();
        if (box != null) box.Enabled = true;
    }
}
