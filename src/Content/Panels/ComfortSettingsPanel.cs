using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The comfort rows' widgets, for the binder.</summary>
internal sealed record ComfortSettingsWidgets(SceneObject Root, Button VoiceCaptions, Button SoundCaptions, Button InvertMouse,
    Button InvertStick, Button Controls, IReadOnlyList<Button> CaptionSizes, Slider CaptionBackground, Slider InterfaceScale);

/// <summary>
/// The desktop's comforts on two pages of the settings screen. On the accessibility page: captions for
/// voices and for sounds (On/Off), the caption size, the caption background and the interface scale.
/// On the controls page, under the look speeds: invert-Y of the mouse and of the stick and the button
/// to the controls screen.
/// </summary>
internal static class ComfortSettingsPanel
{
    public static readonly string[] CaptionSizeKeys = { "settings.caption_small", "settings.caption_medium", "settings.caption_large" };

    public static ComfortSettingsWidgets Build(Scene scene, SceneObject accessibilityPage, SceneObject controlsPage)
    {
        var root = scene.Create("ComfortSettings", accessibilityPage);
        PanelLayout.Fill(root);
        var voice = SettingRows.Toggle(scene, root, "VoiceCaptions", 0, "comfort.voice_captions");
        var sound = SettingRows.Toggle(scene, root, "SoundCaptions", 1, "comfort.sound_captions");
        var sizes = SettingRows.Choices(scene, root, "CaptionSize", 2, "settings.caption_size", CaptionSizeKeys);
        var background = SettingRows.Slider(scene, root, "CaptionBackground", 3, "settings.caption_background", 0f, 1f, 0.1f, 100f, "0", "unit.percent");
        var scale = SettingRows.Slider(scene, root, "InterfaceScale", 4, "settings.interface_scale",
            StoredKeys.InterfaceScale.Min, StoredKeys.InterfaceScale.Max, 0.05f, 100f, "0", "unit.percent");
        var note = scene.Create("AccessibilityHint", root);
        PanelLayout.Cell(note, 5, SettingRows.Rows, padding: 4f, rowSpan: 2);
        PanelWidgets.Text(note, "settings.accessibility_hint", 20f, TextAlign.Left);

        var mouse = SettingRows.Toggle(scene, controlsPage, "InvertMouse", 2, "comfort.invert_mouse");
        var stick = SettingRows.Toggle(scene, controlsPage, "InvertStick", 3, "comfort.invert_stick");
        var controlsObject = scene.Create("ComfortControls", controlsPage);
        PanelLayout.Cell(controlsObject, 4, SettingRows.Rows, column: 1, columns: 3, padding: 4f);
        var controls = PanelWidgets.TextButton(controlsObject, "comfort.controls", PanelWidgets.ButtonIce);
        return new ComfortSettingsWidgets(root, voice, sound, mouse, stick, controls, sizes, background, scale);
    }
}
