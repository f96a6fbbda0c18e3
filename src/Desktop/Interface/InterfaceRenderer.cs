using HungryFrost.Engine;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// Draws the screen interface over the 3D view in the interface system's drawing order (roots in
/// creation order, each subtree depth first, later on top; hidden objects and switched-off widgets are
/// not in it; group transparencies multiplied down), the focus mark of the keyboard and gamepad, the
/// open drop-down list above all widgets, then the advert placeholder over everything.
/// </summary>
public sealed class InterfaceRenderer : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly WidgetPainter painter;
    private readonly AdvertOverlay advert;
    private ReferenceScreen screen = new(1f);

    /// <param name="flush">Hands the 2D batch to the GPU and returns its draw calls; with it, shapes are drawn with <see cref="HungryFrost.Desktop.Rendering.FlatShapes"/>.</param>
    public InterfaceRenderer(Log log, Func<int>? flush = null)
    {
        fonts = new FontLibrary(log);
        if (flush != null) flat = new HungryFrost.Desktop.Rendering.FlatShapes(flush);
        painter = new WidgetPainter(new TextPainter(fonts) { Flat = flat }) { Lettering = new TitleLettering(log, fonts.FontPath) };
        advert = new AdvertOverlay(painter);
    }

    private readonly HungryFrost.Desktop.Rendering.FlatShapes? flat;

    /// <summary>Draw calls the interface's switches between shapes and text made since this was last asked.</summary>
    public int TakeDrawCalls() => flat?.TakeDrawCalls() ?? 0;

    public FontLibrary Fonts => fonts;
    /// <summary>How each widget is drawn (where its text goes, for one).</summary>
    public WidgetPainter Painter => painter;
    public ReferenceScreen Screen => screen;
    /// <summary>Widgets drawn in the last frame.</summary>
    public int WidgetsDrawn { get; private set; }

    public void Draw(Runtime runtime, int width, int height)
    {
        screen = ReferenceScreen.From(runtime.Screen);
        WidgetsDrawn = 0;
        var system = runtime.Scene.System<InterfaceSystem>();
        if (system != null)
        {
            var list = system.DrawList;
            for (int i = 0; i < list.Count; i++)
            {
                var item = list[i];
                if (item.Alpha <= 0.002f) continue;
                painter.Draw(item.Widget, screen.ToWindow(item.Min, item.Size), screen.Scale, item.Alpha);
                WidgetsDrawn++;
            }
            DrawFocus(system, list);
            var open = system.OpenDropdown;
            if (open != null) painter.DrawDropdownList(open, screen, AlphaOf(list, open));
        }
        if (runtime.Ads.Showing is string caption) advert.Draw(runtime.Ads, caption, runtime.Screen.CanvasSize, screen);
        // Whatever comes after the interface draws with raylib's own shader again.
        flat?.Textured();
    }

    /// <summary>The mark of the widget the keyboard and the gamepad act on, over the widgets.</summary>
    private void DrawFocus(InterfaceSystem system, IReadOnlyList<WidgetDraw> list)
    {
        var focused = system.FocusedWidget;
        if (focused == null) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i].Widget != focused) continue;
            float rounding = focused is ImageWidget image ? image.Rounding : 6f;
            painter.DrawFocusMark(screen.ToWindow(list[i].Min, list[i].Size), rounding, screen.Scale, list[i].Alpha);
            return;
        }
    }

    private static float AlphaOf(IReadOnlyList<WidgetDraw> list, Widget w)
    {
        for (int i = 0; i < list.Count; i++)
            if (list[i].Widget == w) return list[i].Alpha;
        return 1f;
    }

    public void Dispose()
    {
        painter.Lettering?.Dispose();
        fonts.Dispose();
        flat?.Dispose();
    }
}
