using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Build index 0: the main menu.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        var camera = scene.Create("Main Camera");
        camera.Tag = "MainCamera";
        camera.Position = new Vector3(0, 1.7f, -6);
        for (int i = 0; i < 6; i++)
        {
            var tree = scene.Create($"Fir {i}");
            tree.Position = new Vector3(-5 + i * 2, 0, 3 + (i % 2));
        }
    }
}
