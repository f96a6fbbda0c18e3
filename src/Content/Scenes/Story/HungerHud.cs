/*
 * Builds the hunger part of the play HUD in one pass over three holders: a bar with frame and
 * icon, an advert button, and a row of coin pictures with a count beside it. Nothing here changes
 * the bar, the button or the coins after the build; the pieces go back in HungerParts for the
 * caller to drive, while the CoinCount behaviour gets the count label and the coin list.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>What the hunger builder made.</summary>
internal sealed record HungerParts(BarImage Bar, SceneObject AdvertObject, Button AdvertButton, IReadOnlyList<SceneObject> Coins);

/// <summary>Ded Moroz's hunger bar, the advert button that feeds him, and the level's coin images.</summary>
internal static class HungerHud
{
    /// <summary>
    /// Sets both the number of pictures and where the count stands, so raising it moves the count
    /// along too.
    /// </summary>
    public const int CoinImages = 3;

    public static HungerParts Build(Scene scene, SceneObject barHolder, SceneObject advertHolder, SceneObject coinHolder)
    {
        var frame = scene.Create("HungerFrame", barHolder);
        PanelLayout.Fill(frame, -3f);
        HudLook.Picture(frame, new Rgba(1f, 1f, 1f, 0.35f), rounding: 15f);
        var barObject = scene.Create("HungerBar", barHolder);
        PanelLayout.Fill(barObject);
        var bar = barObject.Add<BarImage>();
        bar.Color = HudLook.Hunger;
        bar.Rounding = 13f;
        bar.CatchesPointer = false;
        // Starts empty, and fills only when the holder of HungerParts.Bar raises this.
        bar.Fill = 0f;
        var iconObject = scene.Create("HungerIcon", barHolder);
        PanelLayout.At(iconObject, new Vector2(0f, 0.5f), new Vector2(-22f, 0f), new Vector2(34f, 34f));
        HudLook.Picture(iconObject, new Rgba(0.85f, 0.55f, 0.25f), "pie");

        var advertObject = scene.Create("ads_but", advertHolder);
        PanelLayout.Fill(advertObject);
        var advert = advertObject.Add<Button>();
        advert.Icon = "advert";
        advert.Color = HudLook.Gold;
        advert.Rounding = 42f;
        advertObject.Hide(); // offered only while he is very hungry

        var coins = new List<SceneObject>();
        for (int i = 0; i < CoinImages; i++)
        {
            var coin = scene.Create($"Coin {i + 1}", coinHolder);
            // With a step of 44 the coins stand at x = 20, 64 and 108; each is 38 wide, which
            // leaves a gap of 6.
            PanelLayout.At(coin, new Vector2(0f, 0.5f), new Vector2(20f + i * 44f, 0f), new Vector2(38f, 38f));
            HudLook.Picture(coin, HudLook.Gold, "coin", 19f);
            coin.Hide();
            coins.Add(coin);
        }
        // The count beside them: how many coins are held now, which the pictures alone do not tell once spent.
        var count = scene.Create("Coin count", coinHolder);
        PanelLayout.At(count, new Vector2(0f, 0.5f), new Vector2(20f + CoinImages * 44f + 4f, 0f), new Vector2(40f, 36f));
        var label = HudLook.Text(count, "0", 24f, TextAlign.Left);
        label.Color = HudLook.Gold;
        label.Wrap = false;
        // CoinCount is given the same list that is returned, already filled in left-to-right
        // order.
        count.Add(new Game.CoinCount { label = label, coins = coins });
        return new HungerParts(bar, advertObject, advert, coins);
    }
}
