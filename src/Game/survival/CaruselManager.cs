using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The carousel scene's manager object; it has no work of its own.</summary>
public sealed class CaruselManager : Behaviour
{
}
