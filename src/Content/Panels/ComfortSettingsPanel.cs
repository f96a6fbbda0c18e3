using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The comfort section's widgets, for the binder.</summary>
internal sealed record ComfortSettingsWidgets(SceneObject Root, Button VoiceCaptions, Button SoundCaptions, Button InvertMouse,
    Button InvertStick, Button Controls);

/// <summary>
/// A section of the settings screen for the desktop's comforts, filling the holder it is given: one row
/// each for the voice captions, the sound captions, invert-Y of the mouse and of the stick (a name and
/// an On/Off button) and the button to the controls screen.
/// </summary>
internal static class ComfortSettingsPanel
{
    private const int Rows = 5;
    private static readonly Rgba ToggleColour = new(0.16f, 0.24f, 0.38f, 0.95f);

    public static ComfortSettingsWidgets Build(Scene scene, SceneObject holder)
    {
        var root = scene.Create("ComfortSettings", holder);
        PanelLayout.Fill(root);
        var voice = Toggle(scene, root, "VoiceCaptions", 0, "comfort.voice_captions");
        var sound = Toggle(scene, root, "SoundCaptions", 1, "comfort.sound_captions");
        var mouse = Toggle(scene, root, "InvertMouse", 2, "comfort.invert_mouse");
        var stick = Toggle(scene, root, "InvertStick", 3, "comfort.invert_stick");

        var controlsObject = scene.Create("Controls", root);
        PanelLayout.Cell(controlsObject, 4, Rows, padding: 6f);
        var controls = PanelWidgets.TextButton(controlsObject, "comfort.controls", PanelWidgets.ButtonIce);
        return new ComfortSettingsWidgets(root, voice, sound, mouse, stick, controls);
    }

    private static SceneObject RowWithName(Scene scene, SceneObject root, string name, int row, string key)
    {
        var obj = scene.Create(name, root);
        PanelLayout.Cell(obj, row, Rows);
        var label = scene.Create("Name", obj);
        PanelLayout.Cell(label, 0, 1, column: 0, columns: 10, padding: 4f, columnSpan: 6);
        PanelWidgets.Text(label, key, 22f, TextAlign.Left);
        return obj;
    }

    private static Button Toggle(Scene scene, SceneObject root, string name, int row, string key)
    {
        var obj = RowWithName(scene, root, name, row, key);
        var toggleObject = scene.Create("Toggle", obj);
        PanelLayout.Cell(toggleObject, 0, 1, column: 6, columns: 10, padding: 6f, columnSpan: 4);
        var toggle = toggleObject.Add<Button>();
        toggle.Color = ToggleColour;
        toggle.Rounding = 12f;
        return toggle;
    }
}
