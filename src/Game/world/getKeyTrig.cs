using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Where the key lies: the player walking in finds it for Grandpa Yegor and closes a snow lump at the
/// station. Only the first entry counts; walking through again gives no further lumps.
/// </summary>
public sealed class getKeyTrig : Behaviour
{
    public LepkaSnezhka? lepscr;

    private bool found;

    public override void TriggerEnter(Collider other)
    {
        if (found || !other.Owner.CompareTag(Tags.Player)) return;
        found = true;
        if (QuestManager.instance != null) QuestManager.instance.key = true;
        lepscr?.comFinish();
    }
}
