using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The pie survival mode's spawner. Here what its creatures need: the count of living creatures.</summary>
public sealed class swanSurvival : Behaviour
{
    /// <summary>Living creatures: +1 for each made, −1 for each killed.</summary>
    public int count;

    public static swanSurvival? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);
}
