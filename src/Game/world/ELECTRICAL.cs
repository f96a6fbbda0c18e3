using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The electrical task: shows <see cref="el_finish"/> when done.</summary>
public sealed class ELECTRICAL : TaskCounter
{
    public SceneObject? el_finish;

    public static ELECTRICAL? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    protected override void Completed() => el_finish?.Show();
}
