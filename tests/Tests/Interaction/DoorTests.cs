/*
 * Checks plain doors, which toggle, and key doors, which first have to be unlocked with the key in
 * hand. StationFixture supplies the doors, inventory, hint and sounds; an optional callback
 * changes the doors while it is being set up. The tests use a door through Interact or openDoor
 * and then compare its flags, the animator's bool, the inventory and the sound counts.
 */
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

/// <summary>Doors that open and close, and key doors that the key unlocks with their partner.</summary>
public class DoorTests
{
    [Fact]
    public void A_door_turns_its_opened_bool_over_with_its_sound_on_every_use()
    {
        var f = new StationFixture();
        var animation = f.Door.Animator!;
        Assert.False(f.Door.openBool);
        f.Door.Interact();
        Assert.True(animation.GetBool("opened"));
        Assert.True(f.Door.openBool);
        Assert.Equal(1, f.DoorSound.PlayCount);
        // Called directly, openDoor does the same as Interact on a plain door, so the second call
        // closes it and plays the sound again.
        f.Door.openDoor();
        Assert.False(animation.GetBool("opened"));
        Assert.False(f.Door.openBool);
        Assert.Equal(2, f.DoorSound.PlayCount);
    }

    [Fact]
    public void A_door_that_starts_open_is_open_on_its_first_frame_and_openDoor_closes_it()
    {
        // Set through the callback because the flag is read when the door starts; no use happens,
        // so no sound may play.
        var f = new StationFixture(fixture => fixture.Door.openedStart = true);
        Assert.True(f.Door.openBool);
        Assert.True(f.Door.Animator!.GetBool("opened"));
        Assert.Equal(0, f.DoorSound.PlayCount);
        f.Door.openDoor();
        Assert.False(f.Door.openBool);
    }

    [Theory]
    [InlineData(ItemIndices.Stone)]
    [InlineData(ItemIndices.Nothing)]
    public void A_locked_door_tried_without_the_key_in_hand_shows_its_hint_for_two_seconds_and_changes_nothing(int inHand)
    {
        var f = new StationFixture();
        // The key is owned but not in hand. Owning it must not be enough, whether the hand holds a
        // stone or nothing.
        f.Give(ItemIndices.Key, 1);
        // Nothing is 99 and has no cell in the counts, so it can't be given; the hand is simply
        // left empty.
        if (inHand != ItemIndices.Nothing) f.Give(inHand, 4, inHand: true);
        // A copy is needed, since comparing the array with itself would hide a change made in
        // place.
        var counts = (int[])f.Inventory.counts.Clone();
        f.KeyDoor.Interact();
        Assert.True(f.LockedHint.Shown);
        Assert.False(f.KeyDoor.key);
        Assert.False(f.KeyDoor.openBool);
        Assert.Equal(counts, f.Inventory.counts);
        Assert.Equal(inHand, f.Inventory.currentIndex);
        f.World.Seconds(1.9f);
        Assert.True(f.LockedHint.Shown);
        // 1.9 + 0.15 = 2.05 seconds, just past the two seconds for which the hint stays.
        f.World.Seconds(0.15f);
        Assert.False(f.LockedHint.Shown);
    }

    [Fact]
    public void The_key_unlocks_both_doors_takes_every_key_empties_the_hand_and_leaves_the_door_closed()
    {
        var f = new StationFixture();
        // Two keys, to show that unlocking takes the whole count and not one.
        f.Give(ItemIndices.Key, 2, inHand: true);
        f.KeyDoor.Interact();
        Assert.True(f.KeyDoor.key);
        Assert.True(f.Partner.key);
        Assert.Equal(0, f.Inventory.counts[ItemIndices.Key]);
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        Assert.Equal(1, f.KeySound.PlayCount);
        // The use that unlocks does not open as well; opening takes a second Interact.
        Assert.False(f.KeyDoor.openBool);
        Assert.False(f.LockedHint.Shown);

        f.KeyDoor.Interact();
        Assert.True(f.KeyDoor.openBool);
        // The partner opens without a key in hand, and neither locks again.
        f.Partner.Interact();
        Assert.True(f.Partner.openBool);
        f.KeyDoor.Interact();
        Assert.False(f.KeyDoor.openBool);
        // Closing leaves the key flag set, so the door can be opened again although the inventory
        // has no key left.
        Assert.True(f.KeyDoor.key);
    }

    [Fact]
    public void A_key_door_without_a_partner_unlocks_alone_with_one_log_line()
    {
        // With door2 null the unlocking must still finish: the key is spent and the flag set, and
        // the missing partner is only logged.
        var f = new StationFixture(fixture => fixture.KeyDoor.door2 = null);
        f.Give(ItemIndices.Key, 1, inHand: true);
        f.KeyDoor.Interact();
        Assert.True(f.KeyDoor.key);
        // The other door still stands in the scene but is not linked, so it stays locked.
        Assert.False(f.Partner.key);
        Assert.Single(f.World.Log.Recent, l => l.Contains("no partner door"));
        Assert.Equal(0, f.Inventory.counts[ItemIndices.Key]);
        f.KeyDoor.Interact();
        Assert.True(f.KeyDoor.openBool);
    }
}
