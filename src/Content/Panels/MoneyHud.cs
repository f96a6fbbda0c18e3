using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>
/// The coin balance of a play scene that pays coins: a coin and the number, with the scene's
/// <see cref="MoneyController"/> on it. A mode adds it with one line and calls
/// <c>MoneyController.instance?.updateMoneySurv()</c> for each kill or catch.
/// </summary>
internal static class MoneyHud
{
    public static readonly Vector2 Size = new(190f, 52f);

    /// <param name="parent">The screen object it sits in (null: the whole canvas).</param>
    /// <param name="anchor">Where in the parent (0,0 top left); its pivot is the same point of the badge.</param>
    /// <param name="offset">Reference pixels away from the anchor.</param>
    public static MoneyController Build(Scene scene, SceneObject? parent, Vector2 anchor, Vector2 offset)
    {
        var root = scene.Create("Money", parent);
        PanelLayout.At(root, anchor, offset, Size, pivot: anchor);
        var back = root.Add<ImageWidget>();
        back.Color = new Rgba(0.03f, 0.05f, 0.1f, 0.6f);
        back.Rounding = 26f;
        back.CatchesPointer = false;

        var coin = scene.Create("Coin", root);
        PanelLayout.At(coin, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(38f, 38f));
        var icon = coin.Add<ImageWidget>();
        icon.Icon = "coin";
        icon.CatchesPointer = false;

        var number = scene.Create("Balance", root);
        PanelLayout.At(number, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(120f, 44f), pivot: new Vector2(1f, 0.5f));
        var label = number.Add<Label>();
        label.FontSize = 30f;
        label.Align = TextAlign.Right;
        label.Wrap = false;
        label.Color = new Rgba(1f, 0.82f, 0.3f);

        var money = root.Add<MoneyController>();
        money.txtMoney = label;
        return money;
    }
}
