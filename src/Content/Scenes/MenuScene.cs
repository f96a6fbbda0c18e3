using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Build index 0: the main menu over a snowy night view, with Play (the story) and Quit.</summary>
public static class MenuScene
{
    public const int StorySceneIndex = 1;
    private static readonly Vector2 ButtonAnchor = new(0.5f, 0.55f);
    private static readonly Vector2 ButtonSize = new(300f, 80f);

    public static void Build(Scene scene)
    {
        var palette = new VillagePalette(scene.Runtime.Resources);
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0, 1.7f, -6);
        camera.LocalEuler = new Vector3(4, 0, 0);
        camera.Add<CameraView>();

        var backdrop = scene.Create("Backdrop");
        Shapes.Add(scene, "Snow", backdrop, PrimitiveKind.Box, new Vector3(60, 0.1f, 60), palette.Snow, new Vector3(0, -0.05f, 10));
        for (int i = 0; i < 6; i++)
        {
            var tree = Shapes.Root(scene, $"Fir {i}", backdrop, new Vector3(-5 + i * 2, 0, 3 + (i % 2) * 2));
            Shapes.Add(scene, "Trunk", tree, PrimitiveKind.Cylinder, new Vector3(0.3f, 1.2f, 0.3f), palette.Bark, new Vector3(0, 0.6f, 0));
            Shapes.Add(scene, "Boughs", tree, PrimitiveKind.Cone, new Vector3(2.2f, 3f, 2.2f), palette.Needles, new Vector3(0, 2.2f, 0));
            Shapes.Add(scene, "Snow cap", tree, PrimitiveKind.Cone, new Vector3(1.2f, 1.4f, 1.2f), palette.NeedlesSnow, new Vector3(0, 3.5f, 0));
        }
        var moon = scene.Create("Lamp", backdrop);
        moon.Position = new Vector3(1, 4, 0);
        var light = moon.Add<PointLight>();
        light.Range = 14f;
        light.Color = new Rgba(0.7f, 0.8f, 1f);

        var ui = scene.Create("Menu");
        HudLook.Stretch(ui);
        ui.Add<FreeCursorWhileShown>();
        var title = scene.Create("Title", ui);
        HudLook.Place(title, new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(900f, 100f));
        HudLook.Text(title, "Hungry Frost", 72f).CatchesPointer = false;

        var play = HudLook.MenuButton(scene, ui, "Play", "Play", ButtonAnchor, new Vector2(0f, 0f), ButtonSize);
        play.Clicked += () => scene.Runtime.LoadScene(StorySceneIndex);
        var quit = HudLook.MenuButton(scene, ui, "Quit", "Quit", ButtonAnchor, new Vector2(0f, 100f), ButtonSize);
        quit.Clicked += () => scene.Runtime.App.Quit();
    }
}
