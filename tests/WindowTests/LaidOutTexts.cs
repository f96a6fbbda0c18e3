using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using Raylib_cs;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// The texts of a drawn screen as the painter lays them out (boxes, not pixels), and the checks the
/// screen tests share: every text inside the window, no two texts over each other.
/// </summary>
internal static class LaidOutTexts
{
    public readonly record struct Placed(string Name, Rectangle Box, string Text);

    /// <summary>The laid-out text of each drawn widget that has one (empty texts left out when asked).</summary>
    public static List<Placed> Of(IEnumerable<WidgetDraw> drawn, WidgetPainter painter, ReferenceScreen view, bool skipEmpty = false)
    {
        var texts = new List<Placed>();
        foreach (var d in drawn)
            if (painter.TextOf(d.Widget, view.ToWindow(d.Min, d.Size), view.Scale) is { } t && (!skipEmpty || t.Text.Length > 0))
                texts.Add(new Placed(PathOf(d.Widget.Owner), painter.Text.Extent(t.Text, t.Box, t.Size, t.Align, t.Wrap), t.Text));
        return texts;
    }

    /// <summary>Each text inside a window of this size and none over another; <paramref name="where"/> opens each message.</summary>
    public static void AssertInsideAndApart(List<Placed> texts, int width, int height, string where, ITestOutputHelper output)
    {
        foreach (var t in texts)
        {
            output.WriteLine($"{width}x{height} {t.Name} \"{t.Text}\": {t.Box.X:0},{t.Box.Y:0} {t.Box.Width:0}x{t.Box.Height:0}");
            Assert.True(t.Box.X >= 0 && t.Box.Y >= 0 && t.Box.X + t.Box.Width <= width && t.Box.Y + t.Box.Height <= height,
                $"{where}: '{t.Name}' leaves the window");
        }
        for (int i = 0; i < texts.Count; i++)
            for (int j = i + 1; j < texts.Count; j++)
                Assert.False(Overlap(texts[i].Box, texts[j].Box),
                    $"{where}: '{texts[i].Name}' (\"{texts[i].Text}\") overlaps '{texts[j].Name}' (\"{texts[j].Text}\")");
    }

    public static bool Overlap(Rectangle a, Rectangle b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    public static bool Within(SceneObject obj, SceneObject ancestor)
    {
        for (var o = obj; o != null; o = o.Parent)
            if (o == ancestor) return true;
        return false;
    }

    public static string PathOf(SceneObject obj)
    {
        var path = obj.Name;
        for (var o = obj.Parent; o != null; o = o.Parent) path = o.Name + "/" + path;
        return path;
    }
}
