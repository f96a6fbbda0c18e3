using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The start volume: the player walking in starts the timed game.</summary>
public sealed class gameStartTrigger : Behaviour
{
    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) GameController.instance?.startGame();
    }
}
