/*
 * Builds the links screen and its review prompt as scene objects and hands their buttons back in
 * one record, attaching no click handlers, so the caller must bind them. Build works down the
 * window, stacking captions and button rows at fixed heights, and the link buttons go through
 * Cell, which places each in a grid inside its row. The prompt is a second modal under the same
 * root as the window, tied to it so that only one of the two is seen at a time.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The links screen's widgets, for the menu scene to bind.</summary>
internal sealed record LinksWidgets(SceneObject Root, Button Vk, Button YouTube, Button Telegram, Button Store, Button Rate,
    IReadOnlyList<Button> OtherGames, Button Back, SceneObject ReviewPrompt, Button ReviewLeave, Button ReviewLater);

/// <summary>
/// The links screen: the studio's three pages, this game's store page and the review button, the
/// other games, Back; and the review prompt that opens over it.
/// </summary>
internal static class LinksPanel
{
    public static LinksWidgets Build(Scene scene, SceneObject parent)
    {
        var (root, window, _) = PanelFrames.Modal(scene, parent, "LinksScreen", new Vector2(980f, 600f));
        PanelFrames.Title(scene, window, "links.title");

        // The offsets run down the 600-high window by hand: caption 86 to 120, row 122 to 186, row
        // 196 to 260, caption 272 to 306, grid 308 to 458. That leaves 142 at the foot for Back,
        // so a taller row means moving everything below it.
        Caption(scene, window, "StudioCaption", 86f, "links.studio");
        var studio = Row(scene, window, "Studio", 122f, 64f);
        var vk = Cell(scene, studio, "VK", 0, 0, 1, 3, "links.vk");
        var youtube = Cell(scene, studio, "YouTube", 0, 1, 1, 3, "links.youtube");
        var telegram = Cell(scene, studio, "Telegram", 0, 2, 1, 3, "links.telegram");

        var game = Row(scene, window, "ThisGame", 196f, 64f);
        var store = Cell(scene, game, "Store", 0, 0, 1, 2, "links.store");
        var rate = Cell(scene, game, "Rate", 0, 1, 1, 2, "links.rate", PanelWidgets.ButtonRed);

        Caption(scene, window, "MoreCaption", 272f, "links.more_games");
        // Two rows of four, so there is room for eight games. The index fills a row before
        // starting the next: i = 5 gives row 1, column 1, the name "Game 6" and the key
        // links.game6.
        var grid = Row(scene, window, "OtherGames", 308f, 150f);
        var others = new List<Button>();
        for (int i = 0; i < web.OtherGames; i++)
            others.Add(Cell(scene, grid, $"Game {i + 1}", i / 4, i % 4, 2, 4, $"links.game{i + 1}"));

        var back = PanelFrames.Back(scene, window);
        // The prompt hangs from the root and not from the window, because the window is what gets
        // hidden while the prompt is up, and a child would vanish with it.
        var (prompt, leave, later) = ReviewPrompt(scene, root);
        // The prompt's question stands alone: the links wait hidden behind it.
        ScreenLinks.HiddenUnder(window, prompt);
        return new LinksWidgets(root, vk, youtube, telegram, store, rate, others, back, prompt, leave, later);
    }

    /// <summary>The review prompt over the links: the question, leave a review (the default) and not now.</summary>
    private static (SceneObject, Button, Button) ReviewPrompt(Scene scene, SceneObject parent)
    {
        var (root, window, scope) = PanelFrames.Modal(scene, parent, "ReviewPrompt", new Vector2(660f, 290f));
        var question = scene.Create("Question", window);
        PanelLayout.Band(question, 0.08f, 0.55f, sideInset: 36f);
        PanelWidgets.Text(question, "links.review_question", 28f);
        var row = scene.Create("Buttons", window);
        // Anchor and pivot are both the bottom centre, so -24 lifts the row 24 above the foot: it
        // spans 194 to 266 of the 290, clear of the question, which ends at 0.55 of the height,
        // about 160.
        PanelLayout.At(row, new Vector2(0.5f, 1f), new Vector2(0f, -24f), new Vector2(580f, 72f), pivot: new Vector2(0.5f, 1f));
        var leave = Cell(scene, row, "Leave", 0, 0, 1, 2, "links.review_leave", PanelWidgets.ButtonRed);
        var later = Cell(scene, row, "Later", 0, 1, 1, 2, "links.review_later");
        // This scope is the prompt's own, separate from the one made with the links screen.
        scope.DefaultFocus = leave;
        return (root, leave, later);
    }

    private static void Caption(Scene scene, SceneObject window, string name, float top, string key)
    {
        var obj = scene.Create(name, window);
        PanelLayout.Strip(obj, top, 34f, sideInset: 40f);
        PanelWidgets.Text(obj, key, 24f, TextAlign.Left);
    }

    /// <summary>
    /// The inset of 34 and the 6 of padding in Cell add up to the 40 used by Caption, which keeps
    /// the buttons' left edge in line with the captions.
    /// </summary>
    private static SceneObject Row(Scene scene, SceneObject window, string name, float top, float height)
    {
        var obj = scene.Create(name, window);
        PanelLayout.Strip(obj, top, height, sideInset: 34f);
        return obj;
    }

    /// <summary>
    /// Row and column count from zero, while rows and columns are the size of the grid. The colour
    /// is nullable because a default argument must be a compile-time constant; null picks the ice
    /// colour.
    /// </summary>
    private static Button Cell(Scene scene, SceneObject row, string name, int r, int c, int rows, int columns, string key, Rgba? colour = null)
    {
        var obj = scene.Create(name, row);
        PanelLayout.Cell(obj, r, rows, c, columns, padding: 6f);
        return PanelWidgets.TextButton(obj, key, colour ?? PanelWidgets.ButtonIce);
    }
}
