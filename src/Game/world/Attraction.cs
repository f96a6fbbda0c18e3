namespace HungryFrost.Game;

/// <summary>The attraction task: only its flag counts (the finish waits for it).</summary>
public sealed class Attraction : TaskCounter
{
    public static Attraction? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);
}
