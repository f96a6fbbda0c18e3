namespace HungryFrost.Game;

/// <summary>
/// A pie lying on the field: while the player's body stays by it the bar empties a step every 0.3 s
/// (20 steps, 6 s, from a full bar); when it is empty the pie goes into the stock. Leaving refills the bar.
/// </summary>
public sealed class AddPirogSurv : DrainHoldSpot
{
    protected override void Reward()
    {
        deathSurvManager.instance?.addPirog();
        if (swanSurvival.instance != null) swanSurvival.instance.countP -= 1;
        // A pie set up without a root of its own goes by itself.
        if (osnova == null) Owner.Remove();
    }
}
