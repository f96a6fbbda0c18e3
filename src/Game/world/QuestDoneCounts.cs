using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Counts one for a task once Grandpa Yegor has nothing more to ask.</summary>
public sealed class QuestDoneCounts : Behaviour
{
    internal TaskCounter? counter;

    private bool counted;

    public override void Frame()
    {
        if (counted || QuestManager.instance is not { QuestIndex: QuestManager.AllDone }) return;
        counted = true;
        counter?.addGrib();
    }
}
