using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A locked door: with the key in hand it unlocks, together with its partner door, and takes every key
/// from the inventory; without it a hint shows for 2 s. Unlocked, it opens and closes like a door.
/// </summary>
public sealed class DoorKey : Interactive
{
    /// <summary>Seconds the hint stays up after a try without the key.</summary>
    internal const float HintSeconds = 2f;

    /// <summary>The door starts open.</summary>
    internal bool openedStart;
    /// <summary>Mirror of "opened".</summary>
    public bool openBool;
    /// <summary>The door is unlocked.</summary>
    public bool key;
    /// <summary>Plays when the key unlocks the door.</summary>
    public SoundSource? audKey;
    /// <summary>The partner door the same key unlocks.</summary>
    public DoorKey? door2;
    /// <summary>Shown for 2 s on a try without the key in hand.</summary>
    public SceneObject? podskazka;

    public override void FirstFrame() => DoorToggle.Start(this, openedStart, ref openBool);

    public override void Interact()
    {
        if (key)
        {
            openDoor();
            return;
        }
        var inventory = InventoryScript.instance;
        if (inventory != null && inventory.currentIndex == ItemIndices.Key)
        {
            key = true;
            if (door2 != null) door2.key = true;
            else Runtime.Log.Warn($"Key door '{Owner.Name}' has no partner door; only it is unlocked.");
            audKey?.Play();
            inventory.TakeAll(ItemIndices.Key);
            inventory.clearInventory();
            // It stays closed: the next use opens it.
            return;
        }
        HintFlash.Show(this, podskazka, HintSeconds);
    }

    /// <summary>Opens or closes the unlocked door.</summary>
    public void openDoor() => DoorToggle.Toggle(this, ref openBool);
}
