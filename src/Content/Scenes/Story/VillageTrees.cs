/*
 * Scatters fir trees over the village and builds each from a trunk and three cones. Positions
 * draws candidate spots from a seeded generator and keeps those that Free accepts; Build then
 * makes a numbered fir at each. The layout depends on the seed, the order of the draws, the rules
 * in Free and the house table, so a change to one of these can move many trees.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content.Story;

/// <summary>Snow-laden fir trees: a forest band inside the fence and a few in the yards.</summary>
internal static class VillageTrees
{
    public const int Count = 46;

    public static void Build(Scene scene, VillagePalette palette, SceneObject parent)
    {
        int i = 0;
        foreach (var (position, scale) in Positions())
            BuildFir(scene, palette, parent, $"Fir {++i}", position, scale);
    }

    /// <summary>Fixed pseudo-random spots, away from the streets, the houses and the lamps; the same every load.</summary>
    public static List<(Vector3 Position, float Scale)> Positions()
    {
        var random = new System.Random(20261223);
        var spots = new List<(Vector3, float)>();
        int tries = 0;
        // The cap on tries ends the loop when free ground runs short, so the list may hold fewer
        // than Count spots.
        while (spots.Count < Count && tries++ < 5000)
        {
            float x = (float)(random.NextDouble() * 72 - 36);
            float z = (float)(random.NextDouble() * 72 - 36);
            var p = new Vector3(x, 0, z);
            if (!Free(p, spots)) continue;
            // Scale runs from 0.8 up to 1.4 and is drawn only for accepted spots.
            spots.Add((p, 0.8f + (float)random.NextDouble() * 0.6f));
        }
        return spots;
    }

    private static bool Free(Vector3 p, List<(Vector3 Position, float Scale)> spots)
    {
        // These strips also cover the lamps, which stand at x = ±4.2 or z = ±3.5, so no separate
        // lamp check is needed.
        if (MathF.Abs(p.X) < 6.5f || MathF.Abs(p.Z) < 5f) return false; // streets
        if (p.Z < -27 && MathF.Abs(p.X) < 10) return false; // the start
        foreach (var (house, _, w, d) in VillageHouses.Placement)
        {
            // The larger side is used, so the square clears the house whichever way it is turned:
            // 7 by 6 gives 3.5 + 3 = 6.5 m.
            float r = MathF.Max(w, d) / 2 + 3f;
            if (MathF.Abs(p.X - house.X) < r && MathF.Abs(p.Z - house.Z) < r) return false;
        }
        // Compares squared distances: 9 means trees stand at least 3 m apart.
        foreach (var (other, _) in spots)
            if (Vector3.DistanceSquared(other, p) < 9f) return false;
        return true;
    }

    private static void BuildFir(Scene scene, VillagePalette p, SceneObject parent, string name, Vector3 position, float s)
    {
        // Yaw is derived from x, which varies the trees without another random draw: x = 10 gives
        // 370 % 360 = 10 degrees.
        var fir = Shapes.Root(scene, name, parent, position, position.X * 37 % 360);
        fir.LocalScale = new Vector3(s);
        Shapes.Post(fir, 0.55f, 3.2f);
        Shapes.Add(scene, "Trunk", fir, PrimitiveKind.Cylinder, new Vector3(0.35f, 1.4f, 0.35f), p.Bark, new Vector3(0, 0.7f, 0));
        Shapes.Add(scene, "Boughs low", fir, PrimitiveKind.Cone, new Vector3(3.2f, 2.3f, 3.2f), p.Needles, new Vector3(0, 2.2f, 0));
        Shapes.Add(scene, "Boughs mid", fir, PrimitiveKind.Cone, new Vector3(2.4f, 2f, 2.4f), p.Needles, new Vector3(0, 3.4f, 0));
        Shapes.Add(scene, "Boughs top", fir, PrimitiveKind.Cone, new Vector3(1.5f, 1.7f, 1.5f), p.NeedlesSnow, new Vector3(0, 4.6f, 0));
    }
}
