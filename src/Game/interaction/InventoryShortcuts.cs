using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Keyboard, mouse and gamepad for the inventory: a kind gets the next free number key (1 to 9, then 0)
/// the first time its slot comes up on the bar and keeps it for the rest of the scene, shown on the slot,
/// so a key always takes the same kind while the bar keeps the kinds in their own order; the next- and previous-item actions (the mouse wheel, the shoulder buttons,
/// the d-pad) take the next or previous shown slot in hand, wrapping round; the throw action (the left
/// mouse button in mouse-look mode, the right trigger) throws once per press. Slots are pressed
/// through their on-screen buttons, so both paths do the same; the throw goes to the same operation
/// as the on-screen throw button, which is put away while the mouse looks.
/// </summary>
public sealed class InventoryShortcuts : Behaviour
{
    private static readonly Key[] SlotKeys =
    {
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9, Key.Digit0,
    };

    /// <summary>The label on each slot (by item index) that shows its number key, if any.</summary>
    internal List<Label?> keyLabels = new();
    /// <summary>The key index (into the number keys) each slot was given, -1 before it first came up.</summary>
    private readonly List<int> keyOfSlot = new();
    private int keysGiven;

    /// <summary>The number key that takes the slot of <paramref name="item"/>, or <see cref="Key.None"/> while it has none.</summary>
    public Key KeyOf(int item)
    {
        GiveKeys();
        return item >= 0 && item < keyOfSlot.Count && keyOfSlot[item] >= 0 ? SlotKeys[keyOfSlot[item]] : Key.None;
    }

    /// <summary>Every slot on the bar that has no key yet gets the next free one, in the bar's order.</summary>
    private void GiveKeys()
    {
        while (keyOfSlot.Count < slotButtons.Count) keyOfSlot.Add(-1);
        for (int i = 0; i < slotButtons.Count; i++)
        {
            if (keyOfSlot[i] >= 0 || keysGiven >= SlotKeys.Length || slotButtons[i] is not { IsLive: true }) continue;
            keyOfSlot[i] = keysGiven++;
            var label = i < keyLabels.Count ? keyLabels[i] : null;
            if (label != null) label.Text = ControlNames.Of(SlotKeys[keyOfSlot[i]]);
        }
    }

    /// <summary>The slot buttons by item index (the bar's order).</summary>
    internal List<Button?> slotButtons = new();
    /// <summary>What the on-screen throw button does.</summary>
    internal Action? throwItem;
    private readonly List<int> shownSlots = new();
    /// <summary>The inventory whose item in hand the cycling starts from (the scene's own when unset).</summary>
    internal InventoryScript? inventory;

    public override void Frame()
    {
        var input = Runtime.Input;
        GiveKeys();
        for (int i = 0; i < keyOfSlot.Count; i++)
            if (keyOfSlot[i] >= 0 && input.WasPressed(SlotKeys[keyOfSlot[i]]) && slotButtons[i] is { IsLive: true } slot) slot.Click();

        if (input.ActionPressed(PlayAction.NextItem)) CycleSlot(+1);
        else if (input.ActionPressed(PlayAction.PreviousItem)) CycleSlot(-1);

        if (input.ActionPressed(PlayAction.Throw)) throwItem?.Invoke();
    }

    /// <summary>
    /// Takes the next (+1) or previous (-1) shown slot in hand; empty slots are not shown, so they are
    /// skipped. With nothing in hand, the first or the last shown slot.
    /// </summary>
    public void CycleSlot(int step)
    {
        // In a list kept for it: the wheel turns through the slots as fast as the player spins it.
        var shown = shownSlots;
        shown.Clear();
        for (int i = 0; i < slotButtons.Count; i++)
            if (slotButtons[i] is { IsLive: true }) shown.Add(i);
        if (shown.Count == 0) return;
        int inHand = (inventory ?? InventoryScript.instance)?.currentIndex ?? ItemIndices.Nothing;
        int at = shown.IndexOf(inHand);
        int next = at < 0
            ? (step > 0 ? 0 : shown.Count - 1)
            : ((at + step) % shown.Count + shown.Count) % shown.Count;
        slotButtons[shown[next]]?.Click();
    }
}
