using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// Keyboard, mouse and gamepad for the inventory: number keys 1-9 press the first nine slots shown on
/// the bar (left to right), the left mouse button in mouse-look mode and the gamepad's throw trigger
/// press the throw button. They go through the on-screen buttons, so both paths do the same.
/// </summary>
public sealed class InventoryShortcuts : Behaviour
{
    private static readonly Key[] SlotKeys =
    {
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.Digit5, Key.Digit6, Key.Digit7, Key.Digit8, Key.Digit9,
    };

    /// <summary>The slot buttons in bar order (item index order).</summary>
    internal List<Button?> slotButtons = new();
    /// <summary>The on-screen throw button.</summary>
    internal Button? throwButton;

    private bool triggerWasHeld;

    public override void Frame()
    {
        var input = Runtime.Input;
        for (int k = 0; k < SlotKeys.Length; k++)
            if (input.WasPressed(SlotKeys[k])) ShownSlot(k)?.Click();

        bool trigger = input.GamepadThrow;
        bool triggerPressed = trigger && !triggerWasHeld;
        triggerWasHeld = trigger;
        // With a free cursor the mouse is a finger on the on-screen controls; it throws only in mouse look.
        bool mouseThrow = input.LeftButtonPressed && input.CursorLocked;
        if (triggerPressed || mouseThrow) throwButton?.Click();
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
