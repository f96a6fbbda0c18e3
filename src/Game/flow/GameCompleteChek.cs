using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>Opens the finish once the mushrooms and the attraction task are both done; it stays open.</summary>
public sealed class GameCompleteChek : Behaviour
{
    public SceneObject? finish;

    public override void Frame()
    {
        if (SchechikGribov.instance is { complete: true } && Attraction.instance is { complete: true }
            && finish is { SelfShown: false })
            finish.Show();
    }
}
