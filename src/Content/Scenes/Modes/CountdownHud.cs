/*
 * Builds the countdown plate under the HUD and returns its TimerMiss, already holding the starting
 * time and both labels, so that the caller can attach what the end of the countdown needs.
 */
using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>The countdown at the top of the screen: minutes and seconds on a plate, the clock's logic on the plate.</summary>
internal static class CountdownHud
{
    public static TimerMiss Build(Scene scene, SceneObject hud, int minutes, int seconds)
    {
        var plate = scene.Create("Countdown", hud);
        PanelLayout.At(plate, new Vector2(0.5f, 0f), new Vector2(0f, 52f), new Vector2(200f, 64f));
        // The rounding is half the plate's height of 64, which makes both ends full half circles.
        HudLook.Picture(plate, new Rgba(0.05f, 0.07f, 0.14f, 0.65f), rounding: 32f);
        var m = scene.Create("Minutes", plate);
        PanelLayout.Cell(m, row: 0, rows: 1, column: 0, columns: 3);
        // Right-aligned here and left-aligned for the seconds, so both numbers sit close to the
        // colon.
        var minutesLabel = HudLook.Text(m, TimeDisplay.Two(minutes), 40f, TextAlign.Right);
        var colon = scene.Create("Colon", plate);
        PanelLayout.Cell(colon, row: 0, rows: 1, column: 1, columns: 3);
        HudLook.Text(colon, ":", 40f);
        var s = scene.Create("Seconds", plate);
        PanelLayout.Cell(s, row: 0, rows: 1, column: 2, columns: 3);
        var secondsLabel = HudLook.Text(s, TimeDisplay.Two(seconds), 40f, TextAlign.Left);
        var timer = plate.Add<TimerMiss>();
        // The same values the labels were written with, so the plate and the clock start in
        // agreement.
        timer.minutes = minutes;
        timer.second = seconds;
        timer.minutes_txt = minutesLabel;
        timer.second_txt = secondsLabel;
        return timer;
    }
}
