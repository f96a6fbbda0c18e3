using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>The spawn points of a scene (every object tagged "waypoint") and the uniform pick among them.</summary>
internal static class SpawnPoints
{
    public static List<SceneObject> Collect(Behaviour who)
    {
        var points = who.Scene.FindAllWithTag(Tags.Waypoint, includeHidden: true);
        if (points.Count == 0) who.Runtime.Log.Warn($"{who.GetType().Name}: the scene has no spawn points; nothing will be placed.");
        return points;
    }

    /// <summary>One point drawn uniformly, or null when there are none (or it is gone).</summary>
    public static SceneObject? Pick(Behaviour who, List<SceneObject> points)
    {
        if (points.Count == 0) return null;
        var point = points[who.Runtime.Random.Range(0, points.Count)];
        return point.Gone() ? null : point;
    }

    /// <summary>A point moved sideways along the world x axis.</summary>
    public static Vector3 Along(SceneObject point, int offset) => point.Position + new Vector3(offset, 0f, 0f);
}
