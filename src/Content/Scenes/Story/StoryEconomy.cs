using System.Globalization;
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>
/// The story's adverts and coins: the interstitial holder, the hunger advert behind the advert button
/// (its reward takes 0.5 off the hunger bar, its closing puts 0.2 back), the gate volume that shows an
/// interstitial to a player who walks out of the village, and the 70 coins paid at either finish, with
/// the balance shown then.
/// </summary>
internal static class StoryEconomy
{
    /// <summary>Just outside the south gate, between the fence's ends.</summary>
    public static readonly Vector3 GateVolume = new(0f, 2f, -39.2f);
    public static readonly Vector3 GateVolumeSize = new(8f, 4f, 1.2f);

    public static void Build(Scene scene, SceneObject holder, GameController game, Button advertButton)
    {
        AddAdverts(scene, holder, game, advertButton);

        var gate = Shapes.Root(scene, "AdvertGate", null, GateVolume);
        var volume = gate.Add<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = GateVolumeSize;
        gate.Add<InitTrigger>();

        var wallet = FinishWallet(scene);
        foreach (var finish in new[] { game.kt_FinishGood, game.kt_FinishBad })
        {
            if (finish == null) continue;
            var pay = scene.Create("Finish coins", finish);
            pay.Add<FinishCoins>().wallet = wallet;
        }
    }

    /// <summary>
    /// The interstitial holder and the hunger advert behind the advert button, for every scene with a
    /// hunger bar. The hunger advert is its own: nothing else is bound to it, and it to nothing else.
    /// </summary>
    public static void AddAdverts(Scene scene, SceneObject holder, GameController game, Button? advertButton)
    {
        holder.Add<InitDeal>();
        if (advertButton == null) return;
        var hungerAdvert = scene.Runtime.Ads.CreateRewarded();
        var listener = holder.Add<RewardDeal>();
        listener.golod = true;
        listener.SHOP = false;
        listener.Listen(hungerAdvert);
        hungerAdvert.Rewarded += (_, _) => game.rewarded();
        advertButton.Clicked += hungerAdvert.Show;
    }

    /// <summary>The balance with the finish's reward, under the hunger bar; hidden until a finish.</summary>
    private static SceneObject FinishWallet(Scene scene)
    {
        var money = MoneyHud.Build(scene, null, new Vector2(0.5f, 0f), new Vector2(0f, 96f));
        var wallet = money.Owner;
        var caption = scene.Create("Finish reward", wallet);
        PanelLayout.At(caption, new Vector2(0.5f, 1f), new Vector2(0f, 24f), new Vector2(420f, 36f));
        PanelWidgets.Text(caption, "wallet.finish", 24f).CatchesPointer = false;
        var plus = scene.Create("Plus", wallet);
        PanelLayout.At(plus, new Vector2(0f, 0.5f), new Vector2(-12f, 0f), new Vector2(90f, 44f), pivot: new Vector2(1f, 0.5f));
        var label = plus.Add<Label>();
        label.Text = "+" + MoneyController.EventCoins.ToString(CultureInfo.InvariantCulture);
        label.FontSize = 30f;
        label.Align = TextAlign.Right;
        label.Color = new Rgba(1f, 0.82f, 0.3f);
        wallet.Hide();
        return wallet;
    }
}
