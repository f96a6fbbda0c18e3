using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Placed inside a finish of the story: the first time a finish shows, the balance comes on screen and
/// the scene event's coins are paid (<see cref="MoneyController.updateMoney"/>). Once per level, whichever
/// finish shows.
/// </summary>
public sealed class FinishCoins : Behaviour
{
    /// <summary>The balance display with its <see cref="MoneyController"/>, hidden until a finish.</summary>
    public SceneObject? wallet;

    private static bool PaidIn(Scene scene) => scene.FindComponents<FinishCoins>().Any(f => f.paid);

    private bool paid;

    public override void Shown()
    {
        if (paid || PaidIn(Scene)) return;
        paid = true;
        wallet?.Show();
        MoneyController.instance?.updateMoney();
    }
}
