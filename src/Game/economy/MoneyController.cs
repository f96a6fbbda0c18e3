using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The coin balance in the play scenes: read on the first frame, shown, and written back whole on every earning.</summary>
public sealed class MoneyController : Behaviour
{
    /// <summary>Coins paid for each mob killed or Pako caught in the survival modes.</summary>
    public const int SurvivalReward = 5;

    public int money;
    public Label? txtMoney;

    public static MoneyController? instance;

    public override void Created() => instance = PublishSingleton(this, () => instance = null);

    public override void FirstFrame()
    {
        money = StoredKeys.Money.Read(Runtime.Store, 0);
        Show();
    }

    /// <summary>A survival kill or catch: five coins more, shown and stored.</summary>
    public void updateMoneySurv()
    {
        money += SurvivalReward;
        Show();
        StoredKeys.Money.Write(Runtime.Store, money);
    }

    private void Show()
    {
        if (txtMoney != null) txtMoney.Text = money.ToString(CultureInfo.InvariantCulture);
    }
}
