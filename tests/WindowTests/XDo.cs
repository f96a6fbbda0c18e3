using System.Diagnostics;
using System.Text;

namespace HungryFrost.WindowTests;

/// <summary>Drives the game's window with xdotool on X11, and waits for lines of its log.</summary>
public sealed class XDo
{
    private readonly string xdotool;

    private XDo(string xdotool) => this.xdotool = xdotool;

    /// <summary>xdotool on an X display, or null where that is missing.</summary>
    public static XDo? Find()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(dir, "xdotool");
            if (File.Exists(candidate)) return new XDo(candidate);
        }
        return null;
    }

    /// <summary>The game's title in either language with its version, as a pattern of xdotool's name search.</summary>
    public const string TitlePattern = "^(Hungry Frost|Голодный Мороз) [0-9]";

    /// <summary>The game's window, once it is mapped.</summary>
    public string Window() => Run("search", "--sync", "--name", TitlePattern).Split('\n')[0].Trim();

    /// <summary>The title on a window now.</summary>
    public string TitleOf(string window) => Run("getwindowname", window).Trim();

    /// <summary>Presses and lets go of a key in the window, then leaves the game a few frames.</summary>
    public void Key(string window, string key)
    {
        Run("key", "--window", window, key);
        Thread.Sleep(300);
    }

    /// <summary>Gives the keyboard focus to a window (the root window takes it away from the game).</summary>
    public void Focus(string window)
    {
        Run("windowfocus", window);
        Thread.Sleep(400);
    }

    public string RootWindow() => Run("search", "--maxdepth", "0", "--name", "").Split('\n')[0].Trim();

    public string Run(params string[] args)
    {
        var info = new ProcessStartInfo(xdotool) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in args) info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        string text = p.StandardOutput.ReadToEnd();
        p.WaitForExit(10000);
        return text;
    }

    /// <summary>Waits until the log holds <paramref name="text"/> <paramref name="times"/> times.</summary>
    public static bool WaitFor(StringBuilder log, string text, int seconds, int times = 1)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed.TotalSeconds < seconds)
        {
            string now;
            lock (log) now = log.ToString();
            int count = 0;
            for (int i = now.IndexOf(text, StringComparison.Ordinal); i >= 0; i = now.IndexOf(text, i + text.Length, StringComparison.Ordinal)) count++;
            if (count >= times) return true;
            Thread.Sleep(100);
        }
        return false;
    }
}
