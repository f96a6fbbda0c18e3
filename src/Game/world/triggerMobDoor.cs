using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Ded Moroz walking into it opens the door if it is closed; an open door stays open.</summary>
public sealed class triggerMobDoor : Behaviour
{
    public Door? doorScript;

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.Chaser) || doorScript == null) return;
        if (!doorScript.openBool) doorScript.openDoor();
    }
}
