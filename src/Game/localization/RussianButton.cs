/*
 * Hands its click to the live Localization, which stores the choice and refills labels.
 */
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The Russian language button.</summary>
public sealed class RussianButton : Behaviour
{
    public void OnButtonClick() => Localization.Instance?.OnRussianButtonClick();
}
