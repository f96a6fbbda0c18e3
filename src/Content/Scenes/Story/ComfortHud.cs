using HungryFrost.Content.Panels;
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>What the comfort builder made.</summary>
internal sealed record ComfortHudParts(Crosshair Crosshair, Captions Captions);

/// <summary>
/// The desktop's comforts over the view: the crosshair dot in the middle (it goes with the player's
/// controls on a catch) and the captions with their edge arc, on a screen layer of their own made
/// last, so they lie over everything and take no pointer.
/// </summary>
internal static class ComfortHud
{
    public const int CaptionRows = 3;
    /// <summary>Reference pixels from the screen's bottom to the lowest caption: over the speakers' lines, which sit over the inventory bar.</summary>
    public const float CaptionsRise = StationHudPanel.SubtitleRise + 62f;
    public const int ArcDots = 9;
    private static readonly Rgba CaptionBack = new(0.02f, 0.03f, 0.06f, 0.62f);

    public static ComfortHudParts Build(Scene scene, TouchControlsParts controls)
    {
        var cross = scene.Create("Crosshair", controls.Root);
        PanelLayout.Fill(cross);
        var crosshair = cross.Add<Crosshair>();
        var dot = scene.Create("CrosshairDot", cross);
        float ringSize = crosshair.idleSize + 2f * crosshair.ringWidth;
        PanelLayout.At(dot, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(ringSize, ringSize));
        crosshair.ring = HudLook.Picture(dot, new Rgba(0f, 0f, 0f, 0.4f), rounding: ringSize / 2f);
        var core = scene.Create("Core", dot);
        PanelLayout.Fill(core, crosshair.ringWidth);
        crosshair.image = HudLook.Picture(core, crosshair.idleColour, rounding: crosshair.idleSize / 2f);
        crosshair.dot = dot;

        var root = scene.Create("Captions");
        PanelLayout.Fill(root);
        var captions = root.Add<Captions>();
        captions.bottomOffset = CaptionsRise;
        SoundCaptions.Fill(captions);
        for (int row = 0; row < CaptionRows; row++)
        {
            var line = scene.Create($"Caption {row + 1}", root);
            PanelLayout.At(line, new Vector2(0.5f, 1f), new Vector2(0f, -CaptionsRise - row * 40f), new Vector2(1180f, 36f));
            var backObject = scene.Create("Backing", line);
            PanelLayout.At(backObject, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 36f));
            var back = HudLook.Picture(backObject, CaptionBack, rounding: 10f);
            var textObject = scene.Create("Text", line);
            PanelLayout.Fill(textObject, 2f);
            var label = HudLook.Text(textObject, "", 22f);
            label.Wrap = false;
            line.Hide();
            captions.lineObjects.Add(line);
            captions.lineLabels.Add(label);
            captions.lineBackings.Add(back);
        }

        var arc = scene.Create("CaptionArc", root);
        PanelLayout.Fill(arc);
        for (int i = 0; i < ArcDots; i++)
        {
            var arcDot = scene.Create($"Arc dot {i + 1}", arc);
            PanelLayout.At(arcDot, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
            captions.arcDots.Add(HudLook.Picture(arcDot, captions.arcColour, rounding: 5f));
        }
        arc.Hide();
        captions.arc = arc;
        return new ComfortHudParts(crosshair, captions);
    }
}
