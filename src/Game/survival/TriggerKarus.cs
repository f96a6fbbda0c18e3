using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A carousel target's hit volume: the matching item scores, any other ends the run; the thrown item is used up.</summary>
public sealed class TriggerKarus : Behaviour
{
    public ControllerKarus? contcarus;
    /// <summary>The item identifier this target accepts.</summary>
    public int index_mob;

    public override void TriggerEnter(Collider other)
    {
        var thing = other.Owner;
        if (!thing.CompareTag(Tags.Missile)) return;
        var id = thing.GetInParents<predmetId>();
        if (id == null)
        {
            Runtime.Log.Warn($"{thing.Name} hit the carousel target '{Owner.Name}' without an item identifier; it does not count.");
            return;
        }
        if (id.id_predmet == index_mob) contcarus?.kickMob();
        else contcarus?.death();
        thing.Remove();
    }
}
