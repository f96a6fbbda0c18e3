using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content;

/// <summary>
/// Builds the desktop's comfort screens with their operations bound: the comfort section of a settings
/// screen (which brings the controls screen with it), the controls screen on its own, and the run
/// history. A screen that hosts one needs the one call.
/// </summary>
public static class ComfortScreens
{
    /// <summary>
    /// The comfort rows on the accessibility and controls pages of the settings screen <paramref name="settings"/>,
    /// and the controls screen beside the settings (hidden) that its controls button opens in their place.
    /// </summary>
    public static (ComfortSettings Comfort, CaptionTab Captions) AddComfortSection(Scene scene, SceneObject accessibilityPage,
        SceneObject controlsPage, SceneObject settings)
    {
        var widgets = ComfortSettingsPanel.Build(scene, accessibilityPage, controlsPage);
        var section = widgets.Root.Add<ComfortSettings>();
        section.voiceCaptions = widgets.VoiceCaptions;
        section.soundCaptions = widgets.SoundCaptions;
        section.invertMouse = widgets.InvertMouse;
        section.invertStick = widgets.InvertStick;
        widgets.VoiceCaptions.Clicked += section.ToggleVoiceCaptions;
        widgets.SoundCaptions.Clicked += section.ToggleSoundCaptions;
        widgets.InvertMouse.Clicked += section.ToggleInvertMouse;
        widgets.InvertStick.Clicked += section.ToggleInvertStick;

        var captions = widgets.Root.Add<CaptionTab>();
        captions.sizes.AddRange(widgets.CaptionSizes);
        captions.background = widgets.CaptionBackground;
        captions.interfaceScale = widgets.InterfaceScale;
        for (int i = 0; i < widgets.CaptionSizes.Count; i++)
        {
            int size = i;
            widgets.CaptionSizes[i].Clicked += () => captions.ChooseSize(size);
        }
        widgets.CaptionBackground.Changed += captions.SetBackground;
        widgets.InterfaceScale.Changed += captions.SetInterfaceScale;

        var controls = AddControls(scene, settings.Parent, settings);
        section.controlsScreen = controls.Owner;
        section.hideWhileControls = settings;
        widgets.Controls.Clicked += section.OpenControls;
        return (section, captions);
    }

    /// <summary>The controls screen (hidden until shown); its back button hides it and shows <paramref name="returnTo"/>.</summary>
    public static ControlsScreen AddControls(Scene scene, SceneObject? parent, SceneObject? returnTo)
    {
        var widgets = ControlsPanel.Build(scene, parent);
        var screen = widgets.Root.Add<ControlsScreen>();
        screen.status = widgets.Status;
        screen.returnTo = returnTo;
        for (int i = 0; i < widgets.Rows.Count; i++)
        {
            int row = i;
            var r = widgets.Rows[i];
            screen.actions.Add(r.Action);
            screen.keyTexts.Add(r.KeysText);
            screen.padTexts.Add(r.PadText);
            r.Keys.Clicked += () => screen.ListenForKey(row);
            r.Pad.Clicked += () => screen.ListenForPad(row);
        }
        widgets.Reset.Clicked += screen.ResetDefaults;
        widgets.Back.Clicked += screen.Back;
        if (widgets.Root.Get<FocusScope>() is { } scope) scope.Back += screen.Back;
        return screen;
    }

    /// <summary>The run history (shown as built; hide it where it waits to be opened); its back button hides it and shows <paramref name="returnTo"/>.</summary>
    public static RunHistoryScreen AddRunHistory(Scene scene, SceneObject? parent, SceneObject? returnTo)
    {
        var widgets = RunHistoryPanel.Build(scene, parent);
        var screen = widgets.Root.Add<RunHistoryScreen>();
        screen.rows.AddRange(widgets.Rows);
        screen.empty = widgets.Empty;
        screen.splits = widgets.Splits;
        foreach (var chart in widgets.Charts)
        {
            screen.chartModes.Add(chart.Mode);
            screen.charts.Add(chart.Group);
            screen.chartTitles.Add(chart.Title);
            screen.chartTops.Add(chart.Top);
            screen.chartBars.Add(chart.Bars.ToList());
        }
        screen.returnTo = returnTo;
        widgets.Back.Clicked += screen.Back;
        if (widgets.Root.Get<FocusScope>() is { } scope) scope.Back += screen.Back;
        return screen;
    }
}
