using HungryFrost.Content;
using HungryFrost.Desktop;
using HungryFrost.Desktop.Rendering;
using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.WindowTests;

/// <summary>
/// A real window with the game's runtime and frame renderer, for tests that look at drawn pixels:
/// behaviour errors are thrown, not contained, and the window closes when the rig is disposed.
/// </summary>
internal sealed record WindowPixels(int Width, int Height, Color[] Colours)
{
    public Color At(int x, int y) => Colours[y * Width + x];

    /// <summary>What the window holds now (call between BeginDrawing and EndDrawing), the batch handed over first.</summary>
    public static unsafe WindowPixels FromScreen()
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var colours = Raylib.LoadImageColors(image);
        var copy = new Color[image.Width * image.Height];
        for (int p = 0; p < copy.Length; p++) copy[p] = colours[p];
        var pixels = new WindowPixels(image.Width, image.Height, copy);
        Raylib.UnloadImageColors(colours);
        Raylib.UnloadImage(image);
        return pixels;
    }
}

internal sealed class WindowRig : IDisposable
{
    private readonly RaylibScreenshotFolder raylibCopies;

    public WindowRig(string title, HeadlessAppServices? app = null)
    {
        Log = new Log { Echo = false };
        App = app ?? new HeadlessAppServices();
        Runtime = GameSetup.Create(new SceneTable(), KeyValueStore.InMemory(Log), App, 1, Log);
        Runtime.CatchBehaviourErrors = false;
        raylibCopies = DesktopShell.OpenWindow(title, hidden: false, Log);
        Frame = new FrameRenderer(Log);
    }

    public Log Log { get; }
    public HeadlessAppServices App { get; }
    public Runtime Runtime { get; }
    public FrameRenderer Frame { get; }

    /// <summary>Steps and draws <paramref name="frames"/> frames and gives the pixels of the last one (row by row from the top), before it is shown.</summary>
    public WindowPixels Draw(int frames)
    {
        var pixels = new WindowPixels(0, 0, Array.Empty<Color>());
        for (int i = 0; i < frames; i++)
        {
            Runtime.Step(0.02f);
            Raylib.BeginDrawing();
            Frame.Draw(Runtime);
            if (i == frames - 1) pixels = WindowPixels.FromScreen();
            Raylib.EndDrawing();
        }
        return pixels;
    }

    public void Dispose()
    {
        Frame.Dispose();
        Raylib.CloseWindow();
        raylibCopies.Dispose();
    }
}
