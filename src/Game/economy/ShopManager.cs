using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The skin shop: each skin with its price, bought once and then worn at a press, the tick on the worn
/// one, the balance, the shop's rewarded advert worth 100 and the erase button. The balance is read
/// from the store before every change and every price test, so coins earned or spent elsewhere meanwhile
/// are never lost or refunded; after an erase the shop reads everything again from the emptied store.
/// </summary>
public sealed class ShopManager : Behaviour
{
    public const int AdvertCoins = 100;
    public static readonly Rgba BoughtColour = new(1f, 1f, 1f, 1f);
    public static readonly Rgba UnboughtColour = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>One button per skin, in skin order; their number is the number of skins.</summary>
    internal Button?[] buttons = [];
    internal int[] cost = [];
    /// <summary>The price label of each skin's button; hidden once the skin is bought.</summary>
    internal Label?[] costText = [];
    internal Label? momeyText;
    internal bool[] buyCheker = [];
    /// <summary>One tick per skin; only the worn skin's shows.</summary>
    internal SceneObject?[] selectGalka = [];
    /// <summary>One "wear it" mark per skin, shown on the bought skins but the worn one: the next press wears them.</summary>
    internal SceneObject?[] wearMarks = [];
    internal SoundSource? audBuy;
    internal SoundSource? audNoMoney;
    internal int currSkin;
    internal string save_key = "";

    /// <summary>The balance as the shop last read or changed it.</summary>
    public int money;

    public static ShopManager? instance;

    public int SkinCount => buttons.Length;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    /// <summary>Every time the shop opens it shows what the store holds (erased elsewhere, coins earned since).</summary>
    public override void Shown()
    {
        LoadManager();
        skinConnect();
    }

    /// <summary>The skin button: wears a bought skin, else buys it when the balance reaches the price.</summary>
    public void buySkin(int index)
    {
        if (!IsSkin(index)) return;
        money = StoredCoins.Read(Runtime);
        if (buyCheker[index])
        {
            currSkin = index;
            SaveManager();
            skinConnect();
            return;
        }
        // A skin the price list has no price for cannot be bought (never for nothing).
        if (PriceOf(index) is not int price || money < price)
        {
            audNoMoney?.Play();
            return;
        }
        money -= price;
        ShowMoney();
        buyCheker[index] = true;
        SaveManager();
        skinConnect();
        audBuy?.Play();
    }

    /// <summary>Wears skin <paramref name="index"/> whether or not it was bought.</summary>
    public void skinSelect(int index)
    {
        if (!IsSkin(index)) return;
        money = StoredCoins.Read(Runtime);
        currSkin = index;
        SaveManager();
        skinConnect();
    }

    /// <summary>The shop's rewarded advert: 100 coins, written at once.</summary>
    public void reward()
    {
        money = StoredCoins.Plus(StoredCoins.Read(Runtime), AdvertCoins);
        ShowMoney();
        StoredCoins.Write(Runtime, money);
    }

    /// <summary>Erases all stored progress and the past runs, then shows the shop as the emptied store has it.</summary>
    public void clearSave()
    {
        StoredProgress.EraseAll(Runtime);
        LoadManager();
        skinConnect();
    }

    /// <summary>Reads the worn skin, the balance and the bought flags.</summary>
    internal void LoadManager()
    {
        currSkin = StoredKeys.Skin.Read(Runtime.Store, 0);
        if (!IsSkinQuiet(currSkin))
        {
            Runtime.Log.Warn($"Stored skin {currSkin} is not one of the {SkinCount} skins; wearing skin 0.");
            currSkin = 0;
        }
        money = StoredCoins.Read(Runtime);
        if (buyCheker.Length < SkinCount) Array.Resize(ref buyCheker, SkinCount);
        for (int i = 0; i < SkinCount; i++) buyCheker[i] = StoredKeys.SkinBought(i).Read(Runtime.Store, 0) != 0;
    }

    /// <summary>Writes the worn skin, every bought flag and the balance.</summary>
    public void SaveManager()
    {
        StoredKeys.Skin.Write(Runtime.Store, currSkin);
        for (int i = 0; i < SkinCount; i++)
        {
            var key = StoredKeys.SkinBought(i);
            save_key = key.Name;
            key.Write(Runtime.Store, buyCheker[i] ? 1 : 0);
        }
        StoredCoins.Write(Runtime, money);
    }

    /// <summary>The shop's look: prices of unbought skins, white bought ones to wear, the worn skin's tick, the character, the balance.</summary>
    public void skinConnect()
    {
        for (int i = 0; i < SkinCount; i++)
        {
            bool bought = i < buyCheker.Length && buyCheker[i];
            var label = i < costText.Length ? costText[i] : null;
            var price = bought ? null : PriceOf(i);
            if (label != null)
            {
                label.Owner.SetShown(price != null);
                if (price is int p) label.Text = p.ToString(CultureInfo.InvariantCulture);
            }
            if (buttons[i] is { } button) button.Color = bought ? BoughtColour : UnboughtColour;
            if (i < wearMarks.Length) wearMarks[i]?.SetShown(bought && i != currSkin);
        }
        foreach (var tick in selectGalka) tick?.Hide();
        if (currSkin >= 0 && currSkin < selectGalka.Length) selectGalka[currSkin]?.Show();
        SkinsChek.instance?.SkinUpdate();
        ShowMoney();
    }

    /// <summary>Skins found without a price, each told in the log once.</summary>
    private readonly HashSet<int> reportedWithoutPrice = new();

    /// <summary>The price of skin <paramref name="index"/>; null when the price list is too short to hold it.</summary>
    private int? PriceOf(int index)
    {
        if (index < cost.Length) return cost[index];
        if (reportedWithoutPrice.Add(index))
            Runtime.Log.Warn($"Skin {index} has no price (the shop lists {cost.Length}); it cannot be bought.");
        return null;
    }

    private void ShowMoney()
    {
        if (momeyText != null) momeyText.Text = money.ToString(CultureInfo.InvariantCulture);
    }

    private bool IsSkinQuiet(int index) => index >= 0 && index < SkinCount;

    private bool IsSkin(int index)
    {
        if (IsSkinQuiet(index)) return true;
        Runtime.Log.Warn($"There is no skin {index} in the shop (it has {SkinCount}).");
        return false;
    }
}
