/*
 * Paints one frame of the advert screen, back to front: backdrop, card, texts and icon, then the
 * close button. It keeps no countdown or click state; the seconds left and the button's rectangle
 * are read from AdService on each call. Sizes are worked out in window pixels, from the canvas
 * size times the screen's scale.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>The advertising stand-in's full-screen placeholder: clearly an advert, with a countdown and a close button.</summary>
public sealed class AdvertOverlay
{
    private readonly WidgetPainter painter;

    public AdvertOverlay(WidgetPainter painter) => this.painter = painter;

    /// <summary>Draws over the whole canvas; the close button sits where the advert service hit-tests it.</summary>
    public void Draw(AdService ads, string captionKey, System.Numerics.Vector2 canvas, ReferenceScreen screen)
    {
        float scale = screen.Scale;
        float width = canvas.X * scale, height = canvas.Y * scale;
        Raylib.DrawRectangleRec(new Rectangle(0, 0, width, height), new Color(12, 14, 22, 245));
        // The side margins of 0.18 and 0.2 centre the card: 0.18 + 0.64 + 0.18 = 1. Inside it, the
        // text bands must not overlap: title 0.06-0.31 of the card's height, caption 0.66-0.80,
        // countdown 0.82-0.94.
        var card = new Rectangle(width * 0.18f, height * 0.2f, width * 0.64f, height * 0.6f);
        Raylib.DrawRectangleRounded(card, 0.06f, 10, new Color(40, 80, 150, 255));
        Raylib.DrawRectangleRoundedLinesEx(card, 0.06f, 10, 3 * scale, new Color(255, 210, 80, 255));
        var text = painter.Text;
        text.Draw(Localization.Find("advert.title"), new Rectangle(card.X, card.Y + card.Height * 0.06f, card.Width, card.Height * 0.25f), 72 * scale, TextAlign.Center, false, new Color(255, 210, 80, 255));
        IconPainter.Draw("advert", new Vector2(card.X + card.Width / 2, card.Y + card.Height * 0.5f), card.Height * 0.3f, Color.White);
        text.Draw(Localization.Find(captionKey), new Rectangle(card.X + 20 * scale, card.Y + card.Height * 0.66f, card.Width - 40 * scale, card.Height * 0.14f), 30 * scale, TextAlign.Center, true, Color.White);
        // Rounding up shows 5 for 4.2 seconds and holds 1 until the time has run out.
        int left = (int)MathF.Ceiling(ads.SecondsLeft);
        text.Draw(Localization.Format("advert.closes_in", left), new Rectangle(card.X, card.Y + card.Height * 0.82f, card.Width, card.Height * 0.12f), 22 * scale, TextAlign.Center, false, new Color(200, 210, 230, 255));

        var (closeMin, closeSize) = ads.CloseButtonRect(canvas);
        var close = screen.ToWindow(closeMin, closeSize);
        Raylib.DrawRectangleRounded(close, 0.3f, 8, new Color(200, 50, 50, 255));
        var c = new Vector2(close.X + close.Width / 2, close.Y + close.Height / 2);
        // Both arms use the button's width, so the cross spans half of it and stays square
        // whatever the height.
        float a = close.Width * 0.25f;
        Raylib.DrawLineEx(c - new Vector2(a, a), c + new Vector2(a, a), 5 * scale, Color.White);
        Raylib.DrawLineEx(c + new Vector2(-a, a), c + new Vector2(a, -a), 5 * scale, Color.White);
    }
}
