using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>F11: full screen at the monitor's size, and back to the window size it had.</summary>
public sealed class FullscreenToggle
{
    private int windowedWidth = 1280, windowedHeight = 720;

    public void Toggle()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            windowedWidth = Raylib.GetScreenWidth();
            windowedHeight = Raylib.GetScreenHeight();
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(windowedWidth, windowedHeight);
        }
    }
}
