/*
 * Checks how the showcase scene is reached and that it holds a sample of what the engine can draw.
 * It has no build index, so the first test loads it by name, both directly and through the request
 * that takes effect on a later frame. The second test runs it for a few frames, then inspects its
 * components and the interface draw list, and finally switches the language.
 */
using HungryFrost.Content;
using HungryFrost.Engine;
using HungryFrost.Game;
using Xunit;

namespace HungryFrost.Tests.Content;

public sealed class ShowcaseSceneTests
{
    [Fact]
    public void ShowcaseIsReachedByNameOnlyAndHoldsNoBuildIndex()
    {
        var table = new SceneTable();
        Assert.Equal(-1, table.IndexOf("showcase"));
        // The capital letter here and the small one in the load calls both find the scene, so case
        // does not matter.
        Assert.NotNull(table.NamedOnly("Showcase"));
        Assert.Equal(0, table.IndexOf("menu"));
        Assert.Equal(1, table.IndexOf("story"));
        // The indices after the story belong to the modes: none of them may start the showcase.
        Assert.Equal(-1, table.IndexOf(table.Count.ToString()));

        var world = new TestWorld(table);
        Assert.Equal(-1, world.Runtime.LoadNow("showcase").BuildIndex);
        // The scene's build index is -1, so a reload has to go by name; an index alone could not
        // bring the showcase back.
        world.Runtime.ReloadScene();
        world.Frames(1);
        Assert.Equal(ShowcaseScene.Name, world.Scene.Name);
        world.Runtime.LoadScene("story");
        world.Frames(1);
        Assert.Equal(1, world.Scene.BuildIndex);
        world.Runtime.LoadScene("showcase");
        world.Frames(1);
        Assert.Equal(ShowcaseScene.Name, world.Scene.Name);
    }

    [Fact]
    public void ShowcaseHoldsEveryPrimitiveLightAndWidgetKind()
    {
        var world = new TestWorld(new SceneTable());
        world.Runtime.LoadNow("showcase");
        world.Frames(5);
        var scene = world.Scene;

        var kinds = scene.FindComponents<MeshRenderer>().Select(r => r.Mesh!.Kind).ToHashSet();
        // The sets must be equal, so a new primitive kind fails this test until the showcase holds
        // a mesh of that kind.
        Assert.Equal(Enum.GetValues<PrimitiveKind>().ToHashSet(), kinds);
        // Invisible materials are left out, so an outline mask cannot pass for a transparent
        // surface.
        Assert.Contains(scene.FindComponents<MeshRenderer>(), r => r.Materials.Any(m => m.IsTransparent && !m.IsInvisible));
        // The order matters: an outlined mesh carries two materials with the mask first.
        Assert.Contains(scene.FindComponents<MeshRenderer>(), r => r.Materials.Count == 2 && r.Materials[0].Name == "OutlineMask");
        Assert.NotEmpty(scene.FindComponents<PointLight>());
        Assert.NotNull(scene.FindComponent<SpotLight>());
        Assert.NotNull(scene.FindComponent<CameraView>());

        var drawn = scene.System<InterfaceSystem>()!.DrawList.Select(d => d.Widget).ToList();
        Assert.Contains(drawn, w => w is Label { Text: "Hungry Frost" });
        Assert.Contains(drawn, w => w is Dropdown d && d.Entries.SequenceEqual(new[] { "Low", "Medium", "High" }));
        foreach (var dir in Enum.GetValues<FillDirection>()) Assert.Contains(drawn, w => w is BarImage b && b.Direction == dir);
        Assert.Contains(drawn, w => w is Button);
        Assert.Contains(drawn, w => w is Slider);
        Assert.Contains(drawn, w => w is Dropdown);
        // The exact type is compared because an "is" test would also accept widgets derived from
        // ImageWidget.
        Assert.Contains(drawn, w => w.GetType() == typeof(ImageWidget) && w.Color == ShowcaseScene.KnownWidgetColor);
        // This colour marks a widget that is present but hidden, so finding it in the list would
        // mean that hidden widgets are drawn.
        Assert.DoesNotContain(drawn, w => w.Color == ShowcaseScene.HiddenWidgetColor);
        Assert.NotNull(scene.FindComponent<GroupFade>());

        // The list was copied before the switch and is not read again, so the same widget objects
        // must change their text in place for these checks to pass.
        Localization.Instance!.OnRussianButtonClick();
        Assert.Contains(drawn, w => w is Label { Text: "Голодный Мороз" });
        Assert.Contains(drawn, w => w is Dropdown d && d.SelectedText == "Высокое");
    }
}
