/*
 * Checks two stations that are used through Interact: a block that turns stock into firewood after
 * a delay, and a stand that sells food for coins. Each test builds its own StationFixture, sets
 * the inventory or the coins, interacts and then reads counts, signs, sounds and colliders. World
 * time has to be advanced by hand, since the hint and the falling pieces depend on it.
 */
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Interaction;

/// <summary>The chopping block and the shawarma stand.</summary>
public class WorkStationTests
{
    /// <summary>
    /// Two ways to be refused: no stock at all, and two pieces owned but not in hand. The second
    /// shows that owning stock is not enough, and the count must stay as it was.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(2, false)]
    public void The_block_without_stock_in_hand_shows_its_hint_for_three_seconds(int stock, bool inHand)
    {
        var f = new StationFixture();
        f.Give(ItemIndices.Stock, stock, inHand);
        f.Block.Interact();
        Assert.True(f.StockHint.Shown);
        Assert.Equal(stock, f.Inventory.counts[ItemIndices.Stock]);
        f.World.Seconds(3.05f);
        Assert.False(f.StockHint.Shown);
        Assert.DoesNotContain(f.World.Scene.Objects, o => o.Name == "firewood");
    }

    [Fact]
    public void Chopping_the_last_stock_empties_the_hand_and_the_pieces_fall_a_second_later_one_per_point()
    {
        var f = new StationFixture();
        f.Give(ItemIndices.Stock, 1, inHand: true);
        f.Block.Interact();
        Assert.Equal(0, f.Inventory.counts[ItemIndices.Stock]);
        Assert.Equal(ItemIndices.Nothing, f.Inventory.currentIndex);
        Assert.Equal(RubkaDrov.ChopState, f.Chop.State);
        Assert.False(StationFixture.ColliderOn(f.Block));
        // The two waits bracket the one second delay: nothing has fallen at 0.9 s, and both pieces
        // lie there at 1.05 s.
        f.World.Seconds(0.9f);
        Assert.DoesNotContain(f.World.Scene.Objects, o => o.Name == "firewood");
        f.World.Seconds(0.15f);
        var pieces = f.World.Scene.Objects.Where(o => o.Name == "firewood").ToList();
        Assert.Equal(2, pieces.Count);
        Assert.Contains(pieces, p => p.Position == f.Block.spawnPoints[0].Position);
        Assert.Contains(pieces, p => p.Position == f.Block.spawnPoints[1].Position);
        Assert.True(StationFixture.ColliderOn(f.Block));
    }

    [Fact]
    public void A_second_chop_while_the_first_falls_does_nothing()
    {
        var f = new StationFixture();
        f.Give(ItemIndices.Stock, 3, inHand: true);
        f.Block.Interact();
        // No time passes between the two calls, so this one meets a block that is still busy. Of
        // three pieces only one is used, which leaves two in hand.
        f.Block.Interact();
        Assert.Equal(2, f.Inventory.counts[ItemIndices.Stock]);
        Assert.Equal(ItemIndices.Stock, f.Inventory.currentIndex);
        f.World.Seconds(1.1f);
        Assert.Equal(2, f.World.Scene.Objects.Count(o => o.Name == "firewood"));
    }

    /// <summary>
    /// Two and four lie on either side of the price, so four coins are refused just as two are: the
    /// stand wants exactly three.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(4)]
    public void The_stand_with_other_than_three_coins_only_plays_its_line(int coins)
    {
        var f = new StationFixture();
        for (int i = 0; i < coins; i++) f.Game.addMoney();
        f.Stand.Interact();
        Assert.Same(f.NoCoins, f.StandVoice.LastPlayed);
        Assert.Equal(coins, f.Game.moneyCount);
        Assert.Equal(0, f.Inventory.counts[ItemIndices.Shawarma]);
        Assert.True(StationFixture.ColliderOn(f.Stand));
        Assert.True(f.CoinIcon.Shown);
    }

    [Fact]
    public void Three_coins_buy_three_shawarmas_once_and_the_stand_is_off_for_good()
    {
        var f = new StationFixture();
        // Starting with one shawarma shows that the sale adds to the count, 1 + 3 = 4, and does
        // not set it to three.
        f.Give(ItemIndices.Shawarma, 1);
        for (int i = 0; i < 3; i++) f.Game.addMoney();
        f.Stand.Interact();
        Assert.Equal(4, f.Inventory.counts[ItemIndices.Shawarma]);
        Assert.Equal(0, f.Game.moneyCount);
        Assert.Same(f.Sale, f.StandVoice.LastPlayed);
        Assert.False(f.CoinIcon.Shown);
        Assert.False(f.PriceLine.Shown);
        Assert.False(f.StandMarker.Shown);
        Assert.False(StationFixture.ColliderOn(f.Stand));
        // The block gets its collider back about a second after use; this longer wait shows that
        // the stand does not.
        f.World.Seconds(2f);
        Assert.False(StationFixture.ColliderOn(f.Stand));
    }
}
