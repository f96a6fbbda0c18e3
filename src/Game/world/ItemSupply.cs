using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>A store of items (a crate, a heap, a barrel): each time the player's body walks in, it takes some.</summary>
public sealed class ItemSupply : Behaviour
{
    /// <summary>Inventory index of the items.</summary>
    public int id;
    /// <summary>How many are taken at each visit.</summary>
    public int addCount = 1;

    public override void TriggerEnter(Collider other)
    {
        if (!other.Owner.CompareTag(Tags.PlayerBody)) return;
        var inventory = InventoryScript.instance;
        if (inventory == null)
        {
            Runtime.Log.Warn($"{Owner.Name}: no inventory in the scene to put items into.");
            return;
        }
        inventory.addInventory(id, addCount);
    }
}
