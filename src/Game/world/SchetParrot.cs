namespace HungryFrost.Game;

/// <summary>The task of gathering the parrots.</summary>
public sealed class SchetParrot : TickedTaskCounter
{
    public static SchetParrot? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);
}
