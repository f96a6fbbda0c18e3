using System.Numerics;
using HungryFrost.Content.Interface;
using HungryFrost.Content.MainMenu;
using HungryFrost.Content.Panels;
using HungryFrost.Content.Story;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>
/// Build index 0: the main menu over a snowy night view. Play starts the story; the four modes, the
/// difficulty, records, achievements, shop, settings, links, the languages, erasing all progress and
/// Quit are all on it.
/// </summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var palette = new VillagePalette(scene.Runtime.Resources);
        // The village's night, the moon placed to show whole above the card and left of the title in wide and square windows.
        var sky = scene.Create("Sky").Add<Atmosphere>();
        sky.LightDirection = Vector3.Normalize(new Vector3(-0.48f, -0.276f, -0.832f));
        // The story's dark night: he is barely to be seen between the firs.
        sky.Ambient = new Rgba(0.12f, 0.14f, 0.22f);
        sky.LightColor = new Rgba(0.26f, 0.3f, 0.46f);
        sky.FogColor = new Rgba(0.05f, 0.06f, 0.1f);
        var camera = scene.Create("Main Camera");
        camera.Tag = CameraView.MainCameraTag;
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
        // Ded Moroz waits in the dark between the firs on the right, barely lit; only his eyes catch the light.
        foreach (var (x, z) in new[] { (4.4f, 2.2f), (8.4f, 2.6f), (6.8f, 4.6f) })
        {
            var fir = Shapes.Root(scene, "Fir by him", backdrop, new Vector3(x, 0, z));
            Shapes.Add(scene, "Trunk", fir, PrimitiveKind.Cylinder, new Vector3(0.3f, 1.2f, 0.3f), palette.Bark, new Vector3(0, 0.6f, 0));
            Shapes.Add(scene, "Boughs", fir, PrimitiveKind.Cone, new Vector3(2.2f, 3.4f, 2.2f), palette.Needles, new Vector3(0, 2.3f, 0));
            Shapes.Add(scene, "Snow cap", fir, PrimitiveKind.Cone, new Vector3(1.2f, 1.4f, 1.2f), palette.NeedlesSnow, new Vector3(0, 3.7f, 0));
        }
        DedMorozModel.Build(scene, new Vector3(6.9f, 0, 2.3f), 142f, backdrop);
        var rim = scene.Create("Cold rim", backdrop);
        rim.Position = new Vector3(6.2f, 3.1f, 1.2f);
        rim.Add(new PointLight { Color = new Rgba(0.45f, 0.6f, 1f), Intensity = 0.7f, Range = 2.6f });

        var moon = scene.Create("Lamp", backdrop);
        moon.Position = new Vector3(1, 4, 0);
        var light = moon.Add<PointLight>();
        light.Range = 14f;
        light.Color = new Rgba(0.7f, 0.8f, 1f);

        LocalizationRig.Add(scene);
        MenuScreens.Bind(scene, MainMenuPanel.Build(scene));
    }
}
