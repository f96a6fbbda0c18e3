using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Story;
using HungryFrost.Content.Skins;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>
/// One skin's tile in the shop: the button, its price (hidden once bought), the "Wear" mark (bought, not
/// worn) and the ticked "Worn" mark (shown while worn).
/// </summary>
internal sealed record ShopTile(Button Button, Label Price, SceneObject Wear, SceneObject Tick);

/// <summary>The shop's widgets, for a scene to bind (<see cref="ShopBinding"/>). <see cref="Preview"/> is where the turning figure shows through.</summary>
internal sealed record ShopWidgets(SceneObject Root, Button Back, IReadOnlyList<ShopTile> Tiles, Label Balance,
    Button Advert, Button Erase, Button EraseConfirm, SceneObject Preview);

/// <summary>
/// The shop's layout: on the left an open window on the turning figure, on the right the title, the
/// balance and a grid of skin tiles, with the advert and erase buttons below and Back at the bottom.
/// Built hidden; the menu shows it.
/// </summary>
internal static class ShopPanel
{
    public const int Columns = 3;
    public static readonly Rgba TileInk = new(0.1f, 0.12f, 0.2f, 1f);
    public static readonly Rgba Gold = new(1f, 0.8f, 0.25f, 0.95f);
    private static readonly Rgba TickGreen = new(0.2f, 0.7f, 0.3f, 1f);

    public static ShopWidgets Build(Scene scene, SceneObject? parent)
    {
        var root = scene.Create("ShopScreen", parent);
        PanelLayout.Fill(root);
        root.Add<FreeCursorWhileShown>();

        // The left part lets the figure show through; it still takes presses, so nothing behind is pressed.
        var preview = scene.Create("Preview", root);
        PanelLayout.Cell(preview, row: 0, rows: 1, column: 0, columns: 5, columnSpan: 2);
        PanelWidgets.Backing(preview, new Rgba(0f, 0f, 0.02f, 0.12f), rounding: 0f);

        var side = scene.Create("Counter", root);
        PanelLayout.Cell(side, row: 0, rows: 1, column: 2, columns: 5, columnSpan: 3, padding: 16f);
        PanelWidgets.Backing(side);

        var title = scene.Create("Title", side);
        PanelLayout.At(title, new Vector2(0f, 0f), new Vector2(28f, 18f), new Vector2(360f, 64f), pivot: Vector2.Zero);
        PanelWidgets.Text(title, "shop.title", 48f, TextAlign.Left);

        var wallet = scene.Create("Wallet", side);
        PanelLayout.At(wallet, new Vector2(1f, 0f), new Vector2(-24f, 22f), new Vector2(210f, 56f), pivot: new Vector2(1f, 0f));
        PanelWidgets.Backing(wallet, new Rgba(0f, 0f, 0f, 0.35f), rounding: 28f);
        var coin = scene.Create("Coin", wallet);
        PanelLayout.At(coin, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(42f, 42f));
        HudLook.Picture(coin, Rgba.White, "coin");
        var balanceObject = scene.Create("Balance", wallet);
        PanelLayout.At(balanceObject, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(140f, 48f), pivot: new Vector2(1f, 0.5f));
        var balance = Plain(balanceObject, "0", 34f, TextAlign.Right, Gold);

        var grid = scene.Create("Skins", side);
        PanelLayout.At(grid, new Vector2(0.5f, 0f), new Vector2(0f, 96f), new Vector2(720f, 400f), pivot: new Vector2(0.5f, 0f));
        int rows = (SkinCatalog.Count + Columns - 1) / Columns;
        var tiles = new List<ShopTile>();
        for (int i = 0; i < SkinCatalog.Count; i++)
            tiles.Add(Tile(scene, grid, i, rows));

        var actions = scene.Create("Actions", side);
        PanelLayout.At(actions, new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(720f, 76f), pivot: new Vector2(0.5f, 1f));
        var advertObject = scene.Create("Advert", actions);
        PanelLayout.Cell(advertObject, row: 0, rows: 1, column: 0, columns: 2, padding: 6f);
        var advert = PanelWidgets.TextButton(advertObject, "shop.advert", new Rgba(0.85f, 0.6f, 0.1f, 0.95f));
        var eraseObject = scene.Create("Erase", actions);
        PanelLayout.Cell(eraseObject, row: 0, rows: 1, column: 1, columns: 2, padding: 6f);
        var erase = PanelWidgets.TextButton(eraseObject, "shop.erase", new Rgba(0.3f, 0.32f, 0.4f, 0.95f));
        var confirmObject = scene.Create("EraseConfirm", actions);
        PanelLayout.Cell(confirmObject, row: 0, rows: 1, column: 1, columns: 2, padding: 6f);
        var confirm = PanelWidgets.TextButton(confirmObject, "shop.erase_confirm");
        confirmObject.Hide();

        var backObject = scene.Create("Back", side);
        PanelLayout.At(backObject, new Vector2(0.5f, 1f), new Vector2(0f, -16f), new Vector2(300f, 68f), pivot: new Vector2(0.5f, 1f));
        var back = PanelWidgets.TextButton(backObject, "shop.back", PanelWidgets.ButtonIce);

        root.Hide();
        // Arrows, Enter and Esc (or the pad) walk the tiles and leave by Back, as on every screen.
        root.Add<FocusScope>().DefaultFocus = back;
        return new ShopWidgets(root, back, tiles, balance, advert, erase, confirm, preview);
    }

