/*
 * Builds the save warning and leaves it hidden, with its label and strip handed to the
 * SaveProblemNotice component that is returned.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Panels;

/// <summary>The "progress cannot be saved" notice: a slim amber strip across the top of the screen.</summary>
internal static class SaveNoticePanel
{
    public static SaveProblemNotice Build(Scene scene, SceneObject parent)
    {
        var holder = scene.Create("SaveNotice", parent);
        // The component sits on the holder, not on the strip, so hiding the strip does not hide
        // the object that carries it.
        var notice = holder.Add<SaveProblemNotice>();
        var strip = scene.Create("Strip", holder);
        PanelLayout.At(strip, new Vector2(0.5f, 0f), new Vector2(0f, 12f), new Vector2(900f, 44f), pivot: new Vector2(0.5f, 0f));
        var back = PanelWidgets.Backing(strip, new Rgba(0.45f, 0.28f, 0.02f, 0.9f), rounding: 12f);
        // The strip lies over the top of the screen, so it must not take presses meant for what is
        // below.
        back.CatchesPointer = false;
        var line = scene.Create("Text", strip);
        PanelLayout.Fill(line, 6f);
        notice.text = line.Add<Label>();
        notice.text.FontSize = 20f;
        notice.text.Align = TextAlign.Center;
        notice.text.Color = PanelWidgets.TextColour;
        notice.panel = strip;
        strip.Hide();
        return notice;
    }
}
