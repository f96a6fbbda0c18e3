using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>Build index 1: the story village.</summary>
public static class StoryScene
{
    public static void Build(Scene scene)
    {
        var player = scene.Create("Player");
        player.Tag = "cont";
        player.Position = new Vector3(0, 0, 0);
        var ded = scene.Create("Ded Moroz");
        ded.Tag = "mob";
        ded.Position = new Vector3(0, 0, 30);
    }
}