    private static ShopTile Tile(Scene scene, SceneObject grid, int skin, int rows)
    {
        var look = SkinCatalog.Looks[skin];
        var tileObject = scene.Create($"Skin {skin}", grid);
        PanelLayout.Cell(tileObject, row: skin / Columns, rows: rows, column: skin % Columns, columns: Columns, padding: 8f);
        var button = tileObject.Add<Button>();
        button.Rounding = 16f;
        button.Color = Rgba.White;

        // From the top: the name, the swatch, the price, and the line that says whether it is worn.
        var name = scene.Create("Name", tileObject);
        PanelLayout.Band(name, 0.03f, 0.24f, sideInset: 8f);
        PanelWidgets.Text(name, look.NameKey, 22f).Color = TileInk;

        // A swatch of the skin: coat, trim, hat and scarf colours side by side.
        var swatch = scene.Create("Swatch", tileObject);
        PanelLayout.At(swatch, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(132f, 40f));
        var colours = new List<Rgba> { look.Coat, look.PatternColour, look.HatColour, look.Scarf ?? look.Trim };
        if (look.Pattern == CoatPattern.Plain) colours[1] = look.Trim;
        for (int c = 0; c < colours.Count; c++)
        {
            var chip = scene.Create($"Colour {c}", swatch);
            PanelLayout.Cell(chip, row: 0, rows: 1, column: c, columns: colours.Count, padding: 3f);
            HudLook.Picture(chip, colours[c], rounding: 8f);
        }

        var priceObject = scene.Create("Price", tileObject);
        PanelLayout.At(priceObject, new Vector2(0.5f, 0.64f), Vector2.Zero, new Vector2(150f, 32f));
        var price = Plain(priceObject, look.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 26f, TextAlign.Right, TileInk);
        var priceCoin = scene.Create("Coin", priceObject);
        PanelLayout.At(priceCoin, new Vector2(0f, 0.5f), new Vector2(16f, 0f), new Vector2(28f, 28f));
        HudLook.Picture(priceCoin, Rgba.White, "coin");

        var wear = Mark(scene, tileObject, "Wear", "shop.wear", PanelWidgets.ButtonIce, withTick: false);
        var tick = Mark(scene, tileObject, "Worn", "shop.worn", TickGreen, withTick: true);
        return new ShopTile(button, price, wear, tick);
    }

    /// <summary>A pill across the foot of a tile with its caption (and the tick before it), hidden until the shop shows it.</summary>
    private static SceneObject Mark(Scene scene, SceneObject tile, string name, string key, Rgba colour, bool withTick)
    {
        var mark = scene.Create(name, tile);
        PanelLayout.At(mark, new Vector2(0.5f, 0.86f), Vector2.Zero, new Vector2(184f, 34f));
        HudLook.Picture(mark, colour, rounding: 17f);
        var caption = scene.Create("Caption", mark);
        var rect = PanelLayout.Fill(caption);
        if (withTick)
        {
            var tickMark = scene.Create("Tick", mark);
            PanelLayout.At(tickMark, new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(24f, 24f));
            HudLook.Picture(tickMark, Rgba.White, "tick");
            // The caption centred in what the tick leaves.
            rect.Pivot = new Vector2(0f, 0.5f);
            rect.Position = new Vector2(36f, 0f);
            rect.Size = new Vector2(-44f, 0f);
        }
        PanelWidgets.Text(caption, key, 22f);
        mark.Hide();
        return mark;
    }

    /// <summary>A label the shop writes itself (numbers).</summary>
    private static Label Plain(SceneObject obj, string text, float size, TextAlign align, Rgba colour) =>
        PanelWidgets.Readout(obj, text, size, align, colour);
}
