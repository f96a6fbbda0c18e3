/*
 * Forwards a click to the live Localization; without one, nothing happens.
 */
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The English language button.</summary>
public sealed class EnglishButton : Behaviour
{
    public void OnButtonClick() => Localization.Instance?.OnEnglishButtonClick();
}
