using System.Numerics;
using HungryFrost.Content.Story;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Modes;

/// <summary>The spawn points of a mode: empty objects tagged "waypoint", each turned towards a point of the arena.</summary>
internal static class ModeSpawnPoints
{
    public static List<SceneObject> Build(Scene scene, IEnumerable<Vector3> points, Vector3 faceTowards)
    {
        var holder = scene.Create("SpawnPoints");
        var list = new List<SceneObject>();
        int i = 0;
        foreach (var p in points)
        {
            var point = Shapes.Root(scene, $"Spawn point {++i}", holder, p);
            point.Tag = Tags.Waypoint;
            var look = faceTowards - p;
            look.Y = 0f;
            if (look.LengthSquared() > 1e-4f) point.Rotation = Angles.LookRotation(look);
            list.Add(point);
        }
        return list;
    }
}
