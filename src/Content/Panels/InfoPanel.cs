using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The widgets of a screen that tells something: its root, its window and its Back button.</summary>
internal sealed record InfoPanelWidgets(SceneObject Root, SceneObject Window, Button Back);

/// <summary>A hidden screen with a title, a few lines of text in the middle and a Back button.</summary>
internal static class InfoPanel
{
    public static InfoPanelWidgets Build(Scene scene, SceneObject parent, string name, string titleKey, string textKey)
    {
        var (root, window, _) = PanelFrames.Modal(scene, parent, name, new Vector2(720f, 400f));
        PanelFrames.Title(scene, window, titleKey);
        var text = scene.Create("Text", window);
        PanelLayout.Band(text, 0.3f, 0.7f, sideInset: 48f);
        PanelWidgets.Text(text, textKey, 28f);
        var back = PanelFrames.Back(scene, window);
        return new InfoPanelWidgets(root, window, back);
    }
}
