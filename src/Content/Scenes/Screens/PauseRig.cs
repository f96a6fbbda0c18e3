using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Panels;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Screens;

/// <summary>What the pause builder made.</summary>
internal sealed record PauseParts(SceneObject Layer, PauseMenu Pause, Button PauseButton, PauseMenuWidgets Panel,
    SettingsWidgets SettingsPanel, Settings Settings);

/// <summary>
/// The pause of a play scene, the same in every one: the on-screen pause button, the pause panel
/// (resume, restart, settings, menu) and the settings screen it opens, on a layer above the level's
/// own screens. Escape and the gamepad's Start open and close it; so does losing the window's focus.
/// The settings are applied from the level's first frame (the frame-rate cap, the stored quality).
/// </summary>
internal static class PauseRig
{
    /// <summary>Above the level's own screens, whatever order they were made in.</summary>
    public const int LayerOrder = 100;

    public static PauseParts Add(Scene scene)
    {
        var layer = scene.Create("PauseLayer");
        PanelLayout.Fill(layer).SortOrder = LayerOrder;

        var buttonObject = scene.Create("PauseButton", layer);
        PanelLayout.At(buttonObject, new Vector2(1f, 0f), new Vector2(-280f, 70f), new Vector2(84f, 84f));
        var button = buttonObject.Add<Button>();
        button.Icon = "pause";
        button.Color = new Rgba(0.85f, 0.92f, 1f, 0.55f);
        button.Rounding = 42f;

        var panel = PauseMenuPanel.Build(scene, layer);
        var (settingsPanel, settings) = SettingsScreen.Add(scene, layer, panel.Window, host: layer);
        // Over the play the settings stand on a dark sheet: no goal line or clock of the level reads through.
        settingsPanel.Root.Get<ImageWidget>()!.Color = PanelFrames.SheetBack;

        layer.Add<MuteKey>();
        var pause = layer.Add<PauseMenu>();
        pause.pause_ui = panel.Root;
        panel.Root.Add<NoAdvertsWhileShown>();
        button.Clicked += pause.pauseOn;
        panel.Scope.Back += pause.pauseOff;
        panel.Resume.Clicked += pause.pauseOff;
        panel.Restart.Clicked += pause.restart;
        panel.Menu.Clicked += pause.exit;
        panel.Settings.Clicked += settingsPanel.Root.Show;
        return new PauseParts(layer, pause, button, panel, settingsPanel, settings);
    }
}
