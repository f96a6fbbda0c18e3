using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of the achievements screen, for the menu scene to bind.</summary>
internal sealed record AchievementsWidgets(SceneObject Root, Button Back);

/// <summary>The achievements screen: the endings reached and the difficulties won at. For now it says what it will show.</summary>
internal static class AchievementsPanel
{
    public static AchievementsWidgets Build(Scene scene, SceneObject parent)
    {
        var panel = InfoPanel.Build(scene, parent, "AchievementsScreen", "menu.achievements", "menu.achievements_later");
        return new AchievementsWidgets(panel.Root, panel.Back);
    }
}
