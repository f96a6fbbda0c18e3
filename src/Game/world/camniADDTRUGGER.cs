using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A volume by the stone heaps that notices the player's body and does nothing with it.</summary>
public sealed class camniADDTRUGGER : Behaviour
{
    public override void TriggerEnter(Collider other) => _ = other.Owner.CompareTag(Tags.PlayerBody);
}
