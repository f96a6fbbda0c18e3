using System.Runtime.InteropServices;

namespace HungryFrost.Desktop;

/// <summary>
/// Whether the X display the window would open on can be reached. raylib does not stop when its
/// platform layer fails to start (a DISPLAY that names no server, only a Wayland socket): it goes on
/// into the graphics setup and the process dies there. So the display is opened once here, with the
/// same X library raylib loads, and closed again before the window is made.
/// </summary>
public static class DisplayProbe
{
    private const string X11 = "libX11.so.6";

    /// <summary>True where the window's platform is not X (Windows, macOS), or when the display opens.</summary>
    public static unsafe bool CanOpen(out string? why)
    {
        why = null;
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS()) return true;
        if (!NativeLibrary.TryLoad(X11, out var library))
        {
            why = $"{X11} is not installed";
            return false;
        }
        try
        {
            if (!NativeLibrary.TryGetExport(library, "XOpenDisplay", out var open) ||
                !NativeLibrary.TryGetExport(library, "XCloseDisplay", out var close))
            {
                why = $"{X11} lacks XOpenDisplay";
                return false;
            }
            // A null name is the DISPLAY variable, as raylib's own opening uses.
            var display = ((delegate* unmanaged<byte*, nint>)open)(null);
            if (display == 0)
            {
                why = "no X server answers there";
                return false;
            }
            ((delegate* unmanaged<nint, int>)close)(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(library);
        }
    }
}
