using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// The coin balance of a play scene that pays coins, shown on screen. Every earning starts from the
/// stored balance, so coins spent or paid elsewhere since the scene opened are never written over.
/// </summary>
public sealed class MoneyController : Behaviour
{
    /// <summary>Coins of a scene event (the end of the story).</summary>
    public const int EventCoins = 70;
    /// <summary>Coins for each mob killed or Pako caught in the survival modes.</summary>
    public const int SurvivalCoins = 5;

    /// <summary>The balance as last shown.</summary>
    public int money;
    /// <summary>Shows the balance as a plain number.</summary>
    public Label? txtMoney;

    public static MoneyController? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        money = StoredCoins.Read(Runtime);
        Show();
    }

    /// <summary>The scene event's 70 coins.</summary>
    public void updateMoney() => Earn(EventCoins);

    /// <summary>5 coins: one mob killed or one Pako caught.</summary>
    public void updateMoneySurv() => Earn(SurvivalCoins);

    private void Earn(int coins)
    {
        money = StoredCoins.Plus(StoredCoins.Read(Runtime), coins);
        Show();
        StoredCoins.Write(Runtime, money);
    }

    private void Show()
    {
        if (txtMoney != null) txtMoney.Text = money.ToString(CultureInfo.InvariantCulture);
    }
}
