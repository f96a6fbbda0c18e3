using System.Runtime.InteropServices;
using HungryFrost.Content;
using Raylib_cs;

namespace HungryFrost.Desktop;

/// <summary>The game's icon on its window (the task bar and the window switcher show it).</summary>
public static class WindowIcon
{
    public const int Size = 64;

    /// <summary>
    /// The icon's pixels, drawn on another thread (they take some tens of milliseconds): the window
    /// opens and shows its first frame meanwhile, and <see cref="Apply(byte[])"/> sets them after it.
    /// </summary>
    public static Task<byte[]> DrawAhead() => Task.Run(() => GameIcon.Pixels(Size));

    /// <summary>
    /// Sets <paramref name="pixels"/> (RGBA, <see cref="Size"/> square) as the open window's icon; the
    /// system keeps its own copy of them.
    /// </summary>
    public static unsafe void Apply(byte[] pixels)
    {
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
