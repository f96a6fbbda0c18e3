using HungryFrost.Desktop;
using HungryFrost.Desktop.Interface;
using HungryFrost.Engine;
using HungryFrost.Game;
using Raylib_cs;
using Xunit;
using Xunit.Abstractions;

namespace HungryFrost.WindowTests;

/// <summary>
/// Every screen of the main menu laid out with the real font, in both languages at two window sizes:
/// each text lies inside its own box and inside the widget it is drawn on, and nothing drawn after it
/// covers it (text boxes compared, not pixels).
/// </summary>
public sealed class MenuTextWindowTests
{
    private readonly ITestOutputHelper output;

    public MenuTextWindowTests(ITestOutputHelper output) => this.output = output;

    /// <summary>The screens in the order they are looked at; the settings once per tab.</summary>
    private static readonly string[] Screens =
    {
        "Face", "RecordsScreen", "RunHistory", "AchievementsScreen", "ShopScreen", "SettingsScreen:0", "SettingsScreen:1",
        "SettingsScreen:2", "SettingsScreen:3", "SettingsScreen:4", "ControlsScreen", "LinksScreen", "ReviewPrompt", "EraseProgress",
    };

    [SkippableTheory]
    [InlineData(SystemLanguage.English, 1280, 720)]
    [InlineData(SystemLanguage.Russian, 1280, 720)]
    [InlineData(SystemLanguage.English, 640, 480)]
    [InlineData(SystemLanguage.Russian, 640, 480)]
    public void Every_text_of_the_menu_screens_fits_and_nothing_covers_it(SystemLanguage language, int width, int height)
    {
        Skip.IfNot(DesktopShell.HasDisplay(), "No display: run the window tests under xvfb-run -a.");
        using var rig = new WindowRig("menu texts", new HeadlessAppServices(language));
        // A bought skin besides the worn one, so the shop shows both of its marks.
        StoredKeys.SkinBought(1).Write(rig.Runtime.Store, 1);
        rig.Runtime.Screen.SetWindowSize(width, height);
        rig.Runtime.LoadNow(SceneIndices.Menu);
        rig.Runtime.Step(0.02f);
        var scene = rig.Runtime.Scene;

        var problems = new List<string>();
        int texts = 0;
        foreach (var entry in Screens)
        {
            var parts = entry.Split(':');
            var screen = scene.FindByName(parts[0])!;
            Open(scene, screen);
            if (parts.Length > 1) screen.GetAllInChildren<TabGroup>().Single().Select(int.Parse(parts[1]));
            rig.Runtime.Step(0.02f);
            rig.Runtime.Step(0.02f);
            texts += Check(rig, entry, problems);
        }
        output.WriteLine($"{texts} texts looked at; {problems.Count} problems");
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Shows one screen (with the screens it opens over, for the review prompt) and hides the others.</summary>
    private static void Open(Scene scene, SceneObject screen)
    {
        foreach (var name in Screens.Skip(1).Select(s => s.Split(':')[0]).Distinct())
            scene.FindByName(name)!.Hide();
        for (var o = screen; o != null && o.Name != "Menu"; o = o.Parent) o.Show();
    }

    private static int Check(WindowRig rig, string screen, List<string> problems)
    {
        var ui = rig.Runtime.Scene.System<InterfaceSystem>()!;
        var painter = rig.Frame.Interface.Painter;
        var view = ReferenceScreen.From(rig.Runtime.Screen);
        var list = ui.DrawList.Where(d => d.Alpha > 0.002f).ToList();
        var window = new Rectangle(0, 0, rig.Runtime.Screen.Width, rig.Runtime.Screen.Height);
        int texts = 0;
        for (int i = 0; i < list.Count; i++)
        {
            var rect = view.ToWindow(list[i].Min, list[i].Size);
            if (painter.TextOf(list[i].Widget, rect, view.Scale) is not { } text) continue;
            texts++;
            var ink = painter.Text.Extent(text.Text, text.Box, text.Size, text.Align, text.Wrap);
            string what = $"{screen}: '{text.Text}' ({Path(list[i].Widget.Owner)})";
            if (!Inside(ink, text.Box)) problems.Add($"{what} spills out of its box: {Show(ink)} in {Show(text.Box)}");
            if (!Inside(ink, window)) problems.Add($"{what} leaves the window: {Show(ink)}");
            if (Holder(list, i) is { } holder && !Inside(ink, view.ToWindow(holder.Min, holder.Size)))
                problems.Add($"{what} spills over the edge of '{Path(holder.Widget.Owner)}'");
            for (int j = i + 1; j < list.Count; j++)
            {
                var over = list[j];
                if (over.Widget is ImageWidget image && image.Color.A < 0.05f) continue;
                var overRect = view.ToWindow(over.Min, over.Size);
                // A veil laid over the whole widget (a lock's dimming) is not a collision.
                if (Inside(rect, overRect)) continue;
                // A label covers with its text only (an empty one not at all); anything else with its whole rectangle.
                var covering = overRect;
                if (over.Widget is Label)
                {
                    if (painter.TextOf(over.Widget, overRect, view.Scale) is not { } t) continue;
                    covering = painter.Text.Extent(t.Text, t.Box, t.Size, t.Align, t.Wrap);
                }
                if (Overlap(ink, covering)) problems.Add($"{what} is covered by '{Path(over.Widget.Owner)}'");
            }
        }
        return texts;
    }

    /// <summary>The nearest widget drawn under this one that it is a part of (its button, tile or window), if any.</summary>
    private static WidgetDraw? Holder(List<WidgetDraw> list, int index)
    {
        for (var o = list[index].Widget.Owner.Parent; o != null; o = o.Parent)
            for (int k = index - 1; k >= 0; k--)
                if (list[k].Widget.Owner == o && list[k].Widget is ImageWidget) return list[k];
        return null;
    }

    private static bool Inside(Rectangle inner, Rectangle outer) =>
        inner.X >= outer.X - 1f && inner.Y >= outer.Y - 1f &&
        inner.X + inner.Width <= outer.X + outer.Width + 1f && inner.Y + inner.Height <= outer.Y + outer.Height + 1f;

    private static bool Overlap(Rectangle a, Rectangle b) =>
        Math.Min(a.X + a.Width, b.X + b.Width) - Math.Max(a.X, b.X) > 1f &&
        Math.Min(a.Y + a.Height, b.Y + b.Height) - Math.Max(a.Y, b.Y) > 1f;

    private static string Show(Rectangle r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";

    private static string Path(SceneObject obj) => obj.Parent == null ? obj.Name : $"{Path(obj.Parent)}/{obj.Name}";
}
