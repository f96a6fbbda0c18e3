using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A task whose running count gives way to a tick mark when it is done.</summary>
public abstract class TickedTaskCounter : TaskCounter
{
    public SceneObject? countUI;
    public SceneObject? GALKA;

    protected override void Completed()
    {
        countUI?.Hide();
        GALKA?.Show();
    }
}
