using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

public class InventoryShortcutsTests
{
    /// <summary>
    /// The numbers are the starting counts by item index. The links have to be set before the frame
    /// that starts the component.
    /// </summary>
    private static (InventoryFixture f, InventoryShortcuts keys) Make(params int[] counts)
    {
        var f = new InventoryFixture(counts);
        var keys = f.World.Scene.Create("shortcuts").Add<InventoryShortcuts>();
        keys.slotButtons.AddRange(f.Slots);
        // Passes the thrower's method as a delegate, so a shortcut throws through the same code as
        // the fixture's RockDrop.
        keys.throwItem = f.Thrower.drop;
        keys.inventory = f.Inventory;
        f.World.Frames(1);
        return (f, keys);
    }

    /// <summary>
    /// Opens the input frame before press writes to it, then runs the world so that the shortcuts
    /// see it. Held pad controls stay in PadHeld from call to call until a test removes them.
    /// </summary>
    private static void Frame(InventoryFixture f, Action<InputState> press)
    {
        var input = f.World.Runtime.Input;
        input.BeginFrame();
        press(input);
        f.World.Frames(1);
    }

    /// <summary>
    /// Wood, stones and flour taken up in any order: the bar keeps them in the items' order, the empty
    /// kinds leave no gap, and each kind keeps the number key it got when it first came up, also when it
    /// runs out and comes back.
    /// </summary>
    [Theory]
    [InlineData(ItemIndices.Stone, ItemIndices.Stock, ItemIndices.Flour)]
    [InlineData(ItemIndices.Flour, ItemIndices.Stone, ItemIndices.Stock)]
    [InlineData(ItemIndices.Stock, ItemIndices.Flour, ItemIndices.Stone)]
    public void Slots_keep_the_items_order_and_each_number_key_its_kind_whatever_is_taken_up_first(int first, int second, int third)
    {
        var (f, keys) = Make();
        var layout = f.Inventory.Owner.Add<InventoryBarLayout>();
        layout.slots.AddRange(f.Slots.Select(s => s.Rect));
        var order = new[] { first, second, third };
        for (int n = 0; n < order.Length; n++)
        {
            f.Inventory.addInventory(order[n], 2);
            f.World.Frames(1);
            // Every kind taken up so far answers to its own key, whatever came after it.
            for (int m = 0; m <= n; m++)
            {
                Frame(f, i => i.PressedThisFrame.Add(Key.Digit1 + m));
                Assert.Equal(order[m], f.Inventory.currentIndex);
            }
        }
        var xs = new[] { ItemIndices.Stock, ItemIndices.Stone, ItemIndices.Flour }.Select(i => f.Slots[i].Rect!.Position.X).ToArray();
        Assert.True(xs[0] < xs[1] && xs[1] < xs[2], $"slots at {string.Join(", ", xs)}");
        Assert.Equal(layout.step, xs[1] - xs[0], 3);
        Assert.Equal(layout.step, xs[2] - xs[1], 3);

        // The first kind runs out and is taken up again: same key; a key no kind holds takes nothing.
        f.Inventory.counts[first] = 0;
        f.Inventory.clearInventory();
        f.Inventory.connectInventory();
        f.World.Frames(1);
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit1));
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        f.Inventory.addInventory(first, 1);
        f.World.Frames(1);
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit1));
        Assert.Equal(first, f.Inventory.currentIndex);
        Assert.Equal(Key.Digit3, keys.KeyOf(third));
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit4));
        Assert.Equal(first, f.Inventory.currentIndex);
    }

    [Fact]
    public void Left_button_throws_only_in_mouse_look_and_the_trigger_throws_once_per_pull()
    {
        var (f, _) = Make(0, 10);
        f.Inventory.Owner.Add<InputActions>(); // asks for mouse look, as the player's body does
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit1));

        void Click()
        {
            Frame(f, i => i.LeftButtonHeld = true);
            Frame(f, i => i.LeftButtonHeld = false);
        }

        f.World.Runtime.Input.Mode = ControlMode.Touch; // free cursor: the mouse is a finger
        Click();
        Assert.Equal(10, f.Inventory.counts[1]);
        f.World.Runtime.Input.Mode = ControlMode.MouseLook;
        // One idle frame lets the new mode lock the cursor before the button goes down.
        Frame(f, _ => { });
        Click();
        Assert.Equal(9, f.Inventory.counts[1]);

        for (int n = 0; n < 5; n++) Frame(f, i => i.PadHeld.Add(PadControl.RightTrigger));
        // Five frames of a held trigger throw once, from 9 to 8. The next throw needs a release
        // and a new pull, which brings it to 7.
        Assert.Equal(8, f.Inventory.counts[1]);
        Frame(f, i => i.PadHeld.Remove(PadControl.RightTrigger));
        Frame(f, i => i.PadHeld.Add(PadControl.RightTrigger));
        Assert.Equal(7, f.Inventory.counts[1]);
        // One object for each of the three throws that counted; the click in touch mode made none.
        Assert.Equal(3, f.Thrown.Count);
    }

    /// <summary>Slots 1, 3 and 5 hold something; the others are empty and not shown.</summary>
    [Theory]
    [InlineData(ItemIndices.Nothing, +1, 1)]
    [InlineData(ItemIndices.Nothing, -1, 5)]
    [InlineData(1, +1, 3)]
    [InlineData(3, +1, 5)]
    [InlineData(5, +1, 1)] // wraps
    [InlineData(1, -1, 5)] // wraps back
    [InlineData(5, -1, 3)]
    public void Cycling_takes_the_next_shown_slot_wrapping_and_skipping_empty_ones(int inHand, int step, int expected)
    {
        var (f, keys) = Make(0, 10, 0, 3, 0, 2);
        // Skipped for Nothing, so those rows start with an empty hand: a step forward takes the
        // first shown slot, a step back the last.
        if (inHand != ItemIndices.Nothing) f.Inventory.selectObjectHand(inHand);
        keys.CycleSlot(step);
        Assert.Equal(expected, f.Inventory.currentIndex);
        // The marked frame has to follow the item in hand, not only the index.
        Assert.Equal(expected, f.InHandRed());
    }

    [Fact]
    public void The_wheel_the_shoulders_and_the_dpad_cycle_the_slots()
    {
        // Only slots 1 and 3 are shown, so each step goes to the other one.
        var (f, _) = Make(0, 10, 0, 3);
        var input = f.World.Runtime.Input;
        Frame(f, i => i.Wheel = -1f); // towards the player: the next slot
        Assert.Equal(1, f.Inventory.currentIndex);
        Frame(f, i => i.Wheel = -1f);
        Assert.Equal(3, f.Inventory.currentIndex);
        Frame(f, i => i.PadHeld.Add(PadControl.RightShoulder));
        // The shoulder steps forward from 3, the last shown slot, and wraps to 1.
        Assert.Equal(1, f.Inventory.currentIndex);
        Frame(f, _ => { }); // held: one step per press
        Assert.Equal(1, f.Inventory.currentIndex);
        Frame(f, i => i.PadHeld.Clear());
        Frame(f, i => i.PadHeld.Add(PadControl.DPadLeft));
        // The pad's left steps back from 1 and wraps to 3. The shoulder was released a frame
        // earlier, so it adds no step.
        Assert.Equal(3, f.Inventory.currentIndex);
        input.PadHeld.Clear();

        // A menu that holds the cursor keeps the wheel for itself.
        f.World.Scene.Create("menu").Add<FreeCursorWhileShown>();
        Frame(f, _ => { });
        // In play this would step back from 3 to 1, so an unchanged 3 shows that the wheel was
        // ignored.
        Frame(f, i => i.Wheel = 1f);
        Assert.Equal(3, f.Inventory.currentIndex);
    }

    [Fact]
    public void The_bar_centres_the_shown_slots_without_gaps()
    {
        var f = new InventoryFixture(0, 10, 0, 3, 0, 2);
        var layout = f.Inventory.Owner.Add<InventoryBarLayout>();
        layout.step = 80f;
        layout.slots.AddRange(f.Slots.Select(s => s.Rect));
        f.World.Frames(1);
        // A slot's place is its rank among the shown ones less half of the count minus one, times
        // the step. With three shown, the ranks 0, 1, 2 less 1 give -80, 0 and 80.
        Assert.Equal(new[] { -80f, 0f, 80f }, new[] { 1, 3, 5 }.Select(i => f.Slots[i].Rect!.Position.X));
        // Slot 0 goes from empty to shown, so the others move along: with four shown, rank 0 less
        // 1.5 times 80 is -120, and the rest follow 80 apart.
        f.Inventory.addInventory(0, 1);
        f.World.Frames(1);
        Assert.Equal(new[] { -120f, -40f, 40f, 120f }, new[] { 0, 1, 3, 5 }.Select(i => f.Slots[i].Rect!.Position.X));
    }
}
