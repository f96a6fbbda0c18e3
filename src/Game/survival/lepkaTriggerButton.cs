using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The snow-rolling station's volume: its button is offered while the player's body is inside.</summary>
public sealed class lepkaTriggerButton : Behaviour
{
    /// <summary>The button offered.</summary>
    public SceneObject? butt;

    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.PlayerBody)) butt?.Show();
    }

    public override void TriggerLeave(Collider other)
    {
        if (other.Owner.CompareTag(Tags.PlayerBody)) butt?.Hide();
    }
}
