using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Shows every object of <see cref="otcr"/> on the player's first entry only.</summary>
public sealed class otcrPlayer : Behaviour
{
    public List<SceneObject?> otcr = new();
    public bool ACTIVE;

    public override void TriggerEnter(Collider other)
    {
        if (ACTIVE || !other.Owner.CompareTag(Tags.PlayerBody)) return;
        ACTIVE = true;
        foreach (var o in otcr) o?.Show();
    }
}
