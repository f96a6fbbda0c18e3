namespace HungryFrost.Game;

/// <summary>The task of gathering the mushrooms.</summary>
public sealed class SchechikGribov : TickedTaskCounter
{
    public static SchechikGribov? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);
}
