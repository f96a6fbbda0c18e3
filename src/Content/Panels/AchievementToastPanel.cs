using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The achievement toast: a dark band with a gold edge at the top right (under the pause button and clear of the menu's title), sliding in from the right.</summary>
internal static class AchievementToastPanel
{
    public static readonly Rgba Gold = new(0.95f, 0.78f, 0.3f, 1f);

    public static AchievementToast Build(Scene scene, SceneObject parent)
    {
        var holder = scene.Create("AchievementToast", parent);
        var toast = holder.Add<AchievementToast>();
        var band = scene.Create("Toast", holder);
        PanelLayout.At(band, new Vector2(1f, 0f), new Vector2(-24f, 124f), new Vector2(400f, 56f), pivot: new Vector2(1f, 0f));
        PanelWidgets.Backing(band, new Rgba(0.04f, 0.05f, 0.1f, 0.92f), rounding: 12f).CatchesPointer = false;
        var edge = scene.Create("Edge", band);
        PanelLayout.At(edge, new Vector2(0f, 0.5f), new Vector2(0f, 0f), new Vector2(8f, 56f), pivot: new Vector2(0f, 0.5f));
        PanelWidgets.Backing(edge, Gold, rounding: 4f).CatchesPointer = false;
        var line = scene.Create("Text", band);
        PanelLayout.Fill(line, 10f);
        toast.text = PanelWidgets.Readout(line, "", 22f, TextAlign.Center, Gold);
        toast.text.Wrap = true;
        toast.panel = band;
        band.Hide();
        return toast;
    }
}
