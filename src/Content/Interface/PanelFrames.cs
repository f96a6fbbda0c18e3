using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Interface;

/// <summary>
/// The frame of a screen that opens over another: a veil that takes the pointer, a window in the
/// middle, a title, and the Back button at the window's foot. The screen takes the keyboard and the
/// gamepad while it is on top (<see cref="FocusScope"/>).
/// </summary>
internal static class PanelFrames
{
    public static readonly Rgba Veil = new(0f, 0f, 0.03f, 0.72f);
    public static readonly Rgba Window = new(0.05f, 0.08f, 0.15f, 1f);

    /// <summary>A hidden screen with its window; show the root to open it.</summary>
    public static (SceneObject Root, SceneObject Window, FocusScope Scope) Modal(Scene scene, SceneObject? parent, string name, Vector2 windowSize)
    {
        var root = scene.Create(name, parent);
        PanelLayout.Fill(root);
        PanelWidgets.Backing(root, Veil, rounding: 0f);
        var scope = root.Add<FocusScope>();
        var window = scene.Create("Window", root);
        PanelLayout.At(window, new Vector2(0.5f, 0.5f), Vector2.Zero, windowSize);
        PanelWidgets.Backing(window, Window);
        root.Hide();
        return (root, window, scope);
    }

    public static readonly Rgba SheetBack = new(0.02f, 0.03f, 0.07f, 0.94f);

    /// <summary>
    /// A screen that covers the whole view (the controls, the past runs): a dark backing that frees the
    /// cursor, its title in a band across the top (down to <paramref name="titleBottom"/> of the height)
    /// and the keys and the pad's focus, falling on <see cref="FocusScope.DefaultFocus"/>.
    /// </summary>
    public static (SceneObject Root, FocusScope Scope) Sheet(Scene scene, SceneObject? parent, string name, string titleKey,
        float titleBottom, float titleSize)
    {
        var root = scene.Create(name, parent);
        PanelLayout.Fill(root);
        PanelWidgets.Backing(root, SheetBack, rounding: 0f);
        root.Add<FreeCursorWhileShown>();
        var title = scene.Create("Title", root);
        PanelLayout.Band(title, 0.02f, titleBottom, sideInset: 40f);
        PanelWidgets.Text(title, titleKey, titleSize);
        return (root, root.Add<FocusScope>());
    }

    /// <summary>The window's title across its top.</summary>
    public static Label Title(Scene scene, SceneObject window, string key, float size = 40f)
    {
        var title = scene.Create("Title", window);
        PanelLayout.Strip(title, 16f, 64f, sideInset: 20f);
        return PanelWidgets.Text(title, key, size);
    }

    /// <summary>The Back button at the foot of the window.</summary>
    public static Button Back(Scene scene, SceneObject window, string key = "menu.back")
    {
        var obj = scene.Create("Back", window);
        PanelLayout.At(obj, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(240f, 60f), pivot: new Vector2(0.5f, 1f));
        return PanelWidgets.TextButton(obj, key, PanelWidgets.ButtonIce);
    }
}
