/*
 * Opens the menu in a real window and, for both languages, waits for the title's artwork and then
 * draws it at four window sizes. Each size is drawn twice, first with the painter's lettering
 * taken away and then with it put back, so the difference in interface draw calls is what the
 * lettering costs. The second drawing supplies the pixels and the LastDrawn rectangle, which are
 * checked against the title's box, a least height and a share of pale pixels.
 */
using System.Diagnostics;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>The menu's title in its frozen lettering, in a real window.</summary>
public sealed class TitleLetteringWindowTests
{
    private readonly ITestOutputHelper output;

    public TitleLetteringWindowTests(ITestOutputHelper output) => this.output = output;

    private static readonly (int Width, int Height)[] Sizes = { (1280, 720), (640, 480), (1920, 1080), (2560, 1440) };

    [SkippableFact]
    public void The_menus_title_is_drawn_from_the_lettering_in_both_languages_at_every_size()
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "No display: run the window tests under xvfb-run -a.");
        Skip.If(FontLibrary.FindFontFile(null) == null, "No interface font is installed here, so there is no lettering (fonts-dejavu-core brings one).");
        using var rig = new WindowRig("title lettering");
        rig.Runtime.LoadNow(SceneIndices.Menu);
        var lettering = rig.Frame.Interface.Painter.Lettering!;
        var title = rig.Runtime.Scene.FindByName("Title")!;

        foreach (var (language, text) in new[] { ("English", "Hungry Frost"), ("Russian", "Голодный Мороз") })
        {
            // Nothing is clicked on the first pass, so the menu has to open in English, and
            // English has to stay first in the list because nothing switches back from Russian.
            if (language == "Russian") rig.Runtime.Scene.FindByName("Russian")!.Get<Button>()!.Click();
            var art = WaitForLettering(rig, lettering, text);
            Assert.Equal(text, title.Get<Label>()!.Text);
            foreach (var (width, height) in Sizes)
            {
                Raylib.SetWindowSize(width, height);
                // The same frame without the lettering, for the draw calls it adds.
                rig.Frame.Interface.Painter.Lettering = null;
                rig.Draw(3);
                int plainCalls = rig.Frame.InterfaceDrawCalls;
                rig.Frame.Interface.Painter.Lettering = lettering;
                var pixels = rig.Draw(3);
                Assert.Equal((width, height), (pixels.Width, pixels.Height));
                var (drawnText, where) = lettering.LastDrawn!.Value;
                Assert.Equal(text, drawnText);
                var view = ReferenceScreen.From(rig.Runtime.Screen);
                // Single also fails the test when the title has no entry in the draw list, or more
                // than one.
                var draw = rig.Runtime.Scene.System<InterfaceSystem>()!.DrawList.Single(d => d.Widget.Owner == title);
                var box = view.ToWindow(draw.Min, draw.Size);
                output.WriteLine($"{language} {width}x{height}: lettering at {where.X:0},{where.Y:0} {where.Width:0}x{where.Height:0} in the title's box {box.X:0},{box.Y:0} {box.Width:0}x{box.Height:0}; {rig.Frame.InterfaceDrawCalls} interface draw calls, {plainCalls} without it");
                Assert.True(where.X >= box.X - 1 && where.Y >= box.Y - 1 && where.X + where.Width <= box.X + box.Width + 1 && where.Y + where.Height <= box.Y + box.Height + 1,
                    $"{language} {width}x{height}: the lettering leaves the title's box");
                // Letters of readable size: the line at least a twentieth of the window's height.
                Assert.True(where.Height * art.LineSize / art.Height >= height / 20f, $"{language} {width}x{height}: the lettering is only {where.Height:0} px tall");
                Assert.True(IcePixels(pixels, where) > where.Width * where.Height * 0.05f, $"{language} {width}x{height}: hardly any pale ink where the lettering is drawn");
                // One draw at most: where the interface's shapes shader is switched round the title, its text was a draw of its own already.
                Assert.InRange(rig.Frame.InterfaceDrawCalls, plainCalls, plainCalls + 1);
            }
            Raylib.SetWindowSize(1280, 720);
        }
    }

    /// <summary>Draws frames until the lettering of <paramref name="text"/> is painted and faded in.</summary>
    private static TitleArtwork WaitForLettering(WindowRig rig, TitleLettering lettering, string text)
    {
        var clock = Stopwatch.StartNew();
        // After the language click LastDrawn can still hold the other language's text, so finished
        // artwork alone does not end the wait.
        while (lettering.ArtworkOf(text) == null || lettering.LastDrawn?.Text != text)
        {
            Assert.True(clock.Elapsed.TotalSeconds < 20, $"the lettering of \"{text}\" was not painted in 20 s");
            rig.Draw(1);
        }
        // No frame is drawn during this sleep: the fade has to pass in real time, with 50 ms to
        // spare.
        Thread.Sleep((int)(TitleLettering.FadeSeconds * 1000) + 50);
        return lettering.ArtworkOf(text)!;
    }

    private static int IcePixels(WindowPixels pixels, Rectangle where)
    {
        int count = 0;
        // Clamped to the window, since At does no check of its own and an x past the edge would
        // read from a neighbouring row.
        for (int y = Math.Max(0, (int)where.Y); y < Math.Min(pixels.Height, (int)(where.Y + where.Height)); y++)
            for (int x = Math.Max(0, (int)where.X); x < Math.Min(pixels.Width, (int)(where.X + where.Width)); x++)
            {
                var c = pixels.At(x, y);
                // Green is ignored: white (255, 255, 255) counts, while a warm (255, 200, 150)
                // fails because its red exceeds its blue.
                if (c.B >= 150 && c.R >= 100 && c.B >= c.R) count++;
            }
        return count;
    }
}
