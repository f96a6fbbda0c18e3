using System.Runtime.InteropServices;

namespace HungryFrost.Desktop;

/// <summary>
/// Whether the X display the window would open on can be reached. raylib does not stop when its
/// platform layer fails to start (a DISPLAY that names no server, only a Wayland socket): it goes on
/// into the graphics setup and the process dies there. So the display is opened first here, with the
/// same X library raylib loads, and held until the window is open: an X server resets when its last
/// client leaves, and a window opened in that moment would find no server.
/// </summary>
public sealed unsafe class DisplayProbe : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly nint library;
    private readonly delegate* unmanaged<nint, int> close;
    private nint display;

    private DisplayProbe(nint library, delegate* unmanaged<nint, int> close, nint display)
    {
        this.library = library;
        this.close = close;
        this.display = display;
    }

    /// <summary>
    /// Opens the display for as long as the answer lives (dispose it once the window is open); null with
    /// <paramref name="why"/> when it cannot be opened. Where the window is not an X one (Windows,
    /// macOS) there is nothing to hold, and the answer holds nothing.
    /// </summary>
    public static DisplayProbe? Open(out string? why)
    {
        why = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return new DisplayProbe(0, null, 0);
        if (!NativeLibrary.TryLoad(X11, out var library))
        {
            why = $"{X11} is not installed";
            return null;
        }
        if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
            !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
        {
            NativeLibrary.Free(library);
            why = $"{X11} lacks XOpenDisplay";
            return null;
        }
        // Xlib wants XInitThreads before any other call, as raylib's GLFW makes it.
        if (NativeLibrary.TryGetExport(library, "XInitThreads", out var initThreads)) ((delegate* unmanaged<int>)initThreads)();
        // A null name is the DISPLAY variable, as raylib's own opening uses.
        var display = ((delegate* unmanaged<byte*, nint>)open)(null);
        if (display == 0)
        {
            NativeLibrary.Free(library);
            why = "no X server answers there";
            return null;
        }
        return new DisplayProbe(library, (delegate* unmanaged<nint, int>)close, display);
    }

    public void Dispose()
    {
        if (display == 0) return;
        close(display);
        display = 0;
        NativeLibrary.Free(library);
    }
}
