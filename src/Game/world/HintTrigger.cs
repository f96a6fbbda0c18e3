using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows its hint while the player's body is inside.</summary>
public sealed class HintTrigger : Behaviour
{
    public SceneObject? obj;

    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.PlayerBody)) obj?.Show();
    }

    public override void TriggerLeave(Collider other)
    {
        if (other.Owner.CompareTag(Tags.PlayerBody)) obj?.Hide();
    }

    /// <summary>A hint whose volume goes away goes with it.</summary>
    public override void Hidden() => obj?.Hide();
}
