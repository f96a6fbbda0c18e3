using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>Colours and rectangle helpers of the story's on-screen interface.</summary>
internal static class HudLook
{
    public static readonly Rgba ButtonColour = new(0.85f, 0.92f, 1f, 0.55f);
    public static readonly Rgba SlotBack = new(0.08f, 0.1f, 0.18f, 0.75f);
    public static readonly Rgba Hunger = new(0.86f, 0.2f, 0.16f, 0.95f);
    public static readonly Rgba Gold = new(1f, 0.82f, 0.25f, 0.95f);
    public static readonly Rgba TextColour = new(1f, 1f, 1f, 0.95f);

    /// <summary>Fills the parent's rectangle, inset by <paramref name="inset"/> reference pixels on every side.</summary>
    public static ScreenRect Stretch(SceneObject obj, float inset = 0f)
    {
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Size = new Vector2(-2 * inset, -2 * inset);
        return rect;
    }

    public static ScreenRect Place(SceneObject obj, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.Position = position;
        rect.Size = size;
        return rect;
    }

    /// <summary>A picture that lets the pointer through to what lies below.</summary>
    /// <summary>A red menu button with a caption (the menu, the death screen).</summary>
    public static Button MenuButton(Scene scene, SceneObject parent, string name, string caption, Vector2 anchor,
        Vector2 position, Vector2 size)
    {
        var obj = scene.Create(name, parent);
        Place(obj, anchor, position, size);
        var button = obj.Add<Button>();
        button.Caption = caption;
        button.Color = new Rgba(0.75f, 0.12f, 0.1f, 0.95f);
        button.Rounding = size.Y * 0.22f;
        return button;
    }

    public static ImageWidget Picture(SceneObject obj, Rgba color, string? icon = null, float rounding = 0f)
    {
        var image = obj.Add<ImageWidget>();
        image.Color = color;
        image.Icon = icon;
        image.Rounding = rounding;
        image.CatchesPointer = false;
        return image;
    }

    public static Label Text(SceneObject obj, string text, float size, TextAlign align = TextAlign.Center)
    {
        var label = obj.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Color = TextColour;
        return label;
    }
}
