/*
 * Runs the game as a separate process whose stored language is Russian, and reads its title bar
 * through xdotool before and after a click on the English button. The button's place comes from a
 * second, windowless runtime inside the test, so the click lands only if the game's window matches
 * the reference canvas at scale 1.
 */
using System.Numerics;
using System.Text;
using HungryFrost.Content;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>The window's title bar names the game in the language it is played in, and its version.</summary>
public sealed class WindowTitleTests
{
    [SkippableFact]
    public void The_title_is_Russian_in_Russian_and_turns_English_with_the_English_button()
    {
        var x = XDo.Find();
        Skip.If(x == null, "Needs an X display and xdotool (run under xvfb-run -a with xdotool installed).");
        var english = EnglishButtonCentre();
        var dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-title-{Guid.NewGuid():N}");
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // Written before the process starts, so that the game finds the language in its data
        // folder at launch.
        File.WriteAllText(Path.Combine(data, "store.json"),
            """{"format":1,"values":{"Language":{"type":"string","value":"Russian"}}}""");
        var log = new StringBuilder();
        using var game = GameProcess.Start(dir, log, "--frames", "6000", "--data-dir", data);
        try
        {
            Assert.True(XDo.WaitFor(log, "Scene loaded", 60), "the menu did not load:\n" + log);
            string window = x!.Window();
            Assert.True(WaitForTitle(x, window, "Голодный Мороз"), $"the title is '{x.TitleOf(window)}'");

            // Without a window manager the first click may be lost: one on an empty corner first.
            Click(x, window, new Vector2(5, 5));
            Click(x, window, english);
            Assert.True(WaitForTitle(x, window, "Hungry Frost"), $"the title is '{x.TitleOf(window)}'");
        }
        finally
        {
            // Stopped before the folder is deleted, as the using would end the game only
            // afterwards; a failed delete is ignored so it can't hide the test's own result.
            game.Stop();
            try { Directory.Delete(dir, true); } catch (IOException) { }
        }
    }

    private static bool WaitForTitle(XDo x, string window, string title)
    {
        // Fifty tries 100 ms apart give the title about five seconds to change, plus the time
        // xdotool takes.
        for (int i = 0; i < 50; i++)
        {
            if (x.TitleOf(window) == GameVersion.InTitle(title)) return true;
            Thread.Sleep(100);
        }
        return false;
    }

    /// <summary>Where the menu's English button lies in a 1280x720 window (the reference canvas at scale 1).</summary>
    private static Vector2 EnglishButtonCentre()
    {
        var runtime = new Runtime(new SceneTable(), log: new Log { Echo = false });
        runtime.LoadNow(0);
        var (min, size) = runtime.Scene.FindByName("English")!.Get<ScreenRect>()!.ReferenceRect;
        return min + size / 2;
    }

    private static void Click(XDo x, string window, Vector2 at)
    {
        // The position is relative to the window, but the button events that follow name no window
        // and go wherever the pointer is, so the move must come first.
        x.Run("mousemove", "--window", window, ((int)at.X).ToString(), ((int)at.Y).ToString());
        Thread.Sleep(200);
        x.Run("mousedown", "1");
        Thread.Sleep(150);
        x.Run("mouseup", "1");
        Thread.Sleep(300);
    }
}
