using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The pie tray carried in the hand: shows as many pie models as the dough table made.</summary>
public sealed class trayConnect : Behaviour
{
    /// <summary>Pie models on the carried tray (at least 13).</summary>
    public List<SceneObject?> pirozhki = new();

    public static trayConnect? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    /// <summary>Shows the first <paramref name="n"/> pie models and hides the rest.</summary>
    public void connectPirog(int n) => Lepka.ShowPies(pirozhki, n);
}
