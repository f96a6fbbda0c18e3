using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Screens;

/// <summary>
/// The settings screen as the menu and every play scene have it: the panel, and the
/// <see cref="Settings"/> component bound to its quality buttons and sliders.
/// </summary>
internal static class SettingsScreen
{
    /// <param name="scene">The scene being built.</param>
    /// <param name="parent">The screen the panel opens over.</param>
    /// <param name="beneath">What the settings and their controls screen hide while they show (the menu's face, the pause panel's window).</param>
    /// <param name="host">Where <see cref="Settings"/> goes: its first frame comes when this object is first shown.</param>
    public static (SettingsWidgets Widgets, Settings Settings) Add(Scene scene, SceneObject parent, SceneObject beneath, SceneObject? host = null)
    {
        var widgets = SettingsPanel.Build(scene, parent);
        var settings = (host ?? widgets.Root).Add<Settings>();
        settings.setCam = widgets.LookSpeed;
        settings.setStick = widgets.StickSpeed;
        settings.txtLights.AddRange(widgets.QualityLabels);
        widgets.LookSpeed.Changed += settings.sensCamera;
        widgets.StickSpeed.Changed += settings.sensStick;
        for (int i = 0; i < widgets.QualityButtons.Count; i++)
        {
            int level = i;
            widgets.QualityButtons[i].Clicked += () => settings.QualitySet(level);
        }
        ScreenLinks.ClosedBy(widgets.Root, widgets.Back);
        // Captions, invert-Y, the mouse's speed and the controls screen with the rebinding.
        var comfort = SettingsPanel.AddSection(scene, widgets, "ComfortPage", "settings.comfort");
        var section = ComfortScreens.AddComfortSection(scene, comfort, widgets.Root);
        ScreenLinks.HiddenUnder(beneath, widgets.Root, section.controlsScreen);
        return (widgets, settings);
    }
}
