using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Story;
using HungryFrost.Engine;

namespace HungryFrost.Content.Modes;

/// <summary>
/// The progress display of a hold-to-collect pickup: below the middle of the screen, the item's icon
/// over a bar that empties as the player stays. It hangs under the pickup, so it goes with it; hidden
/// until the player steps in.
/// </summary>
internal static class PickupDisplay
{
    public static (SceneObject Display, BarImage Bar) Build(Scene scene, SceneObject pickup, string icon, Rgba iconColour)
    {
        var display = scene.Create("PickupTimer", pickup);
        PanelLayout.At(display, new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(220f, 70f));
        var iconObject = scene.Create("Icon", display);
        PanelLayout.At(iconObject, new Vector2(0.5f, 0f), new Vector2(0f, 18f), new Vector2(36f, 36f));
        HudLook.Picture(iconObject, iconColour, icon);
        var frame = scene.Create("Frame", display);
        PanelLayout.At(frame, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(206f, 18f));
        HudLook.Picture(frame, new Rgba(1f, 1f, 1f, 0.35f), rounding: 9f);
        var barObject = scene.Create("Bar", display);
        PanelLayout.At(barObject, new Vector2(0.5f, 1f), new Vector2(0f, -12f), new Vector2(200f, 12f));
        var bar = barObject.Add<BarImage>();
        bar.Color = new Rgba(1f, 0.85f, 0.35f, 0.95f);
        bar.Rounding = 6f;
        bar.CatchesPointer = false;
        bar.Fill = 1f;
        display.Hide();
        return (display, bar);
    }
}
