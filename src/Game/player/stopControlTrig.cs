using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A trigger volume that stops the player for a moment when the player's collider enters it.</summary>
public sealed class stopControlTrig : Behaviour
{
    internal FirstPersonController? controller;

    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) controller?.ControllerDontMove();
    }
}
