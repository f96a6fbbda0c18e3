namespace HungryFrost.Engine;

/// <summary>
/// Put on a screen that an advert must never cover (a death scene, an end panel, the pause panel):
/// while it is shown, every advert asked for is dropped. A screen that shows an advert as it closes
/// hides itself first.
/// </summary>
public sealed class NoAdvertsWhileShown : Behaviour
{
    public override void Shown() => Runtime.Ads.HoldWhileLive(this);
}
