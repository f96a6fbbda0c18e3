/*
 * Builds the on-screen parts for rolling snow lumps as three separate groups under one parent, and
 * returns the pieces that change later in a SnowFieldWidgets record. Build only creates and lays
 * out: it attaches no click handler, so the holder of the record has to bind the button, write the
 * lump count, fill the bar and show or hide the groups. All three are hidden before Build returns,
 * and since they are siblings each can be shown without the others.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;

namespace HungryFrost.Content.Panels;

/// <summary>The snow-rolling station's widgets, for the scene to bind.</summary>
internal sealed record SnowFieldWidgets(SceneObject Offer, Button Roll, Label RollCaption, Label Lumps, SceneObject Progress,
    BarImage Bar, SceneObject Warning);

/// <summary>
/// The snow field's screen parts: the offer shown while the player is in the field (the round roll
/// button above the throw button, its caption and the lumps rolled so far), the rolling panel under
/// the hunger bar (what to do and the lump's bar), and the warning in the middle of the screen.
/// </summary>
internal static class SnowFieldPanel
{
    public static readonly Rgba BarColour = new(0.75f, 0.88f, 1f, 0.95f);

    public static SnowFieldWidgets Build(Scene scene, SceneObject parent)
    {
        var offer = scene.Create("SnowOffer", parent);
        PanelLayout.At(offer, new Vector2(1f, 1f), new Vector2(-105f, -430f), new Vector2(150f, 190f));
        var buttonObject = scene.Create("RollButton", offer);
        PanelLayout.At(buttonObject, new Vector2(0.5f, 0f), new Vector2(0f, 55f), new Vector2(110f, 110f));
        // The rounding of 55 is half the button's side of 110, which makes it a circle.
        var roll = Story.HudLook.TouchButton(buttonObject, "snowlump", 55f);
        var captionObject = scene.Create("RollCaption", offer);
        PanelLayout.At(captionObject, new Vector2(0.5f, 0f), new Vector2(0f, 126f), new Vector2(170f, 26f));
        var caption = PanelWidgets.Text(captionObject, "snow.roll", 19f);
        var lumpsObject = scene.Create("Lumps", offer);
        PanelLayout.At(lumpsObject, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(150f, 30f));
        var lumpIcon = scene.Create("LumpIcon", lumpsObject);
        PanelLayout.At(lumpIcon, new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(28f, 28f));
        Story.HudLook.Picture(lumpIcon, Rgba.White, "snowlump");
        var countObject = scene.Create("LumpCount", lumpsObject);
        // The last argument is the pivot: the count hangs by its right edge at 0.62 of the
        // 150-wide row, x = 93, and the "/ 3" by its left edge at 0.66, x = 99. The gap of 6 stays
        // the same when the count gains a digit, because the number grows to the left.
        PanelLayout.At(countObject, new Vector2(0.62f, 0.5f), Vector2.Zero, new Vector2(50f, 28f), new Vector2(1f, 0.5f));
        var lumps = Story.HudLook.Text(countObject, "0", 22f, TextAlign.Right);
        var ofObject = scene.Create("LumpsOf", lumpsObject);
        PanelLayout.At(ofObject, new Vector2(0.66f, 0.5f), Vector2.Zero, new Vector2(50f, 28f), new Vector2(0f, 0.5f));
        // This total is fixed text and its label is not returned, so a different target has to be
        // written here too.
        Story.HudLook.Text(ofObject, "/ 3", 18f, TextAlign.Left);
        offer.Hide();

        var progress = scene.Create("RollingPanel", parent);
        PanelLayout.At(progress, new Vector2(0.5f, 0f), new Vector2(0f, 100f), new Vector2(420f, 70f));
        // The panel only informs, so its backing and its bar let presses through to whatever lies
        // behind them.
        PanelWidgets.Backing(progress, new Rgba(0.03f, 0.05f, 0.1f, 0.6f), 14f).CatchesPointer = false;
        var what = scene.Create("RollingHint", progress);
        PanelLayout.Band(what, 0f, 0.5f, sideInset: 10f);
        PanelWidgets.Text(what, "snow.rolling", 19f);
        var barObject = scene.Create("LumpBar", progress);
        PanelLayout.Band(barObject, 0.58f, 0.85f, sideInset: 18f);
        var bar = barObject.Add<BarImage>();
        bar.Color = BarColour;
        bar.Rounding = 9f;
        bar.CatchesPointer = false;
        bar.Fill = 0f;
        progress.Hide();

        var warning = scene.Create("NotOnGround", parent);
        PanelLayout.At(warning, new Vector2(0.5f, 0.4f), Vector2.Zero, new Vector2(640f, 60f));
        PanelWidgets.Backing(warning, new Rgba(0.25f, 0.03f, 0.03f, 0.7f), 14f).CatchesPointer = false;
        var warningText = scene.Create("Text", warning);
        PanelLayout.Fill(warningText, 6f);
        PanelWidgets.Text(warningText, "snow.not_ground", 24f);
        warning.Hide();

        return new SnowFieldWidgets(offer, roll, caption, lumps, progress, bar, warning);
    }
}
