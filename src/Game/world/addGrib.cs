namespace HungryFrost.Game;

/// <summary>A gathering place: stay until the full bar empties and <see cref="addCount"/> of item <see cref="id"/> go into the inventory.</summary>
public sealed class addGrib : DrainHoldSpot
{
    public int id;
    public int addCount;

    protected override void Reward() => InventoryScript.instance?.addInventory(id, addCount);
}
