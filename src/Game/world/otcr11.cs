/*
 * Ties one object's visibility to the trigger's enter and leave calls, keeping no state between
 * them.
 */
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows <see cref="obj"/> while the player is inside.</summary>
public sealed class otcr11 : Behaviour
{
    /// <summary>
    /// While null, entering and leaving change nothing.
    /// </summary>
    public SceneObject? obj;

    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) obj?.Show();
    }

    public override void TriggerLeave(Collider other)
    {
        if (other.Owner.CompareTag(Tags.Player)) obj?.Hide();
    }
}
