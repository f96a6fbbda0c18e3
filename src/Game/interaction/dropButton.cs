using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A button's throw of a fixed object; the inventory is not touched.</summary>
public sealed class dropButton : Behaviour
{
    public Template? drop;
    public SceneObject? dropPoint;
    public float SpeedAim = 600f;

    /// <summary>Throws a copy of <see cref="drop"/> from <see cref="dropPoint"/> along its forward.</summary>
    public void dropObject() => ThrowCopy.Launch(Scene, drop, dropPoint, SpeedAim, "dropButton");
}
