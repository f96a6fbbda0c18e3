using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Game;

/// <summary>
/// A scatter of pickups: each copy at a spawn point drawn at random, moved −5 to 4 units along the
/// world x axis (the offset drawn first), with no rotation.
/// </summary>
internal static class Scatter
{
    public const int OffsetLow = -5;
    /// <summary>Exclusive: the highest offset is 4.</summary>
    public const int OffsetHigh = 5;

    public static void Place(Behaviour who, List<SceneObject> points, Template? template, int copies)
    {
        if (template == null || points.Count == 0) return;
        for (int i = 0; i < copies; i++)
        {
            int offset = who.Runtime.Random.Range(OffsetLow, OffsetHigh);
            var point = SpawnPoints.Pick(who, points);
            if (point == null) continue;
            who.Scene.Spawn(template, SpawnPoints.Along(point, offset), Quaternion.Identity);
        }
    }
}
