using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A small volume on the ground that tells its listeners when the player's body steps into it.</summary>
public sealed class StepOnVolume : Behaviour
{
    public event Action? stepped;

    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.PlayerBody)) stepped?.Invoke();
    }
}
