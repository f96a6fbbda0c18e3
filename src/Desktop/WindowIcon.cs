using System.Runtime.InteropServices;
using HungryFrost.Content;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>The game's icon on its window (the task bar and the window switcher show it).</summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>Sets the icon on the open window; the system keeps its own copy of the pixels.</summary>
    public static unsafe void Apply()
    {
        var pixels = GameIcon.Pixels(Size);
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        try
        {
            Marshal.Copy(pixels, 0, (IntPtr)image.Data, pixels.Length);
            Raylib.SetWindowIcon(image);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
