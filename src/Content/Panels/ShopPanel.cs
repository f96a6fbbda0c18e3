using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of the shop screen, for the menu scene to bind.</summary>
internal sealed record ShopWidgets(SceneObject Root, Button Back);

/// <summary>The skin shop: skins bought with the coins earned in play. For now it says what it will show.</summary>
internal static class ShopPanel
{
    public static ShopWidgets Build(Scene scene, SceneObject parent)
    {
        var panel = InfoPanel.Build(scene, parent, "ShopScreen", "menu.shop", "menu.shop_later");
        return new ShopWidgets(panel.Root, panel.Back);
    }
}
