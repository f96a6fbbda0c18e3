namespace HungryFrost.Game;

/// <summary>A gathering place: stay until the full bar empties and <see cref="addCount"/> of item <see cref="id"/> go into the inventory.</summary>
public sealed class addGrib : HoldSpot
{
    public int id;
    public int addCount;

    protected override float RestFill => 1f;

    protected override bool Step(Engine.BarImage bar)
    {
        bar.Fill -= speed;
        return bar.Fill <= StepSlack;
    }

    protected override void Reward() => InventoryScript.instance?.addInventory(id, addCount);
}
