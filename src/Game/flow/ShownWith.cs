using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Brings a screen part up with a world object (an ending's caption with its picture), and takes it down again.</summary>
public sealed class ShownWith : Behaviour
{
    internal SceneObject? target;

    public override void Shown() => target?.Show();

    public override void Hidden() => target?.Hide();
}
