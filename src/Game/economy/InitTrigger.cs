using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A volume that shows the scene's interstitial every time the player walks in.</summary>
public sealed class InitTrigger : Behaviour
{
    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) InitDeal.instance?.interstitial?.Show();
    }
}
