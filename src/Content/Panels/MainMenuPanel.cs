using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>A mode's button; a locked one opens with rewarded adverts (the scene lays the lock over it).</summary>
internal sealed record ModeButton(int SceneIndex, Button Button, bool Locked);

/// <summary>The main menu's widgets, for the menu scene to bind.</summary>
/// <remarks><see cref="Face"/> holds everything the menu shows itself; the screens it opens go beside it in <see cref="Root"/>.</remarks>
internal sealed record MainMenuWidgets(SceneObject Root, SceneObject Face, FocusScope Scope, Button Play, Dropdown Difficulty,
    IReadOnlyList<ModeButton> Modes, Button Records, Button Achievements, Button Shop, Button Settings, Button Links,
    Button Erase, Button Quit, Button Russian, Button English)
{
    public ModeButton Mode(int sceneIndex) => Modes.First(m => m.SceneIndex == sceneIndex);
}

/// <summary>
/// The main menu's layout: the title at the top; a card in the middle with Play, the difficulty and
/// the four modes on the left and the records, achievements, shop, settings and links on the right;
/// erase progress in the bottom-left corner, Quit at the foot, the language buttons bottom right and
/// the game's version small in the top-right corner.
/// </summary>
internal static class MainMenuPanel
{
    private static readonly (int Scene, bool Locked)[] ModeTable =
    {
        (SceneIndices.MobSurvival, true),
        (SceneIndices.PieSurvival, true),
        (SceneIndices.CompanionSurvival, false),
        (SceneIndices.Carousel, false),
    };

    public static MainMenuWidgets Build(Scene scene)
    {
        var root = scene.Create("Menu");
        PanelLayout.Fill(root);
        root.Add<FreeCursorWhileShown>();
        var scope = root.Add<FocusScope>();
        var face = scene.Create("Face", root);
        PanelLayout.Fill(face);

        var title = scene.Create("Title", face);
        PanelLayout.Band(title, 0.02f, 0.2f, sideInset: 40f);
        // The title in its frozen lettering; where there is none, plain text in the cold pale blue of rime.
        var titleText = PanelWidgets.Text(title, "menu.title", 74f);
        titleText.Color = new Rgba(0.72f, 0.84f, 0.96f);
        titleText.Lettering = true;

        var card = scene.Create("Card", face);
        PanelLayout.At(card, new Vector2(0.5f, 0.51f), Vector2.Zero, new Vector2(940f, 410f));
        PanelWidgets.Backing(card, new Rgba(0.03f, 0.05f, 0.1f, 0.62f));

        var left = scene.Create("PlayColumn", card);
        PanelLayout.Cell(left, row: 0, rows: 1, column: 0, columns: 2, padding: 18f);
        var play = Place(scene, left, "Play", new Vector2(0f, 0f), new Vector2(0f, 72f), stretch: true);
        var playButton = PanelWidgets.TextButton(play, "menu.play");

        var caption = Place(scene, left, "DifficultyCaption", new Vector2(0f, 90f), new Vector2(150f, 52f));
        PanelWidgets.Text(caption, "menu.difficulty", 24f, TextAlign.Left);
        var listObject = Place(scene, left, "Difficulty", new Vector2(160f, 90f), new Vector2(-160f, 52f), stretch: true);
        var difficulty = PanelWidgets.Choice(listObject, PlayNames.DifficultyKeys);
        difficulty.EntryHeight = 44f;
        difficulty.SetWithoutNotify(2);

        var modesCaption = Place(scene, left, "ModesCaption", new Vector2(0f, 156f), new Vector2(0f, 34f), stretch: true);
        PanelWidgets.Text(modesCaption, "menu.modes", 24f, TextAlign.Left);
        var grid = Place(scene, left, "Modes", new Vector2(0f, 194f), new Vector2(0f, 180f), stretch: true);
        var modes = new List<ModeButton>();
        for (int i = 0; i < ModeTable.Length; i++)
        {
            var (sceneIndex, locked) = ModeTable[i];
            var obj = scene.Create($"Mode {sceneIndex}", grid);
            PanelLayout.Cell(obj, row: i / 2, rows: 2, column: i % 2, columns: 2, padding: 6f);
            var button = PanelWidgets.TextButton(obj, PlayNames.ModeKey(sceneIndex)!, PanelWidgets.ButtonIce);
            modes.Add(new ModeButton(sceneIndex, button, locked));
        }

        var right = scene.Create("MoreColumn", card);
        PanelLayout.Cell(right, row: 0, rows: 1, column: 1, columns: 2, padding: 18f);
        var records = Row(scene, right, "Records", 0, "menu.records");
        var achievements = Row(scene, right, "Achievements", 1, "menu.achievements");
        var shop = Row(scene, right, "Shop", 2, "menu.shop");
        var settings = Row(scene, right, "Settings", 3, "menu.settings");
        var links = Row(scene, right, "Links", 4, "menu.links");

        var eraseObject = scene.Create("Erase", face);
        PanelLayout.At(eraseObject, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(260f, 56f), pivot: new Vector2(0f, 1f));
        var erase = PanelWidgets.TextButton(eraseObject, "menu.erase", new Rgba(0.22f, 0.24f, 0.3f, 0.95f));

        var quitObject = scene.Create("Quit", face);
        PanelLayout.At(quitObject, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(260f, 64f), pivot: new Vector2(0.5f, 1f));
        var quit = PanelWidgets.TextButton(quitObject, "menu.quit");

        var languages = scene.Create("Languages", face);
        PanelLayout.At(languages, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(360f, 110f), pivot: new Vector2(1f, 1f));
        PanelWidgets.Backing(languages, rounding: 16f);
        var languageCaption = scene.Create("Caption", languages);
        PanelLayout.Cell(languageCaption, row: 0, rows: 2, padding: 4f);
        PanelWidgets.Text(languageCaption, "menu.language", 24f);
        var russian = Choice(scene, languages, "Russian", 0, "language.russian");
        var english = Choice(scene, languages, "English", 1, "language.english");

        var version = scene.Create("Version", face);
        PanelLayout.At(version, new Vector2(1f, 0f), new Vector2(-20f, 12f), new Vector2(260f, 28f), pivot: new Vector2(1f, 0f));
        PanelWidgets.Text(version, "menu.version", 18f, TextAlign.Right).Color = new Rgba(0.85f, 0.9f, 1f, 0.6f);
        version.Get<TextMeshProLocalization>()!.argument = GameVersion.Number;

        scope.DefaultFocus = playButton;
        return new MainMenuWidgets(root, face, scope, playButton, difficulty, modes, records, achievements, shop, settings, links,
            erase, quit, russian, english);
    }

