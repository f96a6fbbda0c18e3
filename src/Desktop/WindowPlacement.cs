using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>
/// The window's size, place and full screen, kept in the store between runs. A remembered size is kept
/// within the monitor; a place from which the window would not show on any monitor (one unplugged since)
/// is dropped with one log line and the window stays where the system put it.
/// </summary>
public static class WindowPlacement
{
    public const int MinWidth = 320, MinHeight = 180;
    /// <summary>This much of the window must lie on a monitor for a remembered place to count.</summary>
    private const int MustShow = 64;

    /// <summary>Puts the opened window back as the last run left it.</summary>
    public static void Restore(KeyValueStore store, FullscreenToggle fullscreen, Log log)
    {
        int width = StoredKeys.WindowWidth.Read(store), height = StoredKeys.WindowHeight.Read(store);
        if (width > 0 && height > 0)
        {
            int monitor = Raylib.GetCurrentMonitor();
            int maxW = Math.Max(MinWidth, Raylib.GetMonitorWidth(monitor)), maxH = Math.Max(MinHeight, Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(Math.Clamp(width, MinWidth, maxW), Math.Clamp(height, MinHeight, maxH));
            int x = StoredKeys.WindowX.Read(store), y = StoredKeys.WindowY.Read(store);
            if (OnSomeMonitor(x, y, Math.Min(width, maxW), Math.Min(height, maxH))) Raylib.SetWindowPosition(x, y);
            else log.Info($"The remembered window place {x},{y} is on no monitor now; the window opens where the system puts it.");
        }
        if (StoredKeys.WindowFullscreen.Read(store) != 0 && !Raylib.IsWindowFullscreen()) fullscreen.Toggle();
    }

    /// <summary>Writes the window's size, place and full screen (at the end of a run and after F11).</summary>
    public static void Remember(KeyValueStore store, FullscreenToggle fullscreen)
    {
        bool full = Raylib.IsWindowFullscreen();
        StoredKeys.WindowFullscreen.Write(store, full ? 1 : 0);
        if (full)
        {
            StoredKeys.WindowWidth.Write(store, fullscreen.WindowedWidth);
            StoredKeys.WindowHeight.Write(store, fullscreen.WindowedHeight);
            if (!fullscreen.HasWindowedPosition) return;
            StoredKeys.WindowX.Write(store, fullscreen.WindowedX);
            StoredKeys.WindowY.Write(store, fullscreen.WindowedY);
            return;
        }
        int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
        // A minimised window reports no size: the last good one stays.
        if (width < MinWidth || height < MinHeight) return;
        var at = Raylib.GetWindowPosition();
        StoredKeys.WindowWidth.Write(store, width);
        StoredKeys.WindowHeight.Write(store, height);
        StoredKeys.WindowX.Write(store, (int)at.X);
        StoredKeys.WindowY.Write(store, (int)at.Y);
    }

    private static bool OnSomeMonitor(int x, int y, int width, int height)
    {
        for (int m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var p = Raylib.GetMonitorPosition(m);
            int mx = (int)p.X, my = (int)p.Y, mw = Raylib.GetMonitorWidth(m), mh = Raylib.GetMonitorHeight(m);
            int overlapW = Math.Min(x + width, mx + mw) - Math.Max(x, mx);
            int overlapH = Math.Min(y + height, my + mh) - Math.Max(y, my);
            if (overlapW >= MustShow && overlapH >= MustShow) return true;
        }
        return false;
    }
}
