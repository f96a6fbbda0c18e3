using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>When its object comes up (an opened gate), the walkable ground is laid out again, so Ded Moroz can follow through.</summary>
public sealed class NavRebakeOnShow : Behaviour
{
    public override void Shown() => Scene.System<NavigationSystem>()?.Rebake();
}
