using HungryFrost.Content.Skins;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>What the shop's binding made: the shop, its listener and its own rewarded advert.</summary>
internal sealed record ShopParts(ShopManager Shop, RewardDeal Listener, RewardedAd Advert, SkinsChek Preview);

/// <summary>
/// Puts the shop's behaviour on its panel: the skins with their prices, the sounds, the turning preview
/// and the shop's own rewarded advert, whose closing pays 100 coins. The host shows the panel and binds
/// <see cref="ShopWidgets.Back"/>:
/// <code>
/// var shop = ShopPanel.Build(scene, parent);
/// ShopBinding.Bind(scene, shop);
/// </code>
/// </summary>
internal static class ShopBinding
{
    public static ShopParts Bind(Scene scene, ShopWidgets widgets)
    {
        var runtime = scene.Runtime;
        var root = widgets.Root;
        var preview = ShopStage.Build(scene, root);

        var bought = root.Add<SoundSource>();
        bought.Clip = ShopSounds.Get(runtime, ShopSounds.Bought);
        bought.Is2D = true;
        var refused = root.Add<SoundSource>();
        refused.Clip = ShopSounds.Get(runtime, ShopSounds.NoMoney);
        refused.Is2D = true;

        var shop = root.Add<ShopManager>();
        int count = widgets.Tiles.Count;
        shop.buttons = widgets.Tiles.Select(t => (Button?)t.Button).ToArray();
        shop.costText = widgets.Tiles.Select(t => (Label?)t.Price).ToArray();
        shop.selectGalka = widgets.Tiles.Select(t => (SceneObject?)t.Tick).ToArray();
        shop.wearMarks = widgets.Tiles.Select(t => (SceneObject?)t.Wear).ToArray();
        shop.cost = SkinCatalog.Looks.Take(count).Select(l => l.Price).ToArray();
        shop.buyCheker = new bool[count];
        shop.momeyText = widgets.Balance;
        shop.audBuy = bought;
        shop.audNoMoney = refused;
        for (int i = 0; i < count; i++)
        {
            int skin = i;
            widgets.Tiles[i].Button.Clicked += () => shop.buySkin(skin);
        }

        // The shop's advert is its own: its closing pays the shop, and nothing else listens to it.
        var advert = runtime.Ads.CreateRewarded();
        var listener = root.Add<RewardDeal>();
        listener.SHOP = true;
        listener.golod = false;
        listener.Listen(advert);
        widgets.Advert.Clicked += advert.Show;

        // Erasing everything takes a second press on the button that replaces the first.
        var confirm = widgets.EraseConfirm.Owner;
        widgets.Erase.Clicked += () =>
        {
            widgets.Erase.Owner.Hide();
            confirm.Show();
        };
        widgets.EraseConfirm.Clicked += () =>
        {
            shop.clearSave();
            confirm.Hide();
            widgets.Erase.Owner.Show();
        };
        widgets.Back.Clicked += () =>
        {
            confirm.Hide();
            widgets.Erase.Owner.Show();
        };
        return new ShopParts(shop, listener, advert, preview);
    }
}
