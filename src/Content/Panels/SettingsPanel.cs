/*
 * Builds the settings window and returns its widgets for binding, with no stored setting read
 * here. Build lays out the tab row, the page area and Back, then calls AddSection for each section
 * and fills the page it returns with quality buttons or slider rows. AddSection is public and
 * works on the returned record as well, so further sections can be added after Build, up to
 * MaxSections.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The settings screen's widgets, for the scene to bind.</summary>
internal sealed record SettingsWidgets(SceneObject Root, SceneObject Window, TabGroup Sections, SceneObject TabRow, SceneObject Pages,
    IReadOnlyList<Button> QualityButtons, IReadOnlyList<Label> QualityLabels, Slider LookSpeed, Slider StickSpeed, Button Back);

/// <summary>
/// The settings screen: a window with a row of section tabs (graphics, controls) over the page of
/// the chosen section, and Back at its foot. A further section is one call of <see cref="AddSection"/>.
/// </summary>
internal static class SettingsPanel
{
    /// <summary>Tabs the row has room for.</summary>
    public const int MaxSections = 4;

    /// <summary>
    /// Both ranges contain 1, the value SliderRow starts every slider at; keep it so if the limits
    /// change.
    /// </summary>
    public const float LookSpeedMin = 0.1f, LookSpeedMax = 3f;
    public const float StickSpeedMin = 0.25f, StickSpeedMax = 3f;

    public static readonly string[] QualityKeys = { "quality.low", "quality.medium", "quality.high" };

    public static SettingsWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, _) = PanelFrames.Modal(scene, parent, "SettingsScreen", new Vector2(800f, 560f));
        PanelFrames.Title(scene, window, "settings.title");

        var tabRow = scene.Create("Sections", window);
        PanelLayout.Strip(tabRow, 92f, 56f, sideInset: 32f);
        // The pages fill the window between the tabs and the Back button.
        var pages = scene.Create("Pages", window);
        var pagesRect = PanelLayout.Fill(pages);
        pagesRect.Pivot = Vector2.Zero;
        pagesRect.Position = new Vector2(40f, 164f);
        // In the 800 by 560 window the pages are 720 by 296, running from 164 below the top to 460
        // and leaving the last 100 for Back.
        pagesRect.Size = new Vector2(-80f, -164f - 100f);
        var sections = window.Add<TabGroup>();
        sections.ChosenColor = PanelWidgets.ButtonRed;
        sections.OtherColor = PanelWidgets.ButtonIce;

        var back = PanelFrames.Back(scene, window);
        // AddSection takes the whole record but reads only the tab group, tab row and pages, so it
        // can run before the other widgets exist. The lists are empty and the sliders null in this
        // copy; it must not leave this method.
        var partial = new SettingsWidgets(root, window, sections, tabRow, pages, [], [], null!, null!, back);

        var graphics = AddSection(scene, partial, "Graphics", "settings.graphics");
        var (buttons, labels) = QualityRow(scene, graphics);

        var controls = AddSection(scene, partial, "Controls", "settings.controls");
        var look = SliderRow(scene, controls, "LookSpeed", 0f, "settings.look_speed", LookSpeedMin, LookSpeedMax, 0.1f);
        var stick = SliderRow(scene, controls, "StickSpeed", 120f, "settings.stick_speed", StickSpeedMin, StickSpeedMax, 0.25f);
        var hint = scene.Create("Hint", controls);
        // The second slider starts at 120 and its track ends at 120 + 46 + 40 = 206, so the hint
        // begins 20 below it.
        PanelLayout.Strip(hint, 226f, 60f);
        PanelWidgets.Text(hint, "settings.controls_hint", 20f, TextAlign.Left);

        // The copy shares the same tab group and objects, so the sections added through the
        // partial record are in it too.
        return partial with { QualityButtons = buttons, QualityLabels = labels, LookSpeed = look, StickSpeed = stick };
    }

    /// <summary>A section of its own: a tab in the next place of the row and an empty page it shows, laid out over the page area.</summary>
    public static SceneObject AddSection(Scene scene, SettingsWidgets widgets, string name, string titleKey)
    {
        // The number of sections so far is the next free column. The limit is checked before
        // anything is created, so a refused section leaves no stray tab behind.
        int index = widgets.Sections.Count;
        if (index >= MaxSections) throw new InvalidOperationException($"The settings screen has room for {MaxSections} sections.");
        var tab = scene.Create(name + "Tab", widgets.TabRow);
        // Tabs are always a quarter of the row wide, whatever the number of sections; with two,
        // the right half stays empty and a third needs no new layout.
        PanelLayout.Cell(tab, row: 0, rows: 1, column: index, columns: MaxSections, padding: 5f);
        var button = PanelWidgets.TextButton(tab, titleKey);
        var page = scene.Create(name, widgets.Pages);
        PanelLayout.Fill(page);
        widgets.Sections.Add(button, page);
        return page;
    }

    /// <summary>
    /// The two lists run parallel to QualityKeys: index i is the button, the label and the key of
    /// the same quality level.
    /// </summary>
    private static (List<Button>, List<Label>) QualityRow(Scene scene, SceneObject page)
    {
        var caption = scene.Create("QualityCaption", page);
        PanelLayout.Strip(caption, 0f, 40f);
        PanelWidgets.Text(caption, "settings.quality", 26f, TextAlign.Left);
        var row = scene.Create("Quality", page);
        PanelLayout.Strip(row, 50f, 84f);
        var buttons = new List<Button>();
        var labels = new List<Label>();
        for (int i = 0; i < QualityKeys.Length; i++)
        {
            var obj = scene.Create($"Quality {i}", row);
            PanelLayout.Cell(obj, row: 0, rows: 1, column: i, columns: QualityKeys.Length, padding: 8f);
            var button = obj.Add<Button>();
            button.Color = new Rgba(0.12f, 0.16f, 0.26f, 0.98f);
            button.Rounding = 16f;
            // The label is made separately so that it can be returned beside its button and
            // restyled on its own.
            var text = scene.Create("Label", obj);
            PanelLayout.Fill(text);
            labels.Add(PanelWidgets.Text(text, QualityKeys[i], 28f));
            buttons.Add(button);
        }
        var hint = scene.Create("QualityHint", page);
        PanelLayout.Strip(hint, 150f, 60f);
        PanelWidgets.Text(hint, "settings.quality_hint", 20f, TextAlign.Left);
        return (buttons, labels);
    }

    /// <summary>
    /// A row takes 86 from its top: a 40-high caption, then the track at 46. The caller spaces the
    /// rows through the top argument.
    /// </summary>
    private static Slider SliderRow(Scene scene, SceneObject page, string name, float top, string key, float min, float max, float step)
    {
        var caption = scene.Create(name + "Caption", page);
        PanelLayout.Strip(caption, top, 40f);
        PanelWidgets.Text(caption, key, 24f, TextAlign.Left);
        var obj = scene.Create(name, page);
        var rect = PanelLayout.Strip(obj, top + 46f, 40f);
        // Gives up 110 on the right for the 96-wide number, leaving a gap of 14. The pivot goes to
        // the left edge so that the shortened track stays flush left instead of being centred.
        rect.Size = new Vector2(-110f, 40f);
        rect.Pivot = new Vector2(0f, 0f);
        var slider = obj.Add<Slider>();
        slider.Min = min;
        slider.Max = max;
        slider.KeyStep = step;
        slider.Color = new Rgba(0.45f, 0.75f, 1f);
        // Set after Min and Max, and without raising a change, so building the screen does not
        // count as the player moving the slider.
        slider.SetWithoutNotify(1f);
        var readout = scene.Create(name + "Value", page);
        PanelLayout.At(readout, new Vector2(1f, 0f), new Vector2(0f, top + 46f), new Vector2(96f, 40f), pivot: new Vector2(1f, 0f));
        var label = readout.Add<Label>();
        label.FontSize = 24f;
        label.Align = TextAlign.Right;
        label.Color = PanelWidgets.TextColour;
        // Ties the number to the slider, so the binder needs only the returned slider and never
        // touches the label.
        var show = readout.Add<SliderReadout>();
        show.slider = slider;
        show.label = label;
        return slider;
    }
}
