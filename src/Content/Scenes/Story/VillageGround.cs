using System.Numerics;
using HungryFrost.Engine;
using HungryFrost.Game;

namespace HungryFrost.Content.Story;

/// <summary>The snow field of the village, its trodden streets, drifts and the invisible edge of the world.</summary>
internal static class VillageGround
{
    /// <summary>A flat area of <paramref name="size"/> (x, z) round <paramref name="centre"/> in tiles of at most eight metres a side (drawn together, as one kind).</summary>
    private static void Tiles(Scene scene, SceneObject parent, string name, Material material, Vector2 centre, Vector2 size, float thickness, float y)
    {
        var holder = parent.Name == name ? parent : scene.Create(name, parent);
        int nx = (int)MathF.Ceiling(size.X / 8f), nz = (int)MathF.Ceiling(size.Y / 8f);
        float w = size.X / nx, d = size.Y / nz;
        for (int i = 0; i < nx; i++)
            for (int j = 0; j < nz; j++)
                Shapes.Add(scene, "Tile", holder, PrimitiveKind.Box, new Vector3(w, thickness, d), material,
                    new Vector3(centre.X - size.X / 2 + (i + 0.5f) * w, y, centre.Y - size.Y / 2 + (j + 0.5f) * d));
    }

    /// <summary>Half the side of the village square, metres.</summary>
    public const float HalfSize = 40f;

    public static void Build(Scene scene, VillagePalette palette, SceneObject parent)
    {
        // The snow and the trodden streets are laid in tiles of some eight metres: even where the fog is
        // worked out per corner (the Low preset) it deepens along the street instead of lying flat on it.
        var ground = scene.Create("Ground", parent);
        ground.LocalPosition = new Vector3(0, -0.05f, 0);
        ground.Tag = Tags.Ground;
        Shapes.Block(ground, new Vector3(2 * HalfSize + 8, 1f, 2 * HalfSize + 8), new Vector3(0, -0.45f, 0));
        Tiles(scene, ground, "Snow", palette.Snow, new Vector2(0, 0), new Vector2(2 * HalfSize, 2 * HalfSize), 0.1f, 0f);
        Tiles(scene, parent, "Main street", palette.PackedSnow, new Vector2(0, 0), new Vector2(6, 2 * HalfSize - 4), 0.02f, 0.01f);
        Tiles(scene, parent, "Cross street", palette.PackedSnow, new Vector2(0, 0), new Vector2(2 * HalfSize - 4, 5), 0.02f, 0.011f);

        var drifts = new (float x, float z, float w, float d)[]
        {
            (-6.5f, -18, 3, 1.6f), (7, 12, 2.6f, 1.4f), (-20, 30, 4, 2), (22, -30, 3.5f, 1.8f), (30, 2, 3, 2.4f),
            (-31, -4, 2.8f, 2), (-8, 34, 3, 1.5f), (15, -2.5f, 2.4f, 1.2f),
        };
        foreach (var (x, z, w, d) in drifts)
            Shapes.Add(scene, "Drift", parent, PrimitiveKind.Sphere, new Vector3(w, 0.7f, d), palette.Snow, new Vector3(x, 0, z));

        // The world ends a little past the perimeter fence: high, unseen walls.
        float edge = HalfSize + 0.5f;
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
