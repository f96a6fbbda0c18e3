using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The number beside the level's coin images: the coins the story controller holds now.</summary>
public sealed class CoinCount : Behaviour
{
    internal Label? label;

    private int shown = -1;

    public override void Frame()
    {
        int coins = GameController.instance?.moneyCount ?? 0;
        if (coins == shown) return;
        shown = coins;
        if (label != null) label.Text = coins.ToString(CultureInfo.InvariantCulture);
    }
}
