/*
 * Tests the skin shop from the mouse press to the stored result, in the scene that ShopHost
 * builds. A press on a skin not yet bought buys it if the stored coins cover its price, and a
 * press on a bought one wears it. The tests compare what the store holds with what the player sees
 * and hears: tile colours, ticks, the preview figure, the balance and the count of sounds played.
 * Some load the story or reopen the store in a second world, and there the store is the one thing
 * carried over.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Economy;

public class ShopTests
{
    /// <summary>
    /// Passed to ShopHost.Open as part of the store callback, this sets the balance before the shop
    /// first reads it.
    /// </summary>
    private static void Coins(KeyValueStore store, int coins) => StoredKeys.Money.Write(store, coins);

    /// <summary>
    /// The rows sit around the price of 150: an equal balance goes down to 0, 149 is refused, and
    /// 400 leaves 250.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(149, false)]
    [InlineData(400, true)]
    public void A_balance_equal_to_the_price_buys_the_skin_and_one_coin_less_only_refuses(int balance, bool buys)
    {
        var host = ShopHost.Open(s => Coins(s, balance));
        // Fixes the price the rows are built on, so that a changed price list fails here and not
        // in a puzzling way below.
        Assert.Equal(150, host.Manager.cost[1]);
        host.Press(host.Tile(1).Button);

        var bought = host.Parts.Shop.audBuy!;
        var refused = host.Parts.Shop.audNoMoney!;
        if (buys)
        {
            Assert.Equal(balance - 150, host.Money);
            Assert.Equal(1, StoredKeys.SkinBought(1).Read(host.Store));
            Assert.Equal(ShopManager.BoughtColour, host.Tile(1).Button.Color);
            Assert.False(host.Tile(1).Price.Owner.SelfShown);
            Assert.Equal((1, 0), (bought.PlayCount, refused.PlayCount));
        }
        else
        {
            // Fails just for a balance that was changed; a store without the key is accepted too.
            Assert.False(host.Store.Contains("money") && host.Money != balance);
            Assert.False(host.Store.Contains("skinBuy1"));
            Assert.Equal(ShopManager.UnboughtColour, host.Tile(1).Button.Color);
            Assert.True(host.Tile(1).Price.Owner.SelfShown);
            Assert.Equal("150", host.Tile(1).Price.Text);
            Assert.Equal((0, 1), (bought.PlayCount, refused.PlayCount));
        }
        // Buying never wears: the tick, the preview and the stored skin stay on skin 0.
        Assert.Equal(0, host.TickedSkin);
        Assert.Equal(0, host.PreviewSkin);
        Assert.Equal(0, StoredKeys.Skin.Read(host.Store));
    }

    [Fact]
    public void A_skin_the_price_list_is_too_short_for_cannot_be_bought_and_the_log_says_so_once()
    {
        var host = ShopHost.Open(s => Coins(s, 5000));
        int last = host.Manager.SkinCount - 1;
        // One price fewer than there are skins, so the last index has no entry while the others
        // keep theirs.
        host.Manager.cost = host.Manager.cost.Take(last).ToArray();
        // Remembers how long the log is now, so that lines written while the scene opened do not
        // count below.
        int mark = host.World.Log.Recent.Count;
        // Runs the shop's refresh by hand, so that the tiles take in the shorter list before the
        // first press.
        host.Manager.skinConnect();
        host.Press(host.Tile(last).Button);
        host.Press(host.Tile(last).Button);

        Assert.Equal(5000, host.Money);
        Assert.False(host.Store.Contains("skinBuy" + last));
        Assert.Equal(ShopManager.UnboughtColour, host.Tile(last).Button.Color);
        Assert.False(host.Tile(last).Price.Owner.SelfShown);
        Assert.Equal((0, 2), (host.Parts.Shop.audBuy!.PlayCount, host.Parts.Shop.audNoMoney!.PlayCount));
        // One line for the refresh and both presses together; the missing price must not be logged
        // again at each of them. The refusal sound, in contrast, plays at both presses, although
        // 5000 coins are there.
        Assert.Single(host.World.Log.Recent.Skip(mark), l => l.Contains("has no price"));
        // The skins with a price still sell.
        host.Press(host.Tile(1).Button);
        Assert.Equal(5000 - host.Manager.cost[1], host.Money);
    }

    [Fact]
    public void A_bought_skin_is_worn_at_the_next_press_for_nothing_and_the_tick_and_the_figure_follow()
    {
        var host = ShopHost.Open(s => Coins(s, 500));
        Assert.False(host.Tile(2).Wear.SelfShown);
        host.Press(host.Tile(2).Button);
        // This skin costs 300, so 500 coins leave 200, and the wearing press below must not take
        // the price again.
        Assert.Equal(200, host.Money);
        Assert.Equal(0, host.TickedSkin);
        // The bought card says that the next press wears it.
        Assert.True(host.Tile(2).Wear.SelfShown);

        host.Press(host.Tile(2).Button);
        Assert.Equal(200, host.Money);
        Assert.Equal(2, host.TickedSkin);
        Assert.False(host.Tile(2).Wear.SelfShown);
        Assert.Equal(2, host.PreviewSkin);
        Assert.Equal(2, StoredKeys.Skin.Read(host.Store));
        Assert.Equal("200", host.Shop.Balance.Text);
        Assert.Equal(1, host.Parts.Shop.audBuy!.PlayCount); // wearing plays nothing

        // Back to the free first skin: it has never been bought, so that press buys it for 0 and the next wears it.
        host.Press(host.Tile(0).Button);
        host.Press(host.Tile(0).Button);
        Assert.Equal(0, host.TickedSkin);
        Assert.Equal(200, host.Money);
        // Changing to another skin does not undo the purchase: skin 2 offers to be worn again, and
        // skin 0, now worn, no longer does.
        Assert.True(host.Tile(2).Wear.SelfShown);
        Assert.False(host.Tile(0).Wear.SelfShown);
    }

    [Fact]
    public void The_worn_skin_is_on_the_first_person_arms_of_the_next_scene()
    {
        var host = ShopHost.Open(s => Coins(s, 1000));
        host.Press(host.Tile(4).Button);
        host.Press(host.Tile(4).Button);
        var store = host.Store;

        // A new world with the old store: the worn skin can reach the story only through what the
        // shop has written.
        var world = new TestWorld(new SceneTable(), store);
        world.Runtime.LoadNow(SceneIndices.Story);
        world.Frames(2);
        Assert.Equal(4, ShownArms(world));
    }

    /// <summary>Which skin's forearms show under the player's camera.</summary>
    internal static int ShownArms(TestWorld world)
    {
        // Single fails if the player has no set of arms or more than one, and the static instance
        // must be that same set, since other code may reach it that way.
        var arms = world.Scene.FindWithTag("Player1")!.GetAllInChildren<SkinsChek>().Single();
        Assert.Same(SkinsChek.instance, arms);
        var shown = arms.skins.Select((m, i) => (m, i)).Where(p => p.m!.Shown).Select(p => p.i).ToList();
        // Gives the index of the one shown model and fails if none or several show.
        return Assert.Single(shown);
    }

    /// <summary>
    /// One value below the range and two above it; either end must fall back to skin 0 instead of
    /// indexing outside the list.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(6)]
    [InlineData(1000)]
    public void A_stored_skin_outside_the_list_shows_skin_0_with_one_log_line(int stored)
    {
        var host = ShopHost.Open(s => { Coins(s, 0); StoredKeys.Skin.Write(s, stored); });
        Assert.Equal(0, host.TickedSkin);
        Assert.Equal(0, host.PreviewSkin);
        Assert.Contains(host.World.Log.Recent, l => l.Contains($"Stored skin {stored}"));

        // The story reads the same store, so its arms have to cope with the bad number as the
        // shop's preview does.
        var world = new TestWorld(new SceneTable(), host.Store);
        world.Runtime.LoadNow(SceneIndices.Story);
        world.Frames(2);
        Assert.Equal(0, ShownArms(world));
    }

    [Fact]
    public void Erasing_in_the_shop_takes_two_presses_and_leaves_a_shop_that_acts_on_a_fresh_store()
    {
        var host = ShopHost.Open(s =>
        {
            Coins(s, 500);
            StoredKeys.SkinBought(3).Write(s, 1);
            StoredKeys.Skin.Write(s, 3);
            StoredKeys.Reward1.Write(s, 2);
        });
        Assert.Equal(3, host.TickedSkin);
        host.Press(host.Shop.Erase);
        Assert.True(host.Store.Contains("money"), "one press only asks");
        host.Press(host.Shop.EraseConfirm);
        // An empty store covers the lock count as well as coins and skins: the erase takes
        // everything, not just what belongs to the shop.
        Assert.Equal(0, host.Store.Count);
        Assert.Equal("0", host.Shop.Balance.Text);
        Assert.Equal(0, host.TickedSkin);
        Assert.Equal(0, host.PreviewSkin);
        Assert.All(host.Shop.Tiles, t => Assert.Equal(ShopManager.UnboughtColour, t.Button.Color));

        // What the shop held before the erase is never written back.
        host.Press(host.Tile(3).Button);
        Assert.Equal(1, host.Parts.Shop.audNoMoney!.PlayCount);
        // A refused purchase writes nothing, not even a balance of 0.
        Assert.Equal(0, host.Store.Count);
        host.Press(host.Tile(0).Button); // the free skin: bought for 0
        // Money reads as -1 when the key is missing, so 0 proves that the free purchase did write
        // a balance. The lines after it show that the write brought back neither skin 3 nor the
        // lock count.
        Assert.Equal(0, host.Money);
        Assert.Equal(0, StoredKeys.SkinBought(3).Read(host.Store));
        Assert.Equal(0, StoredKeys.Skin.Read(host.Store));
        Assert.False(host.Store.Contains("reward1"));
    }

    [Fact]
    public void Coins_earned_in_play_and_a_purchase_keep_the_right_balance_in_either_order()
    {
        // Earned while the shop holds the balance it read on opening: the purchase starts from the store.
        var host = ShopHost.Open(s => Coins(s, 200), withCounter: true);
        host.Counter!.updateMoneySurv();
        host.Counter.updateMoneySurv();
        Assert.Equal(210, host.Money);
        host.Press(host.Tile(1).Button);
        // Two earnings of 5 make 210, less 150 is 60. A shop that reckoned with the 200 it read on
        // opening would end at 50 and lose the earnings.
        Assert.Equal(60, host.Money);
        Assert.Equal("60", host.Shop.Balance.Text);

        // Spent while the counter holds the balance it read: the earning starts from the store.
        var other = ShopHost.Open(s => Coins(s, 200), withCounter: true);
        other.Press(other.Tile(1).Button);
        Assert.Equal(50, other.Money);
        other.Counter!.updateMoney();
        // The store holds 50 after the purchase and this earning adds 70. A counter working from
        // the 200 it first read would bring the spent coins back and store 270.
        Assert.Equal(120, other.Money);
        Assert.Equal("120", other.Counter.txtMoney!.Text);
        // A purchase needs the coins the store holds, not what the shop last saw.
        other.Press(other.Tile(2).Button);
        // Skin 2 costs 300, more than the 120 now stored, so the press is refused and the balance
        // stays.
        Assert.Equal(1, other.Parts.Shop.audNoMoney!.PlayCount);
        Assert.Equal(120, other.Money);
    }

    [Fact]
    public void The_shops_advert_pays_100_when_it_closes_watched_or_not_and_counts_no_lock()
    {
        var host = ShopHost.Open(s => Coins(s, 30));
        host.World.Seconds(1f); // the advert loads by itself
        host.Press(host.Shop.Advert);
        host.WatchAdvert();
        Assert.Equal(130, host.Money);
        Assert.Equal("130", host.Shop.Balance.Text);

        host.World.Seconds(1f);
        host.Press(host.Shop.Advert);
        host.World.Seconds(1f);
        host.CloseAdvertEarly();
        // The early close pays the same 100 as the watched advert, 130 to 230, unlike a lock's
        // advert, which counts nothing when closed early.
        Assert.Equal(230, host.Money);
        // The locks stand in the same scene and use the same advert service, so the test makes
        // sure that the shop's adverts did not reach them.
        Assert.Equal(0, host.Locks.reward1 + host.Locks.reward2);
        Assert.False(host.Store.Contains("reward1") || host.Store.Contains("reward2"));
    }

    [Fact]
    public void With_failing_adverts_the_shops_advert_reports_the_failures_and_pays_nothing()
    {
        // The service is set to fail before the scene opens, so the advert that loads by itself is
        // hit as well as the one asked for by the press.
        var host = ShopHost.Open(s => Coins(s, 30), ads: a => a.FailEverything());
        host.World.Seconds(1f);
        host.Press(host.Shop.Advert);
        Assert.Null(host.World.Runtime.Ads.Showing);
        Assert.Equal(30, host.Money);
        Assert.Contains("[info] Video failed", host.World.Log.Recent);
        Assert.Contains("[info] Video show failed", host.World.Log.Recent);
        Assert.DoesNotContain("[info] Video loaded", host.World.Log.Recent);
    }

    [Fact]
    public void The_shops_own_camera_is_looked_through_while_the_shop_shows()
    {
        var host = ShopHost.Open(openShop: false);
        var ui = host.World.Scene.System<InterfaceSystem>()!;
        Assert.Same(host.MenuCamera, ui.Camera);
        host.Press(host.World.Scene.FindByName("Open shop")!);
        Assert.NotSame(host.MenuCamera, ui.Camera);
        var figure = host.Parts.Preview.skins[host.PreviewSkin]!;
        // Takes a point 0.8 above the figure's position, about its middle, and projects it through
        // the camera now in use. It must lie in front and within the left 40 percent of the
        // canvas: from 0 to 400 if the canvas were 1000 wide.
        var seen = ui.WorldToScreen(figure.Position + new System.Numerics.Vector3(0f, 0.8f, 0f));
        Assert.True(seen.InFront);
        Assert.InRange(seen.Position.X, 0f, 0.4f * ui.CanvasSize.X); // in the open window on the left
        host.Press(host.Shop.Back);
        Assert.Same(host.MenuCamera, ui.Camera);
    }

    [Fact]
    public void Every_text_of_the_shop_the_locks_and_the_story_wallet_is_in_both_tables()
    {
        var host = ShopHost.Open(openShop: false);
        var keys = host.World.Scene.FindComponents<TextMeshProLocalization>().Select(l => l.key)
            .Concat(host.World.Scene.FindComponents<TextLocalization>().Select(l => l.key)).ToList();
        // One key each from the shop, the locks and the skin names shows that the search also
        // reaches panels that are hidden at the time.
        Assert.Contains("shop.erase_confirm", keys);
        Assert.Contains("locks.notice", keys);
        Assert.Contains("skin.snow_maiden", keys);
        var quiet = new Log { Echo = false };
        var en = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.EnglishFile), quiet);
        var ru = TextTableReader.Load(Path.Combine(GameTexts.Folder, GameTexts.RussianFile), quiet);
        // The key "wallet.finish" is added by hand, because the host scene is built without the
        // story's wallet.
        foreach (var key in keys.Append("wallet.finish"))
            Assert.True(en.TryFind(key, out _) && ru.TryFind(key, out _), $"'{key}' is missing from a table");
    }

    [Fact]
    public void Coins_skins_and_unlocks_are_there_after_a_restart()
    {
        // A new name for each run keeps a folder left by another run from supplying the values.
        var folder = Path.Combine(Path.GetTempPath(), "hf-shop-" + Guid.NewGuid().ToString("N"));
        try
        {
            var log = new Log { Echo = false };
            var store = KeyValueStore.Open(folder, log);
            Coins(store, 300);
            var host = ShopHost.On(new TestWorld(new NumberedScenes(), store));
            // The first press buys for 150 of the 300 coins, the second wears; idselect(1) then
            // gives the second mode's reward without an advert.
            host.Press(host.Tile(1).Button);
            host.Press(host.Tile(1).Button);
            host.Locks.idselect(1);
            host.World.Frames(1); // the store is written at the end of a frame

            // Opening the folder a second time stands for the restart: these values come from
            // disk, not from the store object used above.
            var again = KeyValueStore.Open(folder, log);
            Assert.Equal(150, StoredKeys.Money.Read(again));
            Assert.Equal(1, StoredKeys.Skin.Read(again));
            Assert.Equal(1, StoredKeys.SkinBought(1).Read(again));
            Assert.Equal(1, StoredKeys.Reward2.Read(again));
        }
        finally
        {
            // Runs after a failed check too, so no folder stays behind; it may be missing if
            // opening the store failed.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }
}
