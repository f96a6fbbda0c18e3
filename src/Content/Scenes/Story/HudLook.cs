using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>Colours and picture helpers of the story's on-screen interface.</summary>
internal static class HudLook
{
    public static readonly Rgba ButtonColour = new(0.85f, 0.92f, 1f, 0.55f);
    public static readonly Rgba SlotBack = new(0.08f, 0.1f, 0.18f, 0.75f);
    public static readonly Rgba Hunger = new(0.86f, 0.2f, 0.16f, 0.95f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.25f, 0.95f);
    public static readonly Rgba TextColour = new(1f, 1f, 1f, 0.95f);

    /// <summary>A picture that lets the pointer through to what lies below.</summary>
    public static ImageWidget Picture(SceneObject obj, Rgba color, string? icon = null, float rounding = 0f)
    {
        var image = obj.Add<ImageWidget>();
        image.Color = color;
        image.Icon = icon;
        image.Rounding = rounding;
        image.CatchesPointer = false;
        return image;
    }

    /// <summary>A label whose text the game writes (counts, scores): texts to read come from text keys.</summary>
    public static Label Text(SceneObject obj, string text, float size, TextAlign align = TextAlign.Center)
    {
        var label = obj.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Color = TextColour;
        return label;
    }

    /// <summary>A round icon button of the on-screen touch controls.</summary>
    public static Button TouchButton(SceneObject obj, string icon, float rounding)
    {
        var button = obj.Add<Button>();
        button.Icon = icon;
        button.Color = ButtonColour;
        button.Rounding = rounding;
        button.IsTouchControl = true;
        return button;
    }
}
