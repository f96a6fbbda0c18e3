using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A bush that rustles when the player's body walks into it.</summary>
public sealed class kustSound : Behaviour
{
    public SoundSource? aud;

    public override void TriggerEnter(Collider other)
    {
        if (other.Owner.CompareTag(Tags.PlayerBody)) aud?.Play();
    }
}