    /// <summary>
    /// A box at an offset from the parent's top left; with <paramref name="stretch"/> its width runs
    /// the parent's width plus <c>size.X</c>.
    /// </summary>
    private static SceneObject Place(Scene scene, SceneObject parent, string name, Vector2 offset, Vector2 size, bool stretch = false)
    {
        var obj = scene.Create(name, parent);
        var rect = obj.Add<ScreenRect>();
        rect.AnchorMin = Vector2.Zero;
        // Only the X anchor stretches, so the height is size.Y either way. In a parent 434 wide, a
        // size.X of -160 gives 274 when stretched, while an unstretched box needs a positive
        // width.
        rect.AnchorMax = stretch ? new Vector2(1f, 0f) : Vector2.Zero;
        // A top-left pivot makes Position the box's own top-left corner, which the hand-stacked
        // offsets in Build rely on.
        rect.Pivot = Vector2.Zero;
        rect.Position = offset;
        rect.Size = size;
        return obj;
    }

    /// <summary>
    /// The column is divided into five equal rows to match the five calls in Build; a sixth button
    /// needs the count raised here too, or it falls outside the column.
    /// </summary>
    private static Button Row(Scene scene, SceneObject column, string name, int row, string key)
    {
        var obj = scene.Create(name, column);
        PanelLayout.Cell(obj, row, rows: 5, padding: 6f);
        return PanelWidgets.TextButton(obj, key, PanelWidgets.ButtonIce);
    }

    private static Button Choice(Scene scene, SceneObject languages, string name, int column, string key)
    {
        var obj = scene.Create(name, languages);
        PanelLayout.Cell(obj, row: 1, rows: 2, column: column, columns: 2, padding: 6f);
        return PanelWidgets.TextButton(obj, key, PanelWidgets.ButtonIce);
    }
}
