using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The finish line: the player's body walking in closes the play-through.</summary>
public sealed class stopGameTrigger : Behaviour
{
    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.PlayerBody)) timerGame.instance?.finishGame();
    }
}
