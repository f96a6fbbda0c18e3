using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Screens;

/// <summary>
/// The settings screen as the menu and every play scene have it: the panel with its five tabs, the
/// <see cref="Settings"/> component bound to its quality buttons and look sliders, and a component per
/// tab for the rest; "Reset this tab" resets the tab shown.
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

        var frames = BindFrameRate(widgets.Graphics, widgets.Pages.FindChild("Graphics")!);
        var view = BindView(widgets.View, widgets.Pages.FindChild("View")!);
        var sound = BindSound(widgets.Sound, widgets.Pages.FindChild("Sound")!);
        // Captions, invert-Y and the controls screen with the rebinding.
        var (comfort, captions) = ComfortScreens.AddComfortSection(scene, widgets.AccessibilityPage, widgets.ControlsPage, widgets.Root);
        widgets.ControlsPage.Add<RefreshOnShow>().refresh = comfort.Refresh;
        ScreenLinks.HiddenUnder(beneath, widgets.Root, comfort.controlsScreen);

        var tabs = widgets.Root.Add<SettingsTabs>();
        tabs.tabs = widgets.Sections;
        tabs.resets.Add(() =>
        {
            settings.QualitySet(QualitySett.DefaultQuality);
            frames.ResetTab();
        });
        tabs.resets.Add(view.ResetTab);
        tabs.resets.Add(sound.ResetTab);
        tabs.resets.Add(() =>
        {
            widgets.LookSpeed.Value = FirstPersonController.DefaultLookSpeed;
            widgets.StickSpeed.Value = FirstPersonController.DefaultStickSpeed;
            comfort.ResetInvert();
        });
        tabs.resets.Add(() =>
        {
            captions.ResetTab();
            comfort.Refresh();
        });
        widgets.Reset.Clicked += tabs.ResetCurrent;
        return (widgets, settings);
    }

    private static FrameRateTab BindFrameRate(GraphicsWidgets widgets, SceneObject page)
    {
        var tab = page.Add<FrameRateTab>();
        tab.caps.AddRange(widgets.FrameCaps);
        tab.vsync = widgets.VSync;
        for (int i = 0; i < widgets.FrameCaps.Count; i++)
        {
            int index = i;
            widgets.FrameCaps[i].Clicked += () => tab.ChooseCap(index);
        }
        widgets.VSync.Clicked += tab.ToggleVSync;
        return tab;
    }

    private static ViewTab BindView(ViewWidgets widgets, SceneObject page)
    {
        var tab = page.Add<ViewTab>();
        tab.fieldOfView = widgets.FieldOfView;
        tab.brightness = widgets.Brightness;
        tab.headBob = widgets.HeadBob;
        tab.cameraShake = widgets.CameraShake;
        widgets.FieldOfView.Changed += tab.SetFieldOfView;
        widgets.Brightness.Changed += tab.SetBrightness;
        widgets.HeadBob.Clicked += tab.ToggleHeadBob;
        widgets.CameraShake.Clicked += tab.ToggleCameraShake;
        return tab;
    }

    private static SoundTab BindSound(SoundWidgets widgets, SceneObject page)
    {
        var tab = page.Add<SoundTab>();
        tab.master = widgets.Master;
        tab.effects = widgets.Effects;
        tab.voices = widgets.Voices;
        tab.ambience = widgets.Ambience;
        tab.mute = widgets.Mute;
        widgets.Master.Changed += tab.SetMaster;
        widgets.Effects.Changed += tab.SetEffects;
        widgets.Voices.Changed += tab.SetVoices;
        widgets.Ambience.Changed += tab.SetAmbience;
        widgets.Mute.Clicked += tab.ToggleMute;
        return tab;
    }
}
