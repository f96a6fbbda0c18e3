using System.Diagnostics;
using System.Text;
using HungryFrost.Engine;
using Xunit;

namespace HungryFrost.WindowTests;

/// <summary>The game's window as the desktop sees it: its title with the version, and its icon.</summary>
public sealed class WindowIdentityTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"hungryfrost-identity-{Guid.NewGuid():N}");

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    /// <summary>Runs <paramref name="look"/> on the menu's window while the game shows it.</summary>
    private void WithMenuWindow(XDo x, Action<string> look)
    {
        var log = new StringBuilder();
        using var game = GameProcess.Start(dir, log, "--frames", "100000", "--data-dir", Path.Combine(dir, "data"));
        // The icon is set once the first frame is up, before the game says so.
        Assert.True(XDo.WaitFor(log, "First frame shown", 60), "the menu did not show:\n" + log);
        look(x.Window());
    }

    [SkippableFact]
    public void The_window_title_ends_with_the_version()
    {
        var x = XDo.Find();
        Skip.If(x == null, "Needs an X display and xdotool (run under xvfb-run -a with xdotool installed).");
        WithMenuWindow(x!, window =>
            Assert.EndsWith($" {GameVersion.Number}", x!.Run("getwindowname", window).Trim()));
    }

    [SkippableFact]
    public void The_window_carries_the_games_icon()
    {
        var x = XDo.Find();
        Skip.If(x == null, "Needs an X display and xdotool (run under xvfb-run -a with xdotool installed).");
        Skip.If(!File.Exists("/usr/bin/xprop"), "Needs xprop (x11-utils) to read the window's icon.");
        WithMenuWindow(x!, window =>
        {
            var info = new ProcessStartInfo("xprop", $"-id {window} _NET_WM_ICON") { RedirectStandardOutput = true };
            using var p = Process.Start(info)!;
            var text = p.StandardOutput.ReadToEnd();
            p.WaitForExit();
            Assert.Contains("Icon (64 x 64)", text);
        });
    }
}
