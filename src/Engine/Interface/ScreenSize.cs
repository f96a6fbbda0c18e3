using System.Numerics;

namespace HungryFrost.Engine;

/// <summary>
/// The window's size in pixels and the interface canvas laid over it. The canvas is the 1280x720
/// reference scaled uniformly to fit the window; when the window's aspect differs, the canvas grows
/// on one axis (a wide window gives a wider canvas), so anchored rectangles still hug the edges.
/// The desktop shell sets the size every frame; headless runs keep 1280x720.
/// </summary>
public sealed class ScreenSize
{
    public int Width { get; private set; } = (int)ScreenRect.ReferenceWidth;
    public int Height { get; private set; } = (int)ScreenRect.ReferenceHeight;

    /// <summary>Window pixels per reference pixel.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The canvas in reference pixels: at least 1280x720, larger on the axis where the window is roomier.</summary>
    public Vector2 CanvasSize { get; private set; } = new(ScreenRect.ReferenceWidth, ScreenRect.ReferenceHeight);

    /// <summary>Sets the window size; sizes below one pixel (a minimised window) keep the last good canvas.</summary>
    public void SetWindowSize(int width, int height)
    {
        if (width < 1 || height < 1) return;
        Width = width;
        Height = height;
        Scale = Math.Min(width / ScreenRect.ReferenceWidth, height / ScreenRect.ReferenceHeight);
        CanvasSize = new Vector2(width / Scale, height / Scale);
    }

    /// <summary>A point in reference pixels to window pixels (both from the top left, y down).</summary>
    public Vector2 ToWindow(Vector2 reference) => reference * Scale;

    /// <summary>A point in window pixels to reference pixels.</summary>
    public Vector2 ToReference(Vector2 window) => window / Scale;
}
