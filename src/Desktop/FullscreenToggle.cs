using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>F11: full screen at the monitor's size, and back to the window's size and place before it.</summary>
public sealed class FullscreenToggle
{
    /// <summary>The window's size and place outside full screen (the last seen, while it is full screen).</summary>
    public int WindowedWidth { get; private set; } = 1280;
    public int WindowedHeight { get; private set; } = 720;
    public int WindowedX { get; private set; }
    public int WindowedY { get; private set; }
    public bool HasWindowedPosition { get; private set; }

    public void Toggle()
    {
        if (!Raylib.IsWindowFullscreen())
        {
            WindowedWidth = Raylib.GetScreenWidth();
            WindowedHeight = Raylib.GetScreenHeight();
            var at = Raylib.GetWindowPosition();
            (WindowedX, WindowedY, HasWindowedPosition) = ((int)at.X, (int)at.Y, true);
            int monitor = Raylib.GetCurrentMonitor();
            Raylib.SetWindowSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.ToggleFullscreen();
        }
        else
        {
            Raylib.ToggleFullscreen();
            Raylib.SetWindowSize(WindowedWidth, WindowedHeight);
            if (HasWindowedPosition) Raylib.SetWindowPosition(WindowedX, WindowedY);
        }
    }
}
