/*
 * Builds one straight fence segment from boxes, centred on its root, and returns the root so that
 * segments can be lined up.
 */
using System.Numerics;
using HungryFrost.Engine;

namespace HungryFrost.Content;

/// <summary>A two-metre fence segment along X: two posts, two rails, snow on top.</summary>
public static class FenceModel
{
    public const float Length = 2f;

    public static SceneObject Build(Scene scene, Vector3 position, float yaw = 0f, SceneObject? parent = null)
    {
        var root = ModelParts.Root(scene, "Fence", position, yaw, parent);
        for (int side = -1; side <= 1; side += 2)
        {
            // The posts are centred on the segment's ends at x = -1 and 1, so neighbours spaced by
            // Length have their end posts in the same spot.
            ModelParts.Part(root, "Post", PrimitiveKind.Box, new Vector3(0.12f, 1.1f, 0.12f), new Vector3(side * Length / 2, 0.55f, 0), "WoodDark");
            ModelParts.Part(root, "Post snow", PrimitiveKind.Box, new Vector3(0.16f, 0.07f, 0.16f), new Vector3(side * Length / 2, 1.13f, 0), "Snow");
        }
        // Shifted to z = 0.05, the rails stand 0.02 m proud of the posts' front faces, which gives
        // the fence a front on +Z.
        ModelParts.Part(root, "Rail low", PrimitiveKind.Box, new Vector3(Length, 0.1f, 0.06f), new Vector3(0, 0.4f, 0.05f), "Wood");
        ModelParts.Part(root, "Rail high", PrimitiveKind.Box, new Vector3(Length, 0.1f, 0.06f), new Vector3(0, 0.85f, 0.05f), "Wood");
        ModelParts.Part(root, "Rail snow", PrimitiveKind.Box, new Vector3(Length, 0.04f, 0.08f), new Vector3(0, 0.92f, 0.05f), "Snow");
        return root;
    }
}
