using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Interface;

/// <summary>
/// The widgets of the game's screens, each with its text key: labels, captioned buttons, drop-downs and
/// panel backings. Lay the object out first (<see cref="PanelLayout"/>), then give it its widget.
/// </summary>
internal static class PanelWidgets
{
    public static readonly Rgba TextColour = new(1f, 1f, 1f, 0.95f);
    public static readonly Rgba ButtonRed = new(0.75f, 0.12f, 0.1f, 0.95f);
    public static readonly Rgba ButtonIce = new(0.2f, 0.42f, 0.7f, 0.95f);
    public static readonly Rgba PanelBack = new(0.03f, 0.05f, 0.1f, 0.82f);

    /// <summary>A label showing the text of <paramref name="key"/> in the current language.</summary>
    public static Label Text(SceneObject obj, string key, float size, TextAlign align = TextAlign.Center)
    {
        var label = obj.Add<Label>();
        label.FontSize = size;
        label.Align = align;
        label.Color = TextColour;
        obj.Add<TextMeshProLocalization>().key = key;
        return label;
    }

    /// <summary>A label showing the text of <paramref name="key"/> with its {0}, {1} ... filled by the texts of <paramref name="argKeys"/>.</summary>
    public static Label Text(SceneObject obj, string key, string[] argKeys, float size, TextAlign align = TextAlign.Center)
    {
        var label = Text(obj, key, size, align);
        obj.Get<TextMeshProLocalization>()!.argKeys = argKeys;
        return label;
    }

    /// <summary>A one-line label the game writes itself (numbers, times), not a text key.</summary>
    public static Label Readout(SceneObject obj, string text, float size, TextAlign align = TextAlign.Center, Rgba? colour = null)
    {
        var label = obj.Add<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Align = align;
        label.Wrap = false;
        label.Color = colour ?? TextColour;
        return label;
    }

    /// <summary>A rounded button captioned with the text of <paramref name="key"/>.</summary>
    public static Button TextButton(SceneObject obj, string key, Rgba? colour = null)
    {
        var button = obj.Add<Button>();
        button.Color = colour ?? ButtonRed;
        button.Rounding = 18f;
        obj.Add<TextLocalization>().key = key;
        return button;
    }

    /// <summary>A drop-down whose entries are the texts of <paramref name="keys"/>, in order.</summary>
    public static Dropdown Choice(SceneObject obj, params string[] keys)
    {
        var list = obj.Add<Dropdown>();
        list.Color = new Rgba(0.92f, 0.94f, 0.98f);
        // The keys hold the places until the texts come, so a selection made while building is kept.
        list.Entries.AddRange(keys);
        obj.Add<DropdownLocalization>().keys.AddRange(keys);
        return list;
    }

    /// <summary>A rounded backing that takes the pointer, so what lies behind a panel cannot be pressed through it.</summary>
    public static ImageWidget Backing(SceneObject obj, Rgba? colour = null, float rounding = 22f)
    {
        var image = obj.Add<ImageWidget>();
        image.Color = colour ?? PanelBack;
        image.Rounding = rounding;
        return image;
    }
}
