/*
 * Builds a pie from a flat cylinder, a dome and three thin boxes, all scaled by size; the position
 * marks the middle of the base, not its underside.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A pie (pirog): a golden crust with a domed top and three cuts.</summary>
public static class PieModel
{
    public static SceneObject Build(Scene scene, Vector3 position, float size = 0.34f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Pie", position, 0, parent);
        ModelParts.Part(root, "Base", PrimitiveKind.Cylinder, new Vector3(1f, 0.25f, 1f) * size, Vector3.Zero, "PieCrust");
        ModelParts.Part(root, "Dome", PrimitiveKind.Sphere, new Vector3(0.9f, 0.4f, 0.9f) * size, new Vector3(0, 0.1f, 0) * size, "PieCrust");
        // The dome peaks at 0.1 + 0.2 = 0.3 of size, so cuts centred there lie on its surface.
        for (int i = -1; i <= 1; i++)
            ModelParts.Part(root, $"Cut {i + 1}", PrimitiveKind.Box, new Vector3(0.05f, 0.04f, 0.3f) * size, new Vector3(i * 0.2f, 0.3f, 0) * size, "WoodDark");
        return root;
    }
}
