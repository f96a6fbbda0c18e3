using System.Globalization;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The number beside the level's coin images: the coins the story controller holds now.</summary>
public sealed class CoinCount : Behaviour
{
    internal Label? label;
    /// <summary>The coin pictures: the number shows once one of them is up.</summary>
    internal List<SceneObject> coins = new();

    private int shown = -1;

    private bool AnyCoinShown()
    {
        foreach (var coin in coins)
            if (coin.SelfShown) return true;
        return false;
    }

    public override void Frame()
    {
        int held = GameController.instance?.moneyCount ?? 0;
        if (label != null) label.Enabled = held > 0 || AnyCoinShown();
        if (held == shown) return;
        shown = held;
        if (label != null) label.Text = held.ToString(CultureInfo.InvariantCulture);
    }
}
