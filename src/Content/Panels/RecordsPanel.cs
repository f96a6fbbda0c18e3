using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of the records screen, for the menu scene to bind.</summary>
internal sealed record RecordsWidgets(SceneObject Root, Button Back);

/// <summary>The records screen: the best story time and the best score of every mode. For now it says what it will show.</summary>
internal static class RecordsPanel
{
    public static RecordsWidgets Build(Scene scene, SceneObject parent)
    {
        var panel = InfoPanel.Build(scene, parent, "RecordsScreen", "menu.records", "menu.records_later");
        return new RecordsWidgets(panel.Root, panel.Back);
    }
}
