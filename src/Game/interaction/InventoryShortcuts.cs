using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Keyboard, mouse and gamepad for the inventory: number keys 1-9 press the first nine slots shown on
/// the bar (left to right); the next- and previous-item actions (the mouse wheel, the shoulder buttons,
/// the d-pad) take the next or previous shown slot in hand, wrapping round; the throw action (the left
/// mouse button in mouse-look mode, the right trigger) throws once per press. Slots are pressed
/// through their on-screen buttons, so both paths do the same; the throw goes to the same operation
/// as the on-screen throw button, which is put away while the mouse looks.
/// </summary>
public sealed class InventoryShortcuts : Behaviour
{
    private static readonly Key[] SlotKeys =
    {
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9,
    };

    /// <summary>The slot buttons in bar order (item index order).</summary>
    internal List<Button?> slotButtons = new();
    /// <summary>What the on-screen throw button does.</summary>
    internal Action? throwItem;
    private readonly List<int> shownSlots = new();
    /// <summary>The inventory whose item in hand the cycling starts from (the scene's own when unset).</summary>
    internal InventoryScript? inventory;

    public override void Frame()
    {
        var input = Runtime.Input;
        for (int k = 0; k < SlotKeys.Length; k++)
            if (input.WasPressed(SlotKeys[k])) ShownSlot(k)?.Click();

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

    /// <summary>The n-th slot (from 0) among those shown on the bar, or null.</summary>
    internal Button? ShownSlot(int n)
    {
        foreach (var slot in slotButtons)
        {
            if (slot == null || !slot.IsLive) continue;
            if (n-- == 0) return slot;
        }
        return null;
    }
}
