using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The gate that the keys open: with every key gathered, the closed gate gives way to the open one.</summary>
public sealed class DoorManager : Behaviour
{
    public SceneObject? door1;
    public SceneObject? doorOpen;
    public SceneObject? HINTtrigger;
    public SceneObject? HINT;

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        if (SchetchiKey.instance is not { complete: true }) return;
        door1?.Hide();
        doorOpen?.Show();
        HINTtrigger?.Hide();
        HINT?.Hide();
    }
}
