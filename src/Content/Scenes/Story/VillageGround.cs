/*
 * Lays the flat base of the village under the given parent: a snow slab, two crossing streets,
 * scattered drifts and four unseen boundary walls. Build does it in one pass and uses AddWall for
 * the boundary. Slab, streets and walls take their sizes from HalfSize and change together, while
 * the drifts keep fixed spots.
 */
using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>The snow field of the village, its trodden streets, drifts and the invisible edge of the world.</summary>
internal static class VillageGround
{
    /// <summary>Half the side of the village square, metres.</summary>
    public const float HalfSize = 40f;

    public static void Build(Scene scene, VillagePalette palette, SceneObject parent)
    {
        var ground = Shapes.Add(scene, "Ground", parent, PrimitiveKind.Box, new Vector3(2 * HalfSize, 0.1f, 2 * HalfSize),
            palette.Snow, new Vector3(0, -0.05f, 0));
        ground.Tag = Tags.Ground;
        // The solid block is thicker and wider than the visible slab: 88 m across, so it runs on
        // under the edge walls, whose outer faces are at 41 m.
        Shapes.Block(ground, new Vector3(2 * HalfSize + 8, 1f, 2 * HalfSize + 8), new Vector3(0, -0.45f, 0));

        Shapes.Add(scene, "Main street", parent, PrimitiveKind.Box, new Vector3(6, 0.02f, 2 * HalfSize - 4),
            palette.PackedSnow, new Vector3(0, 0.01f, 0));
        // Lies 1 mm higher than the main street, so the two top faces do not coincide and flicker
        // where they cross.
        Shapes.Add(scene, "Cross street", parent, PrimitiveKind.Box, new Vector3(2 * HalfSize - 4, 0.02f, 5),
            palette.PackedSnow, new Vector3(0, 0.011f, 0));

        var drifts = new (float x, float z, float w, float d)[]
        {
            (-6.5f, -18, 3, 1.6f), (7, 12, 2.6f, 1.4f), (-20, 30, 4, 2), (22, -30, 3.5f, 1.8f), (30, 2, 3, 2.4f),
            (-31, -4, 2.8f, 2), (-8, 34, 3, 1.5f), (15, -2.5f, 2.4f, 1.2f),
        };
        // Centred at ground level, so half of each 0.7 m sphere is buried and 0.35 m shows.
        foreach (var (x, z, w, d) in drifts)
            Shapes.Add(scene, "Drift", parent, PrimitiveKind.Sphere, new Vector3(w, 0.7f, d), palette.Snow, new Vector3(x, 0, z));

        // The world ends a little past the perimeter fence: high, unseen walls.
        float edge = HalfSize + 0.5f;
        // With edge at 40.5 and walls 1 m thick, the inner faces stand at 40; the 81 m lengths
        // overlap at the corners and leave no gap.
        AddWall(scene, parent, "Edge north", new Vector3(0, 0, edge), new Vector3(2 * edge, 6, 1));
        AddWall(scene, parent, "Edge south", new Vector3(0, 0, -edge), new Vector3(2 * edge, 6, 1));
        AddWall(scene, parent, "Edge east", new Vector3(edge, 0, 0), new Vector3(1, 6, 2 * edge));
        AddWall(scene, parent, "Edge west", new Vector3(-edge, 0, 0), new Vector3(1, 6, 2 * edge));
    }

    private static void AddWall(Scene scene, SceneObject parent, string name, Vector3 position, Vector3 size)
    {
        var wall = Shapes.Root(scene, name, parent, position);
        Shapes.Block(wall, size, new Vector3(0, size.Y / 2, 0));
    }
}
