using HungryFrost.Engine;
using Raylib_cs;

namespace HungryFrost.Desktop.Interface;

/// <summary>
/// Draws the screen interface over the 3D view: roots in creation order, each subtree depth first
/// (later on top), hidden objects and switched-off widgets skipped, group transparencies multiplied down
/// the hierarchy; open drop-down lists last, then the advert placeholder over everything.
/// </summary>
public sealed class InterfaceRenderer : IDisposable
{
    private readonly FontLibrary fonts;
    private readonly WidgetPainter painter;
    private readonly AdvertOverlay advert;
    private readonly List<(Dropdown Box, Rectangle Rect, float Alpha)> openLists = new();
    private ReferenceScreen screen;

    public InterfaceRenderer(Log log)
    {
        fonts = new FontLibrary(log);
        painter = new WidgetPainter(new TextPainter(fonts));
        advert = new AdvertOverlay(painter);
    }

    public FontLibrary Fonts => fonts;
    public ReferenceScreen Screen => screen;
    /// <summary>Widgets drawn in the last frame.</summary>
    public int WidgetsDrawn { get; private set; }
    public AdvertOverlay Advert => advert;

    public void Draw(Runtime runtime, int width, int height)
    {
        screen = ReferenceScreen.ForWindow(width, height);
        WidgetsDrawn = 0;
        openLists.Clear();
        var objects = runtime.Scene.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Parent == null) DrawTree(o, 1f);
        }
        foreach (var (box, rect, alpha) in openLists) painter.DrawDropdownList(box, rect, screen.Scale, alpha);
        if (runtime.Ads.Showing is string caption) advert.Draw(runtime.Ads, caption, width, height, screen.Scale);
    }

    private void DrawTree(SceneObject o, float alpha)
    {
        if (!o.SelfShown || o.IsGone) return;
        var fade = o.Get<GroupFade>();
        if (fade != null && fade.Enabled) alpha *= fade.Alpha;
        if (alpha <= 0.002f) return;
        var components = o.Components;
        for (int c = 0; c < components.Count; c++)
        {
            if (components[c] is not Widget w || !w.Enabled) continue;
            var rect = o.Get<ScreenRect>();
            if (rect == null) continue;
            var (min, size) = rect.ReferenceRect;
            var r = screen.ToWindow(min, size);
            painter.Draw(w, r, screen.Scale, alpha);
            WidgetsDrawn++;
            if (w is Dropdown { IsOpen: true } d) openLists.Add((d, r, alpha));
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i], alpha);
    }

    public void Dispose() => fonts.Dispose();
}
