namespace HungryFrost.Game;

/// <summary>The task of gathering the keys.</summary>
public sealed class SchetchiKey : TickedTaskCounter
{
    public static SchetchiKey? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);
}
