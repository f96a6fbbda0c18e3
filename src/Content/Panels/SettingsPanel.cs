/*
 * Builds the settings window and hands back its widgets with no press or change handlers attached;
 * apart from two starting slider values, nothing here reads or writes a setting. Build makes the
 * frame, the tab row, the page area and the foot buttons first, because AddSection needs the tab
 * row, the page area and the tab group. Each AddSection call then returns an empty page, which
 * Build fills by row number on the grid of SettingRows.Rows. The order of those calls is the order
 * of the tabs from left to right. The caller gets the controls and accessibility pages themselves,
 * so that it can add to them.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The settings screen's widgets, for the scene to bind.</summary>
internal sealed record SettingsWidgets(SceneObject Root, SceneObject Window, TabGroup Sections, SceneObject TabRow, SceneObject Pages,
    IReadOnlyList<Button> QualityButtons, IReadOnlyList<Label> QualityLabels, Slider LookSpeed, Slider StickSpeed, Button Back, Button Reset,
    GraphicsWidgets Graphics, ViewWidgets View, SoundWidgets Sound, SceneObject ControlsPage, SceneObject AccessibilityPage);

/// <summary>
/// FrameCaps follows the order of SettingsPanel.FrameCapKeys, so a button's index is also the index
/// of its text key.
/// </summary>
internal sealed record GraphicsWidgets(IReadOnlyList<Button> FrameCaps, Button VSync);
internal sealed record ViewWidgets(Slider FieldOfView, Slider Brightness, Button HeadBob, Button CameraShake);
/// <summary>
/// The four sliders hold fractions from 0 to 1; only their readouts are in percent.
/// </summary>
internal sealed record SoundWidgets(Slider Master, Slider Effects, Slider Voices, Slider Ambience, Button Mute);

/// <summary>
/// The settings screen: a window with a row of tabs (graphics, view, sound, controls, accessibility)
/// over the page of the chosen one, and at its foot "Reset this tab" and Back. A further tab is one
/// call of <see cref="AddSection"/>.
/// </summary>
internal static class SettingsPanel
{
    /// <summary>Tabs the row has room for.</summary>
    public const int MaxSections = 5;

    /// <summary>
    /// Both ranges must contain 1, the value Build puts on these sliders.
    /// </summary>
    public const float LookSpeedMin = 0.1f, LookSpeedMax = 3f;
    public const float StickSpeedMin = 0.25f, StickSpeedMax = 3f;

    /// <summary>
    /// The order matters to whoever binds the buttons: button i and label i are made from key i, so
    /// index 0 is the low level. A further key gets a button of its own, and the others in the row
    /// grow narrower.
    /// </summary>
    public static readonly string[] QualityKeys = { "quality.low", "quality.medium", "quality.high" };
    public static readonly string[] FrameCapKeys = { "settings.fps_30", "settings.fps_60", "settings.fps_120", "settings.fps_144", "settings.fps_unlimited" };

    public static SettingsWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, _) = PanelFrames.Modal(scene, parent, "SettingsScreen", new Vector2(1040f, 680f));
        PanelFrames.Title(scene, window, "settings.title");

        var tabRow = scene.Create("Sections", window);
        PanelLayout.Strip(tabRow, 86f, 56f, sideInset: 28f);
        // The pages fill the window between the tabs and the buttons at its foot.
        var pages = scene.Create("Pages", window);
        // The negative size is taken off the window's own. In a window of 1040 by 680 the pages
        // get 1040 - 80 = 960 by 680 - 256 = 424, starting 160 from the top, below the tabs that
        // end at 86 + 56 = 142, and leaving 96 free at the foot.
        var pagesRect = PanelLayout.Fill(pages);
        pagesRect.Pivot = Vector2.Zero;
        pagesRect.Position = new Vector2(40f, 160f);
        pagesRect.Size = new Vector2(-80f, -160f - 96f);
        var sections = window.Add<TabGroup>();
        sections.ChosenColor = PanelWidgets.ButtonRed;
        sections.OtherColor = PanelWidgets.ButtonIce;

        // Both right of the middle: no foot button lies straight under the View tab, so Down from any tab
        // reaches the first row of its page, not the foot.
        var back = FootButton(scene, window, "Back", "menu.back", 300f);
        // The foot buttons are 250 wide, so offsets 30 and 300 leave 20 between them. This one's
        // left edge stands at 520 + 30 - 125 = 425, just past the View tab, which ends near 28 + 2
        // × 984 / 5 = 422; a smaller offset would bring it under that tab.
        var reset = FootButton(scene, window, "ResetTab", "settings.reset_tab", 30f);
        // AddSection takes the whole record but reads only Sections, TabRow and Pages, so the null
        // members do no harm while the pages are built. They must all be replaced in the with
        // expression at the end; a widget added to the record has to be set there too.
        var partial = new SettingsWidgets(root, window, sections, tabRow, pages, [], [], null!, null!, back, reset, null!, null!, null!, null!, null!);

        var graphicsPage = AddSection(scene, partial, "Graphics", "settings.graphics");
        // Takes rows 0 to 3 of the page, which is why the frame caps start at row 4.
        var (buttons, labels) = QualityRow(scene, graphicsPage);
        var caps = SettingRows.Choices(scene, graphicsPage, "FrameCap", 4, "settings.frame_cap", FrameCapKeys);
        var vsync = SettingRows.Toggle(scene, graphicsPage, "VSync", 5, "settings.vsync");
        var graphics = new GraphicsWidgets(caps, vsync);

        var viewPage = AddSection(scene, partial, "View", "settings.view");
        // The limits come from StoredKeys, so the slider's range follows the stored setting's; the
        // step and the readout are in whole degrees.
        var fov = SettingRows.Slider(scene, viewPage, "FieldOfView", 0, "settings.fov", StoredKeys.FieldOfView.Min, StoredKeys.FieldOfView.Max, 1f, 1f, "0", "unit.degrees");
        // The value stays between 0 and 1 and only the readout is multiplied by 100: one key step
        // of 0.05 shows as 5 percent.
        var brightness = SettingRows.Slider(scene, viewPage, "Brightness", 1, "settings.brightness", 0f, 1f, 0.05f, 100f, "0", "unit.percent");
        // Covers rows 2 to 4, directly under the slider it helps to set, so the toggles go on at
        // row 5.
        CalibrationPicture(scene, viewPage);
        var bob = SettingRows.Toggle(scene, viewPage, "HeadBob", 5, "settings.head_bob");
        var shake = SettingRows.Toggle(scene, viewPage, "CameraShake", 6, "settings.camera_shake");
        var view = new ViewWidgets(fov, brightness, bob, shake);

        var soundPage = AddSection(scene, partial, "Sound", "settings.sound");
        var master = SettingRows.Slider(scene, soundPage, "MasterVolume", 0, "settings.volume_master", 0f, 1f, 0.05f, 100f, "0", "unit.percent");
        var effects = SettingRows.Slider(scene, soundPage, "EffectsVolume", 1, "settings.volume_effects", 0f, 1f, 0.05f, 100f, "0", "unit.percent");
        var voices = SettingRows.Slider(scene, soundPage, "VoicesVolume", 2, "settings.volume_voices", 0f, 1f, 0.05f, 100f, "0", "unit.percent");
        var ambience = SettingRows.Slider(scene, soundPage, "AmbienceVolume", 3, "settings.volume_ambience", 0f, 1f, 0.05f, 100f, "0", "unit.percent");
        var mute = SettingRows.Toggle(scene, soundPage, "Mute", 4, "settings.mute");
        var soundHint = scene.Create("SoundHint", soundPage);
        PanelLayout.Cell(soundHint, 5, SettingRows.Rows, padding: 4f, rowSpan: 2);
        PanelWidgets.Text(soundHint, "settings.sound_hint", 20f, TextAlign.Left);
        var sound = new SoundWidgets(master, effects, voices, ambience, mute);

        var controls = AddSection(scene, partial, "Controls", "settings.controls");
        var look = SettingRows.Slider(scene, controls, "LookSpeed", 0, "settings.look_speed", LookSpeedMin, LookSpeedMax, 0.1f);
        var stick = SettingRows.Slider(scene, controls, "StickSpeed", 1, "settings.stick_speed", StickSpeedMin, StickSpeedMax, 0.25f);
        // Set after the sliders have their limits, and without raising a change, so that a
        // starting value isn't taken for a choice of the player's.
        look.SetWithoutNotify(1f);
        stick.SetWithoutNotify(1f);
        var hint = scene.Create("Hint", controls);
        PanelLayout.Cell(hint, 5, SettingRows.Rows, padding: 4f, rowSpan: 2);
        PanelWidgets.Text(hint, "settings.controls_hint", 20f, TextAlign.Left);

        var accessibility = AddSection(scene, partial, "Accessibility", "settings.accessibility");

        return partial with
        {
            QualityButtons = buttons, QualityLabels = labels, LookSpeed = look, StickSpeed = stick,
            Graphics = graphics, View = view, Sound = sound, ControlsPage = controls, AccessibilityPage = accessibility,
        };
    }

    /// <summary>A section of its own: a tab in the next place of the row and an empty page it shows, laid out over the page area.</summary>
    public static SceneObject AddSection(Scene scene, SettingsWidgets widgets, string name, string titleKey)
    {
        // The count before adding is the new tab's column: the third section gets column 2. The
        // check comes before anything is created, so a refused call leaves no stray tab or page.
        // Build itself uses five places, so a sixth section needs a higher MaxSections, which
        // makes every tab narrower.
        int index = widgets.Sections.Count;
        if (index >= MaxSections) throw new InvalidOperationException($"The settings screen has room for {MaxSections} sections.");
        var tab = scene.Create(name + "Tab", widgets.TabRow);
        PanelLayout.Cell(tab, row: 0, rows: 1, column: index, columns: MaxSections, padding: 5f);
        var button = PanelWidgets.TextButton(tab, titleKey);
        var page = scene.Create(name, widgets.Pages);
        PanelLayout.Fill(page);
        widgets.Sections.Add(button, page);
        return page;
    }

    private static Button FootButton(Scene scene, SceneObject window, string name, string key, float offset)
    {
        var obj = scene.Create(name, window);
        // Anchored and pivoted at the bottom middle, so offset is the distance from the window's
        // middle to the button's. The top edge is 20 + 60 = 80 above the window's foot, inside the
        // 96 the pages leave free.
        PanelLayout.At(obj, new Vector2(0.5f, 1f), new Vector2(offset, -20f), new Vector2(250f, 60f), pivot: new Vector2(0.5f, 1f));
        return PanelWidgets.TextButton(obj, key, PanelWidgets.ButtonIce);
    }

    /// <summary>
    /// Lays out its own rows instead of using SettingRows.Choices: the caption and the hint each
    /// take a full row, and the buttons between them are two rows high. Both lists come back in the
    /// order of QualityKeys.
    /// </summary>
    private static (List<Button>, List<Label>) QualityRow(Scene scene, SceneObject page)
    {
        var caption = scene.Create("QualityCaption", page);
        PanelLayout.Cell(caption, 0, SettingRows.Rows, padding: 4f);
        PanelWidgets.Text(caption, "settings.quality", SettingRows.NameSize, TextAlign.Left);
        var row = scene.Create("Quality", page);
        PanelLayout.Cell(row, 1, SettingRows.Rows, padding: 2f, rowSpan: 2);
        var buttons = new List<Button>();
        var labels = new List<Label>();
        for (int i = 0; i < QualityKeys.Length; i++)
        {
            var obj = scene.Create($"Quality {i}", row);
            PanelLayout.Cell(obj, row: 0, rows: 1, column: i, columns: QualityKeys.Length, padding: 8f);
            var button = obj.Add<Button>();
            button.Color = new Rgba(0.12f, 0.16f, 0.26f, 0.98f);
            button.Rounding = 16f;
            var text = scene.Create("Label", obj);
            // Replaces the size that Fill gave: 80 less in width keeps the name clear of the tick
            // at the left edge.
            PanelLayout.Fill(text, 4f).Size = new Vector2(-80f, -8f);
            labels.Add(PanelWidgets.Text(text, QualityKeys[i], 28f));
            buttons.Add(button);
            // The chosen level carries a tick beside its red name.
            var tick = SettingRows.TickOf(scene, obj);
            tick.Get<ScreenRect>()!.Size = new Vector2(28f, 28f);
            // Needs label i to be in the list already. TickOf returns the tick hidden, so it is
            // shown here; from then on the label's colour decides whether it is seen, and the
            // binder has no tick to switch.
            tick.Add<TickWhileRed>().label = labels[i];
            tick.Show();
        }
        var hint = scene.Create("QualityHint", page);
        PanelLayout.Cell(hint, 3, SettingRows.Rows, padding: 4f);
        PanelWidgets.Text(hint, "settings.quality_hint", 20f, TextAlign.Left);
        return (buttons, labels);
    }

    /// <summary>
    /// The brightness picture: three figures on black, from hardly darker than black to plainly grey,
    /// and the line that says to raise the brightness until the left one is barely seen.
    /// </summary>
    private static void CalibrationPicture(Scene scene, SceneObject page)
    {
        var obj = scene.Create("Calibration", page);
        PanelLayout.Cell(obj, 2, SettingRows.Rows, padding: 4f, rowSpan: 3);
        var black = scene.Create("Black", obj);
        PanelLayout.Cell(black, 0, 1, column: 0, columns: 20, columnSpan: 8, padding: 2f);
        var back = black.Add<ImageWidget>();
        back.Color = new Rgba(0f, 0f, 0f, 1f);
        back.Rounding = 8f;
        back.CatchesPointer = false;
        // Must rise from left to right, since the hint speaks of the left figure. On a scale of
        // 255 these are about 9, 20 and 41.
        float[] greys = { 0.035f, 0.08f, 0.16f };
        for (int i = 0; i < greys.Length; i++)
        {
            var figure = scene.Create($"Figure {i + 1}", black);
            PanelLayout.Cell(figure, 0, 1, column: i, columns: greys.Length, padding: 10f);
            var colour = new Rgba(greys[i], greys[i], greys[i], 1f);
            var head = scene.Create("Head", figure);
            // The head reaches from 3 to 37 below the top of its cell and the body from 45 to 115,
            // a gap of 8. A rounding of 17, half the head's 34, makes it a circle.
            PanelLayout.At(head, new Vector2(0.5f, 0f), new Vector2(0f, 20f), new Vector2(34f, 34f));
            Shape(head, colour, 17f);
            var body = scene.Create("Body", figure);
            PanelLayout.At(body, new Vector2(0.5f, 0f), new Vector2(0f, 80f), new Vector2(54f, 70f));
            Shape(body, colour, 14f);
        }
        var text = scene.Create("CalibrationHint", obj);
        PanelLayout.Cell(text, 0, 1, column: 8, columns: 20, columnSpan: 12, padding: 10f);
        PanelWidgets.Text(text, "settings.brightness_hint", 20f, TextAlign.Left);
    }

    /// <summary>
    /// Gives an object a plain rounded fill that takes no presses, as it is only there to be looked
    /// at.
    /// </summary>
    private static void Shape(SceneObject obj, Rgba colour, float rounding)
    {
        var image = obj.Add<ImageWidget>();
        image.Color = colour;
        image.Rounding = rounding;
        image.CatchesPointer = false;
    }
}
