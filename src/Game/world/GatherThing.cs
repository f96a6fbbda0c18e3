using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A thing to gather for a task (a parrot, a mushroom, a key): using it counts it and it goes.</summary>
public sealed class GatherThing : Interactive
{
    internal TaskCounter? counter;
    /// <summary>An item it also puts into the inventory, or <see cref="ItemIndices.Nothing"/>.</summary>
    internal int item = ItemIndices.Nothing;

    private bool taken;

    public override void Interact()
    {
        if (taken) return;
        taken = true;
        counter?.addGrib();
        if (item != ItemIndices.Nothing) InventoryScript.instance?.addInventory(item, 1);
        Owner.Remove();
    }
}
