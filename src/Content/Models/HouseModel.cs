/*
 * Builds a house from boxes and cylinders around one wall box, in a single pass with no state
 * kept. The roof is worked out from Width and WallHeight, and the front details from Depth, so
 * those follow a change of the constants. The log spacing, the chimney and the sideways places of
 * door and window are plain numbers and need adjusting by hand.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A village log house facing +Z: log walls, a snowy gable roof, a chimney, a door and a lit window.</summary>
public static class HouseModel
{
    public const float Width = 4.2f, Depth = 5f, WallHeight = 2.6f;

    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "House", position, yaw, parent);
        ModelParts.Part(root, "Walls", PrimitiveKind.Box, new Vector3(Width, WallHeight, Depth), new Vector3(0, WallHeight / 2, 0), "Wood");
        // Log ends and ribs: cylinders along the front and back walls.
        for (int i = 0; i < 6; i++)
        {
            // Log centres run from 0.22 to 2.42; with a radius of 0.15 the top log ends at 2.57,
            // just under the 2.6 wall.
            float y = 0.22f + i * 0.44f;
            // The quarter turn about Z lays the cylinder along X. Its extra 0.4 of length makes
            // the log ends stick out 0.2 past each side wall.
            ModelParts.Part(root, $"Log front {i}", PrimitiveKind.Cylinder, new Vector3(0.3f, Width + 0.4f, 0.3f), new Vector3(0, y, Depth / 2 - 0.08f), i % 2 == 0 ? "WoodDark" : "Wood", new Vector3(0, 0, 90));
            ModelParts.Part(root, $"Log back {i}", PrimitiveKind.Cylinder, new Vector3(0.3f, Width + 0.4f, 0.3f), new Vector3(0, y, -Depth / 2 + 0.08f), i % 2 == 0 ? "WoodDark" : "Wood", new Vector3(0, 0, 90));
        }
        // The gable: a box turned 45 degrees whose upper half shows above the walls.
        float gable = Width / MathF.Sqrt(2f);
        // A side of 4.2 / 1.414 = 2.97 gives a diagonal equal to Width, so the side corners meet
        // the wall tops and the ridge stands at 2.6 + 2.1 = 4.7.
        ModelParts.Part(root, "Gable", PrimitiveKind.Box, new Vector3(gable, gable, Depth - 0.1f), new Vector3(0, WallHeight, 0), "WoodDark", new Vector3(0, 0, 45));
        // The slanted run from wall top to ridge, 2.97, plus 0.5 of overhang shared between both
        // ends.
        float slope = Width / 2 / MathF.Cos(MathF.PI / 4) + 0.5f;
        for (int side = -1; side <= 1; side += 2)
        {
            // Halfway between wall top and ridge, raised 0.12 to lie over the gable.
            var centre = new Vector3(side * Width / 4, WallHeight + Width / 4 + 0.12f, 0);
            ModelParts.Part(root, side < 0 ? "Roof R" : "Roof L", PrimitiveKind.Box, new Vector3(slope, 0.16f, Depth + 0.8f), centre, "WoodDark", new Vector3(0, 0, side * -45));
            ModelParts.Part(root, side < 0 ? "Roof snow R" : "Roof snow L", PrimitiveKind.Box, new Vector3(slope, 0.2f, Depth + 0.9f), centre + new Vector3(side * 0.1f, 0.13f, 0), "Snow", new Vector3(0, 0, side * -45));
        }
        ModelParts.Part(root, "Chimney", PrimitiveKind.Box, new Vector3(0.5f, 1.4f, 0.5f), new Vector3(-1.0f, WallHeight + 1.6f, -1f), "StoneDark");
        ModelParts.Part(root, "Chimney snow", PrimitiveKind.Box, new Vector3(0.56f, 0.1f, 0.56f), new Vector3(-1.0f, WallHeight + 2.33f, -1f), "Snow");
        // The front logs reach 0.07 beyond the wall, so door and window sit further out or the
        // logs would cover them.
        ModelParts.Part(root, "Door", PrimitiveKind.Box, new Vector3(0.9f, 1.9f, 0.1f), new Vector3(-1.1f, 0.95f, Depth / 2 + 0.1f), "WoodDark");
        ModelParts.Part(root, "Window", PrimitiveKind.Box, new Vector3(0.9f, 0.8f, 0.06f), new Vector3(0.9f, 1.45f, Depth / 2 + 0.14f), "WindowGlow");
        ModelParts.Part(root, "Window bar", PrimitiveKind.Box, new Vector3(0.08f, 0.8f, 0.08f), new Vector3(0.9f, 1.45f, Depth / 2 + 0.17f), "WoodDark");
        ModelParts.Part(root, "Window sill", PrimitiveKind.Box, new Vector3(1.1f, 0.1f, 0.2f), new Vector3(0.9f, 1.0f, Depth / 2 + 0.18f), "Snow");
        var glow = ModelParts.Pivot(root, "Window light", new Vector3(0.9f, 1.5f, Depth / 2 + 0.9f));
        var light = glow.Add<PointLight>();
        light.Color = new Rgba(1f, 0.7f, 0.35f);
        light.Intensity = 0.9f;
        light.Range = 5f;
        return root;
    }
}
