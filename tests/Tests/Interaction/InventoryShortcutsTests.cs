using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

public class InventoryShortcutsTests
{
    private static (InventoryFixture f, InventoryShortcuts keys) Make(params int[] counts)
    {
        var f = new InventoryFixture(counts);
        var throwButton = f.World.Scene.Create("throw button");
        throwButton.Add<ScreenRect>();
        var button = throwButton.Add<Button>();
        button.Clicked += f.Thrower.drop;
        var keys = throwButton.Add<InventoryShortcuts>();
        keys.slotButtons.AddRange(f.Slots);
        keys.throwButton = button;
        f.World.Frames(1);
        return (f, keys);
    }

    private static void Frame(InventoryFixture f, Action<InputState> press)
    {
        var input = f.World.Runtime.Input;
        input.BeginFrame();
        press(input);
        f.World.Frames(1);
    }

    [Fact]
    public void Number_keys_pick_the_shown_slots_in_bar_order()
    {
        var (f, _) = Make(0, 10, 0, 3, 0, 2);
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit2));
        Assert.Equal(3, f.Inventory.currentIndex);
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit3));
        Assert.Equal(5, f.Inventory.currentIndex);
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit4)); // only three slots shown
        Assert.Equal(5, f.Inventory.currentIndex);
        Frame(f, i => i.PressedThisFrame.Add(Key.Digit1));
        Assert.Equal(1, f.Inventory.currentIndex);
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
        Frame(f, _ => { });
        Click();
        Assert.Equal(9, f.Inventory.counts[1]);

        for (int n = 0; n < 5; n++) Frame(f, i => i.GamepadThrow = true);
        Assert.Equal(8, f.Inventory.counts[1]);
        Frame(f, i => i.GamepadThrow = false);
        Frame(f, i => i.GamepadThrow = true);
        Assert.Equal(7, f.Inventory.counts[1]);
        Assert.Equal(3, f.Thrown.Count);
    }

    [Fact]
    public void The_bar_centres_the_shown_slots_without_gaps()
    {
        var f = new InventoryFixture(0, 10, 0, 3, 0, 2);
        var layout = f.Inventory.Owner.Add<InventoryBarLayout>();
        layout.step = 80f;
        layout.slots.AddRange(f.Slots.Select(s => s.Rect));
        f.World.Frames(1);
        Assert.Equal(new[] { -80f, 0f, 80f }, new[] { 1, 3, 5 }.Select(i => f.Slots[i].Rect!.Position.X));
        f.Inventory.addInventory(0, 1);
        f.World.Frames(1);
        Assert.Equal(new[] { -120f, -40f, 40f, 120f }, new[] { 0, 1, 3, 5 }.Select(i => f.Slots[i].Rect!.Position.X));
    }
}
