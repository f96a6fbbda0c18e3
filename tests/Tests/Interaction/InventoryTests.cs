/*
 * Checks the inventory bar, the hand and the thrower together, on a fixture whose arguments are
 * the starting counts by item index. A slot click puts a kind in hand and hands its throwable to
 * the thrower, and drop then takes one from the count and makes a copy in the world. Counts can
 * change through methods that refresh the bar themselves or by direct writes to the array, which
 * show only after connectInventory. The tests therefore compare counts, labels, frames, hand
 * models and thrown copies, since these must agree after a change.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

public class InventoryTests
{
    [Fact]
    public void First_frame_empties_the_hand_and_shows_only_slots_with_items()
    {
        // The two counts left out at the end of a short list are no special case: kinds without an
        // argument start at 0, so eight slots exist and just 1 and 3 are shown.
        var f = new InventoryFixture(0, 10, 0, 3);
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        Assert.All(f.Hands, h => Assert.False(h.SelfShown));
        Assert.All(f.Frames, fr => Assert.Equal(InventoryScript.FrameNormal, fr.Color));
        Assert.Equal(new[] { false, true, false, true, false, false, false, false }, f.Slots.Select(s => s.Owner.Shown));
        Assert.Equal("10", f.Labels[1].Text);
        Assert.Equal("0", f.Labels[0].Text);
        // Both statics must point at this fixture's own components, not at those of a fixture made
        // by an earlier test.
        Assert.Same(f.Inventory, InventoryScript.instance);
        Assert.Same(f.Thrower, RockDrop.inctance);
    }

    [Fact]
    public void Taking_a_second_item_leaves_only_its_frame_red_and_its_hand_model_shown()
    {
        var f = new InventoryFixture(0, 10, 0, 3);
        f.Slots[1].Click();
        Assert.Equal(1, f.Inventory.currentIndex);
        Assert.Same(f.Throwables[1], f.Thrower.bullet);
        // The select sound plays once per pick, so its count goes to 1 here and to 2 after the
        // second click.
        Assert.Equal(1, f.Select.PlayCount);

        f.Slots[3].Click();
        Assert.Equal(3, f.Inventory.currentIndex);
        Assert.Equal(3, f.InHandRed());
        Assert.Single(f.Frames, fr => fr.Color == InventoryScript.FrameInHand);
        // Each hand model is paired with its index before the filter, so what is left is the item
        // index and not a place in the filtered list.
        Assert.Equal(new[] { 3 }, f.Hands.Select((h, i) => (h, i)).Where(p => p.h.SelfShown).Select(p => p.i));
        Assert.Same(f.Throwables[3], f.Thrower.bullet);
        Assert.Equal(2, f.Select.PlayCount);
    }

    [Fact]
    public void A_throw_takes_one_and_pushes_a_tagged_copy_along_the_throw_point()
    {
        var f = new InventoryFixture(0, 10);
        f.Slots[1].Click();
        f.Thrower.drop();

        Assert.Equal(9, f.Inventory.counts[1]);
        Assert.Equal("9", f.Labels[1].Text);
        Assert.Equal(1, f.Inventory.currentIndex);
        Assert.Equal(1, f.Use.PlayCount);
        Assert.Equal("use", f.UseAnim.State);
        // Single also proves that one throw makes exactly one copy.
        var copy = Assert.Single(f.Thrown);
        Assert.Equal(1, copy.Get<predmetId>()!.id_predmet);
        Assert.Equal(f.Point.Position, copy.Position);
        // Two equal rotations have a dot product of 1, and the margin allows for rounding.
        Assert.True(Quaternion.Dot(f.Point.Rotation, copy.Rotation) > 0.9999f);
        var expected = f.Point.Forward * 500f;
        // No frame runs between the throw and this check, so the push can still be read as a
        // pending force.
        Assert.True(Vector3.Distance(expected, copy.Get<RigidBody>()!.PendingForce) < 1e-3f);
    }

    [Fact]
    public void Throwing_the_last_one_empties_the_hand_and_hides_the_slot_but_still_throws_that_item()
    {
        var f = new InventoryFixture(0, 0, 0, 1);
        f.Slots[3].Click();
        f.Thrower.drop();

        Assert.Equal(0, f.Inventory.counts[3]);
        Assert.Equal("0", f.Labels[3].Text);
        Assert.False(f.Slots[3].Owner.Shown);
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        Assert.Equal(-1, f.InHandRed());
        Assert.False(f.Hands[3].SelfShown);
        // The same throw empties the hand, yet the copy carries id 3: clearing the hand must not
        // change which item is thrown.
        Assert.Equal(3, Assert.Single(f.Thrown).Get<predmetId>()!.id_predmet);
        // The thrower keeps the template, but an empty hand throws nothing.
        f.Thrower.drop();
        Assert.Single(f.Thrown);
        Assert.Equal(0, f.Inventory.counts[3]);
    }

    [Fact]
    public void An_empty_hand_or_a_zero_count_throws_nothing()
    {
        var f = new InventoryFixture(0, 2);
        // Nothing is in hand here, so the 2 of kind 1 stay. The second drop has a kind in hand but
        // a count of 0, and must not take it to -1.
        f.Thrower.drop();
        f.Inventory.selectObjectHand(5); // no buttons in code: a direct call may pick an empty kind
        f.Thrower.drop();
        Assert.Empty(f.Thrown);
        Assert.Equal(0, f.Use.PlayCount);
        Assert.Equal(new[] { 0, 2, 0, 0, 0, 0, 0, 0 }, f.Inventory.counts);
    }

    [Fact]
    public void Adding_to_the_item_in_hand_keeps_it_in_hand_and_updates_its_label()
    {
        var f = new InventoryFixture(0, 2);
        f.Slots[1].Click();
        f.Inventory.addInventory(1, 5);
        Assert.Equal(1, f.Inventory.currentIndex);
        Assert.Equal(1, f.InHandRed());
        Assert.True(f.Hands[1].SelfShown);
        // 2 at the start plus 5 added makes 7, and the label follows without a call to
        // connectInventory.
        Assert.Equal("7", f.Labels[1].Text);
        Assert.Equal(1, f.Added.PlayCount);
    }

    [Fact]
    public void A_slot_whose_count_becomes_positive_is_shown_again()
    {
        var f = new InventoryFixture(0, 1);
        f.Slots[1].Click();
        f.Thrower.drop();
        Assert.False(f.Slots[1].Owner.Shown);
        // A direct write changes the number alone. The slot stays hidden until connectInventory
        // reads the counts again, so code that writes the array must call it.
        f.Inventory.counts[1] = 4; // as a work station writes it
        Assert.False(f.Slots[1].Owner.Shown);
        f.Inventory.connectInventory();
        Assert.True(f.Slots[1].Owner.Shown);
        Assert.Equal("4", f.Labels[1].Text);
    }

    [Fact]
    public void An_item_in_hand_whose_count_is_taken_away_leaves_the_hand()
    {
        var f = new InventoryFixture(0, 0, 0, 12);
        f.Slots[3].Click();
        f.Inventory.counts[3] -= 10; // ten pies handed to Grandpa Yegor
        // 12 - 10 leaves 2, so the item stays in hand. The next 2 bring the count to 0, and the
        // refresh then clears the hand, its model and the red frame.
        f.Inventory.connectInventory();
        Assert.Equal(3, f.Inventory.currentIndex);
        Assert.True(f.Hands[3].SelfShown);
        f.Inventory.counts[3] -= 2;
        f.Inventory.connectInventory();
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        Assert.All(f.Hands, h => Assert.False(h.SelfShown));
        Assert.Equal(-1, f.InHandRed());
    }

    [Fact]
    public void Giving_and_taking_keep_the_bar_right_and_taking_the_last_one_in_hand_empties_the_hand()
    {
        var f = new InventoryFixture(0, 0, 0, 12);
        // Give, Take and TakeAll refresh the bar on their own: slot, label and hand are right
        // straight after them, with no connectInventory in between.
        f.Inventory.Give(1, 4);
        Assert.True(f.Slots[1].Owner.Shown);
        Assert.Equal("4", f.Labels[1].Text);
        f.Slots[3].Click();
        f.Inventory.Take(3, 10);
        Assert.Equal("2", f.Labels[3].Text);
        Assert.Equal(3, f.Inventory.currentIndex);
        f.Inventory.TakeAll(3);
        Assert.False(f.Slots[3].Owner.Shown);
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        Assert.All(f.Hands, h => Assert.False(h.SelfShown));
    }

    /// <summary>
    /// The eight kinds have indices 0 to 7, so 8 is the first one past the end and -1 the last one
    /// before the start.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(8)]
    [InlineData(99)]
    public void An_item_index_outside_the_counts_is_ignored_with_a_log_line(int index)
    {
        var f = new InventoryFixture(0, 3);
        // A valid item is taken first, so the test can tell a call that was ignored from one that
        // emptied the hand.
        f.Slots[1].Click();
        f.Inventory.selectObjectHand(index);
        f.Inventory.addInventory(index, 2);
        f.Inventory.Give(index, 2);
        f.Inventory.Take(index, 1);
        Assert.Equal(1, f.Inventory.currentIndex);
        Assert.Equal(new[] { 0, 3, 0, 0, 0, 0, 0, 0 }, f.Inventory.counts);
        Assert.Contains(f.World.Log.Recent, l => l.Contains("outside"));
    }

    [Fact]
    public void dropButton_throws_its_own_object_without_touching_the_inventory()
    {
        var f = new InventoryFixture(0, 3);
        var button = f.Point.Add<dropButton>();
        // The button has its own object, point and force, and needs no item in hand. Kind 6 has a
        // count of 0 and is thrown all the same.
        button.drop = f.Throwables[6];
        button.dropPoint = f.Point;
        button.SpeedAim = 200f;
        button.dropObject();
        var copy = Assert.Single(f.Thrown);
        Assert.Equal(6, copy.Get<predmetId>()!.id_predmet);
        Assert.True(Vector3.Distance(f.Point.Forward * 200f, copy.Get<RigidBody>()!.PendingForce) < 1e-3f);
        // The count of 3 is untouched, as this way of throwing does not go through the inventory.
        Assert.Equal(new[] { 0, 3, 0, 0, 0, 0, 0, 0 }, f.Inventory.counts);
    }
}
