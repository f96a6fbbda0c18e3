using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>What the window shows for the few frames a scene takes to load: the night's dark and one word in the middle.</summary>
public sealed class LoadingView
{
    private static readonly Color Night = new(8, 10, 18, 255);
    private static readonly Color Frost = new(200, 214, 235, 255);
    private readonly WidgetPainter painter;

    public LoadingView(WidgetPainter painter) => this.painter = painter;

    public void Draw(int width, int height)
    {
        Raylib.ClearBackground(Night);
        float scale = height / 720f;
        var line = new Rectangle(0, height * 0.46f, width, height * 0.08f);
        painter.Text.Draw(HungryFrost.Game.Localization.Find("loading.title"), line, 34 * scale, TextAlign.Center, false, Frost);
    }
}
