/*
 * Drives the dough table and oven of a StationFixture by using them and advancing the world's
 * clock. One use loads flour from the hand, and each later use starts a knead that ends a second
 * later with one more pie and the table usable again. A full tray or a stop moves the pies to the
 * carried tray; the oven takes it, and the end of the bake turns the pies into stock and resets
 * the table. Waits are set slightly short of or past a limit, so that the exact frame does not
 * decide a result.
 */
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

/// <summary>The dough table: loading flour, kneading pies, the tray carried to the oven and baked into the inventory.</summary>
public class LepkaTests
{
    /// <summary>One use of the table and the second of kneading that follows.</summary>
    private static void Knead(StationFixture f)
    {
        f.Table.Interact();
        // The extra 0.02 s carries the clock past the end of the knead, so on return the pie is
        // counted and the table accepts the next use.
        f.World.Seconds(1.02f);
    }

    /// <summary>
    /// Loading uses up one flour and empties the hand, so the next use of the table kneads; any
    /// further flour stays in stock.
    /// </summary>
    private static StationFixture Loaded(int flour = 1)
    {
        var f = new StationFixture();
        f.Give(ItemIndices.Flour, flour, inHand: true);
        f.Table.Interact();
        return f;
    }

    [Fact]
    public void The_use_with_flour_in_hand_loads_it_and_kneads_nothing()
    {
        var f = new StationFixture();
        f.Give(ItemIndices.Flour, 2, inHand: true);
        f.Table.Interact();
        Assert.False(f.FlourHint.Shown, "the no-flour hint flashes and is hidden at once");
        Assert.True(f.Table.FlourLoaded);
        Assert.Equal(1f, f.FlourBar.Fill);
        Assert.Equal(1, f.Inventory.counts[ItemIndices.Flour]);
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        // The table is switched off only during a knead, so a collider that is still on shows that
        // loading did not start one.
        Assert.True(StationFixture.ColliderOn(f.Table));
        // This is longer than one knead, so a pie started by mistake would have been counted by
        // now.
        f.World.Seconds(1.5f);
        Assert.Equal(0, f.Table.pirogCount);
        Assert.True(f.FlourHeap.Shown);
        Assert.True(f.FlourPanel.Shown);
    }

    [Fact]
    public void Without_flour_the_hint_shows_for_three_seconds()
    {
        var f = new StationFixture();
        f.Table.Interact();
        Assert.True(f.FlourHint.Shown);
        Assert.False(f.Table.FlourLoaded);
        // The two waits, 2.9 s and then 3.05 s in total, bracket the three-second limit.
        f.World.Seconds(2.9f);
        Assert.True(f.FlourHint.Shown);
        f.World.Seconds(0.15f);
        Assert.False(f.FlourHint.Shown);
        Assert.Equal(0, f.Table.pirogCount);
    }

    [Fact]
    public void One_load_kneads_twelve_pies_a_second_each_with_the_table_off_meanwhile()
    {
        var f = Loaded();
        for (int pie = 1; pie <= 12; pie++)
        {
            f.Table.Interact();
            Assert.False(StationFixture.ColliderOn(f.Table));
            Assert.Equal(Lepka.KneadState, f.TrayAnimation.State);
            // 0.9 s is still inside the knead and 0.9 + 0.12 = 1.02 s is past it, so the pie must
            // be counted at the end and not at the start.
            f.World.Seconds(0.9f);
            Assert.Equal(pie - 1, f.Table.pirogCount);
            f.World.Seconds(0.12f);
            Assert.Equal(pie, f.Table.pirogCount);
            Assert.True(StationFixture.ColliderOn(f.Table));
            Assert.Equal(pie, f.TablePies.Count(p => p.Shown));
            Assert.True(f.TablePies[pie - 1].Shown);
            // Repeated float steps need not land exactly on zero, so the end of the flour is
            // judged by FlourUsedUp: above it after pies 1 to 11, at or below it after pie 12.
            if (pie < 12) Assert.True(f.Table.FlourLoaded && f.FlourBar.Fill > Lepka.FlourUsedUp, $"flour left after pie {pie}: {f.FlourBar.Fill}");
        }
        Assert.True(f.FlourBar.Fill <= Lepka.FlourUsedUp, $"the bar ends at {f.FlourBar.Fill}");
        Assert.False(f.Table.FlourLoaded);
        // The heap is read only after another frame, so it need not vanish in the same step as the
        // flag.
        f.World.Frames(1);
        Assert.False(f.FlourHeap.Shown);
        Assert.True(f.StopZone.Shown);

        // The thirteenth needs a second load.
        f.Table.Interact();
        Assert.True(f.FlourHint.Shown);
        f.World.Seconds(1.1f);
        Assert.Equal(12, f.Table.pirogCount);
    }

