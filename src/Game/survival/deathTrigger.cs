using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>An end volume of the companion mode: the player's object entering it ends the run.</summary>
public sealed class deathTrigger : Behaviour
{
    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) SurvPakoManager.instance?.death();
    }
}
