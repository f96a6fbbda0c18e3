using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Skins;

/// <summary>
/// The shop's preview: the character in every skin on a turning stand of snow, lit by a lamp, far from
/// the rest of the scene and seen through a camera of its own, which takes over while the shop shows.
/// The camera stands so that the figure appears in the left two fifths of the screen.
/// </summary>
internal static class ShopStage
{
    /// <summary>Far from anything a scene might place near its origin.</summary>
    public static readonly Vector3 Place = new(400f, 0f, 400f);
    public const int CameraPriority = 10;

    public static SkinsChek Build(Scene scene, SceneObject shopRoot)
    {
        var stage = scene.Create("Shop stage", shopRoot);
        stage.Position = Place;

        ModelParts.Part(stage, "Snow disc", PrimitiveKind.Cylinder, new Vector3(2.2f, 0.12f, 2.2f), new Vector3(0, -0.06f, 0), "Snow");
        ModelParts.Part(stage, "Ground", PrimitiveKind.Box, new Vector3(30f, 0.1f, 30f), new Vector3(0, -0.16f, 6f), "SnowShade");
        for (int i = 0; i < 5; i++)
        {
            float x = -4.5f + i * 2.6f;
            var fir = ModelParts.Pivot(stage, $"Fir {i}", new Vector3(x, 0, 7f + (i % 2) * 1.5f));
            ModelParts.Part(fir, "Boughs", PrimitiveKind.Cone, new Vector3(1.8f, 2.6f, 1.8f), new Vector3(0, 1.5f, 0), "PineDark");
            ModelParts.Part(fir, "Snow cap", PrimitiveKind.Cone, new Vector3(1f, 1.2f, 1f), new Vector3(0, 2.6f, 0), "Snow");
        }

        var lamp = ModelParts.Pivot(stage, "Lamp", new Vector3(-1.2f, 2.6f, -1.6f));
        var light = lamp.Add<PointLight>();
        light.Range = 9f;
        light.Color = new Rgba(1f, 0.9f, 0.75f);
        var fill = ModelParts.Pivot(stage, "Fill light", new Vector3(1.5f, 1.2f, 1.5f));
        var fillLight = fill.Add<PointLight>();
        fillLight.Range = 5f;
        fillLight.Color = new Rgba(0.5f, 0.6f, 0.9f);

        var stand = ModelParts.Pivot(stage, "Stand", Vector3.Zero);
        stand.LocalEuler = new Vector3(0f, 180f, 0f); // facing the camera when the shop opens
        stand.Add<TurningStand>();
        var figures = new SceneObject?[SkinCatalog.Count];
        for (int skin = 0; skin < SkinCatalog.Count; skin++)
        {
            var figure = SkinFigureModel.Build(scene, skin, stand);
            figure.Hide();
            figures[skin] = figure;
        }
        var chek = stand.Add<SkinsChek>();
        chek.skins = figures;

        // Vertical view 40°: at 4.6 m the left two fifths' middle lies 1.8 m to the camera's left (+x).
        var camera = scene.Create("Shop camera", stage);
        camera.LocalPosition = new Vector3(-1.8f, 1.05f, -4.6f);
        camera.LocalEuler = new Vector3(4f, 0f, 0f);
        var view = camera.Add<CameraView>();
        view.FieldOfView = 40f;
        view.Far = 40f;
        view.Priority = CameraPriority;
        return chek;
    }
}