    [Fact]
    public void The_use_after_thirteen_pies_puts_the_tray_in_the_hand()
    {
        // One load makes twelve pies and the tray takes thirteen, so a second flour is needed for
        // the last one.
        var f = Loaded(flour: 2);
        for (int i = 0; i < 12; i++) Knead(f);
        // Give sets the count and does not add to it: one flour is left of the two, so this only
        // puts it in hand.
        f.Give(ItemIndices.Flour, 1, inHand: true);
        f.Table.Interact();
        Knead(f);
        Assert.Equal(13, f.Table.pirogCount);
        // Stone in hand shows that a full tray is picked up whatever is held, and that the tray
        // then takes the item's place in the hand.
        f.Give(ItemIndices.Stone, 3, inHand: true);
        f.Table.Interact();
        Assert.True(f.Table.givePodnos);
        Assert.True(f.CarriedTray.Shown);
        Assert.Equal(13, f.CarriedPies.Count(p => p.Shown));
        Assert.False(f.InventoryBar.Shown);
        Assert.False(f.TrayAnimation.Owner.Shown);
        Assert.False(StationFixture.ColliderOn(f.Table));
        Assert.False(f.StopButton.Shown);
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
    }

    [Fact]
    public void A_stop_pressed_while_a_pie_is_kneaded_or_the_tray_is_away_is_ignored()
    {
        var f = Loaded();
        Knead(f);
        Knead(f);
        // This third knead is started but not finished, so the stop that follows falls in the
        // middle of it.
        f.Table.Interact();
        f.Table.stopLepka();
        Assert.False(f.Table.givePodnos);
        Assert.False(f.CarriedTray.Shown);
        f.World.Seconds(1.02f);
        Assert.Equal(3, f.Table.pirogCount);
        Assert.True(StationFixture.ColliderOn(f.Table));
        Assert.True(f.TrayAnimation.Owner.Shown);

        // The same call is accepted now that the knead has ended, and all three pies go along.
        f.Table.stopLepka();
        Assert.True(f.Table.givePodnos);
        Assert.Equal(3, f.CarriedPies.Count(p => p.Shown));
        // In the oven the tray is away from the table: a second press brings nothing back into the hand.
        f.Table.startBake();
        f.Table.stopLepka();
        Assert.False(f.CarriedTray.Shown);
        Assert.True(f.InventoryBar.Shown);
        Assert.False(f.Table.givePodnos);
    }

    [Fact]
    public void The_oven_takes_the_carried_tray_and_gives_every_pie_into_the_inventory()
    {
        var f = Loaded();
        for (int i = 0; i < 5; i++) Knead(f);
        // Two pies already in stock tell adding from overwriting: the result must be 2 + 5 = 7,
        // not 5.
        f.Give(ItemIndices.Pie, 2);

        // Without the tray the oven only hints.
        f.Oven.Interact();
        Assert.True(f.TrayHint.Shown);
        Assert.False(f.Oven.Baking);

        f.Table.stopLepka();
        f.Oven.Interact();
        Assert.True(f.Oven.Baking);
        Assert.False(f.CarriedTray.Shown);
        Assert.True(f.InventoryBar.Shown);
        Assert.True(f.OvenFire.Shown);
        Assert.False(StationFixture.ColliderOn(f.Oven));
        // The stock is unchanged while the oven works; the pies are credited only when the bake
        // ends.
        Assert.Equal(2, f.Inventory.counts[ItemIndices.Pie]);

        // The wait is taken from the oven's own setting, so the test still holds if the baking
        // time changes.
        f.World.Seconds(f.Oven.bakeSeconds + 0.05f);
        Assert.Equal(7, f.Inventory.counts[ItemIndices.Pie]);
        Assert.Equal(0, f.Table.pirogCount);
        Assert.DoesNotContain(f.TablePies, p => p.Shown);
        Assert.True(f.TrayAnimation.Owner.Shown);
        Assert.True(StationFixture.ColliderOn(f.Table));
        Assert.False(f.OvenFire.Shown);
        Assert.True(StationFixture.ColliderOn(f.Oven));
    }

    [Fact]
    public void endBake_adds_all_the_pies_on_the_tray_at_once()
    {
        var f = new StationFixture();
        // The count is set directly, with no knead or bake, so the sum in endBake is tested apart
        // from the timing.
        f.Table.pirogCount = 11;
        f.Table.endBake();
        Assert.Equal(11, f.Inventory.counts[ItemIndices.Pie]);
        Assert.Equal(0, f.Table.pirogCount);
    }
}
