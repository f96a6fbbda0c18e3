using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Remembers whether the last surface the player's mover touched is tagged "ground".</summary>
public sealed class groundChek : Behaviour
{
    public bool groundStay;
    public static groundChek? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void MoverTouched(MoverContact contact) => groundStay = contact.Object.CompareTag(Tags.Ground);
}
