using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Marks a hint on the screen, so that the hint board shows one at a time.</summary>
public sealed class ScreenHint : Behaviour
{
}
