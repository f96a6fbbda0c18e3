using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The item identifier carried by a throwable object (the carousel compares it with its target's).</summary>
public sealed class predmetId : Behaviour
{
    public int id_predmet;
}
